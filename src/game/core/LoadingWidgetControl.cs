namespace Roadworks.Core;

/// <summary>An older loading widget: a little vehicle over a stripe, with dots that play as a sprite animation.</summary>
public sealed class LoadingWidgetControl : Component
{
    public Image? car;
    public Image? LoadingStripe;
    public SpriteFramePlayer? animation1;
    public float scaleX = 0.05f;

    protected override void OnStart() => animation1.Alive()?.Play("Dot");
}
