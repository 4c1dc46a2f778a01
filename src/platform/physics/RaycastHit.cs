using System.Numerics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Physics;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public readonly record struct RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
{
    /// <summary>The body the collider belongs to, or null for a static collider.</summary>
    public PhysicsBody? PhysicsBody => collider.AttachedBody;

    /// <summary>The collider's object.</summary>
    public SceneObject SceneObject => collider.SceneObject;

    public Transform Transform => collider.Transform;
}
