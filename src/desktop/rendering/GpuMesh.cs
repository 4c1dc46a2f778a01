using System.Numerics;
using Roadworks.Platform.Rendering;
using Silk.NET.OpenGL;

namespace Roadworks.Desktop.Rendering;

/// <summary>Triangles in GL buffers, with the vertex layout that every surface shader shares.</summary>
public sealed unsafe class GpuMesh : IDisposable
{
    readonly GL gl;
    readonly uint vao;
    readonly uint vbo;
    readonly uint ebo;
    uint surfaceVbo;

    /// <summary>
    /// Vertices and triangles; a merged batch also gives each vertex its material's gloss and glow in
    /// <paramref name="surfaces"/>, which the shader adds to the draw's own. Without them the shader reads zeros.
    /// </summary>
    public GpuMesh(GL gl, ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<uint> indices, ReadOnlySpan<Vector2> surfaces = default)
    {
        this.gl = gl;
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        ebo = gl.GenBuffer();
        GlObjects.BuffersMade(2);
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, GpuVertex.Size, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, GpuVertex.Size, (void*)12);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, GpuVertex.Size, (void*)24);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, GpuVertex.Size, (void*)32);
        Upload(vertices, indices);
        if (!surfaces.IsEmpty) UploadSurfaces(surfaces);
        gl.BindVertexArray(0);
    }

    /// <summary>Fills the buffers again, with each vertex's gloss and glow: a batch of moving pieces, every frame.</summary>
    public void Upload(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<uint> indices, ReadOnlySpan<Vector2> surfaces)
    {
        Upload(vertices, indices);
        UploadSurfaces(surfaces);
    }

    void UploadSurfaces(ReadOnlySpan<Vector2> surfaces)
    {
        gl.BindVertexArray(vao);
        if (surfaceVbo == 0)
        {
            surfaceVbo = gl.GenBuffer();
            GlObjects.BuffersMade(1);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, surfaceVbo);
            gl.EnableVertexAttribArray(4);
            gl.VertexAttribPointer(4, 2, VertexAttribPointerType.Float, false, 8, (void*)0);
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, surfaceVbo);
        var gloss = 0f;
        foreach (var surface in surfaces) gloss = MathF.Max(gloss, surface.X);
        MaxGloss = gloss;
        fixed (Vector2* s = surfaces)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(surfaces.Length * 8), s, BufferUsageARB.StaticDraw);
    }

    public int IndexCount { get; private set; }

    /// <summary>The most gloss any vertex carries of its own, so that a draw with none can skip the gloss in its shader.</summary>
    public float MaxGloss { get; private set; }

    /// <summary>The mesh's version when it was last uploaded.</summary>
    public int Version { get; set; }

    /// <summary>The frame in which it was last drawn, so that unused buffers can be let go.</summary>
    public long LastUsed { get; set; }

    /// <summary>How many times the buffers were filled, so that a drawing kept from earlier can tell it is stale.</summary>
    public int Uploads { get; private set; }

    public void Upload(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<uint> indices)
    {
        Uploads++;
        gl.BindVertexArray(vao);
        // The vertex array remembers its index buffer but not its vertex buffer, whose binding is global: bind it, or a
        // later upload fills whichever buffer was bound last.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        fixed (GpuVertex* v = vertices)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertices.Length * GpuVertex.Size), v, BufferUsageARB.StaticDraw);
        fixed (uint* i = indices)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * 4), i, BufferUsageARB.StaticDraw);
        IndexCount = indices.Length;
    }

    public void Bind() => gl.BindVertexArray(vao);

    /// <summary>Draws a run of triangles; <paramref name="first"/> and <paramref name="count"/> count indices.</summary>
    public void Draw(int first = 0, int count = -1) =>
        gl.DrawElements(PrimitiveType.Triangles, (uint)(count < 0 ? IndexCount : count), DrawElementsType.UnsignedInt,
            (void*)(first * 4));

    /// <summary>Draws several runs of triangles in one call.</summary>
    public void Draw(PartRanges ranges)
    {
        if (ranges.Count == 1)
        {
            gl.DrawElements(PrimitiveType.Triangles, ranges.Counts[0], DrawElementsType.UnsignedInt, (void*)ranges.Offsets[0]);
            return;
        }
        fixed (uint* counts = ranges.Counts)
        fixed (nint* offsets = ranges.Offsets)
            gl.MultiDrawElements(PrimitiveType.Triangles, counts, DrawElementsType.UnsignedInt, (void**)offsets,
                (uint)ranges.Count);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
        gl.DeleteBuffer(ebo);
        GlObjects.BuffersMade(-2);
        if (surfaceVbo != 0)
        {
            gl.DeleteBuffer(surfaceVbo);
            GlObjects.BuffersMade(-1);
        }
    }

    // A mesh that changes every frame (a puff of smoke) is filled again through these, grown to the largest so far, so
    // that its refills make no garbage. Drawing runs on one thread.
    static GpuVertex[] vertexScratch = [];
    static uint[] indexScratch = [];

    /// <summary>Fills the buffers again from a game mesh that has changed since it was last uploaded.</summary>
    public void Refill(Mesh mesh)
    {
        if (vertexScratch.Length < mesh.Vertices.Length) vertexScratch = new GpuVertex[mesh.Vertices.Length];
        if (indexScratch.Length < mesh.Triangles.Length) indexScratch = new uint[mesh.Triangles.Length];
        var vertices = vertexScratch.AsSpan(0, mesh.Vertices.Length);
        WriteVertices(mesh, vertices, null);
        Upload(vertices, indexScratch.AsSpan(0, WriteIndices(mesh, indexScratch, 0)));
    }

    /// <summary>The vertices of a game mesh, optionally moved into the world; missing normals, uvs and colours made up.</summary>
    public static GpuVertex[] VerticesOf(Mesh mesh, Matrix4x4? toWorld = null)
    {
        var result = new GpuVertex[mesh.Vertices.Length];
        WriteVertices(mesh, result, toWorld);
        return result;
    }

    internal static void WriteVertices(Mesh mesh, Span<GpuVertex> into, Matrix4x4? toWorld)
    {
        var positions = mesh.Vertices;
        var normals = mesh.Normals.Length == positions.Length ? mesh.Normals : SmoothNormals(mesh);
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        var white = GpuVertex.Pack(Color.White);
        var normalMatrix = Matrix4x4.Identity;
        if (toWorld is { } m && Matrix4x4.Invert(m, out var inverse)) normalMatrix = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            var n = normals[i];
            if (toWorld is { } w)
            {
                p = Vector3.Transform(p, w);
                n = Vector3.TransformNormal(n, normalMatrix);
                n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            }
            into[i] = new GpuVertex
            {
                position = p,
                normal = n,
                uv = i < uvs.Length ? uvs[i] : Vector2.Zero,
                color = i < colors.Length ? GpuVertex.Pack(colors[i]) : white,
            };
        }
    }

    /// <summary>The triangles' indices, less any that point past the vertices: a faulty mesh reads no stray memory.</summary>
    public static uint[] IndicesOf(Mesh mesh, uint offset = 0)
    {
        var result = new uint[mesh.Triangles.Length];
        var written = WriteIndices(mesh, result, offset);
        return written == result.Length ? result : result[..written];
    }

    /// <summary>Writes the sound triangles' indices and returns how many were written.</summary>
    internal static int WriteIndices(Mesh mesh, Span<uint> into, uint offset)
    {
        var t = mesh.Triangles;
        var n = mesh.Vertices.Length;
        var written = 0;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            if ((uint)t[i] >= n || (uint)t[i + 1] >= n || (uint)t[i + 2] >= n) continue;
            into[written++] = (uint)t[i] + offset;
            into[written++] = (uint)t[i + 1] + offset;
            into[written++] = (uint)t[i + 2] + offset;
        }
        return written;
    }

    static Vector3[] SmoothNormals(Mesh mesh)
    {
        var v = mesh.Vertices;
        var normals = new Vector3[v.Length];
        var t = mesh.Triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            int a = t[i], b = t[i + 1], c = t[i + 2];
            if ((uint)a >= v.Length || (uint)b >= v.Length || (uint)c >= v.Length) continue;
            // Clockwise from the front, so (b - a) x (c - a) points out of the front face in this left-handed world.
            var n = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }
}
