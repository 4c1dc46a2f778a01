using System.Numerics;

namespace Roadworks.Platform.UI;

/// <summary>An axis-aligned rectangle: a corner (x, y), a width and a height.</summary>
public readonly record struct UiRect(float x, float y, float width, float height)
{
    public Vector2 Min => new(x, y);

    public Vector2 Max => new(x + width, y + height);

    public Vector2 Size => new(width, height);

    public Vector2 Center => new(x + width * 0.5f, y + height * 0.5f);

    public float XMax => x + width;

    public float YMax => y + height;

    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 point) => point.X >= x && point.X < x + width && point.Y >= y && point.Y < y + height;

    /// <summary>The point at fractions of the width and height (0, 0 is the corner at x, y).</summary>
    public Vector2 PointAt(Vector2 fraction) => new(x + width * fraction.X, y + height * fraction.Y);
}
