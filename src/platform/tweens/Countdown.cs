namespace Roadworks.Platform.Tweens;

/// <summary>A tween that only lets time pass: the body of a delayed call.</summary>
internal sealed class Countdown(TweenEngine owner, float seconds) : Tween(owner, null)
{
    readonly float seconds = MathF.Max(0f, seconds);

    public override float Duration => seconds;

    private protected override void Begin()
    {
    }

    private protected override void Show(int loop, float progress)
    {
    }
}
