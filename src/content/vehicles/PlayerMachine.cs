using Roadworks.Content.Sounds;
using Roadworks.Traffic;
using Roadworks.Platform.Driving;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Machinery;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// What every machine the player drives shares: the player's layer on the machine and all its colliders, the names of
/// the views, the engine and hydraulic loops, the follow camera, the scripted drive of the push and the vehicle
/// component that ties a machine's driving model, tool and lamps together.
/// </summary>
public static class PlayerMachine
{
    /// <summary>The layer of the player's machine, whichever it is; the stop stages and traffic lights look for it.</summary>
    public const int Layer = 8;

    public const string ChaseView = "Chase";
    public const string CabView = "Cab";
    public const string OverheadView = "Overhead";
    public const string ReverseView = "Reverse";
    public const string PushView = "Push";
    public const string DriveView = "ScriptedDrive";

    /// <summary>What a machine brings to its vehicle component beyond the driving model on its root.</summary>
    public sealed record Fitting
    {
        public required BulldozerBehaviourControl tool;
        public required Wheel[] left;
        public required Wheel[] right;
        public Wheel[] counterSteered = [];
        public Light? brakeLeft;
        public Light? brakeRight;
        public BeltControl? leftBelt;
        public BeltControl? rightBelt;
        public float minBeltRotationSteer;
        public required float stageLengthOffset;
        public required (Vector3 position, Vector3 scale)[] arrowSlots;
        public required SmoothFollowData[] views;
        public string[] loopViews = [ChaseView, CabView, OverheadView];

        /// <summary>Turns the view round to look back while reversing towards a bay.</summary>
        public bool looksBackReversing;
    }

    /// <summary>Puts the machine and every collider in it on the player's layer and gives it its vehicle component.</summary>
    public static Car Fit(SceneObject root, Fitting fit)
    {
        // The layer is the machine's, on every collider too: triggers see the colliders that enter them, not the body.
        root.Layer = Layer;
        foreach (var collider in root.GetComponentsInChildren<Collider>(includeInactive: true)) collider.SceneObject.Layer = Layer;
        var drive = root.GetComponent<VehicleDrive>()!;
        var arrow = Missions.MissionArrows.Carried(root.Transform, fit.arrowSlots);
        var follow = FollowCamera(root.Transform, fit.views);
        var driver = root.AddComponent<VehiclePositionAiControl>(d =>
        {
            d.carTarget = drive;
            d.ignoreHeighDistance = true;
        });
        root.AddComponent<TrafficDetection>(t =>
            t.hitSound = root.AddComponent<SoundSource>(s => (s.clip, s.playOnAwake) = (SoundBank.SoftThud, false)));
        var car = root.AddComponent<Car>(c =>
        {
            c.bulldozer = fit.tool;
            c.bulldozerPositionAiControler = driver;
            c.taskArrowListControl = arrow;
            c.rightLight = fit.brakeRight;
            c.leftLight = fit.brakeLeft;
            c.stageLengthOffset = fit.stageLengthOffset;
            c.inverseSteerWheels = fit.counterSteered;
            c.leftMotorWheels = c.leftWheels = fit.left;
            c.rightMotorWheels = c.rightWheels = fit.right;
            c.minBeltRotationSteer = fit.minBeltRotationSteer;
            c.leftBelt = fit.leftBelt;
            c.rightBelt = fit.rightBelt;
            c.cameraFollow = follow;
            c.forwardCameraViewName = ChaseView;
            c.firstCameraViewName = ChaseView;
            c.checkBackCameraView = fit.looksBackReversing;
            c.backwardCameraViewName = fit.looksBackReversing ? ReverseView : "";
            c.adjustCameraViewMinSpeed = 0.5f;
            c.aiPathMoveActionCameraViewName = DriveView;
            c.bulldozerActionCameraViewName = PushView;
            c.cameraLoopViewNames = fit.loopViews;
            c.motoSound = Loop(root, "EngineSound", SoundBank.EngineIdle);
            c.hydraulicActionSound = Loop(root, "HydraulicSound", SoundBank.HydraulicWhine);
            c.carStart = root.AddComponent<SoundSource>(s => (s.clip, s.playOnAwake) = (SoundBank.EngineStart, false));
        });
        fit.tool.carTarget = car;
        return car;
    }

    /// <summary>
    /// A wheeled machine's driving model over all its wheels, the front pair steered and either every wheel driven or
    /// the rear ones only; its weight sits low, so a kerb or a hard turn does not roll it.
    /// </summary>
    public static VehicleDrive WheeledDrive(SceneObject car, Wheel[] front, Wheel[] rear, bool frontDriven,
        float engineTorque, float maxSpeed, float maxReverseSpeed, float maxSteerAngle) =>
        car.AddComponent<VehicleDrive>(d =>
        {
            d.allWheels = [.. front, .. rear];
            d.drivenWheels = frontDriven ? [.. front, .. rear] : [.. rear];
            d.steeredWheels = [.. front];
            d.engineTorque = engineTorque;
            d.maxSpeed = maxSpeed;
            d.maxReverseSpeed = maxReverseSpeed;
            d.maxSteerAngle = maxSteerAngle;
            d.centreOfMassHeight = -1f;
        });

    static SoundSource Loop(SceneObject root, string name, SoundClip clip)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(root.Transform, false);
        return holder.AddComponent<SoundSource>(s =>
        {
            s.clip = clip;
            s.loop = true;
            s.playOnAwake = false;
            s.volume = 0f;
            s.pitch = 0.5f;
        });
    }

    /// <summary>The solid things a view's wall test stops in front of.</summary>
    public static LayerMask Walls => LayerMask.Of(0);

    /// <summary>The follow camera with a machine's views, a child of the machine until the vehicle detaches it.</summary>
    static SmoothFollow FollowCamera(Transform car, SmoothFollowData[] views)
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
        return rig.AddComponent<SmoothFollow>(f =>
        {
            f.target = car;
            f.cullLayer = Walls;
            f.cameraList = [.. views];
        });
    }
}

/// <summary>
/// A wheeled machine's driving parts, as a machine without a driver: its wheels, driving model and tool controller
/// (idle on the truck, which has no tool that pushes).
/// </summary>
public readonly record struct WheeledRigging(VehicleDrive drive, BulldozerBehaviourControl tool, Wheel[] front, Wheel[] rear);
