/*
 * Builds the scene objects for the promotion widgets, which PromotionTemplates registers as
 * templates. Each method makes a screen root, adds the library component that runs the widget,
 * lays out cards or lists and then hands those pieces to the component. Clicks are wired by method
 * name, so a renamed handler must still be reachable through the nameof used here. The
 * interstitials share one builder, and the more-games window and page share the scrolling grid.
 * LoadMoreNearEnd sits beside each grid's list and asks it for further pages as the player
 * scrolls.
 */
using Lumeno;
using Roadworks.Core;
using Roadworks.Content.Screens;
using Roadworks.Promotion.App;
using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Templates.Promotion;

/// <summary>
/// The promotion widgets: the house banner, the two interstitials, the tabbed more-games window and the game's own
/// more-games page. Each has a landscape and a portrait layout, switched by the canvas orientation; whatever covers the
/// screen freezes time and has its close button from the first frame.
/// </summary>
internal static class PromotionWidgets
{
    /// <summary>
    /// Base order for these screens. The offsets added to it rank them: banner 700, interstitials
    /// 710, video card 715, more-games window 720 and more-games page 730.
    /// </summary>
    const int Order = 700;

    /// <summary>
    /// The banner leaves the game running: it gets no wash, no time freezer and no close button.
    /// Its one card serves both orientations, with a list of size presets for each, holding one
    /// entry per banner type.
    /// </summary>
    public static SceneObject Banner()
    {
        var root = Screen(nameof(PromotBanner), Order);
        var banner = root.SceneObject.AddComponent<PromotBanner>();
        var card = PromotionCards.Row("BannerCard", root, Top, new Vector2(0f, -60f), new Vector2(760f, 110f));
        banner.detailItem = card;
        banner.itemRoot = card.SceneObject;
        banner.bannerSizeLandscapePreset.Add(new PromotBanner.PromotBannerSizePreset { type = PromotBannerType.Banner, lengthRation = 0.6f, heightPreset = 110f });
        banner.bannerSizeLandscapePreset.Add(new PromotBanner.PromotBannerSizePreset { type = PromotBannerType.SmartBanner, lengthRation = 0.8f, heightPreset = 100f });
        banner.bannerSizePortraitPreset.Add(new PromotBanner.PromotBannerSizePreset { type = PromotBannerType.Banner, lengthRation = 0.94f, heightPreset = 120f });
        banner.bannerSizePortraitPreset.Add(new PromotBanner.PromotBannerSizePreset { type = PromotBannerType.SmartBanner, lengthRation = 1f, heightPreset = 110f });
        root.SceneObject.AddComponent<PromotCanvasOrientation>();
        return root.SceneObject;
    }

    /// <summary>
    /// The sizes choose the card's form in PromotionCards.Feature: the landscape card has 164 left
    /// under its picture and uses the single row, the portrait one has 372 and uses the tall form.
    /// </summary>
    public static SceneObject Interstitial() =>
        Covering<PromotInterstital>(PromotResourceType.InterstitialHouseAd, new Vector2(980f, 640f), 440f, new Vector2(660f, 780f), 372f);

    /// <summary>
    /// The same split as above, with 144 left under the landscape picture and 364 under the
    /// portrait one.
    /// </summary>
    public static SceneObject FullScreenInterstitial() =>
        Covering<PromotFullScreenInterstital>(PromotResourceType.FullScreenHouseAd, new Vector2(700f, 680f), 500f, new Vector2(660f, 1160f), 760f);

    /// <summary>A widget over a dark wash with one card per orientation and a close button on top.</summary>
    static SceneObject Covering<T>(PromotResourceType picture, Vector2 landscape, float landscapePicture, Vector2 portrait, float portraitPicture)
        where T : PromotItem, new()
    {
        // The root is named after the component type, which matches the nameof key the template is
        // registered under.
        var root = Screen(typeof(T).Name, Order + 10);
        var item = root.SceneObject.AddComponent<T>();
        item.updateBanenrTimeInterval = 0;
        var body = Fill("Body", root);
        BoxPieces.Blocker(body, 0.72f);
        var wide = PromotionCards.Feature("LandscapeCard", body, landscape, picture, landscapePicture);
        var tall = PromotionCards.Feature("PortraitCard", body, portrait, picture, portraitPicture);
        // The component has one main card and a list for further ones, so the portrait card goes
        // into the list. Both carry the same kind of picture and hang under the body, which is the
        // item root.
        item.detailItem = wide;
        item.additionDetailItems.Add(tall);
        item.itemRoot = body.SceneObject;
        // Closing calls SetActive(false) on the root, so the widget is hidden with its wash, cards
        // and freezer together and is not destroyed.
        CloseButton(root, root.SceneObject, nameof(SceneObject.SetActive), false);
        Freeze(root.SceneObject);
        var orientation = root.SceneObject.AddComponent<PromotCanvasOrientation>();
        // Both cards are left active here; these two lists tell the orientation component which
        // card belongs to which state.
        orientation.landscapeStateItems.Add(wide.SceneObject);
        orientation.portraitStateItems.Add(tall.SceneObject);
        return root.SceneObject;
    }

