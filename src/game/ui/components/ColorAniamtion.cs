namespace Roadworks.UI.Components;

/// <summary>Runs a graphic's colour along a gradient in a loop, by tweening a position on the gradient from 0 to 1.</summary>
public sealed class ColorAniamtion : LoopingTween<Graphic, float>
{
    public float currentValue;
    public ColorGradient colorGradient = new();

    protected override object? KillKey => this;

    protected override void SetStart()
    {
        currentValue = startValue;
        Apply();
    }

    protected override Tween? Begin() => Tweening.To(() => currentValue, v => currentValue = v, endValue, duration)
        .WithId(this)
        .WhenStepped(Apply);

    void Apply()
    {
        // The tween has no target to end with, so it stops itself once the component or its graphic is gone.
        if (IsDestroyed || !item.Exists())
        {
            Tweening.Kill(this);
            return;
        }
        item.color = colorGradient.Evaluate(currentValue);
    }
}
