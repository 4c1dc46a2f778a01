/*
 * Follows a machine through parking: entering the camera box, dwelling in the small boxes, filling
 * the circle, and then winning or starting the push. Each test builds a MissionWorld, places the
 * vehicle by hand and calls Run, which hands the car's current stage to the circle before each
 * frame. The run lengths matter, because a stage accepts the machine after a dwell of about one
 * second and the circle needs roughly another second to fill. StopCubeTests goes below the stage
 * and hands a trigger entry straight to one box.
 */
using System.Reflection;
using Roadworks.Core;
using Roadworks.Vehicles.Missions;

namespace Roadworks.Game.Tests.Vehicles.Missions;

public sealed class ParkingTests
{
    [Fact]
    public void Holding_the_machine_in_the_final_bay_fills_the_circle_and_wins_once_with_the_view_given_back()
    {
        using var world = new MissionWorld();
        var stage = world.Stage(new Vector3(0f, 0f, 10f));
        world.Circle(stage);
        world.Run(0.1);

        // The machine is 4 m long, so its front reaches z = 8. That is inside the camera box,
        // which starts at z = 5, but short of the rear dwell box at 8.75, so the view switches
        // while the circle stays empty.
        world.Place(new Vector3(0f, 0f, 6f));
        world.Run(0.2);
        Assert.True(world.circle!.SceneObject.ActiveSelf);
        Assert.Equal(0f, world.Fill);
        Assert.Same(stage.parkingCamere, world.car.currentParkingCamera);
        Assert.True(stage.parkingCamere!.Enabled);

        world.Place(new Vector3(0.1f, 0f, 10.1f), yaw: 5f);
        // The dwell is bracketed: not accepted after 0.9 s, accepted by 1.2 s. Only then does the
        // stage become the car's current one and its frame take the larger scale.
        world.Run(0.9);
        Assert.False(stage.winOver);
        Assert.Null(world.currentStopStage);
        Assert.Equal(0f, world.Fill);

        world.Run(0.3);
        Assert.True(stage.winOver);
        Assert.Same(stage, world.currentStopStage);
        Assert.Equal(new Vector3(1.2f), stage.lightFrameTransform!.LocalScale);

        world.Run(1.2);
        Assert.True(stage.ISComplete);
        Assert.True(world.won);
        Assert.False(world.circle.SceneObject.ActiveSelf);
        Assert.False(stage.lightFrameTransform.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, stage.stageArrow!.LocalScale);
        Assert.Null(world.car.currentParkingCamera);
        Assert.False(stage.parkingCamere.Enabled);

        // Further frames with the machine still in the bay must leave the win standing and begin
        // no push.
        world.Run(2);
        Assert.True(world.won);
        Assert.False(world.pushed);
    }

    /// <summary>
    /// Headings wrap, so 340.1 counts as 19.9 degrees the other way and passes, while 339.9 is 20.1
    /// off and fails. With either way round allowed, 160.1 is measured from 180 and is again 19.9
    /// off. Offsets are judged along each axis: 0.25 m on both passes, 0.35 m on just one fails.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 19.9f, false, true)]
    [InlineData(0f, 0f, 20.1f, false, false)]
    [InlineData(0f, 0f, 340.1f, false, true)]
    [InlineData(0f, 0f, 339.9f, false, false)]
    [InlineData(0f, 0f, 180f, false, false)]
    [InlineData(0f, 0f, 160.1f, true, true)]
    [InlineData(0.25f, -0.25f, 0f, false, true)]
    [InlineData(0.35f, 0f, 0f, false, false)]
    [InlineData(0f, -0.35f, 0f, false, false)]
    public void The_machine_stands_correctly_only_inside_the_offset_and_heading_tolerances(float x, float z, float yaw,
        bool eitherWayRound, bool accepted)
    {
        using var world = new MissionWorld();
        var stage = world.Stage(new Vector3(5f, 0f, 10f), yaw: 30f);
        stage.allowInverseDiretion = eitherWayRound;
        world.game.Frame();

        world.Place(stage.Transform.TransformPoint(new Vector3(x, 0f, z)), 30f + yaw);
        world.Run(1.5);

        Assert.Equal(accepted, stage.winOver);
        Assert.Equal(accepted, world.currentStopStage == stage);
    }

