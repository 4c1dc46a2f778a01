using Roadworks.Ads;
using Roadworks.Content.Ads;
using Roadworks.Core;
using Roadworks.Promotion.App;
using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Screens;

/// <summary>
/// The start screen's corner for what is new from the makers: a gift button beside help. While an interstitial is
/// ready it shows one; while none is, the same button opens the house-ad panel, which presents a new game when it has
/// one and otherwise leads to the makers' other games. The corner is there only where one of the two can show.
/// </summary>
internal static class NewGamesCorner
{
    public const string AnalyticsKeyWord = "start screen new games";

    static readonly Vector2 PanelSize = new(600f, 380f);

    public static void Build(UiRectangle root)
    {
        var interstitials = AdPolicy.InterstitialsAllowed;
        var otherGames = GameData.MoreGamesLink.Length > 0 || AdPolicy.HasPromotionHost;
        if (!interstitials && !otherGames) return;

        var holder = Rect("NewGames", root, TopRight, new Vector2(-274f, -62f), new Vector2(76f));
        var state = holder.SceneObject.AddComponent<InterstitialAdStateButton>();
        if (interstitials)
        {
            var advert = GiftButton("NewGamesButton", holder);
            advert.onClick.Bind(state, nameof(InterstitialAdStateButton.ShowInterstitialAds));
            state.availableStateItems.Add(advert.SceneObject);
        }
        if (otherGames)
        {
            var opener = holder.SceneObject.AddComponent<HouseAdOpener>(o => o.analyticsKeyWord = AnalyticsKeyWord);
            var house = GiftButton("HouseAdButton", holder);
            house.onClick.Bind(opener, nameof(HouseAdOpener.Open));
            state.noAvailableStateItems.Add(house.SceneObject);
            HousePanel(root);
        }
    }

    static Button GiftButton(string name, UiRectangle holder)
    {
        var button = IconButton(name, holder, Centre, Vector2.Zero, 76f, ScreenIcons.Gift(SKColors.White));
        var tag = Rect("NewTag", button.Transform, TopRight, new Vector2(-4f, -2f), new Vector2(46f, 22f));
        Picture(tag, YellowFace);
        Label("Label", tag, Centre, new Vector2(0f, 1f), new Vector2(44f, 20f), "NEW", 14, ScreenColors.Charcoal.ToColor());
        return button;
    }

    /// <summary>The panel over a dim shade: a new game's picture and a play button, or, without one, the way to the rest.</summary>
    static void HousePanel(UiRectangle root)
    {
        var shade = Fill("HouseAd", root);
        Picture(shade, null, new Color(0.07f, 0.08f, 0.1f, 0.72f), catchesPointer: true);
        var panel = Panel("HouseAdPanel", shade, Centre, Vector2.Zero, PanelSize);
        HazardBand("Stripe", panel, top: true, height: 14f);
        Label("Heading", panel, Top, new Vector2(0f, -62f), new Vector2(520f, 50f), "NEW FROM THE MAKERS", 34);
        var close = IconButton("CloseButton", panel, TopRight, new Vector2(-44f, -48f), 60f, ScreenIcons.Close(SKColors.White));

        var picture = Rect("NewGamePicture", panel, Centre, new Vector2(0f, 0f), new Vector2(300f, 150f));
        var image = Picture(picture, null, Color.White);
        var play = MainButton("PlayNewGame", panel, Bottom, new Vector2(0f, 62f), new Vector2(300f, 76f), "PLAY IT",
            ScreenIcons.Play(ScreenColors.Charcoal));

        var waiting = Rect("NoNewGame", panel, Centre, new Vector2(0f, -20f), new Vector2(520f, 220f));
        Label("Line", waiting, Centre, new Vector2(0f, 46f), new Vector2(500f, 80f),
            "New games are on the way.\nMeanwhile, see what else we have made.", 24, Color.White.WithAlpha(0.85f), bold: false);
        var more = MainButton("SeeOurGames", waiting, Centre, new Vector2(0f, -52f), new Vector2(320f, 76f), "OUR GAMES",
            ScreenIcons.Tiles(ScreenColors.Charcoal));
        more.SceneObject.AddComponent<MoreGameButton>(m => m.analyticsKeyWord = AnalyticsKeyWord);

        var house = shade.SceneObject.AddComponent<InterstitalHouseAdPanel>(h =>
        {
            h.itemRoot = shade.SceneObject;
            h.newGamePanelImage = image;
            h.newGameReadyItems = [picture.SceneObject, play.SceneObject];
            h.newGameNoReadyItems = [waiting.SceneObject];
            h.analyticsKeyWord = AnalyticsKeyWord;
        });
        play.onClick.Bind(house, nameof(InterstitalHouseAdPanel.OnClickNewGame));
        close.onClick.Bind(house, nameof(InterstitalHouseAdPanel.CloseNewGamesPanel));
        more.onClick.Bind(house, nameof(InterstitalHouseAdPanel.CloseNewGamesPanel));
    }
}
