namespace Roadworks.Core;

/// <summary>
/// Names the parts of the start screen's main button, its picture, its word and an animator for them, so that a
/// designer can reach them in one place; it moves nothing by itself.
/// </summary>
public sealed class StartSurfaceButtonControl : Component
{
    public Image? t_Pic;
    public Text? t_txt;
    public SpriteFramePlayer? animator;
    public float deltaTime = 1f;
}
