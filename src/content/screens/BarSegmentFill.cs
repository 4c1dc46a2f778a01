namespace Roadworks.Content.Screens;

/// <summary>
/// Shows a bar segment filled as far as its edge marker has travelled. The loader moves the markers; without clipping in
/// the interface a moving marker cannot reveal the fill, so the fill follows it by its fill amount instead.
/// </summary>
public sealed class BarSegmentFill : Component
{
    /// <summary>The segment's edge marker, which the loader moves.</summary>
    public UiRectangle? edge;

    /// <summary>The marker's x when the segment is empty and when it is full.</summary>
    public Vector2 limit;

    public Image? fill;

    protected override void OnLateFrame()
    {
        if (!edge.Exists() || !fill.Exists()) return;
        var travel = limit.Y - limit.X;
        fill.fillAmount = travel <= 0f ? 1f : Maths.Clamp01((edge.anchoredPosition.X - limit.X) / travel);
    }
}
