/*
 * Draws the screens' icons from lines, curves and simple shapes at fixed coordinates, with y
 * running downwards. A sprite method passes a drawing callback to Icon, which supplies a filled,
 * antialiased paint in the asked colour and has ScreenArt.PaintUnits turn the drawing into a
 * sprite. Callbacks change that one paint as they go, so a shape depends on the style and width
 * set before it. Holes are cut by drawing with the Clear blend mode over what is already there, so
 * a cut has to follow the shape it opens.
 */
using SkiaSharp;

namespace Roadworks.Content.Screens;

/// <summary>The drawn icons of the screens, each painted in one colour in a square of <see cref="Size"/> units.</summary>
internal static class ScreenIcons
{
    /// <summary>
    /// The drawings' coordinates are written for a square of 64, so changing this alone would
    /// resize the square and leave the shapes as they are. At the default density of 3 the bitmap
    /// is 192 pixels a side.
    /// </summary>
    public const float Size = 64f;

    public static Sprite Gear(SKColor c) => Icon("Gear", c, (canvas, paint) =>
    {
        const float cx = 32, cy = 32;
        for (var k = 0; k < 8; k++)
        {
            // Eight teeth stand 45 degrees apart. The one tooth is drawn at the top and the canvas
            // turned about the centre: k = 2 gives a quarter turn, which puts it on the right.
            // Save and Restore keep the turns from adding up.
            var a = k * MathF.PI / 4f;
            canvas.Save();
            canvas.RotateRadians(a, cx, cy);
            canvas.DrawRoundRect(new SKRect(cx - 6, 4, cx + 6, 18), 2.5f, 2.5f, paint);
            canvas.Restore();
        }
        // The disc reaches up to y = 13 while a tooth runs down to 18, so the overlap leaves no
        // gap between them.
        canvas.DrawCircle(cx, cy, 19, paint);
        // Clear writes transparent pixels whatever the paint's colour, so what lies behind the
        // icon shows through the hub.
        using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        canvas.DrawCircle(cx, cy, 8, hole);
    });

