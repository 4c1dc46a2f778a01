using System.Numerics;
using Jitter2.Dynamics;
using Roadworks.Platform.Geometry;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Physics;

// Wheels. Each step, before the bodies move, every wheel of a body casts its ray and pushes the body with its spring;
// then the grip of all its wheels is solved together, a few rounds over the wheels, on a copy of the body's velocity
// that already includes this step's gravity. So the grip cancels exactly what the step would add, and a parked car
// on a slope ends the step with no speed at all instead of creeping by gravity's share of a step.
public sealed partial class PhysicsWorld
{
    const int GripRounds = 8;

    /// <summary>Below this speed along the wheel, with no wheel of the car driving, the tyres hold the car as if parked.</summary>
    const float ParkingSpeed = 0.3f;

    /// <summary>Rolling resistance as a share of a wheel's load.</summary>
    const float RollingResistance = 0.015f;

    readonly List<Wheel> wheels = [];
    bool wheelOwnersStale;

    internal void AddWheel(Wheel wheel)
    {
        if (wheels.Contains(wheel)) return;
        wheels.Add(wheel);
        wheelOwnersStale = true;
    }

    internal void RemoveWheel(Wheel wheel)
    {
        wheels.Remove(wheel);
        if (wheel.owner is { } rb)
        {
            rb.wheels.Remove(wheel);
            rb.wheelsDirty = true;
        }
        wheel.owner = null;
        wheel.grounded = false;
    }

    void ResolveWheelOwners()
    {
        wheelOwnersStale = false;
        foreach (var wheel in wheels)
        {
            var rb = FindOwner(wheel.Transform);
            if (rb == wheel.owner) continue;
            if (wheel.owner is { } old)
            {
                old.wheels.Remove(wheel);
                old.wheelsDirty = true;
            }
            wheel.owner = rb;
            if (rb is null) continue;
            rb.wheels.Add(wheel);
            rb.wheelsDirty = true;
        }
    }

