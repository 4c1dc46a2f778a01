namespace Roadworks.Platform.UI;

/// <summary>Where text sits in its rectangle, in nine ways.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>What a line too long for its rectangle does.</summary>
public enum TextWrap
{
    /// <summary>Breaks onto the next line between words.</summary>
    Wrap,

    /// <summary>Runs on past the edge.</summary>
    Overflow,
}

/// <summary>What lines beyond the bottom of the rectangle do.</summary>
public enum TextVerticalOverflow
{
    /// <summary>Lines that do not fit whole are left out.</summary>
    Truncate,

    /// <summary>They are drawn past the edge.</summary>
    Overflow,
}