    /// <summary>
    /// The video card: the game's clip over its still picture, with sound. Where no clip can play, the still shows.
    /// </summary>
    public static SceneObject VideoCard()
    {
        // Unlike the interstitials, this has a single 980 by 640 card and no orientation
        // component.
        var root = Screen(nameof(PromotVideo), Order + 15);
        var item = root.SceneObject.AddComponent<PromotVideo>();
        item.updateBanenrTimeInterval = 0;
        var body = Fill("Body", root);
        BoxPieces.Blocker(body, 0.72f);
        var card = PromotionCards.Feature("VideoCard", body, new Vector2(980f, 640f), PromotResourceType.InterstitialHouseAd, 440f);
        // Entry 0 is the large picture, because Feature adds it before the icon. The clip's
        // rectangle is made a child of it, so the still remains underneath when the clip is not
        // shown.
        var still = card.imageInfos[0].image!;
        // 782 by 440 is a 16:9 frame at the picture's full height; the aspect component below
        // refits it within the still.
        var screen = Rect("Video", still.Transform, Centre, Vector2.Zero, new Vector2(782f, 440f));
        var raw = screen.SceneObject.AddComponent<TextureImage>();
        // The sound source does not start by itself; the player feeds it as its audio target.
        var sound = card.SceneObject.AddComponent<SoundSource>(s => s.playOnAwake = false);
        var player = card.SceneObject.AddComponent<Roadworks.Platform.Video.VideoPlayer>(v =>
        {
            v.isLooping = true;
            v.audioTrackTargets.Add(sound);
        });
        var states = card.SceneObject.AddComponent<PromotVideoPlayerStates>(s => s.availableItems.Add(screen.SceneObject));
        var video = card.SceneObject.AddComponent<PromotVideoPlayer>(p =>
        {
            p.videoCtrl = player;
            p.videoRawImage = raw;
            p.playerState.Add(states);
        });
        // This slot links the card to the player: when the state of the ShortVideo resource
        // changes, the event calls SetVideoFilePath on the player component. That component
        // therefore has to exist before the slot is bound.
        var slot = new PromotDetailFillItem.VideoInfo { resourceType = PromotResourceType.ShortVideo };
        slot.stateChangeEvent.Bind(video, nameof(PromotVideoPlayer.SetVideoFilePath));
        card.videoInfos.Add(slot);
        screen.SceneObject.AddComponent<PromotVideoAspectAdjust>(a =>
        {
            a.adjustType = AspectAdjustType.FitInside;
            a.limitAreaRect = (UiRectangle)still.Transform;
            a.videoPlayer = player;
            a.videoImage = raw;
        });
        item.detailItem = card;
        item.itemRoot = body.SceneObject;
        CloseButton(root, root.SceneObject, nameof(SceneObject.SetActive), false);
        Freeze(root.SceneObject);
        return root.SceneObject;
    }

