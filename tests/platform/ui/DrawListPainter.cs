/*
 * Turns a draw list into a bitmap that tests can read pixel by pixel. Paint walks the batches in
 * list order, since later ones blend over earlier ones, and ToImage wraps each texture for
 * sampling. The list counts y up from the bottom and the bitmap counts it down from the top, so
 * positions and clips are both flipped.
 */
using Roadworks.Platform.Rendering;
using Roadworks.Platform.UI;
using SkiaSharp;

namespace Roadworks.Platform.Tests.UI;

/// <summary>Paints a draw list as the desktop renderer would (alpha-blended, batch by batch) into a picture, for tests.</summary>
internal static class DrawListPainter
{
    /// <summary>
    /// The caller owns the returned bitmap and must dispose of it.
    /// </summary>
    public static SKBitmap Paint(UiDrawList list, int width, int height, SKColor background)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background);
        var images = new Dictionary<Texture, SKImage>();
        foreach (var batch in list.Batches)
        {
            // Batches may share a texture, so each one is converted once and kept until the
            // painting is done.
            if (!images.TryGetValue(batch.texture, out var image)) images[batch.texture] = image = ToImage(batch.texture);
            var positions = new SKPoint[batch.indexCount];
            var uvs = new SKPoint[batch.indexCount];
            var colors = new SKColor[batch.indexCount];
            for (var k = 0; k < batch.indexCount; k++)
            {
                var v = list.Vertices[list.Indices[batch.firstIndex + k]];
                positions[k] = new SKPoint(v.position.X, height - v.position.Y);
                uvs[k] = new SKPoint(v.uv.X * batch.texture.Width, v.uv.Y * batch.texture.Height);
                var c = v.color;
                // The cast cuts off the fraction, so 0.5 becomes 127. Components need to lie
                // within 0 to 1 to fit a byte.
                colors[k] = new SKColor((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)(c.a * 255));
            }
            using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, uvs, colors);
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp,
                new SKSamplingOptions(SKFilterMode.Linear));
            using var paint = new SKPaint { Shader = shader, IsAntialias = false };
            canvas.Save();
            // The clip holds x, y, width and height. With a height of 720, y 100 and height 50
            // give a top edge at 570. Save and Restore keep it from narrowing the next batch.
            if (batch.clip is { } clip) canvas.ClipRect(SKRect.Create(clip.X, height - clip.Y - clip.W, clip.Z, clip.W));
            canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
            canvas.Restore();
        }
        foreach (var image in images.Values) image.Dispose();
        return bitmap;
    }

    static SKImage ToImage(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, texture.Pixels, texture.Width * 4);
    }

    public static void Save(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
