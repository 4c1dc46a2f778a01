using Roadworks.Content.Screens;
using Tandor.Widget;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Templates;

/// <summary>The parts that the boxes and widgets share: a screen-wide shade that takes every click, and their tweens.</summary>
internal static class BoxPieces
{
    /// <summary>A dark wash over everything under the box; it catches the pointer, so nothing behind can be used.</summary>
    public static Image Blocker(Transform parent, float alpha = 0.6f, float reach = 0f)
    {
        var rect = Fill("Blocker", parent);
        // A box parented inside a smaller rectangle still has to cover the whole screen.
        if (reach > 0f) rect.Stretch(-reach, -reach, -reach, -reach);
        return Picture(rect, null, new Color(0.06f, 0.07f, 0.09f, alpha), catchesPointer: true);
    }

    /// <summary>A rounded charcoal panel that hides what is under it, for boxes that stand over busy screens.</summary>
    public static UiRectangle SolidPanel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var panel = Panel(name, parent, anchor, position, size);
        panel.SceneObject.GetComponent<Image>()!.color = Color.White;
        return panel;
    }

    /// <summary>A fade of a whole widget in and out on real time.</summary>
    public static UITween Fade(SceneObject o, float seconds = 0.22f) => o.AddComponent<UITween>(t =>
    {
        t.tweenType = UITween.UITweenType.CanvasGroupAlpha;
        t.startAlpha = 0f;
        t.showTargetAlpha = 1f;
        t.hideAlpha = 0f;
        t.showTime = t.hideTime = seconds;
        t.showEase = Ease.OutQuad;
        t.hideEase = Ease.InQuad;
    });

    /// <summary>A panel that grows in with a small overshoot and shrinks a little as it goes.</summary>
    public static UITween Pop(UiRectangle panel) => panel.SceneObject.AddComponent<UITween>(t =>
    {
        t.tweenType = UITween.UITweenType.uiScale;
        t.showStartScale = new Vector3(0.86f);
        t.showTargetScale = Vector3.One;
        t.hideScale = new Vector3(0.9f);
        t.showTime = 0.3f;
        t.hideTime = 0.2f;
        t.showEase = Ease.OutBack;
        t.hideEase = Ease.InQuad;
    });

    /// <summary>A slide from an anchored position into place, and back out.</summary>
    public static UITween Slide(UiRectangle rect, Vector2 from, float seconds = 0.35f) => rect.SceneObject.AddComponent<UITween>(t =>
    {
        t.tweenType = UITween.UITweenType.uiPosition;
        t.showStartPosition = new Vector3(from, 0f);
        t.showTargetPosition = new Vector3(rect.anchoredPosition, 0f);
        t.hidePosition = new Vector3(from, 0f);
        t.showTime = seconds;
        t.hideTime = seconds * 0.7f;
        t.showEase = Ease.OutCubic;
        t.hideEase = Ease.InCubic;
    });

    /// <summary>A title over a thin hazard band along the top of a panel.</summary>
    public static void Header(UiRectangle panel, string title, float width)
    {
        Label("Title", panel, Top, new Vector2(0f, -46f), new Vector2(width - 140f, 52f), title, 34);
        var band = HazardBand("Band", panel, top: true, height: 8f);
        band.UiRectangle!.sizeDelta = new Vector2(-44f, 8f);
        band.UiRectangle.anchoredPosition = new Vector2(0f, -82f);
    }
}
