/*
 * Plays wins through RatemeLevelHandler and checks when the rating question appears, where each
 * answer leads and when the callback of the win runs. Win reports the levels, Asking looks at the
 * shared MessageBox and Answer clicks one of its buttons by name. A win that brings up the
 * question has its callback held back until the box closes, so the list of finished levels shows
 * whether the player is still being asked.
 */
using Roadworks.Ads;
using Roadworks.Core;
using Roadworks.Game.Tests.Ads;
using Roadworks.Game.Tests.UI;
using Roadworks.UI.Components;

namespace Roadworks.Game.Tests.Core;

public sealed class RatemeTests
{
    const string Page = "https://example.org/roadworks";

    /// <summary>
    /// An empty page turns the question off, and a folder is given only when two games have to
    /// share their stored data.
    /// </summary>
    static ScreenGame Game(string gamePage = Page, string? folder = null) =>
        AdRig.Started(AdsSetting.Rewarded, links: new LinkSettings { GamePage = gamePage }, dataFolder: folder);

    /// <summary>Wins the levels in turn; each callback adds its level to the list when it runs.</summary>
    static List<string> Win(params int[] levels)
    {
        var done = new List<string>();
        foreach (var level in levels)
        {
            var id = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            RatemeLevelHandler.GetInstance().CompleteLevel(id, () => done.Add(id));
        }
        // The list can still grow after this return, because a held callback adds its level later.
        // Tests keep the list and read it again once the box is answered.
        return done;
    }

    /// <summary>
    /// A box may still be referenced when it is hidden or destroyed, so both are checked, and the
    /// opening words keep another message from counting as the question.
    /// </summary>
    static bool Asking => MessageBox.Instance is { } box && box.SceneObject.ActiveSelf && !box.IsDestroyed &&
        box.messageText!.text.StartsWith("Are you enjoying", StringComparison.Ordinal);

    static void Answer(string button, ScreenGame game)
    {
        game.Host.Frames(2);
        game.Click(game.Named(button));
        game.Host.Frame();
    }

    [Fact]
    public void The_third_new_win_asks_and_replays_count_nothing()
    {
        using var game = Game();
        // Four wins, but only two different levels, so the question is not due until level 3.
        var done = Win(1, 1, 2, 2);
        Assert.Equal(["1", "1", "2", "2"], done);
        Assert.False(Asking);
        Win(3);
        Assert.True(Asking);
        Assert.Equal(3, RatemeLevelHandler.PlayedLevelCount());
    }

    [Fact]
    public void A_yes_leads_to_the_stars_and_a_star_opens_the_games_page_and_lets_the_win_menu_go_on()
    {
        using var game = Game();
        var done = Win(1, 2, 3);
        // Level 3 is missing because its callback waits for the answer; it joins the list after
        // the star is clicked.
        Assert.Equal(["1", "2"], done);
        Answer("YesButton", game);
        Assert.True(game.Named("StarRoot").ActiveInHierarchy);
        game.Host.Frames(2);
        game.Click(game.Named("Star4"));
        game.Host.Frames(2);
        Assert.Equal([Page], game.Host.Engine.Device.OpenedUrls);
        Assert.Equal(["1", "2", "3"], done);
        Assert.Null(Objects.Find("MessageBox"));
    }

    [Fact]
    public void Hovering_a_star_lights_it_and_those_before_it_and_leaving_dims_them()
    {
        using var game = Game();
        Win(1, 2, 3);
        Answer("YesButton", game);
        var handler = Objects.FindFirst<StarHandler>()!;
        // Stars are counted from 0 here but named from 1, so hovering 2 lights Star1 to Star3.
        handler.HoverStar(2);
        Sprite?[] Lit() => [.. Enumerable.Range(1, 5).Select(k => game.Named("Star" + k).GetComponent<Image>()!.sprite)];
        Assert.Equal([true, true, true, false, false], Lit().Select(s => s == handler.SelectedSprite));
        handler.HoverExitStar(2);
        Assert.All(Lit(), s => Assert.NotSame(handler.SelectedSprite, s));
    }

