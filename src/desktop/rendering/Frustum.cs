using System.Numerics;

namespace Roadworks.Desktop.Rendering;

/// <summary>The six planes of a view, for skipping boxes that cannot be seen.</summary>
public readonly struct Frustum
{
    readonly Vector4 left, right, bottom, top, near, far;

    /// <summary>From a world-to-clip matrix for row vectors with depth from 0 to 1, as System.Numerics makes them.</summary>
    public Frustum(in Matrix4x4 m)
    {
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = c3 + c0;
        right = c3 - c0;
        bottom = c3 + c1;
        top = c3 - c1;
        near = c2;
        far = c3 - c2;
    }

    public bool Intersects(Vector3 min, Vector3 max) =>
        Outside(left, min, max) is false && Outside(right, min, max) is false && Outside(bottom, min, max) is false &&
        Outside(top, min, max) is false && Outside(near, min, max) is false && Outside(far, min, max) is false;

    // The box is outside when even its corner furthest along the plane's normal is behind the plane.
    static bool Outside(Vector4 plane, Vector3 min, Vector3 max)
    {
        var p = new Vector3(plane.X >= 0 ? max.X : min.X, plane.Y >= 0 ? max.Y : min.Y, plane.Z >= 0 ? max.Z : min.Z);
        return plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W < 0;
    }
}
