namespace Roadworks.Vehicles.Machinery;

/// <summary>A point that trails its target rigidly and follows the target's yaw loosely, resting within a dead band.</summary>
public sealed class CameraTargetControl : Component
{
    public Transform? target;

    /// <summary>Where the point stands in the target's space; recorded from the scene at start.</summary>
    public Vector3 positionOffset;

    /// <summary>Degrees of yaw difference that the point lets stand.</summary>
    public float angleDamping = 10f;

    protected override void OnStart()
    {
        target ??= Transform.Root;
        positionOffset = target.InverseTransformPoint(Transform.Position);
        // Free of the target, so that only the yaw easing below turns it.
        if (Transform.Parent is not null) Transform.SetParent(null);
    }

    protected override void OnFrame()
    {
        if (!target.Exists()) return;
        Transform.Position = target.TransformPoint(positionOffset);
        // The short way round: from 350 to 10 degrees is 20 degrees to the right, not 340 to the left.
        var difference = Maths.DeltaAngle(Transform.EulerAngles.Y, target.EulerAngles.Y);
        if (MathF.Abs(difference) > angleDamping)
            Transform.Rotate(Vectors.Up, difference * Damping.Blend(1f, Clock.DeltaTime));
    }
}
