using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;
using Roadworks.Vehicles.Machinery;
using static Roadworks.Content.Vehicles.MachineFrame;
using static Roadworks.Content.Vehicles.TruckLayout;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The tipper truck, built as a tree of parts under an object named "Car": a yellow cab over the front axle, a long
/// chassis on a front axle and a tandem of twin tyres, and a tipper body on a rotating joint at its tail, whose
/// tailgate and ram stage are its sub-joints and whose ram is aimed at it as it tips. It is built with the body down.
/// <see cref="TruckParts"/> on the root lists the parts.
/// </summary>
public static class HaulTruck
{
    /// <summary>Kilograms: the heaviest of the machines, empty.</summary>
    public const float Mass = 14000f;

    /// <summary>Low between the axles, nearer the tandem that carries the body.</summary>
    public static readonly Vector3 CentreOfMass = new(0f, 0.9f, -0.3f);

    public static SceneObject Build(Vector3 position, float yaw = 0f)
    {
        var (root, body) = Root(position, yaw);
        TruckCab.Build(body);
        TruckTipper.Chassis(body);
        var lamps = BuildLamps(root.Transform);
        var tipper = BuildTipper(root.Transform);
        Anchors(root.Transform, new Vector3(0, 2.0f, 0f), new Vector3(-0.55f, 2.55f, 3.2f), CentreOfMass);
        var rigidbody = Body(root, Mass, CentreOfMass);
        BodyColliders(root.Transform);
        root.AddComponent<TruckParts>(p =>
        {
            (p.tipperJoint, p.tailgateJoint, p.ram, p.ramStage) = tipper;
            p.lamps = lamps;
            p.body = rigidbody;
        });
        return root;
    }

    /// <summary>
    /// The body on its hinge, the tailgate on the body's, and the ram: the barrel on its cradle carries the joint that
    /// aims it and the rod at the body's bracket, and the middle stage rides out of the barrel.
    /// </summary>
    static (RotationItem body, RotationItem tailgate, HydraulicItem ram, HydraulicItem stage) BuildTipper(Transform root)
    {
        var hinge = Pieces.Group("TipperHinge", root, TipperHinge).Transform;
        Pieces.Part("TipperBody", hinge, TruckTipper.Body(), Materials.Painted);
        TipperColliders(hinge);
        var gateHinge = Pieces.Group("TailgateHinge", hinge, TailgateHinge).Transform;
        Pieces.Part("Tailgate", gateHinge, TruckTipper.Tailgate(), Materials.Painted);
        Box(gateHinge, "TailgateCollider", new Vector3(0, -BodySide / 2, -0.04f), new Vector3(BodyHalfWidth * 2 - 0.1f,
            BodySide, 0.08f));

        var barrel = Pieces.Part("RamRoot", root, TruckTipper.RamStage(0.12f, RamBarrelLength, Palette.Trim), Materials.Painted,
            RamBasePin);
        var stage = Pieces.Part("RamStage", barrel.Transform, TruckTipper.RamStage(0.095f, RamStageLength,
            Palette.Steel.Shade(0.9f)), Materials.Metal);
        var rod = Pieces.Part("RamTarget", hinge, TruckTipper.RamRod(), Materials.Metal, RamBodyPin);
        DozerCylinder.Aim(barrel.Transform, rod.Transform);

        var gate = gateHinge.SceneObject.AddComponent<RotationItem>(r =>
        {
            r.itemRoot = gateHinge;
            r.xAxis = true;
            r.actionLimit = new Vector2(0f, TailgateOpenAngle);
        });
        var slide = stage.AddComponent<HydraulicItem>(h =>
        {
            h.itemSupportRoot = stage.Transform;
            h.zAxis = true;
            h.actionLimit = new Vector2(0f, RamStageTravel);
        });
        var ram = barrel.AddComponent<HydraulicItem>(h =>
        {
            h.itemSupportRoot = barrel.Transform;
            h.itemSupportTarget = rod.Transform;
            h.hydraulicType = HydraulicType.Plane;
            h.zAxis = true;
            h.actionDirection = 1;
            h.itemSupportRotationTargetCurrentValue = 0f;
        });
        var body = hinge.SceneObject.AddComponent<RotationItem>(r =>
        {
            r.itemRoot = hinge;
            r.xAxis = true;
            r.actionLimit = new Vector2(TippedAngle, 0f);
            r.actionTargetTime = TipSeconds;
            r.actionSpeed = -TippedAngle / TipSeconds;
            r.connectedItems = [ram];
            // Tipping drives the body towards its lower limit, so the sub-joints open and slide out against it.
            r.subJointItem =
            [
                new JointItemConfigure { item = gate, targetDirection = -1, targetTime = TipSeconds * 0.6f,
                    targetLimit = new Vector2(0f, TailgateOpenAngle) },
                new JointItemConfigure { item = slide, targetDirection = -1, targetTime = TipSeconds,
                    targetLimit = new Vector2(0f, RamStageTravel) },
            ];
        });
        ram.itemSupportRotationTarget = body;
        return (body, gate, ram, slide);
    }

