using System.Globalization;

namespace Roadworks.Ads;

/// <summary>
/// A rewarded-video button with a limit per keyword: after <see cref="watchTimes"/> rewards it waits
/// <see cref="waitTime"/> seconds, counting the minutes down, before it offers a video again. Buttons with the same
/// keyword share the limit, and the wait survives a restart.
/// </summary>
public sealed class WatchAdGetReward : SDKComponent
{
    /// <summary>An event of the interface with no arguments.</summary>
    public sealed class WatchAdEvent : BoundEvent;

    public string keyWord = "";
    public Button? watchAdButton;
    public Button? waitAdButton;
    public Button? noAdButton;

    /// <summary>Minutes left of the wait.</summary>
    public Text? text;

    public int watchTimes = 3;
    public float waitTime = 600f;

    [NotCopied]
    public bool nowAdState;

    [NotCopied]
    public bool wait;

    /// <summary>End of the wait, in seconds on the time base.</summary>
    [NotCopied]
    public double lastTime;

    [NotCopied]
    public float keepTime;

    public WatchAdEvent OnReward = new();
    public bool autoAddWatchAdButtonEffect = true;

    string CanWatchKey => keyWord + "CanWatch";
    string CanWatchTimesKey => keyWord + "CanWatchTimes";
    string LastReTimeKey => keyWord + "LastReTime";

    /// <summary>The time base of the wait: the day of the year in seconds plus the seconds since local midnight.</summary>
    public static double TimeBase
    {
        get
        {
            var now = Device.Now;
            return now.DayOfYear * 86400.0 + now.TimeOfDay.TotalSeconds;
        }
    }

    protected override void OnStart()
    {
        if (autoAddWatchAdButtonEffect)
        {
            AddEffect(watchAdButton, true);
            AddEffect(waitAdButton, false);
            AddEffect(noAdButton, false);
        }
        watchAdButton?.onClick.AddListener(OnWatchVideo);
        nowAdState = SDKManager.Instance()?.IsRewardAdReady() ?? false;
        // A stored end that is missing or unreadable counts as no wait at all.
        wait = Preferences.GetInt(CanWatchKey, 1) != 1 && ReadEnd(out lastTime);
        if (!wait) Preferences.SetInt(CanWatchKey, 1);
        FreshButtonState();
    }

    static void AddEffect(Button? button, bool animate)
    {
        if (button.Exists()) button.SceneObject.AddComponent<WatchAdGetRewardButtonEffect>(e => e.IsAnimate = animate);
    }

    /// <summary>
    /// The end of the wait is stored as invariant text, the same in every locale; a text that reads as no number, or
    /// as "NaN" or an infinity, is unreadable, and means no wait.
    /// </summary>
    bool ReadEnd(out double end) =>
        double.TryParse(Preferences.GetString(LastReTimeKey, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out end)
        && double.IsFinite(end);

    protected override void OnFrame()
    {
        nowAdState = SDKManager.Instance()?.IsRewardAdReady() ?? false;
        if (wait)
        {
            var remaining = (float)(lastTime - TimeBase);
            if (text.Exists()) text.text = ((int)MathF.Ceiling(remaining / 60f)).ToString(CultureInfo.InvariantCulture);
            // Longer than a whole wait means the year began again since it started.
            if (remaining <= 0f || remaining > waitTime)
            {
                wait = false;
                Preferences.SetInt(CanWatchKey, 1);
            }
        }
        FreshButtonState();
        if (keepTime > 0f) keepTime -= Clock.UnscaledDeltaTime;
    }

    public void FreshButtonState()
    {
        ToggleButton(watchAdButton, nowAdState && !wait);
        ToggleButton(noAdButton, !nowAdState && !wait);
        ToggleButton(waitAdButton, wait);
    }

    public void OnWatchVideo() => SDKManager.Instance()?.WatchRewardAd(this);

    public override void OnRewardAdCompleted()
    {
        Log.Info(SceneObject.Name + "OnRewardAdCompleted");
        if (keepTime > 0f) return;
        keepTime = 0.5f;
        var end = TimeBase + waitTime;
        Preferences.SetString(LastReTimeKey, end.ToString("R", CultureInfo.InvariantCulture));
        var times = Preferences.GetInt(CanWatchTimesKey, 0) + 1;
        Preferences.SetInt(CanWatchTimesKey, times);
        if (times >= watchTimes)
        {
            Preferences.SetInt(CanWatchKey, 0);
            Preferences.SetInt(CanWatchTimesKey, 0);
            wait = true;
        }
        else wait = false;
        nowAdState = SDKManager.Instance()?.IsRewardAdReady() ?? false;
        lastTime = end;
        FreshButtonState();
        OnReward.Invoke();
    }

    public static void ToggleButton(Button? button, bool flag)
    {
        if (button.Exists()) Core.UnlockTypePanel.ToggleOjectActive(button.SceneObject, flag);
    }
}
