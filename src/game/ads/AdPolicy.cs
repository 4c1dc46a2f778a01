namespace Roadworks.Ads;

/// <summary>What the <c>ads</c> setting and the promotion host allow the scenes to do.</summary>
public static class AdPolicy
{
    /// <summary>
    /// An advert may interrupt play (at a win, a loss, a pause or the back key) only with every kind of advert allowed or
    /// a promotion server to fill in; by default nothing comes between the player and the game.
    /// </summary>
    public static bool InterstitialsAllowed => EveryKindOrHouseAds;

    /// <summary>A promotion server is set, so house adverts and the more-games page may show.</summary>
    public static bool HasPromotionHost => GameSettings.Current.Promotion.Host.Length > 0;

    /// <summary>
    /// Menu screens may ask for a banner only on the same terms: with every kind of advert allowed, or with a promotion
    /// server whose house banner stands in while the network has none.
    /// </summary>
    public static bool BannersAllowed => EveryKindOrHouseAds;

    static bool EveryKindOrHouseAds => GameSettings.Current.Ads == AdsSetting.All || HasPromotionHost;
}
