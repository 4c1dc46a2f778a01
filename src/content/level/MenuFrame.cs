using Roadworks.Content.Screens;
using Roadworks.UI.Components;
using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Level;

/// <summary>
/// What the three level menus share: a shade that dims the frozen city and takes every press, a charcoal panel that
/// springs in over it, both played by the menu's tween id, a heading over a short hazard band, and the labelled buttons.
/// </summary>
internal static class MenuFrame
{
    public static readonly Vector2 RowButton = new(176f, 66f);

    const float ShadeAlpha = 0.6f;

    /// <summary>A menu filling the screen, and its panel; the menu's component goes on the first.</summary>
    public static (UiRectangle menu, UiRectangle panel) Build(UiRectangle root, string name, string tweenId,
        Vector2 size)
    {
        var menu = Fill(name, root);
        var shade = Picture(Fill("Shade", menu), null, Color.Clear, catchesPointer: true);
        var dim = ScreenColors.StripeDark.ToColor();
        shade.SceneObject.AddComponent<UITween>(t =>
        {
            t.tweenName = tweenId;
            t.tweenType = UITweenType.uiColor;
            t.showTime = 0.25f;
            t.hideTime = 0.2f;
            t.showStartColor = dim.WithAlpha(0f);
            t.showTargetColor = dim.WithAlpha(ShadeAlpha);
            t.hideColor = dim.WithAlpha(0f);
        });
        shade.SceneObject.AddComponent<FadeShield>(f => f.shade = shade);
        var panel = Panel("Panel", menu, Centre, Vector2.Zero, size);
        Pop(panel, tweenId, 0.6f, 0.32f);
        return (menu, panel);
    }

    /// <summary>
    /// A scale tween of <paramref name="tweenId"/> that springs an element in from <paramref name="from"/>; the element
    /// stands at that scale from the moment its group plays, through any delay.
    /// </summary>
    public static UITween Pop(Transform target, string tweenId, float from, float time, float delay = 0f)
    {
        target.LocalScale = Vector3.Zero;
        return target.SceneObject.AddComponent<UITween>(t =>
        {
            t.tweenName = tweenId;
            t.tweenType = UITweenType.uiScale;
            t.showTime = time;
            t.showDelayTime = delay;
            t.hideTime = 0.18f;
            t.showEase = Ease.OutBack;
            t.hideEase = Ease.InBack;
            t.showStartScale = new Vector3(from);
            t.showTargetScale = Vector3.One;
            t.hideScale = Vector3.Zero;
        });
    }

    /// <summary>The panel's heading and the band under it; returns the heading's text.</summary>
    public static Text Heading(UiRectangle panel, string text, Color? color = null)
    {
        var heading = Label("Heading", panel, Top, new Vector2(0f, -54f), new Vector2(panel.sizeDelta.X - 60f, 60f), text, 44,
            color);
        var band = HazardBand("Stripe", panel, top: true, height: 10f).UiRectangle!;
        band.anchorMin = band.anchorMax = Top;
        band.sizeDelta = new Vector2(132f, 10f);
        band.anchoredPosition = new Vector2(0f, -96f);
        return heading;
    }

    /// <summary>A dark button with an icon before its label, for the ways out of a menu.</summary>
    public static Button RowButtonAt(UiRectangle panel, string name, Vector2 position, string label, Sprite icon)
    {
        var (rect, button) = ButtonBase(name, panel, Centre, position, RowButton, DarkFace);
        Icon("Icon", rect, Centre, new Vector2(-RowButton.X / 2f + 34f, 2.5f), 30f, icon);
        Label("Label", rect, Centre, new Vector2(18f, 2.5f), new Vector2(RowButton.X - 76f, 40f), label, 24, null,
            TextAlign.Left);
        return button;
    }

    /// <summary>Dark buttons side by side, centred on the panel at <paramref name="y"/>.</summary>
    public static Button[] Row(UiRectangle panel, float y, params (string name, string label, Sprite icon)[] buttons)
    {
        var step = RowButton.X + 16f;
        var x = -step * (buttons.Length - 1) / 2f;
        return [.. buttons.Select((b, k) => RowButtonAt(panel, b.name, new Vector2(x + step * k, y), b.label, b.icon))];
    }

    public static (string, string, Sprite) WayToRetry => ("RetryButton", "RETRY", HudIcons.Retry(SKColors.White));

    public static (string, string, Sprite) WayToLevels => ("LevelsButton", "LEVELS", HudIcons.Levels(SKColors.White));

    public static (string, string, Sprite) WayToStart => ("MenuButton", "MENU", HudIcons.Home(SKColors.White));
}
