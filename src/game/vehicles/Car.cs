using Roadworks.Core;
using Roadworks.Platform.Driving;
using Roadworks.Vehicles.Machinery;
using Roadworks.Vehicles.Missions;

namespace Roadworks.Vehicles;

/// <summary>The scripted action whose camera view is in use.</summary>
public enum ActionFlags
{
    None = 0,
    PathAiMoveAction = 1,
    BulldozerMissionAction = 2,
}

/// <summary>
/// The player's vehicle: the one way the rest of the game drives it. It turns the level controller's steering, motor and
/// hand-brake requests into the driving model's inputs, and adds what the model lacks: a heading lock while the wheel is
/// centred, counter-steered rear wheels, belts that run with the wheels, brake and turn lights, engine and hydraulic
/// sounds, the named camera views, and the scripted push of the blade into a hole.
/// </summary>
public sealed partial class Car : Component
{
    VehicleDrive? _car;

    /// <summary>The level controller; set by it before <see cref="Init"/>.</summary>
    public GameMain? gameMainInstance;

    /// <summary>The tool; a machine that never pushes carries one without joints.</summary>
    [MustBeSet] public BulldozerBehaviourControl? bulldozer;

    /// <summary>The scripted driver of a push; without it a push skips its drive and goes straight to the win check.</summary>
    [MustBeSet] public VehiclePositionAiControl? bulldozerPositionAiControler;

    /// <summary>The arrow the vehicle carries; the level controller takes it over.</summary>
    [MustBeSet] public TaskArrowListControl? taskArrowListControl;

    public Vector3 rigidbodyCenter;

    /// <summary>The heading, in degrees of yaw, held while the wheel is centred.</summary>
    public float currentRotation;

    /// <summary>True while the scripted forward drive runs; it suspends the heading lock.</summary>
    public bool rotationAdjustFlag;

    public Vector3 targetOpenContainerPosition;

    /// <summary>The body's Euler angles as the heading lock last read or wrote them.</summary>
    public Vector3 currentEulerAngles;

    /// <summary>Brake and turn lights, driven only when both are set.</summary>
    public Light? rightLight;
    public Light? leftLight;

    /// <summary>The stop stage the vehicle stands in; set and cleared by the stage.</summary>
    public StopStage? currentStopStage;

    /// <summary>The parking camera handed over by the current stop stage.</summary>
    public Camera? currentParkingCamera;

    /// <summary>The drive's fallback distance, and with <see cref="moveDuration"/> its speed.</summary>
    public float moveOffset = 4f;
    public float moveDuration = 3f;

    /// <summary>How far short of the hole the scripted drive stops.</summary>
    public float stageLengthOffset = 5f;

    public float distanceUnitTime = 1.125f;

    /// <summary>The distance of the last scripted drive.</summary>
    public float tempDistance;
    public float tempDuration;

    /// <summary>True from blade-down to the end of blade-up; the level controller then keeps its hands off.</summary>
    public bool inPathAiControlState;

    /// <summary>Wheels steered against the front ones, so that a long wheel base still turns tightly.</summary>
    public Wheel[] inverseSteerWheels = [];

    /// <summary>The driven wheels of each side; their speed drives the belts.</summary>
    public Wheel[] leftMotorWheels = [];
    public Wheel[] rightMotorWheels = [];

    public float leftWheelLineSpeed;
    public Wheel[] leftWheels = [];
    public float rightWheelLineSpeed;
    public Wheel[] rightWheels = [];

    /// <summary>The steer angle in degrees beyond which the inner belt slows.</summary>
    public float minBeltRotationSteer;

    /// <summary>The inner belt's share of its wheels' speed in a turn.</summary>
    public float inverseBeltSpeedScale = 0.25f;

    public BeltControl? leftBelt;
    public BeltControl? rightBelt;

    /// <summary>The steer angle in degrees this frame, after the dead zone.</summary>
    public float currentSteerAngle;

    /// <summary>The camera that follows the machine through its named views.</summary>
    [MustBeSet] public SmoothFollow? cameraFollow;

    /// <summary>Whether the view turns round to look back while reversing towards a stop stage.</summary>
    public bool checkBackCameraView;

