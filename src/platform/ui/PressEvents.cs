using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>
/// Runs its bound calls when its object is pressed and when it is let go: a control that acts while it is held, such as
/// a pedal. Several fingers on it count as one hold, from the first that goes down until the last comes up.
/// </summary>
public sealed class PressEvents : Component, IPressReceiver, IReleaseReceiver
{
    public BoundEvent onPress = new();
    public BoundEvent onRelease = new();

    readonly HashSet<int> holding = [];

    /// <summary>Some pointer holds it now.</summary>
    public bool IsHeld => holding.Count > 0;

    public void OnPress(Pointer pointer)
    {
        if (holding.Add(pointer.Id) && holding.Count == 1) onPress.Invoke();
    }

    public void OnRelease(Pointer pointer)
    {
        if (holding.Remove(pointer.Id) && holding.Count == 0) onRelease.Invoke();
    }
}
