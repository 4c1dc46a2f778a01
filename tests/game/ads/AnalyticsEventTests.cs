/*
 * Runs AnalyticsEvent inside a game on a headless host and reads back the file that Analytics
 * writes, one JSON object a line. Most tests start from Settled, so an event is in the file as
 * soon as the call returns and can be compared at once, in order. The test of the early wait
 * starts its own game instead and polls the file while the host clock runs. Recorded turns the
 * file into a list of names, and the host's log shows the warnings and errors.
 */
using System.Text.Json;
using Roadworks.Ads;
using Roadworks.Game.Tests.UI;

namespace Roadworks.Game.Tests.Ads;

public sealed class AnalyticsEventTests
{
    /// <summary>A game that has run for ten seconds, when events go out at once.</summary>
    static ScreenGame Settled()
    {
        var game = ScreenGame.On("Help");
        game.Host.RunFor(10, framesPerSecond: 10);
        return game;
    }

    static List<string> Recorded(ScreenGame game)
    {
        var path = Path.Combine(game.Host.DataFolder, Analytics.FileName);
        // No file exists until something has been recorded, so a missing one reads as an empty
        // list. That lets a test poll, or assert that nothing was sent.
        if (!File.Exists(path)) return [];
        return [.. File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!)];
    }

    /// <summary>
    /// A name that starts with a digit or an underscore gets "Event_" in front and a warning in the
    /// log. The underscore of "_hidden" is kept, which is why two stand together in
    /// "Event__hidden".
    /// </summary>
    [Theory]
    [InlineData("  Play Level 3 ", "Play_Level_3", false)]
    [InlineData("3 Stars", "Event_3_Stars", true)]
    [InlineData("_hidden", "Event__hidden", true)]
    public void Names_are_trimmed_joined_by_underscores_and_made_to_start_with_a_letter(string name, string sent, bool warned)
    {
        using var game = Settled();
        AnalyticsEvent.LogEventName(name);
        Assert.Equal([sent], Recorded(game));
        Assert.Equal(warned, game.Host.Log.Contains("Event Name Start with letter"));
    }

    [Fact]
    public void Words_are_joined_without_the_empty_ones_and_empty_names_send_nothing()
    {
        using var game = Settled();
        // The empty third word is dropped before joining, so no double underscore appears, and the
        // space inside "ByWatch Ad" becomes an underscore as well.
        AnalyticsEvent.LogEventName(["Unlock", "Level", "", "ByWatch Ad", "Clicked"]);
        AnalyticsEvent.LogEventName("   ");
        AnalyticsEvent.LogEventCount("", "interstitial popup times {0}");
        Assert.Equal(["Unlock_Level_ByWatch_Ad_Clicked"], Recorded(game));
        Assert.True(game.Host.Log.Contains("Error Empty Event Name."));
    }

    [Fact]
    public void Counted_events_keep_their_count_and_send_it_in_the_name()
    {
        using var game = Settled();
        // Without a {0} the count goes on the end after an underscore, giving _1 and then _2; with
        // one, the count takes its place. The preference is kept under the name as passed in.
        AnalyticsEvent.LogEventCount("PlayLevel5");
        AnalyticsEvent.LogEventCount("PlayLevel5");
        AnalyticsEvent.LogEventCount("splashscreen display times {0}");
        Assert.Equal(["PlayLevel5_1", "PlayLevel5_2", "splashscreen_display_times_1"], Recorded(game));
        Assert.Equal(2, Preferences.GetInt("PlayLevel5"));
    }

    [Fact]
    public void An_event_in_the_first_seconds_waits_until_eleven_seconds_even_with_time_frozen()
    {
        using var game = ScreenGame.On("Help");
        // RunFor takes a length of time, so the time already used by starting the game is
        // subtracted to arrive at about 2.5 seconds.
        game.Host.RunFor(2.5 - game.Host.Now);
        AnalyticsEvent.LogEventName("Early");
        // A wait measured in scaled time would not end from here on, so the event can go out only
        // if the delay follows real time.
        Clock.TimeScale = 0f;

        game.Host.RunUntil(() => Recorded(game).Count > 0, 15, framesPerSecond: 20);
        Assert.InRange(game.Host.Now, 11.0, 11.1);
        Assert.Equal(["Early"], Recorded(game));
    }

    [Fact]
    public void The_record_is_set_aside_when_it_grows_too_large_so_it_never_fills_the_disk()
    {
        using var game = Settled();
        var name = "Big" + new string('x', 10_000);
        // Sixty names of 10,003 characters come to more than 600,000 bytes, written without a
        // frame between them, so the size has to be checked as events are written.
        for (var k = 0; k < 60; k++) AnalyticsEvent.LogEventName(name);

        var folder = game.Host.DataFolder;
        Assert.True(File.Exists(Path.Combine(folder, Analytics.OlderFileName)));
        Assert.InRange(new FileInfo(Path.Combine(folder, Analytics.FileName)).Length, 1, Analytics.MaxBytes);
    }

    [Fact]
    public void The_listing_of_predefined_names_goes_to_the_log_as_errors_and_records_no_event()
    {
        using var game = Settled();
        AnalyticsEvent.LogSampleAnalytics();

        Assert.Contains((LogLevel.Error, "UserPropertySignUpMethod\uFF1Asign_up_method"), game.Host.Log.Lines);
        // The full-width colon between label and name marks the lines of the listing, so counting
        // it leaves out other log lines.
        var listed = game.Host.Log.Lines.Count(l => l.message.Contains('\uFF1A', StringComparison.Ordinal));
        Assert.Equal(AnalyticsNames.All.Count, listed);
        Assert.Empty(Recorded(game));
    }
}
