/*
 * Holds a colour as four floats and converts it between hex text, linear light and a packed 32-bit
 * integer. Hex input passes through one parser, which the throwing reader wraps. Arithmetic works
 * directly on the sRGB values and leaves results unclamped; only packing forces channels into 0 to
 * 1.
 */
using System.Globalization;
using System.Numerics;

namespace Roadworks.Platform.Rendering;

/// <summary>A colour with alpha, each channel 0 to 1, in sRGB as artists pick it.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        if (!TryParseHex(hex, out var color)) throw new FormatException($"not a colour: {hex}");
        return color;
    }

    public static bool TryParseHex(string text, out Color color)
    {
        color = White;
        var h = text.TrimStart('#');
        // The length is checked first because the parser would also accept shorter numbers; on
        // failure the caller gets white and false.
        if (h.Length is not (6 or 8) || !uint.TryParse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits carry no alpha, so an opaque byte is appended: 6DB7F2 becomes 6DB7F2FF, and
        // red reads 0x6D / 255, about 0.43.
        if (h.Length == 6) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>
    /// Alpha is scaled too, so White * 0.5f is also half transparent.
    /// </summary>
    public static Color operator *(Color x, float k) => new(x.r * k, x.g * k, x.b * k, x.a * k);

    /// <summary>The colour in linear light, for lighting sums.</summary>
    public Vector4 ToLinear() => new(ToLinear(r), ToLinear(g), ToLinear(b), a);

    /// <summary>
    /// The sRGB curve is straight near black and a power above it; 0.5 gives about 0.214.
    /// </summary>
    static float ToLinear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// Red lands in the highest byte and alpha in the lowest. Clamping keeps a channel from
    /// spilling into its neighbour, and adding 0.5 rounds to nearest: 0.5 becomes 128.
    /// </summary>
    public uint ToRgba32() =>
        ((uint)(Math.Clamp(r, 0, 1) * 255 + 0.5f) << 24) | ((uint)(Math.Clamp(g, 0, 1) * 255 + 0.5f) << 16) |
        ((uint)(Math.Clamp(b, 0, 1) * 255 + 0.5f) << 8) | (uint)(Math.Clamp(a, 0, 1) * 255 + 0.5f);
}
