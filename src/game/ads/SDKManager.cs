using System.Globalization;
using Roadworks.Core;

namespace Roadworks.Ads;

/// <summary>
/// The one ad object the game talks to. At its creation it brings up analytics, the ad wrapper and the house adverts
/// in that order. It owns the single interstitial decision, the rewarded-video flow that ends in the asking component's
/// <see cref="SDKComponent.OnRewardAdCompleted"/>, the per-frame choice between the network banner and the house banner,
/// and the more-games, publisher, social and rating links. Kept across scene loads.
/// </summary>
public sealed partial class SDKManager : Component
{
    public const string TemplatePath = nameof(SDKManager);

    /// <summary>The kinds of interstitial the facade can show.</summary>
    public enum InterstitialAdsType
    {
        InterstitialHouseAd = 0,
        InterstitialAd = 1,
        FullScreenInterstitialHouseAd = 2,
    }

    /// <summary>Let the one-argument show pick whichever kind is ready.</summary>
    public bool showHouseAdWhileNoInterstitialAds;

    static SDKManager? instance;
    static bool firstInit = true;

    /// <summary>The component that asked for the current rewarded video; replaced by every request, never cleared.</summary>
    [NotCopied]
    public SDKComponent? rewardResultMessTarget;

    /// <summary>The last started banner screen that wants the house banner in place of the network banner.</summary>
    [NotCopied]
    public SceneObject? specialPromotBannerOptionBanenr;

    /// <summary>The game's cross-promotion: the promotion library's when a promotion server is set, else none.</summary>
    public static IHouseAds houseAds = new NoHouseAds();

    /// <summary>The facade: the registered one, one in the scenes, or, the first time only, a new one.</summary>
    public static SDKManager? Instance()
    {
        if (instance.Exists()) return instance;
        instance = Objects.FindFirst<SDKManager>();
        if (instance.Exists())
        {
            firstInit = false;
            return instance;
        }
        if (!firstInit) return null;
        firstInit = false;
        var made = Engine.Current.Templates.Has(TemplatePath) ? Engine.Current.Templates.Instantiate(TemplatePath) : null;
        made ??= new SceneObject(nameof(SDKManager));
        instance = made.GetComponent<SDKManager>() ?? made.AddComponent<SDKManager>();
        made.Name = nameof(SDKManager);
        return instance;
    }

    /// <summary>The editor's reset, also run when the component is added there: the object takes the manager's name.</summary>
    public void Reset() => Name = nameof(SDKManager);

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            Objects.Destroy(SceneObject);
            return;
        }
        instance = this;
        Objects.KeepAcrossLoads(SceneObject);
        TakeLinkInfos();
        AnalyticsSington.Sington();
        _ = MediationAdsManagers.Instance;
        // Cross-promotion runs only against a promotion server; without one the house adverts stay empty.
        if (AdPolicy.HasPromotionHost)
        {
            houseAds = new PromotionHouseAds();
            _ = Lumeno.LumenoManagers.Instance;
        }
        new SceneObject(nameof(AppVersionAction)).AddComponent<AppVersionAction>();
    }

    protected override void OnFrame() => CheckPromotBannerState(specialPromotBannerOptionBanenr);

    static string Now => Clock.Time.ToString(CultureInfo.InvariantCulture);

    static string Flag(bool value) => value ? "True" : "False";
}
