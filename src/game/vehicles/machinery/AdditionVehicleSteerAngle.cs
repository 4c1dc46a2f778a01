using Roadworks.Platform.Driving;

namespace Roadworks.Vehicles.Machinery;

/// <summary>
/// Extra yaw at speed: above a speed the vehicle turns a little more than its tyres would make it, growing to a rate at
/// the top of the range, and its motion turns with it, so a fast machine still answers the wheel.
/// </summary>
public sealed class AdditionVehicleSteerAngle : Component
{
    public bool showDebugLog;

    public VehicleDrive? vehicle;

    public bool allowAdditionSteer = true;

    /// <summary>Kilometres an hour over which the extra yaw grows.</summary>
    public Vector2 velocitySpeedRange = new(40f, 120f);

    /// <summary>Degrees a second of extra yaw at full steer at the two ends of the range.</summary>
    public Vector2 additionRotationSpeedRange = new(0f, 45f);

    public float speedRangePercent;

    /// <summary>Degrees a second of extra yaw this step.</summary>
    public float inAdditionSteerAngleValue;

    public float horizontalInput;

    /// <summary>Kilometres an hour.</summary>
    public float nowSpeed;
    public Vector3 worldVelocity;
    public Vector3 relativeVelocity;

    /// <summary>Editor set-up and command: the driving model of the same object when none is set.</summary>
    [InspectorCommand]
    public void CheckVehicleItem() => vehicle ??= GetComponent<VehicleDrive>();

    public void Reset() => CheckVehicleItem();

    protected override void OnPhysicsStep()
    {
        var drive = vehicle.Alive();
        if (drive?.Body is not { } body) return;
        horizontalInput = drive.SteerInput;
        worldVelocity = body.Velocity;
        nowSpeed = worldVelocity.Length() * 3.6f;
        relativeVelocity = body.Transform.InverseTransformDirection(worldVelocity);
        inAdditionSteerAngleValue = 0f;
        if (!allowAdditionSteer || velocitySpeedRange.X >= velocitySpeedRange.Y) return;
        speedRangePercent = (nowSpeed - velocitySpeedRange.X) / (velocitySpeedRange.Y - velocitySpeedRange.X);
        var rate = Maths.Lerp(additionRotationSpeedRange.X, additionRotationSpeedRange.Y, speedRangePercent);
        inAdditionSteerAngleValue = rate * horizontalInput * MathF.Sign(relativeVelocity.Z);
        if (MathF.Abs(inAdditionSteerAngleValue) <= 0.1f) return;
        var t = body.Transform;
        if (showDebugLog)
            Log.Error($"old: forward:{t.Forward}, worldVelocity:{worldVelocity}, relativeVelocity{relativeVelocity}");
        t.Rotate(Vector3.UnitY, inAdditionSteerAngleValue * Clock.DeltaTime);
        body.Velocity = t.TransformDirection(relativeVelocity);
        if (showDebugLog)
            Log.Error($"new: forward:{t.Forward}, worldVelocity:{body.Velocity}, relativeVelocity{relativeVelocity}");
    }
}
