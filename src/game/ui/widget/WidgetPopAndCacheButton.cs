namespace Tandor.Widget;

/// <summary>A button that empties the whole widget stack into a cache, and on its next click builds it again.</summary>
public sealed class WidgetPopAndCacheButton : Component
{
    public Button? button;

    /// <summary>The cached stack, bottom first; shared by every such button and the back button, across scenes.</summary>
    public static List<WidgetPushData> cacheWidgets = [];

    public static int cacheWidgetCount => cacheWidgets.Count;

    protected override void OnStart() => button?.onClick.AddListener(OnButtonClick);

    protected override void OnDestroyed() => button?.onClick.RemoveListener(OnButtonClick);

    public void OnButtonClick()
    {
        if (cacheWidgets.Count > 0) CheckPushCacheWidgets(true);
        else CacheWidgets();
    }

    /// <summary>
    /// Pops every widget into the cache, recording for each whether it was the first child and whether the one below
    /// answered the pointer, so that pushing the records again rebuilds the stack.
    /// </summary>
    public static void CacheWidgets()
    {
        if (cacheWidgets.Count > 0) Log.Error("Already Cache widgets before, Please push it before cache widgets again");
        if (WidgetManager.Instance is not { } manager) return;
        manager.ClearNullItems();
        while (manager.nowStackSize > 0)
        {
            var top = manager.GetTopWidget()!;
            var below = manager.GetWidget(1);
            var record = new WidgetPushData(top.Id, false, true, below?.CanvasGroup?.interactable ?? false,
                top.Transform.SiblingIndex == 0, true);
            cacheWidgets.Insert(0, record);
            manager.Pop(false);
            manager.ClearNullItems();
        }
    }

    /// <summary>True when the cache holds records and the stack is empty; with <paramref name="pushCache"/>, restores it either way.</summary>
    public static bool CheckPushCacheWidgets(bool pushCache)
    {
        var result = cacheWidgets.Count > 0 && (WidgetManager.Instance?.nowStackSize ?? 0) == 0;
        if (pushCache) PushCacheWidgets();
        return result;
    }

    public static void PushCacheWidgets()
    {
        WidgetManager.Instance?.PushWidgets(cacheWidgets);
        cacheWidgets.Clear();
    }
}
