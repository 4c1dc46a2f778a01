using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// The building site: a soil yard at road level inside a site fence, its gateway on the street towards -z, with the site
/// cabin, sand, pipes and pallets kept to the back so the front of the yard stays open for the hole missions.
/// </summary>
public static class SiteBlock
{
    public static void Build(PieceSet set, SceneObject solids, Transform parent, CityBlock block, RandomSource random)
    {
        var inside = block.Interior;
        HoleFloor.Yard(set, parent, inside, CityMap.HolePlaces, CityMaterials.Soil);
        SiteFence.Round(set, solids, inside.Inset(0.4f), 0, block.gates[0].at, CityColors.Hoarding, sign: true);
        TowerCrane.Build(set, solids, new Vector3(inside.MaxX - 2.6f, 0, inside.MaxZ - 2.6f), 225f);
        Stores(set, solids, inside, random);
    }

    /// <summary>The back of the yard: the site cabin, a sand heap, a stack of pipes and pallets of blocks.</summary>
    static void Stores(PieceSet set, SceneObject solids, Rect inside, RandomSource random)
    {
        var back = inside.MaxZ - 6f;
        var matt = set[Materials.Matt];
        var cabin = new Vector3(inside.MinX + 7f, 0, back);
        matt.Add(Shapes.BevelledBox(new Vector3(8f, 2.8f, 3f), 0.08f, 1), Palette.Cream, Placement.At(cabin + new Vector3(0,
            1.6f, 0)));
        matt.Add(Shapes.Box(8.3f, 0.15f, 3.3f), Palette.Slate, Placement.At(cabin + new Vector3(0, 3.05f, 0)));
        matt.Add(Shapes.Box(8.2f, 0.2f, 3.2f), Palette.Trim, Placement.At(cabin + new Vector3(0, 0.1f, 0)));
        foreach (var x in new[] { -2.5f, 0.5f, 2.8f })
            set[Materials.Glass].Add(Shapes.Box(1.6f, 0.9f, 0.05f), Color.White, Placement.At(cabin + new Vector3(x, 2f,
                -1.52f)));
        set[Materials.Painted].Add(Shapes.Box(0.95f, 2.1f, 0.06f), CityColors.Doors[0], Placement.At(cabin + new Vector3(-1f,
            1.25f, -1.52f)));
        Solids.Upright(solids, cabin, new Vector3(8f, 3.1f, 3f));

        var sand = new Vector3(inside.Centre.X + 2f, 0, back);
        var heap = Path2D.Through([new(0, 0), new(4.4f, 0), new(3.3f, 0.8f), new(1.4f, 1.9f), new(0, 2.2f)], [0, 0.3f, 0.8f, 1f,
            0], 3);
        matt.Add(Shapes.Lathe(heap, 20), Palette.Sand, Placement.At(sand));
        Solids.Upright(solids, sand, new Vector3(6f, 1.8f, 6f));

        var pipes = new Vector3(inside.MaxX - 7f, 0, back + 1f);
        for (var i = 0; i < 6; i++)
        {
            var layer = i < 3 ? 0 : i < 5 ? 1 : 2;
            var x = (i - (layer == 0 ? 1 : layer == 1 ? 3.5f : 5)) * 1.25f;
            var y = 0.6f + layer * 1.05f;
            set[Materials.Painted].Add(Shapes.Cylinder(0.6f, 7f, 16, 0.05f), Color.Hex("#C9CED4"),
                Placement.At(pipes + new Vector3(x, y, 0)).Turned(90, 0, 0));
        }
        Solids.Upright(solids, pipes, new Vector3(4f, 2.8f, 7f));
        for (var i = 0; i < 3; i++)
        {
            var p = new Vector3(inside.MinX + 12.8f + i * 1.9f, 0, inside.MaxZ - 2.5f);
            matt.Add(Shapes.Box(1.6f, 0.15f, 1.6f), CityColors.Wood, Placement.At(p + new Vector3(0, 0.075f, 0)));
            matt.Add(Shapes.BevelledBox(new Vector3(1.5f, 0.9f, 1.5f), 0.03f, 1),
                Palette.Concrete.Shade(0.92f + random.Value * 0.08f),
                Placement.At(p + new Vector3(0, 0.6f, 0)));
            Solids.Upright(solids, p, new Vector3(1.6f, 1.05f, 1.6f));
        }
    }
}
