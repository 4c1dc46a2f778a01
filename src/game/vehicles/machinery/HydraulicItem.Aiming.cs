namespace Roadworks.Vehicles.Machinery;

/// <summary>How a following cylinder aims its two halves at each other.</summary>
public sealed partial class HydraulicItem
{
    /// <summary>Points both halves' moving axis along the line between them, at once.</summary>
    public void TowardPlane()
    {
        if (!itemSupportTarget.Exists()) return;
        var root = SupportRoot;
        if (!TryAim(root, itemSupportTarget, out var aim)) return;
        targetNormal = aim;
        var axis = AxisVector;
        SetAxis(itemSupportTarget, aim);
        SetAxis(root, GetAxis(itemSupportTarget));
        if (!rotationAdjust) return;
        itemSupportTarget.Rotate(axis, rotationAdjustValue);
        root.Rotate(axis, rotationAdjustValue);
    }

    /// <summary>
    /// Turns the root half towards the other at a capped rate, a coarse pass and then a fine one, and gives the other half
    /// the root's rotation, so that a fast swing of the arm is followed smoothly rather than snapped.
    /// </summary>
    public void TowardWord3D()
    {
        if (!itemSupportTarget.Exists()) return;
        AimPass(10f * word3dRotationMaxAngleDeltaOffset);
        AimPass(word3dRotationMaxAngleDeltaOffset);
    }

    void AimPass(float cap)
    {
        var root = SupportRoot;
        if (!TryAim(root, itemSupportTarget!, out var aim)) return;
        targetNormal = aim;
        var (pointing, sign, turning) = MovingAxis switch
        {
            0 => (root.Right, root.Up, 2),
            1 => (root.Up, root.Right, 2),
            _ => (root.Forward, root.Up, 0),
        };
        var angle = Vectors.Angle(pointing, aim);
        angleSignOffset = Vectors.Angle(sign, aim);
        var negate = MovingAxis == 0 ? angleSignOffset < 90f : angleSignOffset > 90f;
        if (negate) angle = -angle;
        angleOffset = Math.Clamp(angle, -cap, cap) * Clock.DeltaTime;
        actionCurrentValue[turning] += angleOffset;
        root.LocalRotation = Rotations.Euler(actionCurrentValue);
        itemSupportTarget!.Rotation = root.Rotation;
    }

    /// <summary>The unit line from the root half to the other, signed by the direction; false when there is none.</summary>
    bool TryAim(Transform root, Transform target, out Vector3 aim)
    {
        var line = target.Position - root.Position;
        aim = Vector3.Zero;
        if (line.LengthSquared() < 1e-12f || actionDirection == 0) return false;
        aim = Vector3.Normalize(line) * actionDirection;
        return true;
    }

    Vector3 AxisVector => MovingAxis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    Vector3 GetAxis(Transform t) => MovingAxis switch { 0 => t.Right, 1 => t.Up, _ => t.Forward };

    void SetAxis(Transform t, Vector3 direction)
    {
        switch (MovingAxis)
        {
            case 0: t.Right = direction; break;
            case 1: t.Up = direction; break;
            default: t.Forward = direction; break;
        }
    }
}
