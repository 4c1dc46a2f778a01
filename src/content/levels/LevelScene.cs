using Roadworks.Content.City;
using Roadworks.Content.Level;
using Roadworks.Content.Missions;
using Roadworks.Content.Vehicles;
using Roadworks.Core;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Missions;

namespace Roadworks.Content.Levels;

/// <summary>
/// A level scene, put on top of the city: the machine at its start, the level's bays, pits and stones, the mission
/// registry and the level controller. Opened on its own, it asks for the city beneath it first.
/// </summary>
public static class LevelScene
{
    /// <summary>How far before its pit a mission bay stands; the blade then ends just over the pit's near lip.</summary>
    public const float BayToHole = 7.4f;

    /// <summary>How far before its pit the pile lies: a pace ahead of the blade on the bay.</summary>
    public const float PileToHole = 3.5f;

    public static void Define(Engine engine)
    {
        for (var i = 0; i < LevelPlans.All.Count; i++)
        {
            var plan = LevelPlans.All[i];
            engine.Scenes.Define(LevelPlans.SceneName(i + 1), scene => Build(scene, plan));
        }
    }

    public static void Build(Scene scene, LevelPlan plan)
    {
        _ = scene;
        // A push is the only way to fill a hole, so a level with holes and a machine without a tool could not be won.
        if (plan.HolePlaces.Count > 0 && !Machines.Pushes(plan.Machine))
            throw new InvalidOperationException($"a level with holes needs a machine that pushes, not the {plan.Machine}");
        var scenes = Engine.Current.Scenes;
        if (scenes.Find(CityScene.Name) is null) scenes.Load(CityScene.Name, LoadMode.Additive);

        var root = new SceneObject("Level");
        var missions = root.AddComponent<LevelMissionInfo>();
        var stages = new List<StopStage>();
        var holes = new List<HoleControl>();
        var targets = new List<HoleTarget>();
        var piles = new List<HoleStoneControl>();
        var arrows = new List<ConnectArrow>();
        var seed = plan.Seed;
        foreach (var name in plan.HolePlaces)
        {
            var place = CityMap.Place(name);
            var back = -place.Rotation.Rotate(Vectors.Forward);
            targets.Add(HolePit.Target(root.Transform, place.centre, place.heading));
            holes.Add(HolePit.Hole(root.Transform, place.centre, seed));
            piles.Add(Stones.Pile(root.Transform, place.centre + back * PileToHole, seed: seed++));
            stages.Add(ParkingBay.Build(root.Transform, place.centre + back * BayToHole, place.heading,
                ParkingTargetType.MissionParkingSpace, Shape(plan.Fit, plan.Machine)));
            arrows.Add(MissionArrows.Bouncing(root.Transform, place.centre + Vectors.Up * 3f));
        }
        StopStage? final = null;
        if (plan.FinalBay is { } bay)
        {
            var place = CityMap.Place(bay);
            final = ParkingBay.Build(root.Transform, place.centre, place.heading, ParkingTargetType.FinalStop,
                Shape(plan.Fit, plan.Machine));
            stages.Add(final);
        }
        missions.bulldozerMissionControls = [.. holes];
        missions.holeTargets = [.. targets];
        missions.holeStoneControls = [.. piles];
        missions.sceneConnectArrow = [.. arrows];
        missions.missionParkingStages = stages;
        missions.bulldozerFinalParkingStage = final;
        missions.allParkingStages = [.. stages];
        root.AddComponent<CityPlugs>(p => p.places = [.. plan.HolePlaces]);
        var props = new SceneObject("Props");
        props.Transform.SetParent(root.Transform, false);
        foreach (var prop in plan.PropPlaces) prop.Build(props.Transform);

        var start = CityMap.Place(plan.Start);
        Machines.Build(plan.Machine, start.centre, start.heading);
        // Two gears on one lever: reverse in its down pose, forward (the start) in its up pose.
        var level = new SceneObject("GameMain").AddComponent<GameMain>(g =>
        {
            g.shiftGearMotorList = [-1, 1];
            g.loopGearState = true;
            g.shiftGearButtonStateCount = 2;
        });
        LevelScreen.Build(level, pushes: plan.HolePlaces.Count > 0);
    }

    /// <summary>
    /// The painted size and the tolerances of a bay of each fit, round the bulldozer's 2.9 m blade; the truck's bays are
    /// as much longer as the truck is.
    /// </summary>
    public static ParkingBay.Shape Shape(BayFit fit, MachineKind machine = MachineKind.Bulldozer)
    {
        var shape = Shape(fit);
        return machine == MachineKind.HaulTruck ? shape with { length = shape.length + 3.8f } : shape;
    }

    static ParkingBay.Shape Shape(BayFit fit) => fit switch
    {
        BayFit.Roomy => new() { width = 5.4f, length = 8.4f, acrossTolerance = 0.9f, alongTolerance = 1.1f, headingTolerance = 25f },
        BayFit.Snug => new() { width = 4.1f, length = 7.1f, acrossTolerance = 0.32f, alongTolerance = 0.45f, headingTolerance = 12f },
        BayFit.Tight => new() { width = 3.7f, length = 6.7f, acrossTolerance = 0.2f, alongTolerance = 0.3f, headingTolerance = 7f },
        _ => new(),
    };
}

/// <summary>
/// Takes away the city's floor tiles at the places where the level digs its pits, once both scenes are loaded; with the
/// level gone the city keeps them for the next.
/// </summary>
public sealed class CityPlugs : Component
{
    public string[] places = [];

    SceneObject[] lifted = [];

    protected override void OnStart()
    {
        lifted = [.. places.Select(Objects.Find).OfType<SceneObject>()];
        foreach (var tile in lifted) tile.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        foreach (var tile in lifted)
            if (tile.Exists()) tile.SetActive(true);
    }
}
