using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// A block of shops and flats: a ring of buildings of mixed widths, heights, colours and roofs round a hidden yard,
/// taller near the middle of the district so that the skyline climbs towards it.
/// </summary>
public static class TownBlock
{
    const float Depth = 12f;

    public static void Build(PieceSet set, SceneObject solids, int column, int row, RandomSource random)
    {
        var inside = CityMap.BlockInterior(column, row);
        Interior.Paved(set, solids, inside);
        var centre = CityMap.BlockCentre(column, row);
        var downtown = centre.Length() < 100f;
        // The rows along -z and +z run the full width; those along -x and +x fill between them.
        Row(set, solids, inside with { MaxZ = inside.MinZ + Depth }, 0, downtown, random);
        Row(set, solids, inside with { MinZ = inside.MaxZ - Depth }, 2, downtown, random);
        Row(set, solids, inside with
        {
            MaxX = inside.MinX + Depth,
            MinZ = inside.MinZ + Depth + 0.5f,
            MaxZ = inside.MaxZ - Depth - 0.5f
        }, 3,
            downtown, random);
        Row(set, solids, inside with
        {
            MinX = inside.MaxX - Depth,
            MinZ = inside.MinZ + Depth + 0.5f,
            MaxZ = inside.MaxZ - Depth - 0.5f
        }, 1,
            downtown, random);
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
            var storeys = downtown ? random.Range(3, 7) : random.Range(2, 5);
            var pitched = storeys <= 3 && random.Value < 0.55f;
            var shop = random.Value < (downtown ? 0.75f : 0.4f);
            Buildings.Build(set, solids, new BuildingPlan(lot, front, storeys, random.Range(0, CityColors.Walls.Length), shop,
                pitched), random);
            at += width + 0.02f;
        }
    }
}
