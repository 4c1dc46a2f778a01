using Roadworks.DevTools.Autopilot;

var verbose = args.Contains("-v");
var levels = args.Where((a, i) => int.TryParse(a, out _) && (i == 0 || args[i - 1] != "--fps")).Select(int.Parse).ToList();
if (levels.Count == 0) levels = [.. LevelRun.Levels];
double[] rates = args.Contains("--fps") ? [double.Parse(args[Array.IndexOf(args, "--fps") + 1])] : [30.0, 60.0, 144.0];
foreach (var fps in rates)
    foreach (var level in levels)
    {
        var outcome = LevelRun.Play(level, fps, verbose ? Console.WriteLine : null);
        Console.WriteLine(outcome);
        if (verbose || !outcome.won) foreach (var note in outcome.notes) Console.WriteLine("  " + note);
    }
