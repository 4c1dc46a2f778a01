/*
 * Connects the network's banner, interstitial and rewarded-video events to the wrapper and holds
 * its reaction to each. Most handlers only write a line through Append. The others keep
 * bannerLoaded current, fetch again after a failed load or after an interstitial fails to show or
 * closes, or complete a reward. The add and remove methods mirror each other, so an event added to
 * one belongs in the other as well.
 */
using System.Globalization;
using Roadworks.Platform.Services.Ads;

namespace Roadworks.Ads;

/// <summary>What the wrapper does with each of the network's 22 events; every one is logged first.</summary>
public sealed partial class MediationAdsManagers
{
    /// <summary>
    /// Call once per removal: a second subscription would run each handler twice, so one reward
    /// event would call CompleteRewardVideo twice.
    /// </summary>
    void AddListenerEvents()
    {
        var e = Network.Events;
        e.BannerLoaded += OnBannerLoaded;
        e.BannerLoadFailed += OnBannerLoadFailed;
        e.BannerClicked += OnBannerClicked;
        e.BannerScreenPresented += OnBannerScreenPresented;
        e.BannerScreenDismissed += OnBannerScreenDismissed;
        e.BannerLeftApplication += OnBannerLeftApplication;
        e.InterstitialReady += OnInterstitialReady;
        e.InterstitialShowSucceeded += OnInterstitialShowSucceeded;
        e.InterstitialShowFailed += OnInterstitialShowFailed;
        e.InterstitialClicked += OnInterstitialClicked;
        e.InterstitialLoadFailed += OnInterstitialLoadFailed;
        e.InterstitialOpened += OnInterstitialOpened;
        e.InterstitialClosed += OnInterstitialClosed;
        e.InterstitialRewarded += OnInterstitialRewarded;
        e.RewardedVideoRewarded += OnRewardedVideoRewarded;
        e.RewardedVideoShowFailed += OnRewardedVideoShowFailed;
        e.RewardedVideoClicked += OnRewardedVideoClicked;
        e.RewardedVideoOpened += OnRewardedVideoOpened;
        e.RewardedVideoClosed += OnRewardedVideoClosed;
        e.RewardedVideoAvailabilityChanged += OnRewardedVideoAvailabilityChanged;
        e.RewardedVideoStarted += OnRewardedVideoStarted;
        e.RewardedVideoEnded += OnRewardedVideoEnded;
    }

    /// <summary>
    /// Method groups match by target and method, so no delegates need storing, but it must run on
    /// the instance that subscribed. Removing a handler that is not subscribed does nothing.
    /// </summary>
    void RemoveListenerEvents()
    {
        var e = Network.Events;
        e.BannerLoaded -= OnBannerLoaded;
        e.BannerLoadFailed -= OnBannerLoadFailed;
        e.BannerClicked -= OnBannerClicked;
        e.BannerScreenPresented -= OnBannerScreenPresented;
        e.BannerScreenDismissed -= OnBannerScreenDismissed;
        e.BannerLeftApplication -= OnBannerLeftApplication;
        e.InterstitialReady -= OnInterstitialReady;
        e.InterstitialShowSucceeded -= OnInterstitialShowSucceeded;
        e.InterstitialShowFailed -= OnInterstitialShowFailed;
        e.InterstitialClicked -= OnInterstitialClicked;
        e.InterstitialLoadFailed -= OnInterstitialLoadFailed;
        e.InterstitialOpened -= OnInterstitialOpened;
        e.InterstitialClosed -= OnInterstitialClosed;
        e.InterstitialRewarded -= OnInterstitialRewarded;
        e.RewardedVideoRewarded -= OnRewardedVideoRewarded;
        e.RewardedVideoShowFailed -= OnRewardedVideoShowFailed;
        e.RewardedVideoClicked -= OnRewardedVideoClicked;
        e.RewardedVideoOpened -= OnRewardedVideoOpened;
        e.RewardedVideoClosed -= OnRewardedVideoClosed;
        e.RewardedVideoAvailabilityChanged -= OnRewardedVideoAvailabilityChanged;
        e.RewardedVideoStarted -= OnRewardedVideoStarted;
        e.RewardedVideoEnded -= OnRewardedVideoEnded;
    }

