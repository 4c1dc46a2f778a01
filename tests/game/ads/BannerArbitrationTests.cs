/*
 * Checks which banner is on screen when the network banner and the house banner compete, and how
 * locks and closing screens affect them. A test starts the game through AdRig, usually puts a
 * FakeHouseAds into SDKManager.houseAds, and calls Settle when the network banner should be
 * loaded. It then adds banner components or locks and runs a few frames, because the choice is
 * made again as frames pass. The outcome is read from BannerOnScreen on the sample network and
 * BannerShowing on the fake.
 */
using Lumeno;
using Roadworks.Ads;
using Roadworks.Platform.Services.Ads;

namespace Roadworks.Game.Tests.Ads;

public sealed class BannerArbitrationTests
{
    /// <summary>
    /// A banner screen open or not, whether it forces the house banner, whether the network banner has loaded with its
    /// options, whether the house banner is ready, and whether something else keeps banners off: which banner shows.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true, false, false, false)]
    [InlineData(true, false, true, true, false, true, false)]
    [InlineData(true, true, true, true, false, false, true)]
    [InlineData(true, true, true, false, false, true, false)]
    [InlineData(true, true, true, true, true, false, false)]
    [InlineData(true, false, false, true, false, false, true)]
    [InlineData(true, false, false, false, false, false, false)]
    public void One_banner_at_most_shows_and_the_house_banner_stands_in_where_it_should(bool screenOpen, bool forceHouse,
        bool networkLoaded, bool houseReady, bool otherLock, bool networkShows, bool houseShows)
    {
        using var game = AdRig.Started(AdsSetting.All);
        var house = new FakeHouseAds { BannerReady = houseReady };
        SDKManager.houseAds = house;
        // Before its first load the network banner is still coming, whatever the screen asks for.
        if (networkLoaded) AdRig.Settle(game);
        if (screenOpen)
        {
            // The two cases use different options so that the place passed on to the house banner
            // can be told apart in the last assertion.
            var options = networkLoaded ? new BannerShowOptions() : new BannerShowOptions(AdBannerPosition.Bottom, PromotBannerType.Banner);
            new SceneObject("BannerScreen").AddComponent<SDKBannerAdComponent>(b =>
            {
                b.ShowOption = options;
                b.promotBannerOption = forceHouse
                    ? SDKBannerAdComponent.PromotBannerOption.ForcePromotBanner
                    : SDKBannerAdComponent.PromotBannerOption.None;
            });
        }
        // This toggler is the other thing that keeps banners off. In the fifth row both banners
        // are ready and the house one is forced, yet neither may show.
        if (otherLock) new SceneObject("Dialog").AddComponent<BannerToggler>(t => t.autoLockBanner = true);
        game.Host.Frames(3);
        // The third and fourth rows differ only in house readiness: a forced house banner that is
        // not ready gives way to the network's. In the sixth nothing is forced, but the network
        // has not loaded, so the house banner stands in.
        Assert.Equal((networkShows, houseShows), (AdRig.Network.BannerOnScreen, house.BannerShowing));
        // BannerAt is set only by ShowBanner, so it is checked only where the house banner shows.
        // The default options put it at the top, and the explicit bottom position arrives as
        // Botton.
        if (houseShows) Assert.Equal(networkLoaded ? PromotBannerPosition.Top : PromotBannerPosition.Botton, house.BannerAt);
    }

    [Theory]
    [InlineData(AdsSetting.None, "StartSurface", false)]
    [InlineData(AdsSetting.Rewarded, "ChooseLevel", false)]
    [InlineData(AdsSetting.All, "StartSurface", true)]
    [InlineData(AdsSetting.All, "ChooseLevel", true)]
    public void Menu_screens_ask_for_a_banner_only_where_every_kind_of_advert_is_allowed(AdsSetting ads, string screen, bool asks)
    {
        using var game = AdRig.Started(ads, scene: screen);
        // Looks for the component in the opened scene as well as the manager's wish, so a screen
        // without a component must also leave the manager wanting no banner.
        Assert.Equal(asks, Objects.FindFirst<SDKBannerAdComponent>() is not null);
        Assert.Equal(asks, MediationAdsManagers.IsWantShowShowBanner());
    }

