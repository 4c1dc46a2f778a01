/*
 * Checks how LevelMissionInfo gathers a level's holes, targets, bays, stones and arrows, links
 * them together and counts cleared holes. The tests place the objects in a MissionWorld, then call
 * CheckMissionInfo and, where the links matter, Init after it. Lists that a scene has already
 * filled must survive that gathering. The counting tests set HasClear by hand and pass the
 * registry's numbers to a MissionInfo label.
 */
using Roadworks.Vehicles.Missions;

namespace Roadworks.Game.Tests.Vehicles.Missions;

public sealed class RegistryTests
{
    /// <summary>
    /// Both states start inactive, so an active first state later shows that the level start opened
    /// the hole. The arrow's hanger sits 3 m above the hole as its child and moves along with it.
    /// </summary>
    static HoleControl Hole(Vector3 at, string name = "Hole")
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var hanger = new SceneObject("ArrowPosition");
        hanger.Transform.SetParent(o.Transform, false);
        hanger.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        var state = new SceneObject("Open", active: false);
        state.Transform.SetParent(o.Transform, false);
        var filled = new SceneObject("Filled", active: false);
        filled.Transform.SetParent(o.Transform, false);
        return o.AddComponent<HoleControl>(h =>
        {
            h.root = o.Transform;
            h.arrowPosition = hanger.Transform;
            h.holeStates = [state, filled];
        });
    }

    /// <summary>
    /// The object is positioned before the component is added, so the component finds its place
    /// already set.
    /// </summary>
    static T Thing<T>(string name, Vector3 at) where T : Component, new()
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        return o.AddComponent<T>();
    }

    [Fact]
    public void At_level_start_each_hole_takes_its_place_faces_its_bay_and_lines_up_its_stones_under_its_arrow()
    {
        using var world = new MissionWorld();
        // The box is 1 m high and centred at -0.5, which puts its top at y = 0; the bay placed at
        // height 2 must come down onto it.
        new SceneObject("Ground").AddComponent<BoxCollider>(b =>
        {
            b.size = new Vector3(100f, 1f, 100f);
            b.center = new Vector3(0f, -0.5f, 0f);
        });
        var hole = Hole(new Vector3(1f, 0f, 1f));
        // This target is about 19 m from the hole and the spare about 55 m, and the hole must take
        // this one.
        var target = Thing<HoleTarget>("Target", new Vector3(0f, 0f, 20f));
        var floor = new SceneObject("Floor", active: false);
        target.targetFloorGameobject = floor;
        var spare = Thing<HoleTarget>("SpareTarget", new Vector3(40f, 0f, 40f));
        spare.targetFloorGameobject = new SceneObject("SpareFloor", active: false);
        var stage = world.Stage(new Vector3(0f, 2f, 8f), ParkingTargetType.MissionParkingSpace);
        var final = world.Stage(new Vector3(30f, 0f, 0f));
        var stones = Thing<HoleStoneControl>("Stones", new Vector3(4f, 0f, 20f));
        var arrow = Thing<ConnectArrow>("Arrow", new Vector3(0f, 5f, 22f));
        var registry = Thing<LevelMissionInfo>("Missions", Vector3.Zero);
        world.game.Frame();

        Assert.Same(registry, LevelMissionInfo.GetInstance());
        // No lists were filled by hand, so what the asserts read was gathered or linked by these
        // two calls, made in this order.
        registry.CheckMissionInfo();
        registry.Init();

        Assert.Same(final, registry.bulldozerFinalParkingStage);
        Assert.Equal([stage], registry.missionParkingStages);
        Assert.Equal(2, registry.allParkingStages.Length);
        Assert.Equal(new Vector3(0f, 0f, 20f), hole.Transform.Position);
        Assert.Same(target, hole.holeTarget);
        Assert.False(floor.ActiveSelf);
        // Both floors began inactive: the one under the hole must stay so, while the target left
        // without a hole gets its floor switched on.
        Assert.True(spare.targetFloorGameobject.ActiveSelf);
        Assert.True(hole.holeStates[0]!.ActiveSelf);
        Assert.Same(stage, hole.holeTargetParkingStage);
        Assert.Same(hole, stage.targetHole);
        Assert.Equal(0f, stage.Transform.Position.Y, 0.01f);
        // The bay stands at z = 8 and the hole at z = 20, so facing the hole means facing along
        // positive z.
        AssertNear(Vectors.Forward, stage.Transform.Forward);
        Assert.Same(stones, hole.holeStoneControl);
        // The stones leave x = 4 for the line between bay and hole, 4 m short of the hole: 20 - 4
        // = 16.
        AssertNear(new Vector3(0f, 0f, 16f), stones.Transform.Position);
        Assert.Same(hole.arrowPosition, arrow.Transform.Parent);
        // A zero local position puts the arrow exactly on the hole's hanger.
        Assert.Equal(Vector3.Zero, arrow.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_that_lists_its_targets_and_bays_keeps_its_lists_final_stop_included(bool withTarget)
    {
        using var world = new MissionWorld();
        var final = world.Stage(new Vector3(0f, 0f, 10f));
        world.Stage(new Vector3(0f, 0f, 30f), ParkingTargetType.MissionParkingSpace);
        var registry = Thing<LevelMissionInfo>("Missions", Vector3.Zero);
        // A parking level has no holes and so no targets to list; its own lists stand all the same.
        if (withTarget) registry.holeTargets = [Thing<HoleTarget>("Target", Vector3.Zero)];
        // The lists are deliberately unlike what gathering would produce: the final stop is listed
        // as a mission bay and the real mission bay is left out. Rebuilt lists would swap the two
        // and set bulldozerFinalParkingStage, which must stay null here.
        registry.allParkingStages = [final];
        registry.missionParkingStages = [final];
        world.game.Frame();

        registry.CheckMissionInfo();

        Assert.Equal([final], registry.missionParkingStages);
        Assert.Null(registry.bulldozerFinalParkingStage);
    }

    [Fact]
    public void The_level_is_complete_when_every_hole_is_cleared_and_the_count_shows_it()
    {
        using var world = new MissionWorld();
        var holes = new[] { Hole(new Vector3(0f, 0f, 10f)), Hole(new Vector3(10f, 0f, 10f)), Hole(new Vector3(20f, 0f, 10f)) };
        var registry = Thing<LevelMissionInfo>("Missions", Vector3.Zero);
        registry.bulldozerMissionControls = holes;
        var label = new SceneObject("Count").AddComponent<Text>();
        var info = new SceneObject("Info").AddComponent<MissionInfo>(m => m.infoText = label);
        info.InitTotalMissionCount(holes.Length);
        Assert.Equal("0 / 3", label.text);

        holes[0].HasClear = true;
        // The check with true comes before currentCompleteCount is read, so the label shows the
        // one cleared hole.
        Assert.False(registry.CheckMissionComplete(true));
        info.FreshComplete(registry.currentCompleteCount);
        Assert.Equal("1 / 3", label.text);

        holes[1].HasClear = holes[2].HasClear = true;
        // The last count stood at 1 of 3, and a call with false does not take in the two new
        // clears. Only the call with true does, and it then finds 3 of 3.
        Assert.False(registry.CheckMissionComplete(false));
        Assert.True(registry.CheckMissionComplete(true));
    }

    [Fact]
    public void A_level_without_holes_is_complete_from_the_start()
    {
        using var world = new MissionWorld();
        var registry = Thing<LevelMissionInfo>("Missions", Vector3.Zero);
        var label = new SceneObject("Count").AddComponent<Text>();
        var info = new SceneObject("Info").AddComponent<MissionInfo>(m => m.infoText = label);
        world.game.Frame();
        registry.CheckMissionInfo();
        registry.Init();
        info.InitTotalMissionCount(registry.bulldozerMissionControls.Length);

        // With no holes, zero cleared out of zero already counts as complete, so even the call
        // with false returns true.
        Assert.True(registry.CheckMissionComplete(false));
        Assert.True(registry.CheckMissionComplete(true));
        Assert.Equal("0 / 0", label.text);
    }

    /// <summary>
    /// Compares by distance, because computed positions and directions may differ by rounding; the
    /// message gives both vectors, which a bare Assert.True would not.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
