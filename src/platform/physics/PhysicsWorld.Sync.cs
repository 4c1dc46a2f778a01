using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using Roadworks.Platform.Geometry;

namespace Roadworks.Platform.Physics;

// Keeping bodies and transforms in step: game code's changes go to the bodies before a step, the bodies' poses come
// back after it.
public sealed partial class PhysicsWorld
{
    /// <summary>A kinematic body that would have to cross more than this in one step is put there instead of swept.</summary>
    const float KinematicSweepLimit = 2f;

    readonly List<Collider> stale = [];

    void PassOnSceneChanges(float step)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.body!;
            if (rb.isKinematic != rb.appliedKinematic || rb.useGravity != rb.appliedGravity) ApplySettings(rb);
            if (rb.mass != rb.appliedMass && rb.mass > 0f) RebuildMass(rb);

            if (rb.Transform.WorldVersion != rb.syncedVersion && rb.Transform.LocalToWorld != rb.syncedPose)
                MoveBodyToTransform(rb, step);
            else if (rb.moveByVelocity)
            {
                body.Velocity = default;
                body.AngularVelocity = default;
                rb.moveByVelocity = false;
            }

            for (var k = 0; k < rb.colliders.Count; k++)
            {
                var c = rb.colliders[k];
                if (c.Transform == rb.Transform) continue;
                var version = ChainVersion(c, rb);
                if (version == c.chainVersion) continue;
                if (version < 0)
                {
                    stale.Add(c);
                    continue;
                }
                // A moving part (a blade on its arm): the shape follows; mass and inertia keep their values.
                Place(c, rb, rb.CenterOfMass);
                c.chainVersion = version;
                body.SetActivationState(true);
            }

            if (body.MotionType != MotionType.Dynamic || !body.IsActive) continue;
            rb.ApplyPendingForces(step);
            ApplyDrag(rb, step);
        }

        var placements = CollectionsMarshal.AsSpan(statics);
        for (var i = 0; i < placements.Length; i++)
        {
            // Most of the city never moves: the version alone tells, without reading a matrix.
            ref var placed = ref placements[i];
            var t = placed.transform;
            if (t.WorldVersion == placed.version) continue;
            placed.version = t.WorldVersion;
            var c = placed.collider;
            if (t.LocalToWorld == c.placedAt) continue;
            if (Vector3.Abs(t.LossyScale) != Vector3.Abs(ScaleOf(c.placedAt)))
            {
                stale.Add(c);
                continue;
            }
            var body = c.shape!.RigidBody;
            body.Position = t.Position.J();
            body.Orientation = Quaternion.Normalize(t.Rotation).J();
            c.placedAt = t.LocalToWorld;
        }

        if (stale.Count == 0) return;
        foreach (var c in stale)
            if (c.IsAttached) Reattach(c);
        stale.Clear();
    }

    static Vector3 ScaleOf(Matrix4x4 m) => new(
        new Vector3(m.M11, m.M12, m.M13).Length(),
        new Vector3(m.M21, m.M22, m.M23).Length(),
        new Vector3(m.M31, m.M32, m.M33).Length());

    /// <summary>
    /// Game code wrote the transform. A dynamic body is put there, keeping its velocity; a kinematic one is given the
    /// velocity that takes it there over this step, so that it pushes what it meets rather than jumping into it.
    /// </summary>
    static void MoveBodyToTransform(PhysicsBody rb, float step)
    {
        var body = rb.body!;
        var rotation = Quaternion.Normalize(rb.Transform.Rotation);
        var target = rb.Transform.Position + rotation.Rotate(rb.CenterOfMass);
        var current = body.Position.V();
        if (body.MotionType == MotionType.Kinematic && Vector3.Distance(target, current) < KinematicSweepLimit)
        {
            body.Velocity = ((target - current) / step).J();
            var turn = rotation * Quaternion.Conjugate(body.Orientation.Q());
            if (turn.W < 0f) turn = -turn;
            var sine = new Vector3(turn.X, turn.Y, turn.Z);
            var length = sine.Length();
            var angle = 2f * MathF.Atan2(length, turn.W);
            body.AngularVelocity = (length > 1e-7f ? sine / length * (angle / step) : Vector3.Zero).J();
            rb.moveByVelocity = true;
        }
        else
        {
            body.Position = target.J();
            body.Orientation = rotation.J();
        }
        rb.syncedPose = rb.Transform.LocalToWorld;
        rb.syncedVersion = rb.Transform.WorldVersion;
    }

    static void ApplyDrag(PhysicsBody rb, float step)
    {
        ref var data = ref rb.body!.Data;
        if (rb.drag > 0f) data.Velocity *= MathF.Exp(-rb.drag * step);
        if (rb.angularDrag > 0f) data.AngularVelocity *= MathF.Exp(-rb.angularDrag * step);
    }

    void WritePosesBack()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.body!;
            if (body.MotionType == MotionType.Static || (!body.IsActive && !rb.moveByVelocity)) continue;
            var rotation = body.Orientation.Q();
            rb.Transform.SetPositionAndRotation(body.Position.V() - rotation.Rotate(rb.CenterOfMass), rotation);
        }
        // A second pass, since writing a parent body moves the bodies below it.
        for (var i = 0; i < bodies.Count; i++)
        {
            var t = bodies[i].Transform;
            bodies[i].syncedPose = t.LocalToWorld;
            bodies[i].syncedVersion = t.WorldVersion;
        }
    }
}
