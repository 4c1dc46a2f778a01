using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Roadworks.Platform.Geometry;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Physics;

// Bringing bodies and colliders into the world and taking them out again.
public sealed partial class PhysicsWorld
{
    internal void AddBody(PhysicsBody rb)
    {
        if (rb.body is not null || rb.IsDestroyed) return;
        var body = World.CreateRigidBody();
        body.Tag = rb;
        // Damping here is per step; drag is applied by time instead, so that it does not depend on the step length.
        body.Damping = (0f, 0f);
        body.BeginCollide += onBeginContact;
        body.EndCollide += onEndContact;
        rb.body = body;
        bodies.Add(rb);
        ApplySettings(rb);

        foreach (var c in rb.GetComponentsInChildren<Collider>())
            if (c.IsAttached && c.owner != rb && FindOwner(c.Transform) == rb)
            {
                Detach(c, reportTriggers: false);
                Attach(c);
            }
        RebuildMass(rb);
        rb.ApplyPendingVelocity();
        wheelOwnersStale = true;
    }

    internal void RemoveBody(PhysicsBody rb)
    {
        if (rb.body is not { } body) return;
        // Out of the lookup first, so that colliders that stay find the next body up, or become static.
        rb.body = null;
        rb.appliedMass = -1f;
        bodies.Remove(rb);
        foreach (var c in rb.colliders.ToArray())
        {
            var stays = !c.IsDestroyed && c.IsActiveAndEnabled;
            Detach(c, reportTriggers: !stays);
            if (!stays) continue;
            Attach(c);
            if (c.owner is not null) RebuildMass(c.owner);
        }
        world!.Remove(body);
        wheelOwnersStale = true;
    }

