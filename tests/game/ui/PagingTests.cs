/*
 * Checks turning the pages of the level choice by dragging, flicking, arrow buttons and keys. The
 * tests drive the mouse or keyboard frame by frame, then read the page number, the resting place
 * of the panel and the lit dot. A page is 1280 units wide, so page n rests at -1280 * n.
 */
using Roadworks.UI.Components;

namespace Roadworks.Game.Tests.UI;

public sealed class PagingTests
{
    /// <summary>
    /// Hands an open game to the caller, who must dispose it; the tests do so through a
    /// discard-named using variable.
    /// </summary>
    static (ScreenGame game, SelectType1 pages, UiRectangle panel) LevelChoice()
    {
        var game = ScreenGame.On("ChooseLevel");
        var pages = game.Find<SelectType1>();
        return (game, pages, pages.rectTransfrom!);
    }

    [Fact]
    public void Dragging_most_of_a_page_to_the_left_turns_to_the_next_page_and_the_panel_glides_there()
    {
        var (game, pages, panel) = LevelChoice();
        using var _ = game;
        var start = ScreenGame.CentreOf(panel.SceneObject);

        game.Drag(start, new Vector2(-700f, 0f), steps: 20);
        Assert.Equal(1, pages.nowPage);
        game.Host.RunFor(2.0);

        Assert.Equal(-1280f, panel.anchoredPosition.X, 0.5f);
        Assert.Equal(1, game.Find<DotsControl>().dots.Count(d => d!.sprite == game.Find<DotsControl>().lightDotSprite));
    }

    /// <summary>
    /// Both cases begin with the same 12 pixels and differ in the last frame's move. With the speed
    /// limit at 50, a move of 60 turns the page and one of 40 does not, though both drags cover far
    /// less than a page.
    /// </summary>
    [Theory]
    [InlineData(60f, 1)]
    [InlineData(40f, 0)]
    public void A_quick_flick_turns_one_page_and_a_slow_one_snaps_back(float lastMove, int page)
    {
        var (game, pages, panel) = LevelChoice();
        using var _ = game;
        (pages.movePageByDragSpeed, pages.moveScale) = (50f, 1f);
        var start = ScreenGame.CentreOf(panel.SceneObject);

        game.Host.MouseDown(start);
        game.Host.Frame();
        game.Host.MouseMove(start - new Vector2(12f, 0f));
        game.Host.Frame();
        game.Host.MouseMove(start - new Vector2(12f + lastMove, 0f));
        game.Host.Frame();
        game.Host.MouseUp(start - new Vector2(12f + lastMove, 0f));
        game.Host.RunFor(2.0);

        Assert.Equal(page, pages.nowPage);
        Assert.Equal(-1280f * page, panel.anchoredPosition.X, 0.5f);
    }

    [Fact]
    public void The_arrow_buttons_and_keys_turn_the_pages_within_their_ends_and_one_dot_is_lit()
    {
        var (game, pages, _) = LevelChoice();
        using var __ = game;
        var dots = game.Find<DotsControl>();
        int Lit() => dots.dots.Count(d => d!.sprite == dots.lightDotSprite);

        game.Click(game.Named("PreviousPage"));
        Assert.Equal(0, pages.nowPage);
        game.Click(game.Named("NextPage"));
        Assert.Equal((1, 1), (pages.nowPage, Lit()));
        Assert.Same(dots.lightDotSprite, dots.dots[1]!.sprite);
        // Each press is released with a frame in between, so that it counts as a new one. Five
        // presses carry on past the last page, where the number must stop at maxPage - 1.
        for (var k = 0; k < 5; k++)
        {
            game.Host.Press(Key.RightArrow);
            game.Host.Frame();
            game.Host.Release(Key.RightArrow);
            game.Host.Frame();
        }
        Assert.Equal((pages.maxPage - 1, 1), (pages.nowPage, Lit()));
        Assert.False(game.Named("NextPage").GetComponent<Button>()!.interactable);
    }
}
