using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// A block of warehouses on a paved lot: big sheds facing the streets with their roller doors and an office at the end,
/// and on the long block the brick chimney of the old works, the landmark of the east side.
/// </summary>
public static class Warehouses
{
    public static void Build(PieceSet set, SceneObject solids, CityBlock block, RandomSource random)
    {
        var inside = block.Interior;
        Interior.Paved(set, solids, inside);
        var top = Street.PavementHeight;
        // One shed along each street front, towards -x and +x, a gap between them for the lorries.
        var depth = MathF.Min(20f, (inside.Width - 6f) / 2);
        var west = inside with { MaxX = inside.MinX + depth, MinZ = inside.MinZ + 2f, MaxZ = inside.MaxZ - 2f };
        var east = inside with { MinX = inside.MaxX - depth, MinZ = inside.MinZ + 2f, MaxZ = inside.MaxZ - 12f };
        var doors = Math.Max(2, (int)(west.Depth / 12f));
        Sheds.Shed(set, solids, west, random.Range(6f, 8f), Sheds.Colors[random.Range(0, Sheds.Colors.Length)], 3, doors, top);
        Sheds.Shed(set, solids, east, random.Range(6f, 8f), Sheds.Colors[random.Range(0, Sheds.Colors.Length)], 1, doors, top);
        // A two-storey office at the east shed's north end.
        var office = inside with { MinX = inside.MaxX - depth, MinZ = inside.MaxZ - 11f, MaxZ = inside.MaxZ - 1f };
        Buildings.Build(set, solids, new BuildingPlan(office, 1, 2, random.Range(0, CityColors.Walls.Length), shop: false,
            pitched: false), random);
        if (block.rows > 1) Chimney(set, solids, new Vector3(inside.Centre.X, top, inside.Centre.Y));
    }

    /// <summary>A tall brick chimney, tapering, with bands of darker brick and a cap.</summary>
    static void Chimney(PieceSet set, SceneObject solids, Vector3 foot)
    {
        var profile = Path2D.Through([new(0, 0), new(2.6f, 0), new(2.6f, 2f), new(1.6f, 38f), new(1.9f, 38.6f), new(1.9f, 39.6f),
            new(0, 39.6f)]);
        set[Materials.Matt].Add(Shapes.Lathe(profile, 12), Palette.Brick, Placement.At(foot));
        foreach (var y in new[] { 12f, 24f, 34f })
        {
            var r = 2.6f - (y - 2f) / 36f + 0.08f;
            set[Materials.Matt].Add(Shapes.Cylinder(r, 0.8f, 12), Palette.Brick.Shade(0.7f), Placement.At(foot + new Vector3(0, y,
                0)));
        }
        Solids.Upright(solids, foot with { Y = 0 }, new Vector3(5.2f, 39f, 5.2f));
    }
}
