namespace Roadworks.Vehicles.Machinery;

/// <summary>
/// A second follow rig that a scene can place: it swings round behind the target at an adjustable yaw offset, and its
/// inner camera stops in front of whatever solid stands between it and the target.
/// </summary>
public sealed class CameraFollow : Component
{
    public Transform? target;
    public float distance = 10f;
    public float height = 5f;

    /// <summary>Metres a second at which the rig rises or sinks to its height.</summary>
    public float heightDamping = 2f;

    /// <summary>Yaw offset from behind the target, in degrees, easing towards <see cref="targetRotation"/>.</summary>
    public float rotation;
    public float targetRotation;
    public float targetRotationDamping = 3f;
    public float rotationDamping = 3f;

    [NotCopied] public float wantedRotationAngle;
    [NotCopied] public float wantedHeight;
    [NotCopied] public float currentRotationAngle;
    [NotCopied] public float currentHeight;

    /// <summary>Layers that never block the view.</summary>
    public LayerMask ignoreLayer;

    /// <summary>Hits this near the target (plus a metre) belong to the vehicle and its load, not to a wall.</summary>
    public float minDistance = 2f;

    /// <summary>How far along its view the camera stands off a wall.</summary>
    public float hitAdjustOffset;

    /// <summary>The camera inside the rig, which the wall handling moves.</summary>
    public Transform? cameraTransform;

    /// <summary>How fast the camera eases back out once the line is clear, per second.</summary>
    public float lerpTime = 1f;

    float lastWantedRotationAngle;
    bool placed;

    public void SetTargetRotation(float targetValue) => targetRotation = targetValue;

    public void SetRotation(float targetValue)
    {
        rotation = targetValue;
        targetRotation = targetValue;
    }

    /// <summary>Puts the rig behind the target at once, with no easing and no wall handling.</summary>
    public void InitPosition()
    {
        if (!target.Exists()) return;
        wantedRotationAngle = target.EulerAngles.Y + rotation;
        wantedHeight = target.Position.Y + height;
        currentRotationAngle = lastWantedRotationAngle = wantedRotationAngle;
        currentHeight = wantedHeight;
        placed = true;
        Place();
    }

    // Late, so that it sees the vehicle as drawn: after every physics step and the vehicle's own frame hook.
    protected override void OnLateFrame()
    {
        if (!target.Exists()) return;
        if (!placed) InitPosition();
        var dt = Clock.DeltaTime;
        rotation = Maths.LerpAngle(rotation, targetRotation, Damping.Blend(targetRotationDamping, dt));
        wantedRotationAngle = target.EulerAngles.Y + rotation;
        wantedHeight = target.Position.Y + height;
        currentRotationAngle = Damping.FollowAngle(currentRotationAngle, lastWantedRotationAngle, wantedRotationAngle,
            rotationDamping, dt);
        lastWantedRotationAngle = wantedRotationAngle;
        currentHeight = Maths.MoveTowards(currentHeight, wantedHeight, heightDamping * dt);
        Place();
        KeepCameraInView(dt);
    }

    void Place()
    {
        var heading = Rotations.Euler(0f, currentRotationAngle, 0f).Rotate(Vectors.Forward);
        var targetPosition = target!.Position;
        Transform.Position = (targetPosition - heading * distance).WithY(currentHeight);
        var direction = targetPosition - Transform.Position;
        if (direction.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(direction, Vectors.Up + heading);
    }

    void KeepCameraInView(float dt)
    {
        if (!cameraTransform.Exists()) return;
        cameraTransform.LocalRotation = Quaternion.Identity;
        var from = target!.Position;
        if (CameraWalls.Find(from, Transform.Position, ~ignoreLayer, target.GetComponentInParent<PhysicsBody>(), out var wall,
                minDistance + 1f))
            // In front of the wall at once: easing in would show what lies behind it.
            cameraTransform.Position = wall.point + cameraTransform.Forward * hitAdjustOffset;
        else
            cameraTransform.Position = Vectors.Lerp(cameraTransform.Position, Transform.Position, Damping.Blend(lerpTime, dt));
    }
}
