namespace Roadworks.DevTools.Tools.Selector;

/// <summary>The style a text is drawn in.</summary>
public enum TextStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = 3,
}

public static class TextStyles
{
    public static TextStyle Of(Text text) => (TextStyle)((text.bold ? 1 : 0) | (text.italic ? 2 : 0));
}
