using System.Numerics;
using Roadworks.Platform.Geometry;
using Roadworks.Platform.Physics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Driving;

// How the inputs become steer angles and torques on the wheels.
public sealed partial class VehicleDrive
{
    const float KmhPerMetreASecond = 3.6f;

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
    static float AckermannAngle(Vector2 place, float turnRadius) =>
        MathF.Atan(place.Y / (turnRadius - place.X)) * Maths.Rad2Deg;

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

    void Drive(float forward)
    {
        var request = gasInput - brakeInput;
        var torque = 0f;
        float deceleration;
        if (HandBrakeInput > 0f)
            deceleration = handBrakeDeceleration * HandBrakeInput;
        else if (request * forward < 0f && MathF.Abs(forward) > directionChangeSpeed)
            deceleration = brakeDeceleration * MathF.Abs(request);
        else if (request != 0f)
        {
            var top = (request > 0f ? maxSpeed : maxReverseSpeed) / KmhPerMetreASecond;
            torque = engineTorque * request * TorqueShare(forward * MathF.Sign(request), top);
            deceleration = 0f;
        }
        else
            deceleration = coastDeceleration;

        var driven = 0;
        foreach (var wheel in drivenWheels)
            if (wheel.Exists()) driven++;
        foreach (var wheel in drivenWheels)
            if (wheel.Exists()) wheel.motorTorque = torque / driven;
        // Torque that stops the wheel's share of the body at the deceleration asked for.
        foreach (var wheel in allWheels)
            if (wheel.Exists()) wheel.brakeTorque = deceleration * wheel.SprungMass * wheel.radius;
    }

    /// <summary>
    /// The share of the engine torque at a speed along the request: full up to <see cref="fullTorqueShare"/> of the top,
    /// then falling in a straight line through none at the top, and on below none (engine braking) past it.
    /// </summary>
    float TorqueShare(float speed, float top)
    {
        var pace = speed / MathF.Max(top, 0.1f);
        if (pace <= fullTorqueShare) return 1f;
        return Maths.Clamp((1f - pace) / MathF.Max(1f - fullTorqueShare, 1e-3f), -1f, 1f);
    }
}
