/*
 * Covers when the controls guide goes away and what it holds back while it stands. The first tests
 * build a bare guide by hand in a ScreenGame, whose folder carries what is remembered from one run
 * to the next. The later ones use the real card of LevelOnScreen, to see the countdown wait for it
 * and to measure its place on screens of several sizes.
 */
using Roadworks.Content.Level;
using Roadworks.Core;

namespace Roadworks.Game.Tests.Content.Level;

public sealed class ControlsGuideTests
{
    /// <summary>
    /// The button is an object of its own, not a child of the root, so a test watches the root to
    /// see whether the guide is gone.
    /// </summary>
    static SceneObject Guide()
    {
        var root = new SceneObject("Guide");
        var ok = new SceneObject("GotIt").AddComponent<Button>();
        var guide = root.AddComponent<DisplayWidgetsControl>(d => d.buttons = [ok]);
        root.AddComponent<GuideDismissal>(g => g.guide = guide);
        return root;
    }

    [Fact]
    public void The_guide_shows_on_the_first_run_only_and_goes_when_the_level_first_stops()
    {
        var folder = Path.Combine(Path.GetTempPath(), "roadworks-guide-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new Tests.UI.ScreenGame(folder))
            {
                first.Host.Start("Help");
                var guide = Guide();
                first.Host.Frames(2);
                Assert.False(guide.IsDestroyed);
                GameData.isStop = true;
                first.Host.Frames(2);
                Assert.True(guide.IsDestroyed);
            }
            // The same folder makes this the player's second run. The first game is already
            // disposed here, so the two do not overlap.
            using var second = new Tests.UI.ScreenGame(folder);
            second.Host.Start("Help");
            var again = Guide();
            second.Host.Frames(2);
            // Nothing was pressed or stopped in this run: the guide goes because it has been shown
            // before.
            Assert.True(again.IsDestroyed);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.DownArrow)]
    public void The_guide_goes_as_soon_as_the_player_drives_and_not_for_steering_alone(Key drive)
    {
        var folder = Path.Combine(Path.GetTempPath(), "roadworks-guide-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = new Tests.UI.ScreenGame(folder);
            game.Host.Start("Help");
            var guide = Guide();
            game.Host.Frames(2);
            game.Host.Press(Key.A);
            game.Host.Frames(2);
            Assert.False(guide.IsDestroyed);
            // A is still held, so the guide must go for the drive key even while the player
            // steers.
            game.Host.Press(drive);
            game.Host.Frames(2);
            Assert.True(guide.IsDestroyed);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_countdown_waits_while_the_guide_is_up_and_runs_once_it_is_dismissed()
    {
        using var level = new LevelOnScreen();
        var card = LevelOnScreen.Named("Card");
        var left = GameData.gameTime;
        level.game.RunFor(3);
        Assert.False(card.IsDestroyed);
        Assert.Equal(left, GameData.gameTime);

        level.Click("GotItButton");
        level.game.RunFor(2);
        Assert.True(card.IsDestroyed);
        // Two seconds of play after the click take about two seconds off, so the three spent
        // reading cost nothing.
        Assert.InRange(GameData.gameTime, left - 2.2f, left - 1.8f);
    }

    [Fact]
    public void A_guide_left_standing_goes_by_itself_after_its_reading_time_and_the_clock_then_runs()
    {
        using var level = new LevelOnScreen();
        var card = LevelOnScreen.Named("Card");
        var left = GameData.gameTime;
        level.game.RunFor(16);
        Assert.True(card.IsDestroyed);
        // Of the 16 seconds run, about one comes off the clock, which puts the reading time near
        // 15 seconds.
        Assert.InRange(GameData.gameTime, left - 1.5f, left - 0.5f);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_guide_card_stands_clear_of_its_tags_and_of_the_clock(int width, int height)
    {
        using var level = new LevelOnScreen();
        level.game.Engine.Device.ScreenWidth = width;
        level.game.Engine.Device.ScreenHeight = height;
        level.game.Frames(2);
        var card = Bounds(LevelOnScreen.Named("Card"));
        // A left edge no greater than the width less the card's own keeps the right edge on the
        // screen too.
        Assert.InRange(card.Left, 0f, width - card.Width);
        foreach (var other in new[] { "SteerTag", "PedalsTag", "GearTag", "PauseTag", "TimePanel" })
        {
            var box = Bounds(LevelOnScreen.Named(other));
            Assert.False(card.IntersectsWith(box) && !card.Equals(box), $"the card {card} overlaps {other} {box} at {width}x{height}");
        }
    }

    static System.Drawing.RectangleF Bounds(SceneObject o)
    {
        // Corners 0 and 2 lie opposite each other, and corner 0 has the smaller x and y, so the
        // rectangle gets a positive width and height.
        var c = ((UiRectangle)o.Transform).GetWorldCorners();
        // A shared edge is not an overlap: shrink by a hair before the test.
        return System.Drawing.RectangleF.FromLTRB(c[0].X + 0.5f, c[0].Y + 0.5f, c[2].X - 0.5f, c[2].Y - 0.5f);
    }
}
