using System.Numerics;
using Roadworks.Platform.Geometry;

namespace Roadworks.Platform.Rendering.Modelling;

public static partial class Shapes
{
    /// <summary>
    /// A profile turned about the y axis: its x is the distance from the axis, its y the height. A profile that starts
    /// and ends on the axis makes a closed solid. Texture u runs round the widest ring in metres, v along the profile.
    /// </summary>
    public static MeshPart Lathe(Path2D profile, int segments = 24)
    {
        var part = new MeshPart();
        var points = profile.Points;
        var distances = profile.Distances();
        var widest = points.Max(p => p.X);
        for (var s = 0; s < profile.StretchCount; s++)
        {
            var i = s;
            var k = (s + 1) % points.Count;
            var first = part.VertexCount;
            // A flat ring (a cap, a step) is mapped straight down, as a floor would be, rather than round and out.
            var flat = MathF.Abs(profile.NormalsAfter[i].Y) > 0.9999f && MathF.Abs(profile.NormalsBefore[k].Y) > 0.9999f;
            for (var j = 0; j <= segments; j++)
            {
                var angle = MathF.Tau * j / segments;
                var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
                Vector3 p = Turn(points[i], cos, sin), q = Turn(points[k], cos, sin);
                Vector2 uvP = flat ? new(p.X, p.Z) : new(angle * widest, distances[s]);
                Vector2 uvQ = flat ? new(q.X, q.Z) : new(angle * widest, distances[s + 1]);
                part.AddVertex(p, Turn(profile.NormalsAfter[i], cos, sin), uvP);
                part.AddVertex(q, Turn(profile.NormalsBefore[k], cos, sin), uvQ);
            }
            var startOnAxis = points[i].X < 1e-6f;
            var endOnAxis = points[k].X < 1e-6f;
            for (var j = 0; j < segments; j++)
            {
                int a = first + j * 2, d = a + 1, c = a + 3, b = a + 2;
                // Turning by a growing angle runs right seen from outside, and the profile runs up; a ring on the
                // axis shrinks its quads to triangles.
                if (!endOnAxis) part.AddTriangle(a, d, c);
                if (!startOnAxis) part.AddTriangle(a, c, b);
            }
        }
        return part;
    }

    static Vector3 Turn(Vector2 p, float cos, float sin) => new(p.X * cos, p.Y, p.X * sin);

    /// <summary>An upright cylinder centred on the origin, its rims rounded by <paramref name="bevel"/>.</summary>
    public static MeshPart Cylinder(float radius, float height, int segments = 24, float bevel = 0f, int bevelSegments = 3,
        bool caps = true)
    {
        var y = height / 2;
        if (!caps) return Lathe(Path2D.Through([new(radius, -y), new(radius, y)]), segments);
        Vector2[] corners = [new(0, -y), new(radius, -y), new(radius, y), new(0, y)];
        var profile = Path2D.Through(corners, [0, bevel, bevel, 0], bevelSegments);
        return Lathe(profile, segments);
    }

    public static MeshPart Sphere(float radius, int segments = 24) => Capsule(radius, 0f, segments);

    /// <summary>An upright capsule: a cylinder of <paramref name="length"/> with a half sphere on each end.</summary>
    public static MeshPart Capsule(float radius, float length, int segments = 24)
    {
        var y = length / 2 + radius;
        return Lathe(Path2D.Through([new(0, -y), new(radius, -y), new(radius, y), new(0, y)], [0, radius, radius, 0],
            Math.Max(2, segments / 4)), segments);
    }
}
