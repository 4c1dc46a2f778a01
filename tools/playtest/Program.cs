using System.Globalization;
using Roadworks.DevTools.Autopilot;
using Roadworks.Playtest;

// The console side of scripts/playtest.sh. "levels [--fps N]... [-v] [LEVEL...]" plays each level at each rate under
// the autopilot and prints a line for each; it exits with 1 unless every one was won with three stars.
// "where SCENE NAME" prints where the middle of a named object of a screen lies in a 1280 x 720 window, in pixels from
// the top left, as the real layout puts it, so that a script can click it: "640 616"; it exits with 1 when none is found.
if (args is ["where", var scene, var name])
{
    if (ScreenPlace.Find(scene, name) is not { } at) return 1;
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} {1}", at.x, at.y));
    return 0;
}
if (args.Length == 0 || args[0] != "levels")
{
    Console.Error.WriteLine("usage: levels [--fps N]... [-v] [LEVEL...] | where SCENE NAME");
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
