using Roadworks.Content.City;

namespace Roadworks.DevTools.Autopilot;

/// <summary>
/// The way along the district's streets, in the right-hand lanes, from the lane the machine is in to a point on the
/// street near where it is going: the shortest chain of lanes through the junctions, never turning back on itself,
/// with each turn rounded through the junction as a driver takes it.
/// </summary>
public static class StreetRoute
{
    /// <summary>How far out a block's entrance is approached from: the lane there, before the gateway.</summary>
    public const float HandOverDistance = 18f;

    /// <summary>
    /// Where a place off the street is entered: the middle of its block's nearest gateway on the kerb line, for a block
    /// that has one (the yards and car parks open to the street); the block's middle for one that has none; null for a
    /// place on the street.
    /// </summary>
    public static Vector2? Entrance(Vector2 place)
    {
        if (CityMap.BlockContaining(place) is not { } block) return null;
        if (block.gates.Length == 0) return block.Centre;
        return block.gates.Select(block.GatePoint).MinBy(g => Vector2.Distance(g, place));
    }

    /// <summary>The lane passing nearest a point, with the block side it serves on its right.</summary>
    public static Lane NearestLane(Vector2 point, Vector2? facing = null) =>
        CityMap.Lanes.MinBy(l =>
        {
            var d = Distance(l, point);
            // A lane that runs against the machine's heading is a poor start: it would have to turn round first.
            if (facing is { } f && Vector2.Dot(Pose.Ground(l.Direction), f) < 0.3f) d += 50f;
            return d;
        })!;

    /// <summary>
    /// The points from the machine, down its lane and the lanes after it, to the point
    /// <see cref="HandOverDistance"/> metres before <paramref name="near"/> on the lane that passes it with it on the
    /// right; null when the machine is already on that lane before the point.
    /// </summary>
    public static List<Vector2>? Route(Pose from, Vector2 near)
    {
        var first = NearestLane(from.position, from.Forward);
        var last = CityMap.Lanes.Where(l => RightSide(l, near)).MinBy(l => Distance(l, near))!;
        var handOver = Along(last, near) - HandOverDistance;
        if (first == last && Along(first, from.position) < handOver) return null;
        var lanes = Chain(first, last);
        if (lanes is null) return null;
        var points = new List<Vector2>();
        for (var n = 0; n < lanes.Count; n++)
        {
            var lane = lanes[n];
            var start = Pose.Ground(lane.start);
            var end = Pose.Ground(lane.end);
            if (n == 0) start = PointOn(lane, MathF.Max(Along(lane, from.position) + 4f, 0f));
            if (n == lanes.Count - 1) end = PointOn(lane, MathF.Max(handOver, 0f));
            if (n > 0) Corner(points, points[^1], Pose.Ground(lanes[n - 1].Direction), start, Pose.Ground(lane.Direction));
            points.Add(start);
            points.Add(end);
        }
        return points;
    }

    /// <summary>
    /// The lanes from one to the other through the junctions, fewest metres first; no lane is followed by its own reverse.
    /// </summary>
    static List<Lane>? Chain(Lane first, Lane last)
    {
        var cost = new Dictionary<Lane, float> { [first] = 0f };
        var before = new Dictionary<Lane, Lane>();
        var open = new PriorityQueue<Lane, float>();
        open.Enqueue(first, 0f);
        while (open.TryDequeue(out var lane, out var c))
        {
            if (lane == last) break;
            if (c > cost[lane]) continue;
            foreach (var next in CityMap.Lanes)
            {
                if (next.from != lane.to || next.to == lane.from) continue;
                var length = Vector3.Distance(next.start, next.end) + Street.CrossingStart * 2;
                var total = c + length;
                if (cost.TryGetValue(next, out var known) && known <= total) continue;
                cost[next] = total;
                before[next] = lane;
                open.Enqueue(next, total);
            }
        }
        if (!cost.ContainsKey(last)) return null;
        var chain = new List<Lane> { last };
        while (chain[^1] != first) chain.Add(before[chain[^1]]);
        chain.Reverse();
        return chain;
    }

    /// <summary>A turn through a junction as a quarter curve between the two lanes' lines; straight on adds nothing.</summary>
    static void Corner(List<Vector2> points, Vector2 a, Vector2 inDir, Vector2 b, Vector2 outDir)
    {
        var cross = inDir.X * outDir.Y - inDir.Y * outDir.X;
        if (MathF.Abs(cross) < 0.1f) return;
        // Where the two lines meet is the bend's control point.
        var t = ((b.X - a.X) * outDir.Y - (b.Y - a.Y) * outDir.X) / cross;
        var control = a + inDir * t;
        for (var n = 1; n < 6; n++)
        {
            var s = n / 6f;
            points.Add((1 - s) * (1 - s) * a + 2 * (1 - s) * s * control + s * s * b);
        }
    }

    static bool RightSide(Lane lane, Vector2 point)
    {
        var d = Pose.Ground(lane.Direction);
        var right = new Vector2(d.Y, -d.X);
        return Vector2.Dot(point - Pose.Ground(lane.start), right) > 0f;
    }

    static float Along(Lane lane, Vector2 point) => Vector2.Dot(point - Pose.Ground(lane.start), Pose.Ground(lane.Direction));

    static Vector2 PointOn(Lane lane, float along) => Pose.Ground(lane.start) + Pose.Ground(lane.Direction) *
        MathF.Min(along, Vector3.Distance(lane.start, lane.end));

    static float Distance(Lane lane, Vector2 point)
    {
        var a = Pose.Ground(lane.start);
        var b = Pose.Ground(lane.end);
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, a + ab * t);
    }
}
