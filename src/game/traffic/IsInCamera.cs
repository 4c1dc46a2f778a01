namespace Roadworks.Traffic;

/// <summary>
/// Tells whether its object was drawn in the frame before: each frame the main camera is asked whether the object's
/// bounds lie in its view, which stands in for being told that the object is about to be drawn.
/// </summary>
public sealed class IsInCamera : Component
{
    public bool isRendering;
    public float lastTime;
    public float curtTime;

    MeshRenderer? shown;

    protected override void OnFrame()
    {
        isRendering = lastTime != curtTime;
        lastTime = curtTime;
    }

    protected override void OnLateFrame()
    {
        shown ??= GetComponent<MeshRenderer>();
        if (shown is null || Camera.Main is not { } camera) return;
        var (min, max) = shown.WorldBounds;
        var centre = camera.WorldToScreenPoint((min + max) / 2);
        if (centre.Z > 0f && centre.X >= 0f && centre.Y >= 0f && centre.X <= Screen.Width && centre.Y <= Screen.Height)
            curtTime = Clock.RealtimeSinceStartup;
    }
}
