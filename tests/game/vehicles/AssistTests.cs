/*
 * Checks the driving aids that act on a vehicle's body: extra braking, the speed limiter, extra
 * yaw at speed and the centre of mass marker. Glider makes a body in free flight with a driving
 * model and runs one step before it sets the velocity. A test then adds one aid, sets the controls
 * and steps the game by 0.02 s, so that a change in motion can be worked out by hand from the
 * aid's rate and the time.
 */
using Roadworks.Core;
using Roadworks.Platform.Driving;
using Roadworks.Vehicles.Machinery;

namespace Roadworks.Game.Tests.Vehicles;

public sealed class AssistTests
{
    /// <summary>
    /// A body gliding through the air with no gravity and no wheels, so that only the assist under test changes its
    /// motion, and a driving model on it for the controls; frames of one 0.02 s physics step.
    /// </summary>
    static (TestGame game, PhysicsBody body, VehicleDrive drive) Glider(Vector3 velocity, float yaw = 0f)
    {
        var game = TestGame.Started();
        var o = new SceneObject("Glider");
        o.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        o.AddComponent<BoxCollider>(c => c.size = new Vector3(2f, 1f, 4f));
        var body = o.AddComponent<PhysicsBody>(b =>
        {
            b.mass = 8000f;
            b.useGravity = false;
        });
        var drive = o.AddComponent<VehicleDrive>();
        game.Frame(0.02);
        body.Velocity = velocity;
        return (game, body, drive);
    }

    static void Frames(TestGame game, double seconds)
    {
        // The small margin absorbs rounding in the sum: ten steps of 0.02 can add up to just under
        // 0.2, and without it an eleventh would run.
        for (var t = 0.0; t < seconds - 1e-9; t += 0.02) game.Frame(0.02);
    }

    /// <summary>
    /// Ten metres a second each second for 0.2 s takes off 2 m/s, so 5 becomes 3 and -4 becomes -2.
    /// The brake acts on the hand brake or on a motor input against the travel; with the motor
    /// along the travel, or at zero, the speed stays.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 5f, 3f)]
    [InlineData(false, -1f, 5f, 3f)]
    [InlineData(false, 1f, -4f, -2f)]
    [InlineData(false, 1f, 5f, 5f)]
    [InlineData(false, 0f, 5f, 5f)]
    public void Extra_braking_takes_ten_metres_a_second_each_second_against_the_travel(bool handBrake, float motor,
        float speed, float afterAFifth)
    {
        var (game, body, drive) = Glider(new Vector3(0f, 0f, speed), yaw: 0f);
        using var _ = game;
        body.SceneObject.AddComponent<AdditionVehicleBrake>(b => b.vehicle = drive);
        drive.TargetHandBrakeInput = handBrake ? 1f : 0f;
        VehicleInputs.SetMotor(drive, motor);
        Frames(game, 0.2);
        Assert.Equal(afterAFifth, body.Velocity.Z, 0.25f);
    }

    [Theory]
    [InlineData(true, 0f, 1.5f)]
    [InlineData(false, -1f, 1.5f)]
    [InlineData(false, 1f, -1.5f)]
    public void Extra_braking_stops_at_a_standstill_and_never_pushes_the_other_way(bool handBrake, float motor, float speed)
    {
        var (game, body, drive) = Glider(new Vector3(0f, 0f, speed), yaw: 30f);
        using var _ = game;
        body.SceneObject.AddComponent<AdditionVehicleBrake>(b => b.vehicle = drive);
        drive.TargetHandBrakeInput = handBrake ? 1f : 0f;
        VehicleInputs.SetMotor(drive, motor);
        // The body is turned by 30 degrees and the speed laid along its own forward, so a brake
        // that worked along the world's z would fail here.
        body.Velocity = body.Transform.Forward * speed;
        for (var i = 0; i < 50; i++)
        {
            game.Frame(0.02);
            // One step at the full rate takes 0.2 m/s, more than may be left at the end. The last
            // step must therefore be cut short, or the sign would flip.
            Assert.True(Vector3.Dot(body.Velocity, body.Transform.Forward) * MathF.Sign(speed) >= 0f, "it pushed backwards");
        }
        Assert.True(body.Velocity.Length() < 0.11f, $"still at {body.Velocity.Length()} m/s");
    }

