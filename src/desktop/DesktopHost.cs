using Roadworks.Desktop.Audio;
using Roadworks.Desktop.Rendering;
using Roadworks.Desktop.Windowing;
using Roadworks.Platform.Scenes;

namespace Roadworks.Desktop;

/// <summary>Runs an engine in a desktop window until the player quits.</summary>
public static class DesktopHost
{
    // A frame's delta when the loop resumes after a pause, so the game does not jump by the time away.
    const double ResumeDelta = 1.0 / 60;

    static string? pendingCapture;

    /// <summary>Opens the window and runs frames; returns the process exit code (1 when no display or no OpenGL 3.3).</summary>
    public static int Run(Engine engine, DesktopOptions options)
    {
        Opening.SystemOpener.Install(engine);
        if (engine.VideoDecoder is null)
        {
            // Without the program a card must show its still picture, so no decoder is installed that could only fail.
            engine.VideoDecoder = Video.FfmpegVideoDecoder.Find(Environment.GetEnvironmentVariable("PATH"), out var why);
            if (why is not null) engine.NoVideoDecoderReason = why;
        }
        GameWindow window;
        SceneRenderer renderer;
        try
        {
            window = new GameWindow(options.Title, options.Width, options.Height);
            try
            {
                renderer = new SceneRenderer(window.Gl, options.Graphics);
            }
            catch
            {
                window.Dispose();
                throw;
            }
        }
        catch (StartupFault fault)
        {
            Console.Error.WriteLine($"roadworks: {fault.Message}");
            return 1;
        }

        using (window)
        using (renderer)
        {
            RunLoop(engine, options, window, renderer);
        }
        return 0;
    }

    /// <summary>Writes a PNG of the next frame drawn to <paramref name="path"/>; for tools and tests.</summary>
    public static void CaptureNextFrame(string path) => Volatile.Write(ref pendingCapture, path);

    static void RunLoop(Engine engine, DesktopOptions options, GameWindow window, SceneRenderer renderer)
    {
        var events = new WindowEvents(window, engine);
        var pacer = new FramePacer(window.RefreshRate, window.VsyncOffered);
        engine.Log.Info($"desktop: {renderer.Description}, vsync {(pacer.Pacing ? "refused, pacing frames" : "on")}");
        using var sound = SoundOutput.Open(engine.Log);
        UpdateScreen(engine, window);
        engine.ApplySceneLoads();
        pacer.Resume(ResumeDelta);
        // A scene built across frames may take this long of each: few frames, and the loading screen still moves.
        engine.Scenes.StepBudget = 0.04;
        var stats = FrameStats.FromEnvironment(engine.Log, options.ToolCosts);
        stats?.Watch(engine.Scenes);
        engine.Scenes.SceneLoaded += (_, _) => renderer.SceneLoaded();
        var frames = 0;
        while (true)
        {
            var signals = events.Poll();
            if (signals.HasFlag(WindowSignals.Quit)) break;
            if (signals.HasFlag(WindowSignals.FocusLost)) engine.SetApplicationFocused(false);
            if (signals.HasFlag(WindowSignals.FocusGained)) engine.SetApplicationFocused(true);
            if (signals.HasFlag(WindowSignals.Minimised) && !signals.HasFlag(WindowSignals.Restored))
            {
                if (!WaitWhileMinimised(engine, events)) break;
                pacer.Resume(ResumeDelta);
            }

            UpdateScreen(engine, window);
            stats?.BeginFrame();
            engine.RunFrame(pacer.BeginFrame());
            sound?.Pump(engine);
            stats?.GameDone();
            if (engine.QuitRequested) break;

            var (width, height) = window.PixelSize;
            renderer.Render(engine, width, height);
            stats?.RenderDone();
            frames++;
            var capture = Interlocked.Exchange(ref pendingCapture, null);
            if (capture is null && options.ScreenshotPath is { } auto && frames == options.ScreenshotAfterFrames) capture = auto;
            if (capture is not null)
            {
                renderer.SaveScreenshot(capture, width, height);
                if (capture == options.ScreenshotPath) break;
            }
            window.Swap();
            if (frames == 1) LogLaunchTime(engine);
            stats?.ScreenCovered(engine.Ui.DrawList.CoversScreen);
            stats?.SwapDone(renderer.DrawCalls, renderer.Triangles, renderer.ShadowDraws, renderer.KeptShadowDraws);
            pacer.EndFrame();
        }
    }

    /// <summary>Pauses the application until the window comes back; false when the player closed it meanwhile.</summary>
    static bool WaitWhileMinimised(Engine engine, WindowEvents events)
    {
        engine.SetApplicationPaused(true);
        engine.Input.ReleaseAll();
        while (true)
        {
            var signals = events.Poll(waitMs: 100);
            if (signals.HasFlag(WindowSignals.Quit)) return false;
            if (signals.HasFlag(WindowSignals.Restored)) break;
        }
        engine.SetApplicationPaused(false);
        return true;
    }

    // From the start of the process, the runtime's own start included, as a player waits for it.
    static void LogLaunchTime(Engine engine)
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        var launch = (DateTime.Now - process.StartTime).TotalMilliseconds;
        engine.Log.Info(FormattableString.Invariant($"first frame {launch:F0} ms after launch"));
    }

    static void UpdateScreen(Engine engine, GameWindow window)
    {
        var (width, height) = window.PixelSize;
        engine.Device.ScreenWidth = Math.Max(1, width - Math.Clamp(engine.Device.SideStripWidth, 0, width / 2));
        engine.Device.ScreenHeight = height;
        engine.Device.Dpi = window.Dpi;
    }
}
