using System.Numerics;
using Roadworks.Platform.Geometry;
using Roadworks.Platform.Physics;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Time;

namespace Roadworks.Platform.Driving;

/// <summary>
/// The driving model of a machine on wheels. It takes steering, motor and hand-brake requests, eases its current inputs
/// towards them, and turns them into its wheels' steer angles and torques: a torque curve that fades out at the top
/// speed, brakes when the driver pushes against the travel, and anti-roll bars that keep a tall body upright.
/// </summary>
/// <remarks>
/// The inputs follow their targets in physics steps, not frames, so that a drive comes out the same at any refresh
/// rate. The brakes are set as decelerations rather than torques, so that one setting suits a light and a heavy machine;
/// only <see cref="engineTorque"/> has to grow with the mass.
/// </remarks>
public sealed partial class VehicleDrive : Component
{
    /// <summary>Wheels that turn with the steering.</summary>
    public List<Wheel> steeredWheels = [];

    /// <summary>Wheels that share the engine's torque.</summary>
    public List<Wheel> drivenWheels = [];

    /// <summary>Every wheel: all of them brake, and each left wheel shares an anti-roll bar with the right one across.</summary>
    public List<Wheel> allWheels = [];

    /// <summary>Newton-metres shared by the driven wheels at full gas; it scales the pull.</summary>
    public float engineTorque = 16000f;

    /// <summary>Kilometres an hour forward at which the torque has faded to nothing.</summary>
    public float maxSpeed = 40f;

    /// <summary>Kilometres an hour backward at which the torque has faded to nothing.</summary>
    public float maxReverseSpeed = 20f;

    /// <summary>
    /// The share of the top speed up to which the engine gives its full torque. Above it the torque falls in a straight
    /// line to none at the top speed, and turns into engine braking beyond, which holds the top speed downhill too.
    /// </summary>
    public float fullTorqueShare = 0.7f;

    /// <summary>Full travels a second at which the gas and brake inputs follow the motor request.</summary>
    public float pedalSpeed = 4f;

    /// <summary>Metres a second squared of braking while the driver pushes against the travel.</summary>
    public float brakeDeceleration = 6f;

    /// <summary>Metres a second squared of hand brake; more than the tyres can grip, so the wheels lock.</summary>
    public float handBrakeDeceleration = 12f;

    /// <summary>Metres a second squared by which the engine holds the machine back when the gas is let go.</summary>
    public float coastDeceleration = 1f;

    /// <summary>Metres a second below which a push against the travel drives the other way instead of braking.</summary>
    public float directionChangeSpeed = 0.5f;

    /// <summary>Degrees the steered wheels turn at full steer input at a standstill.</summary>
    public float maxSteerAngle = 35f;

    /// <summary>The share of full lock left at the top speed; the lock narrows in a straight line with speed.</summary>
    public float steerAtTopSpeed = 0.4f;

    /// <summary>Full travels a second at which the steer input moves out from the centre.</summary>
    public float steerSpeed = 1.5f;

    /// <summary>Full travels a second at which the steer input comes back; faster, so that letting go straightens up.</summary>
    public float recentreSpeed = 3.5f;

    /// <summary>
    /// Metres above the ground under the resting wheels at which the body's centre of mass is put at start; a low one keeps
    /// a tall machine on its wheels. Negative, or a centre of mass already set on the body, leaves the body's own.
    /// </summary>
    public float centreOfMassHeight = 0.5f;

    /// <summary>The stiffness of each anti-roll bar, as a share of the mean spring stiffness of its two wheels.</summary>
    public float antiRoll = 1f;

    float steerInput;
    float targetSteerInput;
    float targetMotorInput;
    float gasInput;
    float brakeInput;
    float targetHandBrakeInput;
    PhysicsBody? body;
    AntiRollBar[] antiRollBars = [];
    Vector2[] steerGeometry = [];
    float steerBase;

    /// <summary>The steering as it stands, -1 (full left) to 1 (full right).</summary>
    public float SteerInput
    {
        get => steerInput;
        set => steerInput = Maths.Clamp(value, -1f, 1f);
    }

    /// <summary>The steering that <see cref="SteerInput"/> moves towards.</summary>
    public float TargetSteerInput
    {
        get => targetSteerInput;
        set => targetSteerInput = Maths.Clamp(value, -1f, 1f);
    }

    /// <summary>The drive request, -1 to 1: positive drives forward, negative backward, 0 rolls.</summary>
    public float TargetMotorInput
    {
        get => targetMotorInput;
        set => targetMotorInput = Maths.Clamp(value, -1f, 1f);
    }

    /// <summary>The forward part of the drive request as it stands, 0 to 1.</summary>
    public float GasInput
    {
        get => gasInput;
        set => gasInput = Maths.Clamp01(value);
    }

    /// <summary>The backward part of the drive request as it stands, 0 to 1: it brakes a machine rolling forward.</summary>
    public float BrakeInput
    {
        get => brakeInput;
        set => brakeInput = Maths.Clamp01(value);
    }

    /// <summary>The hand brake asked for, 0 (off) or 1 (pulled); it takes hold at the next physics step.</summary>
    public float TargetHandBrakeInput
    {
        get => targetHandBrakeInput;
        set => targetHandBrakeInput = Maths.Clamp01(value);
    }

    /// <summary>The hand brake as it acts on the wheels.</summary>
    public float HandBrakeInput { get; private set; }

    /// <summary>Degrees the steered wheels stand at, after the lock has narrowed with speed.</summary>
    public float SteerAngle { get; private set; }

    /// <summary>The body that the wheels carry: the rigid body on this object.</summary>
    public PhysicsBody? Body => body.Alive() ?? (body = GetComponent<PhysicsBody>());

    /// <summary>Kilometres an hour, in any direction.</summary>
    public float Speed => Body is { } b ? b.Velocity.Length() * KmhPerMetreASecond : 0f;

    /// <summary>Metres a second along the machine's heading; negative while it backs.</summary>
    public float ForwardSpeed => Body is { } b ? Vector3.Dot(b.Velocity, Transform.Forward) : 0f;

    protected internal override void OnStart()
    {
        var b = Body;
        if (b is not null && !b.CenterOfMassSet && centreOfMassHeight >= 0f && allWheels.Count > 0) LowerCentreOfMass(b);
        antiRollBars = AntiRollBar.Pair(allWheels, Transform);
        MeasureSteering();
    }

    protected internal override void OnPhysicsStep()
    {
        var b = Body;
        if (b is null) return;
        var step = Clock.DeltaTime;
        FollowTargets(step);
        var forward = ForwardSpeed;
        Steer(forward);
        Drive(forward);
        foreach (var bar in antiRollBars) bar.Apply(b, antiRoll);
    }

    /// <summary>Puts the centre of mass at its height over the ground that the resting wheels stand on.</summary>
    void LowerCentreOfMass(PhysicsBody b)
    {
        var ground = 0f;
        var count = 0;
        foreach (var wheel in allWheels)
        {
            if (!wheel.Exists()) continue;
            var t = wheel.Transform;
            var rest = wheel.radius + wheel.suspensionDistance * (1f - wheel.suspensionSpring.targetPosition);
            ground += Transform.InverseTransformPoint(t.TransformPoint(wheel.center) - t.Up * rest).Y;
            count++;
        }
        if (count == 0) return;
        var centre = b.CenterOfMass;
        b.CenterOfMass = new Vector3(centre.X, ground / count + centreOfMassHeight, centre.Z);
    }
}
