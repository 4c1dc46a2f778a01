using Roadworks.Vehicles.Machinery;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The wheel loader's named parts, on its root object, so that what drives it is wired by reference. A copy of the
/// machine gets its own list pointing into the copy.
/// </summary>
public sealed class LoaderParts : Component
{
    /// <summary>The arms' pivot on the frame's tower and their joint about x: 0 % raised for travel, 100 % down.</summary>
    public RotationItem? armsJoint;

    /// <summary>The bucket's pivot at the arms' tips and its joint: 0 % curled back to carry, 100 % tipped to push.</summary>
    public RotationItem? bucketJoint;

    /// <summary>The lift cylinders from the frame to the arms, which ease round after the arms.</summary>
    public HydraulicItem[] liftCylinders = [];

    /// <summary>The tilt cylinder from the arms' cross tube to the bucket's lug, aimed at once as the bucket turns.</summary>
    public HydraulicItem? tiltCylinder;

    /// <summary>The hoses from the frame up to the tilt cylinder, stretched as the arms rise and fall.</summary>
    public LineItem[] hoses = [];

    /// <summary>The driving wheels, front then rear, left and right; the visible wheels follow them.</summary>
    public Wheel[] frontWheels = [];
    public Wheel[] rearWheels = [];

    public Lamps.Set? lamps;

    public PhysicsBody? body;

    /// <summary>The bucket's pushing face, its roof and its two side plates; they move with the bucket.</summary>
    public BoxCollider[] bucketColliders = [];
}