    void StepWheels(float step)
    {
        if (wheels.Count == 0) return;
        if (wheelOwnersStale) ResolveWheelOwners();
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.wheels.Count == 0 || rb.body!.MotionType != MotionType.Dynamic) continue;
            if (rb.wheelsDirty) ShareWeight(rb);
            StepWheelsOf(rb, step);
        }
    }

    void StepWheelsOf(PhysicsBody rb, float step)
    {
        var body = rb.body!;
        if (!body.IsActive)
        {
            if (!InputsChanged(rb)) return;
            body.SetActivationState(true);
        }
        ref var data = ref body.Data;
        var inverseMass = 1f / MathF.Max(rb.mass, 1e-4f);
        var inverseInertia = data.InverseInertiaWorld;
        var com = data.Position.V();
        var fall = body.AffectedByGravity ? gravity * step : Vector3.Zero;
        var v = data.Velocity.V() + fall;
        var w = data.AngularVelocity.V();
        // A car is parked only when none of its wheels drives: a driven rear axle must be able to pull the free front one.
        var driven = false;
        foreach (var wheel in rb.wheels) driven |= MathF.Abs(wheel.motorTorque) >= 1e-3f;

        foreach (var wheel in rb.wheels)
        {
            wheel.lastSteer = wheel.steerAngle;
            wheel.lastBrake = wheel.brakeTorque;
            var t = wheel.Transform;
            var up = t.Up;
            var mount = t.TransformPoint(wheel.center);
            var reach = wheel.suspensionDistance + wheel.radius;
            wheel.grounded = Raycast(mount, -up, out wheel.ground, reach, layerMasks[wheel.SceneObject.Layer & 31], false, rb);
            if (!wheel.grounded) continue;

            var hit = wheel.ground;
            var groundBody = hit.PhysicsBody;
            wheel.groundVelocity = groundBody is { isKinematic: false } ? groundBody.GetPointVelocity(hit.point) : Vector3.Zero;
            var compression = Maths.Clamp(reach - hit.distance, 0f, wheel.suspensionDistance);
            var mountArm = mount - com;
            var closing = -Vector3.Dot(v + Vector3.Cross(w, mountArm) - wheel.groundVelocity, up);
            var spring = wheel.suspensionSpring;
            // The sprung weight is carried at the rest point whatever the stiffness; the spring only holds it there.
            var load = wheel.sprungMass * MathF.Max(0f, Vector3.Dot(-gravity, up))
                       + spring.spring * (compression - spring.targetPosition * wheel.suspensionDistance)
                       + spring.damper * closing;
            load = MathF.Max(0f, load);
            Push(ref v, ref w, up * (load * step), mountArm, inverseMass, inverseInertia);
            if (groundBody?.body?.MotionType == MotionType.Dynamic)
                groundBody.AddForceAtPosition(-up * load, hit.point);

            var normal = hit.normal;
            var heading = Rotations.AngleAxis(wheel.steerAngle, up).Rotate(t.Forward);
            wheel.rolling = (heading - normal * Vector3.Dot(heading, normal)).Normalized();
            wheel.across = Vector3.Cross(normal, wheel.rolling);
            wheel.arm = hit.point + up * wheel.forceAppPointDistance - com;
            wheel.rollingMass = EffectiveInverseMass(wheel.arm, wheel.rolling, inverseMass, inverseInertia);
            wheel.acrossMass = EffectiveInverseMass(wheel.arm, wheel.across, inverseMass, inverseInertia);
            wheel.gripAlong = wheel.forwardFriction * load * step;
            wheel.gripAcross = wheel.sidewaysFriction * load * step;
            wheel.motorImpulse = Maths.Clamp(wheel.motorTorque / wheel.radius * step, -wheel.gripAlong, wheel.gripAlong);
            Push(ref v, ref w, wheel.rolling * wheel.motorImpulse, wheel.arm, inverseMass, inverseInertia);

            var along = Vector3.Dot(v + Vector3.Cross(w, wheel.arm) - wheel.groundVelocity, wheel.rolling);
            var parked = !driven && MathF.Abs(along) < ParkingSpeed;
            var holding = (MathF.Abs(wheel.brakeTorque) + wheel.wheelDampingRate) / wheel.radius * step
                          + RollingResistance * load * step;
            wheel.brakeLimit = parked ? wheel.gripAlong : MathF.Min(wheel.gripAlong, holding);
            wheel.brakeImpulse = 0f;
            wheel.acrossImpulse = 0f;
        }

        for (var round = 0; round < GripRounds; round++)
            foreach (var wheel in rb.wheels)
            {
                if (!wheel.grounded) continue;
                var slip = Vector3.Dot(v + Vector3.Cross(w, wheel.arm) - wheel.groundVelocity, wheel.rolling);
                var total = Maths.Clamp(wheel.brakeImpulse - slip / wheel.rollingMass, -wheel.brakeLimit, wheel.brakeLimit);
                Push(ref v, ref w, wheel.rolling * (total - wheel.brakeImpulse), wheel.arm, inverseMass, inverseInertia);
                wheel.brakeImpulse = total;

                // Grip across shrinks as grip along is used up, but never below half, so a spinning car still steers.
                var used = wheel.gripAlong > 0f ? (wheel.motorImpulse + wheel.brakeImpulse) / wheel.gripAlong : 0f;
                var limit = wheel.gripAcross * MathF.Max(0.5f, MathF.Sqrt(MathF.Max(0f, 1f - used * used)));
                var drift = Vector3.Dot(v + Vector3.Cross(w, wheel.arm) - wheel.groundVelocity, wheel.across);
                total = Maths.Clamp(wheel.acrossImpulse - drift / wheel.acrossMass, -limit, limit);
                Push(ref v, ref w, wheel.across * (total - wheel.acrossImpulse), wheel.arm, inverseMass, inverseInertia);
                wheel.acrossImpulse = total;
            }

        data.Velocity = (v - fall).J();
        data.AngularVelocity = w.J();

        foreach (var wheel in rb.wheels)
        {
            if (wheel.grounded)
                wheel.spin = Vector3.Dot(v + Vector3.Cross(w, wheel.arm) - wheel.groundVelocity, wheel.rolling) / wheel.radius;
            else
                wheel.SpinFreely(step);
            wheel.Turn(step);
        }
    }

    static bool InputsChanged(PhysicsBody rb)
    {
        foreach (var wheel in rb.wheels)
            if (wheel.motorTorque != 0f || wheel.steerAngle != wheel.lastSteer || wheel.brakeTorque != wheel.lastBrake) return true;
        return false;
    }

    static void Push(ref Vector3 v, ref Vector3 w, Vector3 impulse, Vector3 arm, float inverseMass,
        Jitter2.LinearMath.JSymmetricMatrix inverseInertia)
    {
        v += impulse * inverseMass;
        w += inverseInertia.Times(Vector3.Cross(arm, impulse));
    }

    /// <summary>How much a unit push along a direction at a point changes the point's speed along it.</summary>
    static float EffectiveInverseMass(Vector3 arm, Vector3 direction, float inverseMass,
        Jitter2.LinearMath.JSymmetricMatrix inverseInertia)
    {
        var turn = Vector3.Cross(arm, direction);
        return inverseMass + Vector3.Dot(turn, inverseInertia.Times(turn));
    }

    /// <summary>
    /// Shares the body's weight among its wheels so that the shares balance about the centre of mass: the smallest
    /// set of weights that sum to one and whose weighted wheel positions meet at the centre, seen from above.
    /// </summary>
    static void ShareWeight(PhysicsBody rb)
    {
        rb.wheelsDirty = false;
        var n = rb.wheels.Count;
        var inverse = Quaternion.Conjugate(Quaternion.Normalize(rb.Transform.Rotation));
        Span<float> xs = stackalloc float[n];
        Span<float> zs = stackalloc float[n];
        float sx = 0, sz = 0, sxx = 0, sxz = 0, szz = 0;
        for (var i = 0; i < n; i++)
        {
            var wheel = rb.wheels[i];
            var local = inverse.Rotate(wheel.Transform.TransformPoint(wheel.center) - rb.Transform.Position) - rb.CenterOfMass;
            xs[i] = local.X;
            zs[i] = local.Z;
            sx += local.X;
            sz += local.Z;
            sxx += local.X * local.X;
            sxz += local.X * local.Z;
            szz += local.Z * local.Z;
        }
        var normal = new Matrix4x4(n, sx, sz, 0, sx, sxx, sxz, 0, sz, sxz, szz, 0, 0, 0, 0, 1);
        var scale = MathF.Max(1e-6f, sxx + szz);
        float a = 1f / n, b = 0, c = 0;
        if (n >= 3 && MathF.Abs(normal.GetDeterminant()) > 1e-6f * scale * scale && Matrix4x4.Invert(normal, out var inv))
        {
            a = inv.M11;
            b = inv.M21;
            c = inv.M31;
        }
        var sum = 0f;
        Span<float> shares = stackalloc float[n];
        for (var i = 0; i < n; i++)
        {
            shares[i] = MathF.Max(0f, a + b * xs[i] + c * zs[i]);
            sum += shares[i];
        }
        for (var i = 0; i < n; i++) rb.wheels[i].sprungMass = rb.mass * (sum > 0f ? shares[i] / sum : 1f / n);
    }
}
