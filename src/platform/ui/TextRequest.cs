using Roadworks.Platform.Rendering;

namespace Roadworks.Platform.UI;

/// <summary>Everything that decides a text's picture; an equal request reuses the picture made last time.</summary>
internal readonly record struct TextRequest(
    string text,
    bool markup,
    Font font,
    float sizePixels,
    bool bold,
    bool italic,
    TextAlign align,
    TextWrap wrap,
    TextVerticalOverflow verticalOverflow,
    float lineSpacing,
    bool bestFit,
    float minSizePixels,
    float maxSizePixels,
    int boxWidth,
    int boxHeight,
    Color baseColor);

/// <summary>
/// A text's picture: RGBA pixels from the top row, and where its lower left corner stands relative to the lower left of
/// the text's box, in pixels (negative when the text runs out past the box).
/// </summary>
internal sealed record TextPicture(
    byte[] pixels, int width, int height, int offsetX, int offsetY, float sizePixels, int lineCount);
