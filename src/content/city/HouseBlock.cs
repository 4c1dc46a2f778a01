using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// A block of small houses: two rows back to back, each house of two storeys under a pitched roof, set back behind a
/// front garden with a hedge and a path to its door, the gardens parted by low fences. One block keeps an empty plot
/// at road level for the hole missions, and one raises the church whose spire the player steers by.
/// </summary>
public static class HouseBlock
{
    const float FrontGarden = 4.5f;
    const float HouseDepth = 8f;
    const float PlotWidth = 12.5f;
    const float HedgeHeight = 0.8f;

    /// <summary>The block of the north row whose riverside front the church stands on.</summary>
    public static (int column, int row) ChurchBlock => (3, 6);

    static readonly Color Fence = Color.Hex("#E9E2D2");

    public static void Build(PieceSet set, SceneObject solids, Transform parent, CityBlock block, RandomSource random)
    {
        var inside = block.Interior;
        var plot = block.gates.Length > 0 ? CityMap.HousePlotArea : (Rect?)null;
        Interior.Lawn(set, solids, inside, plot is { } cut ? [cut] : []);
        if (plot is { } p)
        {
            HoleFloor.Yard(set, parent, p, CityMap.PlotPlaces, CityMaterials.Soil);
            SiteFence.Round(set, solids, p.Inset(0.3f), 0, block.gates[0].at, CityColors.Wood.Shade(1.15f), 1.6f);
        }
        var church = (block.column, block.row) == ChurchBlock;
        foreach (var front in new[] { 0, 2 })
        {
            var strip = front == 0 ? inside with { MaxZ = inside.MinZ + FrontGarden + HouseDepth }
                : inside with { MinZ = inside.MaxZ - FrontGarden - HouseDepth };
            var count = (int)(inside.Width / PlotWidth);
            var width = inside.Width / count;
            for (var k = 0; k < count; k++)
            {
                var lot = strip with { MinX = inside.MinX + k * width, MaxX = inside.MinX + (k + 1) * width };
                if (plot is { } q && lot.Overlaps(q.Inset(-0.5f))) continue;
                if (church && front == 0 && k >= count / 2 - 1 && k <= count / 2) continue;
                House(set, solids, lot, front, random);
            }
        }
        Hedge(set, solids, new Vector2(inside.MinX + 0.3f, inside.MinZ), new Vector2(inside.MinX + 0.3f, inside.MaxZ));
        Hedge(set, solids, new Vector2(inside.MaxX - 0.3f, inside.MinZ), new Vector2(inside.MaxX - 0.3f, inside.MaxZ));
        if (church) Church(set, solids, new Vector2(inside.Centre.X, inside.MinZ + 9f));
        // A few trees in the back gardens.
        for (var i = 0; i < 3; i++)
        {
            var x = random.Range(inside.MinX + 4f, inside.MaxX - 4f);
            var z = inside.Centre.Y + random.Range(-2f, 2f);
            if (plot is { } q && q.Inset(-3f).Contains(new Vector2(x, z))) continue;
            Trees.Tree(set, solids, new Vector3(x, Street.PavementHeight, z), random, random.Range(0.9f, 1.2f));
        }
    }

