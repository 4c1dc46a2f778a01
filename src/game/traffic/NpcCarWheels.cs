namespace Roadworks.Traffic;

/// <summary>
/// Turns an NPC car's visible wheels, which have no wheel physics of their own: every wheel rolls by the distance the
/// car has moved along its facing, and the steered pair turns by the angle that the car's own rate of turn asks of a
/// car of its wheelbase. It reads the car's wheel references, radius and steering limit.
/// </summary>
public sealed class NpcCarWheels : Component
{
    public NpcCarAI? car;

    /// <summary>How quickly the shown steer follows the car's turn, per second: the car turns in short pulses.</summary>
    public float steerFollow = 6f;

    /// <summary>Degrees each wheel has rolled, and the steer shown on the front pair.</summary>
    public float rollAngle;
    public float steerAngle;

    float wheelbase;
    Vector3 lastPosition;
    float lastYaw;
    bool placed;

    protected override void OnStart()
    {
        car ??= GetComponent<NpcCarAI>();
        if (car is null) return;
        var front = car.steeringWheels.Where(w => w.Exists()).Select(w => w!.Transform.LocalPosition.Z).DefaultIfEmpty().Average();
        var back = car.allWheels.Where(w => w.Exists() && !car.steeringWheels.Contains(w))
            .Select(w => w!.Transform.LocalPosition.Z).DefaultIfEmpty().Average();
        wheelbase = MathF.Abs(front - back);
    }

    /// <summary>A car taken from the pool starts where it is put, not with a spin for the way from where it was.</summary>
    protected override void OnEnabled() => placed = false;

    protected override void OnFrame()
    {
        if (car is null) return;
        var position = Transform.Position;
        var yaw = Transform.EulerAngles.Y;
        var time = Clock.DeltaTime;
        if (!placed || time <= 0f)
        {
            (lastPosition, lastYaw, placed) = (position, yaw, true);
            return;
        }
        var along = Vector3.Dot(position - lastPosition, Transform.Forward);
        var turned = Maths.DeltaAngle(lastYaw, yaw);
        (lastPosition, lastYaw) = (position, yaw);
        if (car.wheelRadiu > 0f) rollAngle = Maths.Repeat(rollAngle + along / car.wheelRadiu * Maths.Rad2Deg, 360f);

        // A car going at v and turning at w rounds a circle of v / w; its front wheels stand at atan(wheelbase / radius).
        var target = MathF.Abs(along) > 0.001f
            ? MathF.Atan(wheelbase * turned * Maths.Deg2Rad / along) * Maths.Rad2Deg
            : steerAngle;
        target = Maths.Clamp(target, -car.maxSteeringAngle, car.maxSteeringAngle);
        steerAngle += (target - steerAngle) * (1f - MathF.Exp(-steerFollow * time));
        car.currentSterringAngle = steerAngle;

        var roll = Rotations.Euler(rollAngle, 0f, 0f);
        var steered = Rotations.Euler(0f, steerAngle, 0f) * roll;
        foreach (var wheel in car.allWheels)
            if (wheel.Exists()) wheel.Transform.LocalRotation = car.steeringWheels.Contains(wheel) ? steered : roll;
    }
}
