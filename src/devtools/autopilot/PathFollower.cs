namespace Roadworks.DevTools.Autopilot;

/// <summary>
/// Follows one leg of a path: where along it the machine is, the point a little ahead that it steers for, how sharply
/// the way bends ahead, and how far is left to the leg's end, measured along its last stretch once the machine is on
/// it, so that a stop in a bay is judged square to the bay.
/// </summary>
public sealed class PathFollower(Leg leg)
{
    int at;

    public Leg Leg => leg;

    /// <summary>Moves the follower on to the stretch nearest the machine, never back.</summary>
    public void Track(Vector2 position)
    {
        var points = leg.points;
        var best = float.MaxValue;
        var bestAt = at;
        for (var n = at; n < Math.Min(points.Count - 1, at + 30); n++)
        {
            var d = DistanceToStretch(n, position);
            if (d < best - 1e-4f)
            {
                best = d;
                bestAt = n;
            }
        }
        at = bestAt;
    }

    /// <summary>Metres left to the leg's end along the way; negative once past it.</summary>
    public float Remaining(Vector2 position)
    {
        var points = leg.points;
        var last = points.Count - 1;
        if (at >= last - 1)
        {
            var dir = Vector2.Normalize(points[last] - points[last - 1]);
            return Vector2.Dot(points[last] - position, dir);
        }
        var sum = Vector2.Distance(Project(at, position), points[at + 1]);
        for (var n = at + 1; n < last; n++) sum += Vector2.Distance(points[n], points[n + 1]);
        return sum;
    }

    /// <summary>
    /// The point <paramref name="ahead"/> metres on from the machine's place on the leg, past its end in a straight line.
    /// </summary>
    public Vector2 LookAhead(Vector2 position, float ahead)
    {
        var points = leg.points;
        var p = Project(at, position);
        var left = ahead;
        for (var n = at; n < points.Count - 1; n++)
        {
            var to = points[n + 1];
            var d = Vector2.Distance(p, to);
            if (d >= left) return p + (to - p) / MathF.Max(d, 1e-6f) * left;
            left -= d;
            p = to;
        }
        var last = points.Count - 1;
        return points[last] + Vector2.Normalize(points[last] - points[last - 1]) * left;
    }

    /// <summary>Radians the way turns over the next <paramref name="span"/> metres, per metre: the bend the speed must suit.</summary>
    public float BendAhead(Vector2 position, float span)
    {
        var near = LookAhead(position, 0.5f);
        var mid = LookAhead(position, span / 2);
        var far = LookAhead(position, span);
        var turn = Pose.Turn(Pose.Yaw(mid - near), Pose.Yaw(far - mid));
        return MathF.Abs(turn) * Maths.Deg2Rad / MathF.Max(span / 2, 0.5f);
    }

    /// <summary>The direction of the leg's last stretch: the heading a bay is entered at.</summary>
    public Vector2 EndDirection => Vector2.Normalize(leg.points[^1] - leg.points[^2]);

    Vector2 Project(int n, Vector2 position)
    {
        var (a, b) = (leg.points[n], leg.points[n + 1]);
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(position - a, ab) / MathF.Max(ab.LengthSquared(), 1e-9f), 0f, 1f);
        return a + ab * t;
    }

    float DistanceToStretch(int n, Vector2 position) => Vector2.Distance(position, Project(n, position));
}
