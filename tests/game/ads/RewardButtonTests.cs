/*
 * Drives the reward buttons through watching, waiting and having no video, with a device clock
 * that the tests set by hand. At starts a game whose network fills rewarded videos, Make builds
 * the component with its three buttons, and a frame must run before Face is read, because the
 * component updates its buttons there. The wait is kept in Preferences under keys that begin with
 * the component's keyWord, so tests can plant or inspect it and carry it over a restart through a
 * shared data folder.
 */
using System.Globalization;
using Roadworks.Ads;
using Roadworks.Game.Tests.UI;

namespace Roadworks.Game.Tests.Ads;

public sealed class RewardButtonTests
{
    sealed class Buttons
    {
        public required WatchAdGetReward reward;
        public required Button watch, wait, none;
        public required Text minutes;
        public int paid;

        /// <summary>
        /// The wait button is looked at first, then watch, then none, so a face that shows two at
        /// once reads as the earlier one. A question mark means that no button is active.
        /// </summary>
        public string Face => wait.SceneObject.ActiveSelf ? "wait " + minutes.text : watch.SceneObject.ActiveSelf ? "watch"
            : none.SceneObject.ActiveSelf ? "none" : "?";
    }

    /// <summary>
    /// The minutes text sits on the wait button's own object. The default keyWord is what makes the
    /// stored keys begin with Skip.
    /// </summary>
    static Buttons Make(string keyWord = "Skip")
    {
        var root = new SceneObject("Reward");
        Button Child(string name)
        {
            var o = new SceneObject(name);
            o.Transform.SetParent(root.Transform, false);
            return o.AddComponent<Button>();
        }
        var (watch, wait, none) = (Child("Watch"), Child("Wait"), Child("None"));
        var minutes = wait.SceneObject.AddComponent<Text>();
        var made = new Buttons
        {
            reward = root.AddComponent<WatchAdGetReward>(r =>
                (r.keyWord, r.watchAdButton, r.waitAdButton, r.noAdButton, r.text) = (keyWord, watch, wait, none, minutes)),
            watch = watch,
            wait = wait,
            none = none,
            minutes = minutes,
        };
        made.reward.OnReward.AddListener(() => made.paid++);
        return made;
    }

    /// <summary>
    /// The clock is a captured local, so it stands still while frames run and moves only through
    /// setClock. It is replaced before any button exists, and Settle then gives the network time to
    /// have a video ready. The caller disposes the game.
    /// </summary>
    static ScreenGame At(DateTime start, out Func<DateTime, DateTime> setClock, string? folder = null)
    {
        var game = AdRig.Started(AdsSetting.Rewarded, dataFolder: folder);
        var now = start;
        game.Host.Engine.Device.LocalClock = () => now;
        setClock = t => now = t;
        AdRig.Settle(game);
        return game;
    }

    [Fact]
    public void Three_rewards_start_a_ten_minute_wait_that_counts_down_and_then_offers_a_video_again()
    {
        var start = new DateTime(2026, 6, 1, 12, 0, 0);
        using var game = At(start, out var setClock);
        var b = Make();
        game.Host.Frame();
        Assert.Equal("watch", b.Face);
        for (var k = 0; k < 3; k++)
        {
            b.reward.OnRewardAdCompleted();
            // The pause of 0.6 seconds keeps the completions far enough apart to count singly; the
            // next test shows that 0.2 seconds is too short.
            game.Host.RunFor(0.6, framesPerSecond: 20);
        }
        Assert.Equal(3, b.paid);
        Assert.Equal("wait 10", b.Face);

        // At 541 seconds 59 of the 600 are left, and the face still says 1, so minutes are rounded
        // up.
        setClock(start.AddSeconds(1 + 540));
        game.Host.Frame();
        Assert.Equal("wait 1", b.Face);
        setClock(start.AddSeconds(2 + 600));
        game.Host.Frame();
        Assert.Equal("watch", b.Face);
    }

    [Fact]
    public void Two_completions_close_together_count_once()
    {
        using var game = At(new DateTime(2026, 6, 1, 12, 0, 0), out _);
        var b = Make();
        game.Host.Frame();
        b.reward.OnRewardAdCompleted();
        game.Host.RunFor(0.2, framesPerSecond: 20);
        b.reward.OnRewardAdCompleted();
        // Both the event and the stored count are checked, since a repeat that paid nothing could
        // still bring the wait nearer.
        Assert.Equal(1, b.paid);
        Assert.Equal(1, Preferences.GetInt("SkipCanWatchTimes"));
    }

    [Fact]
    public void A_wait_begun_before_midnight_on_new_years_eve_ends_within_ten_minutes_and_survives_a_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "roadworks-wait-" + Guid.NewGuid().ToString("N"));
        var eve = new DateTime(2026, 12, 31, 23, 55, 0);
        try
        {
            // The first game is disposed before the second opens the same folder, so the second
            // knows only what was written to disk.
            using (var first = At(eve, out _, folder))
            {
                var b = Make();
                first.Host.Frame();
                for (var k = 0; k < 3; k++)
                {
                    b.reward.OnRewardAdCompleted();
                    first.Host.RunFor(0.6, framesPerSecond: 20);
                }
                // Written the same way in every locale.
                var stored = Preferences.GetString("SkipLastReTime");
                Assert.True(double.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out _), stored);
            }
            // Three of the ten minutes pass while no game runs, which leaves 7.
            using var second = At(eve.AddMinutes(3), out var setClock, folder);
            var again = Make();
            second.Host.Frame();
            Assert.Equal("wait 7", again.Face);
            // This is ten minutes and one second after 23:55, in a new day, month and year, so an
            // end kept as a time of day or a day of the year would fail here.
            setClock(new DateTime(2027, 1, 1, 0, 5, 1));
            second.Host.Frame();
            Assert.Equal("watch", again.Face);
        }
        finally
        {
            // The second game was declared inside the try block and is already disposed when the
            // folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// NaN is the sly case: it parses as a double, yet every ordering comparison with it is false,
    /// so a plain check against the clock might never end the wait.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("NaN")]
    public void A_wait_whose_end_is_missing_or_unreadable_is_no_wait(string stored)
    {
        using var game = At(new DateTime(2026, 6, 1, 12, 0, 0), out _);
        // Zero marks a wait in progress. It has to be stored before the button is made, and the
        // button must set it back to 1 when it finds no usable end.
        Preferences.SetInt("SkipCanWatch", 0);
        if (stored.Length > 0) Preferences.SetString("SkipLastReTime", stored);
        var b = Make();
        game.Host.Frame();
        Assert.Equal("watch", b.Face);
        Assert.Equal(1, Preferences.GetInt("SkipCanWatch"));
    }

    [Fact]
    public void The_two_state_button_asks_for_a_video_only_while_one_is_to_be_had()
    {
        using var game = AdRig.Started(AdsSetting.None);
        var root = new SceneObject("Skip");
        var (on, off) = (new SceneObject("On"), new SceneObject("Off"));
        var noVideo = 0;
        var button = root.AddComponent<WatchAdButtonWithTwoStates>(b => (b.availableObject, b.noAvailableObject) = (on, off));
        button.onNoAvailable.AddListener(() => noVideo++);
        game.Host.Frame();
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));
        // With no video loaded the click raises onNoAvailable and opens nothing.
        button.OnClickWatchVideo();
        Assert.Equal(1, noVideo);
        Assert.Null(AdRig.Network.Showing);
    }
}
