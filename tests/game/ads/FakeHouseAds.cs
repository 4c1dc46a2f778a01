/*
 * Keeps the state of the house adverts in memory, so a test can set what is ready and then read
 * what was asked for. Readiness and showing are not linked here, so any choice between kinds of
 * advert is made by the calling code.
 */
using Lumeno;
using Roadworks.Ads;

namespace Roadworks.Game.Tests.Ads;

/// <summary>House adverts whose readiness a test sets, and which record what they were asked to show.</summary>
internal sealed class FakeHouseAds : IHouseAds
{
    public bool Enabled { get; set; } = true;
    public bool InterstitialReady { get; set; }
    public bool FullScreenInterstitialReady { get; set; }
    public bool BannerReady { get; set; }
    public bool BannerShowing { get; set; }
    public bool MoreGamesPageReady { get; set; }
    public bool HasGameList { get; set; }
    public bool MoreGamesShowing { get; set; }
    public string GameUrl { get; set; } = "";
    public string AccountUrl { get; set; } = "";
    public List<string> Shown { get; } = [];
    /// <summary>
    /// Null until the first ShowBanner. HideBanner leaves it alone, so read it together with
    /// BannerShowing.
    /// </summary>
    public PromotBannerPosition? BannerAt { get; private set; }

    public void ShowInterstitial() => Shown.Add("house");
    public void ShowFullScreenInterstitial() => Shown.Add("full screen");

    public void ShowBanner(PromotBannerShowOptions options)
    {
        BannerShowing = true;
        BannerAt = options.Position;
    }

    public void HideBanner() => BannerShowing = false;
    public void ShowMoreGamesPageNow() => Shown.Add("more games");
    /// <summary>
    /// Neither callback is called, so code that waits for the page to close or fail hears nothing
    /// from this fake.
    /// </summary>
    public void ShowMoreGamesPage(Action? closed, Action? failed) => Shown.Add("more games");
    public void OpenMoreGames(bool publisherPage) => Shown.Add(publisherPage ? "publisher" : "window");
    public void OpenGameMarketPage() => Shown.Add("market");
}
