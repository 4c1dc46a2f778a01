namespace Roadworks.DevTools.Widgets;

/// <summary>
/// Keeps a screen laid out for 1280 x 720 whole on any window: it scales by the width on screens narrower than 16:9 and
/// by the height on wider ones, so nothing of a dense bench falls off an edge.
/// </summary>
public sealed class WholeLayoutScaler : Component
{
    public CanvasSizer? scaler;

    protected override void OnFrame()
    {
        if (!scaler.Exists() || Screen.Height <= 0) return;
        var reference = scaler.referenceResolution;
        var wider = Screen.Width * reference.Y > Screen.Height * reference.X;
        scaler.matchWidthOrHeight = wider ? 1f : 0f;
    }
}
