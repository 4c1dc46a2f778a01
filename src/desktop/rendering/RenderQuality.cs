namespace Roadworks.Desktop.Rendering;

/// <summary>
/// The costs the renderer may spend: shadow detail, anti-aliasing, and how many texture samples sharpen ground seen at
/// a slant.
/// </summary>
public sealed record RenderQuality(string Name, int ShadowMapSize, int ShadowTaps, int MsaaSamples, float ShadowDistance,
    float MaxAnisotropy)
{
    // Anisotropic filtering is close to free on a graphics card but takes a software rasteriser off its fast path:
    // there it cost a ground-covering surface about eight times its plain trilinear price. Mipmaps alone keep far
    // markings from shimmering, so low gives up only a little sharpness on the ground far ahead.
    public static readonly RenderQuality Low = new("low", 1024, 4, 0, 50f, 1f);

    public static readonly RenderQuality High = new("high", 2048, 9, 4, 80f, 8f);

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software rasterizer"];

    /// <summary>The quality asked for; <c>auto</c> is <c>low</c> when the GL renderer's name is a software one.</summary>
    public static RenderQuality Resolve(GraphicsQuality asked, string glRenderer) => asked switch
    {
        GraphicsQuality.Low => Low,
        GraphicsQuality.High => High,
        _ => SoftwareRenderers.Any(s => glRenderer.Contains(s, StringComparison.OrdinalIgnoreCase)) ? Low : High,
    };
}
