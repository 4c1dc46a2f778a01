/*
 * Turns a text request into an RGBA pixel picture, or only measures it. Arrange parses the markup
 * into runs, measures the text rune by rune and hands the glyphs to BreakLines; Paint then draws
 * the resulting lines and copies the pixels out. One Layout carries glyphs, lines, metrics and
 * fonts between these steps, and belongs to a single call of Render or Measure, which disposes its
 * fonts at the end. With best fit on, BestFit arranges the same Layout at several trial sizes
 * first, so a final Arrange must come before Paint.
 */
using System.Text;
using Roadworks.Platform.Rendering;
using SkiaSharp;

namespace Roadworks.Platform.UI;

/// <summary>Lays out and paints text with Skia at its exact size in screen pixels.</summary>
internal static class TextRasterizer
{
    // Room around the box for glyphs that reach past their advance (italics, bold edges) and for the smoothing.
    const int Padding = 2;
    /// <summary>
    /// Limits each side of the bitmap. The left and upper edges stay put, so a longer picture loses
    /// what lies past its right or lower end.
    /// </summary>
    const int MaxSide = 4096;

    /// <summary>
    /// One rune of the text. start and length count UTF-16 units in Layout.flat, so a rune outside
    /// the basic plane has length 2; style is an index into Layout.runs.
    /// </summary>
    readonly record struct Glyph(int start, int length, int style, SKTypeface face, float width, bool space, bool newline);

    /// <summary>
    /// start and end are indices into Layout.glyphs, end excluded. The range may hold trailing
    /// spaces that width leaves out.
    /// </summary>
    readonly record struct Line(int start, int end, float width);

    sealed class Layout
    {
        public readonly List<Glyph> glyphs = [];
        public readonly List<Line> lines = [];
        public readonly List<TextRun> runs = [];
        public string flat = "";
        public float ascent, descent, lineHeight, widest;
        public readonly Dictionary<(SKTypeface, int), SKFont> fonts = [];

        /// <summary>
        /// Line spacing counts only between lines, and the last line adds its bare glyph height.
        /// With lineHeight 20 and descent - ascent 18, three lines take 2 * 20 + 18 = 58.
        /// </summary>
        public float BlockHeight(int lineCount) =>
            lineCount == 0 ? 0 : (lineCount - 1) * lineHeight + (descent - ascent);
    }

    /// <param name="reuse">The last picture's pixels, written over when the new picture has the same size.</param>
    public static TextPicture Render(in TextRequest request, byte[]? reuse = null)
    {
        var layout = new Layout();
        try
        {
            var size = request.sizePixels;
            if (request.bestFit) size = BestFit(request, layout);
            // Needed after BestFit too: the search leaves the layout at its last trial size, with
            // no lines truncated.
            Arrange(request, size, layout);
            return Paint(request, size, layout, reuse);
        }
        finally
        {
            // The fonts wrap native Skia objects, so they are released even when arranging or
            // painting throws. The typefaces come from the request's font and are not disposed
            // here.
            foreach (var font in layout.fonts.Values) font.Dispose();
        }
    }

    /// <summary>The width and height the text takes unwrapped at a size, in pixels.</summary>
    public static (float width, float height) Measure(in TextRequest request)
    {
        var layout = new Layout();
        try
        {
            // Without wrapping, lines end only at newline characters. Best fit plays no part: the
            // size is sizePixels as given.
            Arrange(request with { wrap = TextWrap.Overflow }, request.sizePixels, layout);
            return (layout.widest, layout.BlockHeight(layout.lines.Count));
        }
        finally
        {
            foreach (var font in layout.fonts.Values) font.Dispose();
        }
    }

    static float BestFit(in TextRequest request, Layout layout)
    {
        // Searched by halves in screen pixels: the largest size that fits wins, else the smallest allowed.
        var lo = request.minSizePixels;
        var hi = request.maxSizePixels;
        if (hi <= lo) return lo;
        var best = lo;
        // lo is the largest size known to fit, or the minimum, and hi one that failed or the
        // untested maximum. From 10 to 40 with a true limit of 29.9, the trials 25, 32.5, 28.75,
        // 30.625, 29.6875 and 30.15625 leave best at 29.6875, which is returned as 29.
        for (var step = 0; step < 12 && hi - lo > 0.5f; step++)
        {
            var mid = (lo + hi) * 0.5f;
            if (Fits(request, mid, layout))
            {
                best = mid;
                lo = mid;
            }
            else hi = mid;
        }
        // The midpoints stay below the maximum, so it needs a test of its own.
        if (Fits(request, request.maxSizePixels, layout)) best = request.maxSizePixels;
        return MathF.Floor(best);
    }

