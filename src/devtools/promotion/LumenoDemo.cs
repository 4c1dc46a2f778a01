using Roadworks.Ads;
using Roadworks.Platform.Services.Ads;
using Roadworks.Promotion.App;
using Roadworks.UI.Components;

namespace Lumeno;

/// <summary>
/// Drives the promotion library by hand: drop-downs choose the store platform and the bundle id the manager reports
/// (each choice starts the manager afresh against the server) and the banner's size and edge; a switch drops installed
/// games; buttons wait for and show the more-games page, show and hide the banner, ask for the house interstitial and
/// open a typed address.
/// </summary>
public sealed class LumenoDemo : Component
{
    /// <summary>The first part of the address to open, such as a mail scheme.</summary>
    public TextField? startHead;

    /// <summary>The rest of the address, such as a mail address.</summary>
    public TextField? targetEmail;

    public DropDownItem? bundleDrowDown;

    /// <summary>A bundle id to add to the bundle drop-down.</summary>
    public TextField? bundleInput;

    public DropDownItem? platform;

    [NotCopied]
    public LumenoManagers? manager;

    public DropDownItem? bannerType;
    public DropDownItem? bannerPosition;

    /// <summary>The banner screen whose options the banner drop-downs edit.</summary>
    public SDKBannerAdComponent? bannerAdItem;

    public Toggle? CullInstallFlagToggle;

    protected override void OnStart()
    {
        manager = LumenoManagers.Instance;
        var self = this;
        // A second on real time, so the manager has started before its values fill the controls.
        Tweening.DelayedCall(1f, () =>
        {
            if (self.Exists()) self.InitItems();
        }, unscaled: true);
    }

    public void InitItems()
    {
        if (platform.Exists() && manager.Exists())
        {
            platform.Init(manager.platform);
            platform.ValueChangeEvent.AddListener(ChangePlatform);
        }
        if (bundleDrowDown.Exists() && manager.Exists())
        {
            bundleDrowDown.Init(manager.bundle);
            bundleDrowDown.ValueChangeEvent.AddListener(ChangeBundle);
        }
        if (bannerType.Exists() && bannerAdItem.Exists())
        {
            bannerType.Init(bannerAdItem.ShowOption.Size);
            bannerType.ValueChangeEvent.AddListener(ChangeBannerType);
        }
        if (bannerPosition.Exists() && bannerAdItem.Exists())
        {
            bannerPosition.Init(bannerAdItem.ShowOption.Position);
            bannerPosition.ValueChangeEvent.AddListener(ChangeBannerPosition);
        }
        if (CullInstallFlagToggle.Exists() && manager.Exists())
        {
            CullInstallFlagToggle.SetIsOnWithoutNotify(manager.cullInstalledGames);
            CullInstallFlagToggle.onValueChanged.AddListener(manager.SetCullInstallFlag);
        }
    }

    public void MoreGamesList_InitWithCheckTimeout()
    {
        var page = PromotMoreGamesList.Instance;
        if (page is null) PromotDebug.LogError("Null Promot MoreGames List", SceneObject);
        PromotDebug.LogError("MoreGamesList_InitWithCheckTimeout", SceneObject);
        page?.InitWithCheckTimeout(page.defaultMaxTimeout);
    }

    public void MoreGameList_ShowWithDelay()
    {
        MoreGamesList_InitWithCheckTimeout();
        MoreGameList_ShowAndCheck(false);
    }

    /// <summary>Shows the page when ready; with <paramref name="forceTimeOut"/> a page that is not ready fails at once.</summary>
    public void MoreGameList_ShowAndCheck(bool forceTimeOut)
    {
        var page = PromotMoreGamesList.Instance;
        if (page is null) PromotDebug.LogError("Null Promot MoreGames List", SceneObject);
        PromotDebug.LogError("MoreGameList_ShowAndCheck,  forceTimeOut" + Flag(forceTimeOut), SceneObject);
        var header = "Show MoreGameList With forceTimeOut:" + Flag(forceTimeOut);
        page?.ShowAndCheck(() => ShowTip(header + " Success"), () => ShowTip(header + " Fail"), forceTimeOut);
    }

    public void ShowTip(string text) => MessageBox.ShowTip(text, "OK", () => MessageBox.Instance?.CloseMessageBox());

    public void ChangePlatform(DropDownItem item)
    {
        if (!manager.Exists() || !item.TryGetEnumValue<PromotPlatformType>(out var chosen)) return;
        manager.platform = chosen;
        Init();
    }

    /// <summary>Starts the manager afresh: it forgets its lists and resources and asks the server again.</summary>
    public void Init() => manager?.Init(true);

    /// <summary>Adds the typed bundle id to the drop-down, keeping the one chosen.</summary>
    public void AddBundle()
    {
        if (!bundleInput.Exists() || !bundleDrowDown.Exists()) return;
        var typed = bundleInput.text.Trim();
        var items = new List<string>(bundleDrowDown.itemList);
        if (typed.Length > 0 && !items.Contains(typed)) items.Add(typed);
        bundleDrowDown.Init(items, bundleDrowDown.Value);
    }

    public void ChangeBundle(DropDownItem item) => ChangeBundle(item.Value);

    public void ChangeBundle(string bundle)
    {
        if (!manager.Exists()) return;
        manager.bundle = bundle;
        manager.Init(true);
    }

    /// <summary>A value that names no size changes nothing.</summary>
    public void ChangeBannerType(DropDownItem item)
    {
        if (!bannerAdItem.Exists() || !Enum.TryParse<PromotBannerType>(item.Value, out var size)
            || !Enum.IsDefined(size)) return;
        bannerAdItem.ShowOption.Size = size;
        CheckReload();
    }

    public void ChangeBannerPosition(DropDownItem item)
    {
        if (!bannerAdItem.Exists() || !Enum.TryParse<AdBannerPosition>(item.Value, out var position)
            || !Enum.IsDefined(position)) return;
        bannerAdItem.ShowOption.Position = position;
        CheckReload();
    }

    public void CheckReload()
    {
        HideBannerAd();
        ShowBannerAd();
    }

    [InspectorCommand]
    public void HideBannerAd() => bannerAdItem?.CloseBanner();

    [InspectorCommand]
    public void ShowBannerAd() => bannerAdItem?.LoadBannerAd();

    /// <summary>The house interstitial through the ad facade.</summary>
    [InspectorCommand]
    public void ShowInterstitialAds() => SDKManager.Instance()?.ShowInterstitialAds(SDKManager.InterstitialAdsType.InterstitialHouseAd);

    /// <summary>Opens the typed address through the checked address opener, which refuses anything but web, mail and store addresses.</summary>
    public void SendEmail()
    {
        var address = (startHead?.text ?? "") + (targetEmail?.text ?? "");
        Log.Info("SendEmail:" + address + " --> Time " + Clock.Time.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Device.OpenUrl(address);
    }

    static string Flag(bool value) => value ? "True" : "False";
}
