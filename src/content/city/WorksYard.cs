using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// The city works' yard: concrete at road level behind a mesh fence with its gate on the street towards +z, two sheds
/// and the depot along the back, stacked containers in one corner, and the open front kept clear for pits and bays.
/// </summary>
public static class WorksYard
{
    static readonly Color Mesh = Color.Hex("#8C959E");
    static readonly Color[] Containers = [Color.Hex("#3F7CA8"), Color.Hex("#B0563F"), Color.Hex("#5E8C5A"), Color.Hex("#C99A3B")];

    public static void Build(PieceSet set, SceneObject solids, Transform parent, CityBlock block, RandomSource random)
    {
        var inside = block.Interior;
        var holes = CityMap.WorksPlaces.Where(p => p.name.Contains("Hole", StringComparison.Ordinal)).ToList();
        HoleFloor.Yard(set, parent, inside, holes, Materials.Pavement);
        SiteFence.Round(set, solids, inside.Inset(0.4f), 2, block.gates[0].at, Mesh, 2.2f);
        Sheds.Board(set, inside.Inset(0.4f) with { MinX = block.gates[0].at + 7f, MaxX = block.gates[0].at + 13f }, 2, 1.3f,
            ShopSigns.Works, 4.4f);

        var shedA = new Rect(72f, -170f, 100f, -154f);
        var shedB = new Rect(106f, -170f, 140f, -156.5f);
        Sheds.Shed(set, solids, shedA, 7f, Sheds.Colors[0], 2, 2);
        Sheds.Shed(set, solids, shedB, 6f, Sheds.Colors[2], 2, 3);
        Depot.Build(set, solids, CityMap.DepotFootprint);

        // The paint on the yard: the bays' lines and a walkway along the sheds' fronts.
        var paint = set.Flat(Materials.LinePaint);
        Path2D Line(float x0, float z0, float x1, float z1) => Path2D.Through([new(x0, z0), new(x1, z1)]);
        foreach (var bay in CityMap.WorksPlaces.Where(p => p.name.Contains("Bay", StringComparison.Ordinal)))
        {
            var a = bay.Area;
            paint.Add(RoadPaint.Line(Line(a.MinX, a.MinZ, a.MinX, a.MaxZ), 0.12f), Color.White);
            paint.Add(RoadPaint.Line(Line(a.MaxX, a.MinZ, a.MaxX, a.MaxZ), 0.12f), Color.White);
        }
        paint.Add(RoadPaint.Line(Line(72f, -151.5f, 178f, -151.5f), 0.15f, dash: 1.5f, gap: 1f), Color.Hex("#E8C547"));

        // Containers stacked two high in the north-east corner, clear of the depot's door.
        var box = new Vector3(2.45f, 2.6f, 6f);
        for (var i = 0; i < 3; i++)
            for (var level = 0; level < (i == 2 ? 1 : 2); level++)
            {
                var at = new Vector3(inside.MaxX - 2f - i * 2.6f, level * box.Y + box.Y / 2, inside.MaxZ - 4.5f);
                set[CityMaterials.Cladding].Add(Shapes.Box(box), Containers[(i * 2 + level) % Containers.Length],
                    Placement.At(at).Turned(0, 90f * 0, 0));
            }
        Solids.Upright(solids, new Vector3(inside.MaxX - 4.6f, 0, inside.MaxZ - 4.5f), new Vector3(7.8f, 5.2f, 6f));
        // A heap of gravel and pallets of pipes by shed A.
        var heap = Path2D.Through([new(0, 0), new(3.6f, 0), new(1.2f, 1.6f), new(0, 1.8f)], [0, 0.3f, 0.8f, 0], 3);
        set[Materials.Matt].Add(Shapes.Lathe(heap, 16), Palette.Concrete.Shade(0.8f), Placement.At(inside.MinX + 5f, 0,
            inside.MaxZ - 5f));
        Solids.Upright(solids, new Vector3(inside.MinX + 5f, 0, inside.MaxZ - 5f), new Vector3(5f, 1.5f, 5f));
        _ = random;
    }
}
