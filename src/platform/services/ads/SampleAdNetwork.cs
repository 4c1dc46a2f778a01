using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Services.Ads;

/// <summary>
/// An ad network of our own that sends nothing anywhere: it "loads" adverts on a timer and shows plainly labelled
/// sample ones. What it fills follows the <c>ads</c> setting: <see cref="AdsSetting.None"/> nothing,
/// <see cref="AdsSetting.Rewarded"/> only rewarded videos, <see cref="AdsSetting.All"/> everything. A load it cannot
/// fill fails only after <see cref="NoFillSeconds"/>, as a real network's does, so a wrapper that retries at once costs
/// nothing. A full-screen advert pauses the application until it is closed, as a phone does. Tests script failures with
/// <see cref="ScriptLoadFailure"/> and <see cref="ScriptShowFailure"/> and act as the player with <see cref="CloseAd"/>.
/// </summary>
public sealed partial class SampleAdNetwork : IAdNetwork
{
    /// <summary>What a rewarded video pays.</summary>
    public static readonly AdReward Reward = new("Reward", 1);

    readonly Engine engine;
    readonly List<(double due, int generation, Action action)> timers = [];
    readonly Dictionary<AdUnit, Queue<AdError>> loadFailures = [];
    readonly Dictionary<AdUnit, Queue<AdError>> showFailures = [];
    bool initialised;
    bool interstitialLoading;
    bool rewardedLoading;
    int bannerGeneration;

    public SampleAdNetwork(Engine engine)
    {
        this.engine = engine;
        Fill = engine.Settings.Ads;
    }

    public AdNetworkEvents Events { get; } = new();

    /// <summary>Which kinds of advert this network fills.</summary>
    public AdsSetting Fill { get; set; }

    /// <summary>Seconds a load takes when there is an advert to give.</summary>
    public double LoadSeconds { get; set; } = 1.5;

    /// <summary>Seconds before a load with nothing to give reports so.</summary>
    public double NoFillSeconds { get; set; } = 30;

    /// <summary>Seconds a rewarded video runs before it pays.</summary>
    public double RewardSeconds { get; set; } = 5;

    /// <summary>Where the sample adverts are drawn; none on a host without a screen.</summary>
    public ISampleAdViews? Views { get; set; }

    public string AdvertisingId => "";

    public bool IsInterstitialReady { get; private set; }

    public bool IsRewardedVideoAvailable { get; private set; }

    /// <summary>The full-screen advert on screen, if any.</summary>
    public AdUnit? Showing { get; private set; }

    /// <summary>A banner is loaded and not hidden (it is covered, not removed, while a full-screen advert shows).</summary>
    public bool BannerOnScreen => BannerLoaded && bannerVisible;

    public bool BannerLoaded { get; private set; }

    public AdBannerPosition BannerPosition { get; private set; } = AdBannerPosition.Top;

    public AdBannerSize BannerSize { get; private set; }

    /// <summary>How many loads of each kind were asked for.</summary>
    public Dictionary<AdUnit, int> LoadRequests { get; } = new() { [AdUnit.Interstitial] = 0, [AdUnit.Banner] = 0, [AdUnit.RewardedVideo] = 0 };

    bool bannerVisible;
    double shownAt;
    bool paid;
    bool bannerDrawn;

    double Now => engine.Clock.RealtimeSinceStartup;

    bool Fills(AdUnit unit) => Fill == AdsSetting.All || (Fill == AdsSetting.Rewarded && unit == AdUnit.RewardedVideo);

    /// <summary>The next load of that kind fails, after the usual load time, with this error.</summary>
    public void ScriptLoadFailure(AdUnit unit, AdError error) => Queue(loadFailures, unit).Enqueue(error);

    /// <summary>The next show of that kind fails with this error.</summary>
    public void ScriptShowFailure(AdUnit unit, AdError error) => Queue(showFailures, unit).Enqueue(error);

