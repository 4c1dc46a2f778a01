using System.Numerics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Physics;

/// <summary>A contact between two colliders, as seen by one side; it names the other side.</summary>
public sealed class Collision
{
    internal Collision(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        collider = other;
        this.point = point;
        this.normal = normal;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other side's collider.</summary>
    public readonly Collider collider;

    /// <summary>Where the two touch, in world space.</summary>
    public readonly Vector3 point;

    /// <summary>The contact normal, pointing from the other side towards this one.</summary>
    public readonly Vector3 normal;

    /// <summary>The other side's velocity relative to this one at the moment of impact; its length tells how hard the hit was.</summary>
    public readonly Vector3 relativeVelocity;

    /// <summary>The other side's body, or null when it is static.</summary>
    public PhysicsBody? PhysicsBody => collider.AttachedBody;

    /// <summary>The other body's object, or the other collider's when it has no body.</summary>
    public SceneObject SceneObject => PhysicsBody?.SceneObject ?? collider.SceneObject;

    public Transform Transform => SceneObject.Transform;
}
