/*
 * Checks the daily bonus window and the exit dialog by running the start screen as a player would
 * meet it. StartScreenOn opens it on a chosen day, and games given the same folder share their
 * saved data, so a streak is played as several short games in a row. Days turns the window's tiles
 * into a short string to compare. The exit tests press the Escape key and look at the dialog, the
 * frozen time, the adverts and the quit request.
 */
using Roadworks.Core;
using Roadworks.Game.Tests.Ads;
using Roadworks.Game.Tests.UI;

namespace Roadworks.Game.Tests.Core;

public sealed class DailyBonusAndExitTests
{
    static ScreenGame StartScreenOn(DateTime day, string? folder = null)
    {
        var game = new ScreenGame(folder);
        // The clock has to be set before Start, because the bonus depends on the day the screen
        // finds when it opens.
        game.Host.Engine.Device.LocalClock = () => day;
        game.Host.Start("StartSurface");
        game.Host.RunFor(2.5, framesPerSecond: 20);
        return game;
    }

    /// <summary>Which days show as collected, and which one is today's, as the window draws them.</summary>
    static string Days()
    {
        var items = Objects.FindFirst<DailyBonusCtrl>()!.list;
        // Today's tile is recognised by its text before the collected mark is looked at, so it
        // reads T even if the mark is showing. The string "xxT.." means two days collected, today
        // the third and two to come.
        return string.Concat(items.Select(d => d!.day!.text == "TODAY" ? 'T' : d.hasImage!.SceneObject.ActiveSelf ? 'x' : '.'));
    }

