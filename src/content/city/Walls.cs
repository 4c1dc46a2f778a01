using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Painting;

namespace Roadworks.Content.City;

/// <summary>The corners and sides of an upright box footprint, walked so that each side's outward face is to its right.</summary>
public static class Walls
{
    /// <summary>The corners of a footprint, counter-clockwise seen from above, starting at its -x -z corner.</summary>
    public static Vector2[] Corners(Rect r) =>
        [new(r.MinX, r.MinZ), new(r.MaxX, r.MinZ), new(r.MaxX, r.MaxZ), new(r.MinX, r.MaxZ)];

    /// <summary>The outward normal of side 0 (-z), 1 (+x), 2 (+z) or 3 (-x).</summary>
    public static Vector3 Outward(int side) => side switch
    {
        0 => -Vector3.UnitZ,
        1 => Vector3.UnitX,
        2 => Vector3.UnitZ,
        _ => -Vector3.UnitX,
    };

    /// <summary>Degrees of yaw that face a side's outward normal.</summary>
    public static float Yaw(int side) => side switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => 270f };

    /// <summary>A side's start and end corners, the length along it and the unit step along it.</summary>
    public static (Vector3 start, Vector3 along, float length) Side(Rect r, int side)
    {
        var c = Corners(r);
        Vector2 a = c[side], b = c[(side + 1) % 4];
        return (new Vector3(a.X, 0, a.Y), Vector3.Normalize(new Vector3(b.X - a.X, 0, b.Y - a.Y)), Vector2.Distance(a, b));
    }
}
