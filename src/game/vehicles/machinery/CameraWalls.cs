using Physics = Roadworks.Platform.Physics.Physics;

namespace Roadworks.Vehicles.Machinery;

/// <summary>Finds the wall that stands between a followed vehicle and its camera.</summary>
internal static class CameraWalls
{
    // Each skipped collider costs one more cast from just inside it; a line seldom crosses more than a few.
    const int MaxSkips = 8;
    const float StepInside = 1e-3f;

    /// <summary>
    /// The first solid collider on the line from <paramref name="from"/> to <paramref name="to"/> that is a wall: not a
    /// trigger, not part of <paramref name="own"/> (the vehicle's own body) and at least <paramref name="nearest"/> from
    /// the start. Repeated casts rather than a list of every hit, so that a camera asks each frame without garbage.
    /// </summary>
    public static bool Find(Vector3 from, Vector3 to, int layerMask, PhysicsBody? own, out RaycastHit wall, float nearest = 0f)
    {
        var direction = (to - from).Normalized();
        var start = from;
        for (var i = 0; i <= MaxSkips; i++)
        {
            if (!Physics.Linecast(start, to, out var hit, layerMask)) break;
            var skip = hit.collider.isTrigger || (own is not null && hit.PhysicsBody == own) ||
                       Vector3.Distance(from, hit.point) < nearest;
            if (!skip)
            {
                wall = hit with { distance = Vector3.Distance(from, hit.point) };
                return true;
            }
            start = hit.point + direction * StepInside;
        }
        wall = default;
        return false;
    }

    /// <summary>A point on the line a clearance in front of the wall, towards the start, never past the start.</summary>
    public static Vector3 InFront(Vector3 from, RaycastHit wall, float clearance) =>
        wall.point + (from - wall.point).Normalized() * MathF.Min(clearance, wall.distance);
}
