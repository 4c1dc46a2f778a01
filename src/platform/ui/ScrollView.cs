using System.Numerics;
using Roadworks.Platform.Geometry;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Time;

namespace Roadworks.Platform.UI;

/// <summary>What a scroll view does when its content is pulled past an edge.</summary>
public enum ScrollMovement
{
    /// <summary>The content goes wherever it is pulled.</summary>
    Unrestricted,

    /// <summary>It follows with growing resistance and springs back when let go.</summary>
    Elastic,

    /// <summary>It stops at the edge.</summary>
    Clamped,
}

/// <summary>
/// A window onto content larger than itself, moved by dragging (with inertia after a flick), by the mouse wheel or by its
/// scrollbars. A drag that begins on a button inside the content scrolls and does not click. It runs on real time, so a
/// list scrolls while the game is paused. Put a <see cref="ClipMask"/> on the viewport to hide what lies outside.
/// </summary>
public sealed class ScrollView : Component, IDragReceiver, IScrollReceiver
{
    public UiRectangle? content;

    /// <summary>The window; the scroll view's own rectangle when none is set.</summary>
    public UiRectangle? viewport;

    public bool horizontal = true;
    public bool vertical = true;
    public ScrollMovement movementType = ScrollMovement.Elastic;

    /// <summary>Seconds, roughly, that the content takes to spring back.</summary>
    public float elasticity = 0.1f;

    public bool inertia = true;

    /// <summary>The part of its speed that a flick keeps after one second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Units the content moves per notch of the mouse wheel.</summary>
    public float scrollSensitivity = 40f;

    public Scrollbar? horizontalScrollbar;
    public Scrollbar? verticalScrollbar;

    /// <summary>Raised with the normalised position whenever the content moves.</summary>
    public BoundEvent<Vector2> onValueChanged = new();

    /// <summary>Units a second that the content is moving at.</summary>
    public Vector2 velocity;

    bool dragging;
    Vector2 pointerStart;
    Vector2 contentStart;
    Vector2 lastPosition;
    bool hasLast;
    Scrollbar? boundHorizontal, boundVertical;

    public UiRectangle? ViewRect => viewport ?? Transform as UiRectangle;

    public bool IsDragging => dragging;

    public Vector2 normalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    // ---- bounds, in the viewport's space ----

