using System.Collections;
using Roadworks.Ads;
using Roadworks.Promotion.App;

namespace Roadworks.Core;

/// <summary>
/// The first scene's logos: plays them in turn while the next scene loads with its activation held back, and lets that
/// scene appear only when its load is at 90% and the last logo has shown. Records that the game has been started.
/// </summary>
public sealed partial class SplashScreen : Component
{
    public string menuAnalyticsName = "splashscreen";

    /// <summary>Offer the more-games page before entering the game; never on the first launch.</summary>
    public bool showPromotMoreGameList = true;

    /// <summary>Ask for an interstitial when entering the game.</summary>
    public bool showSplashLoadingAd;

    /// <summary>Seconds to wait once the preload scene has reached 80%.</summary>
    public float additionPreloadSceneDelay = 1f;

    /// <summary>A scene loaded alongside first; none when empty.</summary>
    public string preloadScene = "";

    /// <summary>The scene entered on the very first launch; none when empty.</summary>
    public string firstStartUpScene = "";
    public string prefsKey_hasStartUpBefore = "hasStartUpBefore";

    /// <summary>The template image that each logo is copied from.</summary>
    public Image? splashImage;
    public SplashImage[] splashAnims = [];

    [NotCopied]
    public SceneLoad? async;

    [NotCopied]
    public bool hasFinishLogo;

    public bool hasStartUpBefore
    {
        get => Preferences.GetInt(prefsKey_hasStartUpBefore, 0) == 1;
        set => Preferences.SetInt(prefsKey_hasStartUpBefore, value ? 1 : 0);
    }

    protected override void OnStart()
    {
        // The page waits up to ten seconds for its games, so it is offered only where a promotion server can fill it.
        if (!AdPolicy.HasPromotionHost) showPromotMoreGameList = false;
        if (showPromotMoreGameList) PromotMoreGamesList.Instance?.InitWithCheckTimeout();
        if (!hasStartUpBefore) showPromotMoreGameList = false;
        // The ad layer comes up here, before any menu can ask for it.
        SDKManager.Instance();
        TimeManager.scale = 1f;
        ShowLogo(ChangeScene);
        Invoke(nameof(Load_Scene), splashAnims.Length < 2 ? 1f : 0.1f);
    }

    public void ChangeScene() => hasFinishLogo = true;

    public void Load_Scene() => StartRoutine(Loading());

    IEnumerator Loading()
    {
        AnalyticsEvent.LogEventCount(menuAnalyticsName + " display times {0}");
        if (!string.IsNullOrEmpty(preloadScene))
        {
            var preload = Engine.Current.Scenes.LoadAsync(preloadScene, LoadMode.Additive);
            while (preload.Progress < 0.8f) yield return Wait.Seconds(1f);
            yield return Wait.Seconds(additionPreloadSceneDelay);
        }

        var firstLaunch = !string.IsNullOrEmpty(firstStartUpScene) && !hasStartUpBefore;
        if (firstLaunch && showSplashLoadingAd)
        {
            showSplashLoadingAd = false;
            Log.Info("diable showSplashLoadingAd while directly enter " + firstStartUpScene);
        }
        async = firstLaunch ? Engine.Current.Scenes.LoadAsync(firstStartUpScene) : Engine.Current.Scenes.LoadAsync(1);
        hasStartUpBefore = true;
        async.AllowActivation = false;
        while (async.Progress < 0.9f) yield return null;
        while (!hasFinishLogo) yield return null;
        if (showPromotMoreGameList && PromotMoreGamesList.Instance is { } page)
        {
            page.ShowAndCheckAfterTimeout(() =>
            {
                if (async is not null) async.AllowActivation = true;
                AnalyticsEvent.LogEventCount(menuAnalyticsName + " house-ad page popup times {0}");
            }, () => CheckShowAd(true));
            yield break;
        }
        // Called before the next scene replaces this one, which would end the routine and every step after it.
        CheckShowAd(false);
    }

    /// <summary>
    /// Lets the waiting scene appear; this is where the game enters after the splash, and so where an advert may follow.
    /// <paramref name="ignoreMoreGameList"/> says that the more-games page has already had its chance.
    /// </summary>
    public void CheckShowAd(bool ignoreMoreGameList)
    {
        if (async is not null) async.AllowActivation = true;
        if (showSplashLoadingAd) SDKManager.ShowInterstitialAdByCheckAllAdTypes(ignoreMoreGameList, menuAnalyticsName, true);
    }

    /// <summary>Copies an object under a parent, active, at the same local place and scale as the one it copies.</summary>
    public static SceneObject CopyObj(SceneObject original, Transform? parent)
    {
        var copy = Objects.Instantiate(original, parent);
        copy.SetActive(true);
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        return copy;
    }
}
