using Roadworks.Platform.Input;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

public sealed partial class UiSystem
{
    readonly Dictionary<int, Pointer> pointers = [];
    readonly List<int> gone = [];

    /// <summary>How far, in logical pixels, a pointer moves from its press before it drags.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointers seen so far: fingers down now or lifted this frame, and the mouse.</summary>
    public IReadOnlyCollection<Pointer> Pointers => pointers.Values;

    public Pointer? GetPointer(int id) => pointers.GetValueOrDefault(id);

    /// <summary>
    /// Routes the frame's pointer events in the order they came, so that a press, release and click within one frame
    /// all arrive. Hits are tested against what was drawn last frame: what the player saw when they pressed.
    /// </summary>
    internal void ProcessPointerEvents()
    {
        gone.Clear();
        foreach (var (id, p) in pointers)
        {
            if (p.releasedThisFrame && id != InputState.MouseFingerId) gone.Add(id);
            p.pressedThisFrame = false;
            p.releasedThisFrame = false;
        }
        foreach (var id in gone) pointers.Remove(id);

        // Every frame, with or without input: by index, since a foreach over the interface would box its enumerator.
        var events = engine.Input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.kind)
            {
                case PointerEventKind.Down: Press(e); break;
                case PointerEventKind.Move: Move(e); break;
                case PointerEventKind.Up: Release(e, cancelled: false); break;
                case PointerEventKind.Cancel: Release(e, cancelled: true); break;
            }
        }

        // The mouse hovers without a button held, and the input reports no events for that.
        if (!pointers.TryGetValue(InputState.MouseFingerId, out var mouse) || !mouse.IsDown)
        {
            mouse = Get(InputState.MouseFingerId);
            mouse.Position = engine.Input.MousePosition;
            Hover(mouse, HitTest(mouse.Position)?.SceneObject);
        }

        var wheel = engine.Input.ScrollDelta;
        if (wheel != System.Numerics.Vector2.Zero) Scroll(mouse, wheel);
    }

    // Apart from the loop above: a lambda's captures are made where their scope begins, so here they cost only a scroll.
    void Scroll(Pointer mouse, System.Numerics.Vector2 wheel)
    {
        var target = Nearest<IScrollReceiver>(HitTest(engine.Input.MousePosition)?.SceneObject);
        Send<IScrollReceiver>(target, r => r.OnScroll(mouse, wheel), evenIfHidden: false);
    }

    Pointer Get(int id)
    {
        if (!pointers.TryGetValue(id, out var p)) pointers[id] = p = new Pointer(id);
        return p;
    }

    void Press(PointerEvent e)
    {
        var p = Get(e.pointerId);
        p.Position = p.PressPosition = e.position;
        p.Delta = default;
        p.IsDown = true;
        p.IsDragging = false;
        p.pressedThisFrame = true;
        // Controls drawn by code lie over every canvas, so a press on one is theirs alone.
        var hit = Immediate.Covers(e.position) ? null : HitTest(e.position)?.SceneObject;
        Hover(p, hit);
        p.Pressed = Nearest<IPressReceiver>(hit) ?? Nearest<IClickReceiver>(hit);
        p.clickTarget = Nearest<IClickReceiver>(hit);
        p.eligibleForClick = true;
        p.dragCandidate = Nearest<IDragReceiver>(hit);
        p.Dragged = null;
        Send<IPressReceiver>(p.Pressed, r => r.OnPress(p), evenIfHidden: false);
    }

    void Move(PointerEvent e)
    {
        if (!pointers.TryGetValue(e.pointerId, out var p)) return;
        p.Delta = e.position - p.Position;
        p.Position = e.position;
        Hover(p, HitTest(e.position)?.SceneObject);
        if (!p.IsDown || p.dragCandidate is null) return;
        if (!p.IsDragging && (e.position - p.PressPosition).Length() >= DragThreshold * DisplayScale)
        {
            p.IsDragging = true;
            p.Dragged = p.dragCandidate;
            Send<IDragReceiver>(p.Dragged, r => r.OnDragStart(p), evenIfHidden: false);
            // Dragging something else (a list under a button) ends the press without a click.
            if (p.Pressed != p.Dragged)
            {
                Send<IReleaseReceiver>(p.Pressed, r => r.OnRelease(p), evenIfHidden: true);
                p.Pressed = null;
                p.eligibleForClick = false;
            }
        }
        if (p.IsDragging) Send<IDragReceiver>(p.Dragged, r => r.OnDrag(p), evenIfHidden: false);
    }

    void Release(PointerEvent e, bool cancelled)
    {
        if (!pointers.TryGetValue(e.pointerId, out var p) || !p.IsDown) return;
        if (e.position != p.Position) Move(e);
        Send<IReleaseReceiver>(p.Pressed, r => r.OnRelease(p), evenIfHidden: true);
        if (!cancelled && p.eligibleForClick && p.clickTarget is not null &&
            Nearest<IClickReceiver>(HitTest(e.position)?.SceneObject) == p.clickTarget)
            Send<IClickReceiver>(p.clickTarget, r => r.OnClick(p), evenIfHidden: false);
        if (p.IsDragging) Send<IDragReceiver>(p.Dragged, r => r.OnDragEnd(p), evenIfHidden: true);

        p.IsDown = false;
        p.IsDragging = false;
        p.releasedThisFrame = true;
        p.releasePosition = e.position;
        p.Pressed = p.clickTarget = p.dragCandidate = p.Dragged = null;
        // A lifted finger is over nothing; the mouse stays where it is.
        if (p.Id != InputState.MouseFingerId) Hover(p, null);
    }

    void Hover(Pointer p, SceneObject? hit)
    {
        p.Hovered = hit;
        var target = Nearest<IHoverReceiver>(hit);
        if (target == p.hoverTarget) return;
        ChangeHover(p, target);
    }

    // The mouse hovers every frame, and mostly over the same thing: the lambdas' captures are made only on a change.
    void ChangeHover(Pointer p, SceneObject? target)
    {
        var old = p.hoverTarget;
        p.hoverTarget = target;
        Send<IHoverReceiver>(old, r => r.OnHoverEnd(p), evenIfHidden: true);
        Send<IHoverReceiver>(target, r => r.OnHoverStart(p), evenIfHidden: false);
    }

    /// <summary>The object, at or above <paramref name="o"/>, nearest to it with a live receiver of that kind.</summary>
    static SceneObject? Nearest<T>(SceneObject? o) where T : class
    {
        for (var t = o?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.SceneObject.components)
                if (c is T && c.IsActiveAndEnabled) return t.SceneObject;
        return null;
    }

    /// <param name="evenIfHidden">
    /// For the ends of a press, drag or hover: they reach a receiver that was hidden since, so that a held state always ends.
    /// </param>
    void Send<T>(SceneObject? o, Action<T> call, bool evenIfHidden) where T : class
    {
        if (o is null || o.IsDestroyed) return;
        foreach (var c in o.Components.ToArray())
        {
            if (c is not T receiver || c.IsDestroyed || (!evenIfHidden && !c.IsActiveAndEnabled)) continue;
            try
            {
                call(receiver);
            }
            catch (Exception ex)
            {
                engine.ReportFault(c, ex);
            }
        }
    }
}
