using Roadworks.Vehicles.Machinery;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The bulldozer's named parts, on its root object, so that the components that drive it are wired by reference rather
/// than by searching for names. A copy of the machine gets its own parts list pointing into the copy.
/// </summary>
public sealed class BulldozerParts : Component
{
    /// <summary>The lifting frame's pivot on the trunnions, and its joint about x: 0 % raised, 100 % down.</summary>
    public Transform? liftFrameHinge;
    public RotationItem? liftFrameJoint;

    /// <summary>The blade's pivot on the arms' pins, and its joint: 0 % rolled back, 100 % square to the ground.</summary>
    public Transform? bladeHinge;
    public RotationItem? bladeJoint;

    /// <summary>The lift cylinders; each sits on its barrel ("...Root") and aims it and the rod ("...Target").</summary>
    public HydraulicItem? liftCylinderLeft;
    public HydraulicItem? liftCylinderRight;

    public BulldozerTrack leftTrack = new();
    public BulldozerTrack rightTrack = new();

    public Light? brakeLightLeft;
    public Light? brakeLightRight;
    public Light? turnLightLeft;
    public Light? turnLightRight;
    public Light[] workLamps = [];
    public Light[] headLamps = [];
    public Light? beacon;

    /// <summary>The camera's target, the centre of mass and the driver's eye looking forward.</summary>
    public Transform? anchorPoint;
    public Transform? centreOfMass;
    public Transform? cabView;

    /// <summary>
    /// Where the driving model's wheels go: over each road wheel's hub, "leftWheels1" to "leftWheels5" from the back.
    /// A wheel of <see cref="groundWheelRadius"/> there touches the ground where the belt does.
    /// </summary>
    public Transform[] leftWheels = [];
    public Transform[] rightWheels = [];
    public float groundWheelRadius;

    public PhysicsBody? body;
    public BoxCollider[] bodyColliders = [];

    /// <summary>The blade's hollow face as three boxes and its two end plates; they move with the blade.</summary>
    public BoxCollider[] bladeColliders = [];
}
