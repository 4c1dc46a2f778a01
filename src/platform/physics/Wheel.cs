using System.Numerics;
using Roadworks.Platform.Geometry;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Physics;

/// <summary>
/// A wheel of a vehicle: a ray cast down its object's up axis, with a spring, a damper and tyre grip. It pushes the
/// body of the nearest <see cref="PhysicsBody"/> above it. The wheel itself has no collider; its visible model follows
/// <see cref="GetWorldPose"/>.
/// </summary>
public sealed class Wheel : Component
{
    public float radius = 0.5f;

    /// <summary>Kilograms; it sets how fast a wheel in the air spins up and down.</summary>
    public float mass = 20f;

    /// <summary>A torque in newton-metres that always holds the wheel back a little, like bearings and rolling.</summary>
    public float wheelDampingRate = 0.25f;

    /// <summary>How far the wheel can travel along its suspension, in metres.</summary>
    public float suspensionDistance = 0.3f;

    public SuspensionSpring suspensionSpring = new(35000f, 4500f, 0.5f);

    /// <summary>How far above the bottom of the wheel its grip pushes the body; higher lessens the roll in turns.</summary>
    public float forceAppPointDistance;

    /// <summary>The top of the suspension, in the wheel object's local space.</summary>
    public Vector3 center;

    /// <summary>Grip along the wheel's rolling direction, as a share of its load.</summary>
    public float forwardFriction = 1f;

    /// <summary>Grip across the wheel, as a share of its load.</summary>
    public float sidewaysFriction = 1f;

    /// <summary>Newton-metres driving the wheel; positive drives forward.</summary>
    public float motorTorque;

    /// <summary>Newton-metres holding the wheel back, in either direction.</summary>
    public float brakeTorque;

    /// <summary>Degrees about the wheel's up axis; positive turns right.</summary>
    public float steerAngle;

    internal PhysicsBody? owner;
    internal float sprungMass;
    internal bool grounded;
    internal RaycastHit ground;
    internal float spin;
    float spinAngle;

    // Working values of the step's grip solve.
    internal Vector3 arm;
    internal Vector3 rolling;
    internal Vector3 across;
    internal Vector3 groundVelocity;
    internal float rollingMass;
    internal float acrossMass;
    internal float motorImpulse;
    internal float brakeLimit;
    internal float gripAlong;
    internal float gripAcross;
    internal float brakeImpulse;
    internal float acrossImpulse;
    internal float lastSteer;
    internal float lastBrake;

    /// <summary>Turns per minute; positive rolls forward.</summary>
    public float Rpm => spin * 60f / (2f * MathF.PI);

    public bool IsGrounded => grounded;

    /// <summary>The share of the body's mass that rests on this wheel.</summary>
    public float SprungMass => sprungMass;

    /// <summary>The body this wheel pushes, or null when there is none above it.</summary>
    public PhysicsBody? AttachedBody => owner?.body is not null ? owner : null;

    /// <summary>The ground under the wheel, when it touches any.</summary>
    public bool TryGetGroundHit(out RaycastHit hit)
    {
        hit = ground;
        return grounded;
    }

    /// <summary>Where the visible wheel stands: its centre along the suspension, steered and turned by its roll.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var up = t.Up;
        var drop = grounded ? Maths.Clamp(ground.distance - radius, 0f, suspensionDistance) : suspensionDistance;
        position = t.TransformPoint(center) - up * drop;
        rotation = t.Rotation * Rotations.AngleAxis(steerAngle, Vector3.UnitY) * Rotations.AngleAxis(spinAngle, Vector3.UnitX);
    }

    internal void Turn(float step)
    {
        spinAngle = Maths.Repeat(spinAngle + spin * step * Maths.Rad2Deg, 360f);
    }

    /// <summary>A wheel in the air spins up under its motor and slows under its brake and damping.</summary>
    internal void SpinFreely(float step)
    {
        var inertia = MathF.Max(0.5f * mass * radius * radius, 1e-3f);
        spin += motorTorque / inertia * step;
        var slowing = (MathF.Abs(brakeTorque) + wheelDampingRate) / inertia * step;
        spin = MathF.Abs(spin) <= slowing ? 0f : spin - MathF.Sign(spin) * slowing;
    }

    protected internal override void OnEnabled() => Engine.Current.Physics.AddWheel(this);

    protected internal override void OnDisabled() => Engine.Current.Physics.RemoveWheel(this);
}