    /// <summary>
    /// A window with two tabs, each with its own scrolling list. The tab pages share one clipped
    /// area and slide between the three marker positions made below.
    /// </summary>
    public static SceneObject MoreGamesWindow()
    {
        var root = Screen(nameof(PromotMoregames), Order + 20);
        var window = root.SceneObject.AddComponent<PromotMoregames>();
        Backdrop(root);
        Label("Title", root, Top, new Vector2(0f, -70f), new Vector2(700f, 64f), "MORE GAMES", 46);
        var tabs = Rect("Tabs", root, Top, new Vector2(0f, -150f), new Vector2(560f, 70f));
        // Stretched over the screen with insets: 40 at each side, and, as the area is 300 shorter
        // and moved down by 100, 250 at the top and 50 at the bottom. That keeps it clear of the
        // tabs, which end 185 below the top.
        var area = Rect("Windows", root, Vector2.Zero, Vector2.One, new Vector2(0f, -100f), new Vector2(-80f, -300f));
        area.SceneObject.AddComponent<ClipMask>();
        // The three markers only hold positions, hence their size of one unit. The hidden ones lie
        // 2400 to either side, where the area's clip mask cuts off a page parked there.
        window.leftSideHideTransform = Rect("LeftHide", area, Centre, new Vector2(-2400f, 0f), Vector2.One);
        window.centerShowTransform = Rect("Shown", area, Centre, Vector2.Zero, Vector2.One);
        window.rightSideHideTransform = Rect("RightHide", area, Centre, new Vector2(2400f, 0f), Vector2.One);
        window.tweenDuration = 0.35f;
        string[] names = ["OUR PICKS", "ALL GAMES"];
        for (var i = 0; i < 2; i++)
        {
            // Tab centres fall at -140 and 140, which leaves 16 between two tabs of 264.
            var tabRect = Rect("Tab" + i, tabs, Centre, new Vector2((i - 0.5f) * 280f, 0f), new Vector2(264f, 64f));
            var (buttonRect, button) = ButtonBase("Button", tabRect, Centre, Vector2.Zero, new Vector2(264f, 64f), DarkFace);
            var label = Label("Label", buttonRect, Centre, new Vector2(0f, 2.5f), new Vector2(240f, 50f), names[i], 26);
            var tabButton = tabRect.SceneObject.AddComponent<PromotMoregameTapButton>(b =>
            {
                b.stateImage = buttonRect.SceneObject.GetComponent<Image>();
                b.onStateSprite = YellowFace;
                b.offStateSprite = DarkFace;
                b.stateLable = label;
                b.onStateLableColor = ScreenColors.Charcoal.ToColor();
                b.offStateLableColor = Color.White;
            });
            // A press takes two steps: the button calls the tab's InvokeClickEvent, and the tab's
            // own event then reaches the window's OnTapClick.
            button.onClick.Bind(tabButton, nameof(PromotMoregameTapButton.InvokeClickEvent));
            tabButton.onClickEvent.Bind(window, nameof(PromotMoregames.OnTapClick));
            // Made with zero size first, then its anchors are spread to the area's corners. With
            // anchors apart, the size is added to the parent's, so zero means an exact fit.
            var tabWindow = Rect("Window" + i, area, Centre, Vector2.Zero, Vector2.Zero);
            tabWindow.anchorMin = Vector2.Zero;
            tabWindow.anchorMax = Vector2.One;
            // The two tabs look alike and differ in the list type, which decides the games they
            // show.
            PromotScrollList list = i == 0 ? GameGrid<PromotScrollList_PromotGames>(tabWindow) : GameGrid<PromotScrollList_UnPromotGames>(tabWindow);
            window.taps.Add(new PromotMoregamesTap { tapIndex = i, tapButton = tabButton, tapWindow = tabWindow, scrollList = list, disactiveInHide = true });
        }
        CloseButton(root, window, nameof(PromotMoregames.Close));
        Freeze(root.SceneObject);
        root.SceneObject.AddComponent<PromotCanvasOrientation>();
        return root.SceneObject;
    }

