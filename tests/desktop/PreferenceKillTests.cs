using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Roadworks.Desktop.Tests.Support;
using Roadworks.Platform.Services;
using Roadworks.Platform.Storage;

namespace Roadworks.Desktop.Tests;

public sealed class PreferenceKillTests
{
    const int Kills = 200;

    [Fact]
    public void Killing_the_game_at_any_moment_of_its_writes_loses_nothing_stored_before()
    {
        var folder = Directory.CreateTempSubdirectory("roadworks-kill-").FullName;
        try
        {
            var chance = new Random(7);
            var stored = 0;
            for (var kill = 0; kill < Kills; kill++)
            {
                // Now and then before the first round is through, most often somewhere amid the rounds' writes.
                stored = Math.Max(stored, WriteThenKill(folder, chance.Next(-3, 12), chance.Next(0, 15)));
                CheckEverythingStored(folder, stored, kill);
            }
            Assert.True(stored > Kills, $"only {stored} rounds were stored in {Kills} runs");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static void CheckEverythingStored(string folder, int stored, int kill)
    {
        var file = Path.Combine(folder, "preferences.json");
        if (stored > 0)
        {
            using var parsed = JsonDocument.Parse(File.ReadAllBytes(file));
            Assert.Equal(JsonValueKind.Object, parsed.RootElement.ValueKind);
        }
        Assert.Empty(Directory.GetFiles(folder, "*.unreadable-*"));

        var log = new GameLog();
        var store = new PreferenceStore(file, log);
        var where = $"after kill {kill + 1}, with {stored} rounds stored";
        Assert.True(store.GetInt("count") >= stored, $"{where}: read back count {store.GetInt("count")}");
        Assert.False(File.Exists(file + ".tmp"), $"{where}: a cut-off write's temporary file is left once the store is read");
        for (var round = 1; round <= stored; round++)
        {
            if (store.GetInt(PreferenceWriter.StarKey(round), -1) != PreferenceWriter.Stars(round) ||
                store.GetFloat(PreferenceWriter.TimeKey(round), -1f) != PreferenceWriter.TimeLeft(round))
                Assert.Fail($"{where}: round {round} read back wrong");
        }

        // A cache entry under its own name is always whole, and the last round's is there.
        foreach (var entry in Directory.GetFiles(Path.Combine(folder, "cache")))
        {
            if (entry.EndsWith(Files.PartEnding, StringComparison.Ordinal)) continue;
            Assert.True(PreferenceWriter.RoundOf(File.ReadAllBytes(entry)) is not null, $"{where}: {entry} is not whole");
        }
        if (stored > 0)
        {
            var last = PreferenceWriter.RoundOf(File.ReadAllBytes(Path.Combine(folder, "cache",
                PreferenceWriter.EntryName(stored))));
            Assert.True(last >= stored, $"{where}: the cache holds round {last}");
        }
    }

    /// <summary>
    /// Starts the writer, lets it report some rounds (none, for a negative count) and then a few milliseconds more,
    /// kills it and returns the last round it reported.
    /// </summary>
    static int WriteThenKill(string folder, int waitForRounds, int thenMilliseconds)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(ChildHost).Assembly.Location);
        start.ArgumentList.Add(PreferenceWriter.Verb);
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start)!;
        _ = process.StandardError.ReadToEndAsync();
        var last = 0;
        for (var i = 0; i < waitForRounds; i++)
        {
            var line = process.StandardOutput.ReadLine();
            if (line is null) break;
            last = int.Parse(line, CultureInfo.InvariantCulture);
        }
        Thread.Sleep(thenMilliseconds);
        // A round reported meanwhile was stored too; the kill is SIGKILL, which the writer cannot catch.
        process.Kill();
        process.WaitForExit();
        // Only whole lines: a kill in the middle of a report cuts the number short.
        var rest = process.StandardOutput.ReadToEnd();
        foreach (var line in rest[..(rest.LastIndexOf('\n') + 1)].Split('\n', StringSplitOptions.RemoveEmptyEntries))
            last = int.Parse(line, CultureInfo.InvariantCulture);
        return last;
    }
}
