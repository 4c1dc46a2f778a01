using SkiaSharp;

namespace Roadworks.Platform.Rendering;

/// <summary>Turns the bytes of a PNG, JPEG, WebP or GIF file into a texture; garbage gives null, never an exception.</summary>
public static class PictureDecoder
{
    /// <summary>The largest side accepted: a picture claiming more would take memory out of proportion to its file.</summary>
    public const int MaxSide = 4096;

    public static Texture? Decode(ReadOnlySpan<byte> encoded, out string? why)
    {
        why = null;
        if (encoded.IsEmpty)
        {
            why = "no bytes";
            return null;
        }
        try
        {
            using var data = SKData.CreateCopy(encoded);
            using var codec = SKCodec.Create(data);
            if (codec is null)
            {
                why = "not a picture";
                return null;
            }
            var size = codec.Info;
            if (size.Width <= 0 || size.Height <= 0 || size.Width > MaxSide || size.Height > MaxSide)
            {
                why = $"a picture of {size.Width} x {size.Height} is out of bounds";
                return null;
            }
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var pixels = new byte[info.BytesSize];
            unsafe
            {
                fixed (byte* target = pixels)
                {
                    var result = codec.GetPixels(info, (IntPtr)target);
                    if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                    {
                        why = $"decoding failed: {result}";
                        return null;
                    }
                }
            }
            return new Texture(size.Width, size.Height, pixels) { Mipmaps = false };
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            why = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Decodes a picture and scales it to <paramref name="width"/> x <paramref name="height"/>, opaque, for a slot of a
    /// fixed size whatever the file holds; null, with the reason, when it is not a picture.
    /// </summary>
    public static Texture? Decode(ReadOnlySpan<byte> encoded, int width, int height, out string? why)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (Decode(encoded, out why) is not { } picture) return null;
        var source = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var target = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[target.BytesSize];
        unsafe
        {
            fixed (byte* from = picture.Pixels)
            fixed (byte* to = pixels)
            {
                using var original = new SKPixmap(source, (IntPtr)from);
                using var scaled = new SKPixmap(target, (IntPtr)to);
                if (!original.ScalePixels(scaled, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None)))
                {
                    why = "the picture could not be scaled";
                    return null;
                }
            }
        }
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return new Texture(width, height, pixels) { Mipmaps = false };
    }
}
