using Roadworks.Content.City;
using Roadworks.Props;

namespace Roadworks.DevTools.Autopilot;

/// <summary>
/// A map of the ground as seen from above: which cells something solid stands on, and how far each cell lies from the
/// nearest of them. It is drawn from the colliders of the loaded scenes, so it knows every kerb, wall, parked car and
/// stone without a list of its own, and every stretch that ends the level (striped pits, water); the holes of the
/// missions, which are an absence of ground, are added by the caller.
/// </summary>
public sealed class FreeSpace
{
    /// <summary>Metres a cell.</summary>
    public const float Cell = 0.5f;

    /// <summary>Anything lower than this the tracks roll over; the road's own surface and the floor tiles lie below it.</summary>
    const float LowestObstacle = 0.1f;

    /// <summary>Anything wholly above this passes over the cab: signs' arms, awnings, crane jibs.</summary>
    const float HighestObstacle = 3.2f;

    readonly int width;
    readonly int depth;
    readonly Vector2 origin;
    readonly bool[] blocked;
    readonly float[] clearance;

    FreeSpace(Vector2 min, Vector2 max)
    {
        origin = min;
        width = (int)MathF.Ceiling((max.X - min.X) / Cell);
        depth = (int)MathF.Ceiling((max.Y - min.Y) / Cell);
        blocked = new bool[width * depth];
        clearance = new float[width * depth];
    }

    /// <summary>The map of a ground area, from every solid collider of the loaded scenes except those of one body.</summary>
    /// <param name="pits">Areas without ground, each a centre and half size.</param>
    /// <param name="pass">Bodies the machine means to drive into: the stones it is about to push.</param>
    public static FreeSpace Survey(Vector2 min, Vector2 max, PhysicsBody? ignore, IEnumerable<(Vector2 centre, Vector2 half)> pits,
        IReadOnlyCollection<PhysicsBody>? pass = null)
    {
        var map = new FreeSpace(min, max);
        foreach (var collider in Objects.FindAll<Collider>())
        {
            if (!collider.Enabled) continue;
            // Of the triggers only those that end the level count: a pit's mouth or the water, which a driver keeps off.
            if (collider.isTrigger && collider.GetComponent<DeathTrigger>() is null) continue;
            if (ignore is not null && collider.AttachedBody == ignore) continue;
            if (pass is not null && collider.AttachedBody is { } body && pass.Contains(body)) continue;
            // A door that opens for the machine is a way in, not a wall: the driver waits for it (see the autopilot).
            if (collider.SceneObject.Name == Depot.DoorName) continue;
            map.Add(collider);
        }
        foreach (var (centre, half) in pits) map.Fill(centre - half, centre + half, _ => true);
        map.MeasureClearance();
        return map;
    }

    /// <summary>Metres from a point to the nearest solid cell; 0 inside one or off the map.</summary>
    public float Clearance(Vector2 point)
    {
        var (i, k) = CellOf(point);
        if (i < 0 || k < 0 || i >= width || k >= depth) return 0f;
        return clearance[k * width + i];
    }

    (int i, int k) CellOf(Vector2 p) => ((int)MathF.Floor((p.X - origin.X) / Cell), (int)MathF.Floor((p.Y - origin.Y) / Cell));

    Vector2 CentreOf(int i, int k) => origin + new Vector2((i + 0.5f) * Cell, (k + 0.5f) * Cell);

    void Add(Collider collider)
    {
        var t = collider.Transform;
        switch (collider)
        {
            case BoxCollider box:
                {
                    var h = box.size / 2;
                    Vector3[] corners =
                    [
                        .. from x in new[] { -h.X, h.X } from y in new[] { -h.Y, h.Y } from z in new[] { -h.Z, h.Z }
                           select t.TransformPoint(box.center + new Vector3(x, y, z)),
                    ];
                    AddHull(corners);
                    break;
                }
            case ConvexCollider convex when convex.points.Length > 0:
                AddHull([.. convex.points.Select(t.TransformPoint)]);
                break;
            case SphereCollider sphere:
                {
                    var c = t.TransformPoint(sphere.center);
                    var r = sphere.radius * MathF.Max(t.LossyScale.X, t.LossyScale.Z);
                    if (c.Y + r < LowestObstacle || c.Y - r > HighestObstacle) return;
                    AddCircle(new Vector2(c.X, c.Z), r);
                    break;
                }
            case CapsuleCollider capsule:
                {
                    var c = t.TransformPoint(capsule.center);
                    var r = capsule.radius * MathF.Max(t.LossyScale.X, t.LossyScale.Z);
                    var reach = capsule.direction == 1 ? r : MathF.Max(r, capsule.height / 2);
                    AddCircle(new Vector2(c.X, c.Z), reach);
                    break;
                }
        }
    }

