using System.Numerics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Splines;

/// <summary>A control point of a <see cref="Spline"/>: a child object of the spline, in order, that the curve passes through.</summary>
public sealed class SplinePoint : Component
{
    /// <summary>The spline this point belongs to: the nearest above it.</summary>
    public Spline? Spline => Transform.Parent?.SceneObject.GetComponent<Spline>();

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>The point's place in its spline, or -1 outside one.</summary>
    public int Index => Spline?.IndexOf(this) ?? -1;

    /// <summary>The point after this one, or null at the end.</summary>
    public SplinePoint? Next
    {
        get
        {
            if (Spline is not { } spline) return null;
            var i = spline.IndexOf(this);
            return i >= 0 && i + 1 < spline.Points.Count ? spline.Points[i + 1] : null;
        }
    }

    public bool IsLast => Spline is { } spline && spline.Points.Count > 0 && spline.Points[^1] == this;
}