    static Queue<AdError> Queue(Dictionary<AdUnit, Queue<AdError>> table, AdUnit unit) =>
        table.TryGetValue(unit, out var q) ? q : table[unit] = new Queue<AdError>();

    static bool TakeScripted(Dictionary<AdUnit, Queue<AdError>> table, AdUnit unit, out AdError error)
    {
        error = default;
        return table.TryGetValue(unit, out var q) && q.TryDequeue(out error);
    }

    public void Initialise(string appKey, IReadOnlyList<AdUnit> units)
    {
        // The key identifies the publisher to a real network; this one has no one to tell.
        _ = appKey;
        if (initialised) return;
        initialised = true;
        engine.Log.Info("sample ad network: started with " + string.Join(", ", units) + "; fills " + Fill);
        if (units.Contains(AdUnit.RewardedVideo)) LoadRewardedVideo();
    }

    public void SetClientSideCallbacks(bool on) { }

    public void SetAdaptersDebug(bool on) { }

    public void ValidateIntegration() =>
        engine.Log.Info("sample ad network: integration is complete; no third-party adapters are needed");

    public void OnApplicationPause(bool paused) { }

    public void LoadInterstitial()
    {
        LoadRequests[AdUnit.Interstitial]++;
        if (interstitialLoading || IsInterstitialReady) return;
        interstitialLoading = true;
        Load(AdUnit.Interstitial, 0, () =>
        {
            interstitialLoading = false;
            IsInterstitialReady = true;
            Events.RaiseInterstitialReady();
        }, e =>
        {
            interstitialLoading = false;
            Events.RaiseInterstitialLoadFailed(e);
        });
    }

    /// <summary>Rewarded videos load by themselves, at start and after each one is shown; only the availability is told.</summary>
    void LoadRewardedVideo()
    {
        LoadRequests[AdUnit.RewardedVideo]++;
        if (rewardedLoading) return;
        rewardedLoading = true;
        Load(AdUnit.RewardedVideo, 0, () =>
        {
            rewardedLoading = false;
            IsRewardedVideoAvailable = true;
            Events.RaiseRewardedVideoAvailabilityChanged(true);
        }, _ =>
        {
            rewardedLoading = false;
            Events.RaiseRewardedVideoAvailabilityChanged(false);
            // A real network keeps trying on its own; so does this one, at the pace of its failures.
            LoadRewardedVideo();
        });
    }

    public void LoadBanner(AdBannerSize size, AdBannerPosition position)
    {
        LoadRequests[AdUnit.Banner]++;
        var generation = ++bannerGeneration;
        (BannerSize, BannerPosition) = (size, position);
        BannerLoaded = false;
        bannerVisible = true;
        Load(AdUnit.Banner, generation, () =>
        {
            BannerLoaded = true;
            Events.RaiseBannerLoaded();
        }, Events.RaiseBannerLoadFailed);
    }

    void Load(AdUnit unit, int generation, Action loaded, Action<AdError> failed)
    {
        if (TakeScripted(loadFailures, unit, out var error)) After(LoadSeconds, generation, () => failed(error));
        else if (Fills(unit)) After(LoadSeconds, generation, loaded);
        else After(NoFillSeconds, generation, () => failed(AdError.NoFill));
    }

    void After(double seconds, int generation, Action action) => timers.Add((Now + seconds, generation, action));

    public void DisplayBanner() => bannerVisible = true;

    public void HideBanner() => bannerVisible = false;

    public void DestroyBanner()
    {
        bannerGeneration++;
        BannerLoaded = false;
        bannerVisible = false;
    }

    public void DeliverEvents()
    {
        var now = Now;
        for (var i = 0; i < timers.Count; i++)
        {
            var (due, generation, action) = timers[i];
            if (due > now) continue;
            timers.RemoveAt(i--);
            // A banner load overtaken by a newer load or a destroy reports nothing.
            if (generation != 0 && generation != bannerGeneration) continue;
            action();
        }
        if (Showing == AdUnit.RewardedVideo) WatchRewardedVideo(now);
        DrawBanner();
    }
}
