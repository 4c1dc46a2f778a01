using Roadworks.Platform.Geometry;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Driving;

// How the gas, brake and hand-brake inputs become the wheels' torques.
public sealed partial class VehicleDrive
{
    const float KmhPerMetreASecond = 3.6f;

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
