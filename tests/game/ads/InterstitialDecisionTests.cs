/*
 * Checks which advert SDKManager picks when several kinds are ready, and which popup counter goes
 * up. Each test calls Settled and then Ready, in that order, because Ready uses up network adverts
 * that must already have loaded. The choice is read from what the sample network is showing or
 * from the fake's Shown list, and the counters from Preferences. Two tests ask DetectTargetAdType
 * directly, without showing anything.
 */
using Roadworks.Ads;
using Roadworks.Platform.Services.Ads;

namespace Roadworks.Game.Tests.Ads;

public sealed class InterstitialDecisionTests
{
    /// <summary>
    /// What is ready (N network interstitial, M more-games page, H house interstitial, F full-screen house interstitial,
    /// R rewarded video), what the caller allows, what shows and which counter the menu "pause" gets.
    /// </summary>
    [Theory]
    [InlineData("NMHFR", false, true, "network", "pause_interstitial popup times {0}")]
    [InlineData("MHFR", false, true, "more games", "pause_house-ad page popup times {0}")]
    [InlineData("MHFR", true, true, "house", "pause_house interstitial popup times {0}")]
    [InlineData("FR", false, true, "full screen", "pause_house interstitial popup times {0}")]
    [InlineData("R", false, true, "rewarded", "pause_reward interstitial popup times {0}")]
    [InlineData("R", false, false, "", "")]
    [InlineData("", false, true, "", "")]
    public void The_first_ready_kind_shows_and_is_counted_under_the_menus_name(string ready, bool ignoreMoreGames,
        bool allowReward, string shown, string counter)
    {
        using var game = Settled();
        var house = Ready(ready);
        SDKManager.ShowInterstitialAdByCheckAllAdTypes(ignoreMoreGames, "pause", allowReward);
        var network = AdRig.Network;
        // The network is looked at first, then the fake. SingleOrDefault throws if the fake was
        // asked for more than one advert, so a double showing fails too.
        var actual = network.Showing switch
        {
            AdUnit.Interstitial => "network",
            AdUnit.RewardedVideo => "rewarded",
            _ => house.Shown.SingleOrDefault() ?? "",
        };
        Assert.Equal(shown, actual);
        if (counter.Length > 0) Assert.Equal(1, Preferences.GetInt(counter));
        // Together with the check above, a total of one proves that no other pause counter was
        // raised. Both house kinds share a counter, so this cannot tell them apart; the shown name
        // does.
        Assert.Equal(counter.Length > 0 ? 1 : 0, CountersSet());
    }

    [Fact]
    public void With_no_menu_name_nothing_is_counted_and_a_reward_shown_as_an_interstitial_pays_no_one()
    {
        using var game = Settled();
        Ready("R");
        SDKManager.ShowInterstitialAdByCheckAllAdTypes(false, "", true);
        Assert.Equal(0, CountersSet());
        // Long enough for the sample video to run to its end, where the reward finds no receiver
        // and the message is logged.
        game.Host.RunFor(5.5, framesPerSecond: 20);
        Assert.True(game.Host.Log.Contains("Null Error rewardResultMessTarget"));
    }

    /// <summary>
    /// A request for the full-screen house advert with N and H ready takes the other house kind
    /// before the network. With nothing ready, the requested kind comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(SDKManager.InterstitialAdsType.InterstitialAd, "N", SDKManager.InterstitialAdsType.InterstitialAd)]
    [InlineData(SDKManager.InterstitialAdsType.InterstitialAd, "F", SDKManager.InterstitialAdsType.FullScreenInterstitialHouseAd)]
    [InlineData(SDKManager.InterstitialAdsType.InterstitialHouseAd, "N", SDKManager.InterstitialAdsType.InterstitialAd)]
    [InlineData(SDKManager.InterstitialAdsType.FullScreenInterstitialHouseAd, "NH", SDKManager.InterstitialAdsType.InterstitialHouseAd)]
    [InlineData(SDKManager.InterstitialAdsType.InterstitialHouseAd, "", SDKManager.InterstitialAdsType.InterstitialHouseAd)]
    public void Re_choosing_a_kind_keeps_a_ready_one_or_takes_the_next_ready_in_its_order(
        SDKManager.InterstitialAdsType requested, string ready, SDKManager.InterstitialAdsType chosen)
    {
        using var game = Settled();
        Ready(ready);
        Assert.Equal(chosen, SDKManager.Instance()!.DetectTargetAdType(requested));
    }

    [Fact]
    public void With_both_house_kinds_ready_a_coin_swaps_them_about_half_the_time()
    {
        using var game = Settled();
        Ready("HF");
        var facade = SDKManager.Instance()!;
        // Each call draws afresh. For an even coin, 400 draws give about 200 swaps with a standard
        // deviation of 10, so the range from 160 to 250 very rarely fails by chance.
        var swapped = Enumerable.Range(0, 400).Count(_ =>
            facade.DetectTargetAdType(SDKManager.InterstitialAdsType.InterstitialHouseAd) ==
            SDKManager.InterstitialAdsType.FullScreenInterstitialHouseAd);
        Assert.InRange(swapped, 160, 250);
    }

    /// <summary>A game whose sample network has loaded everything it fills.</summary>
    static Tests.UI.ScreenGame Settled()
    {
        // AdsSetting.All makes the sample network fill both interstitials and rewarded videos,
        // which Ready relies on.
        var game = AdRig.Started(AdsSetting.All);
        AdRig.Settle(game);
        return game;
    }

    /// <summary>Sets what is ready; the network's own kinds are made unready by showing and closing them.</summary>
    static FakeHouseAds Ready(string ready)
    {
        var house = new FakeHouseAds
        {
            MoreGamesPageReady = ready.Contains('M'),
            InterstitialReady = ready.Contains('H'),
            FullScreenInterstitialReady = ready.Contains('F'),
        };
        SDKManager.houseAds = house;
        var network = AdRig.Network;
        // Showing and closing uses up the loaded advert. No frame runs before the test makes its
        // choice, so a replacement has no time to load.
        if (!ready.Contains('N'))
        {
            network.ShowInterstitial();
            network.CloseAd();
        }
        if (!ready.Contains('R'))
        {
            network.ShowRewardedVideo();
            network.CloseAd();
        }
        return house;
    }

    /// <summary>
    /// Counts how many of the four counters under the menu name "pause" are above zero, not how
    /// often each was raised.
    /// </summary>
    static int CountersSet() =>
        new[] { "interstitial", "house-ad page", "house interstitial", "reward interstitial" }
            .Count(k => Preferences.GetInt("pause_" + k + " popup times {0}") > 0);
}
