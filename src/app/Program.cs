/*
 * Passes the arguments to GameApp.Run and returns its exit code.
 */
namespace Roadworks.App;

static class Program
{
    static int Main(string[] args) => GameApp.Run(args, AppEnvironment.Real);
}
