using System.Numerics;

namespace Roadworks.Desktop.Rendering;

/// <summary>Which way along an axis every triangle of a part faces, or that they face ways of their own.</summary>
public enum Facing
{
    East,
    West,
    Up,
    Down,
    North,
    South,
    Mixed,
}

/// <summary>
/// A stretch of a cell's run: the triangles of one patch of ground that face one way, with the box round them.
/// </summary>
public readonly record struct CellPart(int FirstIndex, int IndexCount, Vector3 Min, Vector3 Max, Facing Facing)
{
    // A triangle counts as facing along an axis when its normal is within about half a degree of it.
    const float Square = 0.99996f;
    const float Slant = 0.009f;

    /// <summary>The way a triangle, wound clockwise seen from its front, faces.</summary>
    public static Facing FacingOf(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        var length = n.Length();
        if (length < 1e-9f) return Facing.Mixed;
        n /= length;
        if (n.X > Square) return Facing.East;
        if (n.X < -Square) return Facing.West;
        if (n.Y > Square) return Facing.Up;
        if (n.Y < -Square) return Facing.Down;
        if (n.Z > Square) return Facing.North;
        if (n.Z < -Square) return Facing.South;
        return Facing.Mixed;
    }

    /// <summary>
    /// Whether an eye sees only the backs of the part's triangles: every one faces along its axis away from the eye,
    /// by more than the little slant that the axis allows could turn any of them towards it.
    /// </summary>
    public bool FacesAwayFrom(Vector3 eye)
    {
        var along = Facing switch
        {
            Facing.East => Min.X - eye.X,
            Facing.West => eye.X - Max.X,
            Facing.Up => Min.Y - eye.Y,
            Facing.Down => eye.Y - Max.Y,
            Facing.North => Min.Z - eye.Z,
            Facing.South => eye.Z - Max.Z,
            _ => float.MinValue,
        };
        if (along <= 0f) return false;
        var far = Vector3.Max(Vector3.Abs(Min - eye), Vector3.Abs(Max - eye)).Length();
        return along > Slant * far;
    }
}
