using System.Globalization;
using Roadworks.Content.Screens;
using SkiaSharp;

namespace Roadworks.Content.Level;

/// <summary>The glyphs of the countdown: heavy white figures and a colon, each sprite named by the character it draws.</summary>
internal static class TimeDigits
{
    public static readonly Vector2 DigitSize = new(32f, 50f);
    public static readonly Vector2 ColonSize = new(16f, 50f);

    static List<Sprite?>? glyphs;

    /// <summary>The digits 0 to 9 and the colon, for an image number font.</summary>
    public static List<Sprite?> Glyphs => glyphs ??=
        [.. Enumerable.Range(0, 10).Select(d => Glyph(d.ToString(CultureInfo.InvariantCulture), DigitSize)), Colon()];

    public static bool IsNarrow(char c) => c == ':';

    static Sprite Glyph(string text, Vector2 size) => ScreenArt.PaintUnits(text, size.X, size.Y,
        canvas => TypeFaces.Centred(canvas, text, size.X / 2f, size.Y / 2f + 1f, 52f, size.X, SKColors.White, TypeFaces.Black));

    /// <summary>Two round dots, drawn rather than set, so that they sit in the middle of the figures whatever the face.</summary>
    static Sprite Colon() => ScreenArt.PaintUnits(":", ColonSize.X, ColonSize.Y, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(ColonSize.X / 2f, ColonSize.Y * 0.34f, 4.2f, paint);
        canvas.DrawCircle(ColonSize.X / 2f, ColonSize.Y * 0.7f, 4.2f, paint);
    });
}
