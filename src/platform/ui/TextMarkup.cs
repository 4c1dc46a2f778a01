/*
 * Turns a marked-up string into runs of evenly styled text in one pass from left to right. Parse
 * tracks the open styles with a counter each for bold and italic and a stack of colours, and its
 * local Flush turns the buffered characters into a run whenever a tag changes the style. ReadColor
 * decides whether a colour tag is valid, and Strip joins the runs' text.
 */
using System.Text;
using Roadworks.Platform.Rendering;

namespace Roadworks.Platform.UI;

/// <summary>A stretch of text in one style: its own colour (or the text's), bold, italic.</summary>
public readonly record struct TextRun(string text, Color? color, bool bold, bool italic);

/// <summary>
/// Reads the colour and weight markup of a text: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt; or a colour name, &lt;b&gt;
/// and &lt;i&gt;, each with its closing tag. A tag it does not know, or a closing tag with nothing open, stays as text.
/// </summary>
public static class TextMarkup
{
    static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Red,
        ["green"] = Color.Hex("#00FF00"),
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Hex("#FFFF00"),
        ["orange"] = Color.Hex("#FFA500"),
        ["grey"] = Color.Hex("#808080"),
        ["gray"] = Color.Hex("#808080"),
        ["cyan"] = Color.Hex("#00FFFF"),
    };

    /// <summary>
    /// Empty text gives an empty list, with or without markup. A style left open lasts to the end
    /// of the text.
    /// </summary>
    public static List<TextRun> Parse(string text, bool markup = true)
    {
        var runs = new List<TextRun>();
        if (!markup)
        {
            if (text.Length > 0) runs.Add(new TextRun(text, null, false, false));
            return runs;
        }
        // Colours nest, so closing one brings back the one around it. Bold and italic are counted:
        // in "<b>a<b>b</b>c</b>" the c is still bold.
        var colors = new Stack<Color>();
        var bold = 0;
        var italic = 0;
        var current = new StringBuilder();

        void Flush()
        {
            // Tags side by side leave nothing between them, and no empty run is added.
            if (current.Length == 0) return;
            runs.Add(new TextRun(current.ToString(), colors.Count > 0 ? colors.Peek() : null, bold > 0, italic > 0));
            current.Clear();
        }

        for (var i = 0; i < text.Length; i++)
        {
            var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                current.Append(text[i]);
                continue;
            }
            var tag = text.AsSpan(i + 1, close - i - 1);
            var color = tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) ? ReadColor(tag[6..]) : null;
            // The checks on closing tags keep the counters from going below zero and Pop from
            // meeting an empty stack.
            var kind = tag switch
            {
                _ when tag.Equals("b", StringComparison.OrdinalIgnoreCase) => 1,
                _ when tag.Equals("/b", StringComparison.OrdinalIgnoreCase) && bold > 0 => 2,
                _ when tag.Equals("i", StringComparison.OrdinalIgnoreCase) => 3,
                _ when tag.Equals("/i", StringComparison.OrdinalIgnoreCase) && italic > 0 => 4,
                _ when tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colors.Count > 0 => 5,
                _ when color is not null => 6,
                _ => 0,
            };
            if (kind == 0)
            {
                // Only the '<' is kept and the scan goes on at the next character, so in "1<2
                // <b>x" the later tag is still read.
                current.Append(text[i]);
                continue;
            }
            // Must come before the style changes, since the buffered text belongs to the old
            // style.
            Flush();
            switch (kind)
            {
                case 1: bold++; break;
                case 2: bold--; break;
                case 3: italic++; break;
                case 4: italic--; break;
                case 5: colors.Pop(); break;
                default: colors.Push(color!.Value); break;
            }
            // Stops on the '>', and the loop's own step moves past it.
            i = close;
        }
        Flush();
        return runs;
    }

    /// <summary>The text without its markup.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(r => r.text));

    /// <summary>
    /// Null makes Parse keep the tag as text. Spaces are trimmed before quotes, so "red" in quotes
    /// is accepted too.
    /// </summary>
    static Color? ReadColor(ReadOnlySpan<char> value)
    {
        var v = value.Trim().Trim('"').ToString();
        if (v.StartsWith('#')) return Color.TryParseHex(v, out var c) ? c : null;
        return Names.TryGetValue(v, out var named) ? named : null;
    }
}
