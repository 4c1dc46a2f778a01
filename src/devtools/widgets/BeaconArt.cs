/*
 * Paints the beacon's sprites on the first use of Frames and keeps them, so later callers share
 * the same list. Shapes are laid out on a 96-unit square, drawn at double scale and stacked from
 * back to front: beam, base, housing, lamp, highlight. The frame's index sets the beam's direction
 * and the lamp's brightness, and the rest stays the same.
 */
using SkiaSharp;

namespace Roadworks.DevTools.Widgets;

/// <summary>The frames of a machine's amber warning beacon, its light sweeping round once over the frames.</summary>
internal static class BeaconArt
{
    public const int FrameCount = 12;
    const int Size = 96;

    static List<Sprite>? frames;

    public static List<Sprite> Frames => frames ??= [.. Enumerable.Range(0, FrameCount).Select(Frame)];

    static Sprite Frame(int k)
    {
        var info = new SKImageInfo(Size * 2, Size * 2, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(2f);
            using var paint = new SKPaint { IsAntialias = true };
            // The beam: a soft wedge swept round the lamp, drawn behind it.
            var angle = k * 360f / FrameCount;
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(48, 46), 46,
                [new SKColor(0xFF, 0xC8, 0x40, 200), new SKColor(0xFF, 0xB8, 0x1C, 0)], SKShaderTileMode.Clamp);
            using (var builder = new SKPathBuilder())
            {
                builder.MoveTo(48, 46);
                // Starts 25 degrees before the frame's angle and spans 50. Angles run clockwise
                // from the right, so frame 3, at 90 degrees, points down. Passing false joins the
                // arc to the centre, which makes the wedge.
                builder.ArcTo(new SKRect(2, 0, 94, 92), angle - 25f, 50f, false);
                builder.Close();
                using var beam = builder.Detach();
                canvas.DrawPath(beam, paint);
            }
            // A shader takes precedence over the paint's colour, so the shapes below would
            // otherwise get the beam's gradient.
            paint.Shader = null;
            paint.Color = SKColor.Parse("#2E3440");
            canvas.DrawRoundRect(new SKRect(26, 64, 70, 80), 4, 4, paint);
            paint.Color = SKColor.Parse("#E39A00");
            canvas.DrawRoundRect(new SKRect(32, 30, 64, 66), 12, 12, paint);
            // Runs from 1 at frame 0 to 0 at frame 6. Green then goes from 248 to 184 and blue
            // from 172 to 28, within a byte.
            var lit = MathF.Cos(angle * MathF.PI / 180f) * 0.5f + 0.5f;
            paint.Color = new SKColor(0xFF, (byte)(0xB8 + 0x40 * lit), (byte)(0x1C + 0x90 * lit));
            canvas.DrawRoundRect(new SKRect(35, 33, 61, 62), 10, 10, paint);
            paint.Color = SKColors.White.WithAlpha(120);
            canvas.DrawRoundRect(new SKRect(39, 36, 45, 56), 3, 3, paint);
        }
        var texture = new Texture(Size * 2, Size * 2, bitmap.Bytes) { Name = "Beacon" + k, Mipmaps = false };
        return new Sprite(texture) { Name = "Beacon" + k.ToString("00", System.Globalization.CultureInfo.InvariantCulture), PixelsPerUnit = 200f };
    }
}
