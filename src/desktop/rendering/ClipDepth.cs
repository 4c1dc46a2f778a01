using System.Numerics;

namespace Roadworks.Desktop.Rendering;

/// <summary>
/// System.Numerics projections put depth in 0..1; OpenGL clips and stores -1..1. Appending this matrix maps one to the
/// other (z' = 2z - w), so the camera's own matrices, which the game also uses for picking, draw unchanged.
/// </summary>
public static class ClipDepth
{
    public static readonly Matrix4x4 ToGl = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, 2, 0,
        0, 0, -1, 1);
}
