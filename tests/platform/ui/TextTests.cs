/*
 * Checks how a label's text becomes a picture: its resolution, when it is painted again, and the
 * font size and face used. Label builds a centred text of size 30, and a host frame brings the
 * picture up to date. Picture.Version tells whether it was repainted.
 */
using System.Numerics;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.UI;
using static Roadworks.Platform.Tests.UI.UiScene;

namespace Roadworks.Platform.Tests.UI;

public sealed class TextTests
{
    static Text Label(Transform parent, string text, float width = 300, float height = 60)
    {
        var rect = At(parent, "label", 100, 100, width, height);
        return rect.SceneObject.AddComponent<Text>(t =>
        {
            t.text = text;
            t.fontSize = 30;
            t.alignment = TextAlign.Center;
        });
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(2560, 1440, 2f)]
    [InlineData(640, 360, 0.5f)]
    public void Text_is_rasterised_at_its_size_on_screen(int width, int height, float scale)
    {
        using var host = Host(width, height);
        // Size 1280 x 720 gives scale 1. At 2560 x 1440 the 300 x 60 box doubles, so the picture
        // must be 600 to 608 wide and 120 to 128 high.
        var text = Label(Canvas(CanvasScaleMode.ScaleWithScreenSize), "Level 12");
        host.Frame();

        // The picture covers the label's box at screen resolution, with a little room around it.
        var picture = text.Picture!;
        Assert.InRange(picture.Width, 300 * scale, 300 * scale + 8);
        Assert.InRange(picture.Height, 60 * scale, 60 * scale + 8);
    }

    [Fact]
    public void A_text_is_rasterised_again_only_when_what_it_shows_changes()
    {
        using var host = Host();
        var text = Label(Canvas(), "Time: 42s");
        host.Frame();
        var version = text.Picture!.Version;

        host.Frames(3);
        // Alpha alone must not cause a repaint, unlike the new colour at the end of this test.
        text.color = text.color with { a = 0.5f };
        host.Frame();
        Assert.Equal(version, text.Picture.Version);

        // A clock ticking on keeps its size: the new second is painted over the old one's pixels, not into new ones.
        var pixels = text.Picture.Pixels;
        // A copy is needed because the same array is painted over. Without it the last comparison
        // would set the array against itself.
        var before = pixels.ToArray();
        text.text = "Time: 41s";
        host.Frame();
        Assert.NotEqual(version, text.Picture.Version);
        Assert.Same(pixels, text.Picture.Pixels);
        Assert.NotEqual(before, text.Picture.Pixels);
        version = text.Picture.Version;
        text.color = Color.Hex("#FFD400");
        host.Frame();
        Assert.NotEqual(version, text.Picture.Version);
    }

    [Fact]
    public void Best_fit_shrinks_a_long_text_into_its_box_within_the_limits()
    {
        using var host = Host();
        var text = Label(Canvas(), "A rather long label for a small button", 160, 40);
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 8;
        text.resizeTextMaxSize = 30;
        host.Frame();
        // At most 29 proves that the text shrank, since 30 is both the upper limit and the label's
        // own size.
        Assert.InRange(text.RenderedFontSize, 8, 29);

        // A short text must grow back to the limit, so the smaller size is not kept from the last
        // fit.
        text.text = "OK";
        host.Frame();
        Assert.Equal(30, text.RenderedFontSize);
    }

    [Fact]
    public void The_default_font_is_a_system_sans_face()
    {
        // Fails if the font fell back to a face that is not among the families it asks for.
        Assert.Contains(Font.Default.ResolvedFamily, Font.Default.Families);
    }
}
