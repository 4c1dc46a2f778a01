using Roadworks.Content.Art;
using Roadworks.Content.Props;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// The big park to the west: a long lawn with a pond and its island, a path round the water and out to the streets,
/// a bandstand to steer by, trees and benches, and the gardeners' fenced yard at road level in its south-east corner.
/// </summary>
public static class BigPark
{
    static readonly Color Roof = Color.Hex("#4F7F6A");

    static Material? rimStripes;

    static Material RimStripes => rimStripes ??= new Material(Materials.EndStripe) { TextureScale = new Vector2(15f, 1f) };

    public static void Build(PieceSet set, SceneObject solids, Transform parent, CityBlock block, RandomSource random)
    {
        var inside = block.Interior;
        var yard = CityMap.ParkYardArea;
        Interior.Lawn(set, solids, inside, yard);
        HoleFloor.Yard(set, parent, yard, CityMap.ParkPlaces, CityMaterials.Soil);
        SiteFence.Round(set, solids, yard.Inset(0.3f), 1, block.gates[0].at, CityColors.Hedge, 1.4f);
        var top = Street.PavementHeight;

        // The pond: an oval of water in a striped rim, with an island of trees.
        var pond = new Vector3(inside.Centre.X - 4f, top, inside.Centre.Y + 18f);
        var (rx, rz) = (13f, 18f);
        Pond.Water(parent, pond, new Vector2(rx, rz));
        var rim = Path2D.Through([new(0.97f, 0), new(1.03f, 0), new(1.03f, 0.25f), new(0.97f, 0.25f)], closed: true);
        // The rim wears the red and white of whatever ends a level; the ring is drawn at a unit's size and stretched, so its
        // bands are set closer to stay about a metre apart.
        set[RimStripes].Add(Shapes.Lathe(rim, 32), Color.White, Placement.At(pond).Scaled(rx, 1, rz));
        Solids.Upright(solids, pond, new Vector3(rx * 2f, 0.25f, rz * 2f));
        // Within the rim the water ends a level, for a machine that climbs over it.
        Hazards.Zone(parent, "PondWater", pond, new Vector3(rx * 1.4f, 1.5f, rz * 1.4f), "The machine drove into the pond.");
        set[Materials.Matt].Add(Shapes.Sphere(1f, 12), Palette.Grass.Shade(0.9f), Placement.At(pond + new Vector3(2f, -0.4f,
            3f)).Scaled(4.5f, 0.9f, 5.5f));
        Trees.Tree(set, solids, pond + new Vector3(2f, 0f, 3f), random, 1.3f);

        // A path round the pond, and out from it to the street on the west and to the north gate of the lawn.
        var path = set.Flat(Materials.Pavement);
        var ring = Path2D.Through([new(1.12f, 0), new(1.28f, 0), new(1.28f, 0.01f), new(1.12f, 0.01f)], closed: true);
        path.Add(Shapes.Lathe(ring, 32), Color.White, Placement.At(pond + new Vector3(0, 0.005f, 0)).Scaled(rx, 1, rz));
        var westEnd = inside.MinX;
        path.Add(Shapes.Box(pond.X - rx * 1.2f - westEnd, 0.03f, 3f), Color.White,
            Placement.At((westEnd + pond.X - rx * 1.2f) / 2, top + 0.01f, pond.Z));
        var southOfPond = pond.Z - rz * 1.2f;
        path.Add(Shapes.Box(3f, 0.03f, southOfPond - (yard.MaxZ + 2f)), Color.White,
            Placement.At(pond.X, top + 0.01f, (southOfPond + yard.MaxZ + 2f) / 2));
        path.Add(Shapes.Box(inside.MaxX - pond.X, 0.03f, 3f), Color.White,
            Placement.At((inside.MaxX + pond.X) / 2, top + 0.01f, yard.MaxZ + 3.5f));

        Bandstand(set, solids, new Vector3(pond.X + 9f, top, yard.MaxZ + 12f));

        // A brook that leaves the pond at its south-west and winds down the lawn to a culvert under the west pavement,
        // clear of the paths, the benches and the yard.
        Vector2[] brook =
        [
            new(pond.X - 8.5f, pond.Z - 12.5f), new(pond.X - 11.5f, pond.Z - 20f), new(pond.X - 10f, pond.Z - 30f),
            new(pond.X - 14.5f, pond.Z - 40f), new(pond.X - 12.5f, pond.Z - 52f), new(pond.X - 17f, pond.Z - 62f),
            new(inside.MinX - 0.5f, pond.Z - 67f),
        ];
        Scenery.Stream(parent, [.. brook.Select(p => new Vector3(p.X, top, p.Y))], BrookWidth, 0.5f);
        // Trees on its banks, either side in turn, their shade turned the sun's way whichever way they stand.
        for (var i = 1; i + 1 < brook.Length; i += 2)
        {
            var (a, b) = (brook[i], brook[i + 1]);
            var run = Vector2.Normalize(b - a);
            var bank = (a + b) / 2 + new Vector2(run.Y, -run.X) * (i % 4 == 1 ? 1f : -1f) * BankTreeOffset;
            Scenery.Tree(parent, new Vector3(bank.X, top, bank.Y), 37f * i, 1.1f);
        }

        // Trees over the lawns, clear of the water, the paths and the yard.
        var placed = 0;
        for (var tries = 0; tries < 90 && placed < 26; tries++)
        {
            var p = new Vector2(random.Range(inside.MinX + 2.5f, inside.MaxX - 2.5f), random.Range(inside.MinZ + 2.5f,
                inside.MaxZ - 2.5f));
            var d = (p - new Vector2(pond.X, pond.Z)) / new Vector2(rx, rz);
            if (d.Length() < 1.45f || yard.Inset(-3f).Contains(p)) continue;
            if (MathF.Abs(p.Y - pond.Z) < 3f || MathF.Abs(p.X - pond.X) < 3f || MathF.Abs(p.Y - yard.MaxZ - 3.5f) < 3f) continue;
            if (Vector2.Distance(p, new Vector2(pond.X + 9f, yard.MaxZ + 12f)) < 7f) continue;
            // A tree that would stand in the brook steps out onto its bank: moving it rather than dropping it draws the
            // same numbers, so the blocks built after the park come out as they were.
            var (near, away) = NearestOnPath(p, brook);
            if (away < BrookWidth / 2 + 1.5f)
                p = near + (away > 0.01f ? (p - near) / away : Vector2.UnitX) * (BrookWidth / 2 + 1.5f);
            Trees.Tree(set, solids, new Vector3(p.X, top, p.Y), random, random.Range(1f, 1.5f));
            placed++;
        }
        foreach (var (dx, dz, yaw) in new[] { (-rx * 1.36f, 6f, 90f), (rx * 1.36f, -6f, 270f), (rx * 1.36f, 8f, 270f),
                     (-rx * 1.36f, -8f, 90f) })
            StreetFurniture.Bench(set, solids, pond + new Vector3(dx, 0, dz), yaw);

        // The gardeners' shed and their heaps of compost in the yard's far corner.
        var shed = new Vector3(yard.MinX + 4f, 0f, yard.MaxZ - 2.6f);
        set[Materials.Matt].Add(Shapes.Box(5f, 2.4f, 3f), CityColors.Wood, Placement.At(shed + new Vector3(0, 1.2f, 0)));
        set[Materials.Matt].Add(Shapes.Box(5.5f, 0.15f, 3.5f), Roof, Placement.At(shed + new Vector3(0, 2.45f, 0)));
        set[Materials.Painted].Add(Shapes.Box(1f, 1.9f, 0.06f), CityColors.Doors[2], Placement.At(shed + new Vector3(0.8f,
            0.95f, -1.52f)));
        Solids.Upright(solids, shed, new Vector3(5f, 2.5f, 3f));
        var heap = Path2D.Through([new(0, 0), new(2.2f, 0), new(0, 1.2f)], [0, 0.6f, 0], 2);
        set[Materials.Matt].Add(Shapes.Lathe(heap, 10), Palette.Soil.Shade(0.7f), Placement.At(shed + new Vector3(7f, 0, 0)));
        Solids.Upright(solids, shed + new Vector3(7f, 0, 0), new Vector3(3.2f, 1.1f, 3.2f));
    }

