using Roadworks.Core;
using Roadworks.Core.Util;

namespace Roadworks.Vehicles.Missions;

/// <summary>
/// The progress circle of the HUD. Near an open stage it shows; it fills towards the target that the level controller
/// gives it, and once full it completes its stage: a final stop asks for the win, a mission stage starts the push.
/// </summary>
public sealed class ParkingPercentState : Component
{
    /// <summary>Icon for a hole as the target; nothing sets a target hole, so the parking icon is the one shown.</summary>
    public Image? bulldozerMissionItem;

    public Image? parkingItem;

    /// <summary>The vehicle; set by the level controller.</summary>
    public Car? carTarget;

    /// <summary>The radial-filled circle; its fill amount is the progress shown.</summary>
    [MustBeSet] public Image? circleImage;

    /// <summary>The circle shows progress and completes stages.</summary>
    public bool checkMissionComplete = true;

    public float fillSpeed = 1f;
    public float backSpeed = 1f;
    [NotCopied] public float targetFillAmount;
    [NotCopied] public bool inHideState;
    [NotCopied] public float currentTempCarDistance;
    [NotCopied] public float currentMinCarDistance;
    public float showPercentMaxDistance = 5f;
    public Transform? carTargetTransform;

    /// <summary>The stage that a full circle completes: the nearest open stage found by the last distance check.</summary>
    [NotCopied] public StopStage? targetParkingStopStages;

    public StopStage[] parkingStopStages = [];

    /// <summary>The final stop and the holes, handed over by the level controller; the circle does not consult them.</summary>
    public StopStage? bulldozerFinalParkingStage;

    public HoleControl? targetParkingBulldozerMissioncan;
    public HoleControl[] bulldozerMissionControls = [];

    protected override void OnStart() => Hide();

    public void Hide()
    {
        if (inHideState) return;
        inHideState = true;
        SceneObject.SetActive(false);
        if (circleImage.Exists()) circleImage.fillAmount = 0f;
        targetFillAmount = 0f;
    }

    public void SetPercent(float value)
    {
        if (!checkMissionComplete) return;
        inHideState = false;
        SceneObject.SetActive(true);
        targetFillAmount = value;
    }

    /// <summary>Finds the nearest open stage; true when it lies within the circle's distance.</summary>
    public bool CheckShowPercent()
    {
        currentTempCarDistance = currentMinCarDistance = float.MaxValue;
        targetParkingStopStages = null;
        targetParkingBulldozerMissioncan = null;
        if (carTargetTransform.Exists())
            foreach (var stage in parkingStopStages)
            {
                if (!IsOpen(stage)) continue;
                currentTempCarDistance = Vector3.Distance(carTargetTransform.Position, stage.Transform.Position);
                if (currentTempCarDistance >= currentMinCarDistance) continue;
                currentMinCarDistance = currentTempCarDistance;
                targetParkingStopStages = stage;
            }
        if (currentMinCarDistance <= showPercentMaxDistance && targetParkingStopStages is { ISComplete: false }) return true;
        targetParkingStopStages = null;
        return false;
    }

    /// <summary>A stage the circle may complete: listed, not complete, and, for a final stop, with every hole cleared.</summary>
    bool IsOpen(StopStage? stage) =>
        stage.Exists() && !stage.ISComplete && Array.IndexOf(parkingStopStages, stage) >= 0 &&
        (stage.parkingStopStageType != ParkingTargetType.FinalStop || AllHolesCleared());

    /// <summary>
    /// Every hole cleared, as the level controller last counted; the level's registry answers outside a running level.
    /// </summary>
    static bool AllHolesCleared() =>
        (Car.GetInstance()?.gameMainInstance.Alive() is { } level
            ? level.CheckMissionComplete(false)
            : LevelMissionInfo.GetInstance()?.CheckMissionComplete(false)) ?? true;

    /// <summary>Always false: a hole is never the circle's own target.</summary>
    public bool CheckBulldozerMission() => false;

    /// <summary>
    /// The level controller's step of the circle for one frame. The stage the vehicle stands in sets the target; without
    /// one, or while it is a final stop with holes still open, the circle shows empty near an open stage and hides
    /// elsewhere. True while the circle shows, which is when the
    /// direction arrows give way to it.
    /// </summary>
    public bool FollowVehicle(StopStage? currentStopStage)
    {
        // The circle completes the stage the vehicle stands in, not whichever stage was nearest before it got there.
        if (IsOpen(currentStopStage))
        {
            targetParkingStopStages = currentStopStage;
            SetPercent(currentStopStage!.Percent);
            return true;
        }
        if (CheckBulldozerMission()) return true;
        if (CheckShowPercent())
        {
            SetPercent(0f);
            return true;
        }
        Hide();
        return false;
    }

    protected override void OnFrame()
    {
        if (!circleImage.Exists()) return;
        if (!GameData.isStop)
        {
            var fill = circleImage.fillAmount;
            if (fill < targetFillAmount) fill += fillSpeed * Clock.DeltaTime;
            else if (fill > targetFillAmount) fill -= backSpeed * Clock.DeltaTime;
            circleImage.fillAmount = Maths.Clamp01(fill);
            var forHole = targetParkingBulldozerMissioncan.Exists();
            if (bulldozerMissionItem.Exists() && bulldozerMissionItem.Enabled != forHole) bulldozerMissionItem.Enabled = forHole;
            if (parkingItem.Exists() && parkingItem.Enabled == forHole) parkingItem.Enabled = !forHole;
        }
        if (checkMissionComplete && ExtensionMethod.FloatEqule(circleImage.fillAmount, 1f)) Complete();
    }

    void Complete()
    {
        var stage = targetParkingStopStages;
        if (stage.Exists())
        {
            if (stage.parkingStopStageType == ParkingTargetType.MissionParkingSpace)
            {
                stage.SetComplete();
                stage.ChangeCarToCurrent();
                Car.GetInstance()?.BeginDownCapFrameAction();
            }
            else
            {
                stage.SetComplete();
                Car.GetInstance()?.gameMainInstance.Alive()?.CheckGameWin();
            }
        }
        Hide();
    }
}