    /// <summary>
    /// The streak over a run of collection days (days of December 2026 and on into January; 0 marks the first run): what
    /// the window shows on the last of them.
    /// </summary>
    [Theory]
    [InlineData(new[] { 29, 30 }, "xT...")]
    [InlineData(new[] { 28, 30 }, "T....")]
    [InlineData(new[] { 30, 31, 32 }, "xxT..")]
    [InlineData(new[] { 26, 27, 28, 29, 30, 31 }, "T....")]
    public void A_streak_goes_on_from_day_to_day_also_into_the_new_year_and_starts_again_after_a_gap_or_a_full_cycle(
        int[] collectionDays, string shown)
    {
        // A fresh folder for each run keeps one case's saved streak out of the next.
        var folder = Path.Combine(Path.GetTempPath(), "roadworks-bonus-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Opens the screen on each day but the last and disposes that game before the next one
            // reads the folder. Day 32 is 1 December plus 31 days, so 1 January 2027.
            foreach (var d in collectionDays[..^1])
                using (var earlier = StartScreenOn(new DateTime(2026, 12, 1).AddDays(d - 1), folder)) { }
            using var game = StartScreenOn(new DateTime(2026, 12, 1).AddDays(collectionDays[^1] - 1), folder);
            // The window has five tiles. In the longest case 26 to 30 December fill them, so the
            // 31st starts again at the first.
            Assert.Equal(shown, Days());
        }
        finally
        {
            // The game is disposed on leaving the try block, before this runs, so the folder is no
            // longer in use by it.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Once_collected_today_the_start_screen_opens_without_the_window_and_its_close_button_removes_it()
    {
        var folder = Path.Combine(Path.GetTempPath(), "roadworks-bonus-" + Guid.NewGuid().ToString("N"));
        var day = new DateTime(2026, 7, 14, 9, 0, 0);
        try
        {
            using (var first = StartScreenOn(day, folder))
            {
                Assert.Equal("T....", Days());
                // The first day is stored as index 0, and the default of -1 tells that apart from
                // nothing saved. 14 July is day 195 of 2026: 181 days up to the end of June plus
                // 14.
                Assert.Equal((0, 195), (Preferences.GetInt("DailyBouns", -1), Preferences.GetInt("NowDay")));
                first.Click(first.Named("CloseButton"));
                first.Host.Frames(2);
                Assert.Null(Objects.Find("DailyBonus"));
            }
            // Five hours later is still the same date. The search includes inactive objects, so a
            // window that was made but hidden would fail too.
            using var again = StartScreenOn(day.AddHours(5), folder);
            Assert.Null(Objects.FindFirst<DailyBonusCtrl>(includeInactive: true));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Todays_tile_pops_through_its_animators_get_coins_state_and_comes_back_to_its_laid_out_size()
    {
        using var game = new ScreenGame();
        game.Host.Start("StartSurface");
        // Stops just as the tile enters its coin state, so the frames that follow can catch the
        // whole pop.
        game.Host.RunFor(2.05, framesPerSecond: 20);
        var today = Objects.FindFirst<DailyBonusCtrl>()!.list[0]!;
        var animator = today.showAnimator!;
        var rest = Vector3.One;
        Assert.Equal(DayItem.GetCoinsTrigger, animator.CurrentState);
        var biggest = 0f;
        // Samples half a second, 15 frames at 30 a second, and keeps the largest scale, because
        // the peak may fall on any of them.
        for (var i = 0; i < 15; i++)
        {
            game.Host.Frame(1f / 30f);
            biggest = MathF.Max(biggest, today.Transform.LocalScale.X / rest.X);
        }
        Assert.InRange(biggest, 1.1f, 1.3f);
        game.Host.RunFor(0.5, framesPerSecond: 20);
        Assert.Equal(("Idle", rest), (animator.CurrentState, today.Transform.LocalScale));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_bonus_sound_plays_only_with_sound_effects_on(bool soundOn, bool plays)
    {
        using var game = new ScreenGame();
        game.Host.Start("StartSurface");
        game.Host.Frames(2);
        // Set while the game is running but before the bonus is collected, so the sound must obey
        // the setting as it stands when the sound is due.
        GameData.isOnSound = soundOn;
        game.Host.RunFor(2.2, framesPerSecond: 20);
        var today = Objects.FindFirst<DailyBonusCtrl>()!.list[0]!;
        Assert.Equal(plays, today.getCoinsAudio!.IsPlaying);
    }

    [Fact]
    public void Escape_opens_one_exit_dialog_that_stops_time_and_keep_playing_closes_it()
    {
        using var game = AdRig.Started(AdsSetting.Rewarded, scene: "StartSurface");
        game.Host.Press(Key.Escape);
        game.Host.Frames(2);
        game.Host.Release(Key.Escape);
        // The key was released in between, so this is a real second press. It must not put another
        // dialog on top of the first.
        game.Host.Press(Key.Escape);
        game.Host.Frames(2);
        Assert.Equal(1, Objects.All().Count(o => o.Name == "ExitGame"));
        Assert.True(TimeManager.IsTimeFreeze);
        // With the default setting no advert comes before the dialog.
        Assert.Null(AdRig.Network.Showing);

        game.Click(game.Named("StayButton"));
        game.Host.Frames(2);
        Assert.Null(Objects.Find("ExitGame"));
        Assert.False(TimeManager.IsTimeFreeze);

        // The key is still down from the second press. It needs a release and a frame to register
        // it before a new press can open the dialog again.
        game.Host.Release(Key.Escape);
        game.Host.Frame();
        game.Host.Press(Key.Escape);
        game.Host.Frames(2);
        game.Click(game.Named("QuitButton"));
        Assert.True(game.Host.Engine.QuitRequested);
    }

    [Fact]
    public void With_every_kind_of_advert_allowed_an_interstitial_comes_before_the_exit_dialog()
    {
        using var game = AdRig.Started(Platform.Services.AdsSetting.All, scene: "StartSurface");
        AdRig.Settle(game);
        game.Host.Engine.Scenes.Load("StartSurface");
        game.Host.Frames(2);
        game.Host.Press(Key.Escape);
        game.Host.Frames(2);
        Assert.Equal(Platform.Services.Ads.AdUnit.Interstitial, AdRig.Network.Showing);
        // The dialog is already there while the advert is showing, so it is waiting when the
        // advert closes.
        Assert.NotNull(Objects.Find("ExitGame"));
    }

    [Fact]
    public void Without_its_dialog_the_back_key_only_says_so()
    {
        using var game = AdRig.Started(AdsSetting.Rewarded, scene: "StartSurface");
        // With no prefab to open, the key must leave a log message and nothing else: the game may
        // not quit unasked.
        Objects.FindFirst<CheckExitGame>()!.exitGamePrefab = null;
        game.Host.Press(Key.Escape);
        game.Host.Frames(2);
        Assert.True(game.Host.Log.Contains("Null ExitGame Prefab"));
        Assert.False(game.Host.Engine.QuitRequested);
        Assert.Null(Objects.Find("ExitGame"));
    }

    [Fact]
    public void Escape_as_the_loading_screen_brings_the_start_screen_back_cannot_hold_the_screen_up()
    {
        using var game = AdRig.Started(AdsSetting.None, scene: "Help");
        GameData.LoadStartSurfaceWithShowAds();
        Assert.True(game.Host.RunUntil(() => game.ActiveScene == "StartSurface", 5));
        // The start screen is already the active scene, but the change is still pending. The key
        // press below falls into this gap, where a dialog that freezes time would also stop the
        // loading screen from finishing.
        Assert.True(Loading.SceneChangePending);
        game.Host.Press(Key.Escape);
        game.Host.Frames(2);
        game.Host.Release(Key.Escape);

        Assert.True(game.Host.RunUntil(() => Objects.FindFirst<Loading>(includeInactive: true) is null, 5),
            "the loading screen stood still behind the exit dialog");
        Assert.Null(Objects.Find("ExitGame"));
        Assert.False(TimeManager.IsTimeFreeze);
    }
}
