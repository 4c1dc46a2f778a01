using Roadworks.Platform.Scenes;
using SkiaSharp;

namespace Roadworks.Platform.UI;

/// <summary>
/// A typeface chosen from the system's fonts by a list of family names in order of preference; characters that the
/// chosen face lacks come from whichever system face has them.
/// </summary>
public sealed class Font : Asset
{
    readonly Dictionary<(bool bold, bool italic), SKTypeface> faces = [];
    readonly Dictionary<(int codePoint, bool bold, bool italic), SKTypeface> fallbacks = [];
    readonly Dictionary<SKTypeface, SKFont> probes = [];

    public Font(params string[] families)
    {
        Families = families;
        Name = families.Length > 0 ? families[0] : "default";
    }

    /// <summary>The game's type: a friendly sans (Lato, from the fonts-lato package), then other common sans faces.</summary>
    public static Font Default { get; } = new("Lato", "Open Sans", "Noto Sans", "DejaVu Sans", "Liberation Sans");

    public IReadOnlyList<string> Families { get; }

    /// <summary>The weight of bold text: 700 is bold, 900 is black.</summary>
    public int BoldWeight { get; init; } = 700;

    public int RegularWeight { get; init; } = 400;

    /// <summary>The family that was found for regular text.</summary>
    public string ResolvedFamily => Face(false, false).FamilyName;

    internal SKTypeface Face(bool bold, bool italic)
    {
        if (faces.TryGetValue((bold, italic), out var face)) return face;
        var style = new SKFontStyle(bold ? BoldWeight : RegularWeight, (int)SKFontStyleWidth.Normal,
            italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
        foreach (var family in Families)
        {
            var match = SKFontManager.Default.MatchFamily(family, style);
            if (match is null) continue;
            face = match;
            break;
        }
        face ??= SKFontManager.Default.MatchFamily(null, style) ?? SKTypeface.Default;
        faces[(bold, italic)] = face;
        return face;
    }

    /// <summary>The face that draws a character: the chosen one when it can, else a system face that has it.</summary>
    internal SKTypeface FaceFor(int codePoint, SKTypeface primary, bool bold, bool italic)
    {
        if (codePoint < 32) return primary;
        if (!probes.TryGetValue(primary, out var probe)) probes[primary] = probe = new SKFont(primary);
        if (probe.ContainsGlyph(codePoint)) return primary;
        if (fallbacks.TryGetValue((codePoint, bold, italic), out var found)) return found;
        found = SKFontManager.Default.MatchCharacter(primary.FamilyName, bold ? BoldWeight : RegularWeight,
            (int)SKFontStyleWidth.Normal, italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright, null, codePoint)
            ?? primary;
        fallbacks[(codePoint, bold, italic)] = found;
        return found;
    }
}
