/*
 * Checks when the draw list reports that something covers the whole screen, which lets it leave
 * out what lies beneath. Build stacks two canvases, a panel below and a backdrop with a spinner at
 * order 1000, and the tests vary or switch off the backdrop and read the list after a frame.
 */
using System.Numerics;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.UI;
using static Roadworks.Platform.Tests.UI.UiScene;

namespace Roadworks.Platform.Tests.UI;

public sealed class CoverTests
{
    /// <summary>A screen with a panel on it, and over it, on a canvas of its own, a backdrop like the loading screen's.</summary>
    static Image Build(Color backdrop, Vector2 anchorMin, Vector2 anchorMax, bool pictured, float groupAlpha)
    {
        var below = Canvas();
        At(below, "Panel", 100, 100, 300, 200).SceneObject.AddComponent<Image>(i => i.color = Color.Hex("#232832"));

        var over = Canvas(order: 1000);
        if (groupAlpha < 1f) over.SceneObject.AddComponent<UiGroup>(g => g.alpha = groupAlpha);
        var screen = Rect(over, "Backdrop", anchorMin, anchorMax, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var image = screen.SceneObject.AddComponent<Image>(i =>
        {
            i.color = backdrop;
            // A 2 by 2 texture needs 16 bytes at four a pixel. Having a sprite at all is what
            // stops the backdrop from counting as a plain fill.
            if (pictured) i.sprite = new Sprite(new Texture(2, 2, new byte[16]));
        });
        At(over, "Spinner", 1200, 20, 56, 56).SceneObject.AddComponent<Image>(i => i.color = Color.White);
        return image;
    }

    /// <summary>
    /// The first row meets every condition, and each later row breaks just one: colour alpha, lower
    /// anchor, upper anchor, sprite, group alpha.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, false, 1f, true)]
    [InlineData(0.99f, 0f, 1f, false, 1f, false)]
    [InlineData(1f, 0.01f, 1f, false, 1f, false)]
    [InlineData(1f, 0f, 0.99f, false, 1f, false)]
    [InlineData(1f, 0f, 1f, true, 1f, false)]
    [InlineData(1f, 0f, 1f, false, 0.5f, false)]
    public void Only_an_opaque_plain_fill_over_the_whole_screen_hides_what_lies_beneath(float alpha, float min, float max,
        bool pictured, float groupAlpha, bool hides)
    {
        using var host = Host();
        Build(Color.Hex("#232832") with { a = alpha }, new Vector2(min), new Vector2(max), pictured, groupAlpha);
        host.Frame();

        var list = host.Engine.Ui.DrawList;
        // The flag and the index count are checked together. An image here is two triangles, six
        // indices, so three images give 18 and a hidden panel leaves 12.
        Assert.Equal(hides, list.CoversScreen);
        // Hidden, the panel is not drawn at all; the backdrop and the spinner over it still are.
        Assert.Equal(hides ? 2 : 3, list.Indices.Count / 6);
    }

    [Fact]
    public void The_cover_lasts_only_for_the_frames_that_draw_it()
    {
        using var host = Host();
        var backdrop = Build(Color.Hex("#232832"), Vector2.Zero, Vector2.One, pictured: false, groupAlpha: 1f);
        host.Frame();
        Assert.True(host.Engine.Ui.DrawList.CoversScreen);

        backdrop.SceneObject.SetActive(false);
        host.Frame();
        Assert.False(host.Engine.Ui.DrawList.CoversScreen);
    }
}
