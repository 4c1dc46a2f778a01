namespace Roadworks.DevTools.Tools.Selector;

/// <summary>Filters texts by the font they are drawn in and by its style.</summary>
public sealed class SelectorTextCondition : SelectorCondition
{
    public List<Font> exceptFonts = [];
    public List<Font> expectFonts = [];
    public List<TextStyle> exceptFontsStyle = [];
    public List<TextStyle> expectFontsStyle = [];

    protected override string Kind => nameof(Text);

    [InspectorCommand]
    public override void CullResult()
    {
        Purge();
        ExceptEach<Text, Font>(exceptFonts, InFont);
        Expect<Text, Font>(expectFonts, InFont);
        ExceptEach<Text, TextStyle>(exceptFontsStyle, InStyle);
        Expect<Text, TextStyle>(expectFontsStyle, InStyle);
    }

    // A text without a font of its own is drawn in the default one.
    static bool InFont(Text text, Font font) => ReferenceEquals(text.Font, font);

    static bool InStyle(Text text, TextStyle style) => TextStyles.Of(text) == style;
}
