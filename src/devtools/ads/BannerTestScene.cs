/*
 * Builds a screen for trying banner options, with an SDKBannerAdComponent on its own object and an
 * SDKBannarTest on the panel that drives it. The drop-downs are stored in the test component,
 * which fills them and listens to them when it starts; the two buttons call it directly.
 */
using Roadworks.Ads;
using Roadworks.DevTools.Switcher;
using Roadworks.UI.Components;

namespace Roadworks.DevTools.Ads;

/// <summary>A banner screen whose banner size, edge and house-banner option are chosen from drop-downs.</summary>
public static class BannerTestScene
{
    public const string Name = "BannerTest";

    public static void Build(Scene scene)
    {
        _ = scene;
        var root = DevBench.Open("BannerTestCanvas", "BANNERS");
        var loader = new SceneObject("BannerScreen").AddComponent<SDKBannerAdComponent>();
        var panel = DevBench.Section(root, "THIS SCREEN'S BANNER", 340f, 600f, 150f, 500f);
        // The loader is set as the component is added, because InitFoldItems returns at once
        // without one and the drop-downs would stay unfilled.
        var test = panel.SceneObject.AddComponent<SDKBannarTest>(t => t.networkBannerLoader = loader);

        // The rows go down the panel, and their lists open downwards over the rows beneath.
        (string caption, Action<DropDownItem> keep)[] rows =
        [
            ("SIZE", d => test.bannerSizeTypeItemList = [d]),
            ("EDGE", d => test.positionTypeItemList = [d]),
            ("HOUSE BANNER", d => test.bannerPromotOptionTypeItemList = [d]),
        ];
        var y = -96f;
        foreach (var (caption, keep) in rows)
        {
            DevBench.Caption(caption, panel, new Vector2(-80f, y), 200f);
            // Each keep stores its picker as a group of one, which must happen before the test's
            // OnStart reads the groups.
            keep(DevBench.Picker(caption.Replace(" ", "", StringComparison.Ordinal) + "Picker", panel, new Vector2(110f, y), 300f));
            y -= 84f;
        }
        DevBench.Button("CLOSE BANNER", panel, new Vector2(-130f, -380f), 240f, main: false).onClick.Bind(test, nameof(SDKBannarTest.CloseBannerAd));
        DevBench.Button("SHOW BANNER", panel, new Vector2(130f, -380f), 240f).onClick.Bind(test, nameof(SDKBannarTest.ShowBannerAd));
    }
}
