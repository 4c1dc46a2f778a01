using Roadworks.Platform.Rendering.Modelling;

namespace Roadworks.Content.Art;

/// <summary>Markings painted on the ground: lines along a path, solid or dashed, as flat strips facing up.</summary>
public static class RoadPaint
{
    /// <summary>How far paint floats over the surface under it: enough to win the depth test far off, too little to
    /// see.</summary>
    public const float Lift = 0.012f;

    /// <summary>
    /// A line of <paramref name="width"/> along a path in the ground plane (path x is world x, path y is world z).
    /// With a dash length it is broken into dashes and gaps of that length.
    /// </summary>
    public static MeshPart Line(Path2D path, float width, float dash = 0f, float gap = 0f)
    {
        var part = new MeshPart();
        var points = path.Points;
        var travelled = 0f;
        for (var s = 0; s < path.StretchCount; s++)
        {
            Vector2 a = points[s], b = points[(s + 1) % points.Count];
            var length = Vector2.Distance(a, b);
            if (length < 1e-5f) continue;
            if (dash <= 0f)
            {
                Strip(part, a, b, width, travelled);
            }
            else
            {
                // Walk the stretch in pieces that end at each change between dash and gap.
                var along = 0f;
                while (along < length)
                {
                    var phase = (travelled + along) % (dash + gap);
                    var painted = phase < dash;
                    var step = MathF.Min(length - along, painted ? dash - phase : dash + gap - phase);
                    if (painted) Strip(part, Vector2.Lerp(a, b, along / length), Vector2.Lerp(a, b,
                        (along + step) / length), width, travelled + along);
                    along += MathF.Max(step, 1e-4f);
                }
            }
            travelled += length;
        }
        return part;
    }

    /// <summary>Parallel bars across a road, as at a crossing: <paramref name="count"/> bars along +x from the origin.</summary>
    public static MeshPart Bars(int count, float barWidth, float barLength, float spacing)
    {
        var part = new MeshPart();
        for (var i = 0; i < count; i++)
        {
            var x = i * (barWidth + spacing) + barWidth / 2;
            Strip(part, new Vector2(x, -barLength / 2), new Vector2(x, barLength / 2), barWidth, 0);
        }
        return part;
    }

    static void Strip(MeshPart part, Vector2 a, Vector2 b, float width, float startDistance)
    {
        var dir = Vector2.Normalize(b - a);
        var side = new Vector2(dir.Y, -dir.X) * (width / 2);
        var length = Vector2.Distance(a, b);
        Vector3 At(Vector2 p) => new(p.X, Lift, p.Y);
        // The strip's right edge, seen from above going along it, is at +side; u runs along the line in metres.
        int p0 = part.AddVertex(At(a - side), Vector3.UnitY, new(startDistance, 0));
        int p1 = part.AddVertex(At(b - side), Vector3.UnitY, new(startDistance + length, 0));
        int p2 = part.AddVertex(At(b + side), Vector3.UnitY, new(startDistance + length, width));
        int p3 = part.AddVertex(At(a + side), Vector3.UnitY, new(startDistance, width));
        var up = Vector3.Cross(At(b - side) - At(a - side), At(b + side) - At(a - side));
        if (up.Y > 0) part.AddQuad(p0, p1, p2, p3);
        else part.AddQuad(p0, p3, p2, p1);
    }
}
