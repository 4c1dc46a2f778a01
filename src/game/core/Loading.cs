using System.Globalization;

namespace Roadworks.Core;

/// <summary>
/// The scene change of the game. Either loads at once, or puts up the loading screen, which survives the change, waits
/// its delays, starts the load, shows the progress as a filling bar with a percentage and a stepping spinner, runs the
/// completion callback once and goes a moment later.
/// </summary>
public sealed partial class Loading : Component
{
    /// <summary>The template of the loading screen.</summary>
    public const string TemplatePath = "Prefab/Loading";

    /// <summary>Root of the loading screen.</summary>
    public UiRectangle? loadingRoot;

    /// <summary>The segments of the progress bar, in fill order.</summary>
    public UiRectangle[] maskers = [];

    /// <summary>For segment i: its x when empty and its x when full, in its parent's coordinates.</summary>
    public Vector2[] maskerLocalPositionLimit = [];

    /// <summary>The spinner turns in steps of this many degrees.</summary>
    public float rotationStepUnit = 45f;

    /// <summary>Degrees per second of real time that the spinner's angle grows by.</summary>
    public float fillSlotXLocalPositionMoveSpeed = 1f;

    /// <summary>The spinner images.</summary>
    public UiRectangle[] fillSlot = [];

    public Vector2 fillSlotXLocalPositionRepeat;

    public Text? percentText;

    /// <summary>Progress, 0 to 1.</summary>
    public float loadingProcessPercent;

    /// <summary>Seconds the bar takes to fill for a load that reports no progress.</summary>
    public float normalLoadingTime = 1f;

    public string loadingTargetScene = "";

    public LoadingType loadingType = LoadingType.Async;

    [NotCopied]
    public SceneLoad? loadingAsyncOperation;

    /// <summary>The load finished and the callback ran.</summary>
    public bool loadingComplete;

    /// <summary>Seconds of real time the screen stays after completion.</summary>
    public float loadingDestroyInterval = 0.1f;

    /// <summary>Seconds before the load starts.</summary>
    public float loadingDelay = 0.5f;

    /// <summary>The ad flag: adds <see cref="loadingDelayAfterShowAds"/> before the load.</summary>
    public bool showInistialAdIntheEndofDelay = true;

    /// <summary>Seconds after the load started before its progress is followed.</summary>
    public float loadingDelayAfter = 0.25f;

    public float loadingDelayAfterShowAds = 0.75f;

    /// <summary>Runs once when the load is complete.</summary>
    public Action? completeCallBack;

    /// <summary>
    /// The loading screen in front of the game, from the moment it goes up until its scene has loaded. The scene it
    /// leaves must not end, pause or freeze time behind it, or the load would never finish.
    /// </summary>
    public static bool SceneChangePending => pending.Alive() is { loadingComplete: false };

    static Loading? pending;

    public Vector3 tempLocalPosition;
    public Vector3 tempFillSlotLocalRotation;
    public Vector3 targetFillSlotLocalRotation;

    /// <summary>
    /// Opens a scene. A plain load without the ad flag happens at once with no screen; any other puts up the loading
    /// screen, which waits <paramref name="showLoadingDelay"/> (and the ad pause) and then runs <paramref name="callback"/>
    /// once the scene is loaded. Returns the screen, or null for a load at once.
    /// </summary>
    public static Loading? LoadScene(string loadingTargetSceneValue, LoadingType loadingTypeValue, Action? callback,
        float showLoadingDelay, bool showInterstialAd)
    {
        TimeManager.scale = 1f;
        if (loadingTypeValue == LoadingType.Normal && !showInterstialAd)
        {
            Engine.Current.Scenes.Load(loadingTargetSceneValue);
            return null;
        }

        var screen = Engine.Current.Templates.Instantiate(TemplatePath);
        var loading = screen?.GetComponentInChildren<Loading>(includeInactive: true);
        if (screen is null || loading is null)
        {
            // Without a loading screen the scene still opens, at once, and the callback still runs.
            Log.Error("the template \"Prefab/Loading\" holds no loader; loading " + loadingTargetSceneValue + " directly -> "
                      + Clock.RealtimeSinceStartup);
            if (screen is not null) Objects.Destroy(screen);
            LoadWithoutScreen(loadingTargetSceneValue, loadingTypeValue, callback);
            return null;
        }
        loading.loadingDelay = showLoadingDelay;
        loading.completeCallBack = callback;
        loading.showInistialAdIntheEndofDelay = showInterstialAd;
        loading.loadingTargetScene = loadingTargetSceneValue;
        loading.loadingType = loadingTypeValue;
        loading.loadingComplete = false;
        loading.loadingProcessPercent = 0f;
        Objects.KeepAcrossLoads(screen);
        pending = loading;
        if (loading.loadingDelay <= 0f) loading.LoadTargetScene();
        return loading;
    }

