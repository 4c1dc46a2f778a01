/*
 * Carries an ad network's outcomes to whoever subscribes. Each internal method passes its event's
 * name and current delegate to one of two private helpers, which report the name on Raised and
 * then call the event's own handlers. Nothing is queued here: handlers run inside the raising
 * call, so the network decides the moment and the order. Code outside the assembly can subscribe
 * but cannot raise.
 */
namespace Roadworks.Platform.Services.Ads;

/// <summary>
/// The 22 things an ad network reports. Each is raised on the main thread, between a frame's hooks, by the network's
/// dispatcher (<see cref="AdEventDispatcher"/>), so that a handler may touch any game object.
/// </summary>
public sealed class AdNetworkEvents
{
    public event Action? BannerLoaded;
    public event Action<AdError>? BannerLoadFailed;
    public event Action? BannerClicked;
    public event Action? BannerScreenPresented;
    public event Action? BannerScreenDismissed;
    public event Action? BannerLeftApplication;
    public event Action? InterstitialReady;
    public event Action? InterstitialShowSucceeded;
    public event Action<AdError>? InterstitialShowFailed;
    public event Action? InterstitialClicked;
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action? InterstitialRewarded;
    /// <summary>
    /// The sample network raises this once per showing, just after RewardedVideoEnded and before
    /// RewardedVideoClosed; a video closed before its end skips it, so grant the reward here and
    /// not on closing.
    /// </summary>
    public event Action<AdReward>? RewardedVideoRewarded;
    public event Action<AdError>? RewardedVideoShowFailed;
    /// <summary>
    /// Carries the reward on offer but is no payment: the sample network raises it on a tap even
    /// while the video is still running.
    /// </summary>
    public event Action<AdReward>? RewardedVideoClicked;
    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoClosed;
    /// <summary>
    /// The same value can arrive twice running: in the sample network a show raises false, and if
    /// the reload then fails it raises false again.
    /// </summary>
    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action? RewardedVideoStarted;
    public event Action? RewardedVideoEnded;

    /// <summary>Names of the events, for a log or a test: every event raised, in order.</summary>
    public event Action<string>? Raised;

    internal void RaiseBannerLoaded() => Raise(nameof(BannerLoaded), BannerLoaded);
    /// <summary>
    /// Matches Action&lt;AdError&gt;, so the sample network's LoadBanner hands this method over
    /// directly as its failure callback.
    /// </summary>
    internal void RaiseBannerLoadFailed(AdError e) => Raise(nameof(BannerLoadFailed), BannerLoadFailed, e);
    internal void RaiseBannerClicked() => Raise(nameof(BannerClicked), BannerClicked);
    internal void RaiseBannerScreenPresented() => Raise(nameof(BannerScreenPresented), BannerScreenPresented);
    internal void RaiseBannerScreenDismissed() => Raise(nameof(BannerScreenDismissed), BannerScreenDismissed);
    internal void RaiseBannerLeftApplication() => Raise(nameof(BannerLeftApplication), BannerLeftApplication);
    internal void RaiseInterstitialReady() => Raise(nameof(InterstitialReady), InterstitialReady);
    internal void RaiseInterstitialShowSucceeded() => Raise(nameof(InterstitialShowSucceeded), InterstitialShowSucceeded);
    internal void RaiseInterstitialShowFailed(AdError e) => Raise(nameof(InterstitialShowFailed), InterstitialShowFailed, e);
    internal void RaiseInterstitialClicked() => Raise(nameof(InterstitialClicked), InterstitialClicked);
    internal void RaiseInterstitialLoadFailed(AdError e) => Raise(nameof(InterstitialLoadFailed), InterstitialLoadFailed, e);
    internal void RaiseInterstitialOpened() => Raise(nameof(InterstitialOpened), InterstitialOpened);
    internal void RaiseInterstitialClosed() => Raise(nameof(InterstitialClosed), InterstitialClosed);
    internal void RaiseInterstitialRewarded() => Raise(nameof(InterstitialRewarded), InterstitialRewarded);
    internal void RaiseRewardedVideoRewarded(AdReward r) => Raise(nameof(RewardedVideoRewarded), RewardedVideoRewarded, r);
    internal void RaiseRewardedVideoShowFailed(AdError e) => Raise(nameof(RewardedVideoShowFailed), RewardedVideoShowFailed, e);
    internal void RaiseRewardedVideoClicked(AdReward r) => Raise(nameof(RewardedVideoClicked), RewardedVideoClicked, r);
    internal void RaiseRewardedVideoOpened() => Raise(nameof(RewardedVideoOpened), RewardedVideoOpened);
    internal void RaiseRewardedVideoClosed() => Raise(nameof(RewardedVideoClosed), RewardedVideoClosed);
    internal void RaiseRewardedVideoAvailabilityChanged(bool available) =>
        Raise(nameof(RewardedVideoAvailabilityChanged), RewardedVideoAvailabilityChanged, available);
    internal void RaiseRewardedVideoStarted() => Raise(nameof(RewardedVideoStarted), RewardedVideoStarted);
    internal void RaiseRewardedVideoEnded() => Raise(nameof(RewardedVideoEnded), RewardedVideoEnded);

    /// <summary>
    /// The delegate was read before this call, so a handler that a Raised listener adds now misses
    /// this occurrence. With no handlers the name is still reported.
    /// </summary>
    void Raise(string name, Action? handlers)
    {
        Raised?.Invoke(name);
        handlers?.Invoke();
    }

    /// <summary>
    /// T follows from the event: AdError for failures, AdReward for rewards and clicks, bool for
    /// availability. Raised gets only the name, not the value.
    /// </summary>
    void Raise<T>(string name, Action<T>? handlers, T value)
    {
        // An exception from a Raised listener leaves here before the event's own handlers run.
        Raised?.Invoke(name);
        handlers?.Invoke(value);
    }
}
