/*
 * Holds an NPC car's state and runs the physics step that moves it. OnStart collects the body
 * parts and schedules Init, which picks the first target and either frees the car or leaves it
 * waiting. Each step then advances the fade, deals with a car that is too high or tipped over,
 * runs the timers and eases the speed before Drive takes the car along its road. iscanuse gates
 * that last call alone.
 */
using Roadworks.Core;
using Roadworks.Platform.Splines;
using Roadworks.Vehicles.Effects;

namespace Roadworks.Traffic;

/// <summary>
/// An NPC car driven without wheel physics: each step it looks ahead with three rays, slows for obstacles and red
/// lights, turns towards the next control point of its road and slides forward along its facing; at a road's end it
/// asks the junction there where it may go next. A parking car waits at the kerb until the player's vehicle comes.
/// </summary>
public sealed partial class NpcCarAI : Component
{
    public LayerMask raycastLayers = LayerMask.Everything;
    public int tightRayDistance = 20;
    public int tightRayAngle = 10;
    public float carTargetTriggerSpeedScale = 0.1f;
    public float npcTriggerSpeedScale = 0.5f;
    public float speed = 10f;
    public float oldSpeed = 10f;
    public float maxSpeed = 10f;
    public float detalSpeed = 10f;
    public int motoDir;
    public int angleDir;
    public float targetRange = 1f;
    public Spline? trafficWay;
    public ChangeColor?[] carEffectList = [];
    public Transform? nowTarget;
    public Vector3 nowTargetPosition;
    public Vector3 oldTargetPosition;
    public RoadData.RoadLaneState currentRoadLaneState = RoadData.RoadLaneState.RightLane;
    public float roadLaneOffset;
    public int nowTargetNumber;
    public Vector3 point;
    public float distance;
    public float minDistance = float.PositiveInfinity;
    public Transform? myTransfrom;
    public float scale = 0.02f;
    public TrafficCube? nowTrafficCube;
    public bool iscanuse;
    public bool hasCarInF;
    public NPCDetect? detect;
    public IsInCamera? isInCamera;
    /// <summary>
    /// Seconds until the step sets iscanuse by itself; clearing iscanuse lasts only while this is
    /// above zero.
    /// </summary>
    public float reBacktime = 1f;
    public float recycleTime = 10f;
    public float recycleLeftTime;
    public SceneObject? fireP;
    public SceneObject? expoP;
    public SceneObject? breakBody;
    public int fu;
    public int skip = 10;
    public float keeptime;
    /// <summary>
    /// A steered wheel must be in allWheels too: NpcCarWheels turns the wheels of that list and
    /// looks here only to choose their rotation.
    /// </summary>
    public SceneObject?[] steeringWheels = [];
    public SceneObject?[] allWheels = [];
    public float wheelRadiu = 0.35f;
    public float maxSteeringAngle = 35f;
    public float currentSterringAngle;
    public float forwardAngle;
    public float rightAngle;
    public Vector3 distanceVector;
    public float rotationSpeed = 20f;
    public SceneObject? rayOrignPosition;
    public MeshRenderer[] bodyMeshRenders = [];
    public float bodyAlphaChangeSpeed = 1f;
    public float bodyAlpha = 1f;
    /// <summary>
    /// Kept in the order of bodyMeshRenders, since LoadShareMaterial pairs the two by index.
    /// </summary>
    public List<Material?> bodyShareMaterial = [];
    public bool inShowing;
    public bool inDisappearing;
    public float keepDirectionLeftTime;
    public bool isParkingNpcAi = true;
    public List<Collider> carTargetTriggerCollider = [];
    public List<Collider> npcCarTriggerCollider = [];

    public float keepDirectionTimeInterval => 0.25f;

    protected override void OnStart()
    {
        myTransfrom = Transform;
        InitBodyRender();
        // Values set on the car before this delay ends, such as trafficWay or isParkingNpcAi,
        // still count in Init.
        Invoke(nameof(Init), 0.1f);
    }

