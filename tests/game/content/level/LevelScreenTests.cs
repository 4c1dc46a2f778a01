/*
 * Plays level 1 through its screens with presses, clicks and keys on a LevelOnScreen, and reads
 * the outcome from its GameMain, the static GameData and objects found by name. Driving controls
 * come first, then the pause, win and loss menus, the hole count and the clock's figures. Press
 * and Release split a click in two, so that the held state can be checked in between. Where a late
 * moment is needed, a test sets GameData.gameTime or calls GameWin, then runs on while the menu
 * opens.
 */
using Roadworks.Ads;
using Roadworks.Core;

namespace Roadworks.Game.Tests.Content.Level;

public sealed class LevelScreenTests
{
    [Theory]
    [InlineData("GasPedal")]
    [InlineData("BrakePedal")]
    public void A_pedal_is_held_while_the_pointer_holds_it_and_lets_go_with_the_pointer(string pedal)
    {
        using var bare = new LevelOnScreen();
        var level = bare.level;
        // Reads the level afresh at each call, so one check serves before and after the pointer
        // lets go.
        bool Held() => pedal == "GasPedal" ? level.gasDownState : level.brakeDownState;
        var (pose, image) = pedal == "GasPedal"
            ? (level.gasButtonDownControl!, level.gasButtonImage!)
            : (level.brakeButtonDownControl!, level.brakeButtonImage!);
        Assert.Equal(level.buttonUpColor, image.color);

        bare.Press(pedal);
        Assert.True(Held());
        Assert.True(pose.buttonDownFlag);
        Assert.Equal(level.buttonDownColor, image.color);

        bare.Release(pedal);
        Assert.False(Held());
        Assert.False(pose.buttonDownFlag);
        Assert.Equal(level.buttonUpColor, image.color);
    }

    [Fact]
    public void The_lever_starts_in_forward_and_each_click_moves_it_between_forward_and_reverse()
    {
        using var bare = new LevelOnScreen();
        var level = bare.level;
        var letters = level.shiftGearButtonList[0].GetComponent<Roadworks.Content.Level.GearGateLetters>()!;
        // The lever's state is an index into the motor list, where 1 drives forward and -1 in
        // reverse.
        Assert.Equal(1, level.shiftGearMotorList[level.shiftGearButtonCurrentState]);
        Assert.True(letters.forward!.color.a > letters.reverse!.color.a);

        bare.Press("GearLever");
        Assert.Equal(level.buttonDownColor, level.shiftGearButtonImage!.color);
        bare.Release("GearLever");
        Assert.Equal(-1, level.shiftGearMotorList[level.shiftGearButtonCurrentState]);
        // The lever stays in its down pose while in reverse, though its colour has already gone
        // back: the pose shows the gear, the colour the pointer.
        Assert.True(level.shiftGearButtonDownControl!.buttonDownFlag);
        Assert.Equal(level.buttonUpColor, level.shiftGearButtonImage.color);
        Assert.True(letters.reverse.color.a > letters.forward.color.a);

        bare.Click("GearLever");
        Assert.Equal(1, level.shiftGearMotorList[level.shiftGearButtonCurrentState]);
        Assert.False(level.shiftGearButtonDownControl.buttonDownFlag);
    }

    [Fact]
    public void The_wheel_turns_under_the_mouse_alone_and_the_view_button_steps_the_camera()
    {
        using var bare = new LevelOnScreen();
        var wheel = LevelOnScreen.Named("SteeringWheel");
        var centre = UI.ScreenGame.CentreOf(wheel);
        // The drag starts 90 units from the centre along +y, which becomes the wheel's zero.
        bare.game.Host.MouseDown(centre + new Vector2(0f, 90f));
        bare.game.Frame();
        for (var k = 1; k <= 9; k++)
        {
            var a = k * 10f * Maths.Deg2Rad;
            // Goes round in steps of 10 degrees with a frame for each. At k = 9 the offset is
            // (-90, 0), a quarter turn, which the wheel must report as +90 within one degree.
            bare.game.Host.MouseMove(centre + 90f * new Vector2(-MathF.Sin(a), MathF.Cos(a)));
            bare.game.Frame();
        }
        Assert.Equal(90f, bare.level.pan!.angle, 1f);
        bare.game.Host.MouseUp(centre + new Vector2(-90f, 0f));
        bare.game.Frame();
        Assert.False(bare.level.pan.isTouch);

        bare.Click("ViewButton");
        Assert.Equal(1, bare.car.cameraViewIndex);
    }

