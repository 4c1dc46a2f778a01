using Roadworks.Traffic;
using Roadworks.Content.Missions;
using Roadworks.Content.Sounds;
using Roadworks.Platform.Driving;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Machinery;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The bulldozer as the player drives it: the model on hidden driving wheels under a driving model, its blade
/// controller and belts, the scripted drive of the push, the arrow it carries, its engine and hydraulic sounds, the
/// follow camera with its views, its smoke and beacon, and the vehicle component that ties them together.
/// </summary>
public static class PlayerBulldozer
{
    /// <summary>The layer of the player's vehicle, which the stop stages look for.</summary>
    public const int Layer = 8;

    public const string ChaseView = "Chase";
    public const string CabView = "Cab";
    public const string OverheadView = "Overhead";
    public const string PushView = "Push";
    public const string DriveView = "ScriptedDrive";

    /// <summary>
    /// How far short of its hole the push stops, as the vehicle reckons it from its stage: with the hole's own offset
    /// of a metre, the blade's edge ends half a metre over the pit's near lip.
    /// </summary>
    public const float StageLengthOffset = 2.4f;

    public static Car Build(Vector3 position, float yaw)
    {
        var root = Bulldozer.Build(position, yaw);
        // The layer is the machine's, on every collider too: triggers see the colliders that enter them, not the body.
        root.Layer = Layer;
        foreach (var collider in root.GetComponentsInChildren<Collider>(includeInactive: true)) collider.SceneObject.Layer = Layer;
        var rig = Rig(root);
        var parts = rig.parts;
        var arrow = MissionArrows.Carried(root.Transform,
        [
            (new Vector3(0f, 3.7f, 0.6f), new Vector3(1.25f)),
            (new Vector3(-0.6f, 1.95f, 4.2f), new Vector3(0.45f)),
            (new Vector3(0f, 3.8f, 0.6f), new Vector3(1.6f)),
        ]);
        var follow = FollowCamera(root.Transform);
        var driver = root.AddComponent<VehiclePositionAiControl>(d =>
        {
            d.carTarget = rig.drive;
            d.ignoreHeighDistance = true;
        });
        root.AddComponent<TrafficDetection>(t =>
            t.hitSound = root.AddComponent<AudioSource>(s => (s.clip, s.playOnAwake) = (SoundBank.SoftThud, false)));
        var car = root.AddComponent<Car>(c =>
        {
            c.bulldozer = rig.blade;
            c.bulldozerPositionAiControler = driver;
            c.taskArrowListControl = arrow;
            c.rightLight = parts.brakeLightRight;
            c.leftLight = parts.brakeLightLeft;
            c.stageLengthOffset = StageLengthOffset;
            c.inverseSteerWheels = [rig.left[0], rig.right[0]];
            c.leftMotorWheels = c.leftWheels = rig.left;
            c.rightMotorWheels = c.rightWheels = rig.right;
            c.minBeltRotationSteer = 8f;
            c.leftBelt = rig.leftBelt;
            c.rightBelt = rig.rightBelt;
            c.cameraFollow = follow;
            c.forwardCameraViewName = ChaseView;
            c.firstCameraViewName = ChaseView;
            c.aiPathMoveActionCameraViewName = DriveView;
            c.bulldozerActionCameraViewName = PushView;
            c.cameraLoopViewNames = [ChaseView, CabView, OverheadView];
            c.motoSound = Loop(root, "EngineSound", SoundBank.EngineIdle);
            c.hydraulicActionSound = Loop(root, "HydraulicSound", SoundBank.HydraulicWhine);
            c.carStart = root.AddComponent<AudioSource>(s => (s.clip, s.playOnAwake) = (SoundBank.EngineStart, false));
        });
        rig.blade.carTarget = car;
        DozerEffects.Fit(root, car, parts);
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

    static AudioSource Loop(SceneObject root, string name, AudioClip clip)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(root.Transform, false);
        return holder.AddComponent<AudioSource>(s =>
        {
            s.clip = clip;
            s.loop = true;
            s.playOnAwake = false;
            s.volume = 0f;
            s.pitch = 0.5f;
        });
    }

    /// <summary>
    /// The follow camera, a child of the machine until the vehicle detaches it: a chase view that eases round behind and
    /// stops in front of walls, a view from the cab, one from overhead, and the two views of the scripted actions.
    /// </summary>
    static SmoothFollow FollowCamera(Transform car)
    {
        var rig = new SceneObject("CameraRig");
        rig.Transform.SetParent(car, false);
        var anchor = new SceneObject("AnchorPoint");
        anchor.Transform.SetParent(rig.Transform, false);
        anchor.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 55f;
            c.nearClipPlane = 0.15f;
            c.farClipPlane = 800f;
        });
        var walls = LayerMask.Of(0);
        return rig.AddComponent<SmoothFollow>(f =>
        {
            f.target = car;
            f.cullLayer = walls;
            f.cameraList =
            [
                new SmoothFollowData
                {
                    name = ChaseView, distance = 10f, height = 5.8f, rotationDamping = 3f, heightDamping = 2.5f,
                    rotationOffset = new Vector3(-11f, 0f, 0f),
                    isDetectWall = true, cullLayer = walls,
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
                    isDetectWall = true, cullLayer = walls,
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
        });
    }
}
