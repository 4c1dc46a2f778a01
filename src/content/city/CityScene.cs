using Roadworks.Content.Art;
using Roadworks.Content.Props;
using Roadworks.Content.Traffic;
using Roadworks.Platform.Rendering.Painting;
using Roadworks.Props;

namespace Roadworks.Content.City;

/// <summary>
/// The "City" scene, built block by block from the street plan so that an asynchronous load moves its bar as the work
/// is done. Levels are added on top of it; on its own it brings a camera that looks down a street.
/// </summary>
public static class CityScene
{
    public const string Name = "City";

    /// <summary>The seed of the city's variety: the same city every run.</summary>
    const int Seed = 1701;

    public static IEnumerable<float> Build(Scene scene)
    {
        _ = scene;
        Sky.SummerMorning();
        // The haze lifts a little further out than on the practice ground, so the far blocks still read from above.
        Engine.Current.Atmosphere.hazeStart = 140f;
        Engine.Current.Atmosphere.hazeEnd = 560f;
        var random = new RandomSource(Seed);
        var district = Pieces.Group("District", null);
        Ground(district.Transform);
        yield return 0.05f;

        Roads(district.Transform);
        yield return 0.1f;

        var blocks = CityMap.Blocks;
        for (var i = 0; i < blocks.Count; i++)
        {
            Block(district.Transform, blocks[i], random);
            yield return 0.1f + 0.8f * (i + 1) / blocks.Count;
        }

        var outskirts = new PieceSet();
        var solids = new SceneObject("OutskirtsSolids");
        solids.Transform.SetParent(district.Transform, false);
        Outskirts.Build(outskirts, solids, random);
        outskirts.Emit("Outskirts", district.Transform);
        yield return 0.95f;

        StreetWorks.Build(district.Transform);
        StaticBatching.Combine(district);
        // The depot's door, the water, the painted arrows and the traffic move, so they stay out of the static batches.
        foreach (var water in district.GetComponentsInChildren<PoolWaterControl>(includeInactive: true))
            if (water.GetComponent<MeshRenderer>() is { } surface) surface.isStatic = false;
        RiverBlock.Water(district.Transform);
        YardArrows.Build(district.Transform);
        Depot.Door(CityMap.DepotFootprint);
        // The river ends a level for a machine that goes in; it reaches up to just under the bridges' decks.
        var river = CityMap.RiverChannel;
        Hazards.Zone(district.Transform, "River", new Vector3(river.Centre.X, RiverBlock.BedLevel, river.Centre.Y),
            new Vector3(river.Width, -0.6f - RiverBlock.BedLevel, river.Depth), "The machine went into the river.");
        RoadNetwork.Build(null, district);
        CityViewCamera.Add();
        yield return 1f;
    }

    /// <summary>
    /// The ground's solid: one object of boxes under the whole world, with a gap under each hole place, whose own tile
    /// carries the ground there until a level takes it away for a pit, and one where the river runs.
    /// </summary>
    static void Ground(Transform parent)
    {
        var ground = Pieces.Group("Ground", parent);
        ground.Layer = TrafficLayers.Ground;
        var world = Rect.Around(Vector2.Zero, new Vector2(Outskirts.WorldHalfSize * 2));
        foreach (var piece in world.Without([.. CityMap.AllHolePlaces.Select(h => h.Area), CityMap.RiverChannel]))
            ground.AddComponent<BoxCollider>(c =>
            {
                c.center = new Vector3(piece.Centre.X, -0.5f, piece.Centre.Y);
                c.size = new Vector3(piece.Width, 1f, piece.Depth);
            });
    }

    /// <summary>The places at road level that are not asphalt: yards of soil or concrete, and the river's banks.</summary>
    static IEnumerable<Rect> OffRoad()
    {
        foreach (var block in CityMap.Blocks)
            if (block.kind is BlockKind.BuildingSite or BlockKind.IndustrialYard or BlockKind.River) yield return block.Interior;
        yield return CityMap.ParkYardArea;
        yield return CityMap.HousePlotArea;
    }

    static void Roads(Transform parent)
    {
        var set = new PieceSet();
        Streets.Asphalt(set, [.. OffRoad()]);
        Streets.Markings(set);
        set.Emit("Streets", parent);
        var river = new PieceSet();
        var solids = Pieces.Group("RiverSolids", parent);
        RiverBlock.Channel(river, solids);
        river.Emit("River", parent);
    }

    static void Block(Transform parent, CityBlock block, RandomSource random)
    {
        var group = Pieces.Group($"Block {block.Name}", parent);
        var solids = new SceneObject("Solids");
        solids.Transform.SetParent(group.Transform, false);
        var set = new PieceSet();
        BlockEdges.Build(set, solids, block, random);
        switch (block.kind)
        {
            case BlockKind.Town:
            case BlockKind.Downtown:
                TownBlock.Build(set, solids, block, random);
                break;
            case BlockKind.Houses:
                HouseBlock.Build(set, solids, group.Transform, block, random);
                break;
            case BlockKind.Park:
                ParkBlock.Build(set, solids, group.Transform, block, random);
                break;
            case BlockKind.BuildingSite:
                SiteBlock.Build(set, solids, group.Transform, block, random);
                break;
            case BlockKind.CarLot:
                LotBlock.Build(set, solids, block, random);
                break;
            case BlockKind.River:
                RiverBlock.Build(set, solids, block, random);
                break;
            case BlockKind.IndustrialYard:
                WorksYard.Build(set, solids, group.Transform, block, random);
                break;
            case BlockKind.Warehouses:
                Warehouses.Build(set, solids, block, random);
                break;
        }
        set.Emit("Pieces", group.Transform);
    }
}