    /// <summary>Metres a second needed before that turn.</summary>
    public float adjustCameraViewMinSpeed;

    public string backwardCameraViewName = "";
    public string forwardCameraViewName = "";
    public string firstCameraViewName = "";
    public string aiPathMoveActionCameraViewName = "";
    public string bulldozerActionCameraViewName = "";

    /// <summary>The views the view button steps through; never empty in a level.</summary>
    [MustBeSet] public string[] cameraLoopViewNames = [];

    public int cameraViewIndex;
    public Transform? godCameraTargetPoint;

    /// <summary>The engine loop; the level controller's gas starts it.</summary>
    [MustBeSet] public SoundSource? motoSound;

    /// <summary>The hydraulic loop heard while the blade moves.</summary>
    [MustBeSet] public SoundSource? hydraulicActionSound;

    public SoundSource? carStart;
    public bool playCarStartUpSound = true;
    public bool inParkingMode;
    public Camera[] glassCameras = [];

    static Car? instance;

    public VehicleDrive? car => _car.Alive() ?? (_car = GetComponent<VehicleDrive>());

    public float targetSteerInput
    {
        get => car?.TargetSteerInput ?? 0f;
        set
        {
            if (car is not { } c) return;
            c.SteerInput = c.TargetSteerInput = value;
        }
    }

    public float steerInput
    {
        get => car?.SteerInput ?? 0f;
        set
        {
            if (car is { } c) c.SteerInput = value;
        }
    }

    public float targetMotorInput
    {
        get => car?.TargetMotorInput ?? 0f;
        set
        {
            if (car is { } c) VehicleInputs.SetMotor(c, value);
        }
    }

    public bool handBrakeInput
    {
        get => car is { TargetHandBrakeInput: > 0f };
        set
        {
            if (car is { } c) c.TargetHandBrakeInput = value ? 1f : 0f;
        }
    }

    public float maxSteer => car?.maxSteerAngle ?? 0f;

    public int motorDir => targetMotorInput switch
    {
        > 0.01f => 1,
        < -0.01f => -1,
        _ => 0,
    };

    public static Car? GetInstance() => instance.Alive();

