using Roadworks.Core;

namespace Roadworks.Ads;

/// <summary>A rewarded-video button with two faces: one while a video is to be had, one while none is.</summary>
public sealed class WatchAdButtonWithTwoStates : SDKComponent
{
    /// <summary>An event of the interface with no arguments; its listeners are bound in the scene.</summary>
    public sealed class WatchAdButton : BoundEvent;

    public bool adStateFlag;
    public bool preAdStateFalg = true;
    public SceneObject? availableObject;
    public SceneObject? noAvailableObject;

    /// <summary>Raised on a click while no video is to be had.</summary>
    public WatchAdButton onNoAvailable = new();

    /// <summary>Raised after a reward.</summary>
    public WatchAdButton OnReward = new();

    protected override void OnCreate() => SetAdState();

    protected override void OnFrame() => CheckAdState(false);

    public void CheckVidwoAdPreloadState() => CheckAdState(false);

    public void CheckAdState(bool ignorePreState)
    {
        adStateFlag = SDKManager.Instance()?.IsRewardAdReady() ?? false;
        if (ignorePreState || adStateFlag != preAdStateFalg) SetAdState();
    }

    public void SetAdState()
    {
        ToggleActive(availableObject, adStateFlag);
        ToggleActive(noAvailableObject, !adStateFlag);
        preAdStateFalg = adStateFlag;
    }

    public void OnClickWatchVideo()
    {
        if (adStateFlag) SDKManager.Instance()?.WatchRewardAd(this);
        else onNoAvailable.Invoke();
    }

    public override void OnRewardAdCompleted()
    {
        CheckAdState(false);
        OnReward.Invoke();
    }

    public static void ToggleActive(SceneObject? item, bool flag) => UnlockTypePanel.ToggleOjectActive(item, flag);
}
