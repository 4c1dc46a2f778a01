namespace Roadworks.Vehicles.Machinery;

public sealed partial class SmoothFollow
{
    float yaw;
    float rigHeight;
    float lastWantedYaw;
    float lastWantedHeight;
    bool placed;
    bool reportedNoAnchor;

    /// <summary>
    /// Places the rig behind the target and eases its camera anchor; with <paramref name="ignoreTimedeltaTime"/> it
    /// jumps straight to the view, as at a level's start.
    /// </summary>
    public void UpdateCamera(bool ignoreTimedeltaTime)
    {
        if (!target.Exists()) return;
        var snap = ignoreTimedeltaTime;
        var dt = Clock.DeltaTime;
        var targetPosition = target.Position;
        var wantedYaw = target.EulerAngles.Y + angleOffset;
        var wantedHeight = targetPosition.Y + height * distanceScale;

        if (!placed && !snap)
        {
            // Until its first snap the rig swings round from wherever the scene put it.
            yaw = Transform.EulerAngles.Y;
            rigHeight = Transform.Position.Y;
            lastWantedYaw = wantedYaw;
            lastWantedHeight = wantedHeight;
        }
        placed = true;
        if (snap)
        {
            yaw = wantedYaw;
            rigHeight = wantedHeight;
        }
        else
        {
            yaw = Damping.FollowAngle(yaw, lastWantedYaw, wantedYaw, rotationDamping, dt);
            rigHeight = Damping.Follow(rigHeight, lastWantedHeight, wantedHeight, heightDamping, dt);
        }
        lastWantedYaw = wantedYaw;
        lastWantedHeight = wantedHeight;

        var heading = Rotations.Euler(0f, yaw, 0f).Rotate(Vectors.Forward);
        Transform.Position = (targetPosition - heading * distance * distanceScale).WithY(rigHeight);
        LookAt(targetPosition, heading);

        var blocked = isDetectWall && TestWall(targetPosition);
        if (!isDetectWall) crossWallOffset = Vector3.Zero;
        PlaceAnchor(snap, blocked, targetPosition);
    }

    /// <summary>
    /// Looks at the target with no roll. An up of world up plus the heading gives the same view as world up for any view
    /// from above, and stays defined when an overhead view looks straight down.
    /// </summary>
    void LookAt(Vector3 point, Vector3 heading)
    {
        var direction = point - Transform.Position;
        if (direction.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(direction, Vectors.Up + heading);
    }

    /// <summary>Sets <see cref="crossWallOffset"/> from the line between the target and the camera's wanted place.</summary>
    bool TestWall(Vector3 targetPosition)
    {
        var wanted = Transform.TransformPoint(positionOffset);
        var own = target!.GetComponentInParent<PhysicsBody>();
        if (!CameraWalls.Find(targetPosition, wanted, cullLayer, own, out var wall))
        {
            crossWallOffset = Vector3.Zero;
            return false;
        }
        var inFront = CameraWalls.InFront(targetPosition, wall, wallClearance);
        crossWallOffset = Transform.InverseTransformPoint(inFront) - positionOffset;
        return true;
    }

    void PlaceAnchor(bool snap, bool blocked, Vector3 targetPosition)
    {
        if (!FindAnchor(out var anchor)) return;
        var wantedLocal = positionOffset + crossWallOffset;
        var wantedRotation = Rotations.Euler(rotationOffset);
        if (snap)
        {
            anchor.LocalPosition = wantedLocal;
            anchor.LocalRotation = wantedRotation;
            return;
        }
        var blend = Damping.Blend(10f, Clock.DeltaTime);
        anchor.LocalRotation = Rotations.Slerp(anchor.LocalRotation, wantedRotation, blend);
        // Easing in towards a wall would show what lies behind it for a few frames: the camera jumps in, and eases out.
        var beyondWall = blocked && Vector3.Distance(anchor.Position, targetPosition) >
            Vector3.Distance(Transform.TransformPoint(wantedLocal), targetPosition);
        anchor.LocalPosition = beyondWall ? wantedLocal : Vectors.Lerp(anchor.LocalPosition, wantedLocal, blend);
    }

    bool FindAnchor(out Transform anchor)
    {
        if (!AnchorPoint.Exists()) AnchorPoint = Transform.Find("AnchorPoint");
        if (AnchorPoint.Exists())
        {
            anchor = AnchorPoint;
            return true;
        }
        if (!reportedNoAnchor) Log.Error($"{SceneObject.Name} follows with no child named AnchorPoint to carry its camera");
        reportedNoAnchor = true;
        anchor = Transform;
        return false;
    }
}
