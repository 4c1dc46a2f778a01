using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// Pavements with their kerbs, laid along the face of the kerb: a paved top, the rounded kerb stones and a face down
/// to the road. Each stretch also gets a solid whose road edge is chamfered, so that a heavy machine rides up the low
/// kerb instead of stopping dead against it.
/// </summary>
public static class Kerbs
{
    const float ArcSteps = 8;

    /// <summary>A straight stretch whose kerb face runs from one point to another, the road lying to its right.</summary>
    public static void Straight(PieceSet set, SceneObject solids, Vector2 from, Vector2 to, bool capEnds = false)
    {
        var run = Vector2.Normalize(to - from);
        var outward = new Vector2(run.Y, -run.X);
        Lay(set, solids, [(from, outward), (to, outward)], capEnds);
    }

    /// <summary>A quarter turn of kerb round a block's corner about <paramref name="centre"/>, from a heading.</summary>
    public static void Corner(PieceSet set, SceneObject solids, Vector2 centre, float startDegrees)
    {
        var samples = new List<(Vector2, Vector2)>();
        for (var i = 0; i <= ArcSteps; i++)
        {
            var a = (startDegrees - 90f * i / ArcSteps) * Maths.Deg2Rad;
            var outward = new Vector2(MathF.Cos(a), MathF.Sin(a));
            samples.Add((centre + outward * Street.CornerRadius, outward));
        }
        Lay(set, solids, samples, capEnds: false);
    }

    /// <summary>The kerb's cross-section: across from the kerb face (negative is towards the pavement) and up.</summary>
    static readonly (float across, float up, Vector2 normal)[] Profile =
    [
        (-Street.KerbWidth, Street.KerbHeight, Vector2.UnitY),
        (-0.05f, Street.KerbHeight, Vector2.UnitY),
        (-0.015f, Street.KerbHeight - 0.015f, Vector2.Normalize(new Vector2(1, 1))),
        (0f, Street.KerbHeight - 0.05f, Vector2.UnitX),
        (0f, -0.02f, Vector2.UnitX),
    ];

    static void Lay(PieceSet set, SceneObject solids, IReadOnlyList<(Vector2 at, Vector2 outward)> path, bool capEnds)
    {
        var paving = new MeshPart();
        var kerb = new MeshPart();
        var along = 0f;
        for (var k = 0; k + 1 < path.Count; k++)
        {
            var (a, na) = path[k];
            var (b, nb) = path[k + 1];
            var length = Vector2.Distance(a, b);
            Vector3 P(Vector2 p, Vector2 n, float across, float y) => new(p.X + n.X * across, y, p.Y + n.Y * across);
            Vector2 Uv(Vector3 p) => new(p.X, p.Z);
            // The paving's top, its texture in world metres so that the slabs run on round the corner.
            var inner = -Street.Verge;
            var edge = -Street.KerbWidth;
            var y = Street.PavementHeight;
            Vector3 pa = P(a, na, inner, y), pb = P(b, nb, inner, y), pc = P(b, nb, edge, y), pd = P(a, na, edge, y);
            Faces.Quad(paving, Vector3.UnitY, (pa, Uv(pa)), (pb, Uv(pb)), (pc, Uv(pc)), (pd, Uv(pd)));
            // The paving's inner side, seen where the ground inside lies at road level.
            Vector3 qa = P(a, na, inner, -0.02f), qb = P(b, nb, inner, -0.02f);
            var inwardA = new Vector3(-na.X, 0, -na.Y);
            Faces.Quad(paving, inwardA, (qa, new(along, 0)), (qb, new(along + length, 0)), (pb, new(along + length, y)),
                (pa, new(along, y)));
            // The kerb stones, strip by strip over the rounded profile.
            var v = 0f;
            for (var s = 0; s + 1 < Profile.Length; s++)
            {
                var (x0, y0, m0) = Profile[s];
                var (x1, y1, m1) = Profile[s + 1];
                var dv = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
                var normal = Vector3.Normalize(new Vector3(na.X * (m0.X + m1.X), m0.Y + m1.Y, na.Y * (m0.X + m1.X)));
                Faces.Quad(kerb, normal, (P(a, na, x0, y0), new(along, v)), (P(b, nb, x0, y0), new(along + length, v)),
                    (P(b, nb, x1, y1), new(along + length, v + dv)), (P(a, na, x1, y1), new(along, v + dv)));
                v += dv;
            }
            along += length;
        }
        if (capEnds)
        {
            Cap(paving, path[0], -1f);
            Cap(paving, path[^1], 1f);
        }
        set.Flat(Materials.Pavement).Add(paving, Color.White);
        set[CityMaterials.Kerb].Add(kerb, Color.White);
        AddSolid(solids, path);
    }

    /// <summary>The cut end of a stretch at a gateway: a face across the paving and the kerb.</summary>
    static void Cap(MeshPart part, (Vector2 at, Vector2 outward) end, float sign)
    {
        var (p, n) = end;
        var facing = new Vector3(n.Y, 0, -n.X) * -sign;
        Vector3 At(float across, float y) => new(p.X + n.X * across, y, p.Y + n.Y * across);
        Faces.Quad(part, facing, (At(-Street.Verge, -0.02f), new(0, 0)), (At(0, -0.02f), new(Street.Verge, 0)),
            (At(0, Street.KerbHeight), new(Street.Verge, Street.KerbHeight)),
            (At(-Street.Verge, Street.KerbHeight), new(0, Street.KerbHeight)));
    }

    /// <summary>
    /// A convex solid over the stretch: flat on top, dropping to 6 cm at the kerb face over its outer 15 cm, which a
    /// wheel or a track rolls up. Over a corner the hull also fills the block's inner corner, which lies under buildings
    /// or behind a fence.
    /// </summary>
    static void AddSolid(SceneObject solids, IReadOnlyList<(Vector2 at, Vector2 outward)> path)
    {
        var points = new List<Vector3>();
        foreach (var (p, n) in path)
            foreach (var (across, y) in new[] { (-Street.Verge, -0.3f), (-Street.Verge, Street.KerbHeight),
                         (-0.15f, Street.KerbHeight), (0f, 0.06f), (0f, -0.3f) })
                points.Add(new Vector3(p.X + n.X * across, y, p.Y + n.Y * across));
        solids.AddComponent<ConvexCollider>(c => c.points = [.. points]);
    }
}
