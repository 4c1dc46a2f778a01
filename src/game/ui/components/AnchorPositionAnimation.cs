namespace Roadworks.UI.Components;

/// <summary>Moves a rectangle's 3D anchored position in a loop.</summary>
public sealed class AnchorPositionAnimation : LoopingTween<UiRectangle, Vector3>
{
    protected override void SetStart() => item!.AnchoredPosition3D = startValue;

    protected override Tween? Begin() => item!.Anchor3DTo(endValue, duration);
}
