using Roadworks.Content.Art;
using Roadworks.Platform.Rendering.Modelling;
using Roadworks.Platform.Rendering.Painting;
using SkiaSharp;
using Canvas = Roadworks.Platform.Rendering.Painting.Canvas;

namespace Roadworks.Content.City;

/// <summary>
/// The names over the shops, painted once into one picture of rows, each row a name in white on its shop's colour. A
/// sign shows its row at the text's own proportions; the band's ends take the row's edge colour, so any width reads.
/// </summary>
public static class ShopSigns
{
    static readonly string[] Names =
        ["BAKERY", "CAFE", "BOOKS", "FLOWERS", "HARDWARE", "DELI", "BIKES", "FRUIT & VEG", "BARBER", "PIZZA", "SITE ENTRANCE",
            "DEPOT", "CITY WORKS"];

    /// <summary>The shop names come first; the boards of the site and the works come after them.</summary>
    const int Shops = 10;

    const int RowHeight = 64, Width = 512;
    const float LetterHeight = 0.5f;
    static Material? material;

    /// <summary>The number of shop names.</summary>
    public static int Count => Shops;

    public static int SiteEntrance => Shops;

    public static int Depot => Shops + 1;

    public static int Works => Shops + 2;

    /// <summary>The colour of a sign's row, which its awning shares.</summary>
    public static Color ColorOf(int sign) =>
        sign >= Shops ? CityColors.SignBlue : CityColors.Awnings[sign % CityColors.Awnings.Length];

    static Material Material => material ??= new Material { Name = "shop signs", Texture = Paint(), Smoothness = 0.3f };

    /// <summary>A sign's face, <paramref name="width"/> long and half a metre high, centred on a point, facing a yaw.</summary>
    public static void Add(PieceSet set, int sign, Vector3 centre, float yaw, float width)
    {
        var rows = Names.Length;
        float v0 = (float)sign / rows, v1 = (float)(sign + 1) / rows;
        // Widths in the picture's own proportion: a row is eight heights wide.
        var span = width / LetterHeight / (Width / (float)RowHeight);
        float u0 = 0.5f - span / 2, u1 = 0.5f + span / 2;
        var part = new MeshPart();
        float x = width / 2, y = LetterHeight / 2;
        Faces.Quad(part, Vector3.UnitZ, (new(x, -y, 0), new(u0, v1)), (new(-x, -y, 0), new(u1, v1)), (new(-x, y, 0), new(u1, v0)),
            (new(x, y, 0), new(u0, v0)));
        set[Material].Add(part, Color.White, Placement.At(centre).Turned(0, yaw, 0));
    }

    static Texture Paint()
    {
        var rows = Names.Length;
        var texture = Canvas.Paint(Width, RowHeight * rows, null, canvas =>
        {
            var face = Font.Default.Families.Select(f => SKTypeface.FromFamilyName(f, SKFontStyle.Bold))
                .FirstOrDefault(t => t is not null && Font.Default.Families.Contains(t.FamilyName)) ?? SKTypeface.Default;
            using var font = new SKFont(face, RowHeight * 0.56f);
            using var ink = Canvas.Brush(Color.White);
            for (var i = 0; i < rows; i++)
            {
                var top = i * RowHeight;
                using var back = Canvas.Brush(ColorOf(i).Shade(0.85f));
                canvas.DrawRect(0, top, Width, RowHeight, back);
                using var rule = Canvas.Brush(Color.White.WithAlpha(0.5f));
                canvas.DrawRect(0, top + 5, Width, 2, rule);
                canvas.DrawRect(0, top + RowHeight - 7, Width, 2, rule);
                var text = Names[i];
                var wide = font.MeasureText(text);
                canvas.DrawText(text, (Width - wide) / 2, top + RowHeight * 0.7f, SKTextAlign.Left, font, ink);
            }
        }, TextureWrap.Clamp, "shop signs");
        return texture;
    }
}
