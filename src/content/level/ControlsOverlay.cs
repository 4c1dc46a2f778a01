using Roadworks.Content.Screens;
using Roadworks.Core;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Level;

/// <summary>
/// The first run's guide to the driving screen: a card in the middle with the keys and the goal, and a tag over each
/// control. It lets every press through to the controls; its button, the first press of a drive key or the gas, the
/// level's first stop, or the end of a reading time dismisses it, and it never shows again.
/// </summary>
internal static class ControlsOverlay
{
    static readonly Vector2 BottomLeft = Vector2.Zero;
    static readonly Vector2 BottomRight = new(1f, 0f);

    /// <param name="pushes">Whether the level is won by pushing stones into pits rather than by parking at its end.</param>
    public static void Build(bool pushes)
    {
        var root = Screen("ControlsOverlay", sortingOrder: 5);
        Picture(Fill("Wash", root), null, ScreenColors.StripeDark.ToColor().WithAlpha(0.45f));
        var card = Panel("Card", root, Centre, new Vector2(0f, 94f), new Vector2(580f, 330f));
        card.SceneObject.GetComponent<Image>()!.raycastTarget = false;
        HazardBand("Band", card, top: true, height: 10f).UiRectangle!.sizeDelta = new Vector2(-60f, 10f);
        Label("Title", card, Top, new Vector2(0f, -52f), new Vector2(540f, 46f), "HOW TO DRIVE", 34);
        var lines = new[]
        {
            "Steer with the wheel, or A and D",
            "Gas and brake at the bottom right: W, S, and Shift",
            "The lever picks D to go forward, R to back",
            pushes ? "Park in the bay, then push the stones into the pit" : "Park square in the glowing bay until its circle fills",
        };
        for (var k = 0; k < lines.Length; k++)
            Label("Line" + (k + 1), card, Top, new Vector2(0f, -98f - k * 38f), new Vector2(540f, 34f), lines[k], 24,
                Color.White.WithAlpha(0.9f), bold: false);
        var ok = MainButton("GotItButton", card, Bottom, new Vector2(0f, 52f), new Vector2(260f, 64f), "GOT IT",
            ScreenIcons.Play(ScreenColors.Charcoal), 30);
        Tag(root, "SteerTag", BottomLeft, new Vector2(178f, 412f), 150f, "STEER");
        Tag(root, "PedalsTag", BottomRight, new Vector2(-158f, 262f), 220f, "BRAKE  ·  GAS");
        Tag(root, "GearTag", BottomRight, new Vector2(-392f, 262f), 130f, "GEAR");
        Tag(root, "PauseTag", TopRight, new Vector2(-121f, -124f), 220f, "VIEW  ·  PAUSE");
        var guide = root.SceneObject.AddComponent<DisplayWidgetsControl>(d =>
        {
            d.widgets = [card.SceneObject];
            d.buttons = [ok];
        });
        root.SceneObject.AddComponent<GuideDismissal>(g => g.guide = guide);
        root.SceneObject.AddComponent<GuideCardFit>(f => f.card = card);
    }

    static void Tag(UiRectangle root, string name, Vector2 anchor, Vector2 position, float width, string text)
    {
        var tag = Rect(name, root, anchor, position, new Vector2(width, 44f));
        Picture(tag, YellowFace);
        Label("Label", tag, Centre, new Vector2(0f, 1.5f), new Vector2(width - 16f, 34f), text, 22, ScreenColors.Charcoal.ToColor());
    }
}
