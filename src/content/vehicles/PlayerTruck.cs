using Roadworks.Content.Art;
using Roadworks.Platform.Driving;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Machinery;
using static Roadworks.Content.Vehicles.PlayerMachine;
using static Roadworks.Content.Vehicles.TruckLayout;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The tipper truck as the player drives it: the front pair steered, the four twin wheels of the tandem driven, a view
/// that turns to look back while it reverses towards a bay, its body tipped while it stands in one, and the sounds,
/// smoke and beacon that every player's machine has. It has no tool to push with, so it is for parking levels only.
/// </summary>
public static class PlayerTruck
{
    static readonly MachineWheels.Tyre Front = new(TyreRadius, TyreWidth, 0.3f, Palette.Steel, 24, chevron: false);
    static readonly MachineWheels.Tyre Twin = Front with { width = TyreWidth * 2, dual = true };

    public static Car Build(Vector3 position, float yaw)
    {
        var root = HaulTruck.Build(position, yaw);
        var parts = root.GetComponent<TruckParts>()!;
        var rig = Rig(root);
        var lamps = parts.lamps!;
        var car = Fit(root, new Fitting
        {
            // Nothing moves this controller's joints: the truck never pushes, and its body tips by itself.
            tool = rig.tool,
            left = [rig.rear[0], rig.rear[2]],
            right = [rig.rear[1], rig.rear[3]],
            brakeLeft = lamps.brakeLeft,
            brakeRight = lamps.brakeRight,
            stageLengthOffset = PlayerBulldozer.StageLengthOffset,
            arrowSlots =
            [
                (new Vector3(0f, 4.2f, 1.0f), new Vector3(1.4f)),
                (new Vector3(-0.6f, 2.3f, 6.0f), new Vector3(0.45f)),
                (new Vector3(0f, 4.3f, 1.0f), new Vector3(1.8f)),
            ],
            views = Views(),
            loopViews = [ChaseView, CabView, OverheadView],
            looksBackReversing = true,
        });
        root.AddComponent<TipperControl>(t => (t.carTarget, t.tipper) = (car, parts.tipperJoint));
        MachineEffects.Fit(root, car, StackMouth, lamps.beacon);
        return car;
    }

    /// <summary>Six wheel stations, the front pair steered, the tandem's driven, and a torque for fourteen tonnes.</summary>
    public static WheeledRigging Rig(SceneObject car)
    {
        var parts = car.GetComponent<TruckParts>()!;
        var load = HaulTruck.Mass * 9.81f / 6f;
        Wheel[] front =
        [
            MachineWheels.Mount(car.Transform, "WheelFrontLeft", new Vector3(-FrontWheelX, TyreRadius, FrontAxleZ), Front, load),
            MachineWheels.Mount(car.Transform, "WheelFrontRight", new Vector3(FrontWheelX, TyreRadius, FrontAxleZ), Front, load),
        ];
        Wheel[] rear =
        [
            .. RearAxleZ.SelectMany((z, i) => new[]
            {
                MachineWheels.Mount(car.Transform, $"WheelRearLeft{i + 1}", new Vector3(-RearWheelX, TyreRadius, z), Twin, load),
                MachineWheels.Mount(car.Transform, $"WheelRearRight{i + 1}", new Vector3(RearWheelX, TyreRadius, z), Twin, load),
            }),
        ];
        parts.frontWheels = front;
        parts.rearWheels = rear;
        var drive = WheeledDrive(car, front, rear, frontDriven: false, engineTorque: 26000f, maxSpeed: 45f,
            maxReverseSpeed: 18f, maxSteerAngle: 36f);
        var tool = car.AddComponent<BulldozerBehaviourControl>();
        return new WheeledRigging(drive, tool, front, rear);
    }

    /// <summary>Views set further back and higher for the long machine, and one that looks back over the tail.</summary>
    static SmoothFollowData[] Views() =>
    [
        new SmoothFollowData
        {
            name = ChaseView, distance = 13f, height = 6.8f, rotationDamping = 3f, heightDamping = 2.5f,
            rotationOffset = new Vector3(-11f, 0f, 0f),
            isDetectWall = true, cullLayer = Walls,
        },
        // The driver's eye just before the raked windscreen (the rig stands half a metre behind the origin), since the
        // cab's glass would fill the view from inside.
        new SmoothFollowData
        {
            name = CabView, distance = 0.5f, height = 0f, rotationDamping = 30f, heightDamping = 30f,
            positionOffset = new Vector3(-0.5f, 2.5f, CabFront + 0.7f), rotationOffset = new Vector3(9f, 0f, 0f),
        },
        new SmoothFollowData
        {
            name = OverheadView, distance = 8f, height = 26f, rotationDamping = 2f, heightDamping = 2f,
            isDetectWall = true, cullLayer = Walls,
        },
        // In front of the cab and high, looking back down the body at the bay behind.
        new SmoothFollowData
        {
            name = ReverseView, distance = 11f, height = 7f, rotationDamping = 3f, heightDamping = 2.5f,
            angleOffset = 180f, rotationOffset = new Vector3(-8f, 0f, 0f),
            isDetectWall = true, cullLayer = Walls,
        },
        new SmoothFollowData
        {
            name = DriveView, distance = 13f, height = 6.5f, rotationDamping = 2f, heightDamping = 2f,
            angleOffset = 35f,
        },
    ];
}
