using Roadworks.Content.Art;
using Roadworks.Vehicles.Machinery;
using static Roadworks.Content.Vehicles.LoaderLayout;
using static Roadworks.Content.Vehicles.MachineFrame;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The wheel loader, built as a tree of parts under an object named "Car": a yellow body with a glazed cab on four big
/// lugged tyres, lifting arms on a rotating joint with lift cylinders that ease round after them, a bucket on a second
/// joint with the tilt cylinder aimed at once, hoses stretched between the frame and the arms, lamps, anchors and
/// colliders. It is built with the bucket carried for travel. <see cref="LoaderParts"/> on the root lists the parts.
/// </summary>
public static class WheelLoader
{
    /// <summary>Kilograms: heavier than the bulldozer, with its counterweight.</summary>
    public const float Mass = 11000f;

    /// <summary>Between the axles, low: the counterweight balances the bucket over the front wheels.</summary>
    public static readonly Vector3 CentreOfMass = new(0f, 0.85f, (FrontAxleZ + RearAxleZ) / 2);

    public static SceneObject Build(Vector3 position, float yaw = 0f)
    {
        var (root, body) = Root(position, yaw);
        LoaderBody.Build(body);
        DozerCab.Build(body, Cab);
        var lamps = BuildLamps(root.Transform);
        var tool = BuildTool(root.Transform);
        Anchors(root.Transform, new Vector3(0, 1.9f, -0.9f), new Vector3(0, 2.5f, -0.6f), CentreOfMass);
        var rigidbody = Body(root, Mass, CentreOfMass);
        BodyColliders(root.Transform);
        root.AddComponent<LoaderParts>(p =>
        {
            p.armsJoint = tool.arms;
            p.bucketJoint = tool.bucket;
            p.liftCylinders = tool.lift;
            p.tiltCylinder = tool.tilt;
            p.hoses = tool.hoses;
            p.lamps = lamps;
            p.body = rigidbody;
            p.bucketColliders = tool.bucketColliders;
        });
        return root;
    }

    readonly record struct Tool(RotationItem arms, RotationItem bucket, HydraulicItem[] lift, HydraulicItem tilt,
        LineItem[] hoses, BoxCollider[] bucketColliders);

