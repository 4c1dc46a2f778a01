/*
 * Compiles and links a vertex and a fragment shader, then sets uniforms on the result by name. The
 * constructor either yields a linked program or throws with the driver's log. After that a caller
 * calls Use and then the Set overloads, which find their locations through a shared cache; the
 * values stay in the program until set again.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Roadworks.Desktop.Rendering;

/// <summary>A linked shader program with its uniform locations looked up once.</summary>
public sealed class GlProgram : IDisposable
{
    readonly GL gl;
    /// <summary>
    /// Filled by Location as names are first asked for. Locations are fixed once the program is
    /// linked, and it is linked only in the constructor, so an entry never goes stale.
    /// </summary>
    readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public GlProgram(GL gl, string name, string vertexSource, string fragmentSource,
        params (string name, uint index)[] attributes)
    {
        this.gl = gl;
        var vs = Compile(ShaderType.VertexShader, name, vertexSource);
        var fs = Compile(ShaderType.FragmentShader, name, fragmentSource);
        Handle = gl.CreateProgram();
        GlObjects.ProgramMade();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        // Must come before the link, since a binding takes effect only when the program is linked.
        // A caller whose shader gives its own layout locations, as the debug lines do, passes
        // none.
        foreach (var (attribute, index) in attributes) gl.BindAttribLocation(Handle, index, attribute);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var linked);
        // The linked program keeps its own code, so the shader objects can go whether or not the
        // link worked. GL frees a deleted shader only once it is detached.
        gl.DetachShader(Handle, vs);
        gl.DetachShader(Handle, fs);
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        if (linked == 0) throw new InvalidOperationException($"shader {name} does not link: {gl.GetProgramInfoLog(Handle)}");
    }

    public uint Handle { get; }

    uint Compile(ShaderType type, string name, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var ok);
        if (ok == 0)
            throw new InvalidOperationException($"shader {name} ({type}) does not compile: {gl.GetShaderInfoLog(shader)}");
        return shader;
    }

    public void Use() => gl.UseProgram(Handle);

    int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out var at))
        {
            // A name the linked program does not use, perhaps because the compiler dropped it,
            // gives -1. That is cached too, and GL silently ignores a set to -1, so a misspelt
            // name raises no error.
            at = gl.GetUniformLocation(Handle, uniform);
            locations[uniform] = at;
        }
        return at;
    }

    /// <summary>
    /// This and the other overloads write to whichever program is current, not to Handle, so Use
    /// must be called first.
    /// </summary>
    public void Set(string uniform, int value) => gl.Uniform1(Location(uniform), value);

    public void Set(string uniform, float value) => gl.Uniform1(Location(uniform), value);

    public void Set(string uniform, Vector2 value) => gl.Uniform2(Location(uniform), value.X, value.Y);

    public void Set(string uniform, Vector3 value) => gl.Uniform3(Location(uniform), value.X, value.Y, value.Z);

    public void Set(string uniform, Vector4 value) => gl.Uniform4(Location(uniform), value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// A matrix for row vectors (v * M) as System.Numerics makes them. Its rows, read by GLSL as columns, make the
    /// transpose, so the shader writes <c>M * v</c> and gets the same point.
    /// </summary>
    public unsafe void Set(string uniform, in Matrix4x4 value)
    {
        fixed (Matrix4x4* m = &value) gl.UniformMatrix4(Location(uniform), 1, false, (float*)m);
    }

    /// <summary>
    /// Fills a vec4 array from its first element; the count passed is in vectors, not floats, so 3
    /// values send 12 floats.
    /// </summary>
    public unsafe void Set(string uniform, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* v = values) gl.Uniform4(Location(uniform), (uint)values.Length, (float*)v);
    }

    public void Dispose()
    {
        gl.DeleteProgram(Handle);
        GlObjects.ProgramMade(-1);
    }
}
