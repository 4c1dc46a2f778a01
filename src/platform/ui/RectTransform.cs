using System.Numerics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>A UI rectangle placed by anchors (fractions of its parent's rectangle) and a pivot.</summary>
public class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);
}
