/*
 * Keeps one current object per promotion widget and passes it to the shared display, hide, destroy
 * and create helpers. The banner also has state of its own: a wanted flag and the last options,
 * both static, plus the list of objects locking it. A show request sets the flag, displays or
 * loads the banner, then hides it again if a lock or the promotion switch forbids it. Releasing
 * the last lock repeats the show while the flag is still set.
 */
namespace Lumeno;

// The promotion widgets: the house banner with its options and locks, the two interstitials, the more-games window
// and the store pages.
public sealed partial class LumenoManagers
{
    /// <summary>
    /// Null and destroyed widgets both fail the pattern, so a stale field can be passed without a
    /// check.
    /// </summary>
    public static bool IsInDisplaying<T>(T? widget) where T : Component => widget is { IsDestroyed: false } && widget.SceneObject.ActiveInHierarchy;

    public bool InShowingPromotMoregames => IsInDisplaying(currentPromotMoregames);

    public bool InShowingInterstitalTypePromotItem => IsInDisplaying(currentPromotInterstital) || IsInDisplaying(currentPromotFullScreenInterstital);

    public void ShowBannerAd() => ShowBannerAd(preBannerShowOptions);

    /// <summary>
    /// Null options stand for the last ones used. A live, loaded banner with equal options is
    /// displayed again; a new size or position, or a missing banner, goes through a load.
    /// </summary>
    public void ShowBannerAd(PromotBannerShowOptions? options)
    {
        isBannerWantShowNow = true;
        options ??= preBannerShowOptions;
        if (currentPromotBannerItem is { IsDestroyed: false } && bannerLoaded && CompareShowOptions(options, preBannerShowOptions))
        {
            PromotItem.Display(ref currentPromotBannerItem);
            currentPromotBannerItem!.nowType = options.Size;
            currentPromotBannerItem.nowPosition = options.Position;
            currentPromotBannerItem.FreshLayout();
        }
        else
        {
            // The values are copied, so a caller that later alters its own options object does not
            // change what the next request is compared with.
            CopyShowOptions(ref preBannerShowOptions, options);
            PromotBanner.Load(ref currentPromotBannerItem, options.Size, options.Position);
        }
        // Runs after both branches, since either may bring the banner up. The wanted flag stays
        // true, so a later unlock can still show it.
        if (CheckIsLockBanner() || !enablePromot) PromotItem.Hide(currentPromotBannerItem);
    }

    public void HideBannerAd()
    {
        isBannerWantShowNow = false;
        PromotItem.Hide(currentPromotBannerItem);
    }

    public void DestroyBannerAd()
    {
        isBannerWantShowNow = false;
        PromotItem.Destroy(ref currentPromotBannerItem);
    }

    public void LoadBanner(PromotBannerShowOptions options) => ShowBannerAd(options);

    /// <summary>
    /// With hide set, the banner is requested but kept hidden, and the wanted flag ends false, so
    /// releasing a lock will not show it.
    /// </summary>
    public void LoadBanner(PromotBannerShowOptions options, bool hide)
    {
        ShowBannerAd(options);
        if (hide) HideBannerAd();
    }

    /// <summary>
    /// An object counts once however often it locks. The wanted flag is left alone, which is what
    /// lets UnLockBanner restore the banner.
    /// </summary>
    public static void LockBanner(SceneObject item)
    {
        var manager = Existing;
        if (manager is null || manager.lockBannerItems.Contains(item)) return;
        PromotItem.Hide(manager.currentPromotBannerItem);
        manager.lockBannerItems.Add(item);
    }

    /// <summary>
    /// With A and B both locking, unlocking A leaves one holder and shows nothing; unlocking B
    /// empties the list and repeats the last show. An object that holds no lock changes nothing.
    /// </summary>
    public static void UnLockBanner(SceneObject item)
    {
        var manager = Existing;
        if (manager is null || !manager.lockBannerItems.Remove(item)) return;
        if (isBannerWantShowNow && !manager.CheckIsLockBanner()) manager.ShowBannerAd(preBannerShowOptions);
    }

    /// <summary>
    /// Destroyed holders are dropped before counting, so an object that went away without unlocking
    /// does not count as a lock.
    /// </summary>
    public bool CheckIsLockBanner()
    {
        ClearNullLockBannerItems();
        return lockBannerItems.Count > 0;
    }

    public void ClearNullLockBannerItems() => lockBannerItems.RemoveAll(o => o is null || o.IsDestroyed);

    public static bool IsInShowingBanner()
    {
        var manager = Existing;
        return manager is not null && isBannerWantShowNow && bannerLoaded && !manager.CheckIsLockBanner()
            && manager.currentPromotBannerItem is { IsDestroyed: false };
    }

    public static bool CompareShowOptions(PromotBannerShowOptions a, PromotBannerShowOptions b) => a.Position == b.Position && a.Size == b.Size;

    public static void CopyShowOptions(ref PromotBannerShowOptions target, PromotBannerShowOptions source)
    {
        target ??= new PromotBannerShowOptions();
        target.Position = source.Position;
        target.Size = source.Size;
    }

    public static string GetOptionsInfo(PromotBannerShowOptions options) => options.Position + "," + options.Size;

    public void ShowInterstitialAds()
    {
        // Asked before the switch is tested, so the log line carries both values even when
        // promotion is off.
        var ready = IsPromotInterstitialReady();
        PromotDebug.Log("enablePromot" + enablePromot + " --> IsPromotInterstitialReady:" + ready);
        if (enablePromot && ready) PromotItem.Display(ref currentPromotInterstital);
    }

    public void ShowFullScreenInterstitialAds()
    {
        var ready = IsPromotFullScreenInterstitialReady();
        PromotDebug.Log("enablePromot" + enablePromot + " --> IsPromotFullScreenInterstitialReady:" + ready);
        if (enablePromot && ready) PromotItem.Display(ref currentPromotFullScreenInterstital);
    }

    public bool OpenGameMarketPage() => PromotPlatForm.OpenMarketPage(promotFlag.game_url);

    public bool OpenPromotMoreGames(bool isPublisher)
    {
        bool result;
        if (isPublisher) result = PromotPlatForm.OpenMarketPage(promotFlag.account_url);
        else
        {
            PromotItem.CheckAndCreate(ref currentPromotMoregames);
            result = currentPromotMoregames is not null;
        }
        PromotDebug.Log("Open Promot MoreGames : isPublisher" + isPublisher + " -> result :" + result);
        return result;
    }
}
