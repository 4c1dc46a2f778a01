using System.Numerics;
using System.Reflection;
using Roadworks.Platform.Audio;
using Roadworks.Platform.Input;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Services;

namespace Roadworks.Platform.Hosting;

/// <summary>
/// Runs the real game with no window, on a manual clock, with simulated keys and fingers. Every exception that a hook
/// throws is collected, and the next frame call fails with it, so that a fault in a callback fails the test.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly List<(Component? source, Exception error)> faults = [];
    readonly string dataFolder;
    readonly bool ownsFolder;
    double now;

    /// <param name="install">Defines the scenes and templates, as the app does.</param>
    /// <param name="resetStatics">Assemblies whose static state starts afresh, as in a new process.</param>
    public HeadlessHost(Action<Engine>? install = null, IEnumerable<Assembly>? resetStatics = null, string? dataFolder = null,
        int width = 1280, int height = 720)
    {
        if (resetStatics is not null) StaticState.Reset(resetStatics);
        ownsFolder = dataFolder is null;
        this.dataFolder = dataFolder ?? MakeDataFolder();
        Directory.CreateDirectory(this.dataFolder);
        Engine = new Engine(new EngineOptions { DataFolder = this.dataFolder, RealTime = () => now });
        Engine.Device.ScreenWidth = width;
        Engine.Device.ScreenHeight = height;
        Engine.Log.AddSink(Log);
        Engine.Fault += (source, error) => faults.Add((source, error));
        install?.Invoke(Engine);
    }

    public Engine Engine { get; }

    /// <summary>A new empty folder for a game's data, for a run that outlives one host, as a relaunch does.</summary>
    public static string MakeDataFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "roadworks-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Removes a folder from <see cref="MakeDataFolder"/> and all it holds, as far as the system lets it.</summary>
    public static void RemoveDataFolder(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    public string DataFolder => dataFolder;

    public MemoryLog Log { get; } = new();

    /// <summary>Seconds of real time on the manual clock.</summary>
    public double Now => now;

    /// <summary>Runs frames at a steady rate.</summary>
    public void Frames(int count, double framesPerSecond = 60)
    {
        for (var i = 0; i < count; i++) Frame(1.0 / framesPerSecond);
    }

    public void Frame(double seconds = 1.0 / 60)
    {
        now += seconds;
        Engine.RunFrame(seconds);
        if (MixesSound) MixSound(seconds);
        ThrowFaults();
    }

    /// <summary>Whether each frame plays its sound into nowhere; a test that mixes by hand turns it off.</summary>
    public bool MixesSound { get; set; } = true;

    float[] soundScratch = [];

    /// <summary>Plays the frame's sound into nowhere, so that sounds move on as they would in a window.</summary>
    void MixSound(double seconds)
    {
        var samples = (int)Math.Round(seconds * AudioMixer.SampleRate) * AudioMixer.Channels;
        if (soundScratch.Length < samples) soundScratch = new float[samples];
        Engine.Audio.Mix(soundScratch.AsSpan(0, samples));
    }

    /// <summary>Runs frames for this many seconds of real time.</summary>
    public void RunFor(double seconds, double framesPerSecond = 60)
    {
        var frames = (int)Math.Round(seconds * framesPerSecond);
        Frames(Math.Max(1, frames), framesPerSecond);
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds, double framesPerSecond = 60)
    {
        var end = now + maxSeconds;
        while (now < end)
        {
            if (condition()) return true;
            Frame(1.0 / framesPerSecond);
        }
        return condition();
    }

    /// <summary>Loads a scene as the game's first one.</summary>
    public void Start(string scene)
    {
        Engine.Scenes.Load(scene);
        Engine.ApplySceneLoads();
    }

    public void Press(Key key) => Engine.Input.QueueKey(key, true);

    public void Release(Key key) => Engine.Input.QueueKey(key, false);

    /// <summary>Holds a key for a time, then lets go.</summary>
    public void Hold(Key key, double seconds, double framesPerSecond = 60)
    {
        Press(key);
        RunFor(seconds, framesPerSecond);
        Release(key);
        Frame(1.0 / framesPerSecond);
    }

    /// <summary>A mouse click at a screen point (pixels from the bottom left), down and up within one frame.</summary>
    public void Click(Vector2 point)
    {
        Engine.Input.QueueMouseMove(point);
        Engine.Input.QueueMouseButton(0, true, point);
        Engine.Input.QueueMouseButton(0, false, point);
        Frame();
    }

    public void MouseDown(Vector2 point)
    {
        Engine.Input.QueueMouseMove(point);
        Engine.Input.QueueMouseButton(0, true, point);
    }

    public void MouseMove(Vector2 point) => Engine.Input.QueueMouseMove(point);

    public void MouseUp(Vector2 point) => Engine.Input.QueueMouseButton(0, false, point);

    public void Touch(int finger, PointerEventKind kind, Vector2 point) => Engine.Input.QueueTouch(finger, kind, point);

    void ThrowFaults()
    {
        if (faults.Count == 0) return;
        var (source, error) = faults[0];
        faults.Clear();
        throw new HookFaultException($"{source?.ToString() ?? "engine"} threw: {error.Message}", error);
    }

    public void Dispose()
    {
        Engine.Shutdown();
        if (ownsFolder) RemoveDataFolder(dataFolder);
    }
}

/// <summary>A hook threw during a frame of a test.</summary>
public sealed class HookFaultException(string message, Exception inner) : Exception(message, inner);

/// <summary>Keeps log lines in memory, for tests to read.</summary>
public sealed class MemoryLog : ILogSink
{
    readonly List<(LogLevel level, string message)> lines = [];

    public IReadOnlyList<(LogLevel level, string message)> Lines => lines;

    public void Write(LogLevel level, string message, Exception? exception) => lines.Add((level, message));

    public bool Contains(string text) => lines.Exists(l => l.message.Contains(text, StringComparison.Ordinal));
}