    /// <summary>
    /// The range is 5 to 10 m/s, the cap 8 and the full drag 1. At 9 the speed is four fifths into
    /// the range, so the drag is near 0.8 even as the speed is cut to 8; the drag follows the speed
    /// before the cap. At 3 the body keeps its own 0.2.
    /// </summary>
    [Theory]
    [InlineData(20f, 8f, 1f)]
    [InlineData(9f, 8f, 0.8f)]
    [InlineData(3f, 3f, 0.2f)]
    public void The_speed_limiter_thickens_the_air_with_speed_and_caps_the_top(float speed, float after, float drag)
    {
        var (game, body, _) = Glider(Vector3.Zero);
        using var _g = game;
        body.drag = 0.2f;
        var limiter = body.SceneObject.AddComponent<SimpleVelocityLimiter>();
        limiter.Initialize(5f, 10f, 8f, 1f);
        body.Velocity = new Vector3(speed, 0f, 0f);
        game.Frame(0.02);
        Assert.Equal(after, body.Velocity.Length(), 0.25f);
        Assert.Equal(drag, body.drag, 0.05f);
    }

    [Fact]
    public void The_speed_limiter_rests_while_the_game_is_stopped_and_jumps_to_full_drag_on_an_empty_range()
    {
        var (game, body, _) = Glider(Vector3.Zero);
        using var _g = game;
        var limiter = body.SceneObject.AddComponent<SimpleVelocityLimiter>();
        limiter.Initialize(5f, 5f, 8f, 2f);
        GameData.isStop = true;
        // Well over the cap of 8, so that staying above 11 shows the limiter did nothing while the
        // game was stopped.
        body.Velocity = new Vector3(0f, 0f, 12f);
        game.Frame(0.02);
        Assert.True(body.Velocity.Length() > 11f);
        GameData.isStop = false;
        // Start and end of the range are both 5, so there is no width to divide by; just above it
        // the drag must be exactly the full 2.
        body.Velocity = new Vector3(0f, 0f, 5.5f);
        game.Frame(0.02);
        Assert.Equal(2f, body.drag);
    }

    /// <summary>
    /// The rows fit a line from no yaw at 40 km/h to 45 degrees a second at 120, so 80 gives 22.5.
    /// Steering of -0.5 halves the rate and turns it round, and so does driving backwards turn it
    /// round.
    /// </summary>
    [Theory]
    [InlineData(40f, 1f, 0f)]
    [InlineData(80f, 1f, 22.5f)]
    [InlineData(120f, 1f, 45f)]
    [InlineData(120f, -0.5f, -22.5f)]
    [InlineData(-120f, 1f, -45f)]
    public void At_speed_extra_yaw_turns_the_machine_and_its_motion_with_it(float kmh, float steer, float degreesASecond)
    {
        var (game, body, drive) = Glider(new Vector3(0f, 0f, kmh / 3.6f));
        using var _ = game;
        body.SceneObject.AddComponent<AdditionVehicleSteerAngle>(a => a.vehicle = drive);
        // With no steering angle and no change of steering over time, the input stays as set and
        // the yaw measured is the aid's own.
        drive.maxSteerAngle = 0f;
        drive.SteerInput = drive.TargetSteerInput = steer;
        drive.steerSpeed = drive.recentreSpeed = 0f;
        Frames(game, 0.5);
        // The signed difference gives -22.5 where the raw angle would read 337.5.
        var yaw = Maths.DeltaAngle(0f, body.Transform.EulerAngles.Y);
        Assert.Equal(degreesASecond * 0.5f, yaw, 0.6f);
        Assert.Equal(MathF.Sign(kmh), Vector3.Dot(Vector3.Normalize(body.Velocity), body.Transform.Forward), 0.001f);
    }

    [Fact]
    public void Moving_the_centre_of_mass_marker_moves_the_body_s_centre_of_mass()
    {
        var (game, body, _) = Glider(Vector3.Zero);
        using var _g = game;
        var marker = new SceneObject("COM").Transform;
        marker.SetParent(body.Transform, false);
        marker.LocalPosition = new Vector3(0f, -0.3f, 0.4f);
        // The component is given no reference to the marker and finds it from the body, so the
        // marker is already a child when the component is added.
        body.SceneObject.AddComponent<SetCenterOfMass>();
        game.Frame(0.02);
        Assert.Equal(new Vector3(0f, -0.3f, 0.4f), body.CenterOfMass);
        marker.LocalPosition = new Vector3(0.2f, -0.3f, 0.4f);
        game.Frame(0.02);
        Assert.Equal(new Vector3(0.2f, -0.3f, 0.4f), body.CenterOfMass);
    }
}