    protected override void OnCreate()
    {
        instance = this;
        SceneObject.Name = "Car";
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void Init()
    {
        currentEulerAngles = Transform.EulerAngles;
        currentRotation = currentEulerAngles.Y;
        bulldozer.Alive()?.Init();
        if (cameraFollow.Exists())
        {
            cameraFollow.Transform.Parent = null;
            if (!cameraFollow.target.Exists()) cameraFollow.target = Transform;
        }
        SetCameraView(0);
        cameraFollow.Alive()?.UpdateCamera(true);
        cameraFollow.Alive()?.UpdateCamera(true);
        bulldozerPositionAiControler.Alive()?.Init();
    }

    protected override void OnFrame()
    {
        CheckControl();
        CheckBrakeLight();
        CheckMotoSound();
        CheckBackwardOrForwardCamera();
    }

    /// <summary>The steering, the heading lock, the counter-steered wheels and the belts for one frame.</summary>
    public void CheckControl()
    {
        currentSteerAngle = steerInput * maxSteer;
        if (MathF.Abs(currentSteerAngle) < 1f) currentSteerAngle = 0f;
        HoldHeading();
        foreach (var wheel in inverseSteerWheels)
            if (wheel.Exists()) wheel.steerAngle = -currentSteerAngle;
        DriveBelts();
    }

    /// <summary>
    /// While the wheel is centred the yaw is put back to the locked heading, so a knock cannot turn the machine; once it
    /// steers, the heading it reaches becomes the one to hold.
    /// </summary>
    void HoldHeading()
    {
        var angles = Transform.EulerAngles;
        if (MathF.Abs(currentSteerAngle) < 0.5f && !rotationAdjustFlag)
        {
            currentEulerAngles = angles with { Y = currentRotation };
            Transform.EulerAngles = currentEulerAngles;
            // The turn the knock left in the body would only be undone again next frame.
            if (car?.Body is { } body)
            {
                var spin = body.AngularVelocity;
                var up = Transform.Up;
                body.AngularVelocity = spin - up * Vector3.Dot(spin, up);
            }
        }
        else
        {
            currentEulerAngles = angles;
            currentRotation = angles.Y;
        }
    }

    /// <summary>Each belt runs with its own side's wheels; in a turn beyond the threshold the inner belt slows.</summary>
    void DriveBelts() =>
        (leftWheelLineSpeed, rightWheelLineSpeed) = TrackBelts.Drive(leftBelt, rightBelt, leftMotorWheels, rightMotorWheels,
            currentSteerAngle, minBeltRotationSteer, inverseBeltSpeedScale);

    /// <summary>Metres a second of a wheel set: the mean turn rate of its active wheels on the first one's radius.</summary>
    public static float GetLeftWheelLineSpeed(Wheel[] wheels) => TrackBelts.GetLeftWheelLineSpeed(wheels);

    public float GetLeftWheelLineSpeed() => leftWheelLineSpeed = GetLeftWheelLineSpeed(leftMotorWheels);

    public float GetRightWheelLineSpeed() => rightWheelLineSpeed = GetLeftWheelLineSpeed(rightMotorWheels);

    /// <summary>Both lights show the hand brake; while driving, a turn beyond five degrees lights its own side only.</summary>
    public void CheckBrakeLight()
    {
        if (!rightLight.Exists() || !leftLight.Exists()) return;
        var braking = handBrakeInput;
        rightLight.Enabled = leftLight.Enabled = braking;
        if (motorDir == 0) return;
        if (currentSteerAngle > 5f)
        {
            rightLight.Enabled = true;
            leftLight.Enabled = false;
        }
        else if (currentSteerAngle < -5f)
        {
            rightLight.Enabled = false;
            leftLight.Enabled = true;
        }
    }

    /// <summary>
    /// The engine note rises while the machine is asked to move and falls back to idle, then out, when it is not. The steps
    /// are per frame. The engine and hydraulic loops obey the sound switch and are silent while the game is stopped.
    /// </summary>
    public void CheckMotoSound()
    {
        var silent = !GameData.isOnSound || GameData.isStop;
        if (hydraulicActionSound.Exists() && hydraulicActionSound.IsPlaying) hydraulicActionSound.mute = silent;
        if (!motoSound.Exists()) return;
        motoSound.mute = silent;
        if (motorDir != 0)
        {
            if (motoSound.pitch < 0.95f) motoSound.pitch += 0.01f;
            if (motoSound.volume < GameData.soundValue) motoSound.volume += 0.01f;
            return;
        }
        if (motoSound.pitch > 0.5f) motoSound.pitch -= 0.01f;
        if (motoSound.volume > 0.01f) motoSound.volume -= 0.01f;
        else
        {
            motoSound.volume = 0f;
            if (gameMainInstance.Exists()) gameMainInstance.isMotoSoundPlaying = false;
        }
    }

    public void ToggleHydraulicActionSound(bool flag)
    {
        if (!hydraulicActionSound.Exists()) return;
        if (!flag)
        {
            if (hydraulicActionSound.IsPlaying) hydraulicActionSound.Stop();
            return;
        }
        if (!hydraulicActionSound.IsPlaying) hydraulicActionSound.Play();
        hydraulicActionSound.loop = true;
        hydraulicActionSound.volume = GameData.soundValue;
        hydraulicActionSound.mute = !GameData.isOnSound;
    }

    public void PlayCarStartUpSound()
    {
        if (!playCarStartUpSound || !carStart.Exists()) return;
        carStart.mute = !GameData.isOnSound;
        carStart.volume = GameData.soundValue;
        carStart.Play();
    }

    public void SetGlassCameraEnable(bool flag)
    {
        foreach (var camera in glassCameras)
            if (camera.Exists()) camera.Enabled = flag;
    }

    /// <summary>Names the wheel objects after their side and 1-based place, as the driving model's set-up expects.</summary>
    [InspectorCommand]
    public void SetWheelName()
    {
        for (var i = 0; i < leftWheels.Length; i++)
            if (leftWheels[i].Exists()) leftWheels[i].SceneObject.Name = "leftWheels" + (i + 1);
        for (var i = 0; i < rightWheels.Length; i++)
            if (rightWheels[i].Exists()) rightWheels[i].SceneObject.Name = "rightWheels" + (i + 1);
    }
}
