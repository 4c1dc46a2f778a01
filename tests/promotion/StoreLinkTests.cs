/*
 * Checks how store addresses are built from the AndroidStoreHost setting and whether they are
 * opened, by reading the addresses the headless device records in OpenedUrls. Each test makes its
 * own HeadlessHost with the promotion assembly's statics reset, and puts its settings in place
 * before it calls PromotPlatForm or the components. The last test takes the store host from the
 * sample server's own settings, to show that the two fit together.
 */
using Lumeno;
using Roadworks.Platform.Hosting;
using Roadworks.Promotion.App;

namespace Roadworks.Promotion.Tests;

public sealed class StoreLinkTests
{
    [Fact]
    public void Rating_marks_the_switch_first_even_when_no_page_can_open_and_the_publisher_page_is_built_from_its_id()
    {
        using var host = new HeadlessHost(resetStatics: [typeof(LumenoManagers).Assembly]);
        // With no store host a desktop has no page to open for a store address.
        host.Engine.Settings = new GameSettings { Links = new LinkSettings { AndroidStoreHost = "" } };
        var facade = new SceneObject("Ads");
        var app = facade.AddComponent<AppInfos>();
        Assert.False(app.IsRatemeDisabled);
        app.ShowGameRatePage();
        Assert.True(app.IsRatemeDisabled);
        Assert.Equal("com.roadworks.game", app.AndroidBundleID);
        Assert.Empty(host.Engine.Device.OpenedUrls);
        app.ResetRateme();
        Assert.False(app.IsRatemeDisabled);

        host.Engine.Settings = new GameSettings { Links = new LinkSettings { AndroidStoreHost = "store.example.org" } };
        // The keys are static and outlive the change of settings, so they are emptied to keep
        // anything built under the empty host out of the publisher address.
        PromotPlatForm.PromotUrlKeys.urlKeys.Clear();
        facade.AddComponent<PublisherInfos>(p => p.AndroidPublisherID = "555").GoToPublisherPage();
        Assert.Equal(["https://store.example.org/store/apps/dev?id=555"], host.Engine.Device.OpenedUrls);
    }

    /// <summary>
    /// Null leaves the settings at their defaults, which shows the default host. An empty host and
    /// a malformed one must both open nothing.
    /// </summary>
    [Theory]
    [InlineData(null, "https://play.google.com/store/apps/details?id=com.a.b")]
    [InlineData("", null)]
    [InlineData("not a host/", null)]
    public void A_desktop_opens_store_pages_on_the_default_store_host_and_never_builds_an_address_without_one(string? storeHost, string? opened)
    {
        using var host = new HeadlessHost(resetStatics: [typeof(LumenoManagers).Assembly]);
        host.Engine.Settings = storeHost is null ? new GameSettings() : new GameSettings { Links = new LinkSettings { AndroidStoreHost = storeHost } };
        // The host here differs from every expected one, so a match proves that the host was
        // replaced and only the path and query were kept.
        var page = "https://somewhere.example/store/apps/details?id=com.a.b";
        Assert.Equal(opened is not null, PromotPlatForm.OpenMarketPage(page));
        Assert.Equal(opened is null ? [] : [opened], host.Engine.Device.OpenedUrls);
        var web = PromotPlatForm.CheckTargetUrl(page, PromotPlatformType.Android, true);
        // Without a usable host the address comes back unchanged.
        Assert.Equal(opened ?? page, web);
        // Three slashes after the colon would mean an address built with an empty host.
        Assert.DoesNotContain(":///", PromotPlatForm.CheckTargetUrl("https://x.example/app/id42", PromotPlatformType.IOS, true), StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_sample_servers_settings_name_the_store_host_of_its_games_so_a_card_opens_its_page()
    {
        await using var server = await SampleServer.SampleServer.StartAsync(new SampleServer.SampleServerOptions { MakeClip = false });
        using var settings = System.Text.Json.JsonDocument.Parse(server.SettingsJson("server.pem"));
        var links = settings.RootElement.GetProperty("links");
        using var host = new HeadlessHost(resetStatics: [typeof(LumenoManagers).Assembly]);
        host.Engine.Settings = new GameSettings { Links = new LinkSettings { AndroidStoreHost = links.GetProperty("androidStoreHost").GetString()! } };
        var game = server.Games[0];
        Assert.True(PromotPlatForm.OpenMarketPage("https://" + SampleServer.SampleServer.StoreHost + "/store/apps/details?id=" + game.Package));
        // The host is spelled out rather than taken from StoreHost, so a changed constant fails
        // here.
        Assert.Equal(["https://store.example.org/store/apps/details?id=" + game.Package], host.Engine.Device.OpenedUrls);
        // The settings have to carry the port the server really listens on, or a game started with
        // them could not reach it.
        Assert.Equal(server.Port, settings.RootElement.GetProperty("promotion").GetProperty("port").GetInt32());
    }
}
