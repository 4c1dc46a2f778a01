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
        PromotPlatForm.PromotUrlKeys.urlKeys.Clear();
        facade.AddComponent<PublisherInfos>(p => p.AndroidPublisherID = "555").GoToPublisherPage();
        Assert.Equal(["https://store.example.org/store/apps/dev?id=555"], host.Engine.Device.OpenedUrls);
    }
}
