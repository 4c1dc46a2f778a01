using System.Globalization;

namespace Roadworks.Ads;

/// <summary>The one interstitial decision, and showing one kind of interstitial.</summary>
public sealed partial class SDKManager
{
    /// <summary>
    /// Shows the first thing ready of: the network interstitial, the more-games page (unless ignored), the house
    /// interstitial, the full-screen house interstitial, and, when allowed, a rewarded video in place of an interstitial.
    /// With nothing ready it shows nothing, at once. Each showing is counted under the menu's name when it has one.
    /// </summary>
    public static void ShowInterstitialAdByCheckAllAdTypes(bool ignoreMoreGameList, string menuAnalyticsName,
        bool allowUseRewardAdForInterstitial)
    {
        var facade = Instance();
        if (facade is null) return;
        if (facade.IsInterstitialAdReady())
        {
            AnalyticsEvent.LogEventCount(menuAnalyticsName, "interstitial popup times {0}");
            facade.ShowInterstitialAds(InterstitialAdsType.InterstitialAd, false);
        }
        else if (!ignoreMoreGameList && houseAds.MoreGamesPageReady)
        {
            AnalyticsEvent.LogEventCount(menuAnalyticsName, "house-ad page popup times {0}");
            houseAds.ShowMoreGamesPageNow();
        }
        else if (facade.IsInterstitialHouseAdReady())
        {
            AnalyticsEvent.LogEventCount(menuAnalyticsName, "house interstitial popup times {0}");
            facade.ShowInterstitialAds(InterstitialAdsType.InterstitialHouseAd, false);
        }
        else if (facade.IsFullScreenInterstitialHouseAdReady())
        {
            AnalyticsEvent.LogEventCount(menuAnalyticsName, "house interstitial popup times {0}");
            facade.ShowInterstitialAds(InterstitialAdsType.FullScreenInterstitialHouseAd, false);
        }
        else if (allowUseRewardAdForInterstitial && facade.IsRewardAdReady())
        {
            AnalyticsEvent.LogEventCount(menuAnalyticsName, "reward interstitial popup times {0}");
            facade.WatchRewardAd(null);
        }
    }

    public void ShowInterstitialAds(InterstitialAdsType adType) => ShowInterstitialAds(adType, showHouseAdWhileNoInterstitialAds);

    public void ShowInterstitialAds(InterstitialAdsType adType, bool autoDetectAdStateAndChangeType)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "ShowInterstitialAds : {0} --> ad type :{1}, interstital Ad State: {2}, autoDetectAdStateAndChangeType:{3}, --> Time : {4}",
            "True", adType, Flag(IsInterstitialAdReady()), Flag(autoDetectAdStateAndChangeType), Now));
        if (autoDetectAdStateAndChangeType) adType = DetectTargetAdType(adType);
        switch (adType)
        {
            case InterstitialAdsType.InterstitialAd:
                MediationAdsManagers.Instance?.ShowInterstitialAds();
                break;
            case InterstitialAdsType.InterstitialHouseAd when houseAds.Enabled:
                houseAds.ShowInterstitial();
                break;
            case InterstitialAdsType.FullScreenInterstitialHouseAd when houseAds.Enabled:
                houseAds.ShowFullScreenInterstitial();
                break;
        }
    }

    /// <summary>
    /// The requested kind when it is ready, else the next ready kind in its order; between the two house kinds a coin
    /// (51 of 100 draws) may swap one for the other when the other is ready too.
    /// </summary>
    public InterstitialAdsType DetectTargetAdType(InterstitialAdsType sourceAdType)
    {
        bool n = IsInterstitialAdReady(), h = IsInterstitialHouseAdReady(), f = IsFullScreenInterstitialHouseAdReady();
        var target = sourceAdType switch
        {
            InterstitialAdsType.InterstitialAd => n ? sourceAdType : h ? InterstitialAdsType.InterstitialHouseAd
                : f ? InterstitialAdsType.FullScreenInterstitialHouseAd : sourceAdType,
            InterstitialAdsType.InterstitialHouseAd => h ? sourceAdType : f ? InterstitialAdsType.FullScreenInterstitialHouseAd
                : n ? InterstitialAdsType.InterstitialAd : sourceAdType,
            _ => f ? sourceAdType : h ? InterstitialAdsType.InterstitialHouseAd : n ? InterstitialAdsType.InterstitialAd : sourceAdType,
        };
        if (target != InterstitialAdsType.InterstitialAd && RandomNumbers.Range(0, 100) <= 50)
        {
            if (target == InterstitialAdsType.FullScreenInterstitialHouseAd && h) target = InterstitialAdsType.InterstitialHouseAd;
            else if (target == InterstitialAdsType.InterstitialHouseAd && f) target = InterstitialAdsType.FullScreenInterstitialHouseAd;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "DetectTargetAdType: Ad State {0}, {1}, {2}, SourceType{3}, TargetType {4} -- -> Time : {5}", Flag(n), Flag(h), Flag(f),
            sourceAdType, target, Now));
        return target;
    }

    public bool IsInterstitialAdReady() => MediationAdsManagers.IsInterstitialAdReady();

    public bool IsInterstitialHouseAdReady() => houseAds.InterstitialReady;

    public bool IsFullScreenInterstitialHouseAdReady() => houseAds.FullScreenInterstitialReady;

    public bool IsRewardAdReady() => MediationAdsManagers.IsRewardAdReady();

    /// <summary>The game has no preloaded house-ad picture.</summary>
    public static bool GetPreLoadInterstitialAdsInfo(out Sprite? sprite, out string link)
    {
        sprite = null;
        link = "";
        return false;
    }

    /// <summary>Asks for a rewarded video for <paramref name="target"/>, whose <see cref="SDKComponent.OnRewardAdCompleted"/> runs if it pays.</summary>
    public void WatchRewardAd(SDKComponent? target)
    {
        rewardResultMessTarget = target;
        MediationAdsManagers.Instance?.ShowRewardAd(WatchRewardAdComplete);
    }

    public void WatchRewardAdComplete()
    {
        if (rewardResultMessTarget.Exists()) rewardResultMessTarget.OnRewardAdCompleted();
        else Log.Error("Null Error rewardResultMessTarget" + Now);
    }
}
