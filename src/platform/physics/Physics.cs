using System.Numerics;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Physics;

/// <summary>
/// Questions about the running world: rays, line casts, swept spheres and overlaps, and the world's gravity and layer
/// collision matrix. Rays hit triggers too, and pass over a collider they start inside. Poses are those of the last
/// physics step, with whatever game code wrote since passed on at the next.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    static PhysicsWorld World => Engine.Current.Physics;

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        World.Raycast(ray.origin, ray.direction, out hit, maxDistance, layerMask);

    /// <summary>A ray from one point to another; true when something lies between them.</summary>
    public static bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(from, to - from, out hit, Vector3.Distance(from, to), layerMask);

    public static bool Linecast(Vector3 from, Vector3 to, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(from, to - from, out _, Vector3.Distance(from, to), layerMask);

    /// <summary>Every collider along a ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        World.RaycastAll(origin, direction, maxDistance, layerMask);

    /// <summary>Sweeps a ball along a ray; the hit is the first point the ball touches.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask);

    /// <summary>The colliders that touch or lie inside a ball.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = DefaultRaycastLayers)
    {
        var found = new List<Collider>();
        World.OverlapSphere(center, radius, layerMask, found);
        return [.. found];
    }

    /// <summary>Like <see cref="OverlapSphere(Vector3, float, int)"/>, into a list the caller keeps, for use every step.</summary>
    public static void OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = DefaultRaycastLayers)
    {
        results.Clear();
        World.OverlapSphere(center, radius, layerMask, results);
    }

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        World.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);
}
