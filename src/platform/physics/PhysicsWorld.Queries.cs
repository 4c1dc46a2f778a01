using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Roadworks.Platform.Geometry;

namespace Roadworks.Platform.Physics;

// Rays, swept spheres and overlap tests against the colliders in the world.
public sealed partial class PhysicsWorld
{
    /// <summary>Rays past this are cut, so that the library's bounds tests stay finite.</summary>
    const float FarAway = 1e6f;

    // The filters read these instead of capturing them, so that a query allocates no closure. Queries run on the main
    // thread only, and a filter never starts another query.
    int rayMask;
    bool rayTriggers;
    PhysicsBody? rayIgnores;
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    readonly DynamicTree.SweepCastFilterPre sweepPre;
    readonly DynamicTree.SweepCastFilterPost sweepPost;

    bool AcceptForRay(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape shape) return false;
        var c = shape.collider;
        if (c.IsDestroyed || (!rayTriggers && c.actsAsTrigger)) return false;
        if (rayIgnores is not null && c.owner == rayIgnores) return false;
        return (rayMask & (1 << (c.SceneObject.Layer & 31))) != 0;
    }

    // A ray that starts inside a shape meets it at once; such a shape is passed over.
    static bool HitsFromOutside(DynamicTree.RayCastResult result) => result.Lambda > 0f;

    static bool SweepHitsFromOutside(DynamicTree.SweepCastResult result) => result.Lambda > 0f;

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int mask,
        bool triggers = true, PhysicsBody? ignore = null)
    {
        hit = default;
        if (world is null) return false;
        var unit = direction.Normalized();
        if (unit == Vector3.Zero || !(maxDistance > 0f)) return false;
        rayMask = mask;
        rayTriggers = triggers;
        rayIgnores = ignore;
        var found = world.DynamicTree.RayCast(origin.J(), unit.J(), MathF.Min(maxDistance, FarAway), rayPre, rayPost,
            out var proxy, out var normal, out var lambda);
        rayIgnores = null;
        if (!found || proxy is not ColliderShape shape) return false;
        hit = new RaycastHit(origin + unit * lambda, normal.V(), lambda, shape.collider);
        return true;
    }

    internal RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask)
    {
        if (world is null) return [];
        var unit = direction.Normalized();
        if (unit == Vector3.Zero) return [];
        maxDistance = MathF.Min(maxDistance, FarAway);
        rayMask = mask;
        rayTriggers = true;
        candidates.Clear();
        var o = origin.J();
        var d = unit.J();
        world.DynamicTree.Query(candidates, o, d);
        var hits = new List<RaycastHit>();
        foreach (var proxy in candidates)
        {
            if (!AcceptForRay(proxy) || proxy is not ColliderShape shape) continue;
            if (!shape.RayCast(o, d, out var normal, out var lambda) || lambda <= 0f || lambda >= maxDistance) continue;
            hits.Add(new RaycastHit(origin + unit * lambda, normal.V(), lambda, shape.collider));
        }
        // Ties in distance go by the colliders' ids: the tree hands out candidates in no fixed order.
        hits.Sort((x, y) => x.distance != y.distance ? x.distance.CompareTo(y.distance) : x.collider.id.CompareTo(y.collider.id));
        return [.. hits];
    }

    internal bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int mask)
    {
        hit = default;
        if (world is null) return false;
        var unit = direction.Normalized();
        if (unit == Vector3.Zero || !(maxDistance > 0f)) return false;
        rayMask = mask;
        rayTriggers = true;
        var o = origin.J();
        var d = unit.J();
        if (!world.DynamicTree.SweepCastSphere(radius, o, d, MathF.Min(maxDistance, FarAway), sweepPre, sweepPost,
                out var proxy, out _, out var onOther, out var normal, out var lambda)) return false;
        if (proxy is not ColliderShape shape) return false;
        // The library's normal points from the sphere into the shape it met.
        hit = new RaycastHit(onOther.V(), -normal.V(), lambda, shape.collider);
        return true;
    }

    /// <summary>Colliders in the order they were made.</summary>
    sealed class ById : IComparer<Collider>
    {
        public int Compare(Collider? x, Collider? y) => (x?.id ?? 0).CompareTo(y?.id ?? 0);
    }

    static readonly ById ByIdComparer = new();

    internal void OverlapSphere(Vector3 center, float radius, int mask, List<Collider> into)
    {
        if (world is null) return;
        rayMask = mask;
        rayTriggers = true;
        var box = new JBoundingBox((center - new Vector3(radius)).J(), (center + new Vector3(radius)).J());
        candidates.Clear();
        world.DynamicTree.Query(candidates, box);
        var first = into.Count;
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        var at = center.J();
        foreach (var proxy in candidates)
        {
            if (!AcceptForRay(proxy) || proxy is not ColliderShape shape) continue;
            RigidBodyShape s = shape;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(sphere, s, identity, body.Orientation, at, body.Position)) into.Add(shape.collider);
        }
        // In the order the colliders were made, not the order the tree happens to hold them in, which can differ between
        // processes: a caller that takes the first or stops early then decides the same way in every run.
        into.Sort(first, into.Count - first, ByIdComparer);
    }
}
