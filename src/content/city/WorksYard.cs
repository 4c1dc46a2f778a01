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
                    Placement.At(at));
            }
        Solids.Upright(solids, new Vector3(inside.MaxX - 4.6f, 0, inside.MaxZ - 4.5f), new Vector3(7.8f, 5.2f, 6f));
        // A heap of gravel and pallets of pipes by shed A.
        var heap = Path2D.Through([new(0, 0), new(3.6f, 0), new(1.2f, 1.6f), new(0, 1.8f)], [0, 0.3f, 0.8f, 0], 3);
        set[Materials.Matt].Add(Shapes.Lathe(heap, 16), Palette.Concrete.Shade(0.8f), Placement.At(inside.MinX + 5f, 0,
            inside.MaxZ - 5f));
        Solids.Upright(solids, new Vector3(inside.MinX + 5f, 0, inside.MaxZ - 5f), new Vector3(5f, 1.5f, 5f));
        // Two bunkers of stacked concrete blocks between the pits and the depot, one of sand and one of gravel.
        for (var i = 0; i < 2; i++)
        {
            var x0 = 131f + i * 8f;
            Bunker(set, solids, new Rect(x0, -150f, x0 + 7f, -142f), i == 0 ? Palette.Sand : Palette.Concrete.Shade(0.75f),
                random);
        }
        // Floodlight masts at the front corners of the yard.
        foreach (var x in new[] { inside.MinX + 1.5f, 146f })
            Floodlight(set, solids, new Vector3(x, 0, inside.MaxZ - 1.5f));
    }

    /// <summary>Three walls of interlocking concrete blocks, open to the yard, with a heap of its stuff inside.</summary>
    static void Bunker(PieceSet set, SceneObject solids, Rect r, Color heap, RandomSource random)
    {
        var matt = set[Materials.Matt];
        const float block = 0.8f;
        void Wall(Vector2 from, Vector2 to)
        {
            var length = Vector2.Distance(from, to);
            var dir = (to - from) / length;
            var yaw = MathF.Atan2(dir.X, dir.Y) * Maths.Rad2Deg;
            for (var course = 0; course < 2; course++)
            {
                var offset = course * block;
                for (var s = offset; s + block * 2 <= length + 0.01f; s += block * 2)
                {
                    var at = from + dir * (s + block);
                    matt.Add(Shapes.Box(block, block, block * 2 - 0.04f), Palette.Concrete.Shade(0.9f + random.Value * 0.1f),
                        Placement.At(at.X, block * (course + 0.5f), at.Y).Turned(0, yaw, 0));
                }
            }
            var middle = (from + to) / 2;
            var size = MathF.Abs(dir.X) > 0.5f ? new Vector3(length, block * 2, block) : new Vector3(block, block * 2, length);
            Solids.Upright(solids, new Vector3(middle.X, 0, middle.Y), size);
        }
        Wall(new Vector2(r.MinX + block / 2, r.MaxZ), new Vector2(r.MinX + block / 2, r.MinZ + block / 2));
        Wall(new Vector2(r.MinX, r.MinZ + block / 2), new Vector2(r.MaxX, r.MinZ + block / 2));
        Wall(new Vector2(r.MaxX - block / 2, r.MinZ + block / 2), new Vector2(r.MaxX - block / 2, r.MaxZ));
        var pile = Path2D.Through([new(0, 0), new(2.6f, 0), new(1f, 1.3f), new(0, 1.5f)], [0, 0.3f, 0.6f, 0], 3);
        set[Materials.Matt].Add(Shapes.Lathe(pile, 14), heap, Placement.At(r.Centre.X, 0, r.Centre.Y - 1f));
        Solids.Upright(solids, new Vector3(r.Centre.X, 0, r.Centre.Y - 1f), new Vector3(4.6f, 1.3f, 4.6f));
    }

    /// <summary>A tall mast with a bar of floodlights turned down over the yard.</summary>
    static void Floodlight(PieceSet set, SceneObject solids, Vector3 foot)
    {
        set[Materials.Metal].Add(Shapes.Cylinder(0.16f, 12f, 6, caps: false), Palette.Trim, Placement.At(foot + new Vector3(0, 6f,
            0)));
        set[Materials.Matt].Add(Shapes.Box(2.4f, 0.2f, 0.3f), Palette.Trim, Placement.At(foot + new Vector3(0, 12f, 0)));
        foreach (var x in new[] { -0.8f, 0f, 0.8f })
            set[Materials.Lamp].Add(Shapes.Box(0.6f, 0.4f, 0.12f), Palette.HeadLamp, Placement.At(foot + new Vector3(x, 11.7f,
                -0.2f)).Turned(30f, 0, 0));
        Solids.Upright(solids, foot, new Vector3(0.5f, 12f, 0.5f));
    }
}
