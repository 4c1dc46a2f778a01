namespace Roadworks.DevTools.Autopilot;

/// <summary>One run of a path in one direction of travel: the points its origin passes, in order.</summary>
public sealed record Leg(bool forward, List<Vector2> points)
{
    public float Length
    {
        get
        {
            var sum = 0f;
            for (var n = 1; n < points.Count; n++) sum += Vector2.Distance(points[n - 1], points[n]);
            return sum;
        }
    }
}

/// <summary>
/// A drive from where the machine stands to where it should stop: legs forward and back, and the heading it should
/// have at the end, which is the direction of the last leg's last stretch.
/// </summary>
public sealed record DrivePath(List<Leg> legs, Pose end)
{
    /// <summary>Joins legs that follow each other in the same direction, and drops legs too short to drive.</summary>
    public static List<Leg> Tidy(IEnumerable<Leg> legs)
    {
        var result = new List<Leg>();
        foreach (var leg in legs)
        {
            if (leg.points.Count < 2) continue;
            if (result.Count > 0 && result[^1].forward == leg.forward)
                result[^1].points.AddRange(leg.points.Skip(1));
            else result.Add(leg with { points = [.. leg.points] });
        }
        // A leg of a few centimetres is planning noise; driving it would only stop the machine twice.
        result.RemoveAll(l => l.Length < 0.3f && result.Count > 1);
        return result;
    }
}
