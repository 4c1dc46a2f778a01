using System.Diagnostics;
using System.Globalization;
using Roadworks.Desktop;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Services;

namespace Roadworks.App;

/// <summary>
/// Starts the game: reads the options and settings, opens the log, makes the engine with the game's content, loads the
/// first scene and hands over to the window. A fault the user can mend is one line on the terminal and exit code 2 (or
/// 1 for the machine); anything else is logged in full, named in one line, and ends with 1.
/// </summary>
static class GameApp
{
    public static int Run(IReadOnlyList<string> args, AppEnvironment environment)
    {
        // Numbers are written and read the same way in every locale, on this thread and on any that the game starts.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        FileLogSink? log = null;
        Engine? engine = null;
        try
        {
            var options = new CommandLine().Read(args, environment.Output);
            if (options is null) return 0;

            var (data, cache) = DataFolders.Resolve(options.DataDir, environment.Variable);
            // A data folder that cannot be made or written still lets the game be played; it only keeps nothing.
            var folderFault = CreateFolder(data);
            var settings = SettingsFile.Load(Path.Combine(data, "settings.json"), environment.Variable);
            var logPath = Path.Combine(data, "logs", "game.log");
            var logFault = folderFault ?? LogFault(logPath);
            if (logFault is null) log = new FileLogSink(logPath);

            var clock = Stopwatch.StartNew();
            engine = new Engine(new EngineOptions { DataFolder = data, RealTime = () => clock.Elapsed.TotalSeconds });
            if (log is not null) engine.Log.AddSink(log);
            else
            {
                engine.Log.AddSink(new StreamLogSink(environment.Error));
                engine.Log.Warning($"the log cannot be written to {logPath} ({logFault}), so it goes here");
            }
            if (folderFault is not null) engine.Log.Error($"cannot make the data folder {data}: {folderFault}");
            engine.Settings = settings;
            engine.Device.IsEditor = options.Editor;
            engine.Device.TemporaryCachePath = cache;
            var trusted = settings.Promotion.TrustedCertificate;
            if (trusted.Length > 0) engine.Web.TrustCertificateFile(Path.Combine(data, trusted));
            engine.Device.ScreenWidth = options.Size.Width;
            engine.Device.ScreenHeight = options.Size.Height;
            engine.Log.Info($"Roadworks {engine.Device.Version} on {Environment.OSVersion}, .NET {Environment.Version}");
            engine.Log.Info($"data folder {data}, cache {cache}, window {options.Size}, editor {options.Editor}");
            engine.Log.Info($"settings {settings}");
            engine.Preferences.CheckWritable();

            environment.Install(engine);
            if (options.ListScenes)
            {
                foreach (var name in engine.Scenes.DefinedNames) environment.Output.WriteLine(name);
                return 0;
            }

            Content.Sounds.SoundBank.RenderTunesAhead();
            var first = FirstScene(engine, options.Scene);
            engine.Log.Info($"first scene {first}");
            engine.Scenes.Load(first);
            engine.ApplySceneLoads();
            if (options.Editor) DevTools.Editor.EditorPanel.Install(engine);
            // Cross-promotion starts with the game when a server is set; without one nothing of it runs.
            if (settings.Promotion.Host.Length > 0) _ = Lumeno.LumenoManagers.Instance;
            if (options.Autopilot is { } mode) StartAutopilot(engine, mode, environment.Output);
            StartLoadCycle(engine, environment.Variable("ROADWORKS_LOAD_CYCLE"));

            var code = environment.Host(engine, new DesktopOptions
            {
                Width = options.Size.Width,
                Height = options.Size.Height,
                Graphics = settings.Graphics switch
                {
                    GraphicsSetting.Low => GraphicsQuality.Low,
                    GraphicsSetting.High => GraphicsQuality.High,
                    _ => GraphicsQuality.Auto,
                },
                ToolCosts = options.Autopilot is null ? null : () => DevTools.Autopilot.AutopilotDriver.Costs,
            });
            engine.Log.Info($"exit code {code}");
            return code;
        }
        catch (StartupFault fault)
        {
            engine?.Log.Error(fault.Message);
            environment.Error.WriteLine($"roadworks: {fault.Message}");
            return fault.ExitCode;
        }
        catch (Exception e)
        {
            // The stack trace goes to the log, where a developer will look; the player gets one line that points there.
            engine?.Log.Error($"stopped by {e.GetType().Name}: {e.Message}", e);
            var where = log is null ? "" : $"; see {log.Path}";
            environment.Error.WriteLine($"roadworks: stopped by an internal fault ({e.GetType().Name}: {e.Message}){where}");
            return 1;
        }
        finally
        {
            engine?.Shutdown();
            log?.Dispose();
        }
    }

    /// <summary>
    /// The autopilot for developers: "drive" feeds its keys to the game itself; "relay" prints each key on the standard
    /// output and leaves the pressing to whoever reads it, so that a test sends real key events through the window
    /// system (and a slow window only delays the keys, as it would a player's). Either way it prints what it sees.
    /// </summary>
    static void StartAutopilot(Engine engine, string mode, TextWriter output)
    {
        engine.Log.Info($"autopilot {mode}");
        DevTools.Autopilot.AutopilotDriver.Start(line =>
        {
            output.WriteLine(line);
            output.Flush();
        }, relayKeys: mode == "relay");
    }

    /// <summary>
    /// For the benchmark of loading and leaks: ROADWORKS_LOAD_CYCLE=COUNT[@LEVEL,...] opens the levels given (the first
    /// by default) in turn until COUNT loads are done, logs what the process holds every few loads, and quits.
    /// </summary>
    static void StartLoadCycle(Engine engine, string? asked)
    {
        if (asked is null) return;
        if (DevTools.Bench.LoadCycle.Parse(asked) is not var (loads, levels))
        {
            engine.Log.Error($"ROADWORKS_LOAD_CYCLE={asked} is not COUNT or COUNT@LEVEL,LEVEL,...; no load cycle");
            return;
        }
        engine.Log.Info($"load cycle of {loads} loads over levels {string.Join(",", levels)}");
        DevTools.Bench.LoadCycle.Start(loads, levels, engine.Log.Info, () => string.Create(CultureInfo.InvariantCulture,
            $", GL {Desktop.Rendering.GlObjects.Textures} textures, {Desktop.Rendering.GlObjects.Buffers} buffers, {Desktop.Rendering.GlObjects.Programs} programs"));
    }

    /// <summary>The scene asked for, or else the first of the build.</summary>
    static string FirstScene(Engine engine, string? asked)
    {
        if (asked is not null)
            return engine.Scenes.IsDefined(asked)
                ? asked
                : throw new StartupFault(2, $"there is no scene named '{asked}' (see --list-scenes)");
        var build = engine.Scenes.BuildList;
        if (build.Count > 0 && engine.Scenes.IsDefined(build[0])) return build[0];
        throw new StartupFault(2, "there is no scene to run: the game defines no first scene");
    }

    /// <summary>Makes the folder when missing; why that failed, else null.</summary>
    static string? CreateFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>Why the log file cannot be opened for writing, else null; the file sink itself would fail silently.</summary>
    static string? LogFault(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
