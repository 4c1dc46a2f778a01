using System.Numerics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Splines;

/// <summary>
/// An ordered line of control points (its children carrying a <see cref="SplinePoint"/>), walked from the first to the
/// last. Between neighbouring points it runs straight: the roads and paths that use it are drawn with enough points to
/// need no curve of their own, and straight legs give a car a target it can steer at directly.
/// </summary>
public sealed class Spline : Component
{
    readonly List<SplinePoint> points = [];
    readonly List<SplineSegment> segments = [];

    /// <summary>The control points in order, as of the last <see cref="Refresh"/>.</summary>
    public IReadOnlyList<SplinePoint> Points => points;

    /// <summary>The straight legs between neighbouring points.</summary>
    public IReadOnlyList<SplineSegment> Segments => segments;

    public float Length { get; private set; }

    public SplinePoint? FirstVisiblePoint => points.FirstOrDefault(p => p.visible);

    public SplinePoint? LastVisiblePoint => points.LastOrDefault(p => p.visible);

    protected internal override void OnCreate() => Refresh();

    /// <summary>Gathers the control points from the children again and measures the legs.</summary>
    public void Refresh()
    {
        points.Clear();
        foreach (var child in Transform.Children)
            if (child.SceneObject.GetComponent<SplinePoint>() is { } p && !p.IsDestroyed)
            {
                p.owner = this;
                p.index = points.Count;
                points.Add(p);
            }
        segments.Clear();
        Length = 0f;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var length = Vector3.Distance(points[i].Position, points[i + 1].Position);
            segments.Add(new SplineSegment(points[i], points[i + 1], Length, length));
            Length += length;
        }
    }

    /// <summary>The point a fraction (0 to 1) of the way along the spline.</summary>
    public Vector3 PointAt(float fraction)
    {
        if (points.Count == 0) return Transform.Position;
        if (segments.Count == 0) return points[0].Position;
        var along = Math.Clamp(fraction, 0f, 1f) * Length;
        foreach (var s in segments)
            if (along <= s.start + s.length)
                return Vector3.Lerp(s.from.Position, s.to.Position, s.length > 0f ? (along - s.start) / s.length : 0f);
        return points[^1].Position;
    }

    /// <summary>Adds a control point of the same kind as <paramref name="after"/> right behind it, and refreshes.</summary>
    public T AddPointAfter<T>(T after, Vector3 position) where T : SplinePoint, new()
    {
        var o = new SceneObject(after.Name + "+");
        o.Transform.SetParent(Transform, false);
        o.Transform.SetSiblingIndex(after.Transform.SiblingIndex + 1);
        var point = o.AddComponent<T>();
        point.Position = position;
        Refresh();
        return point;
    }

    /// <summary>Orders splines by their objects' names; a missing spline comes first.</summary>
    public static int CompareByName(Spline? a, Spline? b)
    {
        var x = a.Alive();
        var y = b.Alive();
        if (x is null) return y is null ? 0 : -1;
        if (y is null) return 1;
        return string.CompareOrdinal(x.Name, y.Name);
    }
}

/// <summary>A straight leg of a spline, with where along the spline it starts.</summary>
public readonly record struct SplineSegment(SplinePoint from, SplinePoint to, float start, float length);
