namespace Roadworks.Platform.Services.Ads;

/// <summary>
/// An ad network as the game's ad wrapper sees it: one interstitial, one banner and rewarded videos. A real network
/// implements this over its own library; <see cref="SampleAdNetwork"/> stands in for one. Loads and shows are asked for
/// here; every outcome comes back later through <see cref="Events"/>, on the main thread.
/// </summary>
public interface IAdNetwork
{
    AdNetworkEvents Events { get; }

    /// <summary>Starts the network with the application's key and the units it will use.</summary>
    void Initialise(string appKey, IReadOnlyList<AdUnit> units);

    /// <summary>Lets rewards be confirmed on the device rather than by the publisher's server.</summary>
    void SetClientSideCallbacks(bool on);

    /// <summary>The identifier the network knows this device by; empty when there is none.</summary>
    string AdvertisingId { get; }

    void SetAdaptersDebug(bool on);

    /// <summary>Checks that the network is set up as it should be and writes what it finds to the log.</summary>
    void ValidateIntegration();

    void OnApplicationPause(bool paused);

    void LoadInterstitial();

    bool IsInterstitialReady { get; }

    void ShowInterstitial();

    bool IsRewardedVideoAvailable { get; }

    void ShowRewardedVideo();

    /// <summary>Loads the one banner; once loaded it shows unless hidden meanwhile.</summary>
    void LoadBanner(AdBannerSize size, AdBannerPosition position);

    void DisplayBanner();

    void HideBanner();

    void DestroyBanner();

    /// <summary>Raises the events that are due; its dispatcher calls it once a frame on the main thread.</summary>
    void DeliverEvents();
}
