using System.Numerics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Splines;

/// <summary>
/// One control point of a <see cref="Spline"/>: a child object of the spline, in sibling order. Game code may derive
/// from it to carry data of its own at a point.
/// </summary>
public class SplinePoint : Component
{
    /// <summary>A hidden point shapes the curve but is not where the visible part begins or ends.</summary>
    public bool visible = true;

    internal Spline? owner;
    internal int index;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>The spline this point belongs to, as of its spline's last refresh.</summary>
    public Spline? Spline => owner.Alive();

    /// <summary>This point's place on its spline, counting from 0.</summary>
    public int Index => index;

    public SplinePoint? Next => owner.Alive() is { } s && index + 1 < s.Points.Count ? s.Points[index + 1] : null;

    public bool IsLast => owner.Alive() is not { } s || index == s.Points.Count - 1;
}
