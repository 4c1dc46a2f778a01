using Roadworks.Platform.Rendering.Painting;
using SkiaSharp;
using Canvas = Roadworks.Platform.Rendering.Painting.Canvas;

namespace Roadworks.Content.Vehicles;

/// <summary>
/// The painted steel of one track shoe and its links, a repeat of the belt: u runs round the belt's cross-section
/// (the bands of <see cref="TrackBelt.SectionStarts"/>), v along the belt over one shoe.
/// </summary>
static class TrackTexture
{
    const int Width = 512;
    const int Height = 64;

    static readonly Color Plate = Color.Hex("#4A4E55");
    static readonly Color Gap = Color.Hex("#1B1D21");
    static readonly Color Worn = Color.Hex("#8D939B");
    static readonly Color Link = Color.Hex("#3C4046");
    static readonly Color Rail = Color.Hex("#9AA0A8");

    static Texture? texture;

    /// <summary>Painted once and shared by both belts; each belt scrolls it through a material of its own.</summary>
    public static Texture Shoe => texture ??= Paint();

    static Texture Paint()
    {
        var bands = TrackBelt.SectionStarts();
        var noise = new TileableNoise(17);
        return Canvas.Paint(Width, Height, (x, y) =>
        {
            var u = (x + 0.5f) / Width;
            var band = Array.FindLastIndex(bands, b => b <= u);
            var across = (u - bands[band]) / MathF.Max(1e-4f, bands[band + 1] - bands[band]);
            var v = (y + 0.5f) / Height;
            var grain = 0.93f + (noise.Grain(x, y) - 0.5f) * 0.12f + noise.At(x, y * 8, Width, 16) * 0.08f;
            return BandColour(band, across, v).Shade(grain);
        }, canvas => Bolts(canvas, bands), name: "track shoe");
    }

    /// <summary>The colour of a band of the cross-section at a place on it (across 0..1) and along the shoe (v).</summary>
    static Color BandColour(int band, float across, float v) => band switch
    {
        0 => RailFace(across, v),
        1 or 9 => LinkSide(v),
        4 or 6 => Worn,
        5 => OuterFace(v),
        3 or 7 => Color.Lerp(Plate, Worn, 0.4f).Shade(v < 0.06f || v > 0.94f ? 0.4f : 1f),
        _ => Gap.Shade(1.3f),
    };

    /// <summary>The rails the rollers run on: two polished strips with the pin bushings between them.</summary>
    static Color RailFace(float across, float v)
    {
        var onRail = across < 0.32f || across > 0.68f;
        if (!onRail) return MathF.Abs(v - 0.5f) < 0.2f ? Link.Shade(0.8f) : Gap;
        return Rail.Shade(v < 0.04f || v > 0.96f ? 0.5f : 1f);
    }

    /// <summary>The side of the links: plates overlapping at the pins, which show as bright bosses.</summary>
    static Color LinkSide(float v)
    {
        var toPin = MathF.Min(v, 1 - v);
        if (toPin < 0.09f) return Worn.Shade(1.05f);
        if (toPin < 0.13f) return Gap;
        return Link.Shade(MathF.Abs(v - 0.5f) < 0.04f ? 0.7f : 1f);
    }

    /// <summary>The shoe's ground face: a plate with a gap to the next and a grouser bar across, lit on its edge.</summary>
    static Color OuterFace(float v)
    {
        if (v < 0.05f || v > 0.95f) return Gap;
        if (v > 0.36f && v < 0.42f) return Worn.Shade(1.15f);
        if (v >= 0.42f && v < 0.6f) return Worn.Shade(0.9f);
        if (v >= 0.6f && v < 0.72f) return Plate.Shade(0.55f);
        return Plate.Shade(v < 0.12f ? 0.8f : 1f);
    }

    /// <summary>Four bolt heads on each shoe's face.</summary>
    static void Bolts(SKCanvas canvas, float[] bands)
    {
        using var head = Canvas.Brush(Worn.Shade(1.1f));
        using var shade = Canvas.Brush(Gap);
        foreach (var across in new[] { 0.14f, 0.3f, 0.7f, 0.86f })
        {
            var x = (bands[5] + (bands[6] - bands[5]) * across) * Width;
            foreach (var v in new[] { 0.2f, 0.82f })
            {
                canvas.DrawCircle(x + 0.8f, v * Height + 0.8f, 3.2f, shade);
                canvas.DrawCircle(x, v * Height, 3f, head);
            }
        }
    }
}
