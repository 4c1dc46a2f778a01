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
}
