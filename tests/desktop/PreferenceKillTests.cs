using System.Diagnostics;
using Roadworks.Desktop.Tests.Support;
using Roadworks.Platform.Services;
using Roadworks.Platform.Storage;

namespace Roadworks.Desktop.Tests;

public sealed class PreferenceKillTests
{
    [Fact]
    public void Killing_the_game_while_it_stores_preferences_never_loses_what_was_stored_before()
    {
        var folder = Directory.CreateTempSubdirectory("roadworks-kill-").FullName;
        try
        {
            var chance = new Random(7);
            var stored = 0;
            for (var kill = 0; kill < 12; kill++)
            {
                stored = Math.Max(stored, WriteThenKill(folder, waitForLines: 1 + chance.Next(40)));
                var store = new PreferenceStore(Path.Combine(folder, "preferences.json"), new GameLog());
                Assert.True(store.GetInt("count") >= stored, $"stored {stored} but read back {store.GetInt("count")}");
                Assert.Empty(Directory.GetFiles(folder, "*.unreadable-*"));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Starts the writer, lets it report some stored counts, kills it at once and returns the last it reported.</summary>
    static int WriteThenKill(string folder, int waitForLines)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(ChildHost).Assembly.Location);
        start.ArgumentList.Add(PreferenceWriter.Verb);
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start)!;
        var last = 0;
        for (var i = 0; i < waitForLines; i++)
        {
            var line = process.StandardOutput.ReadLine();
            if (line is null) break;
            last = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
        }
        process.Kill();
        process.WaitForExit();
        return last;
    }
}
