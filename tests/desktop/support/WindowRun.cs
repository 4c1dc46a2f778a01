using System.Diagnostics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Desktop.Tests.Support;

/// <summary>
/// Runs a scene in a real desktop window on the test's thread. A script component drives the test from inside the
/// game's frames and ends the run when it is done, so the test waits on what the game does rather than on a clock.
/// </summary>
sealed class WindowRun : IDisposable
{
    // Only a guard against a hang: a slow machine still finishes well inside it.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "roadworks-window-" + Guid.NewGuid().ToString("N"));

    public WindowRun()
    {
        Directory.CreateDirectory(dataFolder);
        var clock = Stopwatch.StartNew();
        Engine = new Engine(new EngineOptions { DataFolder = dataFolder, RealTime = () => clock.Elapsed.TotalSeconds });
        Engine.Fault += (_, e) => Faults.Add(e);
    }

    public Engine Engine { get; }

    public List<Exception> Faults { get; } = [];

    public bool TimedOut { get; private set; }

    /// <summary>A unique title, so that tools can find this window among others.</summary>
    public string Title { get; } = "Roadworks test " + Guid.NewGuid().ToString("N")[..8];

    /// <summary>Builds the scene, then calls <paramref name="step"/> each frame until it returns true.</summary>
    public int Run(Action<Scene> build, Func<int, bool> step, GraphicsQuality quality = GraphicsQuality.Auto)
    {
        var watch = Stopwatch.StartNew();
        Engine.Scenes.Define("Test", scene =>
        {
            build(scene);
            new SceneObject("script").AddComponent<Script>(s => s.step = frame =>
            {
                if (watch.Elapsed > Patience) TimedOut = true;
                return TimedOut || step(frame);
            });
        });
        Engine.Scenes.Load("Test");
        var code = DesktopHost.Run(Engine, new DesktopOptions { Title = Title, Graphics = quality, ScreenshotPath = null });
        if (Faults.Count > 0) throw new AggregateException(Faults);
        Assert.False(TimedOut, "the window run did not finish");
        return code;
    }

    sealed class Script : Component
    {
        public Func<int, bool>? step;
        int frame;

        protected override void OnFrame()
        {
            if (step!(frame++)) Roadworks.Platform.Device.Device.Quit();
        }
    }

    public void Dispose()
    {
        Engine.Shutdown();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
