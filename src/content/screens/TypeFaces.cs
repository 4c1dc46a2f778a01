using SkiaSharp;

namespace Roadworks.Content.Screens;

/// <summary>The faces that painted lettering uses: the game's own family in bold, with the system's fallback.</summary>
internal static class TypeFaces
{
    static SKTypeface? bold, black;

    public static SKTypeface Bold => bold ??= Find(SKFontStyleWeight.Bold);

    public static SKTypeface Black => black ??= Find(SKFontStyleWeight.Black);

    static SKTypeface Find(SKFontStyleWeight weight)
    {
        var style = new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        foreach (var family in Font.Default.Families)
            if (SKFontManager.Default.MatchFamily(family, style) is { } face) return face;
        return SKTypeface.Default;
    }

    /// <summary>Draws a line of text centred on a point, shrunk to fit a width.</summary>
    public static void Centred(SKCanvas canvas, string text, float x, float y, float size, float maxWidth, SKColor colour,
        SKTypeface? face = null)
    {
        using var font = new SKFont(face ?? Bold, size);
        var width = font.MeasureText(text);
        if (width > maxWidth && width > 0)
        {
            font.Size = size * maxWidth / width;
            width = font.MeasureText(text);
        }
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        var metrics = font.Metrics;
        canvas.DrawText(text, x, y - (metrics.Ascent + metrics.Descent) / 2f, SKTextAlign.Center, font, paint);
    }
}