    void AddCircle(Vector2 centre, float radius) =>
        Fill(centre - new Vector2(radius), centre + new Vector2(radius), p => Vector2.DistanceSquared(p, centre) <= radius * radius);

    /// <summary>Marks the cells under the outline, seen from above, of a solid given by its corners.</summary>
    void AddHull(Vector3[] points)
    {
        float low = float.MaxValue, high = float.MinValue;
        foreach (var p in points)
        {
            low = MathF.Min(low, p.Y);
            high = MathF.Max(high, p.Y);
        }
        if (high < LowestObstacle || low > HighestObstacle) return;
        var hull = Hull([.. points.Select(p => new Vector2(p.X, p.Z))]);
        if (hull.Count < 3) return;
        var min = new Vector2(hull.Min(p => p.X), hull.Min(p => p.Y));
        var max = new Vector2(hull.Max(p => p.X), hull.Max(p => p.Y));
        // A thin solid (a fence board, a kerb stone) may fall between cell centres: grow it to half a cell.
        var grow = Cell * 0.5f;
        Fill(min - new Vector2(grow), max + new Vector2(grow), p => DistanceOutside(hull, p) <= grow);
    }

    void Fill(Vector2 min, Vector2 max, Func<Vector2, bool> inside)
    {
        var (i0, k0) = CellOf(min);
        var (i1, k1) = CellOf(max);
        i0 = Math.Max(i0, 0);
        k0 = Math.Max(k0, 0);
        i1 = Math.Min(i1, width - 1);
        k1 = Math.Min(k1, depth - 1);
        for (var k = k0; k <= k1; k++)
            for (var i = i0; i <= i1; i++)
                if (!blocked[k * width + i] && inside(CentreOf(i, k))) blocked[k * width + i] = true;
    }

    /// <summary>The convex hull, anticlockwise seen from above with x right and z up (monotone chain).</summary>
    static List<Vector2> Hull(Vector2[] points)
    {
        var sorted = points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToArray();
        if (sorted.Length < 3) return [.. sorted];
        var hull = new List<Vector2>();
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        foreach (var pass in new[] { sorted, sorted.Reverse().ToArray() })
        {
            var start = hull.Count;
            foreach (var p in pass)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 1e-6f) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    /// <summary>How far a point lies outside a convex polygon; 0 inside it.</summary>
    static float DistanceOutside(List<Vector2> hull, Vector2 p)
    {
        var inside = true;
        var best = float.MaxValue;
        for (var n = 0; n < hull.Count; n++)
        {
            var a = hull[n];
            var b = hull[(n + 1) % hull.Count];
            var edge = b - a;
            if (edge.X * (p.Y - a.Y) - edge.Y * (p.X - a.X) < 0f) inside = false;
            var t = Math.Clamp(Vector2.Dot(p - a, edge) / MathF.Max(edge.LengthSquared(), 1e-9f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + edge * t));
        }
        return inside ? 0f : best;
    }

    /// <summary>A two-pass chamfer distance over the cells: near enough to the true distance for a margin.</summary>
    void MeasureClearance()
    {
        const float Straight = Cell;
        const float Diagonal = Cell * 1.41421356f;
        for (var n = 0; n < clearance.Length; n++) clearance[n] = blocked[n] ? 0f : float.MaxValue / 4;
        for (var k = 0; k < depth; k++)
            for (var i = 0; i < width; i++)
            {
                var n = k * width + i;
                var d = clearance[n];
                if (i > 0) d = MathF.Min(d, clearance[n - 1] + Straight);
                if (k > 0)
                {
                    d = MathF.Min(d, clearance[n - width] + Straight);
                    if (i > 0) d = MathF.Min(d, clearance[n - width - 1] + Diagonal);
                    if (i < width - 1) d = MathF.Min(d, clearance[n - width + 1] + Diagonal);
                }
                clearance[n] = d;
            }
        for (var k = depth - 1; k >= 0; k--)
            for (var i = width - 1; i >= 0; i--)
            {
                var n = k * width + i;
                var d = clearance[n];
                if (i < width - 1) d = MathF.Min(d, clearance[n + 1] + Straight);
                if (k < depth - 1)
                {
                    d = MathF.Min(d, clearance[n + width] + Straight);
                    if (i < width - 1) d = MathF.Min(d, clearance[n + width + 1] + Diagonal);
                    if (i > 0) d = MathF.Min(d, clearance[n + width - 1] + Diagonal);
                }
                clearance[n] = d;
            }
    }
}
