using System.Numerics;
using Roadworks.Platform.Geometry;

namespace Roadworks.Platform.Rendering.Modelling;

/// <summary>
/// The kit's shapes, each centred on its own origin and sized in metres, with texture coordinates in metres so that a
/// tiled world texture keeps its scale on any size of shape.
/// </summary>
public static partial class Shapes
{
    /// <summary>A flat rectangle lying in the ground plane, facing up.</summary>
    public static MeshPart Plane(float width, float depth)
    {
        var part = new MeshPart();
        float x = width / 2, z = depth / 2;
        var a = part.AddVertex(new(-x, 0, -z), Vector3.UnitY, new(-x, -z));
        var b = part.AddVertex(new(-x, 0, z), Vector3.UnitY, new(-x, z));
        var c = part.AddVertex(new(x, 0, z), Vector3.UnitY, new(x, z));
        var d = part.AddVertex(new(x, 0, -z), Vector3.UnitY, new(x, -z));
        part.AddQuad(a, b, c, d);
        return part;
    }

    /// <summary>A box with hard edges.</summary>
    public static MeshPart Box(Vector3 size) => BevelledBox(size, 0f, 0);

    public static MeshPart Box(float x, float y, float z) => BevelledBox(new Vector3(x, y, z), 0f, 0);

    /// <summary>A wedge: a ramp rising along +z from nothing to its full height, with bevelled edges.</summary>
    public static MeshPart Wedge(Vector3 size, float bevel = 0f, int segments = 2)
    {
        float z = size.Z / 2, y = size.Y / 2;
        var side = Path2D.Through([new(-z, -y), new(z, -y), new(z, y)], closed: true);
        var part = Extrude(side, size.X, bevel, segments);
        // The outline was drawn in the side view (z across, y up) and extruded along its own z: turn it to face +z.
        return Transformed(part, Matrix4x4.CreateRotationY(-MathF.PI / 2));
    }

    /// <summary>A copy of a part moved by a rigid transform, for shapes made in a handier frame.</summary>
    static MeshPart Transformed(MeshPart part, Matrix4x4 rigid)
    {
        var result = new MeshPart();
        for (var i = 0; i < part.VertexCount; i++)
        {
            var normal = Vector3.TransformNormal(part.normals[i], rigid);
            result.AddVertex(Vector3.Transform(part.positions[i], rigid), normal, part.uvs[i]);
        }
        result.triangles.AddRange(part.triangles);
        return result;
    }
}
