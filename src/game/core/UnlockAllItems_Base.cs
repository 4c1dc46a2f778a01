/*
 * Ties a list of lockable items to one panel: setting the list shows or hides the panel, and the
 * panel's success callback, wired at start, unlocks each item and repeats that check.
 */
using Roadworks.Ads;

namespace Roadworks.Core;

/// <summary>An unlock-all panel: shown while any of its items is locked; its rewarded video opens them all.</summary>
public abstract class UnlockAllItems_Base<T> : AnalyticsEvent where T : class, IPropertyIsunlock
{
    public UnlockTypePanel? unlockTypePanel;

    [NotCopied]
    public List<T> allDatas = [];

    protected override void OnStart()
    {
        if (!unlockTypePanel.Exists()) return;
        unlockTypePanel.UpdatePriceTexts();
        unlockTypePanel.SetUnlockAnalyticsAction(analyticsKeyWord);
        // Binds the virtual method, so a subclass's override runs on success.
        unlockTypePanel.SetUnlockSuccessCallback(UnlockAllSuccess);
    }

    public void SetDatas(List<T> datas)
    {
        // Keeps the caller's own list, not a copy.
        allDatas = datas;
        FreshState();
    }

    [InspectorCommand]
    public void FreshState() => UnlockTypePanel.ToggleOjectActive(unlockTypePanel, IsInShowCondition());

    public virtual bool IsInShowCondition() => HasLockItems(allDatas);

    /// <summary>
    /// An empty list gives false, which hides the panel.
    /// </summary>
    public static bool HasLockItems(IEnumerable<T> items) => items.Any(i => !i.isunlock);

    public virtual void SetItemUnlock(T data) => data.isunlock = true;

    [InspectorCommand]
    public virtual void UnlockAllSuccess()
    {
        foreach (var item in allDatas) SetItemUnlock(item);
        FreshState();
    }
}
