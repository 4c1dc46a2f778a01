/*
 * Keeps one network banner in step with three facts: whether it is wanted, whether it is loaded
 * and with which options, and which objects lock it. ShowBannerAd records the wish and displays or
 * reloads the banner; the load result arrives later through the network's events. A lock hides the
 * banner without cancelling the wish, so releasing the last lock shows it again. The wish, the
 * loaded flag and the last options are static, while the lock list belongs to the instance.
 */
using Roadworks.Platform.Services.Ads;

namespace Roadworks.Ads;

/// <summary>The one network banner: wanted by a screen, loaded with the last options, and hidden while anything locks it.</summary>
public sealed partial class MediationAdsManagers
{
    public static AdBannerPosition preBannerPosition => preBannerShowOptions.Position;

    public static Lumeno.PromotBannerType preBannerSize => preBannerShowOptions.Size;

    /// <summary>A banner is loaded with exactly these options.</summary>
    public static bool IsBannerAdReady(BannerShowOptions targetShowOptions) =>
        Instance is not null && bannerLoaded && CompareShowOptions(preBannerShowOptions, targetShowOptions);

    /// <summary>
    /// Compares the last options with themselves, so it only asks whether a banner is loaded at
    /// all.
    /// </summary>
    public static bool IsBannerAdReady() => IsBannerAdReady(preBannerShowOptions);

    public static bool IsWantShowShowBanner() => isBannerWantShowNow;

    /// <summary>
    /// A banner that is wanted but locked counts as neither waiting nor showing.
    /// </summary>
    public static bool IsWaitingLoadingBanner() => isBannerWantShowNow && !IsBannerAdReady() && !HasLockByItems();

    public static bool IsInShowingBanner() => isBannerWantShowNow && IsBannerAdReady() && !HasLockByItems();

    public static bool HasLockByItems() => Instance?.CheckIsLockBanner() ?? false;

    public static bool IsWaitingBySpecialItem(SceneObject? item) =>
        isBannerWantShowNow && (Instance?.CheckIsOnlyLockBySpecialItem(item) ?? false);

    public static bool CompareShowOptions(BannerShowOptions a, BannerShowOptions b) => a.Position == b.Position && a.Size == b.Size;

    /// <summary>
    /// Copies the values, not the reference, so the remembered options do not follow later changes
    /// to the caller's object.
    /// </summary>
    public static void CopyShowOptions(BannerShowOptions target, BannerShowOptions value)
    {
        target.Position = value.Position;
        target.Size = value.Size;
    }

    public static string GetOptionsInfo(BannerShowOptions options) =>
        (options.Position == AdBannerPosition.Top ? "TOP" : "BOTTOM") + "," + options.Size;

    public static void LockBanner(SceneObject? item)
    {
        var wrapper = Instance;
        // An object is listed once however often it locks, so a single unlock releases it.
        if (wrapper is null || item is null || wrapper.lockBannerItems.Contains(item)) return;
        Network.HideBanner();
        wrapper.lockBannerItems.Add(item);
    }

    public static void UnLockBanner(SceneObject? item)
    {
        var wrapper = _instance.Alive();
        // Unlocking an object that held no lock stops here and cannot bring the banner up.
        if (wrapper is null || item is null || !wrapper.lockBannerItems.Remove(item)) return;
        // With locks A and B, removing A leaves one and does nothing; removing B then shows the
        // banner, if it is still wanted.
        if (isBannerWantShowNow && wrapper.lockBannerItems.Count == 0) wrapper.ShowBannerAd(preBannerShowOptions);
    }

    public void LoadBanner(BannerShowOptions? options, bool hide)
    {
        ShowBannerAd(options);
        if (hide) HideBannerAd();
    }

    public void ShowBannerAd() => ShowBannerAd(preBannerShowOptions);

    /// <summary>Displays the loaded banner when it has these options; otherwise drops it and loads one that has.</summary>
    public void ShowBannerAd(BannerShowOptions? options)
    {
        // Set before the lock is checked, so a request made under a lock is remembered for
        // UnLockBanner.
        isBannerWantShowNow = true;
        options ??= preBannerShowOptions;
        Append("Show Banner Ad:" + GetOptionsInfo(options));
        if (bannerLoaded && CompareShowOptions(preBannerShowOptions, options)) Network.DisplayBanner();
        else
        {
            // Logged before the copy below, which overwrites the old options.
            Append("DestroyBannerAd To Reload:Banner Loaded " + (bannerLoaded ? "True" : "False") + " --> PreOption :" +
                GetOptionsInfo(preBannerShowOptions) + " --> now Option " + GetOptionsInfo(options));
            Network.DestroyBanner();
            CopyShowOptions(preBannerShowOptions, options);
            Network.LoadBanner(options.GetBannerSize(), options.Position);
        }
        // Comes after both branches, since either may put a banner on screen; the wish stays set.
        if (CheckIsLockBanner()) Network.HideBanner();
    }

    /// <summary>
    /// Leaves bannerLoaded as it is, so the next show with the same options needs no new load.
    /// </summary>
    public void HideBannerAd()
    {
        isBannerWantShowNow = false;
        Append("HideBannerAd:");
        Network.HideBanner();
    }

    /// <summary>
    /// The last options and the locks survive, so a later show without arguments loads the same
    /// banner again.
    /// </summary>
    public void DestroyBannerAd()
    {
        Append("DestroyBannerAd:");
        isBannerWantShowNow = false;
        bannerLoaded = false;
        Network.DestroyBanner();
    }

    /// <summary>Loads a banner with the last options unless one is loaded; leaves the wanted flag as it was.</summary>
    public void FetchBannerAd()
    {
        Append("Fetch FetchBannerAd");
        if (bannerLoaded) return;
        // ShowBannerAd sets the flag, so the earlier value is read first and HideBannerAd puts
        // false back if needed.
        var wanted = isBannerWantShowNow;
        ShowBannerAd(preBannerShowOptions);
        if (!wanted) HideBannerAd();
    }

    /// <summary>Drops destroyed objects, stepping back after each removal so that every entry is tested.</summary>
    void ClearNullLockBannerItems()
    {
        // With destroyed objects at 0 and 1, removing the first moves the second to 0; i drops to
        // -1, the loop raises it to 0, and the second is tested too.
        for (var i = 0; i < lockBannerItems.Count; i++)
            if (!lockBannerItems[i].Exists()) lockBannerItems.RemoveAt(i--);
    }

    bool CheckIsLockBanner()
    {
        // Clearing first keeps an object destroyed without unlocking from holding the banner
        // hidden, so this query may shorten the list.
        ClearNullLockBannerItems();
        return lockBannerItems.Count > 0;
    }

    bool CheckIsOnlyLockBySpecialItem(SceneObject? item) =>
        item is not null && lockBannerItems.Count == 1 && lockBannerItems[0] == item;
}
