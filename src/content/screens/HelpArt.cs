/*
 * Paints the help pictures as sprites, one public method for each, in a shared space of 420 by 320
 * units with y running downwards. Each method passes its drawing steps to Picture, which supplies
 * the canvas and a new paint. Later shapes cover earlier ones, so the order of the calls is the
 * order of depth. Colour, style and stroke width stay on the paint until they are set again, so
 * moving a step can change how the ones after it look.
 */
using SkiaSharp;

namespace Roadworks.Content.Screens;

/// <summary>The pictures of the help pages, drawn in code: keys, the on-screen controls, a parking bay, a push, stars.</summary>
internal static class HelpArt
{
    /// <summary>
    /// The space all the coordinates below are written in. The help page also sizes its picture
    /// frame by it, so a change here means redrawing the pictures and checking that layout.
    /// </summary>
    public static readonly Vector2 Size = new(420f, 320f);

    static readonly SKColor Asphalt = SKColor.Parse("#4A4F5A");
    static readonly SKColor Soil = SKColor.Parse("#9A6B43");
    static readonly SKColor Stone = SKColor.Parse("#A9A49A");

    /// <summary>
    /// Wraps a drawing in a sprite named "Help" plus the given name. The drawing must not keep the
    /// paint, which is disposed as soon as it returns.
    /// </summary>
    static Sprite Picture(string name, Action<SKCanvas, SKPaint> draw) => ScreenArt.PaintUnits("Help" + name, Size.X, Size.Y,
        canvas =>
        {
            // A new paint for each picture starts in fill style, so no stroke setting carries over
            // from another picture.
            using var paint = new SKPaint { IsAntialias = true };
            draw(canvas, paint);
        }, density: 2.5f);

    /// <summary>
    /// Letter keys on the left and arrow keys on the right, both in the usual inverted T, with the
    /// wide brake key centred below.
    /// </summary>
    public static Sprite Keys() => Picture("Keys", (canvas, paint) =>
    {
        Key(canvas, paint, 100, 40, 58, "W");
        Key(canvas, paint, 38, 108, 58, "A");
        Key(canvas, paint, 100, 108, 58, "S");
        Key(canvas, paint, 162, 108, 58, "D");
        // The float in last place picks the overload with an arrow. The turns 0, 270, 180 and 90
        // point up, left, down and right.
        Key(canvas, paint, 320, 40, 58, "", 0f);
        Key(canvas, paint, 258, 108, 58, "", 270f);
        Key(canvas, paint, 320, 108, 58, "", 180f);
        Key(canvas, paint, 382, 108, 58, "", 90f);
        // A wide key takes x as its left edge: 130 + 160 ends at 290, so its middle is 210, the
        // middle of the picture.
        Key(canvas, paint, 130, 196, 160, "SHIFT", wide: true);
        TypeFaces.Centred(canvas, "brake", 210, 284, 22, 150, ScreenColors.Muted);
        TypeFaces.Centred(canvas, "drive and steer", 210, 22, 20, 200, ScreenColors.Muted);
    });

    /// <summary>A key cap with a label, or with an arrow pointing <paramref name="arrow"/> degrees clockwise from up.</summary>
    static void Key(SKCanvas canvas, SKPaint paint, float x, float y, float width, string label, float? arrow)
    {
        // With no seventh argument this binds to the overload below, which draws the cap, and not
        // to this method again.
        Key(canvas, paint, x, y, width, label);
        if (arrow is not { } turn) return;
        canvas.Save();
        // Turns about the middle of the cap's face, which is 53 units high, so the arrow stays
        // centred whichever way it points. Save and Restore keep the turn from reaching later
        // keys.
        canvas.RotateDegrees(turn, x, y + 27);
        paint.Color = ScreenColors.Charcoal;
        ScreenArt.DrawPolygon(canvas, paint, new(x, y + 13), new(x + 13, y + 37), new(x - 13, y + 37));
        canvas.Restore();
    }

    /// <summary>
    /// Draws the cap alone. A normal key is centred on x, while a wide one starts at x; y is the
    /// top edge in both cases.
    /// </summary>
    static void Key(SKCanvas canvas, SKPaint paint, float x, float y, float width, string label, bool wide = false)
    {
        var rect = new SKRect(x - (wide ? 0 : width / 2), y, x + (wide ? width : width / 2), y + 60);
        paint.Color = ScreenColors.SlateLip;
        canvas.DrawRoundRect(rect, 10, 10, paint);
        // The shorter face over the full 60 unit shape leaves a lip of 7 units at the bottom. The
        // label is centred on this shortened face.
        rect.Bottom -= 7;
        paint.Color = SKColor.Parse("#F4F1E8");
        canvas.DrawRoundRect(rect, 10, 10, paint);
        TypeFaces.Centred(canvas, label, rect.MidX, rect.MidY, wide ? 24 : 30, rect.Width - 10, ScreenColors.Charcoal);
    }

