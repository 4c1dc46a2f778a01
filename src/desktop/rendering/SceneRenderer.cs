using Roadworks.Desktop.Windowing;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;
using Silk.NET.OpenGL;
using Texture = Roadworks.Platform.Rendering.Texture;

namespace Roadworks.Desktop.Rendering;

/// <summary>
/// Draws the live scenes with OpenGL 3.3 core: every enabled camera in order of depth into its part of the screen, then
/// the interface over all of them.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    const GLEnum MaxAnisotropyLimit = (GLEnum)0x84FF;

    readonly GL gl;
    // The surface shader's variants, each with only the work its draws need, made when first drawn with.
    readonly SurfaceVariants surfaces;
    readonly GlProgram shadowCaster;
    readonly GlProgram sky;
    readonly ShadowMap shadowMap;
    readonly StaticBatcher statics;
    readonly MovingBatches moving;
    readonly UiPass ui;
    readonly DebugLinePass debugLines;
    readonly MultisampleTarget? multisample;
    readonly GpuCache<Mesh, GpuMesh> meshes;
    readonly GpuCache<Texture, GpuTexture> textures;
    readonly GpuCache<Texture, GpuTexture> uiTextures;
    readonly uint emptyVao;
    // Made once: a method group passed each frame would be a new delegate each frame.
    readonly Func<Texture, GpuTexture> uiTextureOf;
    readonly float anisotropy;

    /// <summary>Sets up on the window's current context; throws <see cref="StartupFault"/> below OpenGL 3.3.</summary>
    public SceneRenderer(GL gl, GraphicsQuality asked)
    {
        this.gl = gl;
        gl.GetInteger(GetPName.MajorVersion, out var major);
        gl.GetInteger(GetPName.MinorVersion, out var minor);
        var renderer = gl.GetStringS(StringName.Renderer) ?? "unknown";
        if (major * 10 + minor < 33) throw new StartupFault($"OpenGL 3.3 core is needed, and {renderer} offers {major}.{minor}");
        Quality = RenderQuality.Resolve(asked, renderer);
        Description = $"{renderer}, OpenGL {major}.{minor}, {Quality.Name} quality";

        anisotropy = Quality.MaxAnisotropy > 1f &&
            (HasExtension("GL_EXT_texture_filter_anisotropic") || HasExtension("GL_ARB_texture_filter_anisotropic"))
            ? Math.Min(Quality.MaxAnisotropy, gl.GetFloat(MaxAnisotropyLimit))
            : 1f;
        surfaces = new SurfaceVariants(gl, Quality.ShadowTaps);
        shadowCaster = new GlProgram(gl, "shadow", ShadowShader.Vertex, ShadowShader.Fragment);
        sky = new GlProgram(gl, "sky", SkyShader.Vertex, SkyShader.Fragment);
        shadowMap = new ShadowMap(gl, Quality.ShadowMapSize);
        statics = new StaticBatcher(gl);
        moving = new MovingBatches(gl);
        ui = new UiPass(gl);
        debugLines = new DebugLinePass(gl);
        if (Quality.MsaaSamples > 1) multisample = new MultisampleTarget(gl, Quality.MsaaSamples);
        meshes = new GpuCache<Mesh, GpuMesh>(
            m => new GpuMesh(gl, GpuMesh.VerticesOf(m), GpuMesh.IndicesOf(m)),
            (m, g) => g.Refill(m),
            m => m.Version);
        textures = new GpuCache<Texture, GpuTexture>(t => new GpuTexture(gl, t, anisotropy), (t, g) => g.Upload(t, anisotropy),
            t => t.Version);
        uiTextures = new GpuCache<Texture, GpuTexture>(t => new GpuTexture(gl, t, 1f, linearLight: false),
            (t, g) => g.Upload(t, 1f), t => t.Version);
        emptyVao = gl.GenVertexArray();
        uiTextureOf = uiTextures.Get;
    }

    public RenderQuality Quality { get; }

    /// <summary>The GL renderer, version and quality, for the log.</summary>
    public string Description { get; }

    /// <summary>The draws of the last frame (camera passes and shadow passes), for benchmarks.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The triangles those draws handed to GL, seen or not: on a software rasteriser each one costs the CPU.</summary>
    public int Triangles { get; private set; }

    /// <summary>How many times the sun's shadow map was drawn: copied out of the kept map, with the movers over it.</summary>
    public int ShadowDraws { get; private set; }

    /// <summary>How many times the kept shadow map of what stands still was drawn.</summary>
    public int KeptShadowDraws { get; private set; }

    /// <summary>How many times static batches were built.</summary>
    public int StaticBuilds => statics.Builds;

    bool HasExtension(string name)
    {
        gl.GetInteger(GetPName.NumExtensions, out var count);
        for (var i = 0u; i < count; i++)
            if (gl.GetStringS(StringName.Extensions, i) == name) return true;
        return false;
    }

    /// <summary>Draws one frame of the engine's live scenes into a back buffer of this many pixels.</summary>
    /// <summary>How many looks of moving pieces the renderer holds between frames.</summary>
    internal int MovingLooks => moving.Held.looks;

    public void Render(Engine engine, int width, int height)
    {
        DrawCalls = 0;
        Triangles = 0;
        moving.BeginFrame();
        var frame = Gather(engine);
        if (multisample is not null) multisample.Begin(width, height);
        else gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);

        gl.Disable(EnableCap.ScissorTest);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.ClearColor(0f, 0f, 0f, 1f);
        gl.ClearDepth(1.0);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        // The game's screen may leave a strip on the right to a side panel, which only the interface draws into.
        var gameWidth = Math.Min(width, engine.Device.ScreenWidth);
        // Behind an opaque screen, such as the loading screen's, the world would be drawn for nothing. It is still
        // gathered, so that what a load brings is uploaded and merged while the screen is up, not in the frame after.
        if (engine.Ui.DrawList.CoversScreen) UploadAhead(frame);
        else
            foreach (var camera in frame.cameras) DrawCamera(engine, frame, camera, gameWidth, height);

        multisample?.ResolveToWindow();
        ui.Draw(engine.Ui.DrawList, width, height, uiTextureOf);
        meshes.EndFrame();
        textures.EndFrame();
        uiTextures.EndFrame();
    }

    /// <summary>
    /// Uploads the pictures of what the world would draw, while a screen hides it, so that the first frame after the
    /// screen goes is not held up by them. A few at a time, so that the screen, often a loading screen, keeps moving.
    /// </summary>
    void UploadAhead(FrameScene frame)
    {
        const double BudgetMs = 20;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        foreach (var item in frame.draws)
        {
            if (item.material.Texture is not { } texture) continue;
            textures.Get(texture);
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds > BudgetMs) return;
        }
    }

    /// <summary>Tells the caches that a scene load took effect, so that what only the scenes before used can go.</summary>
    public void SceneLoaded()
    {
        meshes.SceneLoaded();
        textures.SceneLoaded();
        uiTextures.SceneLoaded();
        moving.SceneLoaded();
    }

    public void SaveScreenshot(string path, int width, int height) => ScreenCapture.Save(gl, path, width, height);

    public void Dispose()
    {
        surfaces.Dispose();
        shadowCaster.Dispose();
        sky.Dispose();
        shadowMap.Dispose();
        statics.Dispose();
        moving.Dispose();
        ui.Dispose();
        debugLines.Dispose();
        multisample?.Dispose();
        meshes.Dispose();
        textures.Dispose();
        uiTextures.Dispose();
        gl.DeleteVertexArray(emptyVao);
    }
}
