using System.Numerics;
using Roadworks.Platform.Geometry;

namespace Roadworks.Platform.Rendering.Modelling;

/// <summary>
/// A 2D line through points, open or closed, with the shading normal on each side of every point: equal where the line
/// is smooth (an arc), different at a hard corner. Outlines run counter-clockwise (x right, y up), so the outward
/// normal of a stretch running along d is (d.y, -d.x).
/// </summary>
public sealed class Path2D
{
    readonly List<Vector2> points = [];
    readonly List<Vector2> normalsBefore = [];
    readonly List<Vector2> normalsAfter = [];

    Path2D(bool closed) => Closed = closed;

    public bool Closed { get; }

    public IReadOnlyList<Vector2> Points => points;

    /// <summary>The shading normal at each point for the stretch that ends there.</summary>
    public IReadOnlyList<Vector2> NormalsBefore => normalsBefore;

    /// <summary>The shading normal at each point for the stretch that starts there.</summary>
    public IReadOnlyList<Vector2> NormalsAfter => normalsAfter;

    /// <summary>The number of stretches between points.</summary>
    public int StretchCount => Closed ? points.Count : points.Count - 1;

    /// <summary>
    /// A line through corners, each rounded by its radius (0 keeps it sharp) with <paramref name="segments"/> steps a
    /// quarter turn. A radius is cut down where the neighbouring edges are too short for it.
    /// </summary>
    public static Path2D Through(IReadOnlyList<Vector2> corners, IReadOnlyList<float> radii, int segments = 4,
        bool closed = false)
    {
        if (corners.Count < 2) throw new ArgumentException("a path needs two points at least");
        if (closed && SignedArea2(corners) < 0)
        {
            corners = [.. corners.Reverse()];
            radii = [.. radii.Take(corners.Count).Reverse()];
        }
        var path = new Path2D(closed);
        var n = corners.Count;
        for (var i = 0; i < n; i++)
        {
            var p = corners[i];
            var hasBefore = closed || i > 0;
            var hasAfter = closed || i < n - 1;
            var before = hasBefore ? corners[(i - 1 + n) % n] : p;
            var after = hasAfter ? corners[(i + 1) % n] : p;
            var radius = i < radii.Count ? radii[i] : 0f;
            if (!hasBefore || !hasAfter || radius <= 0f)
            {
                path.AddCorner(p, hasBefore ? Outward(p - before) : Outward(after - p),
                    hasAfter ? Outward(after - p) : Outward(p - before));
                continue;
            }
            // An edge lends all its length to a round when the round at its other end does not need any of it.
            var shareBefore = (closed || i > 1) && (i - 1 + n) % n < radii.Count && radii[(i - 1 + n) % n] > 0 ? 0.5f : 1f;
            var shareAfter = (closed || i < n - 2) && (i + 1) % n < radii.Count && radii[(i + 1) % n] > 0 ? 0.5f : 1f;
            path.AddFillet(before, p, after, radius, segments, shareBefore, shareAfter);
        }
        if (closed && path.points.Count > 1 && Vector2.DistanceSquared(path.points[0], path.points[^1]) < 1e-12f)
        {
            path.normalsBefore[0] = path.normalsBefore[^1];
            path.RemoveLast();
        }
        return path;
    }

    public static Path2D Through(IReadOnlyList<Vector2> corners, float radius = 0f, int segments = 4, bool closed = false)
    {
        var radii = new float[corners.Count];
        Array.Fill(radii, radius);
        return Through(corners, radii, segments, closed);
    }

    /// <summary>A closed rectangle centred on the origin with rounded corners.</summary>
    public static Path2D Rectangle(float width, float height, float radius = 0f, int segments = 4)
    {
        float x = width / 2, y = height / 2;
        return Through([new(-x, -y), new(x, -y), new(x, y), new(-x, y)], radius, segments, closed: true);
    }

    /// <summary>A closed polygon with equal sides round the origin, the first corner on +x.</summary>
    public static Path2D Regular(int sides, float radius, float cornerRadius = 0f, int segments = 4)
    {
        var corners = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = MathF.Tau * i / sides;
            corners[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return Through(corners, cornerRadius, segments, closed: true);
    }

    /// <summary>The outward normal of a stretch running along <paramref name="direction"/>.</summary>
    public static Vector2 Outward(Vector2 direction) => new Vector2(direction.Y, -direction.X).Normalized();

    /// <summary>Twice the signed area; positive for a counter-clockwise outline.</summary>
    public float SignedArea2() => SignedArea2(points);

    static float SignedArea2(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    /// <summary>The length of the line up to each point, for texture coordinates in metres.</summary>
    public float[] Distances()
    {
        var d = new float[points.Count + 1];
        for (var i = 1; i <= points.Count; i++)
            d[i] = d[i - 1] + (i < points.Count || Closed ? Vector2.Distance(points[i - 1], points[i % points.Count]) : 0f);
        return d;
    }

    void RemoveLast()
    {
        points.RemoveAt(points.Count - 1);
        normalsBefore.RemoveAt(normalsBefore.Count - 1);
        normalsAfter.RemoveAt(normalsAfter.Count - 1);
    }

    void AddCorner(Vector2 p, Vector2 before, Vector2 after)
    {
        if (points.Count > 0 && Vector2.DistanceSquared(points[^1], p) < 1e-12f)
        {
            normalsAfter[^1] = after;
            return;
        }
        points.Add(p);
        normalsBefore.Add(before);
        normalsAfter.Add(after);
    }

    void AddFillet(Vector2 before, Vector2 p, Vector2 after, float radius, int segments, float shareBefore, float shareAfter)
    {
        var d1 = (p - before).Normalized();
        var d2 = (after - p).Normalized();
        var turn = d1.X * d2.Y - d1.Y * d2.X;
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(d1, d2), -1f, 1f));
        if (angle < 1e-4f || MathF.Abs(turn) < 1e-6f)
        {
            AddCorner(p, Outward(d1), Outward(d2));
            return;
        }
        var reach = MathF.Min(Vector2.Distance(before, p) * shareBefore, Vector2.Distance(p, after) * shareAfter);
        var tangent = MathF.Min(radius * MathF.Tan(angle / 2f), reach);
        // A round over a corner that barely turns would leave points a hair apart, which only trouble the cap's
        // triangulation; one smooth point shades the same.
        if (tangent < 0.005f)
        {
            var smooth = (Outward(d1) + Outward(d2)).Normalized();
            AddCorner(p, smooth, smooth);
            return;
        }
        radius = tangent / MathF.Tan(angle / 2f);
        var side = MathF.Sign(turn);
        var start = p - d1 * tangent;
        var centre = start + new Vector2(-d1.Y, d1.X) * side * radius;
        var steps = Math.Max(1, (int)MathF.Round(segments * angle / (MathF.PI / 2f)));
        var from = start - centre;
        for (var s = 0; s <= steps; s++)
        {
            var a = side * angle * s / steps;
            var offset = new Vector2(from.X * MathF.Cos(a) - from.Y * MathF.Sin(a),
                from.X * MathF.Sin(a) + from.Y * MathF.Cos(a));
            var normal = offset.Normalized() * side;
            AddCorner(centre + offset, normal, normal);
        }
    }
}
