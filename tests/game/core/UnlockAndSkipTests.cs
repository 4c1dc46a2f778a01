/*
 * Checks the two rewards a video can bring: opening all levels from the level choice, and skipping
 * a lost level. AdRig starts a game with a chosen ad setting and its Network stands for the ad on
 * show, which Watch closes after a given time. Results are read from the level records, where -1
 * means no record, 0 an open level without stars and more the stars won. Records and the current
 * level are set before the scene or button that reads them is created.
 */
using Roadworks.Core;
using Roadworks.Game.Tests.Ads;
using Roadworks.Game.Tests.UI;

namespace Roadworks.Game.Tests.Core;

public sealed class UnlockAndSkipTests
{
    /// <summary>
    /// The game starts in "Help" so that records can be written before the level choice is loaded
    /// and reads them.
    /// </summary>
    static ScreenGame LevelChoice(Action? records = null)
    {
        var game = AdRig.Started(AdsSetting.Rewarded, scene: "Help");
        records?.Invoke();
        game.Host.Engine.Scenes.Load("ChooseLevel");
        game.Host.Frames(3);
        AdRig.Settle(game);
        return game;
    }

    /// <summary>
    /// The ad is closed by hand after the given seconds, and two more frames let the game act on
    /// the outcome. The callers use 3 s for a video closed early and 5.5 s for one that earns its
    /// reward.
    /// </summary>
    static void Watch(ScreenGame game, double seconds)
    {
        game.Host.RunFor(seconds, framesPerSecond: 20);
        AdRig.Network.CloseAd();
        game.Host.Frames(2);
    }

    [Fact]
    public void A_video_watched_to_the_end_opens_every_level_and_the_offer_goes_but_one_closed_early_changes_nothing()
    {
        using var game = LevelChoice();
        var buttons = game.Find<ChooseLevelControl>().datas;
        Assert.True(game.Named("UnlockAllButton").ActiveInHierarchy);

        game.Click(game.Named("UnlockAllButton"));
        Watch(game, 3);
        // Buttons count from 0 and levels from 1, so buttons[5] belongs to level 6, which still
        // has no record.
        Assert.True(buttons[5].lockFlag);
        Assert.Equal(-1, ChooseLevelControl.GetLevelStar(6));

        AdRig.Settle(game);
        game.Click(game.Named("UnlockAllButton"));
        Watch(game, 5.5);
        Assert.All(buttons, b => Assert.False(b.lockFlag));
        // The reward opens the last level with a record of 0, so opening gives no stars.
        Assert.Equal(0, ChooseLevelControl.GetLevelStar(GameData.totalLevel));
        Assert.Null(Objects.Find("UnlockAll"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_offer_s_no_video_face_says_that_there_is_no_video(bool onTheWaitingFace)
    {
        using var game = AdRig.Started(AdsSetting.None, scene: "ChooseLevel");
        // With no ad to show, the button on the waiting face raises one notice, while calling
        // UnLockByWatchAd directly stays silent.
        if (onTheWaitingFace) game.Click(game.Named("NoVideoButton"));
        else game.Find<UnlockTypePanel>().UnLockByWatchAd();
        game.Host.Frames(2);
        var notices = Objects.FindAll<Roadworks.UI.Components.InfoWindowsCtrl>();
        if (onTheWaitingFace)
            Assert.Contains("internet", Assert.Single(notices).GetComponentsInChildren<Text>().Select(t => t.text).First(t => t.Length > 0));
        else
            Assert.Empty(notices);
        Assert.Null(AdRig.Network.Showing);
    }

    [Fact]
    public void With_every_level_open_there_is_no_offer()
    {
        using var game = LevelChoice(() =>
        {
            for (var level = 1; level <= GameData.totalLevel; level++) ChooseLevelControl.SetLevelStar(level, 1);
        });
        Assert.Null(Objects.Find("UnlockAll"));
    }

    /// <summary>
    /// A record of -1 here means that none is written. With level 3, the button hides if level 3
    /// has 2 stars, or if level 4 is already open with 0. Level 40 is the last, so it has no next
    /// level to skip to.
    /// </summary>
    [Theory]
    [InlineData(3, -1, -1, true)]
    [InlineData(3, 2, -1, false)]
    [InlineData(3, -1, 0, false)]
    [InlineData(40, -1, -1, false)]
    public void The_skip_button_shows_only_while_the_next_level_exists_and_is_still_shut(int level, int ownRecord,
        int nextRecord, bool shows)
    {
        using var game = AdRig.Started(AdsSetting.Rewarded);
        GameData.currentLevel = level;
        if (ownRecord >= 0) ChooseLevelControl.SetLevelStar(level, ownRecord);
        if (nextRecord >= 0) ChooseLevelControl.SetLevelStar(level + 1, nextRecord);
        var skip = new SceneObject("Skip").AddComponent<WatchADsToSkipLevel>();
        // The button settles whether it shows only once a frame has run.
        game.Host.Frame();
        Assert.Equal(shows, skip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Skipping_opens_the_next_level_and_plays_it_without_writing_a_record_for_the_lost_one()
    {
        using var game = AdRig.Started(AdsSetting.Rewarded);
        GameData.currentLevel = 3;
        // Time is stopped first, so the scale of 1 asserted below proves that the skip starts it
        // again.
        TimeManager.scale = 0f;
        var skip = new SceneObject("Skip").AddComponent<WatchADsToSkipLevel>();
        game.Host.Frame();
        skip.SuccessSkipLevel();
        // Level 4 becomes current and gets a record of 0, while level 3 keeps -1: a skip does not
        // count as a win.
        Assert.Equal((4, 0, -1), (GameData.currentLevel, ChooseLevelControl.GetLevelStar(4), ChooseLevelControl.GetLevelStar(3)));
        Assert.Equal(1f, TimeManager.scale);
        Assert.True(game.Host.RunUntil(() => game.Host.Engine.Scenes.Find("Level4") is not null, 10));
    }

    [Fact]
    public void A_skip_earned_on_the_last_level_leads_to_the_level_choice()
    {
        using var game = AdRig.Started(AdsSetting.Rewarded);
        // There is no level after this one, so the current level must stay where it is and not
        // move past the total.
        GameData.currentLevel = GameData.totalLevel;
        new SceneObject("Skip").AddComponent<WatchADsToSkipLevel>().SuccessSkipLevel();
        game.Host.Frames(2);
        Assert.Equal("ChooseLevel", game.ActiveScene);
        Assert.Equal(GameData.totalLevel, GameData.currentLevel);
    }
}
