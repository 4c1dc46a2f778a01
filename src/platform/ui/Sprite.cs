using System.Numerics;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>A picture cut from a texture, with borders that stay unstretched when it is sliced.</summary>
public sealed class Sprite : Asset
{
    public Sprite(Texture texture)
    {
        Texture = texture;
        Rect = new Vector4(0, 0, texture.Width, texture.Height);
    }

    public Texture Texture { get; }

    /// <summary>The part of the texture in pixels: x, y from the top left, width, height.</summary>
    public Vector4 Rect { get; init; }

    /// <summary>Unstretched borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Texture pixels per canvas unit at a canvas scale of 1: 200 for a picture made at twice its size.</summary>
    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>The point it turns and stands on, as fractions of its size from the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public Vector2 Size => new(Rect.Z, Rect.W);

    /// <summary>Its size in canvas units, at which one texture pixel covers one unit when the pixels per unit are 100.</summary>
    public Vector2 NativeSize => Size * (100f / PixelsPerUnit);

    /// <summary>The texture coordinate of a point given in pixels from the sprite's bottom left.</summary>
    public Vector2 UvAt(float px, float py) =>
        new((Rect.X + px) / Texture.Width, (Rect.Y + Rect.W - py) / Texture.Height);
}
