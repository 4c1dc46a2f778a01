using SkiaSharp;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.Content.Screens;

/// <summary>The plain screens' background: deep charcoal with a faint plan grid, hazard bands and a header.</summary>
internal static class MenuBackdrop
{
    static Sprite? grid;

    /// <summary>Fills the screen and puts a back button and a title in the top left; returns the back button.</summary>
    public static Button Build(UiRectangle root, string title)
    {
        Picture(Fill("Backdrop", root), null, Color.Hex("#1C2028"));
        grid ??= ScreenArt.PaintUnits("Grid", 80f, 80f, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(10), StrokeWidth = 1.5f };
            canvas.DrawLine(0, 0.75f, 80, 0.75f, paint);
            canvas.DrawLine(0.75f, 0, 0.75f, 80, paint);
        }, density: 2f);
        var pattern = Picture(Fill("Grid", root), grid);
        pattern.preserveAspect = false;
        pattern.type = ImageType.Tiled;
        HazardBand("BandTop", root, top: true);
        HazardBand("BandBottom", root, top: false);
        var back = IconButton("BackButton", root, TopLeft, new Vector2(70f, -70f), 76f, ScreenIcons.Back(SKColors.White));
        Label("Title", root, TopLeft, new Vector2(430f, -70f), new Vector2(600f, 70f), title, 46, null, TextAlign.Left);
        return back;
    }
}
