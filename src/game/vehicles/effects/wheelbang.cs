namespace Roadworks.Vehicles.Effects;

/// <summary>
/// A visible wheel that follows its wheel physics over the ground: it rests where the wheel's ray meets solid ground,
/// hangs at full suspension over nothing or over a trigger, steers with the wheel and spins with its turn rate.
/// </summary>
// The name is fixed by the scenes that place it, lower case and all.
#pragma warning disable CS8981
public sealed class wheelbang : Component
#pragma warning restore CS8981
{
    public float rotationValue;
    public Vector3 targetRotationValue;
    public Vector3 targetRotationDirection = Vectors.Right;
    public Vector3 targetAngleDirection = Vectors.Up;

    /// <summary>A designer's slot; nothing reads it.</summary>
    public Vector3 targetAdjustEulerAngles;

    public Wheel? CorrespondingCollider;

    /// <summary>Degrees a second of spin added to the wheel's own, for a wheel rolled by a script.</summary>
    public float rotationAdjustSpeed;

    protected override void OnFrame()
    {
        if (!CorrespondingCollider.Exists()) return;
        var wheel = CorrespondingCollider;
        var up = wheel.Transform.Up;
        var centre = wheel.Transform.TransformPoint(wheel.center);
        var reach = wheel.suspensionDistance + wheel.radius;
        Transform.Position = Physics.Raycast(centre, -up, out var hit, reach) && !hit.collider.isTrigger
            ? hit.point + up * wheel.radius
            : centre - up * wheel.suspensionDistance;
        targetRotationValue = targetRotationDirection * rotationValue + targetAngleDirection * wheel.steerAngle;
        Transform.Rotation = wheel.Transform.Rotation * Rotations.Euler(targetRotationValue);
        rotationValue += (wheel.Rpm * 6f + rotationAdjustSpeed) * Clock.DeltaTime;
    }

    /// <summary>Spins the wheel as if it rolled <paramref name="distance"/> metres in <paramref name="time"/> seconds.</summary>
    public void AdjustRotation(float distance, float time)
    {
        var radius = CorrespondingCollider.Alive()?.radius ?? 0f;
        if (radius <= 0f || time <= 0f) return;
        rotationAdjustSpeed = distance / (radius * 2f * MathF.PI) * 360f / time;
    }

    public void AdjustRotation(float adjustSpeed) => rotationAdjustSpeed = adjustSpeed;

    /// <summary>Designer's aid: puts the wheel physics where the visible wheel is.</summary>
    [InspectorCommand]
    public void AligningWheelColliderToWheelBang()
    {
        if (CorrespondingCollider.Exists()) CorrespondingCollider.Transform.Position = Transform.Position;
    }
}
