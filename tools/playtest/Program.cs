using System.Globalization;
using Roadworks.DevTools.Autopilot;
using Roadworks.DevTools.Monkey;
using Roadworks.Platform.Services;
using Roadworks.Playtest;

// The console side of scripts/playtest.sh. "levels [--fps N]... [-v] [LEVEL...]" plays each level at each rate under
// the autopilot and prints a line for each; it exits with 1 unless every one was won with three stars.
// "where SCENE NAME" prints where the middle of a named object of a screen lies in a 1280 x 720 window, in pixels from
// the top left, as the real layout puts it, so that a script can click it: "640 616"; it exits with 1 when none is found.
// "monkey [--seed N] [--minutes M] [--ads none|rewarded|all]" plays the whole game with seeded random input for M minutes
// of game time (10 by default; a random seed unless one is given), with the ads that setting fills, and prints what it
// did, or the fault it met with the seed to replay it.
// Its lines are read by scripts and compared between runs, so numbers in them look the same in every locale, as the game's do.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
if (args is ["where", var scene, var name])
{
    if (ScreenPlace.Find(scene, name) is not { } at) return 1;
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} {1}", at.x, at.y));
    return 0;
}
if (args is ["monkey", ..]) return MonkeyCommand(args[1..]);
if (args.Length == 0 || args[0] != "levels")
{
    Console.Error.WriteLine("usage: levels [--fps N]... [-v] [LEVEL...] | monkey [--seed N] [--minutes M] [--ads none|rewarded|all] | where SCENE NAME");
    return 2;
}
var rates = new List<double>();
var levels = new List<int>();
var verbose = false;
for (var n = 1; n < args.Length; n++)
{
    if (args[n] == "--fps" && n + 1 < args.Length &&
        double.TryParse(args[++n], NumberStyles.Float, CultureInfo.InvariantCulture, out var fps) && fps > 0) rates.Add(fps);
    else if (args[n] == "-v") verbose = true;
    else if (int.TryParse(args[n], NumberStyles.None, CultureInfo.InvariantCulture, out var level) &&
             LevelRun.Levels.Contains(level)) levels.Add(level);
    else
    {
        Console.Error.WriteLine($"playtest: '{args[n]}' is neither --fps N, -v nor a level from 1 to {LevelRun.Levels.Max()}");
        return 2;
    }
}
if (rates.Count == 0) rates = [30, 60, 144];
if (levels.Count == 0) levels = [.. LevelRun.Levels];

var perfect = true;
foreach (var fps in rates)
    foreach (var level in levels)
    {
        var outcome = LevelRun.Play(level, fps);
        Console.WriteLine(outcome);
        if (verbose || !outcome.won)
            foreach (var note in outcome.notes) Console.WriteLine("  " + note);
        perfect &= outcome is { won: true, stars: 3 };
    }
return perfect ? 0 : 1;


static int MonkeyCommand(string[] args)
{
    int? seed = null;
    var minutes = 10.0;
    var settings = new GameSettings();
    for (var n = 0; n < args.Length; n++)
    {
        if (args[n] == "--seed" && n + 1 < args.Length &&
            int.TryParse(args[++n], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)) seed = s;
        else if (args[n] == "--minutes" && n + 1 < args.Length &&
                 double.TryParse(args[++n], NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m > 0) minutes = m;
        else if (args[n] == "--ads" && n + 1 < args.Length && AdsChoice(args[++n]) is { } ads) settings = settings with { Ads = ads };
        else
        {
            Console.Error.WriteLine($"playtest: '{args[n]}' is none of --seed N, --minutes M, --ads none|rewarded|all");
            return 2;
        }
    }
    // Without a seed the run picks one from the clock, and prints it first, so that even a run that hangs can be replayed.
    var chosen = seed ?? Environment.TickCount & 0x7fffffff;
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "monkey seed {0}, {1} minutes of game time", chosen, minutes));
    var clock = System.Diagnostics.Stopwatch.StartNew();
    using var monkey = new Monkey(chosen, settings: settings);
    var outcome = monkey.Run(minutes);
    Console.WriteLine(outcome);
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "took {0:f0} s", clock.Elapsed.TotalSeconds));
    return outcome.Passed ? 0 : 1;
}

static AdsSetting? AdsChoice(string name) => name switch
{
    "none" => AdsSetting.None,
    "rewarded" => AdsSetting.Rewarded,
    "all" => AdsSetting.All,
    _ => null,
};
