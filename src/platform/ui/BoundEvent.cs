namespace Roadworks.Platform.UI;

/// <summary>Calls set up with a scene (a target and a method name, with an optional argument) plus listeners added while running.</summary>
[Serializable]
public sealed class BoundEvent
{
    [NonSerialized]
    Action? listeners;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    public void Invoke() => listeners?.Invoke();
}