    static Lamps.Set BuildLamps(Transform root)
    {
        var lamps = Pieces.Group("Lamps", root).Transform;
        const float roof = CabRoof + 0.22f;
        Light[] work =
        [
            Lamps.Work(lamps, "WorkLampRearLeft", new Vector3(-1.0f, BodySide + TipperHinge.Y + 0.5f, TipperHinge.Z + 5.6f), 180),
            Lamps.Work(lamps, "WorkLampRearRight", new Vector3(1.0f, BodySide + TipperHinge.Y + 0.5f, TipperHinge.Z + 5.6f), 180),
        ];
        Light[] head =
        [
            Lamps.Round(lamps, "HeadLampLeft", new Vector3(-0.85f, 1.0f, CabFront + 0.14f)),
            Lamps.Round(lamps, "HeadLampRight", new Vector3(0.85f, 1.0f, CabFront + 0.14f)),
        ];
        const float back = TailZ - 0.13f;
        return Lamps.Fitted(lamps, work, head, 0.88f, 1.0f, 0.89f, back,
            new Vector3(0, roof, CabBack + 0.4f));
    }

    /// <summary>Boxes that go with the shape and stand clear of the ground, which only the tyres touch.</summary>
    static void BodyColliders(Transform root)
    {
        var group = Pieces.Group("Colliders", root).Transform;
        Box(group, "CabCollider", new Vector3(0, (CabFloor + CabRoof) / 2, (CabFront + CabBack) / 2 + 0.05f),
            new Vector3(CabHalfWidth * 2, CabRoof - CabFloor, CabFront - CabBack + 0.3f));
        Box(group, "ChassisCollider", new Vector3(0, (RailBottom + RailTop) / 2 - 0.05f, (CabFront + TailZ) / 2),
            new Vector3(RailX * 2 + 0.2f, RailTop - RailBottom + 0.1f, CabFront - TailZ));
        Box(group, "TailCollider", new Vector3(0, 0.8f, TailZ + 0.1f), new Vector3(2.3f, 0.7f, 0.25f));
        foreach (var (z, name) in new[] { (FrontAxleZ, "Front"), ((RearAxleZ[0] + RearAxleZ[1]) / 2, "Rear") })
            foreach (var (x, side) in new[] { (-1f, "Left"), (1f, "Right") })
            {
                var across = name == "Front" ? FrontWheelX : RearWheelX;
                var length = name == "Front" ? TyreRadius * 2 : RearAxleZ[0] - RearAxleZ[1] + TyreRadius * 2;
                Box(group, $"Wheels{name}{side}Collider", new Vector3(x * across, TyreRadius + 0.2f, z),
                    new Vector3(name == "Front" ? TyreWidth : TyreWidth * 2, TyreRadius * 2 - 0.4f, length));
            }
    }

    /// <summary>The body's floor and sides and its headboard; they tip with it.</summary>
    static void TipperColliders(Transform hinge)
    {
        var length = BodyFront - BodyBack;
        var middle = (BodyFront + BodyBack) / 2;
        Box(hinge, "BodyFloorCollider", new Vector3(0, 0.05f, middle), new Vector3(BodyHalfWidth * 2, 0.1f, length));
        Box(hinge, "BodyLeftCollider", new Vector3(-BodyHalfWidth + 0.04f, BodySide / 2, middle), new Vector3(0.08f, BodySide,
            length));
        Box(hinge, "BodyRightCollider", new Vector3(BodyHalfWidth - 0.04f, BodySide / 2, middle), new Vector3(0.08f, BodySide,
            length));
        Box(hinge, "HeadboardCollider", new Vector3(0, (BodySide + 0.4f) / 2, BodyFront - 0.04f),
            new Vector3(BodyHalfWidth * 2, BodySide + 0.4f, 0.1f));
    }
}
