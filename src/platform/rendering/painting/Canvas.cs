using SkiaSharp;

namespace Roadworks.Platform.Rendering.Painting;

/// <summary>Paints a texture with SkiaSharp and hands it over as the renderer's RGBA bytes.</summary>
public static class Canvas
{
    /// <summary>
    /// Paints a picture of the given size. <paramref name="fill"/> writes each pixel first (noise, grain), then
    /// <paramref name="draw"/> adds shapes on top; either may be left out.
    /// </summary>
    public static Texture Paint(int width, int height, Func<int, int, Color>? fill, Action<SKCanvas>? draw,
        TextureWrap wrap = TextureWrap.Repeat, string name = "")
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (fill is not null)
        {
            var pixels = new byte[width * height * 4];
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    var c = fill(x, y);
                    var i = (y * width + x) * 4;
                    var a = Math.Clamp(c.a, 0f, 1f);
                    pixels[i] = ToByte(c.r * a);
                    pixels[i + 1] = ToByte(c.g * a);
                    pixels[i + 2] = ToByte(c.b * a);
                    pixels[i + 3] = ToByte(a);
                }
            System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        }
        else
        {
            bitmap.Erase(SKColors.Transparent);
        }
        if (draw is not null)
        {
            using var canvas = new SKCanvas(bitmap);
            draw(canvas);
            canvas.Flush();
        }
        return new Texture(width, height, Unpremultiplied(bitmap)) { Name = name, Wrap = wrap, Mipmaps = true };
    }

    /// <summary>Skia paints with premultiplied alpha; the renderer takes it straight.</summary>
    static byte[] Unpremultiplied(SKBitmap bitmap)
    {
        var bytes = bitmap.Bytes;
        for (var i = 0; i < bytes.Length; i += 4)
        {
            var a = bytes[i + 3];
            if (a is 0 or 255) continue;
            for (var k = 0; k < 3; k++) bytes[i + k] = (byte)Math.Min(255, (bytes[i + k] * 255 + a / 2) / a);
        }
        return bytes;
    }

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    public static SKColor ToSk(this Color c) => new((byte)(c.ToRgba32() >> 24), (byte)(c.ToRgba32() >> 16),
        (byte)(c.ToRgba32() >> 8),
        (byte)c.ToRgba32());

    /// <summary>A fill of one colour with antialiasing, the usual brush.</summary>
    public static SKPaint Brush(Color c) => new() { Color = c.ToSk(), IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Draws a shape once for each neighbouring tile that it could reach into, so that a shape crossing an edge of a
    /// repeating texture carries on at the opposite edge.
    /// </summary>
    public static void Wrapped(this SKCanvas canvas, int width, int height, Action<SKCanvas> draw)
    {
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                canvas.Save();
                canvas.Translate(dx * width, dy * height);
                draw(canvas);
                canvas.Restore();
            }
    }

    /// <summary>Multiplies a colour's brightness by <paramref name="k"/>, keeping its alpha.</summary>
    public static Color Shade(this Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
}
