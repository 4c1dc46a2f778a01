using SkiaSharp;

namespace Roadworks.Content.Screens;

/// <summary>Paints the sprites of the screens: panels, tracks, bar segments, the hazard band and the spinner.</summary>
internal static class ScreenArt
{
    /// <summary>A plain rounded rectangle with an optional edge line.</summary>
    public static Sprite RoundedRect(string name, int width, int height, float radius, SKColor fill, SKColor? edge = null,
        float edgeWidth = 2f) => Paint(name, width, height, canvas =>
    {
        var rect = new SKRect(1, 1, width - 1, height - 1);
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        canvas.DrawRoundRect(rect, radius, radius, paint);
        if (edge is not { } line) return;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = edgeWidth;
        paint.Color = line;
        rect.Inflate(-edgeWidth / 2f, -edgeWidth / 2f);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    });

    /// <summary>A machine-yellow bar segment with slanted shade stripes and a light top edge.</summary>
    public static Sprite BarSegment(string name, int width, int height, float radius) => Paint(name, width, height, canvas =>
    {
        var rect = new SKRect(0, 0, width, height);
        using var clip = new SKRoundRect(rect, radius, radius);
        canvas.ClipRoundRect(clip, antialias: true);
        canvas.Clear(ScreenColors.MachineYellow);
        DrawStripes(canvas, width, height, height * 0.9f, ScreenColors.YellowShade);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) };
        canvas.DrawRect(new SKRect(0, 0, width, height * 0.28f), shine);
    });

    /// <summary>The hazard band: yellow and near-black stripes at 45 degrees.</summary>
    public static Sprite HazardBand(string name, int width, int height) => Paint(name, width, height, canvas =>
    {
        canvas.Clear(ScreenColors.MachineYellow);
        DrawStripes(canvas, width, height, height, ScreenColors.StripeDark);
    });

    /// <summary>A ring of eight dots fading round the circle; turned in eighth steps it reads as a stepping spinner.</summary>
    public static Sprite DotRing(string name, int size) => Paint(name, size, size, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        var centre = size / 2f;
        var ring = size * 0.36f;
        var dot = size * 0.09f;
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.PI / 4f;
            paint.Color = ScreenColors.MachineYellow.WithAlpha((byte)(255 - k * 28));
            canvas.DrawCircle(centre + ring * MathF.Sin(angle), centre - ring * MathF.Cos(angle), dot * (1f - k * 0.05f), paint);
        }
    });

    // Upright bands drawn through a shear lean at 45 degrees: a rectangle each, no paths needed.
    internal static void DrawStripes(SKCanvas canvas, int width, int height, float pitch, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.Save();
        canvas.Skew(-1f, 0f);
        canvas.Translate(height, 0f);
        for (var x = -2f * height; x < width + 2f * height; x += pitch * 2f)
            canvas.DrawRect(new SKRect(x, 0, x + pitch, height), paint);
        canvas.Restore();
    }

    static Sprite Paint(string name, int width, int height, Action<SKCanvas> draw)
    {
        var texture = PaintTexture(name, width, height, draw, mipmaps: false);
        return new Sprite(texture) { Name = name };
    }

    /// <summary>Draws a closed outline through the corners, filled or stroked as the paint says.</summary>
    public static void DrawPolygon(SKCanvas canvas, SKPaint paint, params ReadOnlySpan<SKPoint> corners)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(corners[0]);
        for (var i = 1; i < corners.Length; i++) builder.LineTo(corners[i]);
        builder.Close();
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// A sprite drawn in interface units at <paramref name="density"/> pixels per unit, so that it stays sharp on a screen
    /// up to that many times the reference size; its borders (left, bottom, right, top) are given in units.
    /// </summary>
    public static Sprite PaintUnits(string name, float width, float height, Action<SKCanvas> draw, float density = 3f,
        Vector4 border = default)
    {
        var w = (int)MathF.Ceiling(width * density);
        var h = (int)MathF.Ceiling(height * density);
        var texture = PaintTexture(name, w, h, canvas =>
        {
            canvas.Scale(density);
            draw(canvas);
        }, mipmaps: true);
        return new Sprite(texture) { Name = name, PixelsPerUnit = 100f * density, Border = border * density };
    }

    // The screens paint their art each time they are built, and a level's screens are built with every load. A picture
    // that comes out the same as one painted before is given that one's texture, so that what was uploaded to the GPU
    // serves again instead of a copy of it being uploaded with each load. Painted art is never changed afterwards.
    static readonly Dictionary<(string name, int width, int height, bool mipmaps), List<Texture>> painted = [];

    static Texture PaintTexture(string name, int width, int height, Action<SKCanvas> draw, bool mipmaps)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        var pixels = bitmap.GetPixelSpan();
        lock (painted)
        {
            var key = (name, width, height, mipmaps);
            if (!painted.TryGetValue(key, out var same)) painted[key] = same = [];
            foreach (var earlier in same)
                if (earlier.Pixels.AsSpan().SequenceEqual(pixels)) return earlier;
            var texture = new Texture(width, height, pixels.ToArray()) { Name = name, Mipmaps = mipmaps };
            same.Add(texture);
            return texture;
        }
    }
}
