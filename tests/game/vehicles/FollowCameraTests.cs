/*
 * Checks where the cameras stand behind a machine: the main rig with its named views, a second
 * simpler rig, and a point that trails the machine's heading. Scene builds a floating body and a
 * rig whose child anchor carries the camera, with the chase view already chosen. Tests move the
 * body or a blocking box, step frames, and compare the anchor with a place worked out by hand or
 * recorded at another frame rate. UpdateCamera(true) puts the rig in its place without waiting for
 * the damping, so a test can start from a settled camera.
 */
using Roadworks.Vehicles.Machinery;

namespace Roadworks.Game.Tests.Vehicles;

public sealed class FollowCameraTests
{
    const int WallLayer = 9;

    /// <summary>
    /// Wall detection looks only at layer 9, so a blocker on another layer must leave this view
    /// alone.
    /// </summary>
    static readonly SmoothFollowData Chase = new()
    {
        name = "Chase",
        distance = 8f,
        height = 3f,
        rotationDamping = 3f,
        heightDamping = 2f,
        positionOffset = new(0f, 0.5f, 0f),
        isDetectWall = true,
        cullLayer = LayerMask.Of(WallLayer),
    };

    /// <summary>
    /// The scale applies to both lengths: 0.5 × 1.5 puts the rig 0.75 m behind, and 20 × 1.5 puts
    /// it 30 m above the machine.
    /// </summary>
    static readonly SmoothFollowData Overhead = new() { name = "Overhead", distance = 0.5f, height = 20f, distanceScale = 1.5f };

    /// <summary>A floating machine with a box body at the origin facing +z, and a rig with an anchor and a camera.</summary>
    sealed class Scene : IDisposable
    {
        public readonly TestGame game = TestGame.Started();
        public readonly PhysicsBody body;
        public readonly SmoothFollow rig;
        public readonly Transform anchor;

        public Scene(float yaw = 0f)
        {
            var machine = new SceneObject("Dozer");
            machine.Transform.SetPositionAndRotation(new Vector3(0f, 1f, 0f), Rotations.Euler(0f, yaw, 0f));
            machine.AddComponent<BoxCollider>(b => b.size = new Vector3(2f, 2f, 4f));
            body = machine.AddComponent<PhysicsBody>(r =>
            {
                r.mass = 5000f;
                // Without gravity the body stays at its height with no ground beneath it, and
                // without angular drag it keeps the spin a test gives it.
                r.useGravity = false;
                r.angularDrag = 0f;
            });
            var rigObject = new SceneObject("CameraRig");
            var anchorObject = new SceneObject("AnchorPoint");
            anchorObject.Transform.SetParent(rigObject.Transform, false);
            anchorObject.AddComponent<Camera>();
            anchor = anchorObject.Transform;
            rig = rigObject.AddComponent<SmoothFollow>(f =>
            {
                f.target = machine.Transform;
                // The third view repeats the name of the first at a distance of 99 m, so a lookup
                // that took the last match would put the camera visibly far away.
                f.cameraList = [Chase, Overhead, new SmoothFollowData { name = "Chase", distance = 99f }];
            });
            Assert.True(rig.ChangeCameraByName("Chase"));
        }

        /// <summary>Where the chase view puts the camera behind the machine as it stands.</summary>
        public Vector3 BehindAtChase()
        {
            var t = body.Transform;
            // The forward direction is flattened, so a pitched machine does not raise or lower the
            // rig. For a machine at (0, 1, 0) facing +z the rig stands at (0, 4, -8).
            var rigAt = t.Position - t.Forward.WithY(0f).Normalized() * Chase.distance + Vectors.Up * Chase.height;
            // The offset is turned by the rig's downward look before it is added, so 0.5 m up in
            // the view also moves the camera slightly forward, to about (0, 4.47, -7.82).
            return rigAt + Rotations.LookRotation(t.Position - rigAt, Vectors.Up).Rotate(Chase.positionOffset);
        }

        public void Dispose() => game.Dispose();
    }

    [Fact]
    public void The_rig_swings_round_and_settles_behind_a_machine_on_the_move()
    {
        using var scene = new Scene(yaw: 90f);
        scene.game.Frame();
        // The machine faces +x at yaw 90 and also moves along +x, so the rig has to turn through
        // 90 degrees while its target is moving away.
        scene.body.Velocity = new Vector3(5f, 0f, 0f);

        scene.game.RunFor(4);

        AssertNear(scene.BehindAtChase(), scene.anchor.Position, 0.02f);
        Assert.Equal(90f, scene.rig.Transform.EulerAngles.Y, 0.1f);
    }

