namespace Roadworks.UI.Components;

/// <summary>Turns a rectangle's local rotation in a loop, the short way, beyond 360 degrees or by added turns.</summary>
public sealed class RotationAnimation : LoopingTween<UiRectangle, Vector3>
{
    public TurnWay rotateMode = TurnWay.Shortest;

    protected override void SetStart() => item!.LocalEulerAngles = startValue;

    protected override Tween? Begin() => item!.TurnLocalTo(endValue, duration, rotateMode);
}
