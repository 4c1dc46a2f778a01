/*
 * Packs a list of debug lines into one vertex stream and draws it with a small shader of its own.
 * The constructor builds the program and records the vertex layout in a vertex array; each Draw
 * then fills a reused float array through Put, uploads it and issues the call. The GL objects last
 * until Dispose, and all of it needs the GL context current.
 */
using System.Numerics;
using Roadworks.Platform.Rendering;
using Silk.NET.OpenGL;

namespace Roadworks.Desktop.Rendering;

/// <summary>Draws the frame's debug lines into a camera's view, depth-tested so that they sit in the world.</summary>
public sealed unsafe class DebugLinePass : IDisposable
{
    /// <summary>
    /// Three floats of position, then four of colour. The attribute pointers in the constructor and
    /// the order of writes in Put must both match this.
    /// </summary>
    const int FloatsPerVertex = 7;

    const string Vertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec4 aColor;
        uniform mat4 uViewProjection;
        out vec4 vColor;
        void main() {
            vColor = aColor;
            gl_Position = uViewProjection * vec4(aPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330 core
        in vec4 vColor;
        out vec4 fragColor;
        void main() {
            fragColor = vColor;
        }
        """;

    readonly GL gl;
    readonly GlProgram program;
    readonly uint vao;
    readonly uint vbo;
    /// <summary>
    /// Kept between calls so that drawing makes no garbage once it is large enough; at 14 floats a
    /// line, the first size holds 73 lines.
    /// </summary>
    float[] data = new float[1024];

    public DebugLinePass(GL gl)
    {
        this.gl = gl;
        program = new GlProgram(gl, "debug lines", Vertex, Fragment);
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        // In bytes: 28 from one vertex to the next, with the colour starting at 12, after the
        // position's three floats.
        const uint stride = FloatsPerVertex * 4;
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 4, VertexAttribPointerType.Float, false, stride, (void*)12);
        gl.BindVertexArray(0);
    }

    /// <summary>Draws the lines with this view and projection (already in GL's depth range); one draw call.</summary>
    public void Draw(IReadOnlyList<DebugLine> lines, Matrix4x4 glViewProjection)
    {
        if (lines.Count == 0) return;
        var needed = lines.Count * 2 * FloatsPerVertex;
        // At least doubles, so a slowly growing count seldom reallocates: 100 lines need 1400
        // floats, and 1024 becomes 2048. The old contents may go, as every line is written again
        // below.
        if (data.Length < needed) data = new float[Math.Max(needed, data.Length * 2)];
        var at = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            Put(ref at, l.from, l.color);
            Put(ref at, l.to, l.color);
        }
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        // Uploads only the part filled now; the rest of the array may still hold lines from an
        // earlier, longer list.
        fixed (float* p = data)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(needed * 4), p, BufferUsageARB.StreamDraw);
        program.Use();
        program.Set("uViewProjection", glViewProjection);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        // Lines are hidden by nearer surfaces but leave no depth themselves. The mask is global GL
        // state, which also governs depth clears, so it must be turned on again after the draw.
        gl.DepthMask(false);
        gl.DrawArrays(PrimitiveType.Lines, 0, (uint)(lines.Count * 2));
        gl.DepthMask(true);
        gl.BindVertexArray(0);
    }

    void Put(ref int at, Vector3 p, Color c)
    {
        data[at++] = p.X;
        data[at++] = p.Y;
        data[at++] = p.Z;
        // Surfaces write screen values, so the colours go in as they are.
        data[at++] = c.r;
        data[at++] = c.g;
        data[at++] = c.b;
        data[at++] = c.a;
    }

    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
    }
}
