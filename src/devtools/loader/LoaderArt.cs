using Roadworks.Content.Screens;
using SkiaSharp;

namespace Roadworks.DevTools.Loader;

/// <summary>The pictures of the older loading widget: a little dozer side on, and three dots that light one after another.</summary>
internal static class LoaderArt
{
    static Sprite? dozer;
    static List<Sprite>? dots;

    public static Sprite Dozer => dozer ??= ScreenArt.PaintUnits("LoaderDozer", 120f, 70f, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = SKColor.Parse("#FFB81C");
        canvas.DrawRoundRect(new SKRect(22, 26, 92, 50), 5, 5, paint);
        canvas.DrawRoundRect(new SKRect(50, 6, 84, 30), 4, 4, paint);
        paint.Color = SKColor.Parse("#DDEFFB");
        canvas.DrawRoundRect(new SKRect(56, 11, 78, 25), 2, 2, paint);
        // The blade at the front, on its arm.
        paint.Color = SKColor.Parse("#8A8F99");
        canvas.DrawRect(new SKRect(92, 36, 104, 40), paint);
        canvas.DrawRoundRect(new SKRect(102, 22, 112, 58), 2, 2, paint);
        // The track, with its rollers.
        paint.Color = SKColor.Parse("#2E3440");
        canvas.DrawRoundRect(new SKRect(18, 48, 96, 66), 9, 9, paint);
        paint.Color = SKColor.Parse("#6B717C");
        foreach (var x in new[] { 28f, 46f, 64f, 82f }) canvas.DrawCircle(x, 57, 5, paint);
    });

    public static List<Sprite> Dots => dots ??= [.. Enumerable.Range(0, 4).Select(DotsFrame)];

    /// <summary>Frame k lights the first k dots; frame 0 lights none.</summary>
    static Sprite DotsFrame(int k) => ScreenArt.PaintUnits("LoaderDots" + k, 60f, 16f, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 3; i++)
        {
            paint.Color = i < k ? SKColor.Parse("#FFB81C") : SKColor.Parse("#3A4252");
            canvas.DrawCircle(10 + i * 20, 8, 6, paint);
        }
    });
}
