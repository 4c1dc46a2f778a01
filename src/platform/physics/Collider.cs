using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Physics;

/// <summary>A shape that bodies collide with, or, as a trigger, that reports what enters and leaves it.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
}

/// <summary>A contact between two bodies, as seen by one of them.</summary>
public sealed class Collision
{
    public required Collider collider { get; init; }

    /// <summary>The other body's object.</summary>
    public SceneObject SceneObject => collider.SceneObject;
}
