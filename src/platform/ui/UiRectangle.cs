using System.Numerics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>
/// A UI rectangle placed by anchors (fractions of its parent's rectangle) and a pivot. Its size is the anchored span of
/// the parent plus <see cref="sizeDelta"/>; its pivot stands at the anchors' reference point plus
/// <see cref="anchoredPosition"/>. Children of a UI object are UI objects.
/// </summary>
public class UiRectangle : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    // The local position that layout wrote last. Both the anchored position and the local position may be written by
    // game code; a local position that differs from the one layout wrote was moved on purpose, and wins.
    Vector2 laidOutPosition;
    bool laidOut;

    UiRectangle? ParentRect => Parent as UiRectangle;

    /// <summary>The anchored position with the local depth.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition, LocalPosition.Z);
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y);
            LocalPosition = LocalPosition with { Z = value.Z };
            Sync();
        }
    }

    /// <summary>The rectangle in its own space, around the pivot.</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            return new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The size in the parent's units: the anchored span of the parent plus <see cref="sizeDelta"/>.</summary>
    public Vector2 Size => ParentSize * (anchorMax - anchorMin) + sizeDelta;

    Vector2 ParentSize => ParentRect?.Size ?? Vector2.Zero;

    /// <summary>The lower left corner relative to the lower left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - offsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper right corner relative to the upper right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - offsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
        }
    }

    /// <summary>Sets the width (axis 0) or height (axis 1) while keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentSize;
        if (axis == 0) sizeDelta.X = size - parent.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = size - parent.Y * (anchorMax.Y - anchorMin.Y);
    }

    /// <summary>Sets width and height while keeping the anchors.</summary>
    public void SetSize(Vector2 size)
    {
        SetSizeWithCurrentAnchors(0, size.X);
        SetSizeWithCurrentAnchors(1, size.Y);
    }

    /// <summary>Anchors to all four edges of the parent with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        offsetMin = new Vector2(left, bottom);
        offsetMax = new Vector2(-right, -top);
    }

    /// <summary>The four corners in world space, in the order bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        SyncChain();
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.x, r.y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.x, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.y, 0), m);
    }

    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>Where the pivot stands in the parent's space when the anchored position is zero.</summary>
    Vector2 AnchorReference
    {
        get
        {
            if (ParentRect is not { } parent) return Vector2.Zero;
            var parentRect = parent.Rect;
            return parentRect.Min + parentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
        }
    }

    /// <summary>Places this rectangle under its parent's; layout calls it every frame, parents first.</summary>
    internal void Sync()
    {
        var reference = AnchorReference;
        var local = LocalPosition;
        if (laidOut && new Vector2(local.X, local.Y) != laidOutPosition)
            anchoredPosition = new Vector2(local.X, local.Y) - reference;
        var placed = reference + anchoredPosition;
        LocalPosition = new Vector3(placed, local.Z);
        laidOutPosition = placed;
        laidOut = true;
    }

    /// <summary>Lays out this rectangle and its UI ancestors, for a caller that needs an answer before layout runs.</summary>
    internal void SyncChain()
    {
        if (ParentRect is { } parent && parent.SceneObject.GetComponent<Canvas>() is not { IsRoot: true }) parent.SyncChain();
        if (SceneObject.GetComponent<Canvas>() is not { IsRoot: true }) Sync();
    }
}
