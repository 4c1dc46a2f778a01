/*
 * Carries one show request of the promoted-games page from waiting to closing, mostly driven by
 * OnFrame. InitWithCheckTimeout starts the clock with the content hidden; ShowAndCheck stores the
 * callbacks and clears waitForOtherAction, after which a frame either displays the page or, once
 * the time is up, closes it as failed. CloseGameList reports the result and HideItems then
 * destroys or deactivates the object. The readiness cache and the start-up wait are static, so
 * they outlive a destroyed page and apply to the next one that Instance makes.
 */
using Lumeno;
using Roadworks.Core;

namespace Roadworks.Promotion.App;

/// <summary>
/// The game's own full-screen page of the makers' games. It is ready once the manager has a promoted list (and, when
/// asked, the first games have given resources loaded); a show request waits for that up to a time-out and ends with
/// exactly one of its two callbacks: success when the page was shown and closed, fail when it never showed.
/// </summary>
public sealed class PromotMoreGamesList : Component
{
    static PromotMoreGamesList? _instance;
    public List<Text> gameTitles = [];
    public bool destroyToClose = true;
    public TimeFreezer? timeFreezer;
    public float hideItemDelay = 0.5f;
    public SceneObject? rootItem;
    public bool waitForOtherAction = true;
    /// <summary>
    /// Set once a page was ready, so that later checks, even by a newly made page, skip the
    /// resource test; cleared when a check finds no promoted list.
    /// </summary>
    static bool cachePreReadyToShow;
    bool _readyToShow;
    Action? _showSuccessCallback;
    Action? _showFailCallback;
    static float minWaitForInit = 2;
    public float defaultMaxTimeout = 10;
    public float currentMaxTimeout;
    public bool inCheckShowTimeoutCondition = true;
    public float startCheckTime;
    public float currentCheckTime;
    public bool requireResourceReady;
    public List<ResourceReadyConfig> landscapeResourceReadyConfig = [];
    public List<ResourceReadyConfig> portraitResourceReadyConfig = [];

    /// <summary>How many of the first promoted games must have which kinds loaded.</summary>
    [Serializable]
    public sealed class ResourceReadyConfig
    {
        public int gameCount;
        public PromotResourceType[] resourceTypes = [];
    }

    public static string GetTargetName() => nameof(PromotMoreGamesList);

    /// <summary>The page when one has been made, without making it.</summary>
    public static PromotMoreGamesList? Existing => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>
    /// Reading this makes the page when there is none or the last one was destroyed; use Existing
    /// to look without that effect. Null when the template gives no object or lacks this component,
    /// and the next read tries again.
    /// </summary>
    public static PromotMoreGamesList? Instance
    {
        get
        {
            if (_instance is { IsDestroyed: false }) return _instance;
            var made = Engine.Current.Templates.Instantiate(GetTargetName());
            _instance = made?.GetComponent<PromotMoreGamesList>();
            if (made is not null)
            {
                Objects.KeepAcrossLoads(made);
                RenameInstance();
            }
            return _instance;
        }
    }

    public static void RenameInstance()
    {
        if (_instance is not null) _instance.SceneObject.Name = GetTargetName();
    }

    public bool readyToShow
    {
        get
        {
            // During the start-up wait a read returns the flag as it stands; after it, each read
            // checks again until the flag turns true.
            if (!_readyToShow && !CheckWaitTime()) CheckGameListReadyToShow();
            return _readyToShow;
        }
        set
        {
            _readyToShow = value;
            if (value) cachePreReadyToShow = true;
        }
    }

    public bool InShowingPromotMoregameList => SceneObject.ActiveInHierarchy && rootItem is { ActiveInHierarchy: true };

    public static float TimeValue => Clock.RealtimeSinceStartup;

    protected override void OnStart()
    {
        foreach (var title in gameTitles)
            if (title is not null) title.text = Device.ProductName;
    }

    public void InitWithCheckTimeout() => InitWithCheckTimeout(defaultMaxTimeout);

    /// <summary>
    /// Sets the start time and limit that OnFrame compares, so it belongs before ShowAndCheck. A
    /// limit of zero or less means no waiting, and the object is deactivated.
    /// </summary>
    public void InitWithCheckTimeout(float maxTimeoutDuratio)
    {
        // Without a server there is nothing to wait for: the page is simply never ready.
        if (!ServerConnector.IsConfigured) maxTimeoutDuratio = 0;
        currentMaxTimeout = maxTimeoutDuratio;
        inCheckShowTimeoutCondition = maxTimeoutDuratio > 0;
        startCheckTime = TimeValue;
        CheckGameListReadyToShow();
        waitForOtherAction = true;
        PromotDetailFillItem.SetActive(rootItem, false);
        PromotDetailFillItem.SetActive(SceneObject, inCheckShowTimeoutCondition);
    }

    public void ShowAndCheckAfterTimeout(Action? success, Action? fail) => ShowAndCheck(success, fail, false);

