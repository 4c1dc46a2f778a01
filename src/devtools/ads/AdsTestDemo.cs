using System.Globalization;
using Roadworks.Ads;
using Roadworks.Platform.Services.Ads;
using Roadworks.UI.Components;

namespace Roadworks.DevTools.Ads;

/// <summary>
/// The ad console: a button or a switch for every banner, interstitial and rewarded-video operation of the ad layer,
/// and a live log of the ad wrapper's lines, numbered as they arrive.
/// </summary>
public sealed class AdsTestDemo : SDKComponent
{
    public ScrollableText? console;

    /// <summary>The ad wrapper; taken at start when not set.</summary>
    public MediationAdsManagers? manager;

    public Toggle? mediationDebugLog;
    public Toggle? autoRefetch;
    public Toggle? showHouseadWhileNoAds;

    static SDKManager? Facade => SDKManager.Instance();

    protected override void OnStart()
    {
        if (!manager.Exists()) manager = MediationAdsManagers.Instance;
        if (manager.Exists())
        {
            if (mediationDebugLog.Exists()) mediationDebugLog.SetIsOnWithoutNotify(manager.showDebugLog);
            if (autoRefetch.Exists()) autoRefetch.SetIsOnWithoutNotify(manager.autoRefetchWhileFetchFail);
            manager.additionLogInfo += Append;
        }
        if (showHouseadWhileNoAds.Exists() && Facade is { } facade)
            showHouseadWhileNoAds.SetIsOnWithoutNotify(facade.showHouseAdWhileNoInterstitialAds);
    }

    protected override void OnDisabled()
    {
        if (manager.Exists()) manager.additionLogInfo -= Append;
    }

    public void ToggleAutoFetch(bool flag)
    {
        if (manager.Exists()) manager.autoRefetchWhileFetchFail = flag;
    }

    public void ToggleShowHouseAdsWhileNoInterstitialAd(bool flag)
    {
        if (Facade is { } facade) facade.showHouseAdWhileNoInterstitialAds = flag;
    }

    /// <summary>Switches the wrapper's log and the network's own debug output together.</summary>
    public void ToggleMediationDebug(bool flag)
    {
        if (!manager.Exists() || manager.showDebugLog == flag) return;
        manager.showDebugLog = flag;
        AdMediation.Network.SetAdaptersDebug(flag);
    }

    public void ValidateIntegration() => manager?.validateIntegration();

    /// <summary>Shows the banner with the options it was last loaded with.</summary>
    public void DisplayBanenrWithoutLoad() => Facade?.ShowBannerAd(null);

    public void ShowBannerAd() => Facade?.ShowBannerAd(null);

    /// <summary>Loads the banner with its last options, hidden when asked: a hidden banner is ready to show at once later.</summary>
    public void LoadBannerAd(bool hide) => Facade?.LoadBannerAd(null, hide);

    public void HideBannerAd() => Facade?.HideBannerAd();

    public void DestoryBanner() => Facade?.DestroyBannerAd();

    public void FetchAds() => manager?.FetchAds();

    /// <summary>The network interstitial, or whichever kind is ready when the facade may choose.</summary>
    public void ShowInterstitialAd() => Facade?.ShowInterstitialAds(SDKManager.InterstitialAdsType.InterstitialAd);

    public void ShowInterstitialHouseAd() => Facade?.ShowInterstitialAds(SDKManager.InterstitialAdsType.InterstitialHouseAd);

    public void ShowRewardVideo() => Facade?.WatchRewardAd(this);

    public override void OnRewardAdCompleted() => Append("OnRewardAdCompleted");

    public void Append(string str)
    {
        if (console.Exists()) console.Append(console.messages.Count.ToString(CultureInfo.InvariantCulture) + "--> " + str);
    }
}
