using Roadworks.Platform.Driving;

namespace Roadworks.Vehicles.Machinery;

/// <summary>
/// Drives the player's vehicle by itself to one point, as in the bulldozer's push: the motor on a reduced engine torque,
/// steering along the line from where it started to the point, a speed cap that eases off near it, and a callback when
/// the drive ends.
/// </summary>
/// <remarks>
/// The drive holds the controls for its whole length: it writes its own motor and steering every physics step, and
/// again after every frame's updates, and keeps the hand brake off, so a key let go or a pedal held cannot stall it.
/// It ends on arrival, once it has passed the point, or when it has made no headway for <see cref="stuckSeconds"/>,
/// so a push against something immovable cannot hang the level.
/// </remarks>
public sealed class VehiclePositionAiControl : Component
{
    /// <summary>The driven vehicle's driving model.</summary>
    public VehicleDrive? carTarget;

    /// <summary>Measure the distance to the target on the ground plane only.</summary>
    public bool ignoreHeighDistance;

    public float finishActionMaxDistance = 0.5f;

    [NotCopied]
    public Action? moveActionFinishCallBack;

    public float currentDistance;
    public float preDistance;

    /// <summary>Metres a second the vehicle may not exceed; the vehicle sets it right after starting a drive.</summary>
    public float maxVelocitySpeed = -1f;

    public Vector3 targetPosition;
    public Vector3 currentDistanceVector;

    /// <summary>The target in the vehicle's own space.</summary>
    public Vector3 currentDistanceInverseVector;

    public float currentWantedSteerAngle;

    /// <summary>The share of the engine torque used while driving itself.</summary>
    public float motoTorqueScale = 0.5f;

    public float OldMaxMotoTorque;

    /// <summary>
    /// Metres before the target over which the speed cap falls to <see cref="approachSpeed"/>, so the machine arrives
    /// gently and stops where it was sent rather than rolling on past.
    /// </summary>
    public float slowDownDistance = 1.5f;

    /// <summary>Metres a second of the cap at the target.</summary>
    public float approachSpeed = 0.4f;

    /// <summary>
    /// Metres ahead along the line to the target at which the steering aims. Aiming at the target itself steers harder
    /// the closer it comes and weaves; a point beyond on the line brings the machine onto it gently and keeps it there.
    /// </summary>
    public float steerLookAhead = 2f;

    /// <summary>The motor input kept at the speed cap, enough to keep a loaded blade moving.</summary>
    public float minimumMotor = 0.3f;

    /// <summary>Seconds without <see cref="stuckProgress"/> metres of headway after which the drive gives up.</summary>
    public float stuckSeconds = 2f;

    public float stuckProgress = 0.05f;

    Vector3 startPosition;
    Vector3 startHeading;
    float closest;
    float sinceHeadway;
    bool driving;
    float motor;

    /// <summary>True between the start of a drive and its end.</summary>
    public bool IsDriving => driving;

    public void Init() => Enabled = false;

    public void BeginMoveTargetPosition(Vector3 target, Action? callBack)
    {
        var restarted = driving;
        Enabled = driving = true;
        moveActionFinishCallBack = callBack;
        targetPosition = target;
        var vehicle = carTarget.Alive();
        if (vehicle is null) return;
        // A drive begun over a running one keeps the torque saved first, or the reduced torque would stick.
        if (!restarted) OldMaxMotoTorque = vehicle.engineTorque;
        vehicle.engineTorque = OldMaxMotoTorque * motoTorqueScale;
        startPosition = vehicle.Transform.Position;
        var toTarget = Flat(target - startPosition);
        startHeading = toTarget.LengthSquared() > 1e-6f ? Vector3.Normalize(toTarget) : Flat(vehicle.Transform.Forward);
        closest = toTarget.Length();
        sinceHeadway = 0f;
        motor = 1f;
        Hold(vehicle, 0f);
    }

