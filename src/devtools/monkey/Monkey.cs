using System.Globalization;
using System.Text.RegularExpressions;
using Roadworks.Content;
using Roadworks.Content.Levels;
using Roadworks.Core;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Services;
using Roadworks.Vehicles;

namespace Roadworks.DevTools.Monkey;

/// <summary>How a monkey's run went: the fault that stopped it, or none, and what it got up to.</summary>
/// <param name="errors">Each distinct error the game logged along the way; the game carried on past them.</param>
public sealed record MonkeyOutcome(int seed, double minutes, string? fault, string scene, IReadOnlyList<string> lastActions,
    IReadOnlyDictionary<string, int> counts, IReadOnlyList<string> errors, AdsSetting ads = AdsSetting.Rewarded)
{
    public bool Passed => fault is null;

    /// <summary>"monkey seed 7: 10.0 minutes of game time, no fault (...)", or the fault and how to replay it.</summary>
    public override string ToString()
    {
        var tally = string.Join(", ", counts.OrderBy(c => c.Key, StringComparer.Ordinal).Select(c => $"{c.Key} {c.Value}"));
        var logged = errors.Count == 0 ? "" : "\n  logged errors:\n    " + string.Join("\n    ", errors);
        if (fault is null)
            return string.Format(CultureInfo.InvariantCulture, "monkey seed {0}: {1:f1} minutes of game time, no fault ({2}){3}",
                seed, minutes, tally, logged);
        return string.Format(CultureInfo.InvariantCulture,
            "monkey seed {0} failed after {1:f2} minutes of game time, in {2}: {3}\n  last actions: {4}\n  ({5})\n" +
            "  replay: scripts/playtest.sh monkey --seed {0} --minutes {6:f1}{8}{7}", seed, minutes, scene, fault,
            string.Join("; ", lastActions), tally, Math.Ceiling(minutes * 10) / 10, logged,
            ads == AdsSetting.Rewarded ? "" : " --ads " + ads.ToString().ToLowerInvariant());
    }
}

