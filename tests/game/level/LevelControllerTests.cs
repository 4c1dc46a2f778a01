/*
 * Checks the rules of a level from start to end: countdown, win, loss, stars, pause, gears, keys
 * and the time display. Most tests build a BareLevel, whose constructor wires the controller and
 * runs one frame. The running state sits in static GameData and in Clock.TimeScale, so tests set
 * the time left or the thresholds directly instead of playing up to them. Disposing the BareLevel
 * ends its game.
 */
using Roadworks.Core;
using Roadworks.UI.Components;

namespace Roadworks.Game.Tests.Level;

public sealed class LevelControllerTests
{
    /// <summary>
    /// A number after "Level" wins over the current level, another name keeps the current one, and
    /// "TestCar" gives 40, the value passed last.
    /// </summary>
    [Theory]
    [InlineData("Level7", 3, 7)]
    [InlineData("Level12", 3, 12)]
    [InlineData("City", 3, 3)]
    [InlineData("TestCar", 3, 40)]
    public void The_level_played_comes_from_the_scene_that_is_active(string scene, int current, int played) =>
        Assert.Equal(played, GameMain.LevelFromScene(scene, current, 40));

    [Fact]
    public void The_level_starts_with_its_own_time_and_thresholds_and_counts_down_to_a_game_over()
    {
        using var bare = new BareLevel();
        Assert.Equal(1, GameData.currentLevel);
        // The tolerance of one second covers time already used while the level was being set up.
        Assert.Equal(GameData.GetGameTime(1), GameData.gameTime, 1f);
        Assert.Equal(GameData.GetGameWinGoldTime(1), GameData.winGold);
        Assert.False(bare.win.SceneObject.ActiveSelf || bare.over.SceneObject.ActiveSelf || bare.pause.SceneObject.ActiveSelf);

        // Gas and brake are held down so that the game over has inputs to let go of.
        bare.level.OnGasDown();
        bare.level.OnBreakDown();
        // This is slightly less than one frame. The first frame takes the time below zero, and the
        // loss is noticed on the next one.
        GameData.gameTime = 1f / 60 - 0.001f;
        bare.game.Frame();
        Assert.False(bare.over.isOn, "the frame that uses the time up only counts it");
        bare.game.Frame();

        Assert.True(bare.over.isOn && bare.over.SceneObject.ActiveSelf);
        Assert.True(GameData.isGameOver && GameData.isStop);
        Assert.Equal(0f, Clock.TimeScale);
        Assert.Equal(0f, bare.car.targetMotorInput);
        Assert.True(bare.car.handBrakeInput, "the game-over menu leaves the hand brake on");
        Assert.False(bare.level.brakeDownState);

        bare.level.CheckGameWin();
        Assert.False(GameData.isWin, "a lost level cannot be won afterwards");
    }

    [Fact]
    public void A_win_stops_the_clock_turns_the_controls_off_and_opens_the_win_menu_a_second_later_with_the_grade_kept()
    {
        using var bare = new BareLevel();
        // A record of one star is stored first, so the three stars below show that a better grade
        // replaces it.
        ChooseLevelControl.SetLevelStar(1, 1);
        // The time equals the gold threshold exactly, so any further countdown after the win would
        // cost the third star.
        GameData.gameTime = GameData.winGold;
        bare.level.CheckGameWin();
        // A repeated check must change nothing: the menu still has to open one second after the
        // first.
        bare.level.CheckGameWin();

        Assert.True(GameData.isWin && GameData.isStop);
        Assert.False(bare.gas.interactable || bare.stop.interactable || bare.lever.interactable);
        bare.game.RunFor(0.9);
        Assert.False(bare.win.SceneObject.ActiveSelf);
        Assert.Equal(GameData.winGold, GameData.gameTime, 3);
        bare.game.RunFor(0.2);
        Assert.True(bare.win.SceneObject.ActiveSelf);
        Assert.Equal(0f, Clock.TimeScale);

        bare.game.RunFor(1);
        Assert.Equal(3, ChooseLevelControl.GetLevelStar(1));
        // With the time below zero a level still being played would be lost; here the win has to
        // hold it off.
        GameData.gameTime = -5f;
        bare.game.Frames(3);
        Assert.False(bare.over.isOn || GameData.isGameOver, "a won level is not lost when its time runs out behind the menu");
    }

