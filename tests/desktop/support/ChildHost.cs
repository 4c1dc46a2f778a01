using System.Diagnostics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Desktop.Tests.Support;

/// <summary>
/// Runs the desktop host in a child process made from this test assembly, so that a test can see the real exit code
/// and standard error of a start that fails.
/// </summary>
static class ChildHost
{
    const string Verb = "run-desktop-host";

    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == PreferenceWriter.Verb) return PreferenceWriter.Run(args[1]);
        if (args.Length == 2 && args[0] == VideoWindow.Verb) return VideoWindow.Run(args[1]);
        if (args.Length == 0 || args[0] != Verb) return 2;
        var folder = Path.Combine(Path.GetTempPath(), "roadworks-child-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var clock = Stopwatch.StartNew();
        var engine = new Engine(new EngineOptions { DataFolder = folder, RealTime = () => clock.Elapsed.TotalSeconds });
        engine.Scenes.Define("Empty", _ => { });
        engine.Scenes.Load("Empty");
        var code = DesktopHost.Run(engine, new DesktopOptions { ScreenshotPath = null });
        Directory.Delete(folder, recursive: true);
        return code;
    }

    /// <summary>Starts the host with these environment variables removed; returns its exit code and its standard error.</summary>
    public static (int exitCode, string error) RunWithout(params string[] variables)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(ChildHost).Assembly.Location);
        start.ArgumentList.Add(Verb);
        foreach (var v in variables) start.Environment.Remove(v);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, error.Result);
    }
}