    [Fact]
    public void Escape_pauses_the_level_and_carries_on_from_the_pause_menu_but_not_once_it_is_over()
    {
        using var bare = new LevelOnScreen();
        var pause = bare.level.stopMenu!;
        Tap(bare, Key.Escape);
        Assert.True(pause.inShowState && GameData.isStop);
        Tap(bare, Key.Escape);
        Assert.False(pause.inShowState || GameData.isStop);
        // The time scale must come back as well, or the level would look resumed but stand still.
        Assert.Equal(1f, TimeManager.scale);

        // A finished level has its own menu, and the pause menu must not open over it.
        bare.level.GameWin();
        bare.game.Frames(2);
        Tap(bare, Key.Escape);
        Assert.False(pause.inShowState);
    }

    /// <summary>
    /// The key is released with a frame of its own, so that the next tap counts as a new press.
    /// </summary>
    static void Tap(LevelOnScreen bare, Key key)
    {
        bare.game.Host.Press(key);
        bare.game.Frame();
        bare.game.Host.Release(key);
        bare.game.Frame();
    }

    [Fact]
    public void Pausing_freezes_the_countdown_behind_a_shade_that_takes_every_press_until_play_goes_on()
    {
        using var bare = new LevelOnScreen();
        bare.Click("PauseButton");
        var pause = bare.level.stopMenu!;
        Assert.True(pause.inShowState);
        Assert.Equal(0f, TimeManager.scale);
        var left = GameData.gameTime;
        bare.game.RunFor(1.0);
        Assert.Equal(left, GameData.gameTime);
        // The panel must be at full size although the time scale is 0, so its opening cannot hang
        // on scaled time.
        Assert.Equal(1f, LevelOnScreen.Scale("Panel", pause), 0.01f);
        Assert.Equal("Level 1  ·  " + Digits(left) + " left", LevelOnScreen.Named("Line", pause).GetComponent<Text>()!.text);

        // The pedal lies behind the shade, so neither its state nor its colour may change.
        bare.Press("GasPedal");
        bare.Release("GasPedal");
        Assert.False(bare.level.gasDownState);
        Assert.Equal(bare.level.buttonUpColor, bare.level.gasButtonImage!.color);

        bare.Click("ContinueButton", pause);
        bare.game.RunFor(0.5);
        Assert.False(pause.inShowState);
        Assert.False(GameData.isStop);
        // The clock runs without a click on the guide, because the guide goes when the level first
        // stops.
        Assert.True(GameData.gameTime < left);
        bare.Press("GasPedal");
        Assert.True(bare.level.gasDownState);
    }

    /// <summary>
    /// Drops the fraction of a second, as the level's clock does: 125.7 gives 02:05.
    /// </summary>
    static string Digits(float secondsLeft)
    {
        var s = (int)secondsLeft;
        return $"{s / 60:00}:{s % 60:00}";
    }

