using Silk.NET.OpenGL;

namespace Roadworks.Desktop.Rendering;

/// <summary>
/// The surface shader in the variants a frame draws with: with or without lamps, texture and gloss. All are compiled
/// at the start, so that the first lamp lit at dusk costs no stall and a variant that does not compile stops the
/// start; each is told the camera's own uniforms (light, haze, shadow, lamps) the first time it is used in a camera
/// pass, so that switching between them from draw to draw costs only the switch.
/// </summary>
public sealed class SurfaceVariants : IDisposable
{
    /// <summary>What a draw needs of the shader.</summary>
    [Flags]
    public enum Needs
    {
        None = 0,
        Lamps = 1,
        Texture = 2,
        Gloss = 4,
    }

    readonly GlProgram[] programs = new GlProgram[8];
    readonly int[] passOf = new int[8];
    int pass;
    Action<GlProgram>? setPassUniforms;
    GlProgram? current;

    public SurfaceVariants(GL gl, int shadowTaps)
    {
        for (var key = 0; key < programs.Length; key++)
        {
            var needs = (Needs)key;
            programs[key] = new GlProgram(gl, $"surface ({needs})", SurfaceShader.Vertex,
                SurfaceShader.Fragment(shadowTaps, (needs & Needs.Lamps) != 0, (needs & Needs.Texture) != 0,
                    (needs & Needs.Gloss) != 0));
        }
    }

    /// <summary>The variant in use, or null before the first draw of a pass.</summary>
    public GlProgram? Current => current;

    /// <summary>
    /// What a draw needs: the texture if its material has one, gloss if its material or any vertex of its mesh is
    /// glossier than the shader's threshold. Leaving out gloss that would not show keeps the picture the same.
    /// </summary>
    public static Needs Of(bool lamps, bool textured, float materialGloss, float meshGloss)
    {
        var needs = Needs.None;
        if (lamps) needs |= Needs.Lamps;
        if (textured) needs |= Needs.Texture;
        // The shader adds the two and sums a highlight above 0.01.
        if (Math.Clamp(materialGloss, 0f, 1f) + meshGloss > 0.01f) needs |= Needs.Gloss;
        return needs;
    }

    /// <summary>Starts a camera pass: each variant will be handed its uniforms by <paramref name="set"/> when first used.</summary>
    public void BeginPass(Action<GlProgram> set)
    {
        pass++;
        setPassUniforms = set;
        current = null;
    }

    /// <summary>Makes the variant of these needs the current program, with the pass's uniforms set.</summary>
    public GlProgram Use(Needs needs)
    {
        var key = (int)needs;
        var program = programs[key];
        if (program == current) return program;
        program.Use();
        current = program;
        if (passOf[key] != pass)
        {
            passOf[key] = pass;
            setPassUniforms?.Invoke(program);
        }
        return program;
    }

    public void Dispose()
    {
        foreach (var program in programs) program.Dispose();
    }
}