    [Fact]
    public void When_the_house_banner_stops_being_ready_the_network_banner_comes_back()
    {
        using var game = AdRig.Started(AdsSetting.All);
        var house = new FakeHouseAds { BannerReady = true };
        SDKManager.houseAds = house;
        AdRig.Settle(game);
        new SceneObject("BannerScreen").AddComponent<SDKBannerAdComponent>(b =>
            b.promotBannerOption = SDKBannerAdComponent.PromotBannerOption.ForcePromotBanner);
        game.Host.Frames(3);
        Assert.True(house.BannerShowing);

        // The screen still forces the house banner, so only the loss of readiness can bring the
        // network banner back.
        house.BannerReady = false;
        game.Host.Frames(2);
        Assert.Equal((true, false), (AdRig.Network.BannerOnScreen, house.BannerShowing));
    }

    [Fact]
    public void Closing_a_banner_screen_that_destroys_its_banner_leaves_a_hidden_one_loading_that_the_next_screen_shows_at_once()
    {
        using var game = AdRig.Started(AdsSetting.All);
        AdRig.Settle(game);
        var options = new BannerShowOptions(AdBannerPosition.Bottom, PromotBannerType.Banner);
        var first = new SceneObject("First");
        first.AddComponent<SDKBannerAdComponent>(b => (b.ShowOption, b.destroyToClose) = (options, true));
        // Settle runs a little longer than one load takes, so a banner requested with these
        // options has had time to arrive.
        AdRig.Settle(game);
        Assert.True(AdRig.Network.BannerOnScreen);

        Objects.Destroy(first);
        game.Host.Frame();
        Assert.False(AdRig.Network.BannerOnScreen);
        // Gives the replacement banner time to load, to show that it stays hidden once loaded
        // while no screen asks for it.
        AdRig.Settle(game);
        Assert.False(AdRig.Network.BannerOnScreen);
        // Taken after the replacement has loaded, so an unchanged count at the end proves that the
        // second screen used that banner and requested no other.
        var loads = AdRig.Network.LoadRequests[AdUnit.Banner];

        // The second screen asks with the same options as the first, so the banner that is waiting
        // fits its request.
        new SceneObject("Second").AddComponent<SDKBannerAdComponent>(b => b.ShowOption = options);
        game.Host.Frames(2);
        Assert.True(AdRig.Network.BannerOnScreen);
        Assert.Equal(loads, AdRig.Network.LoadRequests[AdUnit.Banner]);
    }

    [Fact]
    public void Locks_count_once_each_and_a_destroyed_lock_stops_counting()
    {
        using var game = AdRig.Started(AdsSetting.All);
        AdRig.Settle(game);
        new SceneObject("BannerScreen").AddComponent<SDKBannerAdComponent>();
        game.Host.Frame();
        var item = new SceneObject("Lock");
        SDKManager.LockBanner(item);
        // The repeated lock adds no second entry, so the single unlock below is enough to bring
        // the banner back.
        SDKManager.LockBanner(item);
        Assert.Single(MediationAdsManagers.Instance!.lockBannerItems);
        game.Host.Frame();
        Assert.False(AdRig.Network.BannerOnScreen);

        SDKManager.UnLockBanner(item);
        game.Host.Frame();
        Assert.True(AdRig.Network.BannerOnScreen);

        var gone = new SceneObject("Gone");
        SDKManager.LockBanner(gone);
        // The lock is not released by hand: a destroyed owner must stop counting by itself, or
        // banners would stay off for good.
        Objects.Destroy(gone);
        game.Host.Frame();
        Assert.False(MediationAdsManagers.HasLockByItems());
    }
}
