namespace Roadworks.DevTools.Tools.Inspectors;

/// <summary>
/// Mirrors every layout value of a UI rectangle into a record the editor shows, and re-anchors the rectangle at its
/// own place in its parent, so that it keeps that place whatever size the parent takes.
/// </summary>
public sealed class RectTransformInfoViewer : Component
{
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>The layout values of one rectangle, copied for display.</summary>
    [Serializable]
    public sealed class RectValueInfo
    {
        public Vector2 anchoredPosition;
        public Vector3 anchoredPosition3D;
        public Vector2 anchorMax;
        public Vector2 anchorMin;
        public Vector2 offsetMax;
        public Vector2 offsetMin;
        public Vector2 pivot;
        public UiRect rect;
        public Vector2 rectSize;
        public Vector2 sizeDelta;

        /// <summary>Where the pivot stands in the parent, 0 to 1 across the parent's rectangle on each axis.</summary>
        public Vector2 inParentAnchor;

        public void GetValueInfo(UiRectangle? item)
        {
            if (item.Alive() is not { } r) return;
            anchoredPosition = r.anchoredPosition;
            anchoredPosition3D = r.AnchoredPosition3D;
            anchorMax = r.anchorMax;
            anchorMin = r.anchorMin;
            offsetMax = r.offsetMax;
            offsetMin = r.offsetMin;
            pivot = r.pivot;
            rect = r.Rect;
            rectSize = rect.Size;
            sizeDelta = r.sizeDelta;
            inParentAnchor = CaculateInParentAnchor(r);
        }
    }

    const string NullTarget = "SetToParentAnchorByAxis Null targetRect value";

    public UiRectangle? targetRect;
    public RectValueInfo valueInfo = new();

    /// <summary>Editor set-up: the component's own rectangle.</summary>
    public void Reset() => targetRect = Transform as UiRectangle;

    protected override void OnCreate() => targetRect ??= Transform as UiRectangle;

    protected override void OnFrame() => Refresh();

    /// <summary>Copies the rectangle's present values into the record; a missing rectangle leaves the record as it was.</summary>
    public void Refresh()
    {
        if (targetRect.Exists()) valueInfo.GetValueInfo(targetRect);
    }

    [InspectorCommand]
    public void SetHorizontalToParentAnchor()
    {
        Refresh();
        SetToParentAnchorByAxis(targetRect, valueInfo.inParentAnchor, Axis.Horizontal);
    }

    [InspectorCommand]
    public void SetVerticalToParentAnchor()
    {
        Refresh();
        SetToParentAnchorByAxis(targetRect, valueInfo.inParentAnchor, Axis.Vertical);
    }

    [InspectorCommand]
    public void SetAllAnchorToParentAnchor()
    {
        Refresh();
        SetToParentAnchorBothAxis(targetRect, valueInfo.inParentAnchor);
    }

    /// <summary>Anchors the rectangle on one axis at the given point of its parent, keeping its place and size.</summary>
    public static void SetToParentAnchorByAxis(UiRectangle? targetRect, Vector2 inParentAnchor, Axis axis)
    {
        if (targetRect.Alive() is not { } r)
        {
            Log.Error(NullTarget);
            return;
        }
        var i = (int)axis;
        var size = r.Size[i];
        r.anchorMin[i] = inParentAnchor[i];
        r.anchorMax[i] = inParentAnchor[i];
        r.anchoredPosition[i] = 0f;
        r.SetSizeWithCurrentAnchors(i, size);
    }

    /// <summary>Anchors the rectangle on both axes at the given point of its parent, keeping its place and size.</summary>
    public static void SetToParentAnchorBothAxis(UiRectangle? targetRect, Vector2 inParentAnchor)
    {
        if (targetRect.Alive() is not { } r)
        {
            Log.Error(NullTarget);
            return;
        }
        var size = r.Size;
        r.anchorMin = inParentAnchor;
        r.anchorMax = inParentAnchor;
        r.anchoredPosition = Vector2.Zero;
        r.SetSizeWithCurrentAnchors(0, size.X);
        r.SetSizeWithCurrentAnchors(1, size.Y);
    }

    /// <summary>The pivot's place in the parent as fractions of the parent's rectangle; (0.5, 0.5) outside the UI.</summary>
    public static Vector2 CaculateInParentAnchor(UiRectangle item)
    {
        if (item.Parent is not UiRectangle parent) return new Vector2(0.5f, 0.5f);
        var parentSize = parent.Rect.Size;
        return new Vector2(
            CaculateAnchorPosition(item.anchoredPosition.X, parentSize.X, item.anchorMin.X, item.anchorMax.X, item.pivot.X),
            CaculateAnchorPosition(item.anchoredPosition.Y, parentSize.Y, item.anchorMin.Y, item.anchorMax.Y, item.pivot.Y));
    }

    /// <summary>
    /// The anchors' reference point (the minimum anchor plus the pivot's share of the anchor span) plus the position as a
    /// fraction of the parent's size; not clamped, so a rectangle outside its parent reads below 0 or above 1.
    /// </summary>
    public static float CaculateAnchorPosition(float currentPosition, float parentSizeValue, float contentAnchorMin,
        float contentAnchorMax, float contentPivot)
    {
        if (MathF.Abs(parentSizeValue) <= float.Epsilon) return 0.5f;
        var k = ((0.5f - contentAnchorMax) * contentPivot + (0.5f - contentAnchorMin) * (1f - contentPivot)) * parentSizeValue;
        return (currentPosition - (k - parentSizeValue / 2f)) / parentSizeValue;
    }
}
