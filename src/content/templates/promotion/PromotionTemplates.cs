using Lumeno;

namespace Roadworks.Content.Templates.Promotion;

/// <summary>The promotion library's templates: the manager with this game's choices, and its widgets.</summary>
public static class PromotionTemplates
{
    public static void Register(Engine engine)
    {
        engine.Templates.Register(LumenoManagers.GetTargetName(), Manager);
        engine.Templates.Register(nameof(PromotBanner), PromotionWidgets.Banner);
        engine.Templates.Register(nameof(PromotInterstital), PromotionWidgets.Interstitial);
        engine.Templates.Register(nameof(PromotFullScreenInterstital), PromotionWidgets.FullScreenInterstitial);
        engine.Templates.Register(nameof(PromotMoregames), PromotionWidgets.MoreGamesWindow);
        engine.Templates.Register(nameof(PromotVideo), PromotionWidgets.VideoCard);
        engine.Templates.Register(Roadworks.Promotion.App.PromotMoreGamesList.GetTargetName(), PromotionWidgets.MoreGamesPage);
    }

    /// <summary>
    /// The manager: every kind of resource is asked with the promoted list; the house interstitial needs its picture,
    /// the full-screen one its tall picture and the video card its clip. Three expired addresses ask for fresh ones.
    /// </summary>
    static SceneObject Manager()
    {
        var root = new SceneObject(LumenoManagers.GetTargetName());
        root.AddComponent<LumenoManagers>(m =>
        {
            m.promotListResourceTypes =
            [
                PromotResourceType.Icon, PromotResourceType.InterstitialHouseAd, PromotResourceType.RectangleHouseAd,
                PromotResourceType.FullScreenHouseAd, PromotResourceType.ShortVideo,
            ];
            m.promotInterstitialResourceTypes = [PromotResourceType.Icon, PromotResourceType.InterstitialHouseAd];
            m.promotFullScreenInterstitialResourceTypes = [PromotResourceType.Icon, PromotResourceType.FullScreenHouseAd];
            m.promotVideoResourceTypes = [PromotResourceType.Icon, PromotResourceType.ShortVideo];
            m.maxExpiresResourceUrlCount = 3;
        });
        return root;
    }
}