    public static Sprite Question(SKColor c) => Icon("Question", c, (canvas, paint) =>
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 8;
        paint.StrokeCap = SKStrokeCap.Round;
        using var path = new SKPathBuilder();
        path.MoveTo(20, 22);
        // The first curve arches from the left end over to the right, and the second bends back to
        // the middle and ends at (32, 42), above the dot.
        path.CubicTo(20, 8, 44, 8, 44, 22);
        path.CubicTo(44, 32, 32, 32, 32, 42);
        using (var shape = path.Detach()) canvas.DrawPath(shape, paint);
        // Without the return to Fill, the 8-wide stroke would swell the dot to radius 9, up to y =
        // 45, and join it to the hook, whose round cap ends at 46.
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawCircle(32, 54, 5, paint);
    });

    public static Sprite Speaker(SKColor c, bool on) => Icon(on ? "SoundOn" : "SoundOff", c, (canvas, paint) =>
    {
        paint.StrokeJoin = SKStrokeJoin.Round;
        ScreenArt.DrawPolygon(canvas, paint, new(8, 24), new(18, 24), new(32, 11), new(32, 53), new(18, 40), new(8, 40));
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5;
        paint.StrokeCap = SKStrokeCap.Round;
        if (on)
        {
            // Angles are in degrees, clockwise from the right, so -50 with a sweep of 100 gives a
            // wave from 50 degrees above to 50 below the horizontal.
            canvas.DrawArc(new SKRect(28, 20, 46, 44), -50, 100, false, paint);
            canvas.DrawArc(new SKRect(26, 11, 56, 53), -50, 100, false, paint);
        }
        else
        {
            canvas.DrawLine(40, 24, 56, 40, paint);
            canvas.DrawLine(56, 24, 40, 40, paint);
        }
    });

    public static Sprite Music(SKColor c, bool on) => Icon(on ? "MusicOn" : "MusicOff", c, (canvas, paint) =>
    {
        canvas.DrawOval(new SKRect(8, 40, 26, 54), paint);
        canvas.DrawOval(new SKRect(34, 34, 52, 48), paint);
        // One outline traces both stems and the beam. The stems end at y = 47 and 41, the
        // mid-heights of the two note heads, and their outer edges meet the heads' right edges at
        // x = 26 and 52 or fall inside them.
        ScreenArt.DrawPolygon(canvas, paint,
            new(21, 47), new(21, 14), new(52, 8), new(52, 41), new(47, 41), new(47, 18), new(26, 22), new(26, 47));
        if (on) return;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 6;
        paint.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(8, 8, 56, 56, paint);
    });

    public static Sprite Chevron(SKColor c, bool right) => Icon(right ? "ChevronRight" : "ChevronLeft", c, (canvas, paint) =>
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 9;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        using var path = new SKPathBuilder();
        // The arms end at x = a and the tip is at x = b. The left pair mirrors the right one about
        // x = 32: 64 - 24 = 40 and 64 - 42 = 22.
        var (a, b) = right ? (24f, 42f) : (40f, 22f);
        path.MoveTo(a, 12);
        path.LineTo(b, 32);
        path.LineTo(a, 52);
        using (var shape = path.Detach()) canvas.DrawPath(shape, paint);
    });

    public static Sprite Back(SKColor c) => Icon("Back", c, (canvas, paint) =>
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 7;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        using var path = new SKPathBuilder();
        path.MoveTo(24, 14);
        path.LineTo(10, 28);
        path.LineTo(24, 42);
        using (var shape = path.Detach()) canvas.DrawPath(shape, paint);
        // The tail needs a path of its own because the head's line runs through its tip without
        // ending there. It starts at x = 12, within the head's stroke, so the two join.
        using var tail = new SKPathBuilder();
        tail.MoveTo(12, 28);
        tail.LineTo(38, 28);
        tail.CubicTo(56, 28, 56, 52, 38, 52);
        tail.LineTo(30, 52);
        using (var shape = tail.Detach()) canvas.DrawPath(shape, paint);
    });

    public static Sprite Close(SKColor c) => Icon("Close", c, (canvas, paint) =>
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 8;
        paint.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(16, 16, 48, 48, paint);
        canvas.DrawLine(48, 16, 16, 48, paint);
    });

    public static Sprite Play(SKColor c) => Icon("Play", c, (canvas, paint) =>
    {
        paint.StrokeJoin = SKStrokeJoin.Round;
        // Stroking as well as filling rounds the corners through the round joins, and adds 3 units
        // all round: the triangle from x = 18 to 54 covers 15 to 57.
        paint.Style = SKPaintStyle.StrokeAndFill;
        paint.StrokeWidth = 6;
        ScreenArt.DrawPolygon(canvas, paint, new(18, 10), new(54, 32), new(18, 54));
    });

    public static Sprite Lock(SKColor c) => Icon("Lock", c, (canvas, paint) =>
    {
        canvas.DrawRoundRect(new SKRect(12, 28, 52, 58), 7, 7, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 7;
        // Starting at 180 degrees and sweeping 180 clockwise goes over the top, from (19, 23) to
        // (45, 23). The two lines carry the shackle on to y = 30, inside the body that starts at
        // 28.
        canvas.DrawArc(new SKRect(19, 8, 45, 38), 180, 180, false, paint);
        canvas.DrawLine(19, 23, 19, 30, paint);
        canvas.DrawLine(45, 23, 45, 30, paint);
        using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        canvas.DrawCircle(32, 40, 4.5f, hole);
        canvas.DrawRect(new SKRect(30, 40, 34, 50), hole);
    });

    /// <summary>A rounded warning triangle with a mark cut out of it, for a notice that something is amiss.</summary>
    public static Sprite Warning(SKColor c) => Icon("Warning", c, (canvas, paint) =>
    {
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.Style = SKPaintStyle.StrokeAndFill;
        // Half the stroke lies outside the outline, so the base from x = 6 to 58 covers 2 to 62,
        // still within the square.
        paint.StrokeWidth = 8;
        ScreenArt.DrawPolygon(canvas, paint, new(32, 8), new(58, 54), new(6, 54));
        using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear, StrokeCap = SKStrokeCap.Round };
        hole.StrokeWidth = 7;
        // DrawLine strokes even with a fill paint, so the same paint cuts both bar and dot. With
        // its caps the bar ends at y = 41.5 and the dot starts at 43, which leaves a thin bridge
        // between them.
        canvas.DrawLine(32, 24, 32, 38, hole);
        canvas.DrawCircle(32, 47, 4f, hole);
    });

    /// <summary>Four tiles, for the makers' other games.</summary>
    public static Sprite Tiles(SKColor c) => Icon("Tiles", c, (canvas, paint) =>
    {
        foreach (var (x, y) in new[] { (8f, 8f), (35f, 8f), (8f, 35f), (35f, 35f) })
            canvas.DrawRoundRect(new SKRect(x, y, x + 21, y + 21), 5, 5, paint);
    });

    /// <summary>A screen with a play mark: a short video to watch for a reward.</summary>
    public static Sprite Video(SKColor c) => Icon("Video", c, (canvas, paint) =>
    {
        canvas.DrawRoundRect(new SKRect(4, 12, 60, 52), 9, 9, paint);
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        using var play = new SKPathBuilder();
        play.MoveTo(26, 22);
        play.LineTo(44, 32);
        play.LineTo(26, 42);
        play.Close();
        using var mark = play.Detach();
        canvas.DrawPath(mark, clear);
    });

    /// <summary>A star with a heart-warm outline: rate the game.</summary>
    public static Sprite RateStar(SKColor c) => Icon("RateStar", c, (canvas, paint) =>
    {
        // A star reaches less far below its centre than above it, so the centre sits at y = 34:
        // the points run from 6 to about 56.7, near the middle of the square.
        using var path = StarPath(32, 34, 28, 12f);
        canvas.DrawPath(path, paint);
    });

    /// <summary>Three linked dots, for sharing the game.</summary>
    public static Sprite Share(SKColor c) => Icon("Share", c, (canvas, paint) =>
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5;
        canvas.DrawLine(46, 15, 18, 32, paint);
        canvas.DrawLine(18, 32, 46, 49, paint);
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawCircle(46, 15, 9, paint);
        canvas.DrawCircle(18, 32, 9, paint);
        canvas.DrawCircle(46, 49, 9, paint);
    });

    /// <summary>A wrapped box with a bow: something new from the makers.</summary>
    public static Sprite Gift(SKColor c) => Icon("Gift", c, (canvas, paint) =>
    {
        canvas.DrawRoundRect(new SKRect(8, 26, 56, 58), 5, 5, paint);
        canvas.DrawRoundRect(new SKRect(5, 18, 59, 28), 4, 4, paint);
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        // The ribbon and the gap under the lid are cut before the bow is drawn. The bow's stroke
        // reaches down to y = 20.5, so a later cut from 18 would trim it.
        canvas.DrawRect(new SKRect(28, 18, 36, 58), clear);
        canvas.DrawRect(new SKRect(5, 28, 59, 31), clear);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5;
        canvas.DrawOval(new SKRect(15, 6, 32, 18), paint);
        canvas.DrawOval(new SKRect(32, 6, 49, 18), paint);
    });

    /// <summary>A speech bubble with three dots: the makers' news page.</summary>
    public static Sprite Bubble(SKColor c) => Icon("Bubble", c, (canvas, paint) =>
    {
        canvas.DrawRoundRect(new SKRect(6, 10, 58, 44), 12, 12, paint);
        using var tail = new SKPathBuilder();
        tail.MoveTo(16, 40);
        tail.LineTo(12, 56);
        tail.LineTo(30, 42);
        tail.Close();
        using var tailPath = tail.Detach();
        canvas.DrawPath(tailPath, paint);
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        foreach (var x in new[] { 20f, 32f, 44f }) canvas.DrawCircle(x, 27, 4, clear);
    });

    /// <summary>An arrow turning three quarters of the way round, for doing something again.</summary>
    public static Sprite Again(SKColor c) => Icon("Again", c, (canvas, paint) =>
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 7;
        paint.StrokeCap = SKStrokeCap.Round;
        // The arc runs clockwise from 60 degrees above the right to the upper left, leaving 70
        // degrees open at the top. The arrowhead is laid over its starting end, near (41, 16).
        canvas.DrawArc(new SKRect(14, 14, 50, 50), -60, 290, false, paint);
        paint.Style = SKPaintStyle.Fill;
        using var head = new SKPathBuilder();
        head.MoveTo(38, 4);
        head.LineTo(54, 19);
        head.LineTo(33, 25);
        head.Close();
        using var shape = head.Detach();
        canvas.DrawPath(shape, paint);
    });

    /// <summary>A five-pointed star with a darker rim, lit or dark.</summary>
    public static Sprite Star(bool lit) => Icon(lit ? "StarLit" : "StarDark", SKColors.White, (canvas, paint) =>
    {
        using var path = StarPath(32, 33, 29, 12.5f);
        // The white handed to Icon is replaced here, since a star takes its colours from its state
        // and not from the caller.
        paint.Color = lit ? ScreenColors.MachineYellow : ScreenColors.StarDark;
        canvas.DrawPath(path, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3.5f;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.Color = lit ? ScreenColors.YellowShade : ScreenColors.StarDarkRim;
        // The rim is centred on the outline, so its inner half covers the edge of the fill and it
        // must be drawn second.
        canvas.DrawPath(path, paint);
        if (!lit) return;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = SKColors.White.WithAlpha(110);
        using var shine = StarPath(27, 24, 8, 3.5f);
        canvas.DrawPath(shine, paint);
    });

    /// <summary>
    /// Builds a closed star of ten corners, alternating between the outer and inner radius. The
    /// caller owns the returned path and disposes of it.
    /// </summary>
    public static SKPath StarPath(float cx, float cy, float outer, float inner)
    {
        using var path = new SKPathBuilder();
        for (var k = 0; k < 10; k++)
        {
            var r = k % 2 == 0 ? outer : inner;
            // Corners are 36 degrees apart, starting straight up. For the centre (32, 33) with
            // radii 29 and 12.5, k = 0 gives (32, 4) and k = 1 about (39.3, 22.9).
            var a = -MathF.PI / 2 + k * MathF.PI / 5;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (k == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>
    /// The colour is not part of the name. Two colours of one icon still get their own textures,
    /// because ScreenArt reuses a texture only when the pixels match too.
    /// </summary>
    static Sprite Icon(string name, SKColor colour, Action<SKCanvas, SKPaint> draw) =>
        ScreenArt.PaintUnits("Icon" + name, Size, Size, canvas =>
        {
            // A new paint for every drawing means that a style left changed by one icon cannot
            // reach the next.
            using var paint = new SKPaint { IsAntialias = true, Color = colour };
            draw(canvas, paint);
        });
}
