using System.Diagnostics;

namespace Roadworks.Desktop.Tests.Support;

/// <summary>Sends real input events to a test window through xdotool.</summary>
static class Xdo
{
    /// <summary>The id of the window with this title, waiting for it to appear.</summary>
    public static string FindWindow(string title)
    {
        var id = Run("search", "--sync", "--name", title).Trim().Split('\n')[0];
        Assert.False(string.IsNullOrEmpty(id), "the window was not found");
        return id;
    }

    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