    internal void AddCollider(Collider c)
    {
        if (c.IsAttached || c.IsDestroyed) return;
        if (c.id == 0) c.id = ++lastColliderId;
        Attach(c);
        if (c.owner is not null) RebuildMass(c.owner);
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.IsAttached) return;
        var rb = c.owner;
        Detach(c, reportTriggers: true);
        if (rb?.body is not null) RebuildMass(rb);
    }

    /// <summary>The nearest body at or above a transform that is in the world.</summary>
    static PhysicsBody? FindOwner(Transform t)
    {
        for (var x = t; x is not null; x = x.parent)
            foreach (var component in x.SceneObject.components)
                if (component is PhysicsBody { body: not null, destroyed: false } rb) return rb;
        return null;
    }

    void Attach(Collider c)
    {
        var owner = FindOwner(c.Transform);
        var shape = new ColliderShape(c.CreateShape(Abs(c.Transform.LossyScale)), c);
        c.shape = shape;
        c.owner = owner;
        if (owner is not null)
        {
            Place(c, owner, owner.CenterOfMass);
            owner.body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            owner.colliders.Add(c);
            c.chainVersion = ChainVersion(c, owner);
        }
        else
        {
            PlaceStatic(c);
            var body = World.CreateRigidBody();
            body.Damping = (0f, 0f);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.Position = c.Transform.Position.J();
            body.Orientation = Quaternion.Normalize(c.Transform.Rotation).J();
            body.MotionType = MotionType.Static;
            body.BeginCollide += onBeginContact;
            body.EndCollide += onEndContact;
            c.placedAt = c.Transform.LocalToWorld;
            c.listIndex = statics.Count;
            statics.Add(new StaticPlacement { transform = c.Transform, version = c.Transform.WorldVersion, collider = c });
        }
        byShapeId[shape.ShapeId] = c;
        c.actsAsTrigger = c.isTrigger;
        if (c.actsAsTrigger) triggers.Add(c);
    }

    void Detach(Collider c, bool reportTriggers)
    {
        var shape = c.shape!;
        EndContactsOf(c);
        if (reportTriggers) EndTriggersOf(c);
        if (c.owner is { } rb)
        {
            // A body being taken out loses its shapes with it.
            rb.body?.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            rb.colliders.Remove(c);
        }
        else
        {
            world!.Remove(shape.RigidBody);
            // Swap-remove: a scene of a thousand static boxes is unloaded one collider at a time.
            var last = statics[^1];
            statics[c.listIndex] = last;
            last.collider.listIndex = c.listIndex;
            statics.RemoveAt(statics.Count - 1);
        }
        byShapeId.Remove(shape.ShapeId);
        if (c.actsAsTrigger) triggers.Remove(c);
        c.shape = null;
        c.owner = null;
        c.chainVersion = -1;
    }

    /// <summary>Takes a collider out and puts it back, for a change of scale or of the body it belongs to.</summary>
    void Reattach(Collider c)
    {
        var rb = c.owner;
        Detach(c, reportTriggers: false);
        Attach(c);
        if (rb?.body is not null) RebuildMass(rb);
        if (c.owner is not null && c.owner != rb) RebuildMass(c.owner);
    }

    static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    /// <summary>Sets a collider's shape in its body's frame, whose origin is the centre of mass.</summary>
    static void Place(Collider c, PhysicsBody rb, Vector3 centerOfMass)
    {
        var bt = rb.Transform;
        var ct = c.Transform;
        var inverse = Quaternion.Conjugate(Quaternion.Normalize(bt.Rotation));
        var relative = ct == bt ? Quaternion.Identity : Quaternion.Normalize(inverse * ct.Rotation);
        var offset = ct == bt ? Vector3.Zero : inverse.Rotate(ct.Position - bt.Position);
        var scale = Abs(ct.LossyScale);
        var shape = c.shape!;
        shape.Translation = (offset + relative.Rotate(c.LocalCenter * scale) - centerOfMass).J();
        shape.Transformation = JMatrix.CreateFromQuaternion((relative * c.LocalRotation).J());
    }

    static void PlaceStatic(Collider c)
    {
        var shape = c.shape!;
        shape.Translation = (c.LocalCenter * Abs(c.Transform.LossyScale)).J();
        shape.Transformation = JMatrix.CreateFromQuaternion(c.LocalRotation.J());
    }

    /// <summary>The sum of local versions from a collider up to its body; -1 when the body is no longer above it.</summary>
    static int ChainVersion(Collider c, PhysicsBody rb)
    {
        var sum = 0;
        for (var t = c.Transform; t is not null; t = t.parent)
        {
            if (t == rb.Transform) return sum & int.MaxValue;
            sum += t.LocalVersion;
        }
        return -1;
    }

    void ApplySettings(PhysicsBody rb)
    {
        var body = rb.body!;
        if (body.MotionType == MotionType.Static || rb.isKinematic != rb.appliedKinematic || rb.appliedMass < 0f)
            body.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = rb.useGravity;
        rb.appliedKinematic = rb.isKinematic;
        rb.appliedGravity = rb.useGravity;
    }

    /// <summary>
    /// Works out the centre of mass and the inertia from the solid colliders, scaled to the body's mass, and places the
    /// shapes around that centre. Triggers carry no mass.
    /// </summary>
    internal void RebuildMass(PhysicsBody rb)
    {
        var body = rb.body!;
        var volume = 0f;
        var weighted = Vector3.Zero;
        var aboutOrigin = new JSymmetricMatrix();
        foreach (var c in rb.colliders)
        {
            Place(c, rb, Vector3.Zero);
            if (c.actsAsTrigger) continue;
            c.shape!.CalculateMassInertia(out var inertia, out var com, out var m);
            // A shape's inertia comes about its own centre; carry it to the object's origin.
            // The library gives a shape's inertia about the frame's origin, offset included.
            aboutOrigin = JSymmetricMatrix.Add(aboutOrigin, inertia);
            weighted += com.V() * m;
            volume += m;
        }
        var centroid = volume > 0f ? weighted / volume : Vector3.Zero;
        if (!rb.CenterOfMassSet) rb.SetComputedCenterOfMass(centroid);
        var center = rb.CenterOfMass;
        var mass = MathF.Max(rb.mass, 1e-4f);
        JSymmetricMatrix aboutCenter;
        if (volume > 0f)
        {
            var atCentroid = JSymmetricMatrix.Subtract(aboutOrigin, Parallel(centroid, volume));
            aboutCenter = JSymmetricMatrix.Multiply(
                JSymmetricMatrix.Add(atCentroid, Parallel(center - centroid, volume)), mass / volume);
        }
        else
        {
            // No solid shape: inertia of a ball half a metre across.
            aboutCenter = JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * mass);
        }
        body.SetMassInertia(aboutCenter, mass, false);
        foreach (var c in rb.colliders) Place(c, rb, center);
        rb.appliedMass = rb.mass;
        rb.wheelsDirty = true;

        var position = (rb.Transform.Position + rb.Transform.Rotation.Rotate(center)).J();
        var orientation = Quaternion.Normalize(rb.Transform.Rotation).J();
        // Moving a body drops its contacts; do it only when the pose really differs.
        if (!body.Position.Equals(position)) body.Position = position;
        if (!body.Orientation.Equals(orientation)) body.Orientation = orientation;
        rb.syncedPose = rb.Transform.LocalToWorld;
        rb.syncedVersion = rb.Transform.WorldVersion;
    }

    /// <summary>What moving a mass's inertia away from its centre by <paramref name="d"/> adds (the parallel axis rule).</summary>
    static JSymmetricMatrix Parallel(Vector3 d, float m)
    {
        var dd = d.LengthSquared();
        return new JSymmetricMatrix(
            m * (dd - d.X * d.X), -m * d.X * d.Y, -m * d.X * d.Z,
            m * (dd - d.Y * d.Y), -m * d.Y * d.Z,
            m * (dd - d.Z * d.Z));
    }
}