/// <summary>
/// Seeded random play over the whole game on a headless host: keys tapped and held, clicks on what can be clicked and
/// on nothing, drags, the wheel and pedals under two fingers, window sizes from small to ultrawide, the window put
/// away and brought back, idle spells, uneven frame rates and stalls. From time to time it lets the autopilot drive a
/// level, by keys like any player, so that wins and the menus after them come round too. After every frame it checks
/// <see cref="MonkeyWatch"/>. The same seed plays the same game, so a fault it finds can be replayed.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow, Key.LeftShift,
        Key.RightShift, Key.Space, Key.Return, Key.Escape, Key.Tab, Key.PageUp, Key.PageDown, Key.C, Key.P, Key.Alpha1,
    ];

    static readonly (int w, int h)[] Sizes =
    [
        (1280, 720), (800, 600), (1024, 768), (1920, 1080), (3840, 2160), (2560, 1080), (3440, 1440), (1366, 768),
        (720, 1280), (640, 480), (1600, 900),
    ];

    readonly RandomSource random;
    readonly string dataFolder;
    MonkeyWatch watch = new();
    readonly Dictionary<Key, double> held = [];
    readonly Queue<string> actions = new();
    readonly Dictionary<string, int> counts = [];
    HeadlessHost host;
    double elapsed;
    double framesPerSecond = 60;
    Autopilot.Autopilot? pilot;
    Car? level;
    string scene = "";
    readonly List<string> errors = [];
    int errorsSeen;
    bool ended;

    readonly Action<Engine> install;
    readonly GameSettings settings;

    /// <param name="install">Defines the scenes and templates; the game's own content unless a test gives its own.</param>
    /// <param name="settings">What a settings file would give, such as which ads fill; the defaults unless given.</param>
    public Monkey(int seed, Action<Engine>? install = null, GameSettings? settings = null)
    {
        Seed = seed;
        this.install = install ?? ContentCatalog.Install;
        this.settings = settings ?? new GameSettings();
        random = new RandomSource(seed);
        dataFolder = HeadlessHost.MakeDataFolder();
        host = Launch();
        // Half the runs are a returning player's, who has already come some way, so that the later levels are played.
        if (random.Value < 0.5f) Reached(random.Range(2, LevelPlans.All.Count + 1));
    }

    /// <summary>The saved progress of a player who has earned stars up to the level before this one, now open.</summary>
    void Reached(int open)
    {
        for (var n = 1; n < open; n++) ChooseLevelControl.SetLevelStar(n, random.Range(1, 4));
        ChooseLevelControl.SetLevelStar(open, 0);
        Note($"progress to level {open}");
    }

    public int Seed { get; }

    /// <summary>The folder the game keeps its data in, across relaunches; gone once the monkey is disposed.</summary>
    public string DataFolder => dataFolder;

    /// <summary>Minutes of game time played so far, across relaunches.</summary>
    public double Minutes => (elapsed + host.Now) / 60;

    /// <summary>Plays until this many minutes of game time have passed or something has gone wrong.</summary>
    public MonkeyOutcome Run(double minutes)
    {
        string? fault = null;
        try
        {
            while (Minutes < minutes && fault is null) fault = Act();
        }
        catch (HookFaultException thrown)
        {
            fault = "the game threw: " + thrown.Message + Trace(thrown.InnerException);
        }
        CollectErrors();
        return new MonkeyOutcome(Seed, Minutes, fault, host.Engine.Scenes.ActiveName, [.. actions],
            new Dictionary<string, int>(counts), [.. errors], settings.Ads);
    }

    /// <summary>Where an exception came from: the first few lines of its stack.</summary>
    static string Trace(Exception? e) => e?.StackTrace is not { } stack ? ""
        : "\n    " + string.Join("\n    ", stack.Split('\n').Take(6).Select(l => l.Trim()));

    /// <summary>The game as it starts from its icon, on the same data folder each time.</summary>
    HeadlessHost Launch()
    {
        var launched = new HeadlessHost(install,
            resetStatics: [typeof(GameData).Assembly, typeof(ContentCatalog).Assembly], dataFolder: dataFolder);
        launched.MixesSound = false;
        launched.Engine.Settings = settings;
        launched.Start(launched.Engine.Scenes.BuildList[0]);
        return launched;
    }

    /// <summary>One thing a player might do, with the frames it takes; a fault seen meanwhile, or null.</summary>
    string? Act()
    {
        FollowLevel();
        var roll = random.Value;
        if (pilot is not null) return roll < 0.85f ? Idle(0.5, 3) : Noise();
        // In a level most of the time goes on driving, by keys and by the on-screen controls, so that the machine gets
        // about the city; in the menus most of it goes on pressing things.
        if (level is not null && !ended)
            return roll switch
            {
                < 0.35f => Drive(),
                < 0.50f => Click(),
                < 0.55f => Burst(),
                < 0.68f => Tap(),
                < 0.73f => Drag(),
                < 0.82f => Fingers(),
                < 0.90f => Idle(0.2, 6),
                _ => Noise(),
            };
        return roll switch
        {
            < 0.35f => Click(),
            < 0.42f => Burst(),
            < 0.57f => Tap(),
            < 0.65f => Drag(),
            < 0.70f => Fingers(),
            < 0.74f => Scroll(),
            < 0.82f => Idle(0.2, 12),
            _ => Noise(),
        };
    }

    /// <summary>The things that come and go around play: the window resized or put away, a new pace, a stall.</summary>
    string? Noise()
    {
        var roll = random.Value;
        if (roll < 0.3f) return Resize();
        if (roll < 0.45f) return PutAway();
        if (roll < 0.7f) return PauseAndCarryOn();
        if (roll < 0.73f)
        {
            // The window closed and the game started again from its icon, with what it had stored.
            Relaunch();
            return Frames(0.1);
        }
        framesPerSecond = random.Value < 0.5f ? 60 : random.Range(20f, 200f);
        Note(string.Format(CultureInfo.InvariantCulture, "pace {0:f0} fps", framesPerSecond));
        return Frames(random.Range(0.2f, 2f), stall: random.Value < 0.5f);
    }

    /// <summary>When a new level starts, decides whether the autopilot drives it.</summary>
    void FollowLevel()
    {
        var showing = host.Engine.Scenes.ActiveName;
        if (showing != scene)
        {
            scene = showing;
            Note("scene " + scene);
        }
        if (level is not null && !ended && (GameData.isWin || GameData.isGameOver))
        {
            ended = true;
            Note(GameData.isWin ? "won" : "lost");
            // The menus after the end are the monkey's own again.
            pilot?.ReleaseAll();
            pilot = null;
        }
        var car = Car.GetInstance();
        if (car == level) return;
        level = car;
        ended = false;
        if (car is not null) Note("level " + GameData.currentLevel.ToString(CultureInfo.InvariantCulture));
        pilot?.ReleaseAll();
        pilot = null;
        if (car is null || random.Value >= 0.4f) return;
        ReleaseHeld();
        pilot = new Autopilot.Autopilot((key, down) => host.Engine.Input.QueueKey(key, down));
        Note("autopilot drives");
    }

    void Note(string action)
    {
        actions.Enqueue(string.Format(CultureInfo.InvariantCulture, "{0:f1}s {1}", host.Now, action));
        while (actions.Count > 12) actions.Dequeue();
        var kind = action.StartsWith("scene ", StringComparison.Ordinal) || action.StartsWith("level ", StringComparison.Ordinal)
            ? action
            : action.Split(' ')[0];
        counts[kind] = counts.GetValueOrDefault(kind) + 1;
    }

    /// <summary>Runs frames for a while at the current pace, letting keys go when their time is up.</summary>
    string? Frames(double seconds, bool stall = false)
    {
        var end = host.Now + seconds;
        while (host.Now < end)
            if (Frame(stall && random.Value < 0.1f ? random.Range(0.1f, 0.6f) : 1.0 / framesPerSecond) is { } fault)
                return fault;
        return null;
    }

    string? Frame(double seconds)
    {
        foreach (var (key, until) in held.ToArray())
            if (host.Now >= until)
            {
                host.Release(key);
                held.Remove(key);
            }
        pilot?.Step();
        host.Frame(seconds);
        if (watch.Check(host.Now, seconds) is { } fault) return fault;
        if (host.Engine.QuitRequested) Relaunch();
        FollowLevel();
        return null;
    }

    /// <summary>The game is closed and started again, as from its icon, with what it stored.</summary>
    void Relaunch()
    {
        Note("relaunch");
        CollectErrors();
        elapsed += host.Now;
        held.Clear();
        pilot = null;
        level = null;
        host.Dispose();
        host = Launch();
        errorsSeen = 0;
        watch = new MonkeyWatch();
    }

    /// <summary>The errors logged since the last look, each kind kept once: with its numbers, such as times, as "#".</summary>
    void CollectErrors()
    {
        var lines = host.Log.Lines;
        for (; errorsSeen < lines.Count; errorsSeen++)
            if (lines[errorsSeen].level == LogLevel.Error)
            {
                var text = Numbers().Replace(lines[errorsSeen].message.Trim(), "#");
                if (!errors.Contains(text)) errors.Add(text);
            }
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?(E-?\d+)?")]
    private static partial Regex Numbers();

    void ReleaseHeld()
    {
        foreach (var key in held.Keys) host.Release(key);
        held.Clear();
    }

    public void Dispose()
    {
        host.Dispose();
        HeadlessHost.RemoveDataFolder(dataFolder);
    }
}
