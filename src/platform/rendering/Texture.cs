using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Rendering;

public enum TextureWrap
{
    Repeat,
    Clamp,
}

/// <summary>A picture in memory: RGBA bytes, top row first. The renderer uploads it again whenever its version changes.</summary>
public sealed class Texture : Asset
{
    public Texture(int width, int height, byte[]? rgba = null)
    {
        Width = width;
        Height = height;
        Pixels = rgba ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size");
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Red, green, blue and alpha bytes, row by row from the top; alpha is not premultiplied.</summary>
    public byte[] Pixels { get; private set; }

    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;

    /// <summary>Mipmaps keep a texture seen at a slant from shimmering.</summary>
    public bool Mipmaps { get; set; } = true;

    /// <summary>False for pixel-exact pictures.</summary>
    public bool Smooth { get; set; } = true;

    public int Version { get; private set; }

    /// <summary>Call after writing to <see cref="Pixels"/>.</summary>
    public void Apply() => Version++;

    public void Replace(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Pixels = rgba;
        Version++;
    }
}
