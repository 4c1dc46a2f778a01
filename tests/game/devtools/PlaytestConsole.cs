using System.Diagnostics;

namespace Roadworks.Game.Tests.DevTools;

/// <summary>Runs the playtest console, built beside the tests, in a process of its own and returns what it printed.</summary>
static class PlaytestConsole
{
    public static IReadOnlyList<string> Run(params string[] arguments)
    {
        // The tests run from tests/game/bin/<configuration>/<framework>/<runtime>/; the console builds to the same
        // folders under tools/playtest.
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var (runtime, framework, configuration) = (here.Name, here.Parent!.Name, here.Parent.Parent!.Name);
        var root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Roadworks.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        var console = Path.Combine(root.FullName, "tools", "playtest", "bin", configuration, framework, runtime, "Roadworks.Playtest.dll");
        Assert.True(File.Exists(console), $"the playtest console is not built at {console}");

        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(console);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line) lines.Add(line);
        process.WaitForExit();
        lines.AddRange(errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        return lines;
    }
}