    static Tool BuildTool(Transform root)
    {
        var armsHinge = Pieces.Group("ArmsHinge", root, ArmPivot).Transform;
        Pieces.Part("Arms", armsHinge, LoaderTool.Arms(), Materials.Painted);
        var bucketHinge = Pieces.Group("BucketHinge", armsHinge, LoaderTool.PinInArms).Transform;
        Pieces.Part("Bucket", bucketHinge, LoaderTool.Bucket(), Materials.Painted);
        Pieces.Part("CuttingEdge", bucketHinge, LoaderTool.CuttingEdge(), Materials.Metal);
        ArmColliders(armsHinge);
        var bucketColliders = BucketColliders(bucketHinge);
        var arms = Joint(armsHinge, ArmsRaisedAngle, ArmsSweepSeconds);
        var bucket = Joint(bucketHinge, BucketRaisedAngle, BucketSweepSeconds);

        HydraulicItem[] lift = [.. new[] { -1, 1 }.Select(side =>
        {
            var mirror = new Vector3(side, 1, 1);
            var barrel = Pieces.Part(side < 0 ? "LiftCylinderLeftRoot" : "LiftCylinderRightRoot", root,
                DozerCylinder.Barrel(LiftBarrelLength), Materials.Painted, LiftBarrelPin * mirror);
            var rod = Pieces.Part(side < 0 ? "LiftCylinderLeftTarget" : "LiftCylinderRightTarget", armsHinge,
                DozerCylinder.Rod(LiftRodLength), Materials.Metal, LiftRodPin * mirror);
            // Eased round after the arms rather than snapped: the arms swing slowly enough that it keeps up.
            return Cylinder(barrel.Transform, rod.Transform, arms, ArmsRaisedAngle, HydraulicType.Word3D);
        })];
        var tiltBarrel = Pieces.Part("TiltCylinderRoot", armsHinge, DozerCylinder.Barrel(TiltBarrelLength), Materials.Painted,
            TiltBarrelPin);
        var tiltRod = Pieces.Part("TiltCylinderTarget", bucketHinge, DozerCylinder.Rod(TiltRodLength), Materials.Metal,
            TiltRodPin);
        var tilt = Cylinder(tiltBarrel.Transform, tiltRod.Transform, bucket, BucketRaisedAngle, HydraulicType.Plane);
        LineItem[] hoses = [.. new[] { -1, 1 }.Select(side => Hose(root, armsHinge, side))];
        arms.connectedItems = [.. lift, .. hoses];
        bucket.connectedItems = [tilt];
        return new Tool(arms, bucket, lift, tilt, hoses, bucketColliders);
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

    static HydraulicItem Cylinder(Transform barrel, Transform rod, RotationItem follows, float followsFrom, HydraulicType type)
    {
        DozerCylinder.Aim(barrel, rod);
        return barrel.SceneObject.AddComponent<HydraulicItem>(h =>
        {
            h.itemSupportRoot = barrel;
            h.itemSupportTarget = rod;
            h.hydraulicType = type;
            h.zAxis = true;
            // The eased aim turns the barrel's forward away from its aim line, so it is given the line reversed.
            h.actionDirection = type == HydraulicType.Word3D ? -1 : 1;
            h.itemSupportRotationTarget = follows;
            h.itemSupportRotationTargetCurrentValue = followsFrom;
        });
    }

    /// <summary>A hose from a union on the frame's tower up to the tilt cylinder's bracket on the arms.</summary>
    static LineItem Hose(Transform root, Transform armsHinge, int side)
    {
        var hose = Pieces.Part(side < 0 ? "HoseLeft" : "HoseRight", root, LoaderTool.Hose(), Materials.Rubber,
            new Vector3(side * 0.16f, 1.62f, 0.5f));
        var end = Pieces.Group(side < 0 ? "HoseLeftEnd" : "HoseRightEnd", armsHinge,
            TiltBarrelPin + new Vector3(side * 0.16f, -0.08f, -0.2f));
        var line = hose.AddComponent<LineItem>(l =>
        {
            l.itemRoot = hose.Transform;
            l.targetConnect = end.Transform;
            l.unitLenght = 1f;
            l.zAxis = true;
            l.actionDirection = 1;
            l.actionCurrentValue = Vector3.One;
            // The arms refresh it as they move; standing still there is nothing to follow.
            l.updateType = Roadworks.Platform.Tweens.TweenStepping.Manual;
        });
        line.FreshItem();
        return line;
    }

    static Lamps.Set BuildLamps(Transform root)
    {
        var lamps = Pieces.Group("Lamps", root).Transform;
        var roof = Cab.roof + 0.06f;
        Light[] work =
        [
            Lamps.Work(lamps, "WorkLampFrontLeft", new Vector3(-0.5f, roof, Cab.front + 0.06f), 0),
            Lamps.Work(lamps, "WorkLampFrontRight", new Vector3(0.5f, roof, Cab.front + 0.06f), 0),
            Lamps.Work(lamps, "WorkLampRearLeft", new Vector3(-0.5f, roof, Cab.back - 0.06f), 180),
            Lamps.Work(lamps, "WorkLampRearRight", new Vector3(0.5f, roof, Cab.back - 0.06f), 180),
        ];
        Light[] head =
        [
            Lamps.Round(lamps, "HeadLampLeft", new Vector3(-0.3f, 1.85f, 0.62f)),
            Lamps.Round(lamps, "HeadLampRight", new Vector3(0.3f, 1.85f, 0.62f)),
        ];
        const float back = TailZ - 0.08f;
        return Lamps.Fitted(lamps, work, head, 0.72f, 1.28f, 1.15f, back,
            new Vector3(0, Cab.roof + 0.05f, Cab.back + 0.35f));
    }

    /// <summary>Boxes that go with the shape and stand clear of the ground, which only the tyres touch.</summary>
    static void BodyColliders(Transform root)
    {
        var group = Pieces.Group("Colliders", root).Transform;
        Box(group, "CounterweightCollider", new Vector3(0, 1.08f, TailZ + 0.25f), new Vector3(2.1f, 0.9f, 0.5f));
        Box(group, "HoodCollider", new Vector3(0, (Deck + HoodTop) / 2, (HoodFront + HoodBack) / 2),
            new Vector3(HoodHalfWidth * 2, HoodTop - Deck + 0.2f, HoodFront - HoodBack));
        Box(group, "ChassisCollider", new Vector3(0, 0.98f, -1.75f), new Vector3(1.1f, 0.5f, 4.2f));
        Box(group, "CabCollider", new Vector3(0, (Deck + Cab.roof) / 2, Cab.Middle),
            new Vector3(Cab.halfWidth * 2 + 0.1f, Cab.roof - Deck, Cab.Length + 0.1f));
        Box(group, "FrameCollider", new Vector3(0, 1.08f, 0.8f), new Vector3(FrameHalfWidth * 2, 0.8f, 1.4f));
        foreach (var (z, end) in new[] { (FrontAxleZ, "Front"), (RearAxleZ, "Rear") })
            foreach (var (x, side) in new[] { (-WheelX, "Left"), (WheelX, "Right") })
                Box(group, $"Tyre{end}{side}Collider", new Vector3(x, TyreRadius + 0.25f, z),
                    new Vector3(TyreWidth, TyreRadius * 2 - 0.5f, TyreRadius * 2 - 0.1f));
    }

    static void ArmColliders(Transform armsHinge)
    {
        var pin = LoaderTool.PinInArms;
        var angle = MathF.Atan2(-pin.Y, pin.Z) * Maths.Rad2Deg;
        foreach (var (side, name) in new[] { (-1, "ArmColliderLeft"), (1, "ArmColliderRight") })
        {
            var box = Box(armsHinge, name, new Vector3(side * ArmX, pin.Y / 2 + 0.08f, pin.Z / 2),
                new Vector3(0.14f, 0.28f, new Vector2(pin.Z, pin.Y).Length()));
            box.Transform.LocalRotation = Rotations.Euler(angle, 0, 0);
        }
    }

    /// <summary>The face a plate's depth behind its chord, the roof above its own, and the side plates.</summary>
    static BoxCollider[] BucketColliders(Transform bucketHinge)
    {
        const float thickness = 0.12f;
        BoxCollider Plate(string name, Vector2 from, Vector2 to, float behind)
        {
            var along = Vector2.Normalize(to - from);
            var angle = MathF.Atan2(along.Y, along.X) * Maths.Rad2Deg;
            var rotation = Rotations.Euler(90f - angle, 0, 0);
            var middle = (from + to) / 2;
            var centre = new Vector3(0, middle.Y, middle.X) - rotation.Rotate(Vector3.UnitZ) * (behind * thickness / 2);
            var box = Box(bucketHinge, name, centre,
                new Vector3(BucketHalfWidth * 2, Vector2.Distance(from, to), thickness));
            box.Transform.LocalRotation = rotation;
            return box;
        }
        // The face starts a little up from the lip: leaning with it, its back corner would otherwise drag on the ground.
        var face = Plate("BucketColliderFace", Vector2.Lerp(LoaderTool.Lip, LoaderTool.Heel, 0.05f), LoaderTool.Heel, 1f);
        var top = Plate("BucketColliderRoof", LoaderTool.Heel, LoaderTool.RoofEdge, -1f);
        var plates = new[] { (-1, "BucketColliderLeftPlate"), (1, "BucketColliderRightPlate") }.Select(p =>
            Box(bucketHinge, p.Item2, new Vector3(p.Item1 * (BucketHalfWidth + 0.02f), -0.38f, 0.38f),
                new Vector3(0.06f, 1.1f, 0.95f))).ToArray();
        return [face, top, .. plates];
    }
}
