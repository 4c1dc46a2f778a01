using System.Globalization;
using Roadworks.Ads;
using Brevik;

namespace Roadworks.Core;

/// <summary>The panel's own work: a rewarded video for an unlock, its price in coins, and the events of both.</summary>
public partial class UnlockTypePanel
{
    public bool showDubugLog;
    public string analyticsKeyWord = "";

    /// <summary>The price in coins that the panel shows.</summary>
    public int coin;

    /// <summary>Raised after every success.</summary>
    public BoundEvent successAdditionAction = new();

    [NotCopied]
    public Action? successCallback;

    public Text? coinPriceText;

    [NotCopied]
    public Action? coinClickAnalyticsAction, coinSuccessAnalyticsAction, watchAdClickAnalyticsAction, watchAdSuccessAnalyticsAction;

    static string Now => Clock.Time.ToString(CultureInfo.InvariantCulture);

    public void SetUnlockSuccessCallback(Action? unlockSuccessCallback) => successCallback = unlockSuccessCallback;

    public void SetUnlockAnalyticsAction(string keyword)
    {
        analyticsKeyWord = keyword;
        if (string.IsNullOrEmpty(keyword))
        {
            SetUnlockAnalyticsAction(null, null, null, null);
            return;
        }
        SetUnlockAnalyticsAction(
            () => AnalyticsEvent.LogUnlockItemClickEvent(keyword, "", AnalyticsEvent._byCoins),
            () => AnalyticsEvent.LogUnlockItemSuccessEvent(keyword, "", AnalyticsEvent._byCoins),
            () => AnalyticsEvent.LogUnlockItemClickEvent(keyword, "", AnalyticsEvent._byWatchAd),
            () => AnalyticsEvent.LogUnlockItemSuccessEvent(keyword, "", AnalyticsEvent._byWatchAd));
    }

    public void SetUnlockAnalyticsAction(Action? coinClick, Action? coinSuccess, Action? watchAdClick, Action? watchAdSuccess) =>
        (coinClickAnalyticsAction, coinSuccessAnalyticsAction, watchAdClickAnalyticsAction, watchAdSuccessAnalyticsAction) =
        (coinClick, coinSuccess, watchAdClick, watchAdSuccess);

    public void UpdatePriceTexts() => UpdateCoinPriceText();

    public void UpdateCoinPriceText()
    {
        if (coinPriceText.Exists())
            coinPriceText.text = coin.ToString(CultureInfo.InvariantCulture).ToSeparatedNumber(3, ",");
    }

    /// <summary>The watch-ad button: asks for a rewarded video when one is to be had; the reward unlocks.</summary>
    public void UnLockByWatchAd()
    {
        if (showDubugLog) Log.Info("UnLockByWatchAd : " + Now);
        try
        {
            watchAdClickAnalyticsAction?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error("Invoke Click Action Error:" + e.Message);
        }
        if (SDKManager.Instance() is { } facade && facade.IsRewardAdReady()) facade.WatchRewardAd(this);
        else ShowNoAdDialog();
    }

    /// <summary>
    /// A click that finds no video does nothing more: the button only offers the video while one is ready, and its
    /// no-video face has a notice of its own.
    /// </summary>
    public void ShowNoAdDialog()
    {
    }

    public override void OnRewardAdCompleted()
    {
        watchAdSuccessAnalyticsAction?.Invoke();
        UnlockSuccess();
    }

    public void UnlockSuccess()
    {
        if (showDubugLog)
            Log.Error(SceneObject.Name + " Unlock Type Panel Unlock Success :" + GetActionInfo(successCallback) + " --> Time :" + Now);
        if (successCallback is not null) successCallback();
        else Log.Error("Success Callback is null");
        try
        {
            successAdditionAction.Invoke();
        }
        catch (Exception e)
        {
            Log.Error("successAdditionAction Error:" + e.Message);
        }
    }

    public static string GetActionInfo(Delegate? action)
    {
        if (action is null) return " null Action";
        var target = action.Target is null ? " -> null target" : action.Target.ToString();
        return target + " --> " + action.Method.Name + " -- ";
    }
}