    /// <summary>
    /// Code 7 with description "none" and separator ", code: " gives ", code: 7, description :
    /// none". The invariant culture keeps the number's form independent of the device's language.
    /// </summary>
    static string Failure(AdError error, string separator) =>
        separator + error.Code.ToString(CultureInfo.InvariantCulture) + ", description : " + error.Description;

    void OnBannerLoaded()
    {
        Append("BannerAdLoadedEvent:" + GetOptionsInfo(preBannerShowOptions));
        bannerLoaded = true;
        // A lock may have been taken while the load was under way, so the banner that has just
        // arrived is hidden again.
        if (CheckIsLockBanner()) Network.HideBanner();
    }

    void OnBannerLoadFailed(AdError error)
    {
        Append("BannerAdLoadFailedEvent" + Failure(error, ", code: "));
        // Must come before the refetch: FetchBannerAd returns at once while this flag is true.
        bannerLoaded = false;
        // FetchBannerAd restores the wanted flag, so a retry does not turn an unwanted banner into
        // a wanted one.
        if (autoRefetchWhileFetchFail) FetchBannerAd();
    }

    /// <summary>
    /// This handler and the three after it leave bannerLoaded alone, so a show with the same
    /// options after a click still displays the loaded banner instead of reloading.
    /// </summary>
    void OnBannerClicked() => Append("BannerAdClickedEvent");

    void OnBannerScreenPresented() => Append("BannerAdScreenPresentedEvent");

    void OnBannerScreenDismissed() => Append("BannerAdScreenDismissedEvent");

    void OnBannerLeftApplication() => Append("BannerAdLeftApplicationEvent");

    void OnInterstitialReady() => Append("InterstitialAdReadyEvent");

    void OnInterstitialShowSucceeded() => Append("InterstitialAdShowSucceededEvent");

    void OnInterstitialShowFailed(AdError error)
    {
        Append("InterstitialAdShowFailEvent" + Failure(error, ", code :  "));
        // Fetches whatever autoRefetchWhileFetchFail says; that flag governs failed loads only.
        FetchIntrstitialAd();
    }

    void OnInterstitialClicked() => Append("InterstitialAdClickedEvent");

    void OnInterstitialLoadFailed(AdError error)
    {
        Append("InterstitialAdLoadFailedEvent" + Failure(error, ", code: "));
        // With the flag off, a failed load is not repeated from here; the next fetch comes from
        // another event or caller.
        if (autoRefetchWhileFetchFail) FetchIntrstitialAd();
    }

    void OnInterstitialOpened() => Append("InterstitialAdOpenedEvent");

    void OnInterstitialClosed()
    {
        Append("InterstitialAdClosedEvent");
        // Requests the next interstitial as soon as this one is gone, so that it can load before
        // it is needed.
        FetchIntrstitialAd();
    }

    void OnInterstitialRewarded() => Append("InterstitialAdRewardedEvent");

    void OnRewardedVideoRewarded(AdReward reward)
    {
        Append("RewardedVideoAdRewardedEvent, amount = " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " name = " +
            reward.Name);
        // The reward hangs on this event alone among the handlers here, not on the video's end or
        // close. The amount and name go to the log and are not passed on.
        CompleteRewardVideo();
    }

    /// <summary>
    /// Only logs: unlike a failed interstitial, it starts no new fetch.
    /// </summary>
    void OnRewardedVideoShowFailed(AdError error) => Append("RewardedVideoAdShowFailedEvent" + Failure(error, ", code :  "));

    void OnRewardedVideoClicked(AdReward reward) => Append("RewardedVideoAdClickedEvent, name = " + reward.Name);

    void OnRewardedVideoOpened() => Append("RewardedVideoAdOpenedEvent");

    void OnRewardedVideoClosed() => Append("RewardedVideoAdClosedEvent");

    /// <summary>
    /// The value is logged and not stored, so no field set here tells the current availability.
    /// </summary>
    void OnRewardedVideoAvailabilityChanged(bool available) =>
        Append("RewardedVideoAvailabilityChangedEvent, value = " + Flag(available));

    void OnRewardedVideoStarted() => Append("RewardedVideoAdStartedEvent");

    /// <summary>
    /// Reaching the end completes nothing by itself; without the rewarded event, these handlers
    /// give no reward.
    /// </summary>
    void OnRewardedVideoEnded() => Append("RewardedVideoAdEndedEvent");
}