    [Theory]
    [InlineData("turns out of the heading tolerance")]
    [InlineData("drives out of the dwell boxes")]
    public void Leaving_the_bay_part_way_drops_the_stage_and_drains_the_circle(string how)
    {
        using var world = new MissionWorld();
        var stage = world.Stage(new Vector3(0f, 0f, 10f));
        world.Circle(stage);
        world.Place(new Vector3(0f, 0f, 10f));
        world.Run(1.5);
        Assert.Same(stage, world.currentStopStage);
        var filled = world.Fill;
        // After 1.5 s the dwell has taken about one second, leaving the circle near half; the wide
        // range allows for step timing.
        Assert.InRange(filled, 0.3f, 0.6f);

        // Each case breaks one condition. Turned by 40 degrees on the spot, the machine still
        // covers both dwell boxes, so only its heading is wrong. Moved 3 m sideways it spans x = 2
        // to 4, clear of the dwell boxes but inside the camera box, which reaches x = 4.
        if (how.StartsWith("turns", StringComparison.Ordinal)) world.Place(new Vector3(0f, 0f, 10f), yaw: 40f);
        else world.Place(new Vector3(3f, 0f, 10f));
        world.Run(0.2);

        Assert.False(stage.winOver);
        Assert.Null(world.currentStopStage);
        Assert.False(stage.ISComplete);
        Assert.Equal(Vector3.One, stage.lightFrameTransform!.LocalScale);
        Assert.True(world.Fill < filled - 0.15f, $"the circle stands at {world.Fill}");
        world.Run(1);
        Assert.Equal(0f, world.Fill);
        Assert.True(world.circle!.SceneObject.ActiveSelf, "within reach of the bay the empty circle still shows");

        // This is far outside the camera box, and only now does the circle hide.
        world.Place(new Vector3(0f, 0f, -20f));
        world.Run(0.1);
        Assert.False(world.circle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_stopped_game_holds_the_circle_where_it_stands_but_a_full_circle_still_completes()
    {
        using var world = new MissionWorld();
        var stage = world.Stage(new Vector3(0f, 0f, 10f));
        world.Circle(stage);
        world.Place(new Vector3(0f, 0f, 10f));
        world.Run(1.5);
        var held = world.Fill;

        GameData.isStop = true;
        world.Run(1);
        Assert.Equal(held, world.Fill);

        // Filling the image by hand while the game is stopped separates the two rules: the stop
        // freezes the fill, not the check for a full circle.
        world.circle!.circleImage!.fillAmount = 1f;
        world.Run(0.1);
        Assert.True(stage.ISComplete);
        Assert.True(world.won);
    }

    [Fact]
    public void A_full_mission_bay_sets_the_machine_square_on_it_and_starts_the_push()
    {
        using var world = new MissionWorld();
        var stage = world.Stage(new Vector3(4f, 0f, 10f), ParkingTargetType.MissionParkingSpace, yaw: 90f);
        world.Circle(stage);
        // The pose is off by 0.2 m on each axis and by 10 degrees, within tolerance but visibly
        // crooked, so the exact values below can only come from the stage moving the machine.
        world.Place(new Vector3(4.2f, 0f, 9.8f), yaw: 100f);
        world.Run(3);

        Assert.True(stage.ISComplete);
        Assert.True(world.pushed);
        Assert.False(world.won);
        Assert.Equal(4f, world.vehicle.Transform.Position.X, 0.001f);
        Assert.Equal(10f, world.vehicle.Transform.Position.Z, 0.001f);
        Assert.Equal(90f, world.vehicle.Transform.EulerAngles.Y, 0.01f);
        // The car's stored heading must agree with the corrected transform.
        Assert.Equal(90f, world.car.currentRotation, 0.01f);
        Assert.Null(world.car.currentParkingCamera);
    }

    [Theory]
    [InlineData(ParkingTargetType.FinalStop, false)]
    [InlineData(ParkingTargetType.MissionParkingSpace, true)]
    public void A_final_bay_counts_only_the_players_machine_while_a_mission_bay_takes_any_body_on_its_layer(
        ParkingTargetType type, bool counted)
    {
        using var world = new MissionWorld();
        var stage = world.Stage(new Vector3(0f, 0f, 10f), type);
        // The trailer has the player's layer and a body but no Car, and the real vehicle stays at
        // z = -40, so whatever is counted comes from the trailer.
        MissionWorld.Body("Trailer", new Vector3(0f, 0f, 10f));
        world.Run(1.5);

        Assert.Equal(counted, stage.winOver);
        Assert.Equal(counted ? 1f : 0f, stage.Percent);
    }

    [Fact]
    public void A_final_bay_shows_no_circle_until_every_hole_is_cleared()
    {
        // Setting holesCleared gives the level its one hole, uncleared, and makes the level
        // recount.
        using var world = new MissionWorld { holesCleared = false };
        var stage = world.Stage(new Vector3(0f, 0f, 10f));
        world.Circle(stage);
        world.Place(new Vector3(0f, 0f, 10f));
        // Three seconds would complete the bay if the holes were cleared, so the hidden circle is
        // not a matter of time.
        world.Run(3);
        Assert.False(world.circle!.SceneObject.ActiveSelf);
        Assert.False(stage.ISComplete);

        world.holesCleared = true;
        world.Run(2.5);
        Assert.True(stage.ISComplete);
        Assert.True(world.won);
    }

    [Fact]
    public void A_bay_without_a_parking_camera_lights_its_frame_but_never_fills_the_circle()
    {
        using var world = new MissionWorld();
        var stage = world.Stage(new Vector3(0f, 0f, 10f), camera: false);
        world.Circle(stage);
        world.Place(new Vector3(0f, 0f, 10f));
        world.Run(3);

        Assert.True(stage.winOver);
        // The dwell succeeds, but the stage never becomes the car's current one, so Run keeps
        // passing null to the circle and it has nothing to fill for.
        Assert.Null(world.currentStopStage);
        Assert.Equal(0f, world.Fill);
        Assert.False(stage.ISComplete);
    }

    [Fact]
    public void Leaving_a_neighbouring_bay_does_not_drop_the_bay_the_machine_stands_in()
    {
        using var world = new MissionWorld();
        var near = world.Stage(new Vector3(0f, 0f, 10f));
        var other = world.Stage(new Vector3(6f, 0f, 10f));
        world.Place(new Vector3(0f, 0f, 10f));
        world.Run(1.5);
        Assert.Same(near, world.currentStopStage);

        // The machine never touched this bay. Its exit may clear the car's current stage only when
        // that stage is itself, or the circle would drain in the occupied bay.
        other.SetExit();
        Assert.Same(near, world.currentStopStage);
    }
}

/// <summary>
/// Covers a StopCube that receives an entry for a collider it already lists, after that collider
/// has lost its physics body.
/// </summary>
public sealed class StopCubeTests
{
    /// <summary>Delivers a trigger entry as the physics world does after a step.</summary>
    static void Enter(StopCube cube, Collider other) =>
        typeof(Component).GetMethod("OnTriggerEntry", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(cube, [other]);

    [Fact]
    public void A_known_collider_that_comes_back_without_its_body_is_passed_over_and_the_dwell_goes_on()
    {
        using var world = new MissionWorld();
        var stage = world.Stage(new Vector3(0f, 0f, 10f));
        world.Place(new Vector3(0f, 0f, 10f));
        world.Run(0.5);
        var cube = stage.cube3!;
        var held = Assert.Single(cube.triggerInColliderList);
        // Its exit goes unheard while the box is off, so the box still counts it once its body is gone.
        cube.Enabled = false;
        // Frames must run after the destruction before the body is gone; the null check on
        // AttachedBody confirms that the case is set up.
        Objects.Destroy(world.vehicle.GetComponent<PhysicsBody>()!);
        world.Run(0.1);
        cube.Enabled = true;
        Assert.Null(held.AttachedBody);
        // Read after the box is switched back on and with no frame before the compare, so any
        // change in time comes from the entry itself.
        var dwell = cube.time;

        Enter(cube, held);

        Assert.Same(held, Assert.Single(cube.triggerInColliderList));
        Assert.Same(world.vehicle, cube.hitObject);
        Assert.Equal(dwell, cube.time);
    }
}
