/*
 * Asks SDKManager each frame which of three interstitial kinds are ready and swaps two lists of
 * objects to match. The lists are set once at the start and afterwards only when the detected
 * state differs from the one last applied. A click hands the facade the same type and auto flag
 * that detection uses.
 */
namespace Roadworks.Ads;

/// <summary>A button that shows whether an interstitial is ready and shows one when clicked.</summary>
public sealed class InterstitialAdStateButton : Component
{
    public bool adStateFlag;
    /// <summary>
    /// The state last applied to the lists, against which CheckAdState compares.
    /// </summary>
    public bool preAdStateFalg = true;
    public SDKManager.InterstitialAdsType adType = SDKManager.InterstitialAdsType.InterstitialHouseAd;

    /// <summary>Count any ready kind as ready, and let the facade pick the kind on click.</summary>
    public bool autoDetectAdStateAndChangeType = true;

    public bool isInterstitialAdReadyFlag;
    public bool isInterstitialHouseAdReadyFlag;
    public bool isFullScreenInterstitialHouseAdReadyFlag;
    public List<SceneObject?> availableStateItems = [];
    public List<SceneObject?> noAvailableStateItems = [];

    protected override void OnStart() => SetAdState(DetectAdState());

    protected override void OnFrame() => CheckAdState();

    public void CheckAdState()
    {
        adStateFlag = DetectAdState();
        if (adStateFlag != preAdStateFalg) SetAdState(adStateFlag);
    }

    /// <summary>
    /// Refreshes all three flags even when one decides the result; with no facade each of them is
    /// false.
    /// </summary>
    public bool DetectAdState()
    {
        var facade = SDKManager.Instance();
        isInterstitialAdReadyFlag = facade?.IsInterstitialAdReady() ?? false;
        isInterstitialHouseAdReadyFlag = facade?.IsInterstitialHouseAdReady() ?? false;
        isFullScreenInterstitialHouseAdReadyFlag = facade?.IsFullScreenInterstitialHouseAdReady() ?? false;
        // With adType set to the house ad and only the network's interstitial ready, this returns
        // true, while the switch below would give false.
        if (autoDetectAdStateAndChangeType)
            return isInterstitialAdReadyFlag || isInterstitialHouseAdReadyFlag || isFullScreenInterstitialHouseAdReadyFlag;
        return adType switch
        {
            SDKManager.InterstitialAdsType.InterstitialHouseAd => isInterstitialHouseAdReadyFlag,
            SDKManager.InterstitialAdsType.InterstitialAd => isInterstitialAdReadyFlag,
            SDKManager.InterstitialAdsType.FullScreenInterstitialHouseAd => isFullScreenInterstitialHouseAdReadyFlag,
            _ => false,
        };
    }

    public void SetAdState() => SetAdState(adStateFlag);

    public void SetAdState(bool flag)
    {
        // Both fields move together so that the next check compares with what is on screen. A
        // state of true forced from outside while nothing is ready lasts until the next
        // CheckAdState, which detects false and swaps the lists back.
        preAdStateFalg = adStateFlag = flag;
        ToggleActive(availableStateItems, flag);
        ToggleActive(noAvailableStateItems, !flag);
    }

    public void ShowInterstitialAds() => SDKManager.Instance()?.ShowInterstitialAds(adType, autoDetectAdStateAndChangeType);

    public static void ToggleActive(List<SceneObject?> items, bool flag) => Core.UnlockTypePanel.ToggleOjectActive(items, flag);
}
