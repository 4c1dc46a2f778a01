using SkiaSharp;

namespace Roadworks.Content.Screens;

/// <summary>The digit sprites of the level buttons: heavy charcoal figures, each sprite named by its digit.</summary>
internal static class DigitArt
{
    public static readonly Vector2 Size = new(40f, 58f);

    static List<Sprite?>? digits;

    public static List<Sprite?> Digits => digits ??= [.. Enumerable.Range(0, 10).Select(Digit)];

    static Sprite? Digit(int d)
    {
        var sprite = ScreenArt.PaintUnits(d.ToString(System.Globalization.CultureInfo.InvariantCulture), Size.X, Size.Y,
            canvas => TypeFaces.Centred(canvas, d.ToString(System.Globalization.CultureInfo.InvariantCulture), Size.X / 2f,
                Size.Y / 2f, 62f, Size.X, ScreenColors.Charcoal, TypeFaces.Black));
        return sprite;
    }
}
