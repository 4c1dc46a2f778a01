using System.Numerics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>A finger or the mouse as the interface sees it: where it is, where it went down and what it pressed.</summary>
public sealed class Pointer
{
    internal Pointer(int id) => Id = id;

    /// <summary>The finger id; the left mouse button is <see cref="Input.InputState.MouseFingerId"/>.</summary>
    public int Id { get; }

    /// <summary>In screen pixels from the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The movement of the last event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Down now (a press and release within this frame counts as up).</summary>
    public bool IsDown { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The object that got the press; it gets the release too, wherever the pointer is then.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The top-most interface object under the pointer.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object that is being dragged.</summary>
    public SceneObject? Dragged { get; internal set; }

    internal SceneObject? clickTarget;
    internal SceneObject? hoverTarget;
    internal SceneObject? dragCandidate;
    internal bool eligibleForClick;
    internal bool pressedThisFrame;
    internal bool releasedThisFrame;
    internal Vector2 releasePosition;
}
