using Roadworks.Vehicles.Missions;

namespace Roadworks.Vehicles.Machinery;

/// <summary>
/// Moves a bulldozer's blade between up (0 %) and down (100 %) by stepping its lifting frame and its blade joints together,
/// each at its own speed, and reports the end of a down or an up movement once, in the first frame both are there.
/// </summary>
public sealed class BulldozerBehaviourControl : Component
{
    public int shovelsCurrentPercentValue;
    public int shovelsTargetPercentValue;

    /// <summary>The blade's joint.</summary>
    public RotationItem? shovelsRotationItem;

    public int rootSupportCurrentPercentValue;
    public int rootSupportTargetPercentValue;

    /// <summary>The lifting frame's joint.</summary>
    public RotationItem? rootSupportRotationItem;

    /// <summary>A down movement waits for both joints at 100.</summary>
    public bool checkDowingFinishFlag;
    public Action? inDowningActionFinishCallBack;

    /// <summary>An up movement waits for both joints at 0.</summary>
    public bool checkUpingFinishFlag;
    public Action? inUpingActionFinishCallBack;

    /// <summary>The vehicle, whose level controller the hole search asks; the level's vehicle when unset.</summary>
    public Car? carTarget;

    public bool FoldFlag_BeginFlag_BulldozerMission;

    /// <summary>The greatest distance at which the nearest open hole counts as the one to push into.</summary>
    public float maxBulldozerMissionConnectOffset;
    public float currentBulldozerMissionMinDistance;

    /// <summary>The nearest open hole at the last search, and that hole again when it was within reach.</summary>
    public HoleControl? currentProximateBulldozerMission;
    public HoleControl? currentTargetBulldozerMission;

    /// <summary>While set, the search is skipped.</summary>
    public HoleControl? currentConnectedBulldozerMission;

    public bool FoldFlag_EndFlag_BulldozerMission;

    Transform? _transform;

    public Transform MyTransform => _transform ??= Transform;

    public void Init()
    {
        foreach (var joint in new[] { rootSupportRotationItem, shovelsRotationItem })
        {
            if (!joint.Exists()) continue;
            joint.Init();
            joint.FreshItem();
        }
    }

    public void BeginDownCapFrameAction(Action? callBack)
    {
        inDowningActionFinishCallBack = callBack;
        checkDowingFinishFlag = true;
        rootSupportTargetPercentValue = shovelsTargetPercentValue = 100;
    }

    public void BeginUpCapFrameAction(Action? callBack)
    {
        inUpingActionFinishCallBack = callBack;
        checkUpingFinishFlag = true;
        rootSupportTargetPercentValue = shovelsTargetPercentValue = 0;
    }

    public void FinishDownCapFrameAction()
    {
        if (!checkDowingFinishFlag) return;
        var callBack = inDowningActionFinishCallBack;
        inDowningActionFinishCallBack = null;
        callBack?.Invoke();
        checkDowingFinishFlag = false;
    }

    public void FinishUpCapFrameAction()
    {
        if (!checkUpingFinishFlag) return;
        var callBack = inUpingActionFinishCallBack;
        inUpingActionFinishCallBack = null;
        callBack?.Invoke();
        checkUpingFinishFlag = false;
    }

    /// <summary>Editor command: both joints up.</summary>
    [InspectorCommand]
    public void SetTargetPercent0() => rootSupportTargetPercentValue = shovelsTargetPercentValue = 0;

    /// <summary>Editor command: both joints down.</summary>
    [InspectorCommand]
    public void SetTargetPercent100() => rootSupportTargetPercentValue = shovelsTargetPercentValue = 100;

    public void SetCapFrameTargetValue(int targetValue) => shovelsTargetPercentValue = Math.Clamp(targetValue, 0, 100);

    public void SetRootSupportTargetValue(int targetValue) => rootSupportTargetPercentValue = Math.Clamp(targetValue, 0, 100);

    /// <summary>Finds the nearest open hole; it becomes the target when it lies within reach.</summary>
    public void SearchTargetBulldozer()
    {
        if (currentConnectedBulldozerMission.Exists()) return;
        var level = (carTarget.Alive() ?? Car.GetInstance())?.gameMainInstance.Alive();
        var distance = float.MaxValue;
        var hole = level?.SearchTargetBulldozerMission(MyTransform.Position, out distance);
        currentBulldozerMissionMinDistance = distance;
        currentProximateBulldozerMission = hole;
        currentTargetBulldozerMission = hole is not null && maxBulldozerMissionConnectOffset >= distance ? hole : null;
    }

    // Runs whatever the pause state: the joints themselves hold still while the game is paused or over.
    protected override void OnFrame()
    {
        if (!shovelsRotationItem.Exists() || !rootSupportRotationItem.Exists()) return;
        rootSupportCurrentPercentValue = rootSupportRotationItem.GetCurrentValuePercent();
        shovelsCurrentPercentValue = shovelsRotationItem.GetCurrentValuePercent();
        if (shovelsCurrentPercentValue != shovelsTargetPercentValue)
            shovelsRotationItem.StepAction(shovelsTargetPercentValue > shovelsCurrentPercentValue ? 1f : -1f);
        if (shovelsCurrentPercentValue == shovelsTargetPercentValue
            && rootSupportCurrentPercentValue == rootSupportTargetPercentValue)
        {
            if (shovelsCurrentPercentValue == 100 && rootSupportCurrentPercentValue == 100 && checkDowingFinishFlag)
                FinishDownCapFrameAction();
            else if (shovelsCurrentPercentValue == 0 && rootSupportCurrentPercentValue == 0 && checkUpingFinishFlag)
                FinishUpCapFrameAction();
        }
        if (rootSupportCurrentPercentValue != rootSupportTargetPercentValue)
            rootSupportRotationItem.StepAction(rootSupportTargetPercentValue > rootSupportCurrentPercentValue ? 1f : -1f);
    }
}
