using Roadworks.Content.Missions;
using Roadworks.Platform.Driving;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Machinery;
using static Roadworks.Content.Vehicles.PlayerMachine;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The bulldozer as the player drives it: the model on hidden driving wheels under a driving model, its blade
/// controller and belts, and the views, sounds, smoke and beacon that every player's machine has.
/// </summary>
public static class PlayerBulldozer
{
    /// <summary>
    /// How far short of its hole the push stops, as the vehicle reckons it from its stage: with the hole's own offset
    /// of a metre, the blade's edge ends half a metre over the pit's near lip.
    /// </summary>
    public const float StageLengthOffset = 2.4f;

    public static Car Build(Vector3 position, float yaw)
    {
        var root = Bulldozer.Build(position, yaw);
        var rig = Rig(root);
        var parts = rig.parts;
        var car = Fit(root, new Fitting
        {
            tool = rig.blade,
            left = rig.left,
            right = rig.right,
            counterSteered = [rig.left[0], rig.right[0]],
            brakeLeft = parts.brakeLightLeft,
            brakeRight = parts.brakeLightRight,
            leftBelt = rig.leftBelt,
            rightBelt = rig.rightBelt,
            minBeltRotationSteer = 8f,
            stageLengthOffset = StageLengthOffset,
            arrowSlots =
            [
                (new Vector3(0f, 3.7f, 0.6f), new Vector3(1.25f)),
                (new Vector3(-0.6f, 1.95f, 4.2f), new Vector3(0.45f)),
                (new Vector3(0f, 3.8f, 0.6f), new Vector3(1.6f)),
            ],
            views = Views(),
        });
        MachineEffects.Fit(root, car, DozerLayout.StackMouth, parts.beacon);
        return car;
    }

    /// <summary>The bulldozer's driving parts as a machine without a driver: wheels, driving model, blade and belts.</summary>
    public readonly record struct Rigging(BulldozerParts parts, VehicleDrive drive, BulldozerBehaviourControl blade,
        Wheel[] left, Wheel[] right, BeltControl leftBelt, BeltControl rightBelt);

    /// <summary>
    /// Wheels on the hidden mounts over the road wheels, all of them driven, the front pair steered (the vehicle turns
    /// the back pair the other way), and a torque for eight tonnes.
    /// </summary>
    public static Rigging Rig(SceneObject car)
    {
        var parts = car.GetComponent<BulldozerParts>()!;
        Wheel Mount(Transform hub) => hub.SceneObject.AddComponent<Wheel>(w =>
        {
            w.radius = parts.groundWheelRadius;
            w.mass = 60f;
            w.suspensionDistance = 0.2f;
            w.center = new Vector3(0, 0.1f, 0);
            w.suspensionSpring = new SuspensionSpring(160000f, 16000f, 0.5f);
        });
        Wheel[] left = [.. parts.leftWheels.Select(Mount)];
        Wheel[] right = [.. parts.rightWheels.Select(Mount)];
        var drive = car.AddComponent<VehicleDrive>(d =>
        {
            d.allWheels = [.. left, .. right];
            d.drivenWheels = [.. left, .. right];
            d.steeredWheels = [left[^1], right[^1]];
            d.engineTorque = 16000f;
            d.centreOfMassHeight = -1f;
        });
        var blade = car.AddComponent<BulldozerBehaviourControl>(b =>
        {
            b.rootSupportRotationItem = parts.liftFrameJoint;
            b.shovelsRotationItem = parts.bladeJoint;
        });
        var leftBelt = Belt(car.Transform.Find("TrackLeft")!.SceneObject, parts.leftTrack);
        var rightBelt = Belt(car.Transform.Find("TrackRight")!.SceneObject, parts.rightTrack);
        return new Rigging(parts, drive, blade, left, right, leftBelt, rightBelt);
    }

    static BeltControl Belt(SceneObject track, BulldozerTrack parts) => track.AddComponent<BeltControl>(b =>
    {
        b.beltMaterial = parts.beltMaterial;
        b.beltOffsetUnitMoveDistance = parts.beltOffsetPerMetre;
        b.rotationDirection = parts.spinAxis;
        b.beltRotationMinRadiusItem = parts.carrierRollers;
        b.beltRotationMinRadiusValue = BulldozerTrack.RadiusValue(parts.carrierRollerRadius);
        b.beltRotationMidRadiusItem = parts.roadWheels;
        b.beltRotationMidRadiusValue = BulldozerTrack.RadiusValue(parts.roadWheelRadius);
        b.beltRotationMaxRadiusItem = parts.endWheels;
        b.beltRotationMaxRadiusValue = BulldozerTrack.RadiusValue(parts.endWheelRadius);
    });

    /// <summary>
    /// A chase view that eases round behind and stops in front of walls, a view from the cab, one from overhead, and the
    /// two views of the scripted actions.
    /// </summary>
    static SmoothFollowData[] Views() =>
    [
        new SmoothFollowData
        {
            name = ChaseView, distance = 10f, height = 5.8f, rotationDamping = 3f, heightDamping = 2.5f,
            rotationOffset = new Vector3(-11f, 0f, 0f),
            isDetectWall = true, cullLayer = Walls,
        },
        // Level with the machine's origin, just behind it, so the anchor alone puts the eye at the driver's
        // height just before the windscreen, left of the stacks on the bonnet, over the blade.
        new SmoothFollowData
        {
            name = CabView, distance = 0.5f, height = 0f, rotationDamping = 30f, heightDamping = 30f,
            positionOffset = new Vector3(-0.6f, 2.5f, 0.75f), rotationOffset = new Vector3(11f, 0f, 0f),
        },
        new SmoothFollowData
        {
            name = OverheadView, distance = 7f, height = 22f, rotationDamping = 2f, heightDamping = 2f,
            isDetectWall = true, cullLayer = Walls,
        },
        // From the side and a little ahead, turned towards the pit, so the blade, the stones and the pit are all in view.
        new SmoothFollowData
        {
            name = PushView, distance = 12f, height = 4.5f, rotationDamping = 1.5f, heightDamping = 1.5f,
            angleOffset = 100f, rotationOffset = new Vector3(-2f, -20f, 0f),
        },
        new SmoothFollowData
        {
            name = DriveView, distance = 11f, height = 6f, rotationDamping = 2f, heightDamping = 2f,
            angleOffset = 35f,
        },
    ];
}
