namespace Roadworks.UI.Components;

/// <summary>Pulses or grows a rectangle's local scale in a loop.</summary>
public sealed class ScaleAnimation : LoopingTween<UiRectangle, Vector3>
{
    protected override void SetStart() => item!.LocalScale = startValue;

    protected override Tween? Begin() => item!.ScaleTo(endValue, duration);
}
