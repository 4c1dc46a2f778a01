namespace Roadworks.DevTools.Autopilot;

/// <summary>
/// Finds a drive between two poses through the free space, forward and back, as a driver would shunt: a search over
/// short arcs of the machine's own turning circle, each checked against the map, cheapest first, with reversing and
/// each change of direction costing extra so that it backs only when that saves a detour.
/// </summary>
public sealed class ManoeuvrePlanner(FreeSpace space, Footprint footprint)
{
    /// <summary>The radius the plan turns on: wider than the machine's tightest, so the follower has steering to spare.</summary>
    public float turnRadius = 5.5f;

    /// <summary>Room kept between the machine and anything solid.</summary>
    public float margin = 0.35f;

    /// <summary>How close to the goal counts as there; the follower's last straight takes up the rest.</summary>
    public float goalDistance = 0.6f;
    public float goalHeading = 8f;

    public int maxExpansions = 150_000;

    /// <summary>
    /// How much the estimate counts against the cost so far: above 1 the search is quicker and the way a little longer.
    /// </summary>
    public float weight = 1.15f;

    const float Step = 1.2f;
    const float Bin = 1f;
    const int HeadingBins = 36;
    const float ReverseCost = 1.5f;
    const float SwitchCost = 10f;

    readonly record struct Node(Pose pose, float cost, int parent, bool forward);

    /// <summary>The legs from one pose to the other, or null when no way was found.</summary>
    public List<Leg>? Plan(Pose start, Pose goal)
    {
        var nodes = new List<Node> { new(start, 0f, -1, true) };
        var open = new PriorityQueue<int, float>();
        var best = new Dictionary<long, float>();
        var closed = new HashSet<long>();
        open.Enqueue(0, Estimate(start, goal));
        // Near the start the machine may already stand closer to something than the margin allows; it may still move off.
        var startFits = footprint.Fits(space, start, margin);
        var expansions = 0;
        float[] turns = [-1f, -0.5f, 0f, 0.5f, 1f];
        while (open.TryDequeue(out var index, out _))
        {
            var node = nodes[index];
            if (Arrived(node.pose, goal)) return Legs(nodes, index);
            if (!closed.Add(Key(node.pose, node.forward))) continue;
            if (++expansions > maxExpansions) break;
            foreach (var forward in new[] { true, false })
                foreach (var turn in turns)
                {
                    if (!Move(node.pose, forward, turn / turnRadius, startFits || node.cost > 4f, out var next)) continue;
                    var cost = node.cost + Step * (forward ? 1f : ReverseCost) + MathF.Abs(turn) * 0.15f;
                    if (index != 0 && forward != node.forward) cost += SwitchCost;
                    var key = Key(next, forward);
                    if (closed.Contains(key) || best.TryGetValue(key, out var known) && known <= cost) continue;
                    best[key] = cost;
                    nodes.Add(new Node(next, cost, index, forward));
                    open.Enqueue(nodes.Count - 1, cost + weight * Estimate(next, goal));
                }
        }
        return null;
    }

    bool Arrived(Pose pose, Pose goal) =>
        Vector2.Distance(pose.position, goal.position) <= goalDistance &&
        MathF.Abs(Pose.Turn(pose.heading, goal.heading)) <= goalHeading;

    /// <summary>The straight distance, or the arc the heading still has to turn through when that is longer.</summary>
    float Estimate(Pose pose, Pose goal) =>
        MathF.Max(Vector2.Distance(pose.position, goal.position),
            MathF.Abs(Pose.Turn(pose.heading, goal.heading)) * Maths.Deg2Rad * turnRadius);

    /// <summary>One arc of <see cref="Step"/> metres; positive curvature turns the direction of travel to the right.</summary>
    bool Move(Pose from, bool forward, float curvature, bool check, out Pose to)
    {
        const int Parts = 3;
        to = from;
        var sign = forward ? 1f : -1f;
        for (var n = 0; n < Parts; n++)
        {
            var length = Step / Parts;
            // The heading turns with the travel: backing with the wheel to the right swings the nose the other way.
            var mid = to.heading + sign * curvature * length / 2 * Maths.Rad2Deg;
            var position = to.position + Pose.Direction(mid) * (sign * length);
            to = new Pose(position, to.heading + sign * curvature * length * Maths.Rad2Deg);
            if (check && !footprint.Fits(space, to, margin)) return false;
        }
        return true;
    }

    static long Key(Pose pose, bool forward)
    {
        var i = (long)MathF.Floor(pose.position.X / Bin) + 100_000;
        var k = (long)MathF.Floor(pose.position.Y / Bin) + 100_000;
        var h = (long)((int)MathF.Round(((pose.heading % 360f) + 360f) % 360f / (360f / HeadingBins)) % HeadingBins);
        return ((i * 200_000 + k) * HeadingBins + h) * 2 + (forward ? 1 : 0);
    }

    static List<Leg> Legs(List<Node> nodes, int last)
    {
        var chain = new List<Node>();
        for (var n = last; n >= 0; n = nodes[n].parent) chain.Add(nodes[n]);
        chain.Reverse();
        var legs = new List<Leg>();
        for (var n = 1; n < chain.Count; n++)
        {
            var node = chain[n];
            if (legs.Count == 0 || legs[^1].forward != node.forward)
                legs.Add(new Leg(node.forward, [chain[n - 1].pose.position]));
            legs[^1].points.Add(node.pose.position);
        }
        return legs;
    }
}
