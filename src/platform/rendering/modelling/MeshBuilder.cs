using System.Numerics;
using System.Runtime.InteropServices;
using Roadworks.Platform.Geometry;

namespace Roadworks.Platform.Rendering.Modelling;

/// <summary>
/// Gathers shapes, each with a placement and a vertex colour, into one mesh, so that a model made of many parts draws
/// as one. Mirrored placements keep their triangles facing out.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<Color> colors = [];
    readonly List<int> triangles = [];

    public int VertexCount => positions.Count;

    public MeshBuilder Add(MeshPart part, Color color) => Add(part, color, Placement.Identity);

    public MeshBuilder Add(MeshPart part, Color color, Placement at) => Add(part, color, at.Matrix);

    /// <summary>Adds a part with a placement given as a matrix, for placements that are themselves composed.</summary>
    public MeshBuilder Add(MeshPart part, Color color, Matrix4x4 matrix)
    {
        // Normals follow the inverse transpose, so that a squashed sphere still shades as a squashed sphere.
        Matrix4x4.Invert(matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var offset = positions.Count;
        for (var i = 0; i < part.positions.Count; i++)
        {
            positions.Add(Vector3.Transform(part.positions[i], matrix));
            normals.Add(Vector3.TransformNormal(part.normals[i], normalMatrix).Normalized());
            uvs.Add(part.uvs[i]);
            colors.Add(color);
        }
        var mirrored = matrix.GetDeterminant() < 0;
        for (var i = 0; i < part.triangles.Count; i += 3)
        {
            int a = offset + part.triangles[i], b = offset + part.triangles[i + 1], c = offset + part.triangles[i + 2];
            // Rounds that meet (a bevel as wide as the corner it runs round) leave slivers with no area; they draw
            // nothing and would only confuse anything that reads the triangles.
            if (Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]).LengthSquared() < 1e-14f) continue;
            triangles.Add(a);
            triangles.Add(mirrored ? c : b);
            triangles.Add(mirrored ? b : c);
        }
        return this;
    }

    /// <summary>Adds a part and its mirror image across x = 0, for pairs such as lamps and mirrors.</summary>
    public MeshBuilder AddPair(MeshPart part, Color color, Placement at) =>
        Add(part, color, at).Add(part, color, at.Matrix * Matrix4x4.CreateScale(-1, 1, 1));

    /// <summary>Whether a mesh holds just what this builder would make of it, checked without making a copy.</summary>
    public bool Matches(Mesh mesh) =>
        Same(positions, mesh.Vertices) && Same(triangles, mesh.Triangles) && Same(normals, mesh.Normals) &&
        Same(uvs, mesh.Uvs) && Same(colors, mesh.Colors);

    static bool Same<T>(List<T> items, T[] made) where T : unmanaged =>
        MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(items)).SequenceEqual(MemoryMarshal.AsBytes(made.AsSpan()));

    public Mesh ToMesh(string name = "")
    {
        var mesh = new Mesh
        {
            Name = name,
            Vertices = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colors = [.. colors],
            Triangles = [.. triangles],
        };
        mesh.Apply();
        return mesh;
    }
}
