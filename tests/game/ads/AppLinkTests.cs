/*
 * Checks which web addresses the game opens for store pages, more games, rating and social links,
 * and where each address comes from. Each test starts a game through AdRig with adverts off and
 * its own LinkSettings, calls the SDKManager facade or a button, and reads the addresses that the
 * headless device recorded as opened. Where house adverts matter, a FakeHouseAds is put into the
 * static SDKManager.houseAds after the start.
 */
using Roadworks.Promotion.App;
using Roadworks.Ads;

namespace Roadworks.Game.Tests.Ads;

public sealed class AppLinkTests
{
    /// <summary>
    /// The first row is on the configured store host, so its query moves to a market address. The
    /// third has the same path on another host and stays as it is, so the path alone is not enough.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.org/store/apps/details?id=com.example.dig", "market://details?id=com.example.dig")]
    [InlineData("market://details?id=com.example.dig", "market://details?id=com.example.dig")]
    [InlineData("https://example.org/store/apps/details?id=x", "https://example.org/store/apps/details?id=x")]
    public void A_store_page_on_the_web_becomes_the_stores_own_address_and_anything_else_stays(string url, string opened)
    {
        using var game = AdRig.Started(AdsSetting.None, links: new LinkSettings { AndroidStoreHost = "store.example.org" });
        Assert.Equal(opened, OpenApp.StoreAddress(url));
    }

    [Fact]
    public void The_more_games_button_follows_readiness_and_a_tap_with_the_publisher_flag_opens_the_publishers_page()
    {
        using var game = AdRig.Started(AdsSetting.None, links: new LinkSettings { PublisherPage = "https://example.org/makers" });
        var house = new FakeHouseAds();
        SDKManager.houseAds = house;
        var (ready, notReady) = (new SceneObject("Ready"), new SceneObject("NotReady"));
        var button = new SceneObject("MoreGames").AddComponent<MoreGameButton>(b =>
            (b.promotStateObject, b.unPromotStateObject, b.showPublisherPage) = (ready, notReady, true));
        // The button switches its two objects during a frame, so each change of readiness needs a
        // frame before it can be seen.
        game.Host.Frame();
        Assert.Equal((false, true), (ready.ActiveSelf, notReady.ActiveSelf));
        house.MoreGamesPageReady = house.HasGameList = true;
        game.Host.Frame();
        Assert.Equal((true, false), (ready.ActiveSelf, notReady.ActiveSelf));

        // The release is sent with no event data, so the handler has to work without it.
        button.OnRelease(null!);
        Assert.Equal(["https://example.org/makers"], game.Host.Engine.Device.OpenedUrls);
        // OpenMoreGames on the fake would have added "publisher" or "window", so an empty list
        // shows that the tap went straight to the device.
        Assert.Empty(house.Shown);
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Going_to_rate_the_game_stops_the_question_whether_the_page_is_the_servers_or_the_settings(bool fromServer)
    {
        using var game = AdRig.Started(AdsSetting.None, links: new LinkSettings { GamePage = "https://example.org/roadworks" });
        var house = new FakeHouseAds();
        SDKManager.houseAds = house;
        // Otherwise GameUrl keeps the fake's empty string, and the page has to come from the
        // settings.
        if (fromServer) house.GameUrl = "https://example.org/from-the-server";
        // Resetting first means that the disabled state asserted below comes from opening the rate
        // page.
        SDKManager.Instance()!.ResetRateme();

        SDKManager.Instance()!.ShowGameRatePage();

        Assert.True(SDKManager.Instance()!.IsRatemeDisabled());
    }

    [Fact]
    public void The_facade_opens_the_pages_its_link_records_hold_which_start_from_the_settings()
    {
        var links = new LinkSettings
        {
            GamePage = "https://example.org/roadworks",
            PublisherPage = "https://example.org/makers",
            Facebook = "https://example.org/fb",
            Twitter = "https://example.org/tw",
        };
        using var game = AdRig.Started(AdsSetting.None, links: links);
        var facade = SDKManager.Instance()!;
        // Both records are already filled when Started returns: the game page goes to appInfos,
        // and the other three addresses go to publisherInfos.
        Assert.Equal(("https://example.org/roadworks", "https://example.org/makers", "https://example.org/fb", "https://example.org/tw"),
            (facade.appInfos!.appMarkDetailUrl, facade.publisherInfos!.publisherMarkDetailUrl, facade.publisherInfos.facebookWebsiteLink,
                facade.publisherInfos.twitterWebsiteLink));

        // What opens is what the records hold now, not what the settings said.
        facade.publisherInfos.twitterWebsiteLink = "https://example.org/tw2";
        // Only the Twitter and game page addresses are changed. Facebook and the publisher keep
        // the values from the settings, so the expected list mixes new and old, in the order of
        // the calls below.
        facade.appInfos.appMarkDetailUrl = "https://example.org/rate-here";
        facade.OpenTwitter();
        facade.OpenFacebook();
        facade.GoToPublisherPage();
        facade.ShowGameRatePage();
        Assert.Equal(["https://example.org/tw2", "https://example.org/fb", "https://example.org/makers", "https://example.org/rate-here"],
            game.Host.Engine.Device.OpenedUrls);
    }

    [Fact]
    public void With_no_addresses_set_the_social_and_publisher_links_open_nothing()
    {
        // With no links passed, AdRig supplies a new LinkSettings, so the records start without
        // addresses of the test's own.
        using var game = AdRig.Started(AdsSetting.None);
        var facade = SDKManager.Instance()!;
        facade.OpenTwitter();
        facade.OpenFacebook();
        facade.GoToPublisherPage();
        Assert.Empty(game.Host.Engine.Device.OpenedUrls);
    }
}
