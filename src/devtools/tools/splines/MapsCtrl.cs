namespace Roadworks.DevTools.Tools.Splines;

/// <summary>Lists of local positions, scales and angles kept for editing tools; it does nothing of its own.</summary>
public sealed class MapsCtrl : Component
{
    public List<Vector3> localPosition = [];
    public List<Vector3> localScale = [];
    public List<Vector3> localAngle = [];
}
