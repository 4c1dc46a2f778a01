/*
 * Uploads an interface draw list to the GPU and draws it with blending over whatever the
 * framebuffer already holds. The constructor builds the shader program and records the vertex
 * layout in a vertex array, which later draws only need to bind. Each Draw first has Fill flatten
 * the list into two reused arrays and send them to the buffers, then issues one indexed draw per
 * batch. Batches go out in list order, which decides what covers what, because depth testing is
 * off. All calls need the GL context current.
 */
using System.Numerics;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.UI;
using Silk.NET.OpenGL;
using Texture = Roadworks.Platform.Rendering.Texture;

namespace Roadworks.Desktop.Rendering;

/// <summary>Draws the interface's draw list over the finished world, in order, alpha-blended, each batch in its clip.</summary>
public sealed unsafe class UiPass : IDisposable
{
    /// <summary>
    /// Two floats of position, two of texture coordinates and four of colour make a 32-byte stride;
    /// the attribute offsets 0, 8 and 16 and the write order in Fill must change with it.
    /// </summary>
    const int FloatsPerVertex = 8;

    readonly GL gl;
    readonly GlProgram program;
    readonly uint vao;
    readonly uint vbo;
    readonly uint ebo;
    float[] vertexData = new float[4096];
    uint[] indexData = new uint[4096];

    public UiPass(GL gl)
    {
        this.gl = gl;
        program = new GlProgram(gl, "interface", UiShader.Vertex, UiShader.Fragment);
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        ebo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        // The vertex array remembers this binding, so it has to be bound first; Fill and Draw then
        // reach the index buffer through it.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        const uint stride = FloatsPerVertex * 4;
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)8);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, stride, (void*)16);
        gl.BindVertexArray(0);
    }

    public void Draw(UiDrawList list, int width, int height, Func<Texture, GpuTexture> textures)
    {
        if (list.Batches.Count == 0) return;
        Fill(list);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        // Alpha has its own factors so that an opaque target stays opaque: source alpha 0.5 over 1
        // gives 0.5 + 0.5 = 1, where SrcAlpha would give 0.75.
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One,
            BlendingFactor.OneMinusSrcAlpha);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        program.Use();
        program.Set("uScreen", new Vector2(width, height));
        program.Set("uTexture", 0);
        gl.BindVertexArray(vao);
        foreach (var batch in list.Batches)
        {
            if (batch.clip is { } c)
            {
                gl.Enable(EnableCap.ScissorTest);
                // Edges round outwards so partly covered pixels are kept: X 10.6 with width 5.2
                // ends at 15.8, giving x 10 and w 6. The clamp to zero matters because GL rejects
                // negative sizes.
                var x = (int)MathF.Floor(c.X);
                var y = (int)MathF.Floor(c.Y);
                var w = Math.Max(0, (int)MathF.Ceiling(c.X + c.Z) - x);
                var h = Math.Max(0, (int)MathF.Ceiling(c.Y + c.W) - y);
                gl.Scissor(x, y, (uint)w, (uint)h);
            }
            else gl.Disable(EnableCap.ScissorTest);
            textures(batch.texture).Bind(0);
            // The last argument is a byte offset into the bound index buffer, so firstIndex 6
            // becomes 24.
            gl.DrawElements(PrimitiveType.Triangles, (uint)batch.indexCount, DrawElementsType.UnsignedInt,
                (void*)(batch.firstIndex * 4));
        }
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
        gl.BindVertexArray(0);
    }

    void Fill(UiDrawList list)
    {
        var vertices = list.Vertices;
        var needed = vertices.Count * FloatsPerVertex;
        // At least doubling keeps reallocations rare: 600 vertices need 4800 floats, so 4096 grows
        // to 8192. Only the filled part is uploaded.
        if (vertexData.Length < needed) vertexData = new float[Math.Max(needed, vertexData.Length * 2)];
        var at = 0;
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            vertexData[at++] = v.position.X;
            vertexData[at++] = v.position.Y;
            vertexData[at++] = v.uv.X;
            vertexData[at++] = v.uv.Y;
            vertexData[at++] = v.color.r;
            vertexData[at++] = v.color.g;
            vertexData[at++] = v.color.b;
            vertexData[at++] = v.color.a;
        }
        var indices = list.Indices;
        if (indexData.Length < indices.Count) indexData = new uint[Math.Max(indices.Count, indexData.Length * 2)];
        for (var i = 0; i < indices.Count; i++) indexData[i] = (uint)indices[i];
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        // A fresh store each frame lets the driver hand over new memory instead of waiting on the last frame's draws.
        fixed (float* p = vertexData)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(needed * 4), p, BufferUsageARB.StreamDraw);
        gl.BindVertexArray(vao);
        fixed (uint* p = indexData)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Count * 4), p, BufferUsageARB.StreamDraw);
    }

    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
        gl.DeleteBuffer(ebo);
    }
}
