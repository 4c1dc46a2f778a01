using SkiaSharp;

namespace Roadworks.Content.Screens;

/// <summary>The game's logo: a machine-yellow badge with a dozer blade over a hazard stripe, and the name beside it.</summary>
internal static class LogoArt
{
    public static readonly Vector2 Size = new(760f, 240f);

    public static Sprite Logo() => ScreenArt.PaintUnits("Logo", Size.X, Size.Y, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        var badge = new SKRect(10, 20, 210, 220);
        paint.Color = ScreenColors.YellowLip;
        canvas.DrawRoundRect(badge, 40, 40, paint);
        badge.Bottom -= 10;
        paint.Color = ScreenColors.MachineYellow;
        canvas.DrawRoundRect(badge, 40, 40, paint);

        // The stripe across the badge's foot, clipped to its rounded shape.
        canvas.Save();
        using (var clip = new SKRoundRect(badge, 40, 40)) canvas.ClipRoundRect(clip, antialias: true);
        canvas.Translate(0, 160);
        ScreenArt.DrawStripes(canvas, 220, 50, 26f, ScreenColors.StripeDark);
        canvas.Restore();

        // A dozer blade: a curved plate on two arms, seen from the side.
        paint.Color = ScreenColors.Charcoal;
        using (var blade = new SKPathBuilder())
        {
            blade.MoveTo(58, 58);
            blade.CubicTo(36, 86, 36, 122, 58, 150);
            blade.LineTo(76, 150);
            blade.CubicTo(60, 122, 60, 86, 76, 58);
            blade.Close();
            using var shape = blade.Detach();
            canvas.DrawPath(shape, paint);
        }
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 13;
        paint.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(70, 86, 160, 112, paint);
        canvas.DrawLine(70, 128, 160, 128, paint);
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawCircle(162, 118, 16, paint);

        TypeFaces.Centred(canvas, "ROADWORKS", 490, 104, 104, 520, SKColors.White, TypeFaces.Black);
        using var font = new SKFont(TypeFaces.Bold, 30);
        paint.Color = ScreenColors.Muted;
        const string line = "DRIVE  ·  PARK  ·  PUSH";
        canvas.DrawText(line, 490, 190, SKTextAlign.Center, font, paint);
    });
}