    static bool Fits(in TextRequest request, float size, Layout layout)
    {
        // Measured with every line kept: a truncated layout would always seem to fit.
        Arrange(request with { verticalOverflow = TextVerticalOverflow.Overflow }, size, layout);
        // Width decides only for unwrapped text; wrapped lines are already broken to the box,
        // which leaves the height to judge.
        if (request.wrap == TextWrap.Overflow && layout.widest > request.boxWidth) return false;
        return layout.BlockHeight(layout.lines.Count) <= request.boxHeight;
    }

    static SKFont FontFor(Layout layout, SKTypeface face, TextRun style, float size)
    {
        // Bold and italic form a two-bit number from 0 to 3. They belong in the key because one
        // face may serve several styles, with thickening or slanting added.
        var key = (face, (style.bold ? 1 : 0) | (style.italic ? 2 : 0));
        if (layout.fonts.TryGetValue(key, out var font) && font.Size == size) return font;
        // One font is kept per face and style, so asking for another size disposes the earlier
        // one. A returned font must not be held across a change of size.
        font?.Dispose();
        font = new SKFont(face, size)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
            Subpixel = true,
            LinearMetrics = true,
            // A face without a bold or italic cut is thickened or slanted instead.
            Embolden = style.bold && face.FontWeight < 600,
            SkewX = style.italic && face.FontSlant == SKFontStyleSlant.Upright ? -0.2f : 0f,
        };
        layout.fonts[key] = font;
        return font;
    }

    static void Arrange(in TextRequest request, float size, Layout layout)
    {
        layout.glyphs.Clear();
        layout.lines.Clear();
        // Parsing is skipped on later passes, so a Layout must keep to one text and markup setting
        // while sizes are tried.
        if (layout.runs.Count == 0)
        {
            layout.runs.AddRange(TextMarkup.Parse(request.text, request.markup));
            layout.flat = string.Concat(layout.runs.Select(r => r.text));
        }

        var baseFace = request.font.Face(request.bold, false);
        var metricsFont = FontFor(layout, baseFace, new TextRun("", null, request.bold, false), size);
        var metrics = metricsFont.Metrics;
        // Skia measures ascent upwards as a negative number, hence descent - ascent is the full
        // glyph height. These metrics come from the base face and space all lines, whatever faces
        // the runs use.
        layout.ascent = metrics.Ascent;
        layout.descent = metrics.Descent;
        layout.lineHeight = (metrics.Descent - metrics.Ascent + metrics.Leading) * request.lineSpacing;

        var offset = 0;
        for (var r = 0; r < layout.runs.Count; r++)
        {
            var run = layout.runs[r];
            var style = run with { bold = run.bold || request.bold, italic = run.italic || request.italic };
            var primary = request.font.Face(style.bold, style.italic);
            foreach (var rune in run.text.EnumerateRunes())
            {
                var length = rune.Utf16SequenceLength;
                if (rune.Value == '\n')
                {
                    layout.glyphs.Add(new Glyph(offset, length, r, primary, 0, false, true));
                    offset += length;
                    continue;
                }
                var face = request.font.FaceFor(rune.Value, primary, style.bold, style.italic);
                // Each rune is measured alone, and both line breaking and painting advance by sums
                // of these widths.
                var width = FontFor(layout, face, style, size).MeasureText(layout.flat.AsSpan(offset, length));
                layout.glyphs.Add(new Glyph(offset, length, r, face, width, Rune.IsWhiteSpace(rune), false));
                offset += length;
            }
        }
        BreakLines(request.wrap == TextWrap.Wrap ? request.boxWidth : float.PositiveInfinity, layout);
        if (request.verticalOverflow == TextVerticalOverflow.Truncate)
        {
            // At least one line stays, even when it is taller than the box, and half a pixel of
            // excess is tolerated.
            var keep = layout.lines.Count;
            while (keep > 1 && layout.BlockHeight(keep) > request.boxHeight + 0.5f) keep--;
            if (keep < layout.lines.Count) layout.lines.RemoveRange(keep, layout.lines.Count - keep);
        }
        layout.widest = 0;
        foreach (var line in layout.lines) layout.widest = Math.Max(layout.widest, line.width);
    }

    static void BreakLines(float maxWidth, Layout layout)
    {
        var glyphs = layout.glyphs;
        var start = 0;
        var x = 0f;
        var lastBreak = -1;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.newline)
            {
                AddLine(layout, start, i);
                start = i + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }
            // A space never starts a new line but hangs past the edge. The test i > start puts at
            // least one glyph on each line, so a box narrower than a letter still makes progress.
            if (x + g.width > maxWidth && i > start && !g.space)
            {
                // Breaks after the last space, or inside the word when the line has none. With
                // glyphs 1 wide and a limit of 5, "ab cd ef" is cut at index 6, before the e; the
                // first line's width is 5, without its trailing space.
                var cut = lastBreak > start ? lastBreak : i;
                AddLine(layout, start, cut);
                start = cut;
                while (start < i && glyphs[start].space) start++;
                x = 0;
                // The glyphs carried over from the broken line already take room on the new one.
                for (var k = start; k < i; k++) x += glyphs[k].width;
                lastBreak = -1;
            }
            x += g.width;
            if (g.space) lastBreak = i + 1;
        }
        // Runs even with no glyphs left, so empty text yields one line and a final newline adds an
        // empty one.
        AddLine(layout, start, glyphs.Count);
    }

    static void AddLine(Layout layout, int start, int end)
    {
        // Trailing spaces take no room, so that aligned lines line up on their last letter.
        var last = end;
        while (last > start && layout.glyphs[last - 1].space) last--;
        var width = 0f;
        for (var i = start; i < last; i++) width += layout.glyphs[i].width;
        layout.lines.Add(new Line(start, end, width));
    }

    static TextPicture Paint(in TextRequest request, float size, Layout layout, byte[]? reuse)
    {
        var box = (w: request.boxWidth, h: request.boxHeight);
        // Alignment values run row by row: 5 gives column 2 and row 1, which is right and middle.
        var column = (int)request.align % 3;
        var row = (int)request.align / 3;
        var blockHeight = layout.BlockHeight(layout.lines.Count);
        // Measured downwards from the box's top. A block taller than the box gets a negative top
        // when centred: box 50 and block 70 give -10.
        var top = row switch { 0 => 0f, 1 => (box.h - blockHeight) * 0.5f, _ => box.h - blockHeight };
        top = MathF.Round(top);

        // The picture covers the box and whatever the text covers beyond it, with some room for smoothing.
        var minX = 0f;
        var maxX = (float)box.w;
        foreach (var line in layout.lines)
        {
            var x = LineStart(column, box.w, line.width);
            minX = Math.Min(minX, x);
            maxX = Math.Max(maxX, x + line.width);
        }
        var minY = Math.Min(0f, top);
        var maxY = Math.Max(box.h, top + blockHeight);
        var left = (int)MathF.Floor(minX) - Padding;
        var upper = (int)MathF.Floor(minY) - Padding;
        var width = Math.Clamp((int)MathF.Ceiling(maxX) + Padding - left, 1, MaxSide);
        var height = Math.Clamp((int)MathF.Ceiling(maxY) + Padding - upper, 1, MaxSide);

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Moves the origin to the box's top left corner, so that drawing below uses box
            // coordinates.
            canvas.Translate(-left, -upper);
            using var paint = new SKPaint { IsAntialias = true };
            var baseline = top - layout.ascent;
            foreach (var line in layout.lines)
            {
                var x = LineStart(column, box.w, line.width);
                var i = line.start;
                while (i < line.end)
                {
                    var g = layout.glyphs[i];
                    if (g.newline)
                    {
                        i++;
                        continue;
                    }
                    // A piece is a stretch of one style and one face, drawn in one call.
                    var j = i + 1;
                    var pieceWidth = g.width;
                    while (j < line.end && layout.glyphs[j] is { newline: false } n && n.style == g.style && n.face == g.face)
                    {
                        pieceWidth += n.width;
                        j++;
                    }
                    var run = layout.runs[g.style];
                    // Must combine the flags as Arrange does, or FontFor would pick a font other
                    // than the one measured.
                    var style = run with { bold = run.bold || request.bold, italic = run.italic || request.italic };
                    var color = run.color ?? request.baseColor;
                    paint.Color = new SKColor(Byte(color.r), Byte(color.g), Byte(color.b), Byte(color.a));
                    var last = layout.glyphs[j - 1];
                    var text = layout.flat.Substring(g.start, last.start + last.length - g.start);
                    canvas.DrawText(text, x, baseline, SKTextAlign.Left, FontFor(layout, g.face, style, size), paint);
                    x += pieceWidth;
                    i = j;
                }
                baseline += layout.lineHeight;
            }
        }

        // A clock's text changes every second at the same size: its picture is painted into the same pixels.
        var pixels = reuse?.Length == width * height * 4 ? reuse : new byte[width * height * 4];
        unsafe
        {
            fixed (byte* p = pixels)
                bitmap.PeekPixels().ReadPixels(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul),
                    (IntPtr)p, width * 4);
        }
        // The picture's lower edge, measured up from the box's lower edge.
        var offsetY = box.h - (upper + height);
        // For a box 50 high with upper -12 and height 74, offsetY is 50 - 62 = -12: the picture
        // reaches 12 pixels below the box.
        return new TextPicture(pixels, width, height, left, offsetY, size, layout.lines.Count);
    }

    static float LineStart(int column, int boxWidth, float lineWidth) => column switch
    {
        0 => 0f,
        1 => MathF.Round((boxWidth - lineWidth) * 0.5f),
        _ => boxWidth - lineWidth,
    };

    /// <summary>
    /// Rounds to the nearest step, so 0.5 becomes 128, and clamps channels outside 0 to 1.
    /// </summary>
    static byte Byte(float channel) => (byte)Math.Clamp((int)(channel * 255f + 0.5f), 0, 255);
}
