namespace Roadworks.Desktop.Rendering;

/// <summary>The costs the renderer may spend: shadow detail and anti-aliasing.</summary>
public sealed record RenderQuality(string Name, int ShadowMapSize, int ShadowTaps, int MsaaSamples, float ShadowDistance)
{
    public static readonly RenderQuality Low = new("low", 1024, 4, 0, 50f);

    public static readonly RenderQuality High = new("high", 2048, 9, 4, 80f);

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software rasterizer"];

    /// <summary>The quality asked for; <c>auto</c> is <c>low</c> when the GL renderer's name is a software one.</summary>
    public static RenderQuality Resolve(GraphicsQuality asked, string glRenderer) => asked switch
    {
        GraphicsQuality.Low => Low,
        GraphicsQuality.High => High,
        _ => SoftwareRenderers.Any(s => glRenderer.Contains(s, StringComparison.OrdinalIgnoreCase)) ? Low : High,
    };
}
