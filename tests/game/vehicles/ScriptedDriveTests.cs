/*
 * Lets a VehiclePositionAiControl drive a real dozer rig to a point and checks how the drive goes
 * and how it ends. A test builds the rig, adds the driver, calls BeginMoveTargetPosition with a
 * callback and then sets maxVelocitySpeed. Running the rig moves the machine until the callback
 * reports the end. While driving, the engine works at half torque; afterwards the torque and the
 * inputs must be back as they were, even when the target was never reached.
 */
using Roadworks.Vehicles.Machinery;

namespace Roadworks.Game.Tests.Vehicles;

public sealed class ScriptedDriveTests
{
    /// <summary>The push's pace: four metres in three seconds.</summary>
    const float PushSpeed = 4f / 3f;

    static VehiclePositionAiControl Driver(DozerRig rig) =>
        rig.Car.AddComponent<VehiclePositionAiControl>(d => d.carTarget = rig.Drive);

    /// <summary>What the player does with the controls while the machine drives itself.</summary>
    public enum Meddling { None, HandBrakeHeld, GasLetGo }

    /// <summary>Writes the player's controls every frame, as the level controller does from the keys and pedals.</summary>
    sealed class Player : Component
    {
        public Meddling meddling;
        public Platform.Driving.VehicleDrive? drive;

        protected override void OnFrame()
        {
            // These writes compete with the driver's own inputs during the drive, and the drive
            // must succeed in spite of them.
            if (meddling == Meddling.GasLetGo) VehicleInputs.SetMotor(drive!, 0f);
            if (meddling == Meddling.HandBrakeHeld) drive!.TargetHandBrakeInput = 1f;
        }
    }

    [Theory]
    [InlineData(Meddling.None, 0f)]
    [InlineData(Meddling.HandBrakeHeld, 0f)]
    [InlineData(Meddling.GasLetGo, 0f)]
    [InlineData(Meddling.None, 37f, true)]
    public void The_push_drives_straight_and_gently_to_its_target_on_half_the_torque_and_hands_it_back(Meddling meddling,
        float yaw, bool begunTwice = false)
    {
        using var rig = DozerRig.OnGround(new Vector3(3f, 0f, -2f), yaw);
        var driver = Driver(rig);
        driver.Init();
        var heading = rig.Car.Transform.Forward;
        var start = rig.Position;
        var target = start + heading * 4.5f;
        var arrivals = 0;
        var atArrival = Vector3.Zero;
        var arrivalSpeed = 0f;
        // The brake is already on when the drive begins, and Player then sets it again in its
        // frames, so releasing it once at the start would not be enough.
        if (meddling == Meddling.HandBrakeHeld) rig.Drive.TargetHandBrakeInput = 1f;
        new SceneObject("Player").AddComponent<Player>(p => (p.meddling, p.drive) = (meddling, rig.Drive));
        driver.BeginMoveTargetPosition(target, () =>
        {
            arrivals++;
            atArrival = rig.Position;
            arrivalSpeed = rig.Drive.Body!.Velocity.Length();
        });
        driver.maxVelocitySpeed = PushSpeed;
        // Beginning again during a drive must not halve the torque a second time: it has to stay
        // at 8000 and not drop to 4000, and the value handed back at the end must still be 16000.
        if (begunTwice) driver.BeginMoveTargetPosition(target, driver.moveActionFinishCallBack);
        Assert.Equal(8000f, rig.Drive.engineTorque);

        var widest = 0f;
        var fastest = 0f;
        Assert.True(rig.RunUntil(() =>
        {
            // The heading has length 1, so the length of its cross product with the distance
            // travelled is the sideways distance from the straight line. The peaks are gathered
            // inside the condition because it is evaluated while the rig runs.
            widest = MathF.Max(widest, Vector3.Cross(heading, rig.Position - start).Length());
            fastest = MathF.Max(fastest, rig.Drive.Body!.Velocity.Length());
            return arrivals > 0;
        }, 10), "the machine never got there");

        Assert.True(Vector3.Distance(atArrival, target) <= 0.5f);
        Assert.True(arrivalSpeed < 0.6f, $"arrived at {arrivalSpeed} m/s");
        Assert.True(fastest < PushSpeed + 0.1f, $"drove at {fastest} m/s");
        Assert.True(widest < 0.05f, $"strayed {widest} m off the line");
        Assert.Equal(16000f, rig.Drive.engineTorque);
        Assert.Equal((0f, 0f), (rig.Drive.TargetMotorInput, rig.Drive.TargetSteerInput));
        Assert.False(driver.IsDriving);
        // A further second of running shows that the callback is not repeated after the arrival.
        rig.Run(1);
        Assert.Equal(1, arrivals);
    }

