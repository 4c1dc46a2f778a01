/*
 * Checks the level choice: the star records kept by ChooseLevelControl, the locks, stars and
 * digits that its buttons show, the links beside them, and the LevelListMaker that lays buttons
 * out in pages. Tests about records start on another scene, write the records with SetLevelStar
 * and only then load ChooseLevel, so that the buttons find them on opening. Tests that need no
 * level choice screen use Help as a place to make single objects.
 */
using Roadworks.Core;
using Roadworks.Game.Tests.UI;

namespace Roadworks.Game.Tests.Core;

public sealed class LevelChoiceTests
{
    // Records of levels 1 to 4 before the choice opens, and which of the four buttons are locked.
    [Theory]
    [InlineData(new[] { -1, -1, -1, -1 }, new[] { false, true, true, true })]
    [InlineData(new[] { 1, -1, -1, -1 }, new[] { false, false, true, true })]
    [InlineData(new[] { 3, 0, -1, -1 }, new[] { false, false, true, true })]
    [InlineData(new[] { 2, 1, 2, -1 }, new[] { false, false, false, false })]
    [InlineData(new[] { -1, -1, 0, -1 }, new[] { false, true, false, true })]
    public void Levels_open_once_the_one_before_has_a_star_or_their_own_record_is_set(int[] records, bool[] locked)
    {
        using var game = new ScreenGame();
        game.Host.Start("Splash");
        // A -1 writes nothing, so that level has no record at all, whereas 0 is stored as a record
        // without stars. In the last row the stored 0 opens level 3 itself, but level 4 stays
        // locked because level 3 has no star.
        for (var level = 1; level <= records.Length; level++)
            if (records[level - 1] >= 0) ChooseLevelControl.SetLevelStar(level, records[level - 1]);
        game.Host.Engine.Scenes.Load("ChooseLevel");
        game.Host.Frames(3);

        var buttons = game.Find<ChooseLevelControl>().datas;
        Assert.Equal(GameData.totalLevel, buttons.Count);
        Assert.Equal(locked, buttons.Take(4).Select(b => b.lockFlag));
        // A missing record lights no star, so -1 is compared as 0.
        Assert.Equal(records.Select(r => Math.Max(r, 0)), buttons.Take(4).Select(b => LitStars(b)));
        Assert.Equal("Level1", ChooseLevelControl.GetLevelStarPrefKey(1));
    }

    [Fact]
    public void The_level_choice_offers_the_pages_that_have_an_address_and_a_click_opens_that_address()
    {
        using var game = new ScreenGame();
        // The settings go in before the start, so that the screen opens with two addresses known
        // and the other two buttons left out.
        game.Host.Engine.Settings = new GameSettings
        {
            Links = new LinkSettings { Twitter = "https://example.org/tw", GamePage = "https://example.org/roadworks" },
        };
        game.Host.Start("ChooseLevel");
        game.Host.Frames(3);
        Assert.Null(Objects.Find("MoreGamesButton"));
        Assert.Null(Objects.Find("FacebookButton"));

        game.Click(game.Named("TwitterButton"));
        game.Click(game.Named("RateButton"));

        Assert.Equal(["https://example.org/tw", "https://example.org/roadworks"], game.Host.Engine.Device.OpenedUrls);
        Assert.Equal("ChooseLevel", game.ActiveScene);
    }

    [Fact]
    public void Clicking_an_open_level_loads_it_behind_the_loading_screen_and_a_locked_one_only_shakes()
    {
        using var game = ScreenGame.On("ChooseLevel");
        var buttons = game.Find<ChooseLevelControl>().datas;

        // With no records written only level 1 is open, so index 1 is the first locked button.
        var locked = (UiRectangle)buttons[1].Transform;
        var resting = locked.anchoredPosition;
        game.Click(locked.SceneObject);
        Assert.NotEqual(resting, locked.anchoredPosition);
        game.Host.RunFor(0.5);
        Assert.Equal(resting, locked.anchoredPosition);
        Assert.Null(Objects.FindFirst<Loading>());
        Assert.Equal(1, GameData.currentLevel);

        // Level 1 is already the current one, so 9 is put in its place to show that the click
        // really writes the button's number.
        GameData.currentLevel = 9;
        game.Click(buttons[0].SceneObject);
        Assert.Equal(1, GameData.currentLevel);
        game.Host.Frame();
        // This second click comes while the load is under way and must not open another loading
        // screen.
        game.Click(buttons[0].SceneObject);
        Assert.Single(Objects.FindAll<Loading>());
        Assert.True(game.Host.RunUntil(() => game.Host.Engine.Scenes.Find("Level1") is not null, 10));
        Assert.Equal("City", game.ActiveScene);
    }

