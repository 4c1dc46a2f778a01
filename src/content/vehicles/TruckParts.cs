using Roadworks.Vehicles.Machinery;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The tipper truck's named parts, on its root object, so that what drives it is wired by reference. A copy of the
/// machine gets its own list pointing into the copy.
/// </summary>
public sealed class TruckParts : Component
{
    /// <summary>The body's joint on its tail hinge: 0 degrees down, front up towards its lower limit when tipped.</summary>
    public RotationItem? tipperJoint;

    /// <summary>The tailgate's joint, started by the body's as a sub-joint: it swings open as the body tips.</summary>
    public RotationItem? tailgateJoint;

    /// <summary>The ram aimed at the body as it tips, and its middle stage, which slides out of the barrel meanwhile.</summary>
    public HydraulicItem? ram;
    public HydraulicItem? ramStage;

    public Wheel[] frontWheels = [];

    /// <summary>The driven wheels of the two rear axles, left and right.</summary>
    public Wheel[] rearWheels = [];

    public Lamps.Set? lamps;

    public PhysicsBody? body;
}
