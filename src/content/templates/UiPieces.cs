namespace Roadworks.Content.Templates;

/// <summary>Small builders for interface objects: a rectangle, an image and a text, placed by anchors.</summary>
internal static class UiPieces
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A rectangle at a fixed size, anchored at one point of its parent.</summary>
    public static UiRectangle Rect(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        Rect(name, parent, anchor, anchor, position, size);

    /// <summary>A rectangle between two anchors; a size of zero with anchors 0 and 1 fills the parent.</summary>
    public static UiRectangle Rect(string name, Transform? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position,
        Vector2 size)
    {
        var rect = new UiRectangle
        {
            anchorMin = anchorMin,
            anchorMax = anchorMax,
            pivot = Centre,
            anchoredPosition = position,
            sizeDelta = size,
        };
        var o = new SceneObject(name, rect);
        if (parent is not null) rect.SetParent(parent, worldPositionStays: false);
        o.Layer = 5;
        return rect;
    }

    public static Image Image(UiRectangle rect, Sprite? sprite, Color color)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    public static Text Text(UiRectangle rect, string text, int fontSize, Color color)
    {
        var label = rect.SceneObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.raycastTarget = false;
        label.bold = true;
        label.alignment = TextAlign.Center;
        return label;
    }
}
