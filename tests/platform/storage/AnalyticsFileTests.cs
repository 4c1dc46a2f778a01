/*
 * Checks that analytics events logged after a half-written line still land on lines of their own,
 * by preparing such a file in the host's data folder and parsing what is appended.
 */
using System.Text.Json;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Services;

namespace Roadworks.Platform.Tests.Storage;

public sealed class AnalyticsFileTests
{
    [Fact]
    public void An_event_line_cut_off_by_a_kill_does_not_swallow_the_next_event()
    {
        using var host = new HeadlessHost();
        var file = Path.Combine(host.DataFolder, Analytics.FileName);
        // The second record has no closing newline, as if writing had stopped midway.
        File.WriteAllText(file, "{\"time\":\"2026-12-30T01:00:00Z\",\"event\":\"level_start\"}\n{\"time\":\"2026-12-3");
        host.Frame();

        Analytics.LogEvent("level_won");
        Analytics.LogEvent("level_start");

        var lines = File.ReadAllLines(file);
        // One whole line, the fragment and two new events make 4; gluing the first event onto the
        // fragment would give 3.
        Assert.Equal(4, lines.Length);
        Assert.Equal("level_won", JsonDocument.Parse(lines[2]).RootElement.GetProperty("event").GetString());
        Assert.Equal("level_start", JsonDocument.Parse(lines[3]).RootElement.GetProperty("event").GetString());
    }
}
