using System.Numerics;
using Roadworks.Platform.Rendering;

namespace Roadworks.Platform.Tests.Rendering;

/// <summary>What a well-made mesh promises: closed where it should be, wound to match its normals.</summary>
static class MeshChecks
{
    /// <summary>Edges that do not meet exactly one edge running the other way, after welding equal positions.</summary>
    public static List<string> OpenOrMisWoundEdges(Mesh mesh)
    {
        var ids = new Dictionary<(int, int, int), int>();
        int Id(Vector3 p)
        {
            var key = ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
            if (!ids.TryGetValue(key, out var id)) ids[key] = id = ids.Count;
            return id;
        }
        var edges = new Dictionary<(int, int), int>();
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            int a = Id(mesh.Vertices[t[i]]), b = Id(mesh.Vertices[t[i + 1]]), c = Id(mesh.Vertices[t[i + 2]]);
            if (a == b || b == c || c == a) continue;
            foreach (var e in new[] { (a, b), (b, c), (c, a) }) edges[e] = edges.GetValueOrDefault(e) + 1;
        }
        return [.. edges.Where(e => e.Value != 1 || edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) != 1)
            .Select(e => $"{e.Key} x{e.Value}")];
    }

    /// <summary>Triangles whose clockwise face normal points against their corners' normals, or that have no area.</summary>
    public static int BadlyWoundTriangles(Mesh mesh)
    {
        var bad = 0;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[t[i]], b = mesh.Vertices[t[i + 1]], c = mesh.Vertices[t[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            var shading = mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]];
            if (face.Length() < 1e-9f || Vector3.Dot(face, shading) <= 0) bad++;
        }
        return bad;
    }
}
