using Lumeno;

namespace Roadworks.Ads;

/// <summary>
/// The game's own cross-promotion as the ad facade sees it: house interstitials, the house banner and the more-games
/// views. The facade asks it what is ready and tells it what to show.
/// </summary>
public interface IHouseAds
{
    /// <summary>The promotion server allows promotion for this game.</summary>
    bool Enabled { get; }

    bool InterstitialReady { get; }

    bool FullScreenInterstitialReady { get; }

    bool BannerReady { get; }

    bool BannerShowing { get; }

    /// <summary>The full-page more-games list has its games and can show at once.</summary>
    bool MoreGamesPageReady { get; }

    /// <summary>The list of promoted games has arrived.</summary>
    bool HasGameList { get; }

    /// <summary>A more-games view is on screen.</summary>
    bool MoreGamesShowing { get; }

    /// <summary>This game's store page, as the server sent it; empty when it sent none.</summary>
    string GameUrl { get; }

    /// <summary>The publisher's page, as the server sent it; empty when it sent none.</summary>
    string AccountUrl { get; }

    void ShowInterstitial();

    void ShowFullScreenInterstitial();

    void ShowBanner(PromotBannerShowOptions options);

    void HideBanner();

    /// <summary>Shows the more-games page now, when it is ready.</summary>
    void ShowMoreGamesPageNow();

    /// <summary>Shows the more-games page once it is ready; <paramref name="failed"/> runs when it never becomes so.</summary>
    void ShowMoreGamesPage(Action? closed, Action? failed);

    /// <summary>Opens the tabbed more-games window, or the publisher's page.</summary>
    void OpenMoreGames(bool publisherPage);

    void OpenGameMarketPage();
}

/// <summary>No promotion: what a game with no promotion server has. Nothing is ever ready and nothing shows.</summary>
public sealed class NoHouseAds : IHouseAds
{
    public bool Enabled => false;
    public bool InterstitialReady => false;
    public bool FullScreenInterstitialReady => false;
    public bool BannerReady => false;
    public bool BannerShowing => false;
    public bool MoreGamesPageReady => false;
    public bool HasGameList => false;
    public bool MoreGamesShowing => false;
    public string GameUrl => "";
    public string AccountUrl => "";
    public void ShowInterstitial() { }
    public void ShowFullScreenInterstitial() { }
    public void ShowBanner(PromotBannerShowOptions options) { }
    public void HideBanner() { }
    public void ShowMoreGamesPageNow() { }
    public void ShowMoreGamesPage(Action? closed, Action? failed) => failed?.Invoke();
    public void OpenMoreGames(bool publisherPage) { }
    public void OpenGameMarketPage() { }
}
