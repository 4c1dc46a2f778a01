namespace Roadworks.Platform.UI;

/// <summary>A sprite in a UI rectangle: plain, sliced, or filled in part.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public float fillAmount = 1f;
}
