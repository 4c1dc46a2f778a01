using System.Numerics;
using Roadworks.Platform.Rendering;
using Texture = Roadworks.Platform.Rendering.Texture;

namespace Roadworks.Desktop.Rendering;

/// <summary>
/// What pieces merged into one draw must share: everything their material sets but its gloss and glow, which each
/// vertex carries instead, and the layer and shadow reading of their renderers.
/// </summary>
public readonly record struct SurfaceLook(Texture? Texture, Vector2 Scale, Vector2 Offset, Color Color, Shading Shading,
    bool DoubleSided, float Damage, int Layer, bool Receive)
{
    public static SurfaceLook Of(Material m, int layer, bool receiveShadows) => new(m.Texture, m.TextureScale,
        m.TextureOffset, m.Color, m.Shading, m.DoubleSided, m.GetFloat("_a"), layer, receiveShadows);

    /// <summary>Gloss and glow as the shader adds them, the hit flash counted as glow.</summary>
    public static Vector2 SurfaceOf(Material m) =>
        new(Math.Clamp(m.Smoothness, 0f, 1f), m.Emission + m.GetFloat("_white"));

    /// <summary>
    /// The material a merged draw is drawn with: a member's, with no gloss or glow of its own; written into
    /// <paramref name="reused"/> when one is given.
    /// </summary>
    public static Material MaterialOf(Material member, Material? reused = null)
    {
        var material = reused ?? new Material();
        material.CopyFrom(member);
        material.Smoothness = 0f;
        material.Emission = 0f;
        material.SetFloat("_white", 0f);
        return material;
    }
}
