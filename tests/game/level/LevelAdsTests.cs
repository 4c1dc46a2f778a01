/*
 * Checks how full-screen adverts fit into the flow of a level at the pause, the win and the game
 * over. Level adds adverts to a BareLevel, and each test brings about one of those moments. The
 * sample advert stays open until CloseAd is called, which lets a test run time behind it and see
 * what waits.
 */
using Roadworks.Ads;
using Roadworks.Core;
using Roadworks.Platform.Services.Ads;

namespace Roadworks.Game.Tests.Level;

public sealed class LevelAdsTests
{
    /// <summary>A bare level with every kind of advert filled and loaded.</summary>
    static BareLevel Level()
    {
        var bare = new BareLevel();
        // The setting goes in before the SDKManager is called up, and the two seconds after give
        // the adverts time to load.
        bare.game.Engine.Settings = new GameSettings { Ads = AdsSetting.All };
        SDKManager.Instance();
        bare.game.RunFor(2);
        return bare;
    }

    [Fact]
    public void An_interstitial_comes_at_the_pause_and_the_paused_level_waits_unchanged_behind_it()
    {
        using var bare = Level();
        bare.pause.Show();
        Assert.Equal(AdUnit.Interstitial, AdMediation.Sample!.Showing);
        var left = GameData.gameTime;
        bare.game.RunFor(3);
        AdMediation.Sample.CloseAd();
        // Closing the advert does not end the pause: the countdown stands still until Hide is
        // called.
        bare.game.RunFor(1);
        Assert.True(bare.pause.inShowState);
        Assert.Equal(left, GameData.gameTime);

        bare.pause.Hide();
        bare.game.RunFor(1);
        Assert.InRange(GameData.gameTime, left - 1.1f, left - 0.9f);
    }

    [Fact]
    public void An_interstitial_comes_before_the_win_menu_and_the_stars_follow_once_it_is_closed()
    {
        using var bare = Level();
        bare.level.CheckGameWin();
        // The win menu opens one second after the win, so 1.2 s is just past it.
        bare.game.RunFor(1.2);
        Assert.Equal(AdUnit.Interstitial, AdMediation.Sample!.Showing);
        Assert.True(bare.win.SceneObject.ActiveSelf);
        bare.game.RunFor(2);
        Assert.False(bare.win.hasShowButton, "the stars wait behind the advert");

        AdMediation.Sample.CloseAd();
        bare.game.RunFor(2);
        Assert.True(bare.win.hasShowButton);
        Assert.Equal(3, ChooseLevelControl.GetLevelStar(1));
    }

    [Fact]
    public void An_interstitial_comes_with_the_game_over()
    {
        using var bare = Level();
        GameData.gameTime = 0f;
        bare.game.Frame();
        Assert.True(bare.over.isOn);
        Assert.Equal(AdUnit.Interstitial, AdMediation.Sample!.Showing);
    }
}
