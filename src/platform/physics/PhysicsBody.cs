using System.Numerics;
using Jitter2.Dynamics;
using Roadworks.Platform.Geometry;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Physics;

/// <summary>
/// Makes its object a moving body. The colliders on the object and its descendants form its shape; its pose is written
/// to the object's transform after every physics step, and game code that writes the transform moves the body.
/// </summary>
public sealed partial class PhysicsBody : Component
{
    /// <summary>Kilograms.</summary>
    public float mass = 1f;

    /// <summary>How fast the body loses speed: the velocity falls by a factor of e every 1/drag seconds.</summary>
    public float drag;

    /// <summary>How fast the body loses spin, in the same way as <see cref="drag"/>.</summary>
    public float angularDrag = 0.05f;

    public bool useGravity = true;

    /// <summary>A kinematic body is moved only by game code; it pushes others and nothing pushes it.</summary>
    public bool isKinematic;

    [Kept] Vector3 centerOfMass;
    [Kept] bool centerOfMassSet;

    internal RigidBody? body;
    internal readonly List<Collider> colliders = [];
    internal readonly List<Wheel> wheels = [];
    internal bool wheelsDirty;

    // What was last handed to the body, so that only real changes of the public fields are passed on.
    internal float appliedMass = -1f;
    internal bool appliedKinematic;
    internal bool appliedGravity;

    /// <summary>The transform's world matrix as it stood after the body's pose was last written to it.</summary>
    internal Matrix4x4 syncedPose;
    internal int syncedVersion;
    internal bool moveByVelocity;
    internal Vector3 pendingForce;
    internal Vector3 pendingTorque;
    Vector3 velocityBeforeCreation;
    Vector3 angularVelocityBeforeCreation;

    /// <summary>
    /// The centre of mass in the object's local frame. Unless set, the volume-weighted middle of the colliders.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set
        {
            if (centerOfMassSet && centerOfMass == value) return;
            centerOfMass = value;
            centerOfMassSet = true;
            if (body is not null) Engine.Current.Physics.RebuildMass(this);
        }
    }

    internal bool CenterOfMassSet => centerOfMassSet;

    internal void SetComputedCenterOfMass(Vector3 center) => centerOfMass = center;

    /// <summary>Metres per second; a sleeping body reads as still, whatever the library last held for it.</summary>
    public Vector3 Velocity
    {
        get => body is null ? velocityBeforeCreation : body.IsActive ? body.Velocity.V() : Vector3.Zero;
        set
        {
            if (body is null) velocityBeforeCreation = value;
            else if (body.MotionType == MotionType.Dynamic) body.Velocity = value.J();
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => body is null ? angularVelocityBeforeCreation : body.IsActive ? body.AngularVelocity.V() : Vector3.Zero;
        set
        {
            if (body is null) angularVelocityBeforeCreation = value;
            else if (body.MotionType == MotionType.Dynamic) body.AngularVelocity = value.J();
        }
    }

    /// <summary>The object's position; setting it moves the body there at the next physics step.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>The velocity of a point fixed to the body, in world space.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (body is null) return velocityBeforeCreation;
        return Velocity + Vector3.Cross(AngularVelocity, worldPoint - body.Position.V());
    }

    public bool IsSleeping => body is { IsActive: false } && !isKinematic;

    public void Sleep() => body?.SetActivationState(false);

    public void WakeUp() => body?.SetActivationState(true);

    internal void ApplyPendingVelocity()
    {
        if (body is null || body.MotionType != MotionType.Dynamic) return;
        if (velocityBeforeCreation != Vector3.Zero) body.Velocity = velocityBeforeCreation.J();
        if (angularVelocityBeforeCreation != Vector3.Zero) body.AngularVelocity = angularVelocityBeforeCreation.J();
        velocityBeforeCreation = angularVelocityBeforeCreation = Vector3.Zero;
    }

    protected internal override void OnEnabled() => Engine.Current.Physics.AddBody(this);

    protected internal override void OnDisabled() => Engine.Current.Physics.RemoveBody(this);

    protected internal override void OnDestroyed() => Engine.Current.Physics.RemoveBody(this);
}
