using System.Numerics;
using Roadworks.Platform.Geometry;

namespace Roadworks.Platform.Rendering.Modelling;

public static partial class Shapes
{
    /// <summary>
    /// A closed outline in the xy plane pushed out along z to <paramref name="depth"/>, centred on z = 0, its rims
    /// rounded by <paramref name="bevel"/>. Texture u runs round the outline and v along z on the sides; the caps take x
    /// and y, all in metres. Keep the bevel no wider than the outline's rounded outer corners: a round narrower than
    /// the bevel folds over itself when the rim is set in.
    /// </summary>
    public static MeshPart Extrude(Path2D outline, float depth, float bevel = 0f, int bevelSegments = 3)
    {
        if (!outline.Closed) throw new ArgumentException("an extrusion needs a closed outline");
        var points = outline.Points;
        var count = points.Count;
        bevel = Math.Clamp(bevel, 0f, depth / 2);
        var miters = Miters(outline);
        var rings = BevelRings(depth, bevel, bevel > 0 ? bevelSegments : 0);
        var distances = outline.Distances();
        var part = new MeshPart();
        var ringPoints = rings.Select(ring => InsetPoints(points, miters, ring.inset)).ToArray();
        for (var s = 0; s < count; s++)
        {
            var k = (s + 1) % count;
            var first = part.VertexCount;
            for (var r = 0; r < rings.Length; r++)
            {
                var ring = rings[r];
                part.AddVertex(new(ringPoints[r][s], ring.z), RingNormal(outline.NormalsAfter[s], ring),
                    new(distances[s], ring.z));
                part.AddVertex(new(ringPoints[r][k], ring.z), RingNormal(outline.NormalsBefore[k], ring),
                    new(distances[s + 1], ring.z));
            }
            for (var r = 0; r + 1 < rings.Length; r++)
            {
                int a = first + r * 2, b = a + 1, d = a + 2, c = a + 3;
                // The outline runs right seen from outside and the rings run from +z to -z, which is downwards.
                part.AddQuad(a, d, c, b);
            }
        }
        AddCap(part, ringPoints[0], rings[0].z, facingPlusZ: true);
        AddCap(part, ringPoints[^1], rings[^1].z, facingPlusZ: false);
        return part;
    }

    /// <summary>A step across the rounded rim: its inset from the outline, its z, and how its normal leans.</summary>
    readonly record struct BevelRing(float inset, float z, float normalZ, float normalOut);

    static BevelRing[] BevelRings(float depth, float bevel, int steps)
    {
        var rings = new List<BevelRing>();
        var flat = depth / 2 - bevel;
        if (steps == 0)
        {
            rings.Add(new(0, depth / 2, 0, 1));
            rings.Add(new(0, -depth / 2, 0, 1));
            return [.. rings];
        }
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI / 2 * i / steps;
            rings.Add(new(bevel * (1 - MathF.Sin(a)), flat + bevel * MathF.Cos(a), MathF.Cos(a), MathF.Sin(a)));
        }
        for (var i = steps; i >= 0; i--)
        {
            var a = MathF.PI / 2 * i / steps;
            rings.Add(new(bevel * (1 - MathF.Sin(a)), -flat - bevel * MathF.Cos(a), -MathF.Cos(a), MathF.Sin(a)));
        }
        return [.. rings];
    }

    /// <summary>
    /// The outline moved in by <paramref name="inset"/>. Where the inset is as wide as a rounded corner, the corner
    /// shrinks to a point; its points are made exactly equal there, so that they leave clean slivers to drop rather
    /// than a crumpled fold.
    /// </summary>
    static Vector2[] InsetPoints(IReadOnlyList<Vector2> points, Vector2[] miters, float inset)
    {
        var result = new Vector2[points.Count];
        for (var i = 0; i < points.Count; i++) result[i] = points[i] - miters[i] * inset;
        var weld = MathF.Max(1e-4f, inset * 0.02f);
        for (var i = 1; i < result.Length; i++)
            if (Vector2.Distance(result[i], result[i - 1]) < weld) result[i] = result[i - 1];
        for (var i = result.Length - 1; i > 0 && Vector2.Distance(result[i], result[0]) < weld; i--) result[i] = result[0];
        return result;
    }

    static Vector3 RingNormal(Vector2 outward, BevelRing ring) =>
        new Vector3(outward.X * ring.normalOut, outward.Y * ring.normalOut, ring.normalZ).Normalized();

    /// <summary>
    /// How far each point moves when its edges move in by one metre. A point on a round moves along its own normal,
    /// towards the round's centre, so a round as wide as the bevel shrinks to exactly one point.
    /// </summary>
    static Vector2[] Miters(Path2D outline)
    {
        var points = outline.Points;
        var n = points.Count;
        var miters = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var before = Path2D.Outward(points[i] - points[(i - 1 + n) % n]);
            var after = Path2D.Outward(points[(i + 1) % n] - points[i]);
            if (outline.NormalsBefore[i] == outline.NormalsAfter[i])
            {
                miters[i] = outline.NormalsBefore[i];
                continue;
            }
            var sum = before + after;
            miters[i] = sum / MathF.Max(1 + Vector2.Dot(before, after), 1e-3f);
        }
        return miters;
    }

    static void AddCap(MeshPart part, Vector2[] ring, float z, bool facingPlusZ)
    {
        var normal = facingPlusZ ? Vector3.UnitZ : -Vector3.UnitZ;
        var corners = new List<Vector2>();
        foreach (var p in ring)
            if (corners.Count == 0 || corners[^1] != p) corners.Add(p);
        if (corners.Count > 1 && corners[^1] == corners[0]) corners.RemoveAt(corners.Count - 1);
        var first = part.VertexCount;
        foreach (var p in corners) part.AddVertex(new Vector3(p, z), normal, p);
        // A counter-clockwise triangle in the xy plane faces +z.
        foreach (var (a, b, c) in Triangulation.EarClip(corners))
            if (facingPlusZ) part.AddTriangle(first + a, first + b, first + c);
            else part.AddTriangle(first + a, first + c, first + b);
    }
}
