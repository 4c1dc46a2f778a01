using System.Numerics;
using Roadworks.Platform.Geometry;
using Roadworks.Platform.Physics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Driving;

// How the steer input becomes the steered wheels' angles.
public sealed partial class VehicleDrive
{
    void Steer(float forward)
    {
        var pace = Maths.Clamp01(MathF.Abs(forward) * KmhPerMetreASecond / MathF.Max(maxSpeed, 1f));
        SteerAngle = steerInput * maxSteerAngle * Maths.LerpUnclamped(1f, steerAtTopSpeed, pace);
        var turnRadius = MathF.Abs(SteerAngle) < 0.01f || steerBase <= 0f
            ? float.PositiveInfinity
            : steerBase / MathF.Tan(SteerAngle * Maths.Deg2Rad);
        for (var i = 0; i < steeredWheels.Count; i++)
        {
            var wheel = steeredWheels[i];
            if (!wheel.Exists()) continue;
            wheel.steerAngle = i < steerGeometry.Length && float.IsFinite(turnRadius)
                ? AckermannAngle(steerGeometry[i], turnRadius)
                : SteerAngle;
        }
    }

    /// <summary>
    /// The angle that points a wheel square to the turn's centre, which lies on the line through the unsteered wheels, so
    /// that the inner wheel turns further than the outer one and neither scrubs across the ground in a tight turn.
    /// <paramref name="place"/> is the wheel's offset across (x) and ahead of that line (y), and the turn's radius is
    /// signed, positive to the right, from the middle of that line, all in metres.
    /// </summary>
    static float AckermannAngle(Vector2 place, float turnRadius)
    {
        var side = MathF.Sign(turnRadius);
        return MathF.Atan2(place.Y * side, MathF.Abs(turnRadius) - place.X * side) * Maths.Rad2Deg;
    }

    /// <summary>
    /// Where each steered wheel stands from the line of the unsteered wheels (or of all of them, when every wheel
    /// steers), and their mean distance ahead of it: the wheelbase that <see cref="SteerAngle"/> is the angle for.
    /// </summary>
    void MeasureSteering()
    {
        float pivot = 0f, count = 0f;
        foreach (var wheel in allWheels)
            if (wheel.Exists() && !steeredWheels.Contains(wheel))
            {
                pivot += LocalMount(wheel).Z;
                count++;
            }
        if (count == 0f)
            foreach (var wheel in allWheels)
                if (wheel.Exists())
                {
                    pivot += LocalMount(wheel).Z;
                    count++;
                }
        pivot = count > 0f ? pivot / count : 0f;
        steerGeometry = new Vector2[steeredWheels.Count];
        steerBase = 0f;
        var steered = 0;
        for (var i = 0; i < steeredWheels.Count; i++)
        {
            if (!steeredWheels[i].Exists()) continue;
            var mount = LocalMount(steeredWheels[i]);
            steerGeometry[i] = new Vector2(mount.X, mount.Z - pivot);
            steerBase += mount.Z - pivot;
            steered++;
        }
        steerBase = steered > 0 ? steerBase / steered : 0f;
    }

    Vector3 LocalMount(Wheel wheel) => Transform.InverseTransformPoint(wheel.Transform.TransformPoint(wheel.center));
}