    /// <summary>A house on its lot, its front garden, hedge and path, facing the street on <paramref name="front"/>.</summary>
    static void House(PieceSet set, SceneObject solids, Rect lot, int front, RandomSource random)
    {
        var width = MathF.Min(lot.Width - 3f, random.Range(7.5f, 9.5f));
        var centreX = lot.Centre.X + random.Range(-0.6f, 0.6f);
        var footprint = front == 0
            ? new Rect(centreX - width / 2, lot.MinZ + FrontGarden, centreX + width / 2, lot.MaxZ)
            : new Rect(centreX - width / 2, lot.MinZ, centreX + width / 2, lot.MaxZ - FrontGarden);
        var wall = random.Range(0, CityColors.Walls.Length);
        var storeys = random.Value < 0.25f ? 1 : 2;
        Buildings.Build(set, solids, new BuildingPlan(footprint, front, storeys, wall, shop: false, pitched: true), random);
        // The front hedge along the pavement, broken for the path, and the path up to the door.
        var edge = front == 0 ? lot.MinZ + 0.35f : lot.MaxZ - 0.35f;
        var door = footprint.MinX + ((int)MathF.Round(width / 3f) / 2) * 3f + 1.5f;
        Hedge(set, solids, new Vector2(lot.MinX + 0.4f, edge), new Vector2(door - 0.8f, edge));
        Hedge(set, solids, new Vector2(door + 0.8f, edge), new Vector2(lot.MaxX - 0.4f, edge));
        var pathZ = front == 0 ? lot.MinZ + FrontGarden / 2 : lot.MaxZ - FrontGarden / 2;
        set.Flat(Materials.Pavement).Add(Shapes.Box(1.2f, 0.03f, FrontGarden), Color.White.Shade(0.95f),
            Placement.At(door, Street.PavementHeight + 0.01f, pathZ));
        // A low fence down the side of the lot, from the house back to the middle of the block.
        var back = front == 0 ? footprint.MaxZ : footprint.MinZ;
        var far = front == 0 ? back + 6f : back - 6f;
        set[Materials.Matt].Add(Shapes.Box(0.06f, 1f, 6f), Fence, Placement.At(lot.MaxX, Street.PavementHeight + 0.5f,
            (back + far) / 2));
    }

    static void Hedge(PieceSet set, SceneObject solids, Vector2 from, Vector2 to)
    {
        var length = Vector2.Distance(from, to);
        if (length < 0.5f) return;
        var middle = (from + to) / 2;
        var alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Y - from.Y);
        var size = alongX ? new Vector3(length, HedgeHeight, 0.6f) : new Vector3(0.6f, HedgeHeight, length);
        set[Materials.Matt].Add(Shapes.Box(size), CityColors.Hedge, Placement.At(middle.X,
            Street.PavementHeight + HedgeHeight / 2, middle.Y));
        Solids.Upright(solids, new Vector3(middle.X, 0f, middle.Y), size + new Vector3(0, Street.PavementHeight, 0));
    }

    /// <summary>The church: a nave under a steep slate roof and a square tower with a four-sided spire, facing -z.</summary>
    static void Church(PieceSet set, SceneObject solids, Vector2 front)
    {
        var nave = new Rect(front.X - 5f, front.Y + 4f, front.X + 5f, front.Y + 20f);
        Buildings.Build(set, solids, new BuildingPlan(nave, 0, 2, 0, shop: false, pitched: true),
            new RandomSource(3));
        var tower = Rect.Around(new Vector2(front.X, front.Y + 2f), new Vector2(5f, 5f));
        Buildings.Build(set, solids, new BuildingPlan(tower, 0, 5, 0, shop: false, pitched: false),
            new RandomSource(5));
        var top = 5 * BuildingPlan.StoreyHeight;
        var spire = Path2D.Through([new(0, 0), new(3.4f, 0), new(0, 11f)]);
        set[Materials.Matt].Add(Shapes.Lathe(spire, 4), CityColors.RoofSlate, Placement.At(tower.Centre.X, top + 0.5f,
            tower.Centre.Y).Turned(0, 45f, 0));
        set[Materials.Metal].Add(Shapes.Box(0.12f, 2f, 0.12f), Color.Hex("#D9B44A"), Placement.At(tower.Centre.X, top + 12.4f,
            tower.Centre.Y));
        set[Materials.Metal].Add(Shapes.Box(1f, 0.12f, 0.12f), Color.Hex("#D9B44A"), Placement.At(tower.Centre.X, top + 12.8f,
            tower.Centre.Y));
        // A clock face on the tower's front.
        set[Materials.Painted].Add(Shapes.Cylinder(1f, 0.1f, 16), Color.White, Placement.At(tower.Centre.X, top - 1.6f,
            tower.MinZ - 0.05f).Turned(90, 0, 0));
    }
}