    /// <summary>Prepares driving: the first target, and for a parking car the wait for its trigger.</summary>
    public void Init()
    {
        minDistance = float.PositiveInfinity;
        currentRoadLaneState = RoadData.RoadLaneState.middleLane;
        roadLaneOffset = 0f;
        oldTargetPosition = Transform.Position;
        if (!isParkingNpcAi && roadLaneOffset != 0f) Transform.Position += Transform.Right * roadLaneOffset;
        if (nowTarget.Alive() is null)
        {
            nowTarget = trafficWay.Alive()?.Points.FirstOrDefault()?.Transform;
            nowTargetNumber = 0;
        }
        else nowTargetNumber = nowTarget!.SceneObject.GetComponent<SplinePoint>()?.Index ?? 0;
        if (nowTarget.Alive() is null) return;
        if (isParkingNpcAi)
        {
            nowTargetPosition = nowTarget!.Position;
            // Running out would free the car, so the wait is made 10000 seconds long and iscanuse
            // is left for a trigger to set.
            reBacktime = 10000f;
            iscanuse = false;
        }
        else
        {
            nowTargetPosition = nowTarget!.Position + LaneShift(nowTarget.Position - oldTargetPosition);
            iscanuse = true;
        }
    }

    /// <summary>
    /// Gives the sideways shift, level with the ground, for a leg of road: a leg along +Z with an
    /// offset of 2 gives -2 along X. A leg of no length, or straight up, has no side and cannot be
    /// normalized, so it gives zero.
    /// </summary>
    Vector3 LaneShift(Vector3 leg)
    {
        if (roadLaneOffset == 0f) return Vector3.Zero;
        var side = Vector3.Cross(leg, Vector3.UnitY);
        return side.LengthSquared() > 0f ? Vector3.Normalize(side) * roadLaneOffset : Vector3.Zero;
    }

    /// <summary>Stands the car upright on the ground where it is, ready to drive at once.</summary>
    public void ResetCar()
    {
        var p = Transform.Position;
        Transform.SetPositionAndRotation(new Vector3(p.X, 0f, p.Z), Rotations.Euler(0f, Transform.EulerAngles.Y, 0f));
        // At zero the next step sets iscanuse, which ends a parking car's wait as well.
        reBacktime = 0f;
    }

    /// <summary>Lets a parking car drive off.</summary>
    public void StartParkingNpc() => iscanuse = true;

    protected override void OnPhysicsStep()
    {
        if (GameData.isStop) return;
        var time = Clock.DeltaTime;
        Fade(time);
        // Fade destroys the car when a fade-out reaches zero, so nothing below may touch it then.
        if (IsDestroyed) return;
        if (Transform.Position.Y >= 2f)
        {
            SetAlphaFrom1To0();
            keeptime += time;
            if (keeptime > 5f)
            {
                // Without this long wait the timer below could set iscanuse again.
                reBacktime = 100000f;
                iscanuse = false;
            }
        }
        if (Vectors.Angle(Vector3.UnitY, Transform.Up) > 50f)
        {
            // Counts up, despite its name, and starts over once the car leans 50 degrees or less.
            recycleLeftTime += time;
            if (recycleLeftTime > recycleTime)
            {
                TrafficTest.single.Alive()?.SetNoActive(SceneObject);
                return;
            }
        }
        else recycleLeftTime = 0f;
        if (keepDirectionLeftTime > 0f) keepDirectionLeftTime -= time;
        if (reBacktime > 0f) reBacktime -= time;
        if (reBacktime <= 0f) iscanuse = true;

        LookAhead();
        GiveWayIfStuck(time);
        motoDir = hasCarInF ? 0 : 1;
        // Braking and pulling away share one rate, twice detalSpeed: with the defaults, 10 falls
        // to 0 in half a second.
        speed = Maths.MoveTowards(speed, maxSpeed * motoDir, detalSpeed * time * 2f);
        if (!iscanuse || trafficWay.Alive() is not { } road || road.Points.Count < 2) return;
        Drive(road, time);
    }
}