    [Fact]
    public void A_win_lands_the_stars_it_earned_one_by_one_then_shows_the_way_on()
    {
        using var bare = new LevelOnScreen();
        // Half a second above winGilver earns two stars, and the margin keeps the time from
        // slipping under the limit.
        GameData.gameTime = GameData.winGilver + 0.5f;
        bare.level.GameWin();
        var win = bare.level.winMenu!;
        // The menu opens a second after the win, and the first star lands a moment later.
        bare.game.RunFor(1.1);
        Assert.True(win.SceneObject.ActiveSelf);
        // At 1.1 seconds the menu is open, but its stars and buttons still have no size.
        Assert.Equal(0f, LevelOnScreen.Scale("Star1", win));
        Assert.Equal(0f, LevelOnScreen.Scale("NextButton", win));

        bare.game.RunFor(1.5);
        // Rounded to two places, so that a star a hair short of full size still counts as landed.
        Assert.Equal([1f, 1f, 0f], new[] { "Star1", "Star2", "Star3" }.Select(s => MathF.Round(LevelOnScreen.Scale(s, win), 2)));
        Assert.All(new[] { "NextButton", "RetryButton", "LevelsButton", "MenuButton" },
            b => Assert.Equal(1f, LevelOnScreen.Scale(b, win), 0.01f));
        Assert.Equal("LEVEL 1 COMPLETE!", LevelOnScreen.Named("Heading", win).GetComponent<Text>()!.text);
        // The result must also be stored for the level, not just shown in the menu.
        Assert.Equal(2, ChooseLevelControl.GetLevelStar(1));

        bare.Click("NextButton", win);
        bare.game.RunUntil(() => bare.game.LoadedScenes.Contains("Level2"));
        Assert.Equal(2, GameData.currentLevel);
    }

    [Fact]
    public void Running_out_of_time_opens_the_game_over_menu_saying_so()
    {
        using var bare = new LevelOnScreen();
        // The countdown waits while the guide is up, so it has to be dismissed before time can run
        // out.
        bare.Click("GotItButton");
        GameData.gameTime = 0.2f;
        bare.game.RunFor(1.0);
        var over = bare.level.overMenu!;
        Assert.True(over.isOn);
        Assert.Equal("TIME'S UP", LevelOnScreen.Named("Heading", over).GetComponent<Text>()!.text);
        Assert.Equal(1f, LevelOnScreen.Scale("Panel", over), 0.01f);
        // The clock stops at zero and does not run on below it.
        Assert.Equal("00:00", bare.level.timeText!.timeStr);
    }

    public enum Opened { Pause, Loss, Win }

    /// <summary>Opens a menu the way play does (the pause button, the clock running out, a win) and lets it settle.</summary>
    static Component Open(LevelOnScreen bare, Opened menu, double settle)
    {
        Component shown = menu switch
        {
            Opened.Pause => bare.level.stopMenu!,
            Opened.Loss => bare.level.overMenu!,
            _ => bare.level.winMenu!,
        };
        if (menu == Opened.Pause) bare.Click("PauseButton");
        else if (menu == Opened.Loss) GameData.gameTime = 0f;
        else bare.level.GameWin();
        // A win needs the longest settle: its menu opens after a second and the buttons grow after
        // the stars, so a click made too soon would find no button.
        bare.game.RunFor(settle);
        return shown;
    }

    [Theory]
    [InlineData(Opened.Pause, "RetryButton", "Level1")]
    [InlineData(Opened.Pause, "LevelsButton", "ChooseLevel")]
    [InlineData(Opened.Pause, "MenuButton", "StartSurface")]
    [InlineData(Opened.Loss, "RetryButton", "Level1")]
    [InlineData(Opened.Loss, "LevelsButton", "ChooseLevel")]
    [InlineData(Opened.Loss, "MenuButton", "StartSurface")]
    [InlineData(Opened.Win, "RetryButton", "Level1")]
    [InlineData(Opened.Win, "LevelsButton", "ChooseLevel")]
    [InlineData(Opened.Win, "MenuButton", "StartSurface")]
    public void Every_way_out_of_a_menu_leads_where_its_label_says(Opened menu, string button, string scene)
    {
        using var bare = new LevelOnScreen();
        var shown = Open(bare, menu, 2.5);

        bare.Click(button, shown);

        // The scene is awaited rather than checked at once, as it need not be loaded in the frame
        // of the click.
        bare.game.RunUntil(() => bare.game.LoadedScenes.Contains(scene));
    }

