using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// A block of shops and flats: a ring of buildings of mixed widths, heights, colours and roofs round a hidden yard.
/// Downtown the ring stands twice as tall with a shop on nearly every ground floor, and one block raises an office
/// tower from its yard, the landmark of the middle of the city.
/// </summary>
public static class TownBlock
{
    const float Depth = 12f;

    /// <summary>The downtown block whose yard holds the tower.</summary>
    public static (int column, int row) TowerBlock => (3, 3);

    public static void Build(PieceSet set, SceneObject solids, CityBlock block, RandomSource random)
    {
        var inside = block.Interior;
        Interior.Paved(set, solids, inside);
        var downtown = block.kind == BlockKind.Downtown;
        // The rows along -z and +z run the full width; those along -x and +x fill between them.
        Row(set, solids, inside with { MaxZ = inside.MinZ + Depth }, 0, downtown, random);
        Row(set, solids, inside with { MinZ = inside.MaxZ - Depth }, 2, downtown, random);
        Row(set, solids, inside with
        {
            MaxX = inside.MinX + Depth,
            MinZ = inside.MinZ + Depth + 0.5f,
            MaxZ = inside.MaxZ - Depth - 0.5f
        }, 3, downtown, random);
        Row(set, solids, inside with
        {
            MinX = inside.MaxX - Depth,
            MinZ = inside.MinZ + Depth + 0.5f,
            MaxZ = inside.MaxZ - Depth - 0.5f
        }, 1, downtown, random);
        if ((block.column, block.row) == TowerBlock)
        {
            var foot = Rect.Around(inside.Centre, new Vector2(15f, 15f));
            Buildings.Build(set, solids, new BuildingPlan(foot, 0, 16, 3, shop: false, pitched: false), random);
            // A glazed crown on the roof, lit from inside, that reads from across the city.
            var top = 16 * BuildingPlan.StoreyHeight;
            Buildings.Box(set[Materials.Glass], new Vector3(9f, 4f, 9f), Color.White, new Vector3(foot.Centre.X, top + 2.6f,
                foot.Centre.Y), 0f);
            Buildings.Box(set[Materials.Matt], new Vector3(10f, 0.5f, 10f), CityColors.Parapet, new Vector3(foot.Centre.X,
                top + 4.8f, foot.Centre.Y), 0f);
            set[Materials.Metal].Add(Shapes.Cylinder(0.12f, 9f, 6), Palette.Steel,
                Placement.At(foot.Centre.X, top + 9.5f, foot.Centre.Y));
        }
    }

    /// <summary>Buildings side by side along a strip, each a whole number of 3 m bays wide, facing out of the block.</summary>
    static void Row(PieceSet set, SceneObject solids, Rect strip, int front, bool downtown, RandomSource random)
    {
        var alongX = front is 0 or 2;
        var length = alongX ? strip.Width : strip.Depth;
        var at = 0f;
        while (length - at >= 6f)
        {
            var bays = Math.Min(random.Range(2, 6), (int)((length - at) / 3f));
            if ((length - at) - bays * 3f < 6f) bays = (int)((length - at) / 3f);
            var width = bays * 3f;
            var lot = alongX
                ? strip with { MinX = strip.MinX + at, MaxX = strip.MinX + at + width }
                : strip with { MinZ = strip.MinZ + at, MaxZ = strip.MinZ + at + width };
            var storeys = downtown ? random.Range(5, 10) : random.Range(2, 5);
            var pitched = storeys <= 3 && random.Value < 0.55f;
            var shop = random.Value < (downtown ? 0.9f : 0.45f);
            Buildings.Build(set, solids, new BuildingPlan(lot, front, storeys, random.Range(0, CityColors.Walls.Length), shop,
                pitched), random);
            at += width + 0.02f;
        }
    }
}
