/*
 * Turns reads and writes of single numbers into whole-vector accesses on a transform or a physics
 * body. A getter fetches the current vector, stores it in a public field and returns one axis; a
 * setter fetches it too, replaces one axis and writes the whole vector back, so the other two keep
 * their current values. The vector fields only mirror the last access, so changing them moves
 * nothing.
 */
namespace Roadworks.Core;

/// <summary>
/// One axis at a time of its object's position, local position, local rotation and body velocity, as float properties,
/// for bindings that can only read and write single numbers. Each access takes the whole vector fresh.
/// </summary>
public sealed class PropertyAccessor : Component
{
    public Transform? _Transform;
    public Vector3 MyPosition;
    public Vector3 MyLocalPosition;
    public Vector3 MyLocalRotation;
    public PhysicsBody? _rigidbody;
    public Vector3 _velocity;

    /// <summary>
    /// A live transform already in _Transform is used, even another object's; otherwise the
    /// component's own is taken and kept.
    /// </summary>
    public Transform MyTransform => _Transform.Alive() ?? (_Transform = Transform);

    /// <summary>
    /// While no body is found the field stays null, so each access searches again and picks up a
    /// body added later.
    /// </summary>
    public PhysicsBody? MyRigidbody => _rigidbody.Alive() ?? (_rigidbody = GetComponent<PhysicsBody>());

    public float XPosition { get => Position().X; set => MyTransform.Position = MyPosition = Position() with { X = value }; }

    public float YPosition { get => Position().Y; set => MyTransform.Position = MyPosition = Position() with { Y = value }; }

    public float ZPosition { get => Position().Z; set => MyTransform.Position = MyPosition = Position() with { Z = value }; }

    public float XLocalPosition
    {
        get => LocalPosition().X;
        set => MyTransform.LocalPosition = MyLocalPosition = LocalPosition() with { X = value };
    }

    public float YLocalPosition
    {
        get => LocalPosition().Y;
        set => MyTransform.LocalPosition = MyLocalPosition = LocalPosition() with { Y = value };
    }

    public float ZLocalPosition
    {
        get => LocalPosition().Z;
        set => MyTransform.LocalPosition = MyLocalPosition = LocalPosition() with { Z = value };
    }

    public float XLocalRotation { get => LocalRotation().X; set => SetLocalRotation(LocalRotation() with { X = value }); }

    public float YLocalRotation { get => LocalRotation().Y; set => SetLocalRotation(LocalRotation() with { Y = value }); }

    public float ZLocalRotation { get => LocalRotation().Z; set => SetLocalRotation(LocalRotation() with { Z = value }); }

    public float XVelocity { get => Velocity().X; set => SetVelocity(v => v with { X = value }); }

    public float YVelocity { get => Velocity().Y; set => SetVelocity(v => v with { Y = value }); }

    public float ZVelocity { get => Velocity().Z; set => SetVelocity(v => v with { Z = value }); }

    Vector3 Position() => MyPosition = MyTransform.Position;

    Vector3 LocalPosition() => MyLocalPosition = MyTransform.LocalPosition;

    Vector3 LocalRotation() => MyLocalRotation = MyTransform.LocalEulerAngles;

    /// <summary>Angles are kept in [0, 360), as the transform reads them back.</summary>
    void SetLocalRotation(Vector3 angles)
    {
        // Wraps all three axes before the write, so -90 is stored as 270 and 360 as 0.
        MyLocalRotation = new Vector3(Maths.Repeat(angles.X, 360f), Maths.Repeat(angles.Y, 360f), Maths.Repeat(angles.Z, 360f));
        MyTransform.LocalEulerAngles = MyLocalRotation;
    }

    /// <summary>
    /// Without a body this reads as zero, which also overwrites _velocity.
    /// </summary>
    Vector3 Velocity() => _velocity = MyRigidbody?.Velocity ?? Vector3.Zero;

    void SetVelocity(Func<Vector3, Vector3> change)
    {
        // Without a body the write is dropped and _velocity keeps its last value.
        if (MyRigidbody is not { } body) return;
        _velocity = change(body.Velocity);
        body.Velocity = _velocity;
    }
}
