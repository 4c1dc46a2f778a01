using System.Numerics;
using Roadworks.Platform.Rendering.Modelling;

namespace Roadworks.Platform.Splines;

/// <summary>Meshes laid along a spline, in the spline object's own space: painted lines, arrows, streams.</summary>
public static class PathMesh
{
    /// <summary>
    /// A flat strip of a width along the whole curve, facing up, cut every <paramref name="step"/> metres and at each
    /// end. Texture coordinates are metres: across from the left edge, and along from the first point, so a texture
    /// repeats at its own scale however long the path is.
    /// </summary>
    public static MeshPart Ribbon(Spline spline, float width, float step = 0.5f)
    {
        var part = new MeshPart();
        var length = spline.Length;
        if (length <= 0f || width <= 0f) return part;
        var toLocal = spline.Transform.WorldToLocal;
        var cuts = Math.Max(1, (int)MathF.Ceiling(length / MathF.Max(step, 0.01f)));
        int left = -1, right = -1;
        for (var i = 0; i <= cuts; i++)
        {
            var d = length * i / cuts;
            var centre = Vector3.Transform(spline.PointAt(d), toLocal);
            var forward = Vector3.TransformNormal(spline.DirectionAt(d), toLocal);
            var across = Vector3.Cross(Vector3.UnitY, forward);
            across = across.LengthSquared() > 1e-8f ? Vector3.Normalize(across) * (width / 2f) : Vector3.UnitX * (width / 2f);
            var l = part.AddVertex(centre - across, Vector3.UnitY, new Vector2(0f, d));
            var r = part.AddVertex(centre + across, Vector3.UnitY, new Vector2(width, d));
            if (i > 0) part.AddQuad(left, l, r, right);
            (left, right) = (l, r);
        }
        return part;
    }
}