    static void LoadWithoutScreen(string scene, LoadingType type, Action? callback)
    {
        var additive = type is LoadingType.Additive or LoadingType.AdditiveAsync;
        Engine.Current.Scenes.Load(scene, additive ? LoadMode.Additive : LoadMode.Single);
        if (callback is not null) Engine.Current.Scenes.SceneLoaded += RunOnce;

        void RunOnce(Scene loaded, LoadMode mode)
        {
            if (loaded.Name != scene) return;
            Engine.Current.Scenes.SceneLoaded -= RunOnce;
            callback();
        }
    }

    /// <summary>Starts the load at once when there is no delay; the loader's own settings say what to load.</summary>
    public void Load(string sceneName, LoadingType type)
    {
        _ = sceneName;
        _ = type;
        if (loadingDelay <= 0f) LoadTargetScene();
    }

    /// <summary>The end of the delay: starts the load, or with the ad flag leaves it to the end of the ad pause.</summary>
    public void LoadTargetScene()
    {
        Log.Info("LoadTargetScene" + RealTime());
        if (showInistialAdIntheEndofDelay) return;
        loadingDelayAfter = 0f;
        loadingDelayAfterShowAds = 0f;
        LoadTargetSceneAfterShowAd();
    }

    public void LoadTargetSceneAfterShowAd()
    {
        Log.Info("LoadTargetSceneAfterShowAd" + RealTime());
        var scenes = Engine.Current.Scenes;
        switch (loadingType)
        {
            case LoadingType.Normal:
                scenes.Load(loadingTargetScene);
                break;
            case LoadingType.Async:
                loadingAsyncOperation = scenes.LoadAsync(loadingTargetScene);
                break;
            case LoadingType.Additive:
                scenes.Load(loadingTargetScene, LoadMode.Additive);
                break;
            case LoadingType.AdditiveAsync:
                loadingAsyncOperation = scenes.LoadAsync(loadingTargetScene, LoadMode.Additive);
                break;
        }
    }

    /// <summary>Fills the bar and, the first time, marks the load complete and runs the callback.</summary>
    public void LoadingOperationComplete()
    {
        loadingProcessPercent = 1f;
        if (loadingComplete) return;
        loadingComplete = true;
        completeCallBack?.Invoke();
    }

    // The screen that went must not stay reachable through the static that names the pending one.
    protected override void OnDestroyed()
    {
        if (pending == this) pending = null;
    }

    protected override void OnFrame()
    {
        if (loadingComplete)
        {
            loadingDestroyInterval -= Clock.UnscaledDeltaTime;
            if (loadingDestroyInterval < 0f) Objects.Destroy(Transform.Root.SceneObject);
            return;
        }
        if (StepLoad()) LoadingOperationComplete();
        FreshPosition();
        FreshSlot();
    }

    /// <summary>Counts the delays down and follows the load; true once the load is done.</summary>
    bool StepLoad()
    {
        var dt = Clock.DeltaTime;
        if (loadingDelay > 0f)
        {
            loadingDelay -= dt;
            if (loadingDelay <= 0f) LoadTargetScene();
            return false;
        }
        if (loadingDelayAfterShowAds > 0f)
        {
            loadingDelayAfterShowAds -= dt;
            if (loadingDelayAfterShowAds <= 0f) LoadTargetSceneAfterShowAd();
            return false;
        }
        if (loadingDelayAfter > 0f)
        {
            loadingDelayAfter -= dt;
            return false;
        }
        var followsHandle = loadingType is LoadingType.Async or LoadingType.AdditiveAsync && loadingAsyncOperation is not null;
        if (followsHandle)
        {
            loadingProcessPercent = loadingAsyncOperation!.Progress;
            return loadingAsyncOperation.IsDone;
        }
        loadingProcessPercent += dt / normalLoadingTime;
        return loadingProcessPercent >= 1f;
    }

    static string RealTime() => Clock.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture);
}
