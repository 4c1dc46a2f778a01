using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// Roofs: a flat roof behind a parapet with the clutter that roofs gather (vents, a water tank, an aerial, a stair
/// hut), or a pitched roof of tiles or slate over gable ends.
/// </summary>
public static class Roofs
{
    public static void Build(PieceSet set, BuildingPlan plan, RandomSource random)
    {
        if (plan.pitched) Pitched(set, plan, random);
        else Flat(set, plan, random);
    }

    static void Flat(PieceSet set, BuildingPlan plan, RandomSource random)
    {
        var r = plan.footprint;
        var h = plan.Top;
        var matt = set[Materials.Matt];
        set[CityMaterials.Roof].Add(Faces.Ground(r.Inset(0.05f), h + 0.02f), CityColors.RoofFelt);
        const float lip = 0.32f, rise = 0.55f;
        var c = r.Centre;
        // The parapet: two long sides and two short ones between them, so the corners do not overlap.
        foreach (var z in new[] { r.MinZ + lip / 2, r.MaxZ - lip / 2 })
            matt.Add(Shapes.Box(r.Width + 0.1f, rise, lip), CityColors.Parapet,
                Placement.At(c.X, h + rise / 2, z));
        foreach (var x in new[] { r.MinX + lip / 2, r.MaxX - lip / 2 })
            matt.Add(Shapes.Box(lip, rise, r.Depth - lip * 2), CityColors.Parapet,
                Placement.At(x, h + rise / 2, c.Y));
        // A cornice band under the parapet throws a line of shadow across the top of the walls.
        matt.Add(Shapes.Box(r.Width + 0.24f, 0.18f, r.Depth + 0.24f), CityColors.Parapet.Shade(0.9f), Placement.At(c.X,
            h - 0.09f, c.Y));

        Vector3 Spot(float margin) => new(random.Range(r.MinX + margin, r.MaxX - margin), h, random.Range(r.MinZ + margin,
            r.MaxZ - margin));
        var vents = random.Range(1, 4);
        for (var i = 0; i < vents; i++)
        {
            var p = Spot(1.5f);
            matt.Add(Shapes.Box(0.9f, 0.6f, 0.9f), Palette.Steel.Shade(0.9f), Placement.At(p + new Vector3(0, 0.3f, 0)));
            set[Materials.Metal].Add(Shapes.Cylinder(0.22f, 0.5f, 6), Palette.Steel, Placement.At(p + new Vector3(0, 0.85f, 0)));
        }
        if (random.Value < 0.5f && r.Width > 8 && r.Depth > 8) Tank(set, Spot(3f), random);
        if (random.Value < 0.6f) Aerial(set, Spot(1.2f));
        if (random.Value < 0.5f && plan.storeys >= 3)
        {
            var hut = Spot(2.5f);
            matt.Add(Shapes.Box(2.6f, 2.4f, 2.6f), CityColors.Walls[plan.wall].Shade(0.92f),
                Placement.At(hut + new Vector3(0, 1.2f, 0)));
            matt.Add(Shapes.Box(2.9f, 0.15f, 2.9f), CityColors.Parapet, Placement.At(hut + new Vector3(0, 2.45f, 0)));
        }
    }

    /// <summary>A round water tank on four legs, as on older flat roofs.</summary>
    static void Tank(PieceSet set, Vector3 at, RandomSource random)
    {
        var wood = random.Value < 0.5f;
        foreach (var (x, z) in new[] { (-0.8f, -0.8f), (0.8f, -0.8f), (0.8f, 0.8f), (-0.8f, 0.8f) })
            set[Materials.Matt].Add(Shapes.Box(0.14f, 1.2f, 0.14f), Palette.Trim, Placement.At(at + new Vector3(x, 0.6f, z)));
        var body = wood ? CityColors.Wood : Palette.Steel;
        set[wood ? Materials.Matt : Materials.Metal].Add(Shapes.Cylinder(1.25f, 2f, 10), body,
            Placement.At(at + new Vector3(0, 2.2f, 0)));
        var roof = Path2D.Through([new(0, 0), new(1.35f, 0), new(0, 0.6f)]);
        set[Materials.Matt].Add(Shapes.Lathe(roof, 10), body.Shade(0.7f), Placement.At(at + new Vector3(0, 3.2f, 0)));
    }

    static void Aerial(PieceSet set, Vector3 at)
    {
        var metal = set[Materials.Metal];
        metal.Add(Shapes.Cylinder(0.04f, 3f, 6), Palette.Steel, Placement.At(at + new Vector3(0, 1.5f, 0)));
        foreach (var (y, w) in new[] { (2.3f, 1.4f), (2.7f, 1.0f), (2.95f, 0.6f) })
            metal.Add(Shapes.Box(w, 0.04f, 0.04f), Palette.Steel, Placement.At(at + new Vector3(0, y, 0)));
    }

    static void Pitched(PieceSet set, BuildingPlan plan, RandomSource random)
    {
        var r = plan.footprint;
        var h = plan.Top;
        // The ridge runs along the street front, so the slope faces the street.
        var ridgeAlongX = plan.front is 0 or 2;
        var span = ridgeAlongX ? r.Depth : r.Width;
        var length = ridgeAlongX ? r.Width : r.Depth;
        var rise = span * 0.32f;
        var yaw = ridgeAlongX ? 90f : 0f;
        var c = new Vector3(r.Centre.X, h, r.Centre.Y);
        var gable = Path2D.Through([new(-span / 2, 0), new(span / 2, 0), new(0, rise)], closed: true);
        set[Materials.Matt].Add(Shapes.Extrude(gable, length), CityColors.Walls[plan.wall].Shade(0.96f),
            Placement.At(c).Turned(0, yaw, 0));
        var tiles = random.Value < 0.6f ? CityColors.RoofTiles : CityColors.RoofSlate;
        var slope = MathF.Atan2(rise, span / 2) * Maths.Rad2Deg;
        var width = MathF.Sqrt(span * span / 4 + rise * rise) + 0.45f;
        foreach (var side in new[] { -1f, 1f })
        {
            // Each slab leans from the eave up to the ridge and overhangs both.
            var middle = new Vector3(side * (span / 4 + 0.18f), rise / 2 + 0.02f, 0);
            var placed = new Placement(c + Vector3.Transform(middle, Rotations.Euler(0, yaw, 0)),
                Rotations.Euler(0, yaw, -side * slope), Vector3.One);
            set[CityMaterials.Roof].Add(Shapes.Box(width, 0.14f, length + 0.5f), tiles, placed);
        }
        set[Materials.Matt].Add(Shapes.Box(0.25f, 0.18f, length + 0.55f), tiles.Shade(0.75f),
            Placement.At(c + new Vector3(0, rise + 0.08f, 0)).Turned(0, yaw, 0));
        if (random.Value < 0.7f)
        {
            // A chimney stack on the ridge.
            var along = (random.Value - 0.5f) * length * 0.6f;
            var offset = Vector3.Transform(new Vector3(0, 0, along), Rotations.Euler(0, yaw, 0));
            set[Materials.Matt].Add(Shapes.Box(0.8f, 1.6f, 0.8f), Palette.Brick.Shade(0.9f),
                Placement.At(c + offset + new Vector3(0, rise + 0.3f, 0)));
        }
    }
}
