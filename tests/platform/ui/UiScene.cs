using System.Numerics;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.UI;

namespace Roadworks.Platform.Tests.UI;

/// <summary>Builds small interface trees for tests: a canvas, rectangles on it, and what they carry.</summary>
internal static class UiScene
{
    public static HeadlessHost Host(int width = 1280, int height = 720) => new(width: width, height: height);

    public static UiRectangle Canvas(CanvasScaleMode mode = CanvasScaleMode.ConstantPixelSize, float match = 0f, int order = 0)
    {
        var o = new SceneObject("Canvas", new UiRectangle());
        o.AddComponent<Canvas>(c => c.sortingOrder = order);
        o.AddComponent<CanvasSizer>(s =>
        {
            s.uiScaleMode = mode;
            s.matchWidthOrHeight = match;
        });
        return (UiRectangle)o.Transform;
    }

    public static UiRectangle Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 size)
    {
        var rect = new UiRectangle
        {
            anchorMin = anchorMin,
            anchorMax = anchorMax,
            pivot = pivot,
            anchoredPosition = position,
            sizeDelta = size,
        };
        _ = new SceneObject(name, rect);
        rect.SetParent(parent, false);
        return rect;
    }

    /// <summary>A rectangle with its lower left corner at a point of a parent that fills the screen.</summary>
    public static UiRectangle At(Transform parent, string name, float x, float y, float width, float height) =>
        Rect(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    public static Button Button(Transform parent, string name, float x, float y, float width, float height)
    {
        var rect = At(parent, name, x, y, width, height);
        rect.SceneObject.AddComponent<Image>();
        return rect.SceneObject.AddComponent<Button>();
    }

    /// <summary>The rectangle on the screen, in pixels from the bottom left.</summary>
    public static UiRect OnScreen(UiRectangle rect)
    {
        var c = rect.GetWorldCorners();
        return UiRect.FromMinMax(new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }
}
