/*
 * Run sets up an engine with one scene that holds a looping player, blocks in DesktopHost.Run
 * while the window is up, then cleans up and returns the host's code, which ChildHost.Main passes
 * on as the exit code.
 */
using System.Diagnostics;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Video;

namespace Roadworks.Desktop.Tests.Support;

/// <summary>A child process that plays a clip on a loop in a real window, through the game's own decoder.</summary>
static class VideoWindow
{
    public const string Verb = "play-video";

    public static int Run(string clip)
    {
        var folder = Directory.CreateTempSubdirectory("roadworks-video-window-").FullName;
        var clock = Stopwatch.StartNew();
        var engine = new Engine(new EngineOptions { DataFolder = folder, RealTime = () => clock.Elapsed.TotalSeconds });
        engine.Scenes.Define("Clip", _ => new SceneObject("Player").AddComponent<VideoPlayer>(p =>
        {
            p.path = clip;
            p.isLooping = true;
            p.playOnAwake = true;
        }));
        engine.Scenes.Load("Clip");
        var code = DesktopHost.Run(engine, new DesktopOptions { ScreenshotPath = null });
        // Comes before the delete, since the engine was given this folder for its data.
        engine.Shutdown();
        Directory.Delete(folder, recursive: true);
        return code;
    }
}
