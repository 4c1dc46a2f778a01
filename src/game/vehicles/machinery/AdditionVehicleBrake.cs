using Roadworks.Platform.Driving;

namespace Roadworks.Vehicles.Machinery;

/// <summary>
/// Extra braking on top of the tyres': while the hand brake is pulled, or the driver pushes against the travel, the body
/// loses a fixed speed every second until it stands still, so a heavy machine stops short without skating.
/// </summary>
public sealed class AdditionVehicleBrake : Component
{
    public bool allowAdditionBrake = true;

    /// <summary>Metres a second taken away each second.</summary>
    public float additionVelocityDownSpeed = 10f;

    /// <summary>The driving model on the same object.</summary>
    public VehicleDrive? vehicle;

    public bool inAdditionHandBraking;
    public bool inAdditionReverseBrake;
    public float minAdditionHandBrakeSpeed = 0.1f;
    public float minAdditionReverseBrakeSpeed = 0.1f;

    /// <summary>The drive request: the gas when it is pressed, else minus the backward pedal.</summary>
    public float verticalInput;
    public float handBrakeInput;

    public float nowSpeed;
    public Vector3 worldVelocity;
    public Vector3 relativeVelocity;

    /// <summary>Editor set-up: the driving model of the same object.</summary>
    public void Reset() => vehicle = GetComponent<VehicleDrive>();

    /// <summary>The driver pushes against the direction the vehicle rolls.</summary>
    public bool InReverseDirectionDriving()
    {
        var forward = relativeVelocity.Z;
        return MathF.Abs(verticalInput) > 0.1f && MathF.Abs(forward) > 0.1f && MathF.Sign(verticalInput) != MathF.Sign(forward);
    }

    // Per physics step, so that the speed taken away in a second does not depend on the frame rate.
    protected override void OnPhysicsStep()
    {
        var drive = vehicle.Alive();
        if (drive?.Body is not { } body) return;
        verticalInput = drive.GasInput > 0f ? drive.GasInput : -drive.BrakeInput;
        handBrakeInput = drive.HandBrakeInput;
        worldVelocity = body.Velocity;
        nowSpeed = worldVelocity.Length();
        relativeVelocity = body.Transform.InverseTransformDirection(worldVelocity);
        inAdditionHandBraking = inAdditionReverseBrake = false;
        if (!allowAdditionBrake) return;
        inAdditionHandBraking = handBrakeInput > 0.1f && nowSpeed > minAdditionHandBrakeSpeed;
        inAdditionReverseBrake = MathF.Abs(relativeVelocity.Z) > minAdditionReverseBrakeSpeed && InReverseDirectionDriving();
        if (!inAdditionHandBraking && !inAdditionReverseBrake) return;
        // Stops at a standstill: taking away more than is left would start the body rolling the other way.
        var slower = MathF.Max(0f, relativeVelocity.Length() - Clock.DeltaTime * additionVelocityDownSpeed);
        var local = relativeVelocity.LengthSquared() > 0f ? Vector3.Normalize(relativeVelocity) * slower : Vector3.Zero;
        body.Velocity = body.Transform.TransformDirection(local);
    }
}
