/*
 * Builds a bench canvas of four side-by-side sections and wires its controls to two components on
 * the canvas root. The server, banner and more-games sections hand their pickers, fields and
 * switch to a LumenoDemo and bind their buttons to its methods by name. The library section binds
 * its buttons to PromotionBench, which looks up LumenoManagers.Instance at the time of the call
 * and does nothing on the manager when that is null. PromotionStatus works apart from both: it
 * polls LumenoManagers.Existing and rewrites one label, so a button's effect shows there at the
 * next refresh, not at once.
 */
using Lumeno;
using Roadworks.Ads;
using Roadworks.Content.Screens;
using Roadworks.DevTools.Switcher;
using Roadworks.Promotion.App;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.DevTools.Promotion;

/// <summary>
/// A bench for cross-promotion against the server in settings.json. The promotion demo's controls choose the platform
/// and bundle the manager reports, the banner's size and edge and the dropping of installed games, and work the
/// more-games page, the banner, the house interstitial and a typed address; beside them, buttons call the library
/// directly for the house banner at either edge, both interstitials, the tabbed window, the games page and the video
/// card, over a line of what the manager knows.
/// </summary>
public static class PromotionTestScene
{
    public const string Name = "PromotionTest";

    /// <summary>The bundle ids offered: the game's own and a second one the server may not know.</summary>
    public static readonly List<string> Bundles = ["com.roadworks.game", "com.roadworks.demo"];

    /// <summary>
    /// The demo is attached before the sections are built because they assign its control fields
    /// and bind buttons to it; only the banner is handed over in the AddComponent callback. Code in
    /// LumenoDemo that runs on attachment therefore cannot count on the pickers and fields being
    /// set.
    /// </summary>
    public static void Build(Scene scene)
    {
        _ = scene;
        var root = DevBench.Open("PromotionTestCanvas", "PROMOTION");
        // A banner screen of the bench's own, off until a button asks for its banner, so that opening the bench shows none.
        var bannerScreen = new SceneObject("BannerScreen");
        var banner = bannerScreen.AddComponent<SDKBannerAdComponent>();
        bannerScreen.SetActive(false);
        var demo = root.SceneObject.AddComponent<LumenoDemo>(d => d.bannerAdItem = banner);

        // The sections' left edges follow from the widths with a gap of 16: 24 + 300 + 16 = 340,
        // 340 + 290 + 16 = 646, and 646 + 290 + 16 = 952. Widening one means moving those to its
        // right.
        Server(DevBench.Section(root, "SERVER", 24f, 300f), demo);
        Adverts(DevBench.Section(root, "ADS", 340f, 290f), demo);
        MoreGames(DevBench.Section(root, "MORE GAMES", 646f, 290f), demo);
        Library(DevBench.Section(root, "LIBRARY", 952f, 304f), root);
    }

    static void Server(UiRectangle panel, LumenoDemo demo)
    {
        DevBench.Caption("PLATFORM", panel, new Vector2(0f, -66f), 260f);
        // With no items passed, Picker builds an empty drop-down and sets AutoInit to false, so
        // its entries have to come from the component that holds it.
        demo.platform = DevBench.Picker("PlatformPicker", panel, new Vector2(0f, -100f), 260f);
        DevBench.Caption("BUNDLE", panel, new Vector2(0f, -142f), 260f);
        demo.bundleDrowDown = DevBench.Picker("BundlePicker", panel, new Vector2(0f, -176f), 260f);
        // The spread makes a separate collection, so ids added to the picker's list leave the
        // shared Bundles as it is.
        demo.bundleDrowDown.itemList = [.. Bundles];
        demo.bundleInput = DevBench.Field("BundleField", panel, new Vector2(0f, -232f), 260f, "Another bundle id");
        DevBench.Button("ADD BUNDLE", panel, new Vector2(0f, -284f), 260f, main: false).onClick.Bind(demo, nameof(LumenoDemo.AddBundle));
        DevBench.Caption("INSTALLED GAMES", panel, new Vector2(0f, -330f), 260f);
        demo.CullInstallFlagToggle = DevBench.Switch("DropInstalled", panel, new Vector2(0f, -370f), 260f, "LEAVE OUT");
        DevBench.Button("START AGAIN", panel, new Vector2(0f, -440f), 260f).onClick.Bind(demo, nameof(LumenoDemo.Init));
    }

