/*
 * Paints the driving screen's symbols in code with SkiaSharp and returns them as sprites. The
 * single-colour icons hand a drawing routine to Icon, which supplies a paint in the caller's
 * colour, while Hole and Burst go straight to ScreenArt.PaintUnits with colours of their own.
 * Coordinates are in drawing units with y growing downward, and shapes are laid back to front, so
 * the order of the draw calls decides what covers or cuts what.
 */
using Roadworks.Content.Screens;
using SkiaSharp;

namespace Roadworks.Content.Level;

/// <summary>The icons of the driving screen and the level menus, each in one colour in a square of 64 units.</summary>
internal static class HudIcons
{
    const float Size = 64f;

    /// <summary>A camera body with a lens: the view button.</summary>
    public static Sprite Camera(SKColor c) => Icon("Camera", c, (canvas, paint) =>
    {
        canvas.DrawRoundRect(new SKRect(6, 20, 58, 54), 8, 8, paint);
        canvas.DrawRoundRect(new SKRect(20, 12, 40, 24), 4, 4, paint);
        // Clear erases to transparency instead of painting, so the gap around the lens shows
        // whatever lies behind the icon. The order matters: radius 12 is cut from the body first,
        // then the radius 7 lens is painted back, leaving a ring 5 units wide.
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        canvas.DrawCircle(32, 37, 12, clear);
        canvas.DrawCircle(32, 37, 7, paint);
        canvas.DrawCircle(49, 28, 3, clear);
    });

    public static Sprite Pause(SKColor c) => Icon("Pause", c, (canvas, paint) =>
    {
        canvas.DrawRoundRect(new SKRect(16, 12, 27, 52), 4, 4, paint);
        canvas.DrawRoundRect(new SKRect(37, 12, 48, 52), 4, 4, paint);
    });

    /// <summary>An arrow going round most of a circle: play the level again.</summary>
    public static Sprite Retry(SKColor c) => Icon("Retry", c, (canvas, paint) =>
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 8;
        paint.StrokeCap = SKStrokeCap.Round;
        // Skia measures angles clockwise from three o'clock, so the arc starts at the upper right,
        // near (42, 15), and sweeps 290 degrees, leaving a 70 degree gap at the top.
        canvas.DrawArc(new SKRect(12, 12, 52, 52), -60, 290, false, paint);
        // Back to fill, or the arrowhead over the arc's starting end would be a thick outline.
        paint.Style = SKPaintStyle.Fill;
        ScreenArt.DrawPolygon(canvas, paint, new(34, 6), new(54, 16), new(38, 28));
    });

    /// <summary>Four tiles: the level choice.</summary>
    public static Sprite Levels(SKColor c) => Icon("Levels", c, (canvas, paint) =>
    {
        // Tiles of 19 units at 10 and 35 leave a gap of 6 between them and a margin of 10 around.
        foreach (var (x, y) in new[] { (10f, 10f), (35f, 10f), (10f, 35f), (35f, 35f) })
            canvas.DrawRoundRect(new SKRect(x, y, x + 19, y + 19), 5, 5, paint);
    });

    /// <summary>A house: the start screen.</summary>
    public static Sprite Home(SKColor c) => Icon("Home", c, (canvas, paint) =>
    {
        paint.StrokeJoin = SKStrokeJoin.Round;
        // Stroking as well as filling rounds the corners and grows the house by 2 units all round.
        paint.Style = SKPaintStyle.StrokeAndFill;
        paint.StrokeWidth = 4;
        ScreenArt.DrawPolygon(canvas, paint, new(32, 8), new(58, 32), new(50, 32), new(50, 56), new(14, 56), new(14, 32),
            new(6, 32));
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        // The door runs to 58, not 56, to cut through the stroke's extra 2 units below the wall.
        canvas.DrawRoundRect(new SKRect(26, 38, 38, 58), 3, 3, clear);
    });

    /// <summary>A clock face with its hands at ten to two.</summary>
    public static Sprite Clock(SKColor c) => Icon("Clock", c, (canvas, paint) =>
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 7;
        canvas.DrawCircle(32, 34, 23, paint);
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeWidth = 6;
        canvas.DrawLine(32, 34, 32, 20, paint);
        canvas.DrawLine(32, 34, 42, 40, paint);
        paint.Style = SKPaintStyle.Fill;
        // The ring's outer edge reaches up to 7.5 (34 - 23 - 3.5), so this knob, ending at 9,
        // joins it.
        canvas.DrawRoundRect(new SKRect(26, 2, 38, 9), 3, 3, paint);
    });

    /// <summary>A pit in the soil with a stone tipping in: the hole counter, in its own colours.</summary>
    public static Sprite Hole() => ScreenArt.PaintUnits("IconHole", Size, Size, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#9A6B43") };
        canvas.DrawOval(new SKRect(2, 30, 62, 60), paint);
        paint.Color = SKColor.Parse("#4B321F");
        canvas.DrawOval(new SKRect(12, 36, 52, 54), paint);
        paint.Color = SKColor.Parse("#C9C4B8");
        ScreenArt.DrawPolygon(canvas, paint, new(22, 18), new(36, 10), new(48, 18), new(46, 34), new(28, 38), new(18, 30));
        paint.Color = SKColor.Parse("#A9A49A");
        // Reuses three of the stone's corners, so the darker side stays within its outline; move
        // them together.
        ScreenArt.DrawPolygon(canvas, paint, new(28, 38), new(46, 34), new(48, 18), new(40, 26));
    });

    /// <summary>A soft yellow burst with rays, behind a star as it lands.</summary>
    public static Sprite Burst() => ScreenArt.PaintUnits("StarBurst", 128f, 128f, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        var yellow = ScreenColors.MachineYellow;
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 62,
            [yellow.WithAlpha(200), yellow.WithAlpha(70), yellow.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(64, 64, 62, paint);
        // A shader takes the place of the paint's colour, so it must go before the white rays are
        // drawn.
        paint.Shader = null;
        paint.Color = SKColors.White.WithAlpha(120);
        for (var k = 0; k < 12; k++)
        {
            // Rays stand 30 degrees apart, clockwise from the top: k = 0 has its point at (64,
            // 34), k = 3 at (94, 64). They widen outward, to about 8.7 units at radius 62.
            var a = k * MathF.PI / 6f;
            var (s, co) = (MathF.Sin(a), MathF.Cos(a));
            var (sl, cl) = (MathF.Sin(a + 0.07f), MathF.Cos(a + 0.07f));
            var (sr, cr) = (MathF.Sin(a - 0.07f), MathF.Cos(a - 0.07f));
            ScreenArt.DrawPolygon(canvas, paint, new(64 + s * 30, 64 - co * 30), new(64 + sl * 62, 64 - cl * 62),
                new(64 + sr * 62, 64 - cr * 62));
        }
    }, density: 2f);

    static Sprite Icon(string name, SKColor colour, Action<SKCanvas, SKPaint> draw) =>
        ScreenArt.PaintUnits("Icon" + name, Size, Size, canvas =>
        {
            // A new paint for every drawing, so a routine may change its style or stroke without
            // affecting another icon.
            using var paint = new SKPaint { IsAntialias = true, Color = colour };
            draw(canvas, paint);
        });
}