    /// <summary>
    /// The page component sits on the root while everything visible sits in the body. The root can
    /// thus stay active while the body is switched off, and the page opens and closes the body
    /// through rootItem.
    /// </summary>
    public static SceneObject MoreGamesPage()
    {
        var root = Screen(nameof(PromotMoreGamesList), Order + 30);
        var page = root.SceneObject.AddComponent<PromotMoreGamesList>();
        var body = Fill("Root", root);
        Backdrop(body);
        page.gameTitles.Add(Label("GameTitle", body, Top, new Vector2(0f, -72f), new Vector2(800f, 70f), "", 50));
        Label("Subtitle", body, Top, new Vector2(0f, -130f), new Vector2(800f, 40f), "MORE GAMES FROM THE MAKERS", 24,
            ScreenColors.Muted.ToColor(), bold: false);
        // Insets of 40 at the sides, 180 at the top and 80 at the bottom, which leaves the list
        // below the subtitle's lower edge at 150.
        var listArea = Rect("List", body, Vector2.Zero, Vector2.One, new Vector2(0f, -50f), new Vector2(-80f, -260f));
        GameGrid<PromotScrollList_PromotGames>(listArea);
        var close = CloseButton(body, page, nameof(PromotMoreGamesList.CloseGameList));
        _ = close;
        page.rootItem = body.SceneObject;
        // The freezer goes on the body and not on the root, which stays active even while the page
        // is closed.
        page.timeFreezer = Freeze(body.SceneObject);
        root.SceneObject.AddComponent<PromotCanvasOrientation>();
        // Hidden last, once all is built and wired, so the page starts closed.
        body.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    /// <summary>A vertical scrolling grid of game tiles with a yellow bar, paging in more as it nears its end.</summary>
    static T GameGrid<T>(UiRectangle area) where T : PromotScrollList, new()
    {
        var (view, content, _) = ScrollPieces.Vertical("Scroll", area, Centre, Vector2.Zero, Vector2.Zero);
        var viewRect = (UiRectangle)view.Transform;
        viewRect.anchorMin = Vector2.Zero;
        viewRect.anchorMax = Vector2.One;
        viewRect.sizeDelta = Vector2.Zero;
        view.movementType = ScrollMovement.Clamped;
        // The content's own fitter is switched off so that it does not set the content's size. The
        // scroll view must come with one, or this line throws.
        content.SceneObject.GetComponent<SizeFitter>()!.Enabled = false;
        var grid = content.SceneObject.AddComponent<GridLayout>(g =>
        {
            g.spacing = new Vector2(22f, 22f);
            g.padding = new Padding(12f, 12f, 12f, 12f);
            g.childAlignment = TextAlign.Top;
        });
        // The tile is built once per grid and given to the list as its item prefab, so a change to
        // its size affects the window's tabs and the page alike.
        var template = PromotionCards.Tile("GameTile", content, new Vector2(250f, 360f));
        var list = area.SceneObject.AddComponent<T>(l =>
        {
            l.scrollRect = view;
            l.itemParent = content;
            l.layoutGroup = grid;
            l.itemPrefab = template;
            l.limitMinShowAreaSize = true;
        });
        // The waiting text hangs on the area, not the content, so the grid does not lay it out as
        // a tile and it does not scroll.
        var empty = Label("Waiting", area, Centre, Vector2.Zero, new Vector2(600f, 60f), "LOADING GAMES…", 30, ScreenColors.Muted.ToColor());
        list.emptyItemFlags.Add(empty.SceneObject);
        area.SceneObject.AddComponent<LoadMoreNearEnd>(w => (w.list, w.view) = (list, view));
        return list;
    }

    static void Backdrop(UiRectangle parent)
    {
        // Covers the parent and catches the pointer, so presses that miss the controls do not fall
        // through to the game behind.
        var back = Picture(Fill("Backdrop", parent), null, ScreenColors.Charcoal.ToColor(), catchesPointer: true);
        _ = back;
        HazardBand("TopBand", parent, top: true);
        HazardBand("BottomBand", parent, top: false);
    }

    static Button CloseButton(UiRectangle parent, object target, string method, bool? argument = null)
    {
        var button = IconButton("CloseButton", parent, TopRight, new Vector2(-62f, -62f), 76f, ScreenIcons.Close(SKColors.White));
        // The test is for null, not for true: an argument of false still counts as a value and is
        // bound, which is how the covering widgets pass false to SetActive. Without an argument
        // the method is bound with no parameter.
        if (argument is { } value) button.onClick.Bind(target, method, value);
        else button.onClick.Bind(target, method);
        return button;
    }

    /// <summary>
    /// The holder should be the object that is shown and hidden: the root for the covering widgets,
    /// the body for the more-games page.
    /// </summary>
    static TimeFreezer Freeze(SceneObject holder) => holder.AddComponent<TimeFreezer>(f =>
    {
        f.alwaysFreeze = true;
        f.alwaysUnFreeze = true;
    });
}

/// <summary>Asks a paged list for more once its view is scrolled near the end.</summary>
internal sealed class LoadMoreNearEnd : Component
{
    public PromotScrollList? list;
    public ScrollView? view;
    /// <summary>
    /// How many games the list held when it was last asked; -1 matches no count, so the first
    /// request is never held back.
    /// </summary>
    int askedAt = -1;

    protected override void OnFrame()
    {
        // Asks once per list length. With 20 games loaded, one request goes out near the end and
        // no other follows until the count differs from 20, however many frames the view rests
        // there. An empty list is left alone, since its first page is not requested here.
        if (list is null || view is null || list.hasLoadAllContent || list.infos.Count == 0 || askedAt == list.infos.Count) return;
        // The position falls towards 0 at the bottom, so this lets through the last twentieth of
        // the scroll range.
        if (view.verticalNormalizedPosition > 0.05f) return;
        // Noted before the call, so that if the page arrives within it, the count has already
        // moved on and a later frame may ask again.
        askedAt = list.infos.Count;
        list.LoadNextPage();
    }
}
