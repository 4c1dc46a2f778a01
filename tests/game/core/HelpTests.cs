using Roadworks.Core;
using Roadworks.Game.Tests.UI;

namespace Roadworks.Game.Tests.Core;

public sealed class HelpTests
{
    // Pixels dragged to the left, frames the drag takes (60 a second), the page it starts on and the page it ends on.
    [Theory]
    [InlineData(700f, 60, 0, 1)]
    [InlineData(500f, 60, 0, 0)]
    [InlineData(80f, 6, 0, 1)]
    [InlineData(-80f, 6, 2, 1)]
    [InlineData(80f, 6, 4, 4)]
    public void A_slow_drag_snaps_to_the_nearer_page_and_a_quick_flick_turns_one_within_the_pages(float left, int frames,
        int from, int to)
    {
        using var game = ScreenGame.On("Help");
        var help = game.Find<HelpControl>();
        help.TurnTo(from);
        game.Host.RunFor(1.0);
        var start = ScreenGame.CentreOf(help.SceneObject);

        game.Drag(start, new Vector2(-left, 0f), frames);
        game.Host.RunFor(1.0);

        Assert.Equal(to, help.currentPage);
        Assert.Equal(-1280f * to, help.pagesParent!.anchoredPosition.X, 0.5f);
        Assert.Same(help.dotsLightSprite, help.dots[to]!.sprite);
    }
}
