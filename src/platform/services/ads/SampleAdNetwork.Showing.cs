namespace Roadworks.Platform.Services.Ads;

/// <summary>The full-screen adverts: shown over everything, the application paused behind them.</summary>
public sealed partial class SampleAdNetwork
{
    public void ShowInterstitial()
    {
        if (Showing is not null) return;
        if (!IsInterstitialReady)
        {
            Events.RaiseInterstitialShowFailed(AdError.NotReady);
            return;
        }
        IsInterstitialReady = false;
        if (TakeScripted(showFailures, AdUnit.Interstitial, out var error))
        {
            Events.RaiseInterstitialShowFailed(error);
            return;
        }
        Open(AdUnit.Interstitial);
        Events.RaiseInterstitialOpened();
        Events.RaiseInterstitialShowSucceeded();
    }

    public void ShowRewardedVideo()
    {
        if (Showing is not null) return;
        if (!IsRewardedVideoAvailable)
        {
            Events.RaiseRewardedVideoShowFailed(AdError.NotReady);
            return;
        }
        IsRewardedVideoAvailable = false;
        Events.RaiseRewardedVideoAvailabilityChanged(false);
        if (TakeScripted(showFailures, AdUnit.RewardedVideo, out var error))
        {
            Events.RaiseRewardedVideoShowFailed(error);
            LoadRewardedVideo();
            return;
        }
        paid = false;
        Open(AdUnit.RewardedVideo);
        Events.RaiseRewardedVideoOpened();
        Events.RaiseRewardedVideoStarted();
    }

    /// <summary>Seconds the rewarded video still has to run before it pays; 0 once it has.</summary>
    public double RewardSecondsLeft => Showing == AdUnit.RewardedVideo ? Math.Max(0, RewardSeconds - (Now - shownAt)) : 0;

    void WatchRewardedVideo(double now)
    {
        Views?.UpdateFullScreen(RewardSecondsLeft);
        if (paid || now - shownAt < RewardSeconds) return;
        paid = true;
        Events.RaiseRewardedVideoEnded();
        Events.RaiseRewardedVideoRewarded(Reward);
    }

    /// <summary>The player closes the full-screen advert; a rewarded video closed before its end pays nothing.</summary>
    public void CloseAd()
    {
        if (Showing is not { } unit) return;
        Showing = null;
        Views?.HideFullScreen();
        SetPaused(false);
        if (unit == AdUnit.Interstitial) Events.RaiseInterstitialClosed();
        else
        {
            Events.RaiseRewardedVideoClosed();
            LoadRewardedVideo();
        }
    }

    /// <summary>The player taps the advert itself; a sample advert leads nowhere.</summary>
    public void ClickAd()
    {
        if (Showing == AdUnit.Interstitial) Events.RaiseInterstitialClicked();
        else if (Showing == AdUnit.RewardedVideo) Events.RaiseRewardedVideoClicked(Reward);
        else if (BannerOnScreen) Events.RaiseBannerClicked();
    }

    void Open(AdUnit unit)
    {
        Showing = unit;
        shownAt = Now;
        SetPaused(true);
        Views?.ShowFullScreen(unit, this);
        if (unit == AdUnit.RewardedVideo) Views?.UpdateFullScreen(RewardSeconds);
    }

    /// <summary>As a phone does for an advert's own screen: game time stops, sound stops, held keys let go.</summary>
    void SetPaused(bool paused)
    {
        engine.Clock.Suspended = paused;
        engine.Audio.Paused = paused;
        if (paused) engine.Input.ReleaseAll();
        engine.SetApplicationPaused(paused);
    }

    void DrawBanner()
    {
        var show = BannerOnScreen;
        if (show == bannerDrawn) return;
        bannerDrawn = show;
        if (show) Views?.ShowBanner(BannerPosition, BannerSize, this);
        else Views?.HideBanner();
    }
}