    /// <summary>
    /// A small mock-up of the play screen: timer on top, steering wheel on the left, lever and
    /// pedals on the right.
    /// </summary>
    public static Sprite Controls() => Picture("Controls", (canvas, paint) =>
    {
        var screen = new SKRect(10, 20, 410, 300);
        paint.Color = SKColor.Parse("#6DB7F2");
        canvas.DrawRoundRect(screen, 18, 18, paint);
        paint.Color = Asphalt;
        canvas.DrawRect(new SKRect(10, 170, 410, 300), paint);
        paint.Color = ScreenColors.Charcoal;
        canvas.DrawRoundRect(new SKRect(170, 32, 250, 62), 10, 10, paint);
        TypeFaces.Centred(canvas, "01:10", 210, 47, 20, 70, SKColors.White);
        // The wheel at the bottom left.
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 12;
        paint.Color = ScreenColors.Charcoal;
        canvas.DrawCircle(80, 230, 46, paint);
        paint.StrokeWidth = 9;
        // The spokes reach 44 units from the hub, which ends them under the rim, whose stroke
        // covers radii 40 to 52.
        canvas.DrawLine(36, 230, 124, 230, paint);
        canvas.DrawLine(80, 230, 80, 276, paint);
        // Back to fill for the hub and for the lever, pedals and buttons that follow, which would
        // otherwise be outlines 9 units thick.
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawCircle(80, 230, 12, paint);
        // Gear lever, brake and gas at the bottom right.
        paint.Color = ScreenColors.Charcoal;
        canvas.DrawRoundRect(new SKRect(250, 220, 276, 288), 8, 8, paint);
        canvas.DrawCircle(263, 214, 14, paint);
        paint.Color = ScreenColors.DangerRed;
        canvas.DrawRoundRect(new SKRect(292, 236, 338, 288), 8, 8, paint);
        paint.Color = ScreenColors.TargetGreen;
        canvas.DrawRoundRect(new SKRect(350, 206, 392, 288), 8, 8, paint);
        paint.Color = SKColors.White.WithAlpha(230);
        canvas.DrawRoundRect(new SKRect(348, 32, 396, 62), 8, 8, paint);
        canvas.DrawRoundRect(new SKRect(294, 32, 342, 62), 8, 8, paint);
        // The outline comes last so that it lies over the edges of both the sky and the road.
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 6;
        paint.Color = ScreenColors.Charcoal;
        canvas.DrawRoundRect(screen, 18, 18, paint);
    });

