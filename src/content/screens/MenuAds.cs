using Roadworks.Ads;
using Roadworks.Content.Templates;
using Roadworks.Core;
using Roadworks.Platform.Services.Ads;
using Roadworks.UI.Components;

namespace Roadworks.Content.Screens;

/// <summary>
/// What the menu screens carry for the ad layer: a banner at a free edge, and, on the start screen, where the back key
/// has nowhere further back to go, its exit dialog.
/// </summary>
internal static class MenuAds
{
    /// <summary>
    /// The screen wants the network banner at the bottom, in the strip that the screen keeps free of buttons, where
    /// banners are allowed at all.
    /// </summary>
    public static void Banner()
    {
        if (!AdPolicy.BannersAllowed) return;
        new SceneObject("Banner").AddComponent<SDKBannerAdComponent>(b =>
            b.ShowOption = new BannerShowOptions(AdBannerPosition.Bottom, Lumeno.PromotBannerType.Banner));
    }

    /// <summary>The back key opens the exit dialog, after an interstitial only where interruptions are allowed.</summary>
    public static void BackKey()
    {
        new SceneObject("BackKey").AddComponent<CheckExitGame>(c =>
        {
            c.exitGamePrefab = Engine.Current.Templates.Load(ExitDialogTemplate.Path);
            c.showAdaBeforeDialog = AdPolicy.InterstitialsAllowed;
        });
    }

    /// <summary>
    /// Where the screen's notices open (the no-video notice among them): the middle of the screen, over everything the
    /// screen's canvas holds.
    /// </summary>
    public static void DialogAnchor(UiRectangle root)
    {
        var anchor = ScreenKit.Rect("FWindow", root, ScreenKit.Centre, Vector2.Zero, new Vector2(10f));
        anchor.SceneObject.AddComponent<FinalPosition>(p => p.positionType = FinalPosition.PositionType.FWindow);
    }

    /// <summary>Both, as the start screen has them.</summary>
    public static void Build()
    {
        Banner();
        BackKey();
    }
}
