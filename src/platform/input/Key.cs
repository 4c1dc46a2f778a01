namespace Roadworks.Platform.Input;

/// <summary>The keys the game can read.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    Space, Return, Escape, Backspace, Tab, Delete, Insert, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, Menu,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equals, Comma, Period, Slash,
}

/// <summary>Where a finger is in its contact with the screen.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger on the screen this frame; screen points start at the bottom left.</summary>
public readonly record struct Touch(int fingerId, System.Numerics.Vector2 position, System.Numerics.Vector2 deltaPosition, TouchPhase phase);

/// <summary>What happened to a pointer during a frame, in the order it happened.</summary>
public enum PointerEventKind
{
    Down,
    Move,
    Up,
    Cancel,
}

/// <summary>A press, move or release of a finger or the mouse; the left mouse button counts as a finger.</summary>
public readonly record struct PointerEvent(PointerEventKind kind, int pointerId, System.Numerics.Vector2 position);
