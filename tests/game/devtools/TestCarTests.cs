/*
 * Exercises the test-car scene by holding keys and the mouse and then measuring what moved. Each
 * test opens its own Drive, which starts the scene in a headless host, lets it run for a second
 * and offers timed input together with the car's position and speed. The tests cover driving at
 * several frame rates, the on-screen button, the restart after a fall, the ground frame, the chase
 * camera, the winch drum and the bay arrow. Many of the expected values depend on the seconds
 * already played, so the order and length of the waits matter.
 */
using Roadworks.Content;
using Roadworks.Core;
using Roadworks.DevTools;
using Roadworks.DevTools.TestCar;
using Roadworks.Platform.Hosting;
using Roadworks.Vehicles.Missions;

namespace Roadworks.Game.Tests.DevTools;

public sealed class TestCarTests
{
    /// <summary>
    /// Owns the host of one test and plays all its timed steps at a single frame rate; disposing it
    /// disposes the host.
    /// </summary>
    sealed class Drive : IDisposable
    {
        public Drive(double fps = 60)
        {
            Fps = fps;
            // Static state such as GameData.isStop outlives a host, so the assemblies that hold it
            // are named for a reset.
            Host = new HeadlessHost(engine =>
            {
                ContentCatalog.Install(engine);
                DevToolsCatalog.Install(engine);
            }, resetStatics: [typeof(GameData).Assembly, typeof(ContentCatalog).Assembly, typeof(DevToolsCatalog).Assembly]);
            Host.Start(TestCarScene.Name);
            // This second counts towards whatever the scene times from its start, such as the
            // camera point's rise.
            Host.RunFor(1.0, fps);
        }

        public HeadlessHost Host { get; }

        public double Fps { get; }

        /// <summary>
        /// Looked up by name on each use, so after a restart it gives the new car. A test that
        /// needs the old one must keep its own reference.
        /// </summary>
        public SceneObject Car => Objects.Find("Car")!;

        public Vector3 Position => Car.Transform.Position;

        public float Speed => Car.GetComponent<PhysicsBody>()!.Velocity.Length();

        /// <summary>
        /// Holds the keys together for the given time, then plays one more frame so that the
        /// release has taken effect before the caller reads anything. Each call therefore lasts a
        /// frame longer than its seconds.
        /// </summary>
        public void Hold(double seconds, params Key[] keys)
        {
            foreach (var k in keys) Host.Press(k);
            Host.RunFor(seconds, Fps);
            foreach (var k in keys) Host.Release(k);
            Host.Frame(1.0 / Fps);
        }

        public void Idle(double seconds) => Host.RunFor(seconds, Fps);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Plays 6.7 seconds of straight, right turn and braking, plus one extra frame per Hold. Those
    /// three frames come to 0.1 s at 30 fps and about 0.02 s at 144, but fall after each release.
    /// </summary>
    static Vector3 SameDrive(double fps)
    {
        using var drive = new Drive(fps);
        drive.Hold(2.5, Key.UpArrow);
        drive.Hold(1.2, Key.UpArrow, Key.RightArrow);
        drive.Hold(3.0, Key.Menu);
        return drive.Position;
    }

    [Fact]
    public void The_same_drive_ends_within_half_a_metre_of_the_same_place_at_30_60_and_144_frames_a_second()
    {
        // The run at 60 is the yardstick for both others, which are not compared with each other.
        var at60 = SameDrive(60);
        Assert.True(Vector3.Distance(at60, SameDrive(30)) < 0.5f, "30 fps went elsewhere");
        Assert.True(Vector3.Distance(at60, SameDrive(144)) < 0.5f, "144 fps went elsewhere");
    }

    [Fact]
    public void The_arrow_keys_drive_steer_and_brake_and_the_car_then_rests_without_creeping()
    {
        using var drive = new Drive();
        var start = drive.Position;
        var heading = drive.Car.Transform.Forward;

        drive.Hold(3.0, Key.UpArrow);
        // Projected on the starting heading, so sideways drift adds nothing and reversing would
        // count as negative.
        var ahead = Vector3.Dot(drive.Position - start, heading);
        Assert.True(ahead > 5f, $"the car went {ahead:0.0} m forward");

        var before = drive.Car.Transform.Forward;
        drive.Hold(1.0, Key.UpArrow, Key.RightArrow);
        // A positive angle about the upward axis is a turn to the right.
        Assert.True(Vectors.SignedAngle(before, drive.Car.Transform.Forward, Vector3.UnitY) > 5f, "the car did not turn right");

        var braking = drive.Position;
        // The Menu key is the brake here.
        drive.Hold(3.0, Key.Menu);
        Assert.True(drive.Speed < 0.1f, $"still moving at {drive.Speed:0.00} m/s");
        Assert.True(Vector3.Distance(braking, drive.Position) < 12f, "the car took too long to stop");

        var parked = drive.Position;
        drive.Idle(5.0);
        Assert.True(Vector3.Distance(parked, drive.Position) < 0.01f, "the parked car crept");
    }