    static void Adverts(UiRectangle panel, LumenoDemo demo)
    {
        DevBench.Caption("BANNER SIZE", panel, new Vector2(0f, -66f), 250f);
        demo.bannerType = DevBench.Picker("BannerSizePicker", panel, new Vector2(0f, -100f), 250f);
        DevBench.Caption("BANNER EDGE", panel, new Vector2(0f, -142f), 250f);
        demo.bannerPosition = DevBench.Picker("BannerEdgePicker", panel, new Vector2(0f, -176f), 250f);
        (string label, string method, bool main)[] buttons =
        [
            ("SHOW BANNER", nameof(LumenoDemo.ShowBannerAd), true), ("CLOSE BANNER", nameof(LumenoDemo.HideBannerAd), false),
            ("RELOAD BANNER", nameof(LumenoDemo.CheckReload), false), ("HOUSE INTERSTITIAL", nameof(LumenoDemo.ShowInterstitialAds), true),
        ];
        // Rows start at -240, below the edge picker at -176, and step down by 56, giving -240,
        // -296, -352 and -408. With buttons 42 high that leaves 14 between them, and a further
        // entry in the table lands at -464 without other changes.
        var y = -240f;
        foreach (var (label, method, main) in buttons)
        {
            DevBench.Button(label, panel, new Vector2(0f, y), 250f, main).onClick.Bind(demo, method);
            y -= 56f;
        }
    }

    static void MoreGames(UiRectangle panel, LumenoDemo demo)
    {
        DevBench.Button("WAIT FOR PAGE", panel, new Vector2(0f, -82f), 250f).onClick.Bind(demo, nameof(LumenoDemo.MoreGamesList_InitWithCheckTimeout));
        DevBench.Button("WAIT AND SHOW", panel, new Vector2(0f, -138f), 250f).onClick.Bind(demo, nameof(LumenoDemo.MoreGameList_ShowWithDelay));
        // This button and the next bind the same method and differ only in the bool passed with
        // the binding: true here, false for the other.
        DevBench.Button("SHOW OR FAIL", panel, new Vector2(0f, -194f), 250f, main: false)
            .onClick.Bind(demo, nameof(LumenoDemo.MoreGameList_ShowAndCheck), true);
        DevBench.Button("SHOW WHEN READY", panel, new Vector2(0f, -250f), 250f, main: false)
            .onClick.Bind(demo, nameof(LumenoDemo.MoreGameList_ShowAndCheck), false);

        DevBench.Caption("OPEN AN ADDRESS", panel, new Vector2(0f, -314f), 250f);
        // The last argument is the field's starting text; the one before it is the hint, which
        // shows only once the field has been emptied.
        demo.startHead = DevBench.Field("AddressStart", panel, new Vector2(0f, -350f), 250f, "Scheme", "mailto:");
        demo.targetEmail = DevBench.Field("AddressRest", panel, new Vector2(0f, -402f), 250f, "Address", "tester@example.org");
        DevBench.Button("OPEN ADDRESS", panel, new Vector2(0f, -458f), 250f).onClick.Bind(demo, nameof(LumenoDemo.SendEmail));
    }

