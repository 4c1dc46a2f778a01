/*
 * Builds the ad console's screen and wires it to one AdsTestDemo component, which does the work.
 * Buttons and switches are bound to that component's methods by name, and the component gets
 * references to the log and the switches so that it can write to them. When it starts, it copies
 * the current ad settings into the switches.
 */
using Roadworks.DevTools.Switcher;

namespace Roadworks.DevTools.Ads;

/// <summary>The ad console: banner buttons, interstitial and video buttons with the wrapper's switches, and its log.</summary>
public static class AdsTestScene
{
    public const string Name = "AdsTest";

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = DevBench.Open("AdsTestCanvas", "AD CONSOLE");
        var banner = DevBench.Section(root, "BANNER", 24f, 260f);
        var shows = DevBench.Section(root, "INTERSTITIALS", 300f, 320f);
        var log = DevBench.Section(root, "LOG", 636f, 620f);
        // The log is handed over while the component is being added; the three switches follow at
        // the end of Build. OnStart skips a switch that is still unset, which would then not show
        // the current setting.
        var demo = root.SceneObject.AddComponent<AdsTestDemo>(d =>
            d.console = DevBench.Console("Console", log, new Vector2(0f, -306f), new Vector2(580f, 480f)));

        (string label, string method, bool? hide)[] bannerButtons =
        [
            ("SHOW BANNER", nameof(AdsTestDemo.ShowBannerAd), null), ("DISPLAY LOADED", nameof(AdsTestDemo.DisplayBanenrWithoutLoad), null),
            ("LOAD BANNER", nameof(AdsTestDemo.LoadBannerAd), false), ("LOAD HIDDEN", nameof(AdsTestDemo.LoadBannerAd), true),
            ("HIDE BANNER", nameof(AdsTestDemo.HideBannerAd), null), ("DESTROY BANNER", nameof(AdsTestDemo.DestoryBanner), null),
        ];
        var y = -82f;
        foreach (var (label, method, hide) in bannerButtons)
        {
            var button = DevBench.Button(label, banner, new Vector2(0f, y), 220f, main: method != nameof(AdsTestDemo.DestoryBanner));
            // The pattern matches false as well as true, so LOAD BANNER passes false and LOAD
            // HIDDEN passes true. Only null, for the methods without a parameter, takes the other
            // branch.
            if (hide is { } flag) button.onClick.Bind(demo, method, flag);
            else button.onClick.Bind(demo, method);
            y -= 56f;
        }

        (string label, string method)[] showButtons =
        [
            ("INTERSTITIAL", nameof(AdsTestDemo.ShowInterstitialAd)), ("HOUSE INTERSTITIAL", nameof(AdsTestDemo.ShowInterstitialHouseAd)),
            ("REWARDED VIDEO", nameof(AdsTestDemo.ShowRewardVideo)), ("FETCH ADS", nameof(AdsTestDemo.FetchAds)),
            ("VALIDATE", nameof(AdsTestDemo.ValidateIntegration)),
        ];
        y = -82f;
        foreach (var (label, method) in showButtons)
        {
            // Rows fall at -82, -138, -194, -250 and -306, so the strict comparison makes the
            // first three main buttons and leaves FETCH ADS and VALIDATE secondary. Adding or
            // reordering rows shifts that split.
            DevBench.Button(label, shows, new Vector2(0f, y), 280f, main: y > -250f).onClick.Bind(demo, method);
            y -= 56f;
        }
        // After five buttons y is -362; the extra gap puts the switches at -374, -436 and -498.
        y -= 12f;
        demo.mediationDebugLog = DevBench.Switch("DebugLog", shows, new Vector2(0f, y), 280f, "DEBUG LOG");
        demo.mediationDebugLog.onValueChanged.Bind(demo, nameof(AdsTestDemo.ToggleMediationDebug));
        demo.autoRefetch = DevBench.Switch("AutoFetch", shows, new Vector2(0f, y - 62f), 280f, "FETCH AGAIN");
        demo.autoRefetch.onValueChanged.Bind(demo, nameof(AdsTestDemo.ToggleAutoFetch));
        demo.showHouseadWhileNoAds = DevBench.Switch("HouseAdWhenNone", shows, new Vector2(0f, y - 124f), 280f, "HOUSE IF NONE");
        demo.showHouseadWhileNoAds.onValueChanged.Bind(demo, nameof(AdsTestDemo.ToggleShowHouseAdsWhileNoInterstitialAd));
    }
}
