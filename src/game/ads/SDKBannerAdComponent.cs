namespace Roadworks.Ads;

/// <summary>Marks a screen that wants the network banner while it is shown, and can ask for the house banner in its place.</summary>
public sealed class SDKBannerAdComponent : SDKComponent
{
    public enum PromotBannerOption
    {
        None = 0,

        /// <summary>The house banner replaces the network banner on this screen whenever it is ready.</summary>
        ForcePromotBanner = 1,
    }

    /// <summary>Closing destroys the banner and preloads a hidden one, instead of only hiding it.</summary>
    public bool destroyToClose;

    public PromotBannerOption promotBannerOption = PromotBannerOption.None;

    public BannerShowOptions ShowOption = new();

    /// <summary>Some banner screen has asked for a banner since launch.</summary>
    public static bool hasInitBanner;

    public bool isBannerAdReadyFlag => SDKManager.Instance()?.IsBannerAdReady(ShowOption) ?? false;

    protected override void OnStart() => LoadBannerAd();

    protected override void OnDisabled() => CloseBanner();

    public void LoadBannerAd()
    {
        if (SDKManager.Instance() is not { } facade) return;
        if (hasInitBanner && isBannerAdReadyFlag) facade.ShowBannerAd(ShowOption);
        else
        {
            hasInitBanner = true;
            facade.LoadBannerAd(ShowOption, false);
        }
        facade.AddSpecialPromotBannerOptionComponent(this);
    }

    public void CloseBanner()
    {
        if (SDKManager.Instance() is not { } facade) return;
        if (destroyToClose)
        {
            facade.DestroyBannerAd();
            facade.LoadBannerAd(ShowOption, true);
        }
        else facade.HideBannerAd();
        facade.RemoveSpecialPromotBannerOptionComponent(this);
    }
}
