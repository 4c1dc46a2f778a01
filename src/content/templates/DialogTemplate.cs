using Roadworks.Ads;
using Roadworks.Content.Screens;
using Roadworks.UI.Components;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Templates;

/// <summary>
/// The info dialog, opened at a screen's window anchor: a charcoal panel with the message, OK or No and Yes, and a hint
/// line that shows on request; a wash behind it reaches past the screen's edges and takes every click.
/// </summary>
internal static class DialogTemplate
{
    public const string Path = InfoWindowsCtrl.TemplatePath;

    static readonly Vector2 PanelSize = new(620f, 340f);
    static readonly Vector2 ButtonSize = new(230f, 80f);

    public static SceneObject Build()
    {
        var root = Rect("Dialog", null, Centre, Vector2.Zero, PanelSize);
        // Its own canvas, drawn and clicked over every widget, whatever was pushed after it; under the message box.
        root.SceneObject.AddComponent<Canvas>(c => (c.overrideSorting, c.sortingOrder) = (true, 850));
        var dialog = root.SceneObject.AddComponent<InfoWindowsCtrl>();
        root.SceneObject.AddComponent<BannerToggler>(t => (t.autoLockBanner, t.autoUnLockBanner) = (true, true));
        BoxPieces.Blocker(root, reach: 4000f);
        var body = BoxPieces.SolidPanel("Body", root, Centre, Vector2.Zero, PanelSize);
        HazardBand("Band", body, top: true, height: 10f).UiRectangle!.sizeDelta = new Vector2(-60f, 10f);
        dialog.body = body;
        dialog.info = Label("Info", body, Centre, new Vector2(0f, 62f), new Vector2(PanelSize.X - 80f, 120f), "", 30, bold: false);
        var tip = Label("BuyTip", body, Centre, new Vector2(0f, -12f), new Vector2(PanelSize.X - 80f, 36f),
            "Skipping a level takes a short video.", 22, ScreenColors.MachineYellow.ToColor(), bold: false);
        tip.SceneObject.SetActive(false);
        dialog.buytip = tip.SceneObject;

        var ok = MainButton("Ok", body, Bottom, new Vector2(0f, 62f), ButtonSize, "OK");
        var yes = MainButton("Yes", body, Bottom, new Vector2(ButtonSize.X / 2f + 14f, 62f), ButtonSize, "YES");
        var no = DarkButton("No", body, Bottom, new Vector2(-ButtonSize.X / 2f - 14f, 62f), ButtonSize, "NO", 30);
        ok.onClick.Bind(dialog, nameof(InfoWindowsCtrl.OnYes));
        yes.onClick.Bind(dialog, nameof(InfoWindowsCtrl.OnYes));
        no.onClick.Bind(dialog, nameof(InfoWindowsCtrl.OnNo));
        (dialog.ok, dialog.yes, dialog.no) = (ok.SceneObject, yes.SceneObject, no.SceneObject);
        return root.SceneObject;
    }
}