    [Fact]
    public void Reversing_with_the_down_arrow_moves_the_car_backwards()
    {
        using var drive = new Drive();
        var start = drive.Position;
        drive.Hold(2.0, Key.DownArrow);
        // The projection on the car's heading must be negative, so moving in any other direction
        // fails.
        Assert.True(Vector3.Dot(drive.Position - start, drive.Car.Transform.Forward) < -1f);
    }

    [Fact]
    public void Holding_the_on_screen_forward_button_drives_and_letting_go_leaves_a_held_key_in_charge()
    {
        using var drive = new Drive();
        var start = drive.Position;
        // "Forward" covers the right eighth of the screen, from half to three quarters of its height down.
        var forward = new Vector2(1280 * 0.94f, 720 - 720 * 0.62f);
        // The point is (1203.2, 273.6) with y counted from the bottom: right of 1120, where the
        // last eighth starts, and 446.4 down, between 360 and 540.
        drive.Host.MouseDown(forward);
        drive.Idle(2.0);
        drive.Host.MouseUp(forward);
        drive.Host.Frame();
        Assert.True(Vector3.Dot(drive.Position - start, drive.Car.Transform.Forward) > 2f, "the button did not drive");

        var control = drive.Car.GetComponent<VehicleControl>()!;
        drive.Idle(0.5);
        Assert.False(control.isAcceleratorDown);
        drive.Hold(0.5, Key.UpArrow);
        // Hold has released the key and played a frame, so the direction is back at zero.
        Assert.Equal(0, control.acceleratorDir);
        // Pressed without Hold, so that the direction is read while the key is still down.
        drive.Host.Press(Key.UpArrow);
        drive.Idle(0.5);
        Assert.Equal(1, control.acceleratorDir);
    }

    [Fact]
    public void A_car_that_falls_below_the_world_starts_the_test_over()
    {
        using var drive = new Drive();
        var first = drive.Car;
        first.Transform.Position = new Vector3(0f, -11f, 0f);
        drive.Idle(0.2);
        // The restart destroys the old car, while the position below belongs to the new one.
        Assert.False(first.Exists());
        Assert.True(drive.Position.Y > -1f);
    }

    [Fact]
    public void The_car_goes_by_its_own_name_its_frame_follows_it_flat_on_the_ground_and_the_site_corner_is_drawn_merged()
    {
        using var drive = new Drive();
        // The model is built as "TestCar"; the scene renames it at start for what finds it by name.
        Assert.Equal("Car", Assert.Single(Objects.FindAll<VehicleControl>()).Name);
        var frame = Objects.Find("Footprint")!.Transform;
        drive.Hold(2.0, Key.UpArrow);
        drive.Hold(1.5, Key.UpArrow, Key.RightArrow);
        var car = drive.Car.Transform;
        // Compared without tolerance: the frame must stand exactly where the car does, not trail
        // it by a step.
        Assert.Equal(new Vector2(car.Position.X, car.Position.Z), new Vector2(frame.Position.X, frame.Position.Z));
        Assert.Equal(0.02f, frame.Position.Y, 3);
        Assert.Equal(car.EulerAngles.Y, frame.EulerAngles.Y, 2);
        Assert.True(car.EulerAngles.Y > 5f, "the car did not turn");
        // Only the heading is taken over; the car's pitch and roll must not tilt the frame.
        Assert.Equal((0f, 0f), (frame.EulerAngles.X, frame.EulerAngles.Z));

        var corner = Objects.Find("SiteCorner")!;
        Assert.All(corner.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.isStatic, r.Name));
        Assert.Equal(2, corner.GetComponentsInChildren<MeshRenderer>().Count);
        // The car and its frame move, so they must stay out of the static geometry.
        Assert.DoesNotContain(drive.Car.GetComponentsInChildren<MeshRenderer>(), r => r.isStatic);
        Assert.DoesNotContain(frame.GetComponentsInChildren<MeshRenderer>(), r => r.isStatic);
    }

    [Fact]
    public void The_chase_camera_keeps_a_16_10_picture_eases_up_after_its_rising_point_and_holds_while_paused()
    {
        using var drive = new Drive();
        var camera = Camera.Main!;
        // The picture keeps its own shape, whatever that of the screen: 1280 by 720 would give
        // about 1.78.
        Assert.Equal(1.6f, camera.Aspect);
        var point = Objects.Find("CameraPoint")!.Transform;
        var rig = Objects.Find("CameraRig")!.Transform;
        var resting = rig.Position.Y - drive.Position.Y;
        Assert.Equal(3.2f, resting, 1);

        // The point rests on the pickup for its first eight seconds, then hovers 2.5 m above it.
        drive.Idle(7.2);
        // With the second played in Drive, 8.2 seconds have passed, so the point has just risen.
        Assert.Equal(2.5f, point.Position.Y - drive.Position.Y, 2);
        var rising = rig.Position.Y - drive.Position.Y;
        // The rig must have set off but not arrived: more than 0.05 m and at most 2.3 m of the 2.5
        // m climb.
        Assert.InRange(rising, resting + 0.05f, resting + 2.3f);
        // Brings the time to 11.2 seconds, enough for the rig to catch up and still short of 12,
        // when the point would come down.
        drive.Idle(3.0);
        Assert.Equal(resting + 2.5f, rig.Position.Y - drive.Position.Y, 1);

        // Paused, the point stays up past the four seconds after which it would come down.
        GameData.isStop = true;
        drive.Idle(3.0);
        Assert.Equal(2.5f, point.Position.Y - drive.Position.Y, 2);
        GameData.isStop = false;
        // The point had been up for about 3.2 of its four seconds at the pause, so 1.5 more covers
        // the rest.
        drive.Idle(1.5);
        Assert.Equal(0f, point.Position.Y - drive.Position.Y, 2);
    }

