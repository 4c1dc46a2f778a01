using Lumeno;
using Roadworks.Content.Screens;
using Roadworks.Promotion.App;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.DevTools.Promotion;

/// <summary>
/// A bench for cross-promotion against the server in settings.json: it shows what the manager knows and has buttons for
/// the house banner at either edge, both interstitials, the tabbed more-games window, the game's own more-games page
/// and the video card.
/// </summary>
public static class PromotionTestScene
{
    public const string Name = "PromotionTest";

    public static void Build(Scene scene)
    {
        _ = scene;
        new SceneObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>(c => c.clearFlags = CameraClear.SolidColor);
        var root = Screen("PromotionTestCanvas");
        MenuBackdrop.Build(root, "PROMOTION");
        var panel = Panel("Controls", root, Centre, new Vector2(0f, -40f), new Vector2(760f, 470f));
        var status = Label("Status", panel, Top, new Vector2(0f, -48f), new Vector2(700f, 60f), "", 24, ScreenColors.Muted.ToColor(), bold: false);
        root.SceneObject.AddComponent<PromotionStatus>(s => s.status = status);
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
            var position = new Vector2((i % 2 - 0.5f) * 340f, 120f - i / 2 * 92f - 40f);
            var button = MainButton(buttons[i].label, panel, Centre, position, new Vector2(320f, 76f), buttons[i].label, fontSize: 26);
            button.onClick.Bind(bench, buttons[i].method);
        }
    }
}

/// <summary>The bench's buttons.</summary>
internal sealed class PromotionBench : Component
{
    static LumenoManagers? Manager => LumenoManagers.Instance;

    protected override void OnStart() => _ = Manager;

    public void BannerTop() => Manager?.ShowBannerAd(new PromotBannerShowOptions(PromotBannerPosition.Top, PromotBannerType.Banner));

    public void BannerBottom() => Manager?.ShowBannerAd(new PromotBannerShowOptions(PromotBannerPosition.Botton, PromotBannerType.Banner));

    public void HideBanner() => Manager?.HideBannerAd();

    public void Interstitial() => Manager?.ShowInterstitialAds();

    public void FullScreen() => Manager?.ShowFullScreenInterstitialAds();

    public void MoreGames() => Manager?.OpenPromotMoreGames(false);

    public void Publisher() => Manager?.OpenPromotMoreGames(true);

    PromotVideo? video;

    public void VideoCard()
    {
        if (Manager?.IsPromotVideoReady() == true) PromotItem.Display(ref video);
        else Log.Info("no video card is ready yet");
    }

    public void GamesPage()
    {
        var page = PromotMoreGamesList.Instance;
        if (page is null) return;
        page.InitWithCheckTimeout(3f);
        page.ShowAndCheckAfterTimeout(() => Log.Info("games page closed after showing"), () => Log.Info("games page not ready"));
    }
}

/// <summary>One line of what the manager knows, refreshed twice a second.</summary>
internal sealed class PromotionStatus : Component
{
    public Text? status;
    float left;

    protected override void OnFrame()
    {
        if ((left -= Clock.UnscaledDeltaTime) > 0 || status is null) return;
        left = 0.5f;
        var m = LumenoManagers.Existing;
        status.text = m is null ? "no manager" : !ServerConnector.IsConfigured ? "no promotion server set"
            : $"promotion {(m.enablePromot ? "on" : "off")} · {m.promotGames.Count} promoted · {m.unPromotGames.Count} others · "
              + $"banner {(m.IsPromotBannerReady() ? "ready" : "waiting")}";
    }
}
