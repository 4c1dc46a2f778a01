using Roadworks.Content;
using Roadworks.Desktop;
using Roadworks.DevTools;
using Roadworks.Platform.Scenes;

namespace Roadworks.App;

/// <summary>What the app reaches outside itself: terminal, environment, content and window. A test gives its own.</summary>
sealed record AppEnvironment
{
    public static AppEnvironment Real { get; } = new();

    public TextWriter Output { get; init; } = Console.Out;

    public TextWriter Error { get; init; } = Console.Error;

    public Func<string, string?> Variable { get; init; } = Environment.GetEnvironmentVariable;

    /// <summary>Defines the scenes and templates on a new engine.</summary>
    public Action<Engine> Install { get; init; } = engine =>
    {
        ContentCatalog.Install(engine);
        DevToolsCatalog.Install(engine);
    };

    /// <summary>Runs the engine until the player quits and returns the exit code.</summary>
    public Func<Engine, DesktopOptions, int> Host { get; init; } = DesktopHost.Run;
}
