/*
 * Checks the arrows that lead the player to the next parking bay, and the scrolling of their
 * material. Pointers builds a mission world with a vehicle at the origin, an arrow carried by the
 * vehicle and a screen arrow linked to it. Tests add stages or holes around the vehicle, call Show
 * and then FreshDirection after a change, and read the chosen target and the resulting angles.
 * Completing a stage or clearing a hole takes it out of the choice. The last test needs just a
 * game and a material.
 */
using Roadworks.Vehicles.Missions;

namespace Roadworks.Game.Tests.Vehicles.Missions;

public sealed class ArrowTests
{
    /// <summary>The screen arrow and the carried arrow of a machine at the origin facing +z, with stages around it.</summary>
    sealed class Pointers : IDisposable
    {
        public readonly MissionWorld world = new();
        public readonly MissionDirectionArrow screen;
        public readonly TaskArrowListControl carried;
        public readonly Transform model;

        public Pointers()
        {
            world.Place(Vector3.Zero);
            var carriedObject = new SceneObject("TaskArrow");
            carriedObject.Transform.SetParent(world.vehicle.Transform, false);
            var modelObject = new SceneObject("Model");
            modelObject.Transform.SetParent(carriedObject.Transform, false);
            model = modelObject.Transform;
            carried = carriedObject.AddComponent<TaskArrowListControl>(t =>
            {
                t.taskArrowControls = modelObject.AddComponent<TaskArrowControl>();
                t.currentTransform = world.vehicle.Transform;
                // The two lists are matched by index: view 0 uses the first position and the first
                // scale, view 1 the second of both.
                t.positionList = [new Vector3(0f, 4f, 0f), new Vector3(0f, 6f, 2f)];
                t.scaleList = [Vector3.One, new Vector3(2f)];
            });
            var screenObject = new SceneObject("ScreenArrow");
            var rootObject = new SceneObject("Turn");
            rootObject.Transform.SetParent(screenObject.Transform, false);
            screen = screenObject.AddComponent<MissionDirectionArrow>(a =>
            {
                a.root = rootObject.Transform;
                a.carTargetTransform = world.vehicle.Transform;
                a.taskArrowListControl = carried;
                a.currentLocalRotation = new Vector3(10f, 0f, 0f);
            });
        }

        /// <summary>
        /// The turn is read between 0 and 360 and grows anticlockwise, so an arrow to the right
        /// shows 270.
        /// </summary>
        public float ScreenTurn => screen.root!.LocalEulerAngles.Z;

        /// <summary>
        /// Disposing the pointers ends the world they were built in, so a test needs one using
        /// statement.
        /// </summary>
        public void Dispose() => world.Dispose();
    }