    /// <summary>
    /// Each threshold belongs to the better grade: 40 still earns three stars and 39.9 earns two.
    /// Below the lowest threshold there are none.
    /// </summary>
    [Theory]
    [InlineData(40f, 3)]
    [InlineData(39.9f, 2)]
    [InlineData(20f, 2)]
    [InlineData(10f, 1)]
    [InlineData(9.9f, 0)]
    public void Stars_follow_the_seconds_left_and_only_a_better_grade_replaces_the_record(float left, int stars)
    {
        using var bare = new BareLevel();
        (GameData.winGold, GameData.winGilver, GameData.winCopper) = (40, 20, 10);
        Assert.Equal(stars, GameWinMenu.Grade(left));

        GameData.gameTime = left;
        bare.win.SaveGrade();
        Assert.Equal(stars, ChooseLevelControl.GetLevelStar(1));
        // No time left grades as zero stars, and saving that must leave the record as it was.
        GameData.gameTime = 0f;
        bare.win.SaveGrade();
        Assert.Equal(stars, ChooseLevelControl.GetLevelStar(1));
    }

    [Fact]
    public void The_next_button_plays_the_next_level_once_and_after_the_last_goes_to_the_level_choice()
    {
        using var bare = new BareLevel();
        // The target scene is "City" and not a scene named after the level; the level number
        // travels in GameData.currentLevel.
        bare.win.OnNextLevel();
        Assert.Equal(2, GameData.currentLevel);
        Assert.False(bare.next.interactable);
        Assert.Equal("City", Objects.FindFirst<Loading>()!.loadingTargetScene);

        // A second game is opened because the first has already used its next button; both are
        // disposed at the end, the later one first.
        using var last = new BareLevel();
        GameData.currentLevel = GameData.totalLevel;
        last.win.OnNextLevel();
        Assert.Equal("ChooseLevel", Objects.FindFirst<Loading>()!.loadingTargetScene);
    }

    [Fact]
    public void A_level_the_game_does_not_have_leads_back_to_the_level_choice_not_to_an_empty_city()
    {
        using var bare = new BareLevel();
        // The last level's "next" names a scene past the table.
        GameData.currentLevel = Roadworks.Content.Levels.LevelPlans.All.Count;
        // The test above takes its limit from GameData.totalLevel and this one from the number of
        // level plans, so both bounds hold even if the two differ.
        bare.win.OnNextLevel();
        Assert.Equal("ChooseLevel", Objects.FindFirst<Loading>()!.loadingTargetScene);
    }

    [Fact]
    public void Pausing_freezes_the_countdown_once_and_not_over_a_win_and_carrying_on_restores_time()
    {
        using var bare = new BareLevel();
        bare.pause.Show();
        // Show is called twice and Hide once. If the second Show kept the frozen scale of 0 as the
        // one to restore, the check for 1 after Hide would fail.
        bare.pause.Show();
        var left = GameData.gameTime;
        bare.game.RunFor(1);
        Assert.True(bare.pause.inShowState && GameData.isStop);
        // The time is compared exactly, because a frozen countdown must not lose even a fraction.
        Assert.Equal((0f, left), (Clock.TimeScale, GameData.gameTime));

        bare.pause.Hide();
        Assert.Equal((1f, false), (Clock.TimeScale, GameData.isStop));
        bare.game.RunFor(1);
        Assert.True(GameData.gameTime < left - 0.9f);

        bare.level.CheckGameWin();
        // After a win the panel may open, but it must not enter its paused state, or Hide could
        // later set the won level's clock going.
        bare.pause.Show();
        Assert.False(bare.pause.inShowState);
        Assert.True(bare.pause.SceneObject.ActiveSelf, "the panel comes up without its pause");
    }

