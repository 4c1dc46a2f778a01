/*
 * Drives GameApp.Run inside the test process with a substitute environment, so tests can check
 * exit codes, printed text and what reaches the window without opening one. A test fills Variables
 * and HostExitCode, calls Run, then reads Hosted and LogText. Run adds no arguments of its own, so
 * LogText finds its file only if the test passed DataDir as the data folder.
 */
using Roadworks.App;
using Roadworks.Desktop;
using Roadworks.Platform.Scenes;

namespace Roadworks.Desktop.Tests;

/// <summary>Runs the app in a folder of its own, with a game of two scenes and a window that notes what it got.</summary>
sealed class AppRunner : IDisposable
{
    /// <summary>
    /// Property initialisers run before the constructor body, so DataDir already holds its unique
    /// path here.
    /// </summary>
    public AppRunner() => Directory.CreateDirectory(DataDir);

    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "roadworks-app-" + Guid.NewGuid().ToString("N"));

    public Dictionary<string, string> Variables { get; } = [];

    /// <summary>What the window got, read while the engine still ran.</summary>
    public (DesktopOptions Options, string Scene, bool IsEditor, string Cache, Platform.Services.GameSettings Settings)? Hosted
    {
        // Null until a run reaches the window. A later run that stops earlier leaves the previous
        // value in place.
        get;
        private set;
    }

    public int HostExitCode { get; set; }

    public string LogText => File.ReadAllText(Path.Combine(DataDir, "logs", "game.log"));

    public (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var environment = new AppEnvironment
        {
            Output = output,
            Error = error,
            Variable = name => Variables.GetValueOrDefault(name),
            Install = engine =>
            {
                engine.Scenes.Define("Street", _ => new SceneObject("lamp"));
                engine.Scenes.Define("Garage", _ => new SceneObject("door"));
                engine.Scenes.SetBuildList("Street", "Garage");
            },
            Host = (engine, options) =>
            {
                Hosted = (options, engine.Scenes.ActiveName, engine.Device.IsEditor, engine.Device.TemporaryCachePath,
                    engine.Settings);
                engine.Log.Info("the window ran");
                return HostExitCode;
            },
        };
        var code = GameApp.Run(args, environment);
        return (code, output.ToString(), error.ToString());
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
