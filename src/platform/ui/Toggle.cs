using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>
/// A switch that a click turns on or off; its listeners hear of every change, with the new state, and its graphic (a
/// check mark) shows while it is on. It starts off.
/// </summary>
public sealed class Toggle : UiControl, IClickReceiver
{
    /// <summary>Shown while on.</summary>
    public Graphic? graphic;

    /// <summary>A group in which one toggle at most is on.</summary>
    public ToggleGroup? group;

    public BoundEvent<bool> onValueChanged = new();

    bool on;

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    /// <summary>Puts the switch in a state; the listeners are told only when that changes it.</summary>
    public void Set(bool value) => Set(value, notify: true);

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        if (on == value) return;
        on = value;
        if (on && group.Exists()) group.TurnOthersOff(this);
        ShowState();
        if (notify) onValueChanged.Invoke(on);
    }

    public void OnClick(Pointer pointer)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (on && group.Exists() && !group.allowSwitchOff) return;
        isOn = !on;
    }

    protected internal override void OnCreate() => ShowState();

    void ShowState()
    {
        if (graphic.Exists()) graphic.Enabled = on;
    }
}

/// <summary>Keeps at most one of its toggles on: turning one on turns the others off.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click may turn the one toggle that is on off again.</summary>
    public bool allowSwitchOff;

    internal void TurnOthersOff(Toggle chosen)
    {
        foreach (var toggle in Objects.FindAll<Toggle>(includeInactive: true))
            if (toggle != chosen && toggle.group == this && toggle.isOn) toggle.isOn = false;
    }
}
