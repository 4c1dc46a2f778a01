using Lumeno;
using Roadworks.Platform.Services.Ads;

namespace Roadworks.Ads;

/// <summary>
/// The banners: requests pass to the ad wrapper, and once a frame the facade decides whether the house banner stands in
/// for the network banner.
/// </summary>
public sealed partial class SDKManager
{
    /// <summary>Where the house banner shows: it follows the network banner's edge and size.</summary>
    public static readonly PromotBannerShowOptions promotBannerShowOptions = new();

    public void LoadBannerAd(BannerShowOptions? options, bool hide)
    {
        Log.Info("LoadBannerAd : True --> Hide : " + Flag(hide) + " --> Time :" + Now);
        MediationAdsManagers.Instance?.LoadBanner(options, hide);
    }

    public void ShowBannerAd(BannerShowOptions? options)
    {
        Log.Info("ShowBanner : True--> Time :" + Now);
        MediationAdsManagers.Instance?.ShowBannerAd(options);
    }

    public void HideBannerAd()
    {
        Log.Info("HideBannerAd : --> Time :" + Now);
        MediationAdsManagers.Instance?.HideBannerAd();
    }

    public void DestroyBannerAd()
    {
        Log.Info("DestroyBannerAd : --> Time :" + Now);
        MediationAdsManagers.Instance?.DestroyBannerAd();
    }

    public bool IsBannerAdReady(BannerShowOptions options) => MediationAdsManagers.IsBannerAdReady(options);

    public bool IsBannerAdReady() => MediationAdsManagers.IsBannerAdReady();

    public void AddSpecialPromotBannerOptionComponent(SDKBannerAdComponent target)
    {
        LogSpecial("AddSpecialPromotBannerOption ", target);
        if (target.promotBannerOption == SDKBannerAdComponent.PromotBannerOption.ForcePromotBanner)
            specialPromotBannerOptionBanenr = target.SceneObject;
    }

    public void RemoveSpecialPromotBannerOptionComponent(SDKBannerAdComponent target)
    {
        LogSpecial("RemoveSpecialPromotBannerOption ", target);
        if (specialPromotBannerOptionBanenr is null || specialPromotBannerOptionBanenr != target.SceneObject) return;
        UnLockBanner(specialPromotBannerOptionBanenr);
        specialPromotBannerOptionBanenr = null;
    }

    void LogSpecial(string head, SDKBannerAdComponent target) =>
        Log.Info(head + target.promotBannerOption + " --> Pre Special" +
            (specialPromotBannerOptionBanenr.Exists() ? specialPromotBannerOptionBanenr.Name : " null") + " --> Time " + Now);

    /// <summary>Hides and locks the network banner for this object, and hides the house banner.</summary>
    public static void LockBanner(SceneObject? item)
    {
        MediationAdsManagers.LockBanner(item);
        houseAds.HideBanner();
    }

    public static void UnLockBanner(SceneObject? item) => MediationAdsManagers.UnLockBanner(item);

    /// <summary>
    /// Once a frame: with no banner screen open neither banner shows; while the network banner loads the house banner
    /// stands in; once it is loaded, a screen that forces the house banner gets it whenever it is ready, unless some
    /// other object keeps banners off the screen.
    /// </summary>
    public static void CheckPromotBannerState(SceneObject? specialitem)
    {
        if (!MediationAdsManagers.IsWantShowShowBanner())
        {
            HidePromotBanner();
            return;
        }
        if (!MediationAdsManagers.IsWaitingLoadingBanner())
        {
            if (!specialitem.Exists())
            {
                HidePromotBanner();
                return;
            }
            if (!houseAds.BannerReady)
            {
                UnLockBanner(specialitem);
                HidePromotBanner();
                return;
            }
            if (!MediationAdsManagers.HasLockByItems()) LockBanner(specialitem);
            else if (!MediationAdsManagers.IsWaitingBySpecialItem(specialitem))
            {
                HidePromotBanner();
                return;
            }
        }
        var unchanged = CheckBannerOptions(MediationAdsManagers.preBannerPosition, MediationAdsManagers.preBannerSize,
            promotBannerShowOptions);
        if ((!unchanged || !houseAds.BannerShowing) && houseAds.BannerReady) houseAds.ShowBanner(promotBannerShowOptions);
    }

    static void HidePromotBanner()
    {
        if (houseAds.BannerShowing) houseAds.HideBanner();
    }

    /// <summary>Copies the network banner's edge and size into the house banner's options; true when nothing changed.</summary>
    public static bool CheckBannerOptions(AdBannerPosition position, PromotBannerType size, PromotBannerShowOptions options)
    {
        var unchanged = true;
        var edge = position == AdBannerPosition.Top ? PromotBannerPosition.Top : PromotBannerPosition.Botton;
        if (options.Position != edge)
        {
            options.Position = edge;
            unchanged = false;
        }
        if (options.Size != size)
        {
            options.Size = size;
            unchanged = false;
        }
        return unchanged;
    }
}
