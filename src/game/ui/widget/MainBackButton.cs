using Roadworks.Core;

namespace Tandor.Widget;

/// <summary>The back button: it restores the cached stack when the stack is empty, or pops the widget in front.</summary>
public sealed class MainBackButton : Component
{
    public Button? backButton;

    /// <summary>Passed to the back operations, which do not use it.</summary>
    public string backSceneName = "Cover";

    /// <summary>Seconds of real time within which a second click is ignored.</summary>
    public float clickMinInterval = 1f;

    [ReadOnly] public float lastClickTime = -1f;

    /// <summary>Shown only while it has something to do.</summary>
    public bool checkifNeedItem;

    /// <summary>Shown only while the button is not.</summary>
    public List<SceneObject> conflitItems = [];

    protected override void OnStart()
    {
        lastClickTime = -1f;
        backButton?.onClick.AddListener(OnBackClick);
    }

    protected override void OnDestroyed() => backButton?.onClick.RemoveListener(OnBackClick);

    protected override void OnFrame()
    {
        if (!checkifNeedItem) return;
        var needed = NeedBackButton(backSceneName);
        Transform.LocalScale = new Vector3(needed ? 1f : 0f);
        UnlockTypePanel.ToggleOjectActive(conflitItems, !needed);
    }

    public void OnBackClick()
    {
        var now = Clock.RealtimeSinceStartup;
        if (lastClickTime >= 0f && now - lastClickTime < clickMinInterval)
        {
            Log.Error("Ignore Double Click");
            return;
        }
        lastClickTime = now;
        OnBackAction(this, backSceneName);
    }

    public static bool NeedBackButton(string backSceneName)
    {
        _ = backSceneName;
        WidgetManager.Instance?.ClearNullItems();
        return WidgetPopAndCacheButton.CheckPushCacheWidgets(false) || (WidgetManager.Instance?.nowStackSize ?? 0) > 0;
    }

    /// <summary>Restores the cache, or pops the widget in front; false when there was nothing to do.</summary>
    public static bool OnBackAction(Component? aSender, string backSceneName)
    {
        _ = (aSender, backSceneName);
        if (WidgetPopAndCacheButton.CheckPushCacheWidgets(false))
        {
            WidgetPopAndCacheButton.PushCacheWidgets();
            return true;
        }
        if (WidgetManager.Instance is not { nowStackSize: > 0 } manager) return false;
        manager.Pop(true);
        return true;
    }
}