    /// <summary>The content's box in the viewport's space.</summary>
    (Vector2 min, Vector2 max) ContentBounds()
    {
        var view = ViewRect!;
        Span<Vector3> corners = stackalloc Vector3[4];
        content!.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = view.InverseTransformPoint(c);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max);
    }

    /// <summary>How far the content must move to sit within the window; content smaller than the window keeps to its top left.</summary>
    Vector2 OverEdge(Vector2 move)
    {
        if (content is null || ViewRect is not { } view) return Vector2.Zero;
        var (min, max) = ContentBounds();
        min += move;
        max += move;
        var r = view.Rect;
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? horizontal : vertical)) continue;
            float lo = axis == 0 ? min.X : min.Y, hi = axis == 0 ? max.X : max.Y;
            float viewLo = axis == 0 ? r.x : r.y, viewHi = axis == 0 ? r.XMax : r.YMax;
            float o;
            if (hi - lo <= viewHi - viewLo) o = axis == 0 ? viewLo - lo : viewHi - hi;
            else if (lo > viewLo) o = viewLo - lo;
            else if (hi < viewHi) o = viewHi - hi;
            else o = 0f;
            if (axis == 0) offset.X = o;
            else offset.Y = o;
        }
        return offset;
    }

    float GetNormalized(int axis)
    {
        if (content is null || ViewRect is not { } view) return 0f;
        var (min, max) = ContentBounds();
        var r = view.Rect;
        var contentSize = axis == 0 ? max.X - min.X : max.Y - min.Y;
        var viewSize = axis == 0 ? r.width : r.height;
        var lo = axis == 0 ? min.X : min.Y;
        var viewLo = axis == 0 ? r.x : r.y;
        if (contentSize <= viewSize) return axis == 0 ? 0f : 1f;
        return (viewLo - lo) / (contentSize - viewSize);
    }

    void SetNormalized(int axis, float value)
    {
        if (content is null || ViewRect is not { } view) return;
        var (min, max) = ContentBounds();
        var r = view.Rect;
        var contentSize = axis == 0 ? max.X - min.X : max.Y - min.Y;
        var viewSize = axis == 0 ? r.width : r.height;
        var free = contentSize - viewSize;
        if (free <= 0f) return;
        var wantedLo = (axis == 0 ? r.x : r.y) - value * free;
        var move = wantedLo - (axis == 0 ? min.X : min.Y);
        MoveContent(axis == 0 ? new Vector2(move, 0f) : new Vector2(0f, move));
    }

    /// <summary>Moves the content by an offset in the viewport's space.</summary>
    void MoveContent(Vector2 viewMove)
    {
        if (content is null || viewMove == Vector2.Zero) return;
        var view = ViewRect!;
        var parent = content.Parent ?? view;
        var world = view.TransformVector(new Vector3(viewMove, 0f));
        var local = parent.InverseTransformVector(world);
        content.anchoredPosition += new Vector2(local.X, local.Y);
        content.SyncChain();
        onValueChanged.Invoke(normalizedPosition);
    }

    // ---- the pointer ----

    public void OnDragStart(Pointer pointer)
    {
        if (content is null || ViewRect is not { } view) return;
        dragging = true;
        velocity = Vector2.Zero;
        // From where the pointer went down, so that the content stays under the finger through the drag threshold.
        pointerStart = view.ScreenToLocal(pointer.PressPosition);
        contentStart = ContentBounds().min;
    }

    public void OnDrag(Pointer pointer)
    {
        if (!dragging || content is null || ViewRect is not { } view) return;
        var delta = view.ScreenToLocal(pointer.Position) - pointerStart;
        if (!horizontal) delta.X = 0f;
        if (!vertical) delta.Y = 0f;
        var move = contentStart + delta - ContentBounds().min;
        var over = OverEdge(move);
        if (movementType == ScrollMovement.Clamped) move += over;
        else if (movementType == ScrollMovement.Elastic && over != Vector2.Zero)
        {
            // Resistance grows with the pull, so the content never gets farther than the window's size past its edge.
            var r = view.Rect;
            var pulled = -over;
            var target = move + over + new Vector2(RubberBand(pulled.X, r.width), RubberBand(pulled.Y, r.height));
            move = target;
        }
        MoveContent(move);
    }

    public void OnDragEnd(Pointer pointer) => dragging = false;

    public void OnScroll(Pointer pointer, Vector2 notches)
    {
        if (content is null) return;
        var step = notches * scrollSensitivity;
        // One wheel serves a list that scrolls one way only.
        if (!vertical && step.X == 0f) step.X = -step.Y;
        var move = new Vector2(horizontal ? -step.X : 0f, vertical ? -step.Y : 0f);
        if (movementType != ScrollMovement.Unrestricted) move += OverEdge(move);
        velocity = Vector2.Zero;
        MoveContent(move);
    }

    static float RubberBand(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    // ---- every frame, on real time ----

    protected internal override void OnLateFrame()
    {
        if (content is null || ViewRect is null) return;
        BindScrollbars();
        var dt = Clock.UnscaledDeltaTime;
        var position = ContentBounds().min;
        if (!dragging && dt > 0f)
        {
            var over = OverEdge(Vector2.Zero);
            var move = new Vector2(Settle(over.X, ref velocity.X, dt), Settle(over.Y, ref velocity.Y, dt));
            if (movementType == ScrollMovement.Clamped) move += OverEdge(move);
            if (move != Vector2.Zero) MoveContent(move);
        }
        if (dragging && inertia && hasLast && dt > 0f)
            velocity = Vector2.Lerp(velocity, (position - lastPosition) / dt, MathF.Min(1f, dt * 10f));
        lastPosition = ContentBounds().min;
        hasLast = true;
        UpdateScrollbars();
    }

    /// <summary>
    /// The move of one axis in a frame without a drag: springing back while past an edge (elastic), else coasting on and
    /// slowing down; the axis's speed is updated.
    /// </summary>
    float Settle(float overEdge, ref float speed, float dt)
    {
        if (movementType == ScrollMovement.Elastic && overEdge != 0f)
        {
            var eased = Maths.SmoothDamp(0f, overEdge, ref speed, MathF.Max(0.01f, elasticity), dt);
            if (MathF.Abs(overEdge - eased) >= 0.5f) return eased;
            speed = 0f;
            return overEdge;
        }
        if (!inertia)
        {
            speed = 0f;
            return 0f;
        }
        speed *= MathF.Pow(decelerationRate, dt);
        if (MathF.Abs(speed) < 1f) speed = 0f;
        return speed * dt;
    }

    void BindScrollbars()
    {
        if (horizontalScrollbar != boundHorizontal)
        {
            boundHorizontal?.onValueChanged.RemoveListener(FromHorizontalBar);
            horizontalScrollbar?.onValueChanged.AddListener(FromHorizontalBar);
            boundHorizontal = horizontalScrollbar;
        }
        if (verticalScrollbar != boundVertical)
        {
            boundVertical?.onValueChanged.RemoveListener(FromVerticalBar);
            verticalScrollbar?.onValueChanged.AddListener(FromVerticalBar);
            boundVertical = verticalScrollbar;
        }
    }

    bool updatingBars;

    void FromHorizontalBar(float value)
    {
        if (!updatingBars) SetNormalized(0, value);
    }

    void FromVerticalBar(float value)
    {
        if (!updatingBars) SetNormalized(1, value);
    }

    void UpdateScrollbars()
    {
        if (ViewRect is not { } view) return;
        var (min, max) = ContentBounds();
        var r = view.Rect;
        updatingBars = true;
        if (horizontalScrollbar.Exists())
        {
            horizontalScrollbar.size = Math.Clamp(r.width / MathF.Max(1e-4f, max.X - min.X), 0f, 1f);
            horizontalScrollbar.SetValue(Math.Clamp(GetNormalized(0), 0f, 1f));
        }
        if (verticalScrollbar.Exists())
        {
            verticalScrollbar.size = Math.Clamp(r.height / MathF.Max(1e-4f, max.Y - min.Y), 0f, 1f);
            verticalScrollbar.SetValue(Math.Clamp(GetNormalized(1), 0f, 1f));
        }
        updatingBars = false;
    }
}
