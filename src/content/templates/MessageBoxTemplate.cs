using Roadworks.Ads;
using Roadworks.Content.Screens;
using Roadworks.Core;
using Roadworks.UI.Components;
using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Templates;

/// <summary>
/// The message box: a charcoal panel over a dark wash that takes every click, with the message, OK or No and Yes, and a
/// close button for Cancel; and the rating panel, five stars with a line and a button to leave it.
/// </summary>
internal static class MessageBoxTemplate
{
    public const string Path = MessageBox.TemplatePath;

    static readonly Vector2 PanelSize = new(660f, 380f);
    static readonly Vector2 ButtonSize = new(250f, 82f);

    public static SceneObject Build()
    {
        var root = Screen("MessageBox", sortingOrder: 900);
        var box = root.SceneObject.AddComponent<MessageBox>();
        // No banner may lie over the box's buttons while it is open.
        root.SceneObject.AddComponent<BannerToggler>(t => (t.autoLockBanner, t.autoUnLockBanner) = (true, true));
        BoxPieces.Blocker(root);

        var message = BoxPieces.SolidPanel("MessageBoxRoot", root, Centre, Vector2.Zero, PanelSize);
        HazardBand("Band", message, top: true, height: 10f).UiRectangle!.sizeDelta = new Vector2(-60f, 10f);
        box.messageText = Label("Message", message, Centre, new Vector2(0f, 50f), new Vector2(PanelSize.X - 90f, 190f), "", 32,
            align: TextAlign.Center, bold: false);
        box.messageText.resizeTextMinSize = 18;
        var ok = MainButton("OkButton", message, Bottom, new Vector2(0f, 80f), ButtonSize, "OK");
        var yes = MainButton("YesButton", message, Bottom, new Vector2(ButtonSize.X / 2f + 14f, 80f), ButtonSize, "YES");
        var no = DarkButton("NoButton", message, Bottom, new Vector2(-ButtonSize.X / 2f - 14f, 80f), ButtonSize, "NO", 30);
        var cancel = IconButton("CancelButton", message, TopRight, new Vector2(-44f, -44f), 60f, ScreenIcons.Close(SKColors.White));
        (box.okButton, box.yesButton, box.noButton, box.cancelButton) = (ok, yes, no, cancel);
        box.okButtonText = LabelOf(ok);
        box.yesButtonText = LabelOf(yes);
        box.noButtonText = LabelOf(no);
        foreach (var button in new[] { ok, yes, no, cancel })
            button.onClick.BindWithObject(box, nameof(MessageBox.OnButtonClick), button);
        box.messageBoxRoot = message.SceneObject;

        box.starRoot = RatingPanel(root, out box.rateText).SceneObject;
        box.starRoot.SetActive(false);
        return root.SceneObject;
    }

    static Text? LabelOf(Button button) => button.Transform.Find("Label")?.SceneObject.GetComponent<Text>();

    /// <summary>
    /// The rating panel: five stars that light up to the one under the pointer and open the store page, a line, and
    /// buttons to put the question off or to turn it off for good.
    /// </summary>
    static UiRectangle RatingPanel(UiRectangle root, out Text line)
    {
        var panel = BoxPieces.SolidPanel("StarRoot", root, Centre, Vector2.Zero, PanelSize);
        HazardBand("Band", panel, top: true, height: 10f).UiRectangle!.sizeDelta = new Vector2(-60f, 10f);
        Label("Title", panel, Top, new Vector2(0f, -62f), new Vector2(PanelSize.X - 120f, 50f), "ENJOYING THE GAME?", 34);
        var row = Rect("Stars", panel, Centre, new Vector2(0f, 56f), new Vector2(420f, 80f));
        var handler = panel.SceneObject.AddComponent<StarHandler>(h =>
        {
            h.StarRoot = row.SceneObject;
            h.SelectedSprite = ScreenIcons.Star(lit: true);
            h.UnselectedSprite = ScreenIcons.Star(lit: false);
        });
        for (var k = 0; k < 5; k++)
        {
            var star = Picture(Rect("Star" + (k + 1), row, Centre, new Vector2((k - 2) * 82f, 0f), new Vector2(70f)),
                ScreenIcons.Star(lit: false), catchesPointer: true);
            star.SceneObject.AddComponent<StarButton>(b => (b.ID, b.Handler) = (k, handler));
        }
        line = Label("RateText", panel, Centre, new Vector2(0f, -26f), new Vector2(PanelSize.X - 90f, 70f), "", 24,
            ScreenColors.Muted.ToColor(), bold: false);
        var small = new Vector2(250f, 70f);
        var later = DarkButton("LaterButton", panel, Bottom, new Vector2(small.X / 2f + 14f, 58f), small, "NOT NOW", 26);
        later.onClick.Bind(handler, nameof(StarHandler.MaybeClicked));
        var never = DarkButton("NeverButton", panel, Bottom, new Vector2(-small.X / 2f - 14f, 58f), small, "DON'T ASK AGAIN", 24);
        never.onClick.Bind(handler, nameof(StarHandler.NeverClicked));
        return panel;
    }
}
