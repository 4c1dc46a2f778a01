using System.Numerics;
using Jitter2.Dynamics;
using Roadworks.Platform.Geometry;

namespace Roadworks.Platform.Physics;

public sealed partial class PhysicsBody
{
    /// <summary>Pushes the body through its centre of mass, in world space.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (body is null || body.MotionType != MotionType.Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingForce += force * mass; break;
            case ForceMode.Impulse: body.Velocity += (force / mass).J(); break;
            case ForceMode.VelocityChange: body.Velocity += force.J(); break;
        }
        body.SetActivationState(true);
    }

    /// <summary>Pushes the body at a world point, which turns it as well.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (body is null || body.MotionType != MotionType.Dynamic) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - body.Position.V(), force), mode);
    }

    /// <summary>Turns the body about a world axis; the length of the torque is its strength.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (body is null || body.MotionType != MotionType.Dynamic) return;
        var inverseInertia = body.Data.InverseInertiaWorld;
        switch (mode)
        {
            case ForceMode.Force: pendingTorque += torque; break;
            case ForceMode.Acceleration: pendingTorque += Inertia(torque); break;
            case ForceMode.Impulse: body.AngularVelocity += inverseInertia.Times(torque).J(); break;
            case ForceMode.VelocityChange: body.AngularVelocity += torque.J(); break;
        }
        body.SetActivationState(true);
    }

    /// <summary>The torque that gives this angular acceleration: the inverse of the world inverse inertia applied to it.</summary>
    Vector3 Inertia(Vector3 angularAcceleration)
    {
        var m = body!.Data.InverseInertiaWorld;
        var inverse = new Matrix4x4(m.M11, m.M12, m.M13, 0, m.M12, m.M22, m.M23, 0, m.M13, m.M23, m.M33, 0, 0, 0, 0, 1);
        return Matrix4x4.Invert(inverse, out var inertia) ? Vector3.TransformNormal(angularAcceleration, inertia) : Vector3.Zero;
    }

    /// <summary>Turns the forces gathered since the last step into velocity for this step, then forgets them.</summary>
    internal void ApplyPendingForces(float step)
    {
        if (pendingForce == Vector3.Zero && pendingTorque == Vector3.Zero) return;
        if (body is not null && body.MotionType == MotionType.Dynamic)
        {
            body.Velocity += (pendingForce * (step / mass)).J();
            body.AngularVelocity += body.Data.InverseInertiaWorld.Times(pendingTorque * step).J();
        }
        pendingForce = pendingTorque = Vector3.Zero;
    }
}
