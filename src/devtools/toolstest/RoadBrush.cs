using Roadworks.DevTools.Tools.Splines;

namespace Roadworks.DevTools.ToolsTest;

/// <summary>
/// Stands in for a painting tool over the road: the brush sweeps along beside it, asks the road for its nearest
/// control point every frame and sets the marker over that point.
/// </summary>
public sealed class RoadBrush : Component
{
    public RoadSplineCustom? finder;
    public Transform? marker;
    public float sweep = 26f;
    public float secondsPerSweep = 24f;

    Vector3 home;

    protected override void OnStart() => home = Transform.Position;

    protected override void OnFrame()
    {
        var phase = Clock.Time / secondsPerSweep * MathF.Tau;
        Transform.Position = home + new Vector3(MathF.Sin(phase) * sweep, 0f, 0f);
        if (finder.Alive() is not { } f) return;
        f.paintedPosition = Transform.Position;
        f.CheckNearestPoint();
        if (marker.Alive() is { } m && f.nearstPoint.Alive() is { } point) m.Position = point.Position;
    }
}
