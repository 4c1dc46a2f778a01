using Roadworks.Content.Art;
using Roadworks.Platform.Driving;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Machinery;
using static Roadworks.Content.Vehicles.LoaderLayout;
using static Roadworks.Content.Vehicles.PlayerMachine;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The wheel loader as the player drives it: four driven wheels, the front pair steered and the rear pair turned the
/// other way by the vehicle, its arms and bucket under the same controller as the bulldozer's blade, so that it pushes
/// a pile the same way, and the views, sounds, smoke and beacon that every player's machine has.
/// </summary>
public static class PlayerLoader
{
    /// <summary>
    /// How far short of its hole the push stops, as the vehicle reckons it from its stage: the bucket's face stands a
    /// little ahead of where the bulldozer's blade does, so the push is a little shorter and ends over the same lip.
    /// </summary>
    public const float StageLengthOffset = 2.25f;

    static readonly MachineWheels.Tyre Tyre = new(TyreRadius, TyreWidth, 0.42f, Palette.MachineYellow, 20, chevron: true);

    public static Car Build(Vector3 position, float yaw)
    {
        var root = WheelLoader.Build(position, yaw);
        var rig = Rig(root);
        var lamps = root.GetComponent<LoaderParts>()!.lamps!;
        var car = Fit(root, new Fitting
        {
            tool = rig.tool,
            left = [rig.rear[0], rig.front[0]],
            right = [rig.rear[1], rig.front[1]],
            counterSteered = rig.rear,
            brakeLeft = lamps.brakeLeft,
            brakeRight = lamps.brakeRight,
            stageLengthOffset = StageLengthOffset,
            arrowSlots =
            [
                (new Vector3(0f, 4.0f, -0.6f), new Vector3(1.25f)),
                (new Vector3(-0.6f, 2.05f, 3.2f), new Vector3(0.45f)),
                (new Vector3(0f, 4.1f, -0.6f), new Vector3(1.6f)),
            ],
            views = Views(),
        });
        MachineEffects.Fit(root, car, StackMouth, lamps.beacon);
        return car;
    }

    /// <summary>Four wheels on their hubs, all driven, the front pair steered, and a torque for eleven tonnes.</summary>
    public static WheeledRigging Rig(SceneObject car)
    {
        var parts = car.GetComponent<LoaderParts>()!;
        var load = WheelLoader.Mass * 9.81f / 4f;
        Wheel[] front =
        [
            MachineWheels.Mount(car.Transform, "WheelFrontLeft", new Vector3(-WheelX, TyreRadius, FrontAxleZ), Tyre, load),
            MachineWheels.Mount(car.Transform, "WheelFrontRight", new Vector3(WheelX, TyreRadius, FrontAxleZ), Tyre, load),
        ];
        Wheel[] rear =
        [
            MachineWheels.Mount(car.Transform, "WheelRearLeft", new Vector3(-WheelX, TyreRadius, RearAxleZ), Tyre, load),
            MachineWheels.Mount(car.Transform, "WheelRearRight", new Vector3(WheelX, TyreRadius, RearAxleZ), Tyre, load),
        ];
        parts.frontWheels = front;
        parts.rearWheels = rear;
        var drive = WheeledDrive(car, front, rear, frontDriven: true, engineTorque: 30000f, maxSpeed: 36f,
            maxReverseSpeed: 16f, maxSteerAngle: 26f);
        var tool = car.AddComponent<BulldozerBehaviourControl>(b =>
        {
            b.rootSupportRotationItem = parts.armsJoint;
            b.shovelsRotationItem = parts.bucketJoint;
        });
        return new WheeledRigging(drive, tool, front, rear);
    }

    /// <summary>Views like the bulldozer's, set a little higher and further back for the longer machine and its bucket.</summary>
    static SmoothFollowData[] Views() =>
    [
        new SmoothFollowData
        {
            name = ChaseView, distance = 11f, height = 6.2f, rotationDamping = 3f, heightDamping = 2.5f,
            rotationOffset = new Vector3(-11f, 0f, 0f),
            isDetectWall = true, cullLayer = Walls,
        },
        // From the driver's seat, left of the middle, looking out over the bucket.
        new SmoothFollowData
        {
            name = CabView, distance = 0.5f, height = 0f, rotationDamping = 30f, heightDamping = 30f,
            positionOffset = new Vector3(-0.25f, 2.6f, -0.2f), rotationOffset = new Vector3(12f, 0f, 0f),
        },
        new SmoothFollowData
        {
            name = OverheadView, distance = 7f, height = 23f, rotationDamping = 2f, heightDamping = 2f,
            isDetectWall = true, cullLayer = Walls,
        },
        new SmoothFollowData
        {
            name = PushView, distance = 12.5f, height = 4.8f, rotationDamping = 1.5f, heightDamping = 1.5f,
            angleOffset = 100f, rotationOffset = new Vector3(-2f, -22f, 0f),
        },
        new SmoothFollowData
        {
            name = DriveView, distance = 11.5f, height = 6f, rotationDamping = 2f, heightDamping = 2f,
            angleOffset = 35f,
        },
    ];
}
