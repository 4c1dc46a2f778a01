/*
 * Assembles the dialog under one root and returns it with its buttons already wired. Build puts
 * the ExitGame component on the root first, because the buttons are later bound to its methods by
 * name and need it as their target. The rest follows drawing order: the click blocker, then the
 * panel, then what lies on the panel.
 */
using Roadworks.Ads;
using Roadworks.Content.Screens;
using Roadworks.Core;
using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Templates;

/// <summary>
/// The exit dialog that the back key opens: quit or stay, and the makers' other games when there is a page for them.
/// Time stands still while it is open, and no banner covers it.
/// </summary>
internal static class ExitDialogTemplate
{
    public const string Path = "ExitGame";

    static readonly Vector2 PanelSize = new(640f, 320f);
    static readonly Vector2 ButtonSize = new(250f, 82f);

    public static SceneObject Build()
    {
        // 880 sorts below the 900 of the message box and the 1000 of the loading screen, so both
        // can cover this dialog.
        var root = Screen("ExitGame", sortingOrder: 880);
        var exit = root.SceneObject.AddComponent<ExitGame>();
        root.SceneObject.AddComponent<TimeFreezer>(f => (f.alwaysFreeze, f.alwaysUnFreeze) = (true, true));
        root.SceneObject.AddComponent<BannerToggler>(t => (t.autoLockBanner, t.autoUnLockBanner) = (true, true));
        BoxPieces.Blocker(root);
        var body = BoxPieces.SolidPanel("Body", root, Centre, Vector2.Zero, PanelSize);
        HazardBand("Band", body, top: true, height: 10f).UiRectangle!.sizeDelta = new Vector2(-60f, 10f);
        Label("Title", body, Top, new Vector2(0f, -70f), new Vector2(PanelSize.X - 100f, 54f), "LEAVE THE GAME?", 38);
        Label("Line", body, Top, new Vector2(0f, -130f), new Vector2(PanelSize.X - 100f, 40f),
            "Your stars and open levels are kept.", 26, ScreenColors.Muted.ToColor(), bold: false);
        // Half of 250 plus 14 puts the two button centres 139 either side of the middle, leaving
        // 28 between them.
        var quit = MainButton("QuitButton", body, Bottom, new Vector2(ButtonSize.X / 2f + 14f, 72f), ButtonSize, "QUIT");
        quit.onClick.Bind(exit, nameof(ExitGame.Yes));
        var stay = DarkButton("StayButton", body, Bottom, new Vector2(-ButtonSize.X / 2f - 14f, 72f), ButtonSize, "KEEP PLAYING", 28);
        stay.onClick.Bind(exit, nameof(ExitGame.No));
        // Either source is enough for the button; with neither it is not built at all, rather than
        // built and hidden.
        if (GameData.MoreGamesLink.Length > 0 || AdPolicy.HasPromotionHost)
        {
            var more = IconButton("MoreGamesButton", body, TopRight, new Vector2(-50f, -54f), 64f, ScreenIcons.Tiles(SKColors.White));
            more.onClick.Bind(exit, nameof(ExitGame.ShowMoreGame));
        }
        return root.SceneObject;
    }
}
