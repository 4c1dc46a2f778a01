using System.Numerics;
using Roadworks.Platform.Rendering;

namespace Roadworks.Platform.UI;

/// <summary>
/// A line or block of text in a UI rectangle, rasterised at its size on screen so that it is sharp at any window size
/// and density. The picture is made again only when the text, its style, its colour or its size on screen changes; a
/// change of alpha alone (a fade) reuses it.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    public Font? font;
    public int fontSize = 24;
    public bool bold;
    public bool italic;
    public TextAlign alignment = TextAlign.TopLeft;
    public TextWrap horizontalOverflow = TextWrap.Wrap;
    public TextVerticalOverflow verticalOverflow = TextVerticalOverflow.Truncate;
    public float lineSpacing = 1f;

    /// <summary>Reads &lt;color&gt;, &lt;b&gt; and &lt;i&gt; tags in the text.</summary>
    public bool richText = true;

    /// <summary>Picks the largest size between the two limits at which the text fits its rectangle.</summary>
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;
    public int resizeTextMaxSize = 40;

    TextRequest? lastRequest;
    TextPicture? picture;
    Texture? texture;

    public Font Font => font ?? Font.Default;

    /// <summary>The size in the text's own units that the last drawing used (after best fit).</summary>
    public float RenderedFontSize { get; private set; }

    /// <summary>The width and height the text would take on one line per paragraph, in its own units.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var (w, h) = TextRasterizer.Measure(RequestFor(new UiRect(0, 0, 0, 0), 1f) with { sizePixels = fontSize });
            return new Vector2(MathF.Ceiling(w), MathF.Ceiling(h));
        }
    }

    /// <summary>The width that a piece of text would take on one line in this text's style, in its own units.</summary>
    public float WidthOf(string piece)
    {
        if (piece.Length == 0) return 0f;
        var request = RequestFor(new UiRect(0, 0, 0, 0), 1f) with { text = piece, sizePixels = fontSize, bestFit = false };
        return TextRasterizer.Measure(request).width;
    }

    /// <summary>The picture of the text as last drawn, for tests and tools.</summary>
    public Texture? Picture => texture;

    protected internal override void Build(UiGeometry geometry, UiRect rect)
    {
        if (text.Length == 0 || fontSize <= 0) return;
        var scale = geometry.PixelScale;
        var request = RequestFor(rect, scale);
        if (picture is null || lastRequest != request)
        {
            picture = TextRasterizer.Render(request, texture?.Pixels);
            lastRequest = request;
            RenderedFontSize = picture.sizePixels / scale;
            if (texture is null)
                texture = new Texture(picture.width, picture.height, picture.pixels) { Mipmaps = false, Name = "Text" };
            else texture.Replace(picture.width, picture.height, picture.pixels);
        }
        geometry.Texture = texture!;
        geometry.SnapToPixels = true;
        // The colour is painted into the picture; only tints and alpha are left to the vertices.
        var tint = Tint;
        var vertex = new Color(tint.r, tint.g, tint.b, tint.a * color.a);
        var x = rect.x + picture.offsetX / scale;
        var y = rect.y + rect.height - request.boxHeight / scale + picture.offsetY / scale;
        geometry.AddRect(new UiRect(x, y, picture.width / scale, picture.height / scale), new Vector4(0, 0, 1, 1), vertex);
    }

    TextRequest RequestFor(UiRect rect, float scale) => new(
        text, richText, Font, fontSize * scale, bold, italic, alignment, horizontalOverflow, verticalOverflow, lineSpacing,
        resizeTextForBestFit, resizeTextMinSize * scale, resizeTextMaxSize * scale,
        (int)MathF.Ceiling(rect.width * scale - 0.01f), (int)MathF.Ceiling(rect.height * scale - 0.01f),
        new Color(color.r, color.g, color.b));
}
