/*
 * Makes boxes, flat quads and spheres centred on the origin, with a normal and a texture
 * coordinate for each vertex. The public methods fill lists and hand them to Build, which makes
 * the Mesh and applies it. Box and Quad list their corners in an order that is already clockwise,
 * while Sphere leaves the order of each triangle to AddFacingOut.
 */
using System.Numerics;
using Roadworks.Platform.Rendering;

namespace Roadworks.Desktop.Tests.Support;

/// <summary>Plain meshes for window tests, wound clockwise seen from the front like every game mesh.</summary>
static class TestMeshes
{
    public static Mesh Box(Vector3 size)
    {
        var half = size * 0.5f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        (Vector3 n, Vector3 up)[] faces =
        [
            (-Vector3.UnitZ, Vector3.UnitY), (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitX, Vector3.UnitY), (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitZ),
        ];
        // Each face gets its own four vertices, 24 in all, because a corner shared by three faces
        // could hold just one normal.
        foreach (var (n, up) in faces)
        {
            // Seen from outside, looking along -n with this up, the right hand points along n x up.
            var right = Vector3.Cross(n, up);
            var start = vertices.Count;
            foreach (var (r, u) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
            {
                // The three directions are perpendicular unit axes, so the sum is 1 or -1 in each
                // component and half scales it to the corner: size (2.4, 2, 2.4) with n = -Z and r
                // = u = -1 gives (-1.2, -1, -1.2).
                vertices.Add((n + right * r + up * u) * half);
                normals.Add(n);
                uvs.Add(new Vector2((r + 1) * 0.5f, (1 - u) * 0.5f));
            }
            triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        return Build(vertices, normals, uvs, triangles);
    }

    /// <summary>A flat square facing up, or facing another way when given its front's direction and up.</summary>
    public static Mesh Quad(float width, float depth, Vector3? front = null, Vector3? up = null)
    {
        var n = front ?? Vector3.UnitY;
        var u = up ?? Vector3.UnitZ;
        // The front and up directions must be perpendicular and of length 1: with front = Z and up
        // left out, this product is zero and the quad has no width.
        var right = Vector3.Cross(n, u);
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        foreach (var (r, v) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
        {
            vertices.Add(right * (r * width * 0.5f) + u * (v * depth * 0.5f));
            // Coordinates grow with the size, unlike Box's 0 to 1: a quad of 8 by 400 runs to 8
            // and 400.
            uvs.Add(new Vector2((r + 1) * 0.5f * width, (1 - v) * 0.5f * depth));
        }
        return Build(vertices, [n, n, n, n], uvs, [0, 1, 2, 0, 2, 3]);
    }

    public static Mesh Sphere(float radius, int rings = 16, int segments = 24)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (var i = 0; i <= rings; i++)
        {
            var polar = MathF.PI * i / rings;
            // The last column repeats the first one's positions with u = 1, so the texture doesn't
            // run backwards across the seam.
            for (var j = 0; j <= segments; j++)
            {
                var azimuth = 2f * MathF.PI * j / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar),
                    MathF.Sin(polar) * MathF.Sin(azimuth));
                vertices.Add(n * radius);
                normals.Add(n);
                uvs.Add(new Vector2((float)j / segments, (float)i / rings));
            }
        }
        var triangles = new List<int>();
        for (var i = 0; i < rings; i++)
            for (var j = 0; j < segments; j++)
            {
                int a = i * (segments + 1) + j, b = a + segments + 1;
                AddFacingOut(vertices, triangles, a, b, a + 1);
                AddFacingOut(vertices, triangles, a + 1, b, b + 1);
            }
        return Build(vertices, normals, uvs, triangles);
    }

    // Clockwise from the front means (b - a) x (c - a) points out of the front.
    static void AddFacingOut(List<Vector3> v, List<int> triangles, int a, int b, int c)
    {
        // The sum of the corners points away from the origin, so this test holds for a shape
        // around it; swapping b and c turns the normal round.
        var n = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (Vector3.Dot(n, v[a] + v[b] + v[c]) >= 0) triangles.AddRange([a, b, c]);
        else triangles.AddRange([a, c, b]);
    }

    static Mesh Build(List<Vector3> vertices, IEnumerable<Vector3> normals, List<Vector2> uvs, IEnumerable<int> triangles)
    {
        var mesh = new Mesh { Vertices = [.. vertices], Normals = [.. normals], Uvs = [.. uvs], Triangles = [.. triangles] };
        mesh.Apply();
        return mesh;
    }
}
