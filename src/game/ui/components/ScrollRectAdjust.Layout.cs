namespace Roadworks.UI.Components;

public sealed partial class ScrollRectAdjust
{
    /// <summary>
    /// The allowed anchored positions of a content on one axis, from the view's size V, the content's size C, its anchors
    /// and its pivot p: the free travel max(C − V, 0) centred on an anchor term and a pivot term.
    /// </summary>
    public static void GetPositionRange(out Vector2 range, ref float freeMoveSizeOffset, ref float anchorPositionOffset,
        ref float pivotPositionOffset, float scrollRectSizeValue, float contentSizeValue, float contentAnchorMin,
        float contentAnchorMax, float contentPivot)
    {
        var v = scrollRectSizeValue;
        var p = contentPivot;
        freeMoveSizeOffset = MathF.Max(contentSizeValue - v, 0f);
        anchorPositionOffset = v * ((1f - p) * (0.5f - contentAnchorMin) + p * (0.5f - contentAnchorMax));
        pivotPositionOffset = contentSizeValue * (p - 0.5f);
        var centre = anchorPositionOffset + pivotPositionOffset;
        range = new Vector2(-freeMoveSizeOffset / 2f + centre, freeMoveSizeOffset / 2f + centre);
    }

    public static void GetPositionRange(out Vector2 range, UiRectangle scrollRect, UiRectangle scrollContent, int axis)
    {
        float free = 0f, anchor = 0f, pivot = 0f;
        GetPositionRange(out range, ref free, ref anchor, ref pivot, GetVectorAxisValue(axis, scrollRect.Rect.Size),
            GetVectorAxisValue(axis, scrollContent.Rect.Size), GetVectorAxisValue(axis, scrollContent.anchorMin),
            GetVectorAxisValue(axis, scrollContent.anchorMax), GetVectorAxisValue(axis, scrollContent.pivot));
    }

    /// <summary>Whether the position is further than <paramref name="maxOffset"/> below the range (or above it).</summary>
    public static bool CheckAnchorPositionRange(out Vector2 range, ref float freeMoveSizeOffset, ref float anchorPositionOffset,
        ref float pivotPositionOffset, float currentPosition, float maxOffset, bool checkMinRange, float scrollRectSizeValue,
        float contentSizeValue, float contentAnchorMin, float contentAnchorMax, float contentPivot)
    {
        GetPositionRange(out range, ref freeMoveSizeOffset, ref anchorPositionOffset, ref pivotPositionOffset, scrollRectSizeValue,
            contentSizeValue, contentAnchorMin, contentAnchorMax, contentPivot);
        return checkMinRange ? range.X - currentPosition > maxOffset : currentPosition - range.Y > maxOffset;
    }

    /// <summary>The axis a scroll view moves along; one that moves both ways, or neither, is logged as unknown.</summary>
    public static int GetScrollRectDirectionAxis(ScrollView scrollRect)
    {
        if (scrollRect.horizontal != scrollRect.vertical)
            return scrollRect.horizontal ? 0 : 1;
        Log.Error(scrollRect.Name + "-> Unknow scroll Direction " + Clock.RealtimeSinceStartup);
        return scrollRect.horizontal ? 0 : 1;
    }

    public static float GetVectorAxisValue(int axis, Vector2 value) => axis == 0 ? value.X : value.Y;

    public static float GetElementSizeValue(int axis, LayoutElement? element) =>
        element is null ? 0f : axis == 0 ? element.minWidth : element.minHeight;

    public static float GetPaddingValue(LayoutGroup group, int axis) => axis == 0 ? group.padding.Horizontal : group.padding.Vertical;

    public static float GetMinLayoutSize(int elementCount, float elementSize, float elementSpace, float layoutPadding) =>
        elementCount * elementSize + (elementCount - 1) * elementSpace + layoutPadding;

