using System.Numerics;
using Roadworks.Platform.Driving;
using Roadworks.Platform.Physics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Tests.Driving;

/// <summary>A test machine: a box body on four wheels with its driving model, and the controls a driver works.</summary>
internal sealed record Machine(SceneObject Root, PhysicsBody Body, VehicleDrive Drive, Wheel[] Wheels)
{
    public Vector3 Position => Root.Transform.Position;

    /// <summary>Kilometres an hour along the heading; negative while backing.</summary>
    public float ForwardKmh => Drive.ForwardSpeed * 3.6f;

    /// <summary>Degrees between the body's up and the world's.</summary>
    public float Tilt => MathF.Acos(Math.Clamp(Root.Transform.Up.Y, -1f, 1f)) * 180f / MathF.PI;

    /// <summary>Gas or reverse as the game's vehicle hands them over: the request and both pedals at once.</summary>
    public void Motor(float value)
    {
        Drive.TargetMotorInput = value;
        Drive.GasInput = Math.Clamp(value, 0f, 1f);
        Drive.BrakeInput = -Math.Clamp(value, -1f, 0f);
    }

    /// <summary>A steering key: only the target, which the steer input ramps towards.</summary>
    public void Steer(float value) => Drive.TargetSteerInput = value;

    public void HandBrake(bool pulled) => Drive.TargetHandBrakeInput = pulled ? 1f : 0f;
}