    public static Sprite Parking() => Picture("Parking", (canvas, paint) =>
    {
        paint.Color = Asphalt;
        canvas.DrawRoundRect(new SKRect(10, 10, 410, 310), 18, 18, paint);
        // The bay: white lines, a green glowing frame and the heading arrow.
        paint.Style = SKPaintStyle.Stroke;
        paint.Color = SKColors.White.WithAlpha(200);
        paint.StrokeWidth = 5;
        canvas.DrawLine(140, 40, 140, 290, paint);
        canvas.DrawLine(280, 40, 280, 290, paint);
        // The glow is a translucent stroke of 16 under a solid one of 6 on the same rectangle, so
        // 5 units of haze show on each side.
        paint.Color = ScreenColors.TargetGreen.WithAlpha(90);
        paint.StrokeWidth = 16;
        canvas.DrawRoundRect(new SKRect(156, 60, 264, 270), 14, 14, paint);
        paint.Color = ScreenColors.TargetGreen;
        paint.StrokeWidth = 6;
        canvas.DrawRoundRect(new SKRect(156, 60, 264, 270), 14, 14, paint);
        // The frame left the paint in stroke style, and the arrow and the machine need solid
        // shapes.
        paint.Style = SKPaintStyle.Fill;
        ScreenArt.DrawPolygon(canvas, paint,
            new(210, 78), new(240, 112), new(222, 112), new(222, 140), new(198, 140), new(198, 112), new(180, 112));
        // The machine from above, backing into place, and the filling circle.
        paint.Color = ScreenColors.MachineYellow;
        canvas.DrawRoundRect(new SKRect(176, 160, 244, 262), 12, 12, paint);
        paint.Color = ScreenColors.Charcoal;
        canvas.DrawRoundRect(new SKRect(186, 176, 234, 212), 6, 6, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 10;
        paint.Color = SKColors.White.WithAlpha(60);
        canvas.DrawCircle(345, 80, 36, paint);
        paint.Color = ScreenColors.TargetGreen;
        paint.StrokeCap = SKStrokeCap.Round;
        // The box has the ring's centre (345, 80) and radius 36, so the arc lies on the pale
        // circle. It starts at the top and runs 250 of 360 degrees clockwise, about 69 percent
        // full.
        canvas.DrawArc(new SKRect(309, 44, 381, 116), -90, 250, false, paint);
    });

    /// <summary>
    /// A side view with the ground line at y = 220, which the pit and the stones are placed
    /// against.
    /// </summary>
    public static Sprite Pushing() => Picture("Pushing", (canvas, paint) =>
    {
        paint.Color = SKColor.Parse("#DDEFFB");
        canvas.DrawRoundRect(new SKRect(10, 10, 410, 310), 18, 18, paint);
        paint.Color = Soil;
        canvas.DrawRect(new SKRect(10, 220, 410, 300), paint);
        // The pit on the right, with a broken rim.
        paint.Color = SKColor.Parse("#5E3F26");
        // Drawn over the soil with its top edge on the ground line, so it reads as a hole cut into
        // it.
        ScreenArt.DrawPolygon(canvas, paint, new(290, 220), new(300, 262), new(380, 266), new(392, 220));
        // Stones before the blade, one already tipping into the pit.
        paint.Color = Stone;
        canvas.DrawOval(new SKRect(196, 190, 238, 222), paint);
        canvas.DrawOval(new SKRect(236, 196, 270, 222), paint);
        // This stone starts at y = 226, below the ground line, and must come after the pit to be
        // seen in it.
        canvas.DrawOval(new SKRect(300, 226, 334, 252), paint);
        // The bulldozer: track, body, cab and blade.
        paint.Color = ScreenColors.Charcoal;
        canvas.DrawRoundRect(new SKRect(40, 196, 170, 226), 15, 15, paint);
        paint.Color = ScreenColors.MachineYellow;
        // Body and track overlap by 2 units, and cab and body by 6, so no gap shows between the
        // parts.
        canvas.DrawRoundRect(new SKRect(52, 140, 160, 198), 10, 10, paint);
        canvas.DrawRoundRect(new SKRect(62, 90, 122, 146), 8, 8, paint);
        paint.Color = SKColor.Parse("#5C7E99");
        canvas.DrawRoundRect(new SKRect(72, 100, 112, 136), 5, 5, paint);
        paint.Color = ScreenColors.Charcoal;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 8;
        canvas.DrawLine(150, 176, 186, 196, paint);
        paint.StrokeWidth = 12;
        paint.StrokeCap = SKStrokeCap.Round;
        // From -70 through 140 degrees is the right-hand side of the oval, so the blade bulges
        // towards the stones.
        canvas.DrawArc(new SKRect(170, 150, 206, 226), -70, 140, false, paint);
        paint.Color = ScreenColors.MachineYellow;
        paint.StrokeWidth = 5;
        // A shaft and two short strokes meeting at (262, 140) form an arrow showing the direction
        // of the push.
        canvas.DrawLine(214, 140, 262, 140, paint);
        canvas.DrawLine(250, 128, 262, 140, paint);
        canvas.DrawLine(250, 152, 262, 140, paint);
    });

    public static Sprite Stars() => Picture("Stars", (canvas, paint) =>
    {
        // Two lit stars and a dark one, the middle one larger and set higher.
        foreach (var (x, y, r, lit) in new[] { (110f, 120f, 58f, true), (210f, 100f, 72f, true), (310f, 120f, 58f, false) })
        {
            // The last value follows r, so the large and small stars keep the same proportions.
            using var path = ScreenIcons.StarPath(x, y, r, r * 0.43f);
            // Set on each pass, because the pass before ended in stroke style. The rim is stroked
            // after the fill so that it covers the fill's edge.
            paint.Style = SKPaintStyle.Fill;
            paint.Color = lit ? ScreenColors.MachineYellow : ScreenColors.StarDark;
            canvas.DrawPath(path, paint);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 5;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.Color = lit ? ScreenColors.YellowShade : ScreenColors.StarDarkRim;
            canvas.DrawPath(path, paint);
        }
        paint.Style = SKPaintStyle.Fill;
        paint.Color = ScreenColors.CharcoalLight;
        canvas.DrawRoundRect(new SKRect(100, 220, 320, 290), 16, 16, paint);
        TypeFaces.Centred(canvas, "TIME LEFT  00:42", 210, 255, 30, 200, SKColors.White);
    });
}
