using System.Numerics;

namespace Roadworks.Platform.UI;

/// <summary>Which way a scrollbar's value grows.</summary>
public enum ScrollbarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A bar with a handle whose place shows a value from 0 to 1 and whose length shows how much of the content is in view.
/// Dragging the handle sets the value; a press beside it moves the value a handle's length that way.
/// </summary>
public sealed class Scrollbar : UiControl, IDragReceiver
{
    /// <summary>The handle; it slides inside its parent rectangle.</summary>
    public UiRectangle? handleRect;

    public ScrollbarDirection direction = ScrollbarDirection.LeftToRight;

    /// <summary>The handle's length as a part of the bar, 0 to 1.</summary>
    public float size = 0.2f;

    /// <summary>Values allowed between 0 and 1 when above 1; any value when 0 or 1.</summary>
    public int numberOfSteps;

    public BoundEvent<float> onValueChanged = new();

    float value;
    Vector2 grabOffset;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value without raising the change event; for the scroll view that the bar follows.</summary>
    public void SetValue(float newValue) => Set(newValue, notify: false);

    public bool IsVertical => direction is ScrollbarDirection.BottomToTop or ScrollbarDirection.TopToBottom;

    bool IsReversed => direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    int Axis => IsVertical ? 1 : 0;

    void Set(float newValue, bool notify)
    {
        var v = Math.Clamp(float.IsFinite(newValue) ? newValue : 0f, 0f, 1f);
        if (numberOfSteps > 1) v = MathF.Round(v * (numberOfSteps - 1)) / (numberOfSteps - 1);
        if (v == value) return;
        value = v;
        UpdateHandle();
        if (notify) onValueChanged.Invoke(value);
    }

    UiRectangle? Track => handleRect?.Parent as UiRectangle;

    protected internal override void OnLateFrame()
    {
        base.OnLateFrame();
        UpdateHandle();
    }

    /// <summary>Puts the handle's anchors where the value and the size say.</summary>
    void UpdateHandle()
    {
        if (handleRect is null) return;
        var s = Math.Clamp(size, 0f, 1f);
        var start = value * (1f - s);
        if (IsReversed) start = 1f - start - s;
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (Axis == 0)
        {
            min.X = start;
            max.X = start + s;
        }
        else
        {
            min.Y = start;
            max.Y = start + s;
        }
        handleRect.anchorMin = min;
        handleRect.anchorMax = max;
    }

    public override void OnPress(Pointer pointer)
    {
        base.OnPress(pointer);
        if (!IsInteractable() || handleRect is null || Track is not { } track) return;
        var local = handleRect.ScreenToLocal(pointer.Position);
        if (handleRect.Rect.Contains(local))
        {
            // Held where it was caught, so the handle does not jump to centre itself under the pointer.
            grabOffset = local - handleRect.Rect.Center;
            return;
        }
        grabOffset = Vector2.Zero;
        var atTrack = track.ScreenToLocal(pointer.Position);
        var handleCentre = track.InverseTransformPoint(handleRect.Position);
        var beyond = Axis == 0 ? atTrack.X - handleCentre.X : atTrack.Y - handleCentre.Y;
        var step = MathF.Max(size, 0.1f) * MathF.Sign(beyond) * (IsReversed ? -1f : 1f);
        Value = value + step;
    }

    public void OnDragStart(Pointer pointer)
    {
    }

    public void OnDrag(Pointer pointer)
    {
        if (!IsInteractable() || handleRect is null || Track is not { } track) return;
        var r = track.Rect;
        var local = track.ScreenToLocal(pointer.Position) - grabOffset;
        var length = (Axis == 0 ? r.width : r.height) * (1f - Math.Clamp(size, 0f, 1f));
        if (length <= 0f) return;
        var handleLength = (Axis == 0 ? r.width : r.height) * Math.Clamp(size, 0f, 1f);
        var from = (Axis == 0 ? local.X - r.x : local.Y - r.y) - handleLength / 2f;
        var v = from / length;
        Value = IsReversed ? 1f - v : v;
    }
}