    const float BrookWidth = 2.4f;

    /// <summary>How far from the brook's middle its bank trees stand: clear of the water under their canopies' edge.</summary>
    public const float BankTreeOffset = 3f;

    /// <summary>The point of a path of straight legs nearest a point, and how far it is.</summary>
    static (Vector2 point, float distance) NearestOnPath(Vector2 p, Vector2[] path)
    {
        var best = (point: path[0], distance: float.MaxValue);
        for (var i = 0; i + 1 < path.Length; i++)
        {
            var (a, b) = (path[i], path[i + 1]);
            var t = Maths.Clamp01(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared());
            var q = a + (b - a) * t;
            if (Vector2.Distance(p, q) < best.distance) best = (q, Vector2.Distance(p, q));
        }
        return best;
    }

    /// <summary>An eight-sided bandstand: a raised floor, slender posts and a green roof with a finial.</summary>
    static void Bandstand(PieceSet set, SceneObject solids, Vector3 foot)
    {
        set[Materials.Matt].Add(Shapes.Cylinder(4.2f, 0.7f, 8), Palette.Cream, Placement.At(foot + new Vector3(0, 0.35f, 0)));
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.Tau * (i + 0.5f) / 8;
            set[Materials.Painted].Add(Shapes.Cylinder(0.12f, 3f, 6, caps: false), Color.White,
                Placement.At(foot + new Vector3(MathF.Cos(a) * 3.7f, 2.2f, MathF.Sin(a) * 3.7f)));
        }
        var roof = Path2D.Through([new(0, 0), new(4.8f, 0), new(0, 2.6f)]);
        set[Materials.Matt].Add(Shapes.Lathe(roof, 8), Roof, Placement.At(foot + new Vector3(0, 3.7f, 0)));
        set[Materials.Metal].Add(Shapes.Sphere(0.3f, 6), Color.Hex("#D9B44A"), Placement.At(foot + new Vector3(0, 6.4f, 0)));
        Solids.Upright(solids, foot, new Vector3(8f, 3.7f, 8f));
    }
}
