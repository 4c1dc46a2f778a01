using Roadworks.Content.Art;
using Roadworks.Content.Props;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// A park: the small square one is a lawn crossed by two paths, a pond, trees and benches, and the water tower in one
/// quarter; the big one to the west is <see cref="BigPark"/>.
/// </summary>
public static class ParkBlock
{
    public static void Build(PieceSet set, SceneObject solids, Transform parent, CityBlock block, RandomSource random)
    {
        if (block.rows > 1)
        {
            BigPark.Build(set, solids, parent, block, random);
            return;
        }
        var inside = block.Interior;
        Interior.Lawn(set, solids, inside);
        var c = inside.Centre;
        var top = Street.PavementHeight;
        var path = set.Flat(Materials.Pavement);
        path.Add(Shapes.Box(inside.Width, 0.04f, 3f), Color.White, Placement.At(c.X, top + 0.005f, c.Y));
        path.Add(Shapes.Box(3f, 0.04f, inside.Depth), Color.White, Placement.At(c.X, top + 0.006f, c.Y));
        path.Add(Shapes.Cylinder(5f, 0.04f, 24), Color.White, Placement.At(c.X, top + 0.007f, c.Y));
        // A round flower bed in the middle of the crossing.
        set[Materials.Matt].Add(Shapes.Cylinder(2.6f, 0.3f, 24, 0.08f), Palette.Concrete, Placement.At(c.X, top + 0.15f, c.Y));
        set[Materials.Matt].Add(Shapes.Sphere(2.3f, 14), CityColors.Hedge, Placement.At(c.X, top + 0.3f, c.Y).Scaled(1, 0.3f, 1));
        foreach (var a in new[] { 0f, 72f, 144f, 216f, 288f })
        {
            var p = new Vector3(c.X + MathF.Cos(a * Maths.Deg2Rad) * 1.4f, top + 0.7f, c.Y + MathF.Sin(a * Maths.Deg2Rad) * 1.4f);
            set[Materials.Matt].Add(Shapes.Sphere(0.35f, 8), a % 144 == 0 ? Color.Hex("#F2C14E") : Color.Hex("#E48FB0"),
                Placement.At(p));
        }
        Solids.Upright(solids, new Vector3(c.X, top, c.Y), new Vector3(5f, 0.6f, 5f));

        // The water tower stands in the quarter towards -x +z, the pond in the one towards +x -z.
        WaterTower.Build(set, solids, new Vector3(c.X - 10f, top, c.Y + 10f));
        var pond = new Vector3(c.X + 10f, top, c.Y - 10f);
        Pond.Water(parent, pond, new Vector2(6f, 4.5f));
        var rim = Path2D.Through([new(5.9f, 0), new(6.5f, 0), new(6.5f, 0.25f), new(5.9f, 0.25f)], 0.06f, 2, closed: true);
        // The rim wears the red and white of whatever ends a level, a band a metre round.
        set[Materials.EndStripe].Add(Shapes.Lathe(rim, 28), Color.White, Placement.At(pond).Scaled(1, 1, 0.75f));
        Solids.Upright(solids, pond, new Vector3(12.6f, 0.25f, 9.6f));
        Hazards.Zone(parent, "PondWater", pond, new Vector3(8.4f, 1.5f, 6.3f), "The machine drove into the pond.");

        // Trees round the lawns, clear of the paths, the tower and the pond.
        for (var i = 0; i < 26; i++)
        {
            var p = new Vector2(random.Range(inside.MinX + 2f, inside.MaxX - 2f), random.Range(inside.MinZ + 2f,
                inside.MaxZ - 2f));
            var d = p - c;
            if (MathF.Abs(d.X) < 3.5f || MathF.Abs(d.Y) < 3.5f) continue;
            if (Vector2.Distance(p, c + new Vector2(-10f, 10f)) < 7f || Vector2.Distance(p, c + new Vector2(10f,
                -10f)) < 8.5f) continue;
            Trees.Tree(set, solids, new Vector3(p.X, top, p.Y), random, random.Range(1f, 1.35f));
        }
        foreach (var (dx, dz, yaw) in new[] { (-8f, 2.3f, 180f), (8f, -2.3f, 0f), (2.3f, 8f, 270f), (-2.3f, -8f, 90f) })
            StreetFurniture.Bench(set, solids, new Vector3(c.X + dx, top, c.Y + dz), yaw);
    }
}
