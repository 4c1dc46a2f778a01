/*
 * Checks what the machine kinds have in common and then the moving parts of two of them, the haul
 * truck's tipper and the wheel loader's arms. Machine builds a kind on flat ground, off the origin
 * and turned, and runs one frame. The theory walks each kind's joints, colliders and camera names
 * to see that they are wired within that machine. The motion tests hold the body still, start an
 * action and check the linkage after each frame. Another test covers which machine a level
 * accepts.
 */
using Roadworks.Content.Levels;
using Roadworks.Content.Vehicles;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Machinery;

namespace Roadworks.Game.Tests.Content.Vehicles;

public sealed class MachineTests
{
    /// <summary>
    /// Taken from the enum itself, so a kind added there is tested without a change here.
    /// </summary>
    public static TheoryData<MachineKind> Kinds => [.. Enum.GetValues<MachineKind>()];

    /// <summary>A running game on flat ground with a machine of a kind built on it, at a place and heading.</summary>
    static (TestGame game, Car car) Machine(MachineKind kind, bool held = false)
    {
        var game = TestGame.Started();
        new SceneObject("Ground").AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, -0.5f, 0),
            new Vector3(200, 1, 200)));
        var car = Machines.Build(kind, new Vector3(6f, 0f, -3f), 35f);
        // Holding makes the body kinematic, so the weight of moving parts can't rock or shift the
        // machine during a motion test.
        if (held) car.car!.Body!.isKinematic = true;
        game.Frame(0.02);
        return (game, car);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_machine_is_a_car_on_the_players_layer_with_its_joints_connected_and_its_views_named(MachineKind kind)
    {
        var (game, car) = Machine(kind);
        using var _ = game;
        var root = car.Transform;
        Assert.Equal("Car", car.SceneObject.Name);
        Assert.Equal(PlayerMachine.Layer, car.SceneObject.Layer);
        var colliders = car.GetComponentsInChildren<Collider>(includeInactive: true);
        Assert.True(colliders.Count >= 6);
        Assert.All(colliders, c => Assert.True(c.SceneObject.Layer == PlayerMachine.Layer, $"{c.Name} is off the layer"));
        Assert.True(car.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count >= 30, "fewer than thirty parts");

        // Every joint's parts, the joints it refreshes and starts, and the joint it follows belong to this machine.
        void Mine(Component? part, string what)
        {
            Assert.True(part.Exists(), what + " is missing");
            // The root is compared because a part of another machine, or one left outside the
            // hierarchy, would still exist and pass the first check.
            Assert.Same(root, part.Transform.Root);
        }
        var joints = car.GetComponentsInChildren<JointItem>(includeInactive: true);
        Assert.True(joints.Count >= 3);
        foreach (var joint in joints)
        {
            switch (joint)
            {
                case RotationItem r:
                    Mine(r.itemRoot, r.Name + "'s part");
                    foreach (var c in r.connectedItems) Mine(c, r.Name + "'s connected joint");
                    foreach (var s in r.subJointItem) Mine(s.item, r.Name + "'s sub-joint");
                    Assert.True(r.actionLimit.X < r.actionLimit.Y, r.Name + " has no sweep");
                    break;
                case HydraulicItem h:
                    Mine(h.itemSupportRoot, h.Name + "'s barrel");
                    // A cylinder with no rotation joint to follow needs only its barrel. The
                    // continue moves on to the next joint, so the rod and the link back are not
                    // asked of it.
                    if (h.itemSupportRotationTarget is null) continue;
                    Mine(h.itemSupportRotationTarget, h.Name + "'s joint");
                    Mine(h.itemSupportTarget, h.Name + "'s rod");
                    // The link must run both ways: the cylinder names the joint it follows, and
                    // some rotation joint has to list the cylinder among those it refreshes, or it
                    // would stay put while the joint turns.
                    Assert.Contains(h, joints.OfType<RotationItem>().SelectMany(r => r.connectedItems));
                    break;
                case LineItem l:
                    Mine(l.itemRoot, l.Name + "'s part");
                    Mine(l.targetConnect, l.Name + "'s end");
                    Assert.Contains(l, joints.OfType<RotationItem>().SelectMany(r => r.connectedItems));
                    break;
            }
        }

        // Views are chosen by name, so each name that the car holds must match one of its own
        // camera presets.
        var presets = car.cameraFollow!.cameraList.Select(p => p.name).ToHashSet();
        Assert.NotEmpty(car.cameraLoopViewNames);
        Assert.All(car.cameraLoopViewNames, v => Assert.Contains(v, presets));
        Assert.Contains(car.aiPathMoveActionCameraViewName, presets);
        if (car.checkBackCameraView) Assert.Contains(car.backwardCameraViewName, presets);
        // Only the kinds that push have their tool checked, and for them car.bulldozer must be
        // set.
        if (Machines.Pushes(kind))
        {
            Assert.Contains(car.bulldozerActionCameraViewName, presets);
            Mine(car.bulldozer!.rootSupportRotationItem, "the tool's first joint");
            Mine(car.bulldozer.shovelsRotationItem, "the tool's second joint");
        }
        Assert.True(car.leftMotorWheels.Length > 0 && car.rightMotorWheels.Length > 0);
    }

    [Fact]
    public void A_level_with_holes_will_not_take_the_truck_and_every_level_gives_a_machine_that_can_win_it()
    {
        Assert.All(LevelPlans.All.Where(p => p.HolePlaces.Count > 0), p => Assert.True(Machines.Pushes(p.Machine)));
        var plan = new LevelPlan("SiteApproach", Holes: ["HolePlace0"], Machine: MachineKind.HaulTruck);
        // The first argument is null on purpose. Build has to refuse the plan before using it,
        // since Throws accepts only this exact exception type and a null reference error would
        // fail the test.
        var refused = Assert.Throws<InvalidOperationException>(() => LevelScene.Build(null!, plan));
        Assert.Contains("HaulTruck", refused.Message);
    }

    [Fact]
    public void The_tipper_tips_to_its_limit_and_no_further_opening_its_tailgate_and_sliding_its_ram_out_and_back()
    {
        var (game, car) = Machine(MachineKind.HaulTruck, held: true);
        using var _ = game;
        var parts = car.GetComponent<TruckParts>()!;
        var body = parts.tipperJoint!;
        var ram = parts.ram!;
        Transform barrel = ram.itemSupportRoot!, rod = ram.itemSupportTarget!, stage = parts.ramStage!.Transform;
        // Counts the end callbacks over all 400 frames, which is 8 seconds. The callback has to
        // come once, not on each frame that the joint rests at its limit.
        var ends = 0;
        body.BeginAction(-1, _ => ends++);
        for (var i = 0; i < 400; i++)
        {
            game.Frame(0.02);
            var line = rod.Position - barrel.Position;
            Assert.True(Vector3.Dot(Vector3.Normalize(line), barrel.Forward) > 0.9999f, "the ram points at the body");
            // The rod's inner end stays inside the middle stage, and the stage inside the barrel's mouth.
            var rodEnd = line.Length() - 1.2f;
            Assert.InRange(rodEnd, stage.LocalPosition.Z - 0.05f, stage.LocalPosition.Z + 1.25f);
            Assert.InRange(stage.LocalPosition.Z, 0f, 1.1f);
        }
        Assert.Equal(-40f, body.GetCurrentValue(), 3);
        Assert.Equal(35f, parts.tailgateJoint!.GetCurrentValue(), 3);
        Assert.Equal(1.05f, stage.LocalPosition.Z, 3);
        Assert.Equal(1, ends);
        // Euler angles can read back as 320 instead of -40. The signed difference from zero turns
        // either form into -40, so the drawn body can be compared with the joint's own value.
        Assert.Equal(-40f, Maths.DeltaAngle(0f, body.Transform.LocalEulerAngles.X), 0.01f);

        // Stepped on past the limit, the joint stays there.
        body.StepAction(-1f);
        body.StepAction(-1f);
        Assert.Equal(-40f, body.GetCurrentValue(), 3);

        // The opposite direction takes the body back to zero. The tailgate and the middle stage
        // get no orders of their own here, so their return shows that they follow the body.
        body.BeginAction(1, null);
        game.Frames(300);
        Assert.Equal(0f, body.GetCurrentValue(), 3);
        Assert.Equal(0f, parts.tailgateJoint.GetCurrentValue(), 3);
        Assert.Equal(0f, stage.LocalPosition.Z, 3);
    }

    [Fact]
    public void The_loaders_cylinders_follow_its_arms_and_bucket_with_each_rod_inside_its_barrel()
    {
        var (game, car) = Machine(MachineKind.WheelLoader, held: true);
        using var _ = game;
        var parts = car.GetComponent<LoaderParts>()!;
        var tool = car.bulldozer!;
        var strokes = new Dictionary<HydraulicItem, List<float>>();
        // Checks one moment of the linkage and stores each cylinder's length for the stroke check
        // at the end. The caller sets how many degrees a barrel may point away from its rod,
        // because some cylinders lag behind the arms.
        void Look(float aimed)
        {
            foreach (var cylinder in parts.liftCylinders.Append(parts.tiltCylinder!))
            {
                Transform barrel = cylinder.itemSupportRoot!, rod = cylinder.itemSupportTarget!;
                var line = rod.Position - barrel.Position;
                var off = Vectors.Angle(line, barrel.Forward);
                Assert.True(off < aimed, $"{cylinder.Name} is {off} degrees off its rod");
                var barrelLength = barrel.GetComponent<MeshRenderer>()!.mesh!.BoundsMax.Z;
                var rodLength = -rod.GetComponent<MeshRenderer>()!.mesh!.BoundsMin.Z;
                // The distance between the pins less the rod's length is the place of the rod's
                // inner end, which must stay between the barrel's back and its mouth.
                Assert.InRange(line.Length() - rodLength, 0f, barrelLength);
                (strokes.TryGetValue(cylinder, out var s) ? s : strokes[cylinder] = []).Add(line.Length());
            }
            // A hose is stretched by its Z scale, so the scale must equal the distance to the end
            // it connects to, or the hose would fall short of it or run past.
            foreach (var hose in parts.hoses)
                Assert.Equal(Vector3.Distance(hose.Transform.Position, hose.targetConnect!.Position), hose.Transform.LocalScale.Z,
                    3);
        }
        // One call sends both the arms and the bucket to 100 percent. The 150 frames give them 3
        // seconds to arrive, and a slower joint fails the percent checks below.
        tool.SetTargetPercent100();
        for (var i = 0; i < 150; i++)
        {
            game.Frame(0.02);
            // The lift cylinders ease round after the arms; lying along their pins' swing, they are never far behind.
            Look(1f);
        }
        Assert.Equal(100, parts.armsJoint!.GetCurrentValuePercent());
        Assert.Equal(100, parts.bucketJoint!.GetCurrentValuePercent());
        // The tilt cylinder gets a far tighter limit than the 1 degree allowed during the motion:
        // it is held to 0.01 degrees.
        Assert.True(Vectors.Angle(parts.tiltCylinder!.itemSupportTarget!.Position - parts.tiltCylinder.itemSupportRoot!.Position,
            parts.tiltCylinder.itemSupportRoot.Forward) < 0.01f, "the tilt cylinder is aimed at once");
        // A cylinder whose ends moved together would pass all the checks in Look, so each one must
        // also have changed its length by more than 0.1.
        Assert.All(strokes.Values, s => Assert.True(s.Max() - s.Min() > 0.1f, "a rod never slid"));
    }
}