    public static int GetMaxElementCount(float layoutSize, float elementSize, float elementSpace, float layoutPadding)
    {
        var step = elementSize + elementSpace;
        return step <= 0f ? 0 : (int)MathF.Floor((layoutSize - layoutPadding + elementSpace) / step);
    }

    /// <summary>The size along an axis that a grid needs for a number of cells; a grid too narrow for one cell holds one a line.</summary>
    public static float GetMinLayoutSize(int elementCount, Vector2 cellSize, GridLayout grid, int axis, float additionLayoutSize)
    {
        grid.cellSize = cellSize;
        var cross = 1 - axis;
        var gridSize = grid.UiRectangle?.Rect.Size ?? Vector2.Zero;
        var perLine = Math.Max(1, GetMaxElementCount(GetVectorAxisValue(cross, gridSize), GetVectorAxisValue(cross, cellSize),
            GetVectorAxisValue(cross, grid.spacing), GetPaddingValue(grid, cross)));
        var lines = (int)MathF.Ceiling(elementCount / (float)perLine);
        return GetPaddingValue(grid, axis) + additionLayoutSize + GetVectorAxisValue(axis, cellSize) * lines +
               GetVectorAxisValue(axis, grid.spacing) * (lines - 1);
    }

    /// <summary>The content size a laid-out list of elements needs along an axis, applied to the content when one is given.</summary>
    public static float CaculateLayoutSize(int elementCount, LayoutGroup? layoutGroup, LayoutElement? layoutElementPreset, int axis,
        UiRectangle? contentRect, float additionLayoutSize, UiRectangle? limitShowAreaRect)
    {
        if (layoutGroup is null)
        {
            Log.Error("target layoutGroup is null.  " + Clock.RealtimeSinceStartup);
            return 0f;
        }
        float result;
        if (layoutGroup is GridLayout grid)
        {
            var cell = layoutElementPreset is null ? grid.cellSize : new Vector2(layoutElementPreset.minWidth, layoutElementPreset.minHeight);
            result = GetMinLayoutSize(elementCount, cell, grid, axis, additionLayoutSize);
        }
        else
        {
            if (layoutElementPreset is null)
            {
                Log.Error("target layoutElementPreset is null.  " + Clock.RealtimeSinceStartup);
                return 0f;
            }
            var spacing = layoutGroup is LineLayout line ? line.spacing : 0f;
            result = GetPaddingValue(layoutGroup, axis) + additionLayoutSize +
                     GetElementSizeValue(axis, layoutElementPreset) * elementCount + spacing * (elementCount - 1);
        }
        if (limitShowAreaRect is not null) result = MathF.Max(result, GetVectorAxisValue(axis, limitShowAreaRect.Rect.Size));
        contentRect?.SetSizeWithCurrentAnchors(axis, result);
        return result;
    }

    public static float CaculateLayoutSize(int elementCount, LayoutGroup? layoutGroup, LayoutElement? layoutElementPreset,
        ScrollView scrollRect, float additionLayoutSize)
    {
        if (scrollRect.horizontal == scrollRect.vertical) return 0f;
        var axis = GetScrollRectDirectionAxis(scrollRect);
        return CaculateLayoutSize(elementCount, layoutGroup, layoutElementPreset, axis, scrollRect.content, additionLayoutSize,
            scrollRect.Transform as UiRectangle);
    }

    /// <summary>The normalised scroll position that shows an element's line, for lists of several elements a line.</summary>
    public static float CacualteNormalizedPosition(int elementIndex, int totalElementCount, int singleLineElementCount)
    {
        if (totalElementCount <= 0 || singleLineElementCount <= 0) return 0f;
        var lines = (int)MathF.Ceiling(totalElementCount / (float)singleLineElementCount);
        var line = (int)MathF.Ceiling((elementIndex + 1) / (float)singleLineElementCount);
        var value = line < lines / 2 ? line - 1 : line;
        return Math.Clamp(value / (float)lines, 0f, 1f);
    }
}
