/*
 * Checks that TextMarkup.Parse turns tagged text into runs with a style and that Strip leaves only
 * the words. Runs are flattened into one string, so a single comparison covers their text, style
 * and borders.
 */
using Roadworks.Platform.UI;

namespace Roadworks.Platform.Tests.UI;

public sealed class TextMarkupTests
{
    // Each run is written as its style (B for bold, I for italic, a colour) and its text, runs split by "|".
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<color=#FF0000>red</color> rest", "#FF0000FF:red| rest")]
    [InlineData("<b>bold <color=#00FF0080>green</color></b>!", "B:bold |B#00FF0080:green|!")]
    [InlineData("<color=#FF0000>a<color=#0000FF>b</color>c</color>", "#FF0000FF:a|#0000FFFF:b|#FF0000FF:c")]
    [InlineData("<color=red>named</color>", "#FF0000FF:named")]
    [InlineData("<i>lean</i>", "I:lean")]
    [InlineData("<color=#FF0000>never closed", "#FF0000FF:never closed")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<size=30>big</size>", "<size=30>big</size>")]
    [InlineData("</b>stray", "</b>stray")]
    [InlineData("<color=#nothex>x</color>", "<color=#nothex>x</color>")]
    public void Markup_splits_a_text_into_styled_runs_and_leaves_unknown_tags_as_text(string markup, string expected)
    {
        // Colours print as eight hex digits with alpha last, so #FF0000 becomes FF0000FF. The
        // colon appears only on styled runs. Unknown tags add no "|", because they stay in one run
        // with the text around them.
        var runs = TextMarkup.Parse(markup).Select(r =>
            (r.bold ? "B" : "") + (r.italic ? "I" : "") + (r.color is { } c ? $"#{c.ToRgba32():X8}" : "") +
            (r.bold || r.italic || r.color is not null ? ":" : "") + r.text);
        Assert.Equal(expected, string.Join("|", runs));
    }

    [Fact]
    public void Markup_can_be_switched_off()
    {
        // Assert.Single hands back the only run, so this also shows that the text was not split.
        Assert.Equal("<b>x</b>", Assert.Single(TextMarkup.Parse("<b>x</b>", markup: false)).text);
        Assert.Equal("Time: 12s", TextMarkup.Strip("<color=#FFD400>Time:</color> <b>12</b>s"));
    }
}