    [Fact]
    public void The_screen_arrow_turns_to_the_nearest_open_bay_keeping_its_tilt_and_keeps_its_pose_once_all_are_done()
    {
        using var p = new Pointers();
        var right = p.world.Stage(new Vector3(10f, 0f, 0f));
        // This bay is there to show that height counts. Over the ground it is 9.995 away and would
        // be the nearest, but its 3 units of height make it about 10.4, behind the two at 10.
        var ahead = p.world.Stage(new Vector3(0f, 3f, 9.995f));
        var level = p.world.Stage(new Vector3(0f, 0f, 10f));
        // The first two bays are equally far away, and the one listed first wins the tie.
        p.screen.missionList = [right, level, ahead];

        p.screen.Show();
        Assert.Same(right, p.screen.currentTargetMission);
        Assert.Equal(270f, p.ScreenTurn, 0.1f);
        Assert.Equal(10f, p.screen.root!.LocalEulerAngles.X, 0.1f);

        right.SetComplete();
        p.screen.FreshDirection();
        Assert.Same(level, p.screen.currentTargetMission);
        Assert.Equal(0f, p.ScreenTurn % 360f, 0.1f);

        // The reverser turns the arrow half round, so the bay straight ahead now gives 180.
        p.screen.reverser = true;
        p.screen.FreshDirection();
        Assert.Equal(180f, p.ScreenTurn, 0.1f);

        level.SetComplete();
        ahead.SetComplete();
        // With no bay open the target becomes null, but the last turn of 180 stays and the arrow
        // is not hidden.
        p.screen.FreshDirection();
        Assert.Null(p.screen.currentTargetMission);
        Assert.Equal(180f, p.ScreenTurn, 0.1f);
        Assert.True(p.screen.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Near_a_bay_both_arrows_hide_and_far_from_it_they_show_again()
    {
        using var p = new Pointers();
        p.screen.missionList = [p.world.Stage(new Vector3(0f, 0f, 30f))];
        // With this set, Show does not bring the screen arrow back after Hide. It is still active
        // after the first Show because nothing has hidden it yet.
        p.screen.showInCarPosition = true;

        p.screen.Show();
        p.carried.Show();
        Assert.True(p.screen.SceneObject.ActiveSelf);
        Assert.True(p.carried.SceneObject.ActiveSelf);

        // One call on the screen arrow hides the carried one too, through its link to it.
        p.screen.Hide();
        Assert.False(p.screen.SceneObject.ActiveSelf);
        Assert.False(p.carried.SceneObject.ActiveSelf);

        p.screen.Show();
        p.carried.Show();
        Assert.True(p.carried.SceneObject.ActiveSelf);
        Assert.False(p.screen.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_carried_arrow_points_at_the_bay_of_the_nearest_open_hole_then_at_the_final_stop()
    {
        using var p = new Pointers();
        HoleControl HoleServedFrom(Vector3 bay)
        {
            var hole = new SceneObject("Hole").AddComponent<HoleControl>();
            // The hole object itself stays at the origin, so a correct direction can come just
            // from its bay.
            hole.holeTargetParkingStage = p.world.Stage(bay, ParkingTargetType.MissionParkingSpace);
            return hole;
        }
        var west = HoleServedFrom(new Vector3(-10f, 0f, 0f));
        var up = HoleServedFrom(new Vector3(0f, 5f, 12f));
        var final = p.world.Stage(new Vector3(10f, 0f, 0f));
        // The nearer bay, 10 away against 13, is listed second, so taking the first hole in the
        // list would fail.
        p.carried.bulldozerMissionControls = [up, west];
        p.carried.bulldozerFinalParkingStage = final;

        p.carried.Show();
        AssertNear(-Vectors.Right, p.model.Forward);

        west.HasClear = true;
        // With height taken into account, the direction to (0, 5, 12) has length 13 and an upward
        // part of 5 / 13, about 0.38, above the 0.3 asked for.
        p.carried.ignoreHeigh = false;
        p.carried.FreshDirection();
        Assert.True(p.model.Forward.Y > 0.3f, "a bay above the machine tilts the arrow up");

        // Once both holes are clear, the arrow falls back to the final stage on the right.
        up.HasClear = true;
        p.carried.FreshDirection();
        AssertNear(Vectors.Right, p.model.Forward);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(-3, 0)]
    public void The_carried_arrow_takes_the_place_of_the_camera_view_held_within_its_list(int view, int used)
    {
        using var p = new Pointers();
        // An index outside the list is moved to its nearest end: 5 becomes 1, the last entry, and
        // -3 becomes 0.
        p.carried.SetPosition(view);
        Assert.Equal(used, p.carried.currentPositionIndex);
        Assert.Equal(p.carried.positionList[used], p.model.LocalPosition);
        Assert.Equal(p.carried.scaleList[used], p.model.LocalScale);
    }

    [Fact]
    public void One_arrow_scrolls_a_shared_material_and_wraps_to_zero_and_puts_it_back_when_switched_off()
    {
        using var game = TestGame.Started();
        var paint = new Material { TextureOffset = new Vector2(0f, 0.3f) };
        ArrowControl Arrow(string name) => new SceneObject(name).AddComponent<ArrowControl>(a =>
        {
            a.arrow = paint;
            a.offsetSpeed = 3f;
        });
        var first = Arrow("First");
        var second = Arrow("Second");
        // One arrow moves the offset by 3 * 0.1, from 0.3 to 0.6. If the second arrow moved the
        // shared material as well, it would reach 0.9.
        game.Frame(0.1);
        Assert.True(first.moveMaterial);
        Assert.False(second.moveMaterial);
        Assert.Equal(0.6f, paint.TextureOffset.Y, 0.001f);

        // The next step would give 0.98 + 0.5 * 0.1 = 1.03. Past 1 the offset starts again at
        // exactly 0 and does not carry over the 0.03.
        first.materialOffset = new Vector2(0f, 0.98f);
        first.offsetSpeed = 0.5f;
        game.Frame(0.1);
        Assert.Equal(0f, paint.TextureOffset.Y);

        // Switching off restores the offset the material had at first and takes it off the static
        // list, which outlives this arrow and would otherwise still count the material as taken.
        first.Enabled = false;
        Assert.Equal(0.3f, paint.TextureOffset.Y, 0.001f);
        Assert.DoesNotContain(paint, ArrowControl.arrowMaterialList);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
