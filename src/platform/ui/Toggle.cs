namespace Roadworks.Platform.UI;

/// <summary>A switch that a click turns on or off; its listeners hear of every change, with the new state.</summary>
public sealed class Toggle : Selectable, IClickReceiver
{
    public bool isOn;
    public BoundEvent<bool> onValueChanged = new();

    public void OnClick(Pointer pointer)
    {
        if (IsActiveAndEnabled && IsInteractable()) Set(!isOn);
    }

    /// <summary>Puts the switch in a state; the listeners are told only when that changes it.</summary>
    public void Set(bool on)
    {
        if (isOn == on) return;
        isOn = on;
        onValueChanged.Invoke(on);
    }
}
