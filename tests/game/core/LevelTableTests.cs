/*
 * Reads the level table through GameData's static getters: play time, star limits, number of
 * levels and the debug switch. The table is a LevelTimeManager held in GameData.timeManager, which
 * stays null until something needs it. A test may add a component of its own first, and the
 * getters then read that one.
 */
using Roadworks.Core;

namespace Roadworks.Game.Tests.Core;

public sealed class LevelTableTests
{
    [Theory]
    [InlineData(-3, 70f, 40, 20, 10)]
    [InlineData(1, 70f, 40, 20, 10)]
    [InlineData(7, 70f, 40, 20, 10)]
    [InlineData(8, 130f, 50, 35, 20)]
    [InlineData(16, 190f, 50, 35, 20)]
    [InlineData(18, 190f, 65, 50, 30)]
    [InlineData(26, 260f, 65, 50, 30)]
    [InlineData(28, 260f, 80, 65, 40)]
    [InlineData(38, 290f, 80, 65, 40)]
    [InlineData(40, 290f, 80, 65, 40)]
    [InlineData(99, 290f, 80, 65, 40)]
    public void A_level_reads_its_row_of_the_shipped_table_and_a_number_outside_reads_the_nearest_end(
        int level, float playTime, int gold, int silver, int copper)
    {
        using var game = TestGame.Started();
        // Play time and star limits step at different levels: level 16 has 190 with the gold limit
        // of level 8, and level 18 keeps 190 but raises gold to 65.
        Assert.Equal(playTime, GameData.GetGameTime(level));
        Assert.Equal((gold, silver, copper),
            (GameData.GetGameWinGoldTime(level), GameData.GetGameWinGilverTime(level), GameData.GetGameWinCopperTime(level)));
    }

    [Fact]
    public void The_table_is_made_from_its_template_on_first_use_and_outlives_scene_changes()
    {
        using var game = TestGame.Started();
        Assert.Null(GameData.timeManager);
        // This read makes the table, so the null check must come before it.
        Assert.Equal(40, GameData.totalLevel);
        Assert.False(GameData.isDebugVersioin);
        var table = GameData.timeManager;

        game.Engine.Scenes.Load("ChooseLevel");
        game.Frames(2);
        Assert.Equal(40, GameData.totalLevel);
        Assert.Same(table, GameData.timeManager);
        Assert.Equal(1, game.Count("TimeManager"));
    }

    [Theory]
    [InlineData(0f, 570f)]
    [InlineData(5f, 575f)]
    public void The_debug_switch_gives_every_level_twice_the_longest_time_and_leaves_the_stars_alone(float adjust, float playTime)
    {
        using var game = TestGame.Started();
        var table = new SceneObject("DebugTable").AddComponent<LevelTimeManager>(t => t.levelAdjustTime = adjust);

        Assert.Same(table, GameData.timeManager);
        // The adjustment is added once, after the doubling: 5 turns 570 into 575, not 580.
        Assert.All(Enumerable.Range(1, 40), level => Assert.Equal(playTime, GameData.GetGameTime(level)));
        Assert.Equal((40, 80), (GameData.GetGameWinGoldTime(1), GameData.GetGameWinGoldTime(40)));
        Assert.True(GameData.isDebugVersioin);
    }
}
