using System.Globalization;
using Roadworks.Platform.Services.Ads;

namespace Roadworks.Ads;

/// <summary>
/// The game's only contact with the ad network: it starts the network with the three units, listens to its 22 events,
/// keeps the state of the one banner (wanted, loaded, last options), keeps it hidden while any object holds a banner
/// lock, shows interstitials and rewarded videos, and turns a reward into one call of the stored callback. Kept across
/// scene loads; made from its template on first use.
/// </summary>
public sealed partial class MediationAdsManagers : Component
{
    public const string TemplatePath = nameof(MediationAdsManagers);

    /// <summary>The network's event dispatcher, copied under the wrapper at start.</summary>
    public SceneObject? mediationEventsPrefab;

    /// <summary>The publisher's key with the network; a setting of the build, never written to a log.</summary>
    public string appKey = "";

    /// <summary>Load again at once after a banner or interstitial load fails.</summary>
    public bool autoRefetchWhileFetchFail = true;

    public bool showDebugLog = true;

    /// <summary>While this holds a live object the network banner stays hidden.</summary>
    public List<SceneObject?> lockBannerItems = [];

    public static bool isBannerWantShowNow;
    public static bool bannerLoaded;

    /// <summary>The options of the last banner load; values are copied in, a caller's record is never kept.</summary>
    public static BannerShowOptions preBannerShowOptions = new();

    static MediationAdsManagers? _instance;
    static bool firstInit = true;

    [NotCopied]
    public bool inited;

    [NotCopied]
    public Action? rewardVideoCompleteCallBack;

    /// <summary>Receives every line the wrapper writes to the log; the ad test screen listens.</summary>
    public Action<string>? additionLogInfo;

    static IAdNetwork Network => AdMediation.Network;

    /// <summary>The wrapper: the registered one, one found in the scenes, or, the first time only, a copy of its template.</summary>
    public static MediationAdsManagers? Instance
    {
        get
        {
            if (_instance.Exists()) return _instance;
            _instance = Objects.FindFirst<MediationAdsManagers>();
            if (_instance.Exists())
            {
                firstInit = false;
                RenameInstance();
                return _instance;
            }
            if (!firstInit) return null;
            firstInit = false;
            // The copy registers and starts itself while it is made, so the network is up when this returns.
            var made = Engine.Current.Templates.Instantiate(TemplatePath);
            _instance = made?.GetComponent<MediationAdsManagers>();
            if (_instance is null) Log.Error("the template \"" + TemplatePath + "\" holds no ad wrapper");
            RenameInstance();
            return _instance;
        }
    }

    public static string GetTargetName() => nameof(MediationAdsManagers);

    public static void RenameInstance()
    {
        if (_instance.Exists()) _instance.SceneObject.Name = GetTargetName();
    }

    protected override void OnCreate()
    {
        InitMediation();
        FetchIntrstitialAd();
        FetchBannerAd();
    }

    void InitMediation()
    {
        if (inited || (_instance.Exists() && _instance != this))
        {
            Objects.Destroy(SceneObject);
            return;
        }
        inited = true;
        _instance = this;
        Objects.KeepAcrossLoads(SceneObject);
        if (mediationEventsPrefab is not null)
        {
            var dispatcher = Objects.Instantiate(mediationEventsPrefab, Vector3.Zero, Quaternion.Identity);
            dispatcher.Transform.SetParent(Transform, worldPositionStays: false);
        }
        Network.SetClientSideCallbacks(true);
        _ = Network.AdvertisingId;
        Append("engine version: " + Device.Version);
        Append("initialising the ad network");
        Network.Initialise(appKey, [AdUnit.RewardedVideo, AdUnit.Interstitial, AdUnit.Banner]);
        AddListenerEvents();
        if (showDebugLog) Network.SetAdaptersDebug(true);
    }

    /// <summary>Writes a line of the wrapper's own to the log and to its listener.</summary>
    public void Append(string str)
    {
        if (!showDebugLog) return;
        var line = string.Format(CultureInfo.InvariantCulture, "{0}.{1} --> Time:{2}", nameof(MediationAdsManagers), str,
            Clock.RealtimeSinceStartup);
        Log.Info(line);
        additionLogInfo?.Invoke(line);
    }

    public static bool IsRewardAdReady() => Instance is not null && Network.IsRewardedVideoAvailable;

    public static bool IsInterstitialAdReady() => Instance is not null && Network.IsInterstitialReady;

    public void FetchIntrstitialAd()
    {
        Append("Fetch IntrstitialAd");
        Network.LoadInterstitial();
    }

    public void FetchAds()
    {
        FetchIntrstitialAd();
        FetchBannerAd();
    }

    public void ShowInterstitialAds()
    {
        Append("ShowInterstitialAds");
        if (Network.IsInterstitialReady) Network.ShowInterstitial();
        else FetchIntrstitialAd();
    }

    /// <summary>Writes a line of the house ad's; the network has none of its own.</summary>
    public void ShowInterstitialHouseAd() => Append("ShowInterstitialHouseAd");

    /// <summary>Shows a rewarded video when one is available; the callback runs once, on the reward, and replaces any earlier one.</summary>
    public void ShowRewardAd(Action? rewardCallback)
    {
        rewardVideoCompleteCallBack = rewardCallback;
        var available = Network.IsRewardedVideoAvailable;
        Append("ShowRewardVideo : " + Flag(available));
        if (available) Network.ShowRewardedVideo();
    }

    public void CompleteRewardVideo()
    {
        Append("ShowRewardVideo : Complete  ");
        if (rewardVideoCompleteCallBack is not { } callback) return;
        rewardVideoCompleteCallBack = null;
        callback();
    }

    public void validateIntegration()
    {
        Append("validateIntegration");
        Network.ValidateIntegration();
    }

    protected override void OnApplicationPause(bool paused)
    {
        Append("OnApplicationPause : " + Flag(paused));
        Network.OnApplicationPause(paused);
    }

    protected override void OnDestroyed()
    {
        if (_instance == this) RemoveListenerEvents();
    }

    static string Flag(bool value) => value ? "True" : "False";
}