    public void ShowAndCheckRightNow(Action? success, Action? fail) => ShowAndCheck(success, fail, true);

    public void ShowAndCheck(Action? showSuccessCallback, Action? showFailCallback, bool forceTimeOut)
    {
        _showSuccessCallback = showSuccessCallback;
        _showFailCallback = showFailCallback;
        var ready = readyToShow;
        waitForOtherAction = false;
        if (ready || forceTimeOut) inCheckShowTimeoutCondition = false;
        if (!ready)
        {
            PromotDetailFillItem.SetActive(rootItem, false);
            // With no waiting left, the fail callback runs here, before ShowAndCheck returns.
            if (!inCheckShowTimeoutCondition) CloseGameList();
            return;
        }
        // Only the outer object is activated; OnFrame sees rootItem still inactive and displays
        // it.
        PromotDetailFillItem.SetActive(SceneObject, true);
    }

    protected override void OnFrame()
    {
        CheckWaitTime();
        if (!_readyToShow) CheckGameListReadyToShow();
        if (inCheckShowTimeoutCondition)
        {
            currentCheckTime = TimeValue;
            // With a start at 5 and a limit of 10, the wait ends on the first frame past 15, or
            // earlier on the frame that finds the page ready; that same frame goes on to the steps
            // below.
            if (_readyToShow || currentCheckTime > startCheckTime + currentMaxTimeout) inCheckShowTimeoutCondition = false;
            else return;
        }
        if (waitForOtherAction) return;
        if (!_readyToShow) CloseGameList();
        else if (rootItem is { ActiveSelf: false }) DisplayGameList();
    }

    public void DisplayGameList()
    {
        readyToShow = true;
        PromotDetailFillItem.SetActive(rootItem, true);
        PromotDetailFillItem.SetActive(SceneObject, true);
    }

    public void CloseGameList()
    {
        inCheckShowTimeoutCondition = false;
        // Read before the callback runs, because the callback may change the flag that the log
        // text and the hiding depend on.
        var wasReady = _readyToShow;
        var callback = wasReady ? _showSuccessCallback : _showFailCallback;
        // Cleared before the call, so that closing again, even from inside the callback, does not
        // report twice.
        _showSuccessCallback = null;
        _showFailCallback = null;
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            // A throwing callback is only logged, so that time is still unfrozen and the page
            // still hidden.
            PromotDebug.LogError(" Close Game List" + (wasReady ? " Success" : " Fail ") + " Callback Exception : " + e.Message);
        }
        // Keeps OnFrame from displaying or closing the page again while the delayed hiding is
        // pending.
        waitForOtherAction = true;
        timeFreezer?.UnFreezeTime();
        if (wasReady && hideItemDelay > 0) Tweening.DelayedCall(hideItemDelay, HideItems, unscaled: true);
        else HideItems();
    }

    public void HideItems()
    {
        // The delayed call can arrive after the object was destroyed by other means.
        if (IsDestroyed) return;
        var wasReady = _readyToShow;
        if (wasReady) hideItemDelay = 0;
        PromotDetailFillItem.SetActive(rootItem, false);
        // A page that failed is only deactivated, so the same object can serve a later request.
        if (destroyToClose && wasReady) Objects.Destroy(SceneObject);
        else SceneObject.SetActive(false);
    }

    public bool CheckGameListReadyToShow()
    {
        var manager = LumenoManagers.Instance;
        bool ready;
        if (manager is null || !manager.hasLoadPromotGameList)
        {
            cachePreReadyToShow = false;
            ready = false;
        }
        else ready = cachePreReadyToShow || CheckGameResouceReadyCondition();
        readyToShow = ready;
        return ready;
    }

    public bool CheckGameResouceReadyCondition()
    {
        if (!requireResourceReady) return true;
        var manager = LumenoManagers.Instance;
        if (manager is null) return false;
        // Only LandscapeLeft picks the landscape list; every other value uses the portrait one. An
        // empty list counts as ready.
        var configs = PromotCanvasOrientation.screenOrientation == ScreenOrientation.LandscapeLeft ? landscapeResourceReadyConfig : portraitResourceReadyConfig;
        var ready = true;
        foreach (var config in configs)
        {
            if (config.gameCount < 1 || config.resourceTypes is not { Length: > 0 }) continue;
            // Capped at the games there are: a rule for 5 games with 3 promoted asks for 3.
            if (!manager.IsPromotResourceReady(Math.Min(config.gameCount, manager.promotGamesCount), config.resourceTypes)) ready = false;
        }
        return ready;
    }

    /// <summary>
    /// True while the start-up wait of 2 unscaled seconds lasts. Each call takes off one frame's
    /// time, so two calls in a frame use it up twice as fast.
    /// </summary>
    public static bool CheckWaitTime()
    {
        if (minWaitForInit < 0) return false;
        minWaitForInit -= Clock.UnscaledDeltaTime;
        return true;
    }
}