    [Theory]
    [InlineData("NoButton")]
    [InlineData("LaterButton")]
    public void Saying_no_or_not_now_closes_the_box_and_asks_again_three_new_wins_later(string answer)
    {
        using var game = Game();
        var done = Win(1, 2, 3);
        // LaterButton is offered only after a yes, while NoButton belongs to the first question.
        if (answer == "LaterButton") Answer("YesButton", game);
        Answer(answer, game);
        Assert.Null(Objects.Find("MessageBox"));
        Assert.Equal(3, done.Count);
        // The count starts afresh after the answer: 4 and 5 are two new wins and 6 is the third.
        Win(4, 5);
        Assert.False(Asking);
        Win(6);
        Assert.True(Asking);
    }

    [Fact]
    public void After_dont_ask_again_nothing_is_asked_in_this_run_or_the_next()
    {
        var folder = Path.Combine(Path.GetTempPath(), "roadworks-rateme-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first game is disposed at the end of this block, before the second opens the
            // same folder, which makes the pair act as a restart.
            using (var first = Game(folder: folder))
            {
                Win(1, 2, 3);
                Answer("YesButton", first);
                Answer("NeverButton", first);
                Win(4, 5, 6);
                Assert.False(Asking);
            }
            // This game is disposed when the try block ends, so it is closed before the folder is
            // deleted.
            using var second = Game(folder: folder);
            var done = Win(7, 8, 9);
            Assert.False(Asking);
            Assert.Equal(3, done.Count);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_single_question_closes_on_either_answer()
    {
        using (var game = Game())
        {
            // With this off there is no page of stars: a yes opens the game's page directly. It is
            // set before the wins, since the third one asks.
            RatemeLevelHandler.GetInstance().hasTwoLevel = false;
            var done = Win(1, 2, 3);
            Answer("NoButton", game);
            Assert.Null(Objects.Find("MessageBox"));
            Assert.Equal(3, done.Count);
            Assert.Empty(game.Host.Engine.Device.OpenedUrls);
        }

        using (var game = Game())
        {
            RatemeLevelHandler.GetInstance().hasTwoLevel = false;
            var done = Win(1, 2, 3);
            Answer("YesButton", game);
            Assert.Null(Objects.Find("MessageBox"));
            Assert.Equal([Page], game.Host.Engine.Device.OpenedUrls);
            Assert.Equal(3, done.Count);

            // A player who went to rate the game is not asked again.
            var more = Win(4, 5, 6);
            Assert.Null(Objects.Find("MessageBox"));
            Assert.Equal(["4", "5", "6"], more);
        }
    }

    [Fact]
    public void With_no_page_to_rate_on_nothing_is_asked()
    {
        using var game = Game(gamePage: "");
        var done = Win(1, 2, 3, 4, 5, 6);
        // Six new wins would have made the question due twice, yet no callback is held back.
        Assert.Equal(6, done.Count);
        Assert.Null(Objects.Find("MessageBox"));
    }

    [Fact]
    public void Empty_stored_lists_read_as_empty()
    {
        // The list starts with a leftover entry to show that it is emptied. Splitting an empty
        // text gives one empty entry, which must not count as a level.
        var list = new List<string> { "x" };
        RatemeLevelHandler.String2List(ref list, "");
        Assert.Empty(list);
        RatemeLevelHandler.String2List(ref list, "1,2");
        Assert.Equal(["1", "2"], list);
    }

    [Fact]
    public void Without_a_message_box_the_due_question_is_skipped_and_the_win_menu_goes_on()
    {
        using var game = Game();
        // The box's template now yields an object without a MessageBox. The third callback must
        // then run without an answer, or the win menu would never go on, and the useless copy must
        // not stay behind.
        game.Host.Engine.Templates.Register(MessageBox.TemplatePath, () => new SceneObject("NotABox"));
        var done = Win(1, 2, 3);
        Assert.Equal(["1", "2", "3"], done);
        Assert.Null(Objects.Find("NotABox"));
    }

    [Fact]
    public void A_handler_template_without_the_handler_leaves_no_copy_and_the_handler_is_made_once()
    {
        using var game = Game();
        game.Host.Engine.Templates.Register(RatemeLevelHandler.TemplatePath, () => new SceneObject("Hollow"));
        var handler = RatemeLevelHandler.GetInstance();
        game.Host.Frame();
        Assert.Same(handler, RatemeLevelHandler.GetInstance());
        Assert.Null(Objects.Find("Hollow"));
        // Counts the objects that carry a handler, so a second one made by the repeated
        // GetInstance call would fail here.
        Assert.Single(Objects.All(), o => o.GetComponent<RatemeLevelHandler>() is not null);
    }
}
