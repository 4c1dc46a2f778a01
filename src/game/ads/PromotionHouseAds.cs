/*
 * Answers the ad facade's house-advert questions by forwarding them to the promotion library's
 * manager and its more-games page. It keeps no state, so every answer is read afresh, and a
 * missing manager or page reads as false or an empty string, or makes the request do nothing.
 * SDKManager installs it only when a promotion host is set.
 */
using Lumeno;
using Roadworks.Promotion.App;

namespace Roadworks.Ads;

/// <summary>The game's house adverts as the promotion library serves them, for a game with a promotion server.</summary>
public sealed class PromotionHouseAds : IHouseAds
{
    static LumenoManagers? Manager => LumenoManagers.Instance;

    /// <summary>The more-games page, made on first use.</summary>
    static PromotMoreGamesList? Page => PromotMoreGamesList.Instance;

    public bool Enabled => Manager?.enablePromot ?? false;

    public bool InterstitialReady => Manager?.IsPromotInterstitialReady() ?? false;

    public bool FullScreenInterstitialReady => Manager?.IsPromotFullScreenInterstitialReady() ?? false;

    public bool BannerReady => Manager?.IsPromotBannerReady() ?? false;

    public bool BannerShowing => LumenoManagers.IsInShowingBanner();

    public bool MoreGamesPageReady => Page?.readyToShow ?? false;

    public bool HasGameList => Manager?.hasLoadPromotGameList ?? false;

    /// <summary>
    /// True when either view is open; asked through Existing because Instance would make the page
    /// on first use.
    /// </summary>
    public bool MoreGamesShowing =>
        (LumenoManagers.Existing?.InShowingPromotMoregames ?? false) || (PromotMoreGamesList.Existing?.InShowingPromotMoregameList ?? false);

    /// <summary>
    /// A null manager or null address becomes "", on which SDKManager falls back to the locally
    /// configured store page.
    /// </summary>
    public string GameUrl => Manager?.promotFlag.game_url ?? "";

    public string AccountUrl => Manager?.promotFlag.account_url ?? "";

    public void ShowInterstitial() => Manager?.ShowInterstitialAds();

    public void ShowFullScreenInterstitial() => Manager?.ShowFullScreenInterstitialAds();

    /// <summary>
    /// SDKManager's frame check calls this only when the options changed or no house banner shows.
    /// </summary>
    public void ShowBanner(PromotBannerShowOptions options) => Manager?.ShowBannerAd(options);

    public void HideBanner() => LumenoManagers.Existing?.HideBannerAd();

    public void ShowMoreGamesPageNow() => Page?.ShowAndCheckRightNow(null, null);

    /// <summary>
    /// SDKManager passes its publisher-page opener as the failed callback.
    /// </summary>
    public void ShowMoreGamesPage(Action? closed, Action? failed) => Page?.ShowAndCheck(closed, failed, false);

    /// <summary>
    /// True comes from the publisher-page route, false from the tabbed game list.
    /// </summary>
    public void OpenMoreGames(bool publisherPage) => Manager?.OpenPromotMoreGames(publisherPage);

    public void OpenGameMarketPage() => Manager?.OpenGameMarketPage();
}
