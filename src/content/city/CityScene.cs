using Roadworks.Content.Art;
using Roadworks.Content.Traffic;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>
/// The "City" scene: the first district, built block by block so that an asynchronous load moves its bar as the work
/// is done. Levels are added on top of it; on its own it brings a camera that looks down a street.
/// </summary>
public static class CityScene
{
    public const string Name = "City";

    /// <summary>The seed of the district's variety: the same city every run.</summary>
    const int Seed = 1701;

    public static IEnumerable<float> Build(Scene scene)
    {
        _ = scene;
        Sky.SummerMorning();
        // The haze lifts a little further out than on the practice ground, so the far blocks still read from above.
        Engine.Current.Atmosphere.hazeStart = 120f;
        Engine.Current.Atmosphere.hazeEnd = 480f;
        var random = new RandomSource(Seed);
        var district = Pieces.Group("District", null);
        Ground(district.Transform);
        yield return 0.05f;

        Roads(district.Transform);
        yield return 0.15f;

        var done = 0;
        for (var row = 0; row < CityMap.BlocksPerSide; row++)
            for (var column = 0; column < CityMap.BlocksPerSide; column++)
            {
                Block(district.Transform, column, row, random);
                done++;
                yield return 0.15f + 0.7f * done / (CityMap.BlocksPerSide * CityMap.BlocksPerSide);
            }

        var outskirts = new PieceSet();
        var solids = new SceneObject("OutskirtsSolids");
        solids.Transform.SetParent(district.Transform, false);
        Outskirts.Build(outskirts, solids, random);
        outskirts.Emit("Outskirts", district.Transform);
        yield return 0.95f;

        StaticBatching.Combine(district);
        // The traffic moves, so it stays out of the district's batches.
        RoadNetwork.Build(null, district);
        CityViewCamera.Add();
        yield return 1f;
    }

    /// <summary>
    /// The ground's solid: one object of boxes under the whole world, with a gap under each hole place, whose own tile
    /// carries the ground there until a level takes it away for a pit.
    /// </summary>
    static void Ground(Transform parent)
    {
        var ground = Pieces.Group("Ground", parent);
        ground.Layer = TrafficLayers.Ground;
        var world = Rect.Around(Vector2.Zero, new Vector2(Outskirts.WorldHalfSize * 2));
        foreach (var piece in world.Without([.. CityMap.HolePlaces.Select(h => h.Area)]))
            ground.AddComponent<BoxCollider>(c =>
            {
                c.center = new Vector3(piece.Centre.X, -0.5f, piece.Centre.Y);
                c.size = new Vector3(piece.Width, 1f, piece.Depth);
            });
    }

    static void Roads(Transform parent)
    {
        var set = new PieceSet();
        var site = CityMap.Find(BlockKind.BuildingSite);
        Streets.Asphalt(set, [CityMap.BlockInterior(site.column, site.row)]);
        Streets.Markings(set);
        set.Emit("Streets", parent);
    }

    static void Block(Transform parent, int column, int row, RandomSource random)
    {
        var kind = CityMap.KindOf(column, row);
        var group = Pieces.Group($"Block{column}{row} {kind}", parent);
        var solids = new SceneObject("Solids");
        solids.Transform.SetParent(group.Transform, false);
        var set = new PieceSet();
        var gateway = kind is BlockKind.BuildingSite or BlockKind.CarLot;
        BlockEdges.Build(set, solids, column, row, gateway, busStop: kind == BlockKind.Park, random);
        switch (kind)
        {
            case BlockKind.Town:
                TownBlock.Build(set, solids, column, row, random);
                break;
            case BlockKind.Park:
                ParkBlock.Build(set, solids, column, row, random);
                break;
            case BlockKind.BuildingSite:
                SiteBlock.Build(set, solids, group.Transform, column, row, random);
                break;
            case BlockKind.CarLot:
                LotBlock.Build(set, solids, column, row, random);
                break;
        }
        set.Emit("Pieces", group.Transform);
    }
}