    [Theory]
    [InlineData("Chase", true, 8f, 3f)] // the first of two views of that name
    [InlineData("Overhead", true, 0.75f, 30f)]
    [InlineData("Helicopter", false, 8f, 3f)]
    public void A_view_is_chosen_by_name_and_an_unknown_name_leaves_the_view_as_it_was(string view, bool found,
        float distanceBehind, float heightAbove)
    {
        using var scene = new Scene();
        scene.game.Frame();

        Assert.Equal(found, scene.rig.ChangeCameraByName(view));
        // The forced update comes after the change of view, so the position can be compared at
        // once. With an unknown name it shows that the chase distances are still in use.
        scene.rig.UpdateCamera(true);

        Assert.Equal(found ? view : "Chase", scene.rig.cameraName);
        Assert.Equal(!found, scene.game.Host.Log.Contains("没有这个名字的摄像头."));
        var rigAt = scene.rig.Transform.Position;
        // The machine stands at the origin at height 1, so the rig's z is the negative distance
        // and its y is 1 plus the height.
        Assert.Equal(-distanceBehind, rigAt.Z, 0.01f);
        Assert.Equal(1f + heightAbove, rigAt.Y, 0.01f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_camera_takes_the_same_smooth_path_at_any_frame_rate(int framesPerSecond)
    {
        // The path at 240 frames a second serves as the reference; the slower rates must stay
        // within 1 cm of it.
        var reference = CameraPath(240);
        var path = CameraPath(framesPerSecond);

        // Sampled every sixth of a second, when frames of every rate meet.
        for (var second = 1; second <= 18; second++)
        {
            // The counter runs in sixths of a second. Its first step is index 40 at 240 frames a
            // second, 5 at 30 and 24 at 144, and step 18 is the last entry, at 3 s.
            var expected = reference[second * 240 / 6];
            var actual = path[second * framesPerSecond / 6];
            AssertNear(expected, actual, 0.01f);
        }
        // Frame to frame the camera moves by steadily changing steps, never by a step and a stop.
        var dt = 1f / framesPerSecond;
        for (var i = 1; i + 1 < path.Count; i++)
        {
            // The second difference of three neighbouring places is the change in step length,
            // which grows with the square of the frame time. The limit of 20 m/s² allows about
            // 0.022 m at 30 frames a second and about 0.001 m at 144.
            var jerk = (path[i + 1] - 2 * path[i] + path[i - 1]).Length();
            Assert.True(jerk < 20f * dt * dt, $"frame {i}: the step changed by {jerk:0.0000} m");
        }
    }

    /// <summary>The camera's place at every frame while the machine drives forward in a rising left-hand curve.</summary>
    static List<Vector3> CameraPath(int framesPerSecond)
    {
        using var scene = new Scene();
        scene.game.Frame();
        scene.rig.UpdateCamera(true);
        scene.body.Velocity = new Vector3(0f, 0.5f, 6f);
        // Half a radian a second over 3 s turns the machine by about 86 degrees, enough to make
        // the rig swing throughout the path.
        scene.body.AngularVelocity = new Vector3(0f, -0.5f, 0f);
        // The starting place is stored first, so the list holds one entry more than the number of
        // frames and index 0 is time zero.
        var path = new List<Vector3> { scene.anchor.Position };
        for (var i = 0; i < 3 * framesPerSecond; i++)
        {
            scene.game.Frame(1.0 / framesPerSecond);
            path.Add(scene.anchor.Position);
        }
        return path;
    }

    [Theory]
    [InlineData("a wall", true)]
    [InlineData("a trigger zone", false)]
    [InlineData("a wall on a layer the view ignores", false)]
    [InlineData("the machine's own trailer", false)]
    public void Only_a_wall_between_the_machine_and_the_camera_pulls_the_camera_in_front_of_it(string between, bool pulls)
    {
        using var scene = new Scene();
        var blocker = new SceneObject("Blocker") { Layer = between.Contains("ignores") ? 0 : WallLayer };
        // The trailer case makes the box a child of the machine. Its place is assigned afterwards
        // as a world position, so all four cases put the box at the same spot.
        if (between.Contains("trailer")) blocker.Transform.SetParent(scene.body.Transform, false);
        // The box waits 100 m to the side while the camera settles with a clear view behind the
        // machine.
        blocker.Transform.Position = new Vector3(100f, 1f, -4f);
        blocker.AddComponent<BoxCollider>(b =>
        {
            b.size = new Vector3(10f, 10f, 0.2f);
            b.isTrigger = between.Contains("trigger");
        });
        scene.game.Frame();
        scene.rig.UpdateCamera(true);
        scene.game.Frame();

        // It comes between them: in the very next frame the camera must not see through it.
        blocker.Transform.Position = new Vector3(0f, 1f, -4f);
        scene.game.Frame();

        // The wall's face towards the machine stands at z = -3.9.
        Assert.Equal(pulls, scene.anchor.Position.Z > -3.9f);
        if (!pulls) return;
        Assert.True(scene.anchor.Position.Z < -3f, "the camera stands close in front of the wall");

        blocker.Transform.Position = new Vector3(100f, 1f, -4f);
        // After 0.1 s the camera must have passed the place where the wall stood without having
        // reached its full distance, which rules out both sticking and jumping.
        scene.game.RunFor(0.1);
        Assert.True(scene.anchor.Position.Z is < -3.9f and > -8f, "the camera eases back out");
        scene.game.RunFor(1.5);
        AssertNear(scene.BehindAtChase(), scene.anchor.Position, 0.01f);
    }

    [Theory]
    [InlineData(-6f, true)] // a wall well behind the machine
    [InlineData(-2.5f, false)] // its own load, too near to be a wall
    public void The_second_rig_keeps_its_camera_in_front_of_a_wall_but_not_of_its_own_load(float wallZ, bool pulls)
    {
        using var scene = new Scene();
        var camera = new SceneObject("FollowCamera");
        var rig = new SceneObject("SecondRig").AddComponent<CameraFollow>(f =>
        {
            // This rig follows the same machine but uses a separate camera object, so the main rig
            // in the scene does not affect the measurement.
            f.target = scene.body.Transform;
            f.distance = 10f;
            f.height = 2f;
            f.cameraTransform = camera.Transform;
        });
        camera.Transform.SetParent(rig.Transform, false);
        var wall = new SceneObject("Blocker");
        wall.Transform.Position = new Vector3(0f, 1f, wallZ);
        // The machine's box ends at z = -2 and the camera wants z = -10. Both blockers therefore
        // stand in the line of sight, one 4 m behind the machine's rear and the other only half a
        // metre.
        wall.AddComponent<BoxCollider>(b => b.size = new Vector3(10f, 10f, 0.2f));

        scene.game.RunFor(1);

        var cameraZ = camera.Transform.Position.Z;
        if (pulls) Assert.True(cameraZ > wallZ, $"the camera stands at z = {cameraZ}, behind the wall");
        else Assert.Equal(-10f, cameraZ, 0.05f);
    }

    /// <summary>
    /// Going from 350 to 10 degrees is 20 degrees forward across zero, not 340 back, and the second
    /// case is its mirror image. The third has no wrap.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 1)]
    [InlineData(10f, 350f, -1)]
    [InlineData(100f, 160f, 1)]
    public void The_trailing_point_turns_the_short_way_to_the_machines_heading_and_rests_near_it(float from, float to, int way)
    {
        using var game = TestGame.Started();
        var machine = new SceneObject("Dozer");
        machine.Transform.Rotation = Rotations.Euler(0f, to, 0f);
        var point = new SceneObject("CameraTarget");
        point.Transform.Rotation = Rotations.Euler(0f, from, 0f);
        var trailing = point.AddComponent<CameraTargetControl>(c => c.target = machine.Transform);
        // The first frame lets the component start, so the direction is judged from the movement
        // of the second frame alone.
        game.Frame();

        var before = point.Transform.EulerAngles.Y;
        game.Frame();
        Assert.Equal(way, MathF.Sign(Maths.DeltaAngle(before, point.Transform.EulerAngles.Y)));

        game.RunFor(10);
        var left = MathF.Abs(Maths.DeltaAngle(point.Transform.EulerAngles.Y, to));
        // The point stops turning once it is within angleDamping degrees of the heading, so it
        // comes to rest just inside that angle and not on the heading itself.
        Assert.InRange(left, trailing.angleDamping - 1f, trailing.angleDamping);
    }

    /// <summary>
    /// The tolerance is a straight-line distance in metres, not a limit for each axis.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");
}
