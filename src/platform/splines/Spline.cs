using System.Numerics;
using Roadworks.Platform.Geometry;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Splines;

/// <summary>
/// A smooth curve through its control points, the <see cref="SplinePoint"/>s among its children in order. It is
/// measured on <see cref="Refresh"/> into a table of samples, so that the point at a distance costs a search and a blend;
/// a point that moves counts once the spline is refreshed. The curve is a centripetal Catmull-Rom, which does not
/// overshoot or loop where points crowd together, and it runs from the first point to the last.
/// </summary>
public sealed class Spline : Component
{
    /// <summary>Samples between two control points; more follow a tight bend more closely.</summary>
    public int samplesPerSegment = 16;

    readonly List<SplinePoint> points = [];
    readonly List<Vector3> samples = [];
    readonly List<float> distances = [];
    bool measured;

    /// <summary>The control points in order, as of the last refresh.</summary>
    public IReadOnlyList<SplinePoint> Points
    {
        get
        {
            if (!measured) Refresh();
            return points;
        }
    }

    public SplinePoint? FirstPoint => Points.Count > 0 ? points[0] : null;

    public SplinePoint? LastPoint => Points.Count > 0 ? points[^1] : null;

    /// <summary>Metres along the curve from its first point to its last.</summary>
    public float Length
    {
        get
        {
            if (!measured) Refresh();
            return distances.Count > 0 ? distances[^1] : 0f;
        }
    }

    public int IndexOf(SplinePoint point)
    {
        if (!measured) Refresh();
        return points.IndexOf(point);
    }

    /// <summary>Gathers the control points again and measures the curve through where they stand now.</summary>
    public void Refresh()
    {
        measured = true;
        points.Clear();
        foreach (var child in Transform.Children)
            if (!child.SceneObject.IsDestroyed && child.SceneObject.GetComponent<SplinePoint>() is { } point) points.Add(point);
        samples.Clear();
        distances.Clear();
        if (points.Count == 0) return;
        samples.Add(points[0].Position);
        distances.Add(0f);
        var steps = Math.Max(1, samplesPerSegment);
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var p0 = points[Math.Max(0, i - 1)].Position;
            var p1 = points[i].Position;
            var p2 = points[i + 1].Position;
            var p3 = points[Math.Min(points.Count - 1, i + 2)].Position;
            // The ends have no neighbour beyond them; a mirrored one keeps the curve heading straight out of the end.
            if (i == 0) p0 = p1 + (p1 - p2);
            if (i + 2 >= points.Count) p3 = p2 + (p2 - p1);
            for (var s = 1; s <= steps; s++)
            {
                var at = CatmullRom(p0, p1, p2, p3, s / (float)steps);
                distances.Add(distances[^1] + Vector3.Distance(samples[^1], at));
                samples.Add(at);
            }
        }
    }

    /// <summary>The point at a distance along the curve, clamped to its ends.</summary>
    public Vector3 PointAt(float distance)
    {
        if (!measured) Refresh();
        if (samples.Count == 0) return Transform.Position;
        if (distance <= 0f) return samples[0];
        if (distance >= distances[^1]) return samples[^1];
        var i = distances.BinarySearch(distance);
        if (i >= 0) return samples[i];
        i = ~i;
        var span = distances[i] - distances[i - 1];
        var t = span > 0f ? (distance - distances[i - 1]) / span : 0f;
        return Vector3.Lerp(samples[i - 1], samples[i], t);
    }

    /// <summary>The point at a fraction of the length, 0 at the first point and 1 at the last.</summary>
    public Vector3 PointAtFraction(float fraction) => PointAt(Maths.Clamp01(fraction) * Length);

    /// <summary>The way the curve runs at a distance, as a unit vector; forward of the spline's object on a curve of one point.</summary>
    public Vector3 DirectionAt(float distance)
    {
        const float Step = 0.05f;
        var length = Length;
        var a = PointAt(Math.Clamp(distance - Step, 0f, length));
        var b = PointAt(Math.Clamp(distance + Step, 0f, length));
        var d = b - a;
        return d.LengthSquared() > 1e-10f ? Vector3.Normalize(d) : Transform.Forward;
    }

    /// <summary>Adds a control point at the end, at a world position.</summary>
    public SplinePoint AddPoint(Vector3 position) => Insert(position, Transform.ChildCount);

    /// <summary>Adds a control point just after another of this spline.</summary>
    public SplinePoint InsertAfter(SplinePoint after, Vector3 position) => Insert(position, after.Transform.SiblingIndex + 1);

    SplinePoint Insert(Vector3 position, int siblingIndex)
    {
        var o = new SceneObject("Point" + Transform.ChildCount);
        o.Transform.SetParent(Transform, false);
        o.Transform.Position = position;
        o.Transform.SetSiblingIndex(siblingIndex);
        var point = o.AddComponent<SplinePoint>();
        Refresh();
        return point;
    }

    /// <summary>Orders splines by their objects' names; a missing spline comes first.</summary>
    public static int CompareByName(Spline? a, Spline? b)
    {
        if (!a.Exists()) return b.Exists() ? -1 : 0;
        if (!b.Exists()) return 1;
        return string.CompareOrdinal(a.Name, b.Name);
    }

    /// <summary>
    /// The centripetal Catmull-Rom between p1 and p2 (Barry and Goldman's form): the knots are spaced by the square root
    /// of each leg's length, which keeps the curve from looping where a short leg meets a long one.
    /// </summary>
    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-4f);
        var t1 = Knot(p0, p1);
        var t2 = t1 + Knot(p1, p2);
        var t3 = t2 + Knot(p2, p3);
        var t = Maths.LerpUnclamped(t1, t2, u);
        var a1 = Vector3.Lerp(p0, p1, (t - 0f) / t1);
        var a2 = Vector3.Lerp(p1, p2, (t - t1) / (t2 - t1));
        var a3 = Vector3.Lerp(p2, p3, (t - t2) / (t3 - t2));
        var b1 = Vector3.Lerp(a1, a2, t / t2);
        var b2 = Vector3.Lerp(a2, a3, (t - t1) / (t3 - t1));
        return Vector3.Lerp(b1, b2, (t - t1) / (t2 - t1));
    }
}