    [Fact]
    public void A_level_being_left_cannot_end_or_pause_so_the_loader_is_never_frozen()
    {
        using var bare = new BareLevel();
        // TryAgain begins leaving the level. From here on, neither a loss, a pause nor a win may
        // set the time scale to 0, since the loader still needs time to pass.
        GameData.TryAgain();
        // This is less than one frame of time, so five frames would surely end a level that was
        // still being played.
        GameData.gameTime = 0.01f;
        bare.game.Frames(5);
        Assert.False(bare.over.isOn || GameData.isGameOver);
        bare.pause.Show();
        bare.level.CheckGameWin();
        Assert.False(bare.pause.inShowState || GameData.isWin);
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void A_new_gear_takes_effect_at_the_next_press_of_the_gas()
    {
        using var bare = new BareLevel();
        // BareLevel gives the lever two states with motor values -1 and 1. The level starts in
        // state 1, so the first press drives with 1.
        bare.level.OnGasDown();
        Assert.Equal(1f, bare.car.targetMotorInput);
        bare.level.OnChangeGears(bare.lever);
        Assert.Equal((0, true), (bare.level.shiftGearButtonCurrentState, bare.level.shiftGearButtonDownControl is null));
        // The lever is now in state 0, but the gas is still held and keeps the value it was
        // pressed with; only the new press below reads -1.
        Assert.Equal(1f, bare.car.targetMotorInput);
        bare.level.OnGasUp();
        bare.level.OnGasDown();
        Assert.Equal(-1f, bare.car.targetMotorInput);
    }

    [Fact]
    public void The_keys_drive_brake_and_steer_and_letting_one_drive_key_go_keeps_the_other()
    {
        using var bare = new BareLevel();
        var host = bare.game.Host;
        host.Press(Key.W);
        bare.game.Frame();
        Assert.Equal(1, bare.car.motorDir);
        // W is still held, so the key pressed later decides the direction, and letting S go falls
        // back to W.
        host.Press(Key.S);
        bare.game.Frame();
        Assert.Equal(-1, bare.car.motorDir);
        host.Release(Key.S);
        bare.game.Frame();
        Assert.Equal(1, bare.car.motorDir);
        host.Release(Key.W);
        bare.game.Frame();
        Assert.Equal(0, bare.car.motorDir);

        host.Press(Key.LeftShift);
        bare.game.Frame();
        Assert.True(bare.car.handBrakeInput);
        host.Release(Key.LeftShift);
        host.Press(Key.D);
        // Steering is read after half a second instead of after one frame, which gives the input
        // time to build up past 0.5.
        bare.game.RunFor(0.5);
        Assert.False(bare.car.handBrakeInput);
        Assert.True(bare.car.targetSteerInput > 0.5f);
    }

    [Fact]
    public void The_time_reads_in_minutes_and_seconds_and_fills_its_digit_cells_from_the_right_until_they_run_out()
    {
        using var bare = new BareLevel();
        // Four cells are one too few for the five characters of "01:10", so the leading zero has
        // no cell.
        var cells = new Image[4];
        for (var i = 0; i < cells.Length; i++) cells[i] = new SceneObject("Cell" + i).AddComponent<Image>();
        // One sprite is made for each character, named after it, so the cells can be read back as
        // text.
        var font = new SceneObject("Digits").AddComponent<ImageNumberFont>(f =>
            f.sourceSpriteArray = [.. "0123456789:".Select(c => new Sprite(new Texture(1, 1)) { Name = c.ToString() })]);
        var text = new SceneObject("Text").AddComponent<Text>();
        var info = new SceneObject("Time").AddComponent<TimeInfo>(t =>
            (t.Timetext, t.TimetextAll, t.numberFont, t.timeLeftHead, t.timeLeftTail) = (cells, text, font, "", ""));
        bare.game.Frame();

        info.FreshTime(70f);
        Assert.Equal("01:10", text.text);
        // Cell 0 takes the last character: "01:10" read backwards is 0, 1, :, 1, and "00:05" gives
        // 5, 0, :, 0.
        Assert.Equal(["0", "1", ":", "1"], cells.Select(c => c.sprite?.Name));
        info.FreshTime(5f);
        Assert.Equal(["5", "0", ":", "0"], cells.Select(c => c.sprite?.Name));
    }

    [Fact]
    public void A_body_held_by_a_pause_moves_on_as_it_was_moving()
    {
        using var bare = new BareLevel();
        var ball = new SceneObject("Ball");
        ball.AddComponent<SphereCollider>();
        // Without gravity the velocity stays constant, so what comes back after the pause can be
        // compared with what was set.
        var body = ball.AddComponent<PhysicsBody>(r => r.useGravity = false);
        ball.AddComponent<physicStop>();
        bare.game.Frame();
        body.Velocity = new Vector3(2f, 0f, 1f);
        // The ball moves for one frame before the pause, so there is real motion to hold and to
        // give back.
        bare.game.Frame();
        bare.pause.Show();
        bare.game.Frames(3);
        Assert.True(body.isKinematic);
        // The position is taken only after the body has become kinematic, so the three frames that
        // follow must not move it at all.
        var held = ball.Transform.Position;
        bare.game.Frames(3);
        Assert.Equal(held, ball.Transform.Position);
        bare.pause.Hide();
        bare.game.Frame();
        Assert.False(body.isKinematic);
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 1f), body.Velocity) < 1e-3f, $"moving at {body.Velocity}");
    }
}
