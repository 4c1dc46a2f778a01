namespace Tandor.Widget;

/// <summary>A button that pushes its widget, or pops it again while it is in front.</summary>
public sealed class WidgetButton : Component
{
    /// <summary>A click pops instead of pushing while the button's widget is in front.</summary>
    public bool togglePushAndPopClick = true;

    /// <summary>Seconds of real time between the click and its action.</summary>
    public float actionDelayTime;

    public Button? button;

    /// <summary>Shown chosen while the widget is in front.</summary>
    public ThreeStateButton? widgetStateItem;

    public WidgetPushData widgetData = new();

    protected override void OnStart() => button?.onClick.AddListener(OnButtonClickWithDelay);

    protected override void OnDestroyed() => button?.onClick.RemoveListener(OnButtonClickWithDelay);

    protected override void OnFrame()
    {
        if (widgetStateItem.Exists()) widgetStateItem.SetChoosed(CheckTopWidget(widgetData.id));
    }

    public void OnButtonClickWithDelay() => Tweening.DelayedCall(actionDelayTime, OnButtonClick, unscaled: true);

    public void OnButtonClick()
    {
        if (togglePushAndPopClick && CheckTopWidget(widgetData.id)) OnPopClick();
        else OnPushClick();
    }

    public void OnPushClick() => widgetData.Push();

    public void OnPopClick()
    {
        if (WidgetManager.Instance is { nowStackSize: > 0 } manager) manager.Pop(true);
    }

    public static bool CheckTopWidget(WidgetName id) => WidgetManager.Instance?.CheckTopWidget(id) ?? false;
}
