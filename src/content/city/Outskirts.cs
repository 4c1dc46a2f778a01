using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// Beyond the ring road: its outer pavement, a belt of trees, meadows out to the haze and a few low hills, so the
/// district ends in country rather than at the edge of a plate.
/// </summary>
public static class Outskirts
{
    public const float WorldHalfSize = 700f;

    public static void Build(PieceSet set, SceneObject solids, RandomSource random)
    {
        var e = CityMap.Extent;
        var v = Street.Verge;
        Kerbs.Straight(set, solids, new Vector2(e, -e), new Vector2(-e, -e));
        Kerbs.Straight(set, solids, new Vector2(-e, e), new Vector2(e, e));
        Kerbs.Straight(set, solids, new Vector2(-e, -e), new Vector2(-e, e));
        Kerbs.Straight(set, solids, new Vector2(e, e), new Vector2(e, -e));
        foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            var corner = Rect.Around(new Vector2(sx * (e + v / 2), sz * (e + v / 2)), new Vector2(v));
            set.Flat(Materials.Pavement).Add(Faces.Ground(corner, Street.PavementHeight), Color.White);
        }
        var town = Rect.Around(Vector2.Zero, new Vector2((e + v) * 2));
        var world = Rect.Around(Vector2.Zero, new Vector2(WorldHalfSize * 2));
        foreach (var piece in world.Without([town])) set.Flat(Materials.Grass).Add(Faces.Ground(piece, 0f), Color.White);

        // Trees along the outer pavement, then scattered deeper into the meadows.
        for (var s = -e + 6f; s < e - 6f; s += 12f)
            foreach (var (x, z) in new[] { (s, -e - v - 2.5f), (s, e + v + 2.5f), (-e - v - 2.5f, s), (e + v + 2.5f, s) })
                Trees.Tree(set, solids, new Vector3(x + random.Range(-1f, 1f), 0, z + random.Range(-1f, 1f)), random,
                    random.Range(1.1f, 1.5f));
        for (var i = 0; i < 45; i++)
        {
            var a = random.Range(0f, MathF.Tau);
            var d = random.Range(e + 18f, e + 110f);
            var p = new Vector2(MathF.Cos(a), MathF.Sin(a)) * d;
            if (MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) < e + 14f) continue;
            Trees.Tree(set, solids, new Vector3(p.X, 0, p.Y), random, random.Range(1.2f, 1.9f));
        }
        // Low hills in the haze all round.
        for (var i = 0; i < 14; i++)
        {
            var a = MathF.Tau * i / 14 + random.Range(-0.15f, 0.15f);
            var d = random.Range(300f, 380f);
            var r = random.Range(70f, 120f);
            set.Flat(Materials.Matt).Add(Shapes.Sphere(1f, 20), CityColors.Leaves[i % 3].Shade(1.1f),
                Placement.At(MathF.Cos(a) * d, -r * 0.1f, MathF.Sin(a) * d).Scaled(r, r * 0.32f, r));
        }
    }
}
