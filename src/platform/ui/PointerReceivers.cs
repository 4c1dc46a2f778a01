namespace Roadworks.Platform.UI;

// The event system calls these on the components of the interface object that a pointer reaches, or of its nearest
// ancestor that has one.

/// <summary>Told when a pointer goes down on it.</summary>
public interface IPressReceiver
{
    void OnPress(Pointer pointer);
}

/// <summary>Told when a pointer that went down on it comes up, wherever that is.</summary>
public interface IReleaseReceiver
{
    void OnRelease(Pointer pointer);
}

/// <summary>Told when a pointer went down and came up on it without dragging something else.</summary>
public interface IClickReceiver
{
    void OnClick(Pointer pointer);
}

/// <summary>Told when a pointer comes over it and when it leaves.</summary>
public interface IHoverReceiver
{
    void OnHoverStart(Pointer pointer);

    void OnHoverEnd(Pointer pointer);
}

/// <summary>Told when a pointer that went down on it moves beyond a small threshold, as it moves, and when it lets go.</summary>
public interface IDragReceiver
{
    void OnDragStart(Pointer pointer) { }

    void OnDrag(Pointer pointer);

    void OnDragEnd(Pointer pointer) { }
}

/// <summary>Told when the mouse wheel turns while the mouse is over it; the delta is in notches, y away from the player.</summary>
public interface IScrollReceiver
{
    void OnScroll(Pointer pointer, System.Numerics.Vector2 notches);
}
