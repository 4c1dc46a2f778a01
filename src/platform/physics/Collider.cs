using System.Numerics;
using Jitter2.Collision.Shapes;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Physics;

/// <summary>
/// A shape that bodies collide with, or, as a trigger, that reports what enters and leaves it. Colliders on an object
/// and its descendants under a <see cref="PhysicsBody"/> move with that body as one compound; the others are static,
/// though writing their transform still moves them. Set the shape's fields before the collider is enabled.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger takes part in no contact; it reports entry and exit instead, and rays still hit it.</summary>
    public bool isTrigger;

    /// <summary>Whether the collider went into the world as a trigger; like the shape, it is read when it is enabled.</summary>
    internal bool actsAsTrigger;

    internal ColliderShape? shape;
    internal PhysicsBody? owner;
    internal int id;

    /// <summary>A static collider's place in the world's list of them.</summary>
    internal int listIndex;

    /// <summary>The world matrix a static collider was last placed at; a change means game code moved it.</summary>
    internal Matrix4x4 placedAt;

    /// <summary>The sum of the local versions from this collider up to its body, so a moved part is noticed cheaply.</summary>
    internal int chainVersion = -1;

    /// <summary>Where this step's tree look of a moving trigger left its answer, for the world's trigger pass.</summary>
    internal int foundLook, foundStart, foundCount;

    /// <summary>True while the collider is in the physics world.</summary>
    internal bool IsAttached => shape is not null;

    /// <summary>The body this collider moves with, or null when it is static.</summary>
    public PhysicsBody? AttachedBody => IsAttached ? owner : null;

    /// <summary>The shape at the collider's scale, centred on its own origin (the collider's center is added later).</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>The shape's centre in the collider object's local space.</summary>
    internal abstract Vector3 LocalCenter { get; }

    /// <summary>The shape's own rotation in the collider object's frame (a capsule lying along x or z).</summary>
    internal virtual Quaternion LocalRotation => Quaternion.Identity;

    /// <summary>Casts a ray against this collider alone; a ray that starts inside it does not hit it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (shape is null || IsDestroyed) return false;
        var direction = Vector3.Normalize(ray.direction).J();
        var origin = ray.origin.J();
        if (!shape.RayCast(origin, direction, out var normal, out var lambda)) return false;
        if (lambda <= 0f || lambda > maxDistance) return false;
        hit = new RaycastHit(ray.GetPoint(lambda), normal.V(), lambda, this);
        return true;
    }

    protected internal override void OnEnabled() => Engine.Current.Physics.AddCollider(this);

    protected internal override void OnDisabled() => Engine.Current.Physics.RemoveCollider(this);

    protected internal override void OnDestroyed() => Engine.Current.Physics.RemoveCollider(this);
}