    [Fact]
    public void Ten_levels_are_drawn_with_two_digits_and_seven_with_one_centred()
    {
        using var game = new ScreenGame();
        game.Host.Start("Splash");
        // One star for each of the levels 1 to 10 opens them all, so the two buttons read below
        // are unlocked ones.
        for (var level = 1; level <= 10; level++) ChooseLevelControl.SetLevelStar(level, 1);
        game.Host.Engine.Scenes.Load("ChooseLevel");
        game.Host.Frames(3);
        var buttons = game.Find<ChooseLevelControl>().datas;

        var ten = buttons[9].levelNumImage;
        Assert.Equal(["1", "0"], ten.Select(d => d!.sprite!.Name));
        Assert.True(ten.All(d => d!.SceneObject.ActiveInHierarchy));
        // A single digit uses the second image and hides the first, so 7 is an inactive image
        // followed by the sprite named 7.
        var seven = buttons[6].levelNumImage;
        Assert.False(seven[0]!.SceneObject.ActiveInHierarchy);
        Assert.Equal("7", seven[1]!.sprite!.Name);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(-3, 0, 0)]
    [InlineData(30, 30, 3)]
    [InlineData(31, 31, 4)]
    public void The_list_maker_makes_the_buttons_and_a_background_for_each_page(int asked, int buttons, int pages)
    {
        using var game = ScreenGame.On("Help");
        var parent = new SceneObject("Parent", new UiRectangle());
        var template = new SceneObject("Button", new UiRectangle());
        template.Transform.SetParent(parent.Transform, false);
        var background = new SceneObject("Page", new UiRectangle());
        background.Transform.SetParent(parent.Transform, false);
        var maker = parent.AddComponent<LevelListMaker>(m => (m.copyLevel, m.pagebg) = (template, background));

        var made = maker.MakeList(asked);
        game.Host.Frame();

        Assert.Equal(buttons, made.Count);
        // The copies have names starting with Page_, so the template, called just Page, is not
        // counted. Ten buttons go on a page: 30 fill three and the 31st needs a fourth.
        var backgrounds = parent.Transform.Children.Count(c => c.SceneObject.Name.StartsWith("Page_", StringComparison.Ordinal));
        Assert.Equal(pages, backgrounds);
        // Index 10 is the first button of the second page, so it stands one page width of 1280
        // along.
        if (buttons > 10)
            Assert.Equal(new Vector2(1280f, 0f), ((UiRectangle)made[10].Transform).anchoredPosition);
    }

    [Fact]
    public void With_the_debug_switch_every_level_is_open_and_the_records_are_kept_apart()
    {
        using var game = ScreenGame.On("Help");
        // The switch must be on before the star is set, because it decides the key: the record
        // goes to DebugLevel3, and Level3 still reads its default of -1.
        GameData.CheckTimeManager().debugVersion = true;
        ChooseLevelControl.SetLevelStar(3, 2);

        Assert.Equal("DebugLevel3", ChooseLevelControl.GetLevelStarPrefKey(3));
        Assert.Equal(-1, Preferences.GetInt("Level3", -1));
        // Neither level 40 nor level 39 has a record here, so only the switch can open it.
        Assert.False(ChooseLevelControl.IsLocked(40));
    }

    [Fact]
    public void A_button_named_out_of_the_pattern_is_logged_and_left_unread()
    {
        using var game = ScreenGame.On("Help");
        // The name begins with the expected head, but no number follows it.
        var button = new SceneObject("LevelBonus").AddComponent<LevelButtonControl>(b => b.levelNumFormatHead = "Level");
        button.LoadLevelData();
        Assert.False(button.inited);
        Assert.True(game.Host.Log.Contains("a level button's name must be"));
    }

    static int LitStars(LevelButtonControl button) =>
        new[] { button.star1, button.star2, button.star3 }.Count(s => s!.sprite == button.lightStartSprite);
}