    [Fact]
    public void The_chase_camera_leaves_out_the_far_cones_and_still_draws_the_near_ones_and_what_is_not_clutter()
    {
        using var drive = new Drive();
        var camera = Camera.Main!;
        var eye = camera.Transform.Position;
        // As a camera culls: by the distance from its eye to the nearest point of a thing's bounds.
        bool Drawn(MeshRenderer r)
        {
            // Clamping the eye to the box gives the box's nearest point, or the eye itself, at
            // distance zero, when it is inside. A limit of zero means that the layer has no limit.
            var (min, max) = r.WorldBounds;
            var limit = camera.layerCullDistances[r.SceneObject.Layer];
            return limit <= 0f || Vector3.Distance(eye, Vector3.Clamp(eye, min, max)) <= limit;
        }

        var cones = Objects.FindAll<MeshRenderer>().Where(r => r.Name == "Cone").ToList();
        Assert.Equal(15, cones.Count);
        Assert.All(cones, c => Assert.Equal(TestCarScene.ClutterLayer, c.SceneObject.Layer));
        // The near end of the slalom stands within the clutter's distance; its far end and the rows at the pad's sides
        // lie beyond it.
        Assert.Equal(5, cones.Count(Drawn));
        Assert.All(cones.Where(Drawn), c => Assert.InRange(c.Transform.Position.X, 15f, 18f));
        Assert.All(cones.Where(c => MathF.Abs(c.Transform.Position.X) > 40f), c => Assert.False(Drawn(c)));
        var barriers = Objects.FindAll<MeshRenderer>().Where(r => r.Name == "Board").ToList();
        Assert.NotEmpty(barriers);
        // These stand more than 100 m off and are still drawn, so the limit applies to the
        // clutter's layer and not to distance alone.
        Assert.All(barriers, b => Assert.True(Drawn(b) && Vector3.Distance(eye, b.Transform.Position) > 100f));
    }

    [Fact]
    public void The_winch_drum_winds_round_its_own_axle_at_the_belt_pace()
    {
        using var drive = new Drive();
        var drum = Objects.Find("Drum")!.Transform;
        var axle = drum.Up;
        var before = drum.Forward;
        drive.Idle(1.0);
        Assert.True(Vector3.Dot(axle, drum.Up) > 0.9999f, "the drum left its axle");
        // Compared to the whole degree: 60 degrees in the one second played.
        Assert.Equal(60f, Vectors.Angle(before, drum.Forward), 0);
        // The axle lies along the world's X axis; either direction will do.
        Assert.Equal(1f, MathF.Abs(axle.X), 3);
    }

    [Fact]
    public void The_bay_arrow_points_to_the_nearest_open_bay_and_on_to_the_next_once_that_one_is_done()
    {
        using var drive = new Drive();
        var turn = Objects.Find("BayArrow")!.Transform.Find("Turn")!;
        // The arrow's angle from upright in its own picture plane, positive to the right: an up
        // vector of (1, 1) gives 45 degrees.
        float Pointing() => MathF.Atan2(turn.Up.X, turn.Up.Y) * Maths.Rad2Deg;
        // Sorted from left to right so that an index here means the same bay as in BayCentres.
        var stages = Objects.FindAll<StopStage>().OrderBy(s => s.Transform.Position.X).ToList();
        Assert.Equal(5, stages.Count);

        // From the start, 31 m short of the row, the nearest bay is the one just left of the middle.
        drive.Idle(0.1);
        var car = drive.Car.Transform;
        var ahead = TestCarScene.BayCentres[3] - car.Position;
        // The bearing on the ground, X against Z, must equal the arrow's lean on the screen, to
        // the whole degree. A bay to the left has a negative X offset and so a negative angle.
        Assert.Equal(MathF.Atan2(ahead.X, ahead.Z) * Maths.Rad2Deg, Pointing(), 0);
        Assert.True(Pointing() < 0f, "the arrow did not lean left");

        // Done, the bay is passed over for the next nearest, 3.2 m to its right.
        stages[3].SetComplete();
        // The arrow gets a few frames to choose again; the car hasn't moved, so the change comes
        // from the finished bay alone.
        drive.Idle(0.1);
        var next = TestCarScene.BayCentres[4] - car.Position;
        Assert.Equal(MathF.Atan2(next.X, next.Z) * Maths.Rad2Deg, Pointing(), 0);
        Assert.True(Pointing() > 0f, "the arrow did not swing right");
    }
}
