using Roadworks.Content.Art;
using Roadworks.Vehicles.Machinery;
using static Roadworks.Content.Vehicles.DozerLayout;
using static Roadworks.Content.Vehicles.MachineFrame;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The player's bulldozer, built as a tree of parts under an object named "Car": a yellow body with a glazed cab, two
/// tracks whose belts scroll and wheels spin, a blade on a lifting frame turned by rotating joints with two lift
/// cylinders that follow, lamps, anchors and colliders. Its origin is on the ground under the middle of the tracks,
/// facing +z; it is built with the blade raised for travel. <see cref="BulldozerParts"/> on the root lists the parts.
/// </summary>
public static class Bulldozer
{
    /// <summary>Kilograms: heavy enough to shove a stone without being shoved back.</summary>
    public const float Mass = 8000f;

    /// <summary>Low between the tracks, so a kerb or a turn does not roll the machine.</summary>
    public static readonly Vector3 CentreOfMass = new(0f, 0.6f, 0f);

    public static SceneObject Build(Vector3 position, float yaw = 0f)
    {
        var (root, body) = Root(position, yaw);
        DozerBody.Build(body);
        DozerCab.Build(body);
        DozerRear.Build(body);
        var lamps = DozerLamps.Build(root.Transform);
        var left = DozerTrack.Build(root.Transform, "TrackLeft", -1);
        var right = DozerTrack.Build(root.Transform, "TrackRight", 1);
        var tool = BuildTool(root.Transform);
        var anchors = Anchors(root.Transform, new Vector3(0, 1.8f, -0.2f), new Vector3(0, 2.3f, -0.5f), CentreOfMass);
        var rigidbody = Body(root, Mass, CentreOfMass);
        var bodyColliders = DozerColliders.Body(root.Transform);
        root.AddComponent<BulldozerParts>(p =>
        {
            p.liftFrameHinge = tool.frameJoint.Transform;
            p.liftFrameJoint = tool.frameJoint;
            p.bladeHinge = tool.bladeJoint.Transform;
            p.bladeJoint = tool.bladeJoint;
            p.liftCylinderLeft = tool.cylinders[0];
            p.liftCylinderRight = tool.cylinders[1];
            p.leftTrack = Track(left);
            p.rightTrack = Track(right);
            p.brakeLightLeft = lamps.brakeLeft;
            p.brakeLightRight = lamps.brakeRight;
            p.turnLightLeft = lamps.turnLeft;
            p.turnLightRight = lamps.turnRight;
            p.workLamps = lamps.workLamps;
            p.headLamps = lamps.headLamps;
            p.beacon = lamps.beacon;
            (p.anchorPoint, p.centreOfMass, p.cabView) = anchors;
            p.leftWheels = DrivingWheels(root.Transform, "leftWheels", -1);
            p.rightWheels = DrivingWheels(root.Transform, "rightWheels", 1);
            p.groundWheelRadius = RoadWheelY;
            p.body = rigidbody;
            p.bodyColliders = bodyColliders;
            p.bladeColliders = tool.bladeColliders;
        });
        return root;
    }

    readonly record struct Tool(RotationItem frameJoint, RotationItem bladeJoint, HydraulicItem[] cylinders,
        BoxCollider[] bladeColliders);

    /// <summary>
    /// The lifting frame on its trunnions, the blade on the frame's pins, and the lift cylinders from the radiator guard
    /// to the frame's uprights. The cylinders follow the frame's joint; the blade's own roll does not move their pins.
    /// </summary>
    static Tool BuildTool(Transform root)
    {
        var frameHinge = Pieces.Group("LiftFrameHinge", root, FrameHinge).Transform;
        Pieces.Part("LiftFrame", frameHinge, DozerBlade.Frame(), Materials.Painted);
        DozerColliders.Frame(frameHinge);
        var bladeHinge = Pieces.Group("BladeHinge", frameHinge, BladeHinge - FrameHinge).Transform;
        DozerBlade.Build(bladeHinge);
        var bladeColliders = DozerColliders.Blade(bladeHinge);
        var frameJoint = Joint(frameHinge, FrameRaisedAngle, FrameSweepSeconds);
        var bladeJoint = Joint(bladeHinge, BladeRaisedAngle, BladeSweepSeconds);
        HydraulicItem[] cylinders =
        [
            LiftCylinder(root, frameHinge, "LiftCylinderLeft", -1, frameJoint),
            LiftCylinder(root, frameHinge, "LiftCylinderRight", 1, frameJoint),
        ];
        frameJoint.connectedItems = [.. cylinders];
        return new Tool(frameJoint, bladeJoint, cylinders, bladeColliders);
    }

    /// <summary>A joint that turns its hinge about x from raised (its lower limit, 0 %) to down (0 degrees, 100 %).</summary>
    static RotationItem Joint(Transform hinge, float raised, float sweepSeconds)
    {
        hinge.LocalRotation = Rotations.Euler(raised, 0, 0);
        return hinge.SceneObject.AddComponent<RotationItem>(r =>
        {
            r.itemRoot = hinge;
            r.xAxis = true;
            r.actionLimit = new Vector2(raised, 0f);
            r.actionCurrentValue = new Vector3(raised, 0, 0);
            r.actionTargetTime = sweepSeconds;
            r.actionSpeed = -raised / sweepSeconds;
        });
    }

    /// <summary>A cylinder in two halves: the barrel on the guard carries the joint, the rod rides on the frame.</summary>
    static HydraulicItem LiftCylinder(Transform root, Transform frameHinge, string name, int side, RotationItem frameJoint)
    {
        var mirror = new Vector3(side, 1, 1);
        var barrel = Pieces.Part(name + "Root", root, DozerCylinder.Barrel(), Materials.Painted, CylinderBodyPin * mirror);
        var rod = Pieces.Part(name + "Target", frameHinge, DozerCylinder.Rod(), Materials.Metal,
            (CylinderFramePin - FrameHinge) * mirror);
        DozerCylinder.Aim(barrel.Transform, rod.Transform);
        return barrel.AddComponent<HydraulicItem>(h =>
        {
            h.itemSupportRoot = barrel.Transform;
            h.itemSupportTarget = rod.Transform;
            h.hydraulicType = HydraulicType.Plane;
            h.zAxis = true;
            h.actionDirection = 1;
            h.itemSupportRotationTarget = frameJoint;
            h.itemSupportRotationTargetCurrentValue = FrameRaisedAngle;
        });
    }

    /// <summary>Empty objects over the road wheels' hubs, from the back, for the driving model's wheels.</summary>
    static Transform[] DrivingWheels(Transform root, string name, int side)
    {
        var group = Pieces.Group(name, root).Transform;
        return [.. RoadWheelZ.Select((z, i) => Pieces.Group(name + (i + 1), group, new Vector3(side * TrackX, RoadWheelY, z))
            .Transform)];
    }

    static BulldozerTrack Track(DozerTrack.Built built) => new()
    {
        belt = built.belt,
        beltMaterial = built.beltMaterial,
        beltOffsetPerMetre = new Vector2(0, built.shoes / built.beltLength),
        sprocket = built.sprocket,
        idler = built.idler,
        endWheels = [built.sprocket, built.idler],
        endWheelRadius = SprocketRadius,
        roadWheels = built.roadWheels,
        roadWheelRadius = RoadWheelRadius,
        carrierRollers = [built.carrier],
        carrierRollerRadius = CarrierRadius,
    };
}
