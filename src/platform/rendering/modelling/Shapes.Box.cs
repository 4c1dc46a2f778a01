using System.Numerics;
using Roadworks.Platform.Geometry;

namespace Roadworks.Platform.Rendering.Modelling;

public static partial class Shapes
{
    static readonly Vector3[] FaceNormals =
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    /// <summary>
    /// A box whose edges and corners are rounded by <paramref name="radius"/> with <paramref name="segments"/> steps a
    /// quarter turn. The faces stay flat and the rounds shade smoothly, so the box catches light on its edges.
    /// </summary>
    public static MeshPart BevelledBox(Vector3 size, float radius, int segments = 3)
    {
        var half = size / 2;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        // Each face carries half of each round, so the steps are split between the two faces that meet there.
        var steps = radius > 0 ? Math.Max(1, (segments + 1) / 2) : 0;
        var ticks = new[] { Ticks(half.X, radius, steps), Ticks(half.Y, radius, steps), Ticks(half.Z, radius, steps) };
        var inner = half - new Vector3(radius);
        var part = new MeshPart();
        foreach (var normal in FaceNormals)
        {
            var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(up, -normal);
            var across = ticks[Axis(right)];
            var along = ticks[Axis(up)];
            var first = part.VertexCount;
            foreach (var t in along)
                foreach (var s in across)
                {
                    var onBox = normal * Vector3.Dot(half, Abs(normal)) + right * s + up * t;
                    var core = Vector3.Clamp(onBox, -inner, inner);
                    var outward = (onBox - core).Normalized();
                    if (outward == Vector3.Zero) outward = normal;
                    var position = core + outward * radius;
                    part.AddVertex(position, outward, new Vector2(Vector3.Dot(position, right), Vector3.Dot(position, up)));
                }
            // right x up points into the box, so running right then up is clockwise seen from outside.
            var columns = across.Length;
            for (var row = 0; row + 1 < along.Length; row++)
                for (var col = 0; col + 1 < columns; col++)
                {
                    var a = first + row * columns + col;
                    part.AddQuad(a, a + columns, a + columns + 1, a + 1);
                }
        }
        return part;
    }

    /// <summary>Where the grid lines of a face fall along one axis: spaced by equal angles over the rounds.</summary>
    static float[] Ticks(float half, float radius, int steps)
    {
        if (steps == 0) return [-half, half];
        var ticks = new List<float>();
        for (var i = steps; i >= 0; i--) ticks.Add(-(half - radius) - radius * MathF.Tan(MathF.PI / 4 * i / steps));
        for (var i = 0; i <= steps; i++) ticks.Add(half - radius + radius * MathF.Tan(MathF.PI / 4 * i / steps));
        return [.. ticks.Distinct()];
    }

    static int Axis(Vector3 v) => MathF.Abs(v.X) > 0.5f ? 0 : MathF.Abs(v.Y) > 0.5f ? 1 : 2;

    static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
