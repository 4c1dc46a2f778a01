using System.Numerics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Rendering;

/// <summary>How a surface is shaded.</summary>
public enum Shading
{
    /// <summary>Sun, sky and bounce light with shadows.</summary>
    Lit,

    /// <summary>Its own colour only, as for glowing frames and arrows.</summary>
    Unlit,
}

/// <summary>The look of a surface: colour, picture, shading and blending, plus named numbers that effects animate.</summary>
public sealed class Material : Asset
{
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public Material()
    {
    }

    /// <summary>A copy that can change without changing the original.</summary>
    public Material(Material original) => CopyFrom(original);

    /// <summary>Takes on everything of another material, so that one kept for reuse can stand for a new look.</summary>
    public void CopyFrom(Material original)
    {
        Name = original.Name;
        Color = original.Color;
        Texture = original.Texture;
        TextureOffset = original.TextureOffset;
        TextureScale = original.TextureScale;
        Shading = original.Shading;
        Transparent = original.Transparent;
        Emission = original.Emission;
        Smoothness = original.Smoothness;
        DoubleSided = original.DoubleSided;
        floats.Clear();
        foreach (var (k, v) in original.floats) floats[k] = v;
    }

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Shading Shading { get; set; } = Shading.Lit;

    /// <summary>Blended over what is behind, drawn after the solid surfaces from far to near.</summary>
    public bool Transparent { get; set; }

    /// <summary>Light of its own added to the lit colour, 0 to 1.</summary>
    public float Emission { get; set; }

    /// <summary>How glossy the surface is, 0 (matt) to 1.</summary>
    public float Smoothness { get; set; } = 0.2f;

    public bool DoubleSided { get; set; }

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>
    /// A named number; "_Alpha" fades the whole surface, "_white" (0 to 1) flashes it towards white, and "_a" (0 to 1)
    /// dulls a damaged part towards soot.
    /// </summary>
    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>The opacity that the renderer applies: the colour's alpha times "_Alpha" when set.</summary>
    public float EffectiveAlpha => Color.a * (floats.TryGetValue("_Alpha", out var alpha) ? alpha : 1f);
}