    /// <summary>The library's own calls, each a button, and the line of what the manager knows.</summary>
    static void Library(UiRectangle panel, UiRectangle root)
    {
        // The bench sits on the canvas root, not the panel, and must exist before the loop, which
        // binds every button to it.
        var bench = root.SceneObject.AddComponent<PromotionBench>();
        (string label, string method)[] buttons =
        [
            ("BANNER TOP", nameof(PromotionBench.BannerTop)), ("BANNER BOTTOM", nameof(PromotionBench.BannerBottom)),
            ("HIDE BANNER", nameof(PromotionBench.HideBanner)), ("INTERSTITIAL", nameof(PromotionBench.Interstitial)),
            ("FULL SCREEN", nameof(PromotionBench.FullScreen)), ("MORE GAMES", nameof(PromotionBench.MoreGames)),
            ("GAMES PAGE", nameof(PromotionBench.GamesPage)), ("VIDEO", nameof(PromotionBench.VideoCard)),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Eight rows 52 apart run from -82 to -446. A ninth would land at -498 and run into
            // the status label at -512, so that label has to move if the table grows.
            var position = new Vector2(0f, -82f - i * 52f);
            // The label serves as both object name and caption, so these objects keep the spaces
            // in their names, where DevBench.Button strips them.
            var button = MainButton(buttons[i].label, panel, Top, position, new Vector2(264f, DevBench.RowHeight), buttons[i].label,
                fontSize: 20);
            button.onClick.Bind(bench, buttons[i].method);
        }
        var status = Label("Status", panel, Top, new Vector2(0f, -512f), new Vector2(270f, 72f), "", 16, ScreenColors.Muted.ToColor(),
            bold: false);
        status.resizeTextForBestFit = false;
        root.SceneObject.AddComponent<PromotionStatus>(s => s.status = status);
    }
}

/// <summary>The library's own calls, one a button.</summary>
internal sealed class PromotionBench : Component
{
    static LumenoManagers? Manager => LumenoManagers.Instance;

    /// <summary>
    /// The value is thrown away; the property is read only for what its getter does, ahead of the
    /// first button press.
    /// </summary>
    protected override void OnStart() => _ = Manager;

    public void BannerTop() => Manager?.ShowBannerAd(new PromotBannerShowOptions(PromotBannerPosition.Top, PromotBannerType.Banner));

    public void BannerBottom() => Manager?.ShowBannerAd(new PromotBannerShowOptions(PromotBannerPosition.Botton, PromotBannerType.Banner));

    public void HideBanner() => Manager?.HideBannerAd();

    public void Interstitial() => Manager?.ShowInterstitialAds();

    public void FullScreen() => Manager?.ShowFullScreenInterstitialAds();

    public void MoreGames() => Manager?.OpenPromotMoreGames(false);

    /// <summary>
    /// Kept between presses and passed by reference, so Display can see the card from an earlier
    /// press and put another in its place.
    /// </summary>
    PromotVideo? video;

    public void VideoCard()
    {
        // Comparing with true folds a missing manager into the not-ready case: the call then
        // yields null, which is not true, and the message is logged.
        if (Manager?.IsPromotVideoReady() == true) PromotItem.Display(ref video);
        else Log.Info("no video card is ready yet");
    }

    public void GamesPage()
    {
        var page = PromotMoreGamesList.Instance;
        if (page is null) return;
        // The wait of 3 is set up before the show request, which takes two callbacks: the first
        // logs a page closed after showing, the second a page that was not ready.
        page.InitWithCheckTimeout(3f);
        page.ShowAndCheckAfterTimeout(() => Log.Info("games page closed after showing"), () => Log.Info("games page not ready"));
    }
}

/// <summary>What the manager knows, refreshed twice a second.</summary>
internal sealed class PromotionStatus : Component
{
    public Text? status;
    /// <summary>
    /// Seconds until the next refresh. It starts at zero, so the first frame with a label set
    /// writes the text straight away.
    /// </summary>
    float left;

    protected override void OnFrame()
    {
        // The subtraction comes first, so the countdown runs even while there is no label.
        // Unscaled time keeps the line refreshing when the game's time is slowed or stopped.
        if ((left -= Clock.UnscaledDeltaTime) > 0 || status is null) return;
        left = 0.5f;
        // Existing can be null, which is reported as "no manager". The cases are tested in order,
        // so a missing server setting hides the counts even when a manager is there.
        var m = LumenoManagers.Existing;
        status.text = m is null ? "no manager" : !ServerConnector.IsConfigured ? "no promotion server set"
            : $"promotion {(m.enablePromot ? "on" : "off")}\n{m.promotGames.Count} promoted, {m.unPromotGames.Count} others\n"
              + $"banner {(m.IsPromotBannerReady() ? "ready" : "waiting")}";
    }
}
