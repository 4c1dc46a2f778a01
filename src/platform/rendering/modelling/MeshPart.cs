using System.Numerics;
using Roadworks.Platform.Geometry;

namespace Roadworks.Platform.Rendering.Modelling;

/// <summary>
/// The triangles of one shape in its own space, before a <see cref="MeshBuilder"/> places and colours it. A triangle
/// is wound clockwise seen from its front, so its face normal is the cross product of its second and third corners
/// less its first.
/// </summary>
public sealed class MeshPart
{
    internal readonly List<Vector3> positions = [];
    internal readonly List<Vector3> normals = [];
    internal readonly List<Vector2> uvs = [];
    internal readonly List<int> triangles = [];

    public int VertexCount => positions.Count;

    /// <summary>Adds a corner and returns its index; the normal is normalised here.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal.Normalized());
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle whose corners run clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>Adds a quad whose corners run clockwise seen from its front, split along its first diagonal.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Adds another part's triangles unchanged.</summary>
    public void Append(MeshPart other)
    {
        var offset = positions.Count;
        positions.AddRange(other.positions);
        normals.AddRange(other.normals);
        uvs.AddRange(other.uvs);
        foreach (var i in other.triangles) triangles.Add(i + offset);
    }
}