    /// <summary>Ways a drive can end other than by arriving.</summary>
    public enum Ending { AlreadyThere, PassedAlongside, StuckAtAWall }

    [Theory]
    [InlineData(Ending.AlreadyThere)]
    [InlineData(Ending.PassedAlongside)]
    [InlineData(Ending.StuckAtAWall)]
    public void A_drive_that_cannot_arrive_still_ends_once_and_gives_the_controls_back(Ending ending)
    {
        using var rig = DozerRig.OnGround(scenery: ending == Ending.StuckAtAWall ? Wall : null);
        var driver = Driver(rig);
        // A drive arrives within 0.5 m of its target. The first point is 0.36 m away and so is
        // reached at the start, the second lies 1.2 m to the side and is never near enough, and
        // the third lies behind the wall.
        var target = ending switch
        {
            Ending.AlreadyThere => rig.Position + new Vector3(0.3f, 0f, 0.2f),
            Ending.PassedAlongside => rig.Position + new Vector3(1.2f, 0f, 3f),
            _ => rig.Position + new Vector3(0f, 0f, 8f),
        };
        // A machine that cannot steer goes by a point off to its side.
        if (ending == Ending.PassedAlongside) rig.Drive.maxSteerAngle = 0f;
        var ends = 0;
        var motorAtEnd = 0f;
        driver.BeginMoveTargetPosition(target, () =>
        {
            ends++;
            // The motor input is read inside the callback, because by the time the rig has run on
            // it is back at zero.
            motorAtEnd = rig.Drive.TargetMotorInput;
        });
        driver.maxVelocitySpeed = PushSpeed;

        Assert.True(rig.RunUntil(() => ends > 0, 8), "the drive never ended");
        rig.Run(1);
        Assert.Equal(1, ends);
        Assert.True(motorAtEnd > 0f, "the callback runs before the motor is let go");
        Assert.Equal(0f, rig.Drive.TargetMotorInput);
        Assert.Equal(16000f, rig.Drive.engineTorque);
        // The point passed lies at z = 3, so the machine has to stop around there and not drive
        // on.
        if (ending == Ending.PassedAlongside) Assert.InRange(rig.Position.Z, 2.5f, 4f);
        if (ending == Ending.StuckAtAWall) Assert.True(rig.Position.Z < 2f);
    }

    static void Wall()
    {
        var wall = new SceneObject("Wall");
        // The wall is 0.5 m thick, so its near face stands at z = 4.25, well before the target at
        // z = 8.
        wall.Transform.Position = new Vector3(0f, 1f, 4.5f);
        wall.AddComponent<BoxCollider>(c => c.size = new Vector3(6f, 2f, 0.5f));
    }

    [Fact]
    public void A_target_straight_behind_steers_to_full_lock()
    {
        using var rig = DozerRig.OnGround();
        var driver = Driver(rig);
        // The 0.01 m to the left settles which way to turn. The expected lock is therefore the
        // negative one, and the input is the angle as a share of the maximum, here -1.
        driver.BeginMoveTargetPosition(rig.Position - new Vector3(0.01f, 0f, 6f), null);
        rig.Frame();
        Assert.Equal(-rig.Drive.maxSteerAngle, driver.currentWantedSteerAngle, 3);
        Assert.Equal(-1f, rig.Drive.TargetSteerInput, 3);
    }
}
