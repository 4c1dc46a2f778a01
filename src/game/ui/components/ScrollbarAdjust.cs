namespace Roadworks.UI.Components;

/// <summary>
/// Replaces a scrollbar's handle by a centred copy that follows the bar's value and can be dragged, with an invisible
/// touch area several times the bar's width so that a thin bar is easy to catch.
/// </summary>
public sealed class ScrollbarAdjust : Component, IPressReceiver, IReleaseReceiver, IDragReceiver
{
    public Scrollbar? scrollbar;

    /// <summary>Nothing reads it.</summary>
    public ScrollView? scrollRect;

    public UiRectangle? scrollBarRect;
    public UiRectangle? handle;
    public UiRectangle? targetCloneHandle;
    public Vector2 targetAnchorPosition;
    public UiRectangle? expandArea;

    /// <summary>How many times the bar's cross size the touch area spans.</summary>
    public float expandScrollBarAreaValue = 1f;

    public bool drag;

    /// <summary>Takes the bar of its own object, its handle and its rectangle, as a scene builder does after making them.</summary>
    public void Reset()
    {
        scrollbar = GetComponent<Scrollbar>();
        if (scrollbar is null) return;
        handle = scrollbar.handleRect;
        scrollBarRect = scrollbar.Transform as UiRectangle;
    }

    protected override void OnStart() => CloneHandle();

    [InspectorCommand]
    public void CloneHandle()
    {
        if (!handle.Exists()) return;
        if (handle.SceneObject.GetComponent<Image>() is { } own) own.Enabled = false;
        SetExpandArea();
        SetAnchor();
    }

    bool Vertical => scrollbar?.IsVertical ?? true;

    public void SetExpandArea()
    {
        if (!handle.Exists() || scrollBarRect is null) return;
        if (!expandArea.Exists())
        {
            var copy = Objects.Instantiate(handle.SceneObject, handle.Parent);
            copy.Name = "ExpandScrollArea";
            expandArea = (UiRectangle)copy.Transform;
            if (copy.GetComponent<Image>() is { } image)
            {
                image.Enabled = true;
                image.color = new Color(1f, 1f, 1f, 0f);
                image.raycastTarget = true;
            }
        }
        Centre(expandArea);
        var bar = scrollBarRect.Rect.Size;
        expandArea.SetSize(Vertical ? new Vector2(bar.X * expandScrollBarAreaValue, bar.Y) : new Vector2(bar.X, bar.Y * expandScrollBarAreaValue));
    }

    /// <summary>Makes the visible copy of the handle, which the bar's state tints now show on, and sizes it to the bar's size.</summary>
    [InspectorCommand]
    public void SetAnchor()
    {
        if (!handle.Exists() || scrollbar is null || scrollBarRect is null) return;
        if (!targetCloneHandle.Exists())
        {
            var copy = Objects.Instantiate(handle.SceneObject, handle.Parent);
            copy.Name = "Handle";
            targetCloneHandle = (UiRectangle)copy.Transform;
            if (copy.GetComponent<Image>() is { } image)
            {
                image.Enabled = true;
                image.raycastTarget = false;
                scrollbar.targetGraphic = image;
            }
        }
        var keep = targetCloneHandle.anchoredPosition;
        Centre(targetCloneHandle);
        targetCloneHandle.anchoredPosition = keep;
        var bar = scrollBarRect.Rect.Size;
        var size = Math.Clamp(scrollbar.size, 0f, 1f);
        targetCloneHandle.SetSize(Vertical ? new Vector2(bar.X, bar.Y * size) : new Vector2(bar.X * size, bar.Y));
    }

    static void Centre(UiRectangle rect)
    {
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f);
        rect.anchoredPosition = Vector2.Zero;
        rect.LocalRotation = Quaternion.Identity;
        rect.LocalScale = Vector3.One;
    }

    protected override void OnLateFrame()
    {
        if (!targetCloneHandle.Exists() || !scrollbar.Exists() || scrollBarRect is null)
        {
            Enabled = false;
            return;
        }
        SetAnchor();
        if (drag) AdjustScrollValue();
        else AdjustRect();
    }

    float BarLength => scrollBarRect is null ? 0f : Vertical ? scrollBarRect.Rect.height : scrollBarRect.Rect.width;

    bool Reversed => scrollbar?.direction is ScrollbarDirection.TopToBottom or ScrollbarDirection.RightToLeft;

    /// <summary>The copy follows the value: (value − 0.5) × (1 − size) of the bar's length from its centre.</summary>
    [InspectorCommand]
    public void AdjustRect()
    {
        if (targetCloneHandle is null) return;
        var offset = OffsetPercent() * BarLength * (Reversed ? -1f : 1f);
        var p = targetCloneHandle.anchoredPosition;
        targetCloneHandle.anchoredPosition = Vertical ? p with { Y = offset } : p with { X = offset };
    }

    /// <summary>The value follows the dragged copy.</summary>
    public void AdjustScrollValue()
    {
        if (targetCloneHandle is null || scrollbar is null) return;
        var p = targetCloneHandle.anchoredPosition;
        var along = (Vertical ? p.Y : p.X) * (Reversed ? -1f : 1f);
        scrollbar.Value = OffsetValue(along);
    }

    public float OffsetPercent() => scrollbar is null ? 0f : (scrollbar.Value - 0.5f) * (1f - scrollbar.size);

    /// <summary>The value at a distance from the bar's centre; a bar whose handle fills it stays at the middle.</summary>
    public float OffsetValue(float position)
    {
        var free = 1f - (scrollbar?.size ?? 0f);
        var length = BarLength;
        if (free <= 0f || length <= 0f) return 0.5f;
        return position / length / free + 0.5f;
    }

    public float MaxOffsetValue() => (1f - (scrollbar?.size ?? 0f)) * 0.5f;

    public void OnPress(Pointer pointer)
    {
        drag = true;
        Follow(pointer);
    }

    public void OnRelease(Pointer pointer)
    {
        Follow(pointer);
        drag = false;
    }

    public void OnDragStart(Pointer pointer) => Follow(pointer);

    public void OnDrag(Pointer pointer) => Follow(pointer);

    public void OnDragEnd(Pointer pointer) => Follow(pointer);

    /// <summary>Puts the copy under the pointer, kept within the bar.</summary>
    void Follow(Pointer pointer)
    {
        if (targetCloneHandle is null || targetCloneHandle.Parent is not UiRectangle parent) return;
        var local = parent.ScreenToLocal(pointer.Position) - parent.Rect.Center;
        targetCloneHandle.anchoredPosition = local;
        ClampHandle();
    }

    [InspectorCommand]
    public void ClampHandle()
    {
        if (targetCloneHandle is null || scrollBarRect is null) return;
        var p = targetCloneHandle.anchoredPosition;
        var limit = BarLength * MaxOffsetValue();
        targetCloneHandle.anchoredPosition = Vertical
            ? new Vector2(0f, Math.Clamp(p.Y, -limit, limit))
            : new Vector2(Math.Clamp(p.X, -limit, limit), 0f);
    }
}
