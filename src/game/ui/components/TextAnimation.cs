namespace Roadworks.UI.Components;

/// <summary>A typewriter: shows the first letters of <see cref="tipInfo"/>, as many as a tweened length says.</summary>
public sealed class TextAnimation : LoopingTween<Text, float>
{
    public string tipInfo = "";
    public float currentLength;

    protected override object? KillKey => this;

    protected override void SetStart()
    {
        currentLength = startValue;
        Apply();
    }

    protected override Tween? Begin() => Tweening.To(() => currentLength, v => currentLength = v, endValue, duration)
        .WithId(this)
        .WhenStepped(Apply);

    void Apply()
    {
        if (!item.Exists()) return;
        var shown = Math.Clamp((int)currentLength, 0, tipInfo.Length);
        item.text = tipInfo[..shown];
    }
}
