namespace Roadworks.UI.Components;

/// <summary>An editor slot that keeps a reference to a tween; nothing reads it.</summary>
public sealed class TweenSaver : Component
{
    public UITween? tween;
}