    [Theory]
    [InlineData(Opened.Pause)]
    [InlineData(Opened.Loss)]
    [InlineData(Opened.Win)]
    public void Each_menu_offers_the_pages_that_have_an_address_beside_its_own_buttons(Opened menu)
    {
        // Two pages get an address here; the Twitter and rating links are left without one.
        var links = new LinkSettings { PublisherPage = "https://example.org/makers", Facebook = "https://example.org/fb" };
        using var bare = new LevelOnScreen(links: links);
        var shown = Open(bare, menu, 3);
        // Named looks through inactive objects too, so the throw means that the button does not
        // exist, not that it is hidden.
        Assert.Throws<InvalidOperationException>(() => LevelOnScreen.Named("TwitterButton", shown));
        Assert.Throws<InvalidOperationException>(() => LevelOnScreen.Named("RateButton", shown));

        bare.Click("FacebookButton", shown);
        bare.Click("MoreGamesButton", shown);

        // Addresses come in the order of the clicks, and the last shows that the more games button
        // leads to the publisher's page.
        Assert.Equal(["https://example.org/fb", "https://example.org/makers"], bare.game.Engine.Device.OpenedUrls);
        Assert.Equal("Level1", bare.game.ActiveScene);
    }

    [Fact]
    public void After_three_skips_the_game_over_menu_counts_down_the_wait_and_without_a_video_a_press_says_why()
    {
        using var bare = new LevelOnScreen(ads: AdsSetting.None);
        // The wait ends 600 seconds past the time base, which the menu has to show as 10 minutes.
        // It is stored before the clock is set to zero, so that it is there when the menu opens.
        var end = WatchAdGetReward.TimeBase + 600.0;
        Preferences.SetInt("SkipLevelCanWatch", 0);
        Preferences.SetString("SkipLevelLastReTime", end.ToString(System.Globalization.CultureInfo.CurrentCulture));
        GameData.gameTime = 0f;
        bare.game.RunFor(3);
        var over = bare.level.overMenu!;
        Assert.True(LevelOnScreen.Named("WaitButton", over).ActiveInHierarchy);
        Assert.Equal("10", LevelOnScreen.Named("Minutes", over).GetComponent<Text>()!.text);

        Preferences.SetInt("SkipLevelCanWatch", 1);
        // Ends the wait by hand on the live component instead of running ten minutes. With ads set
        // to none, the button that takes over is the one saying there is no video.
        Objects.FindFirst<WatchAdGetReward>()!.wait = false;
        bare.game.Frames(2);
        Assert.True(LevelOnScreen.Named("NoVideoButton", over).ActiveInHierarchy);
        bare.Click("NoVideoButton", over);
        bare.game.Frames(2);
        Assert.Single(Objects.FindAll<Roadworks.UI.Components.InfoWindowsCtrl>());
    }

    [Fact]
    public void The_hole_count_shows_only_on_a_level_with_holes_and_counts_each_one_filled()
    {
        // This level is disposed before the next one starts, so the search by name finds the panel
        // of the level in hand.
        using (var parking = new LevelOnScreen()) Assert.False(LevelOnScreen.Named("HolePanel").ActiveSelf);

        using var bare = new LevelOnScreen(holes: 2);
        var count = LevelOnScreen.Named("Count").GetComponent<Text>()!;
        Assert.True(LevelOnScreen.Named("HolePanel").ActiveSelf);
        Assert.Equal("0 / 2", count.text);
        bare.holes[0].HasClear = true;
        // Marking the hole is followed by the level's own check, and with one of two filled the
        // count moves to 1 / 2.
        bare.level.CheckMissionComplete(true);
        bare.game.Frame();
        Assert.Equal("1 / 2", count.text);
    }

    [Fact]
    public void The_countdown_shows_in_drawn_figures_and_turns_red_in_its_last_seconds()
    {
        using var bare = new LevelOnScreen();
        var time = bare.level.timeText!;
        // The figures are held from the right, the last digit at index 0, so they are reversed to
        // read as text. Each sprite is named after the character it draws.
        string Drawn() => string.Concat(time.Timetext.Reverse().Select(c => c!.sprite!.Name));
        Assert.Equal(time.timeStr, Drawn());
        Assert.Equal(Digits(GameData.gameTime), Drawn());
        Assert.Equal(Color.White, time.Timetext[0]!.color);

        GameData.gameTime = 9.5f;
        bare.game.Frame();
        Assert.Equal("00:09", Drawn());
        // White has equal red and green, so red at more than twice the green shows the change.
        Assert.True(time.Timetext[0]!.color.r > 2f * time.Timetext[0]!.color.g);
    }
}