    public void EndMoveAction()
    {
        Enabled = driving = false;
        var callBack = moveActionFinishCallBack;
        moveActionFinishCallBack = null;
        callBack?.Invoke();
        var vehicle = carTarget.Alive();
        if (vehicle is null) return;
        vehicle.SteerInput = vehicle.TargetSteerInput = 0f;
        VehicleInputs.SetMotor(vehicle, 0f);
        vehicle.engineTorque = OldMaxMotoTorque;
    }

    protected override void OnPhysicsStep()
    {
        if (!driving) return;
        // Without a vehicle there is nothing to drive; ending at once lets the push go on rather than wait for ever.
        if (carTarget.Alive() is not { } vehicle)
        {
            EndMoveAction();
            return;
        }
        var position = vehicle.Transform.Position;
        currentDistanceVector = targetPosition - position;
        if (ignoreHeighDistance) currentDistanceVector.Y = 0f;
        currentDistance = currentDistanceVector.Length();
        if (currentDistance <= finishActionMaxDistance || Passed(position) || Stuck(Clock.DeltaTime))
        {
            EndMoveAction();
            return;
        }
        CapSpeed(vehicle);
        var along = Vector3.Dot(Flat(position - startPosition), startHeading);
        var aim = startPosition + startHeading * (along + steerLookAhead);
        currentDistanceInverseVector = vehicle.Transform.InverseTransformPoint(aim);
        var maxSteer = MathF.Max(vehicle.maxSteerAngle, 1e-3f);
        currentWantedSteerAngle = Maths.Clamp(
            MathF.Atan2(currentDistanceInverseVector.X, currentDistanceInverseVector.Z) * Maths.Rad2Deg, -maxSteer, maxSteer);
        Hold(vehicle, currentWantedSteerAngle / maxSteer);
    }

    /// <summary>Written after every other frame update, so that the next physics steps run on the drive's controls.</summary>
    protected override void OnLateFrame()
    {
        if (driving && carTarget.Alive() is { } vehicle)
            Hold(vehicle, currentWantedSteerAngle / MathF.Max(vehicle.maxSteerAngle, 1e-3f));
    }

    /// <summary>The point lies behind the line across the start heading through the vehicle: driving on leads away.</summary>
    bool Passed(Vector3 position) => Vector3.Dot(Flat(targetPosition - position), startHeading) <= 0f;

    bool Stuck(float step)
    {
        if (currentDistance < closest - stuckProgress)
        {
            closest = currentDistance;
            sinceHeadway = 0f;
            return false;
        }
        sinceHeadway += step;
        return sinceHeadway >= stuckSeconds;
    }

    /// <summary>
    /// Eases the motor off as the speed nears the cap, and holds the body to the cap. Full torque against a clamped
    /// speed would only spin the tracks and squat the tail, which lifts the blade off the ground under load.
    /// </summary>
    void CapSpeed(VehicleDrive vehicle)
    {
        motor = 1f;
        if (maxVelocitySpeed < 0f || vehicle.Body is not { } body) return;
        var near = Maths.Clamp01((currentDistance - finishActionMaxDistance) / MathF.Max(slowDownDistance, 1e-3f));
        var cap = MathF.Min(maxVelocitySpeed, Maths.LerpUnclamped(approachSpeed, maxVelocitySpeed, near));
        var velocity = body.Velocity;
        var speed = velocity.Length();
        if (speed > cap) body.Velocity = velocity / speed * cap;
        motor = Maths.Clamp(minimumMotor + (cap - speed) / MathF.Max(cap, 0.1f), minimumMotor, 1f);
    }

    /// <summary>The drive's motor, the given steering, and no hand brake, whatever else wrote the controls.</summary>
    void Hold(VehicleDrive vehicle, float steer)
    {
        vehicle.SteerInput = vehicle.TargetSteerInput = steer;
        VehicleInputs.SetMotor(vehicle, motor);
        vehicle.TargetHandBrakeInput = 0f;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
