/*
 * Checks the blade controller on the real bulldozer by driving it frame by frame and reading the
 * joints it turns. A movement starts with a Begin call that takes a callback, runs while the
 * game's frames are stepped, and ends when the callback fires, so the tests count callbacks and
 * compare them with joint percentages, where 0 is raised and 100 is lowered. Machine builds the
 * vehicle and FramesUntil steps time with an upper limit. The last test leaves movement aside and
 * feeds the controller a small level of holes to search. The pause flag in GameData is static, so
 * a test that sets it must also clear it.
 */
using Roadworks.Content.Vehicles;
using Roadworks.Core;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Machinery;
using Roadworks.Vehicles.Missions;

namespace Roadworks.Game.Tests.Vehicles;

public sealed class BladeTests
{
    /// <summary>The real machine, held still, with its blade controller on the frame and blade joints.</summary>
    static (TestGame game, BulldozerBehaviourControl blade, BulldozerParts parts) Machine()
    {
        var game = TestGame.Started();
        var car = Bulldozer.Build(Vector3.Zero);
        var parts = car.GetComponent<BulldozerParts>()!;
        // A kinematic body is not moved by gravity or contacts. No ground is built here, so a free
        // body would fall while the joints are being measured.
        parts.body!.isKinematic = true;
        var blade = car.AddComponent<BulldozerBehaviourControl>(b =>
        {
            b.rootSupportRotationItem = parts.liftFrameJoint;
            b.shovelsRotationItem = parts.bladeJoint;
        });
        // Init comes after both joints have been assigned, and the one frame that follows lets the
        // components start before a test asks for a movement.
        blade.Init();
        game.Frame(0.02);
        return (game, blade, parts);
    }

    /// <summary>Frames of 0.02 s until the callback has run, and how many frames that took; fails after 20 s.</summary>
    static int FramesUntil(TestGame game, Func<bool> done)
    {
        // The limit is 1000 frames of 0.02 s, which makes 20 s of game time.
        for (var frames = 0; frames < 1000; frames++)
        {
            // The condition is checked before the frame is run, so a movement that is already
            // finished gives 0, and the result counts only the frames actually stepped.
            if (done()) return frames;
            game.Frame(0.02);
        }
        throw new Xunit.Sdk.XunitException("the movement never finished");
    }

    [Fact]
    public void Lowering_and_raising_the_blade_moves_both_joints_together_and_reports_each_end_once()
    {
        var (game, blade, parts) = Machine();
        using var _ = game;
        var (downs, ups) = (0, 0);
        blade.BeginDownCapFrameAction(() =>
        {
            downs++;
            // Reported in the first frame that starts with both joints all the way down.
            Assert.Equal(100, parts.liftFrameJoint!.GetCurrentValuePercent());
            Assert.Equal(100, parts.bladeJoint!.GetCurrentValuePercent());
        });
        // After 0.06 s both joints must be strictly between their ends. A joint that jumped to its
        // target, or waited for the other one to finish, would fall outside 1 to 99.
        game.Frames(3);
        Assert.InRange(parts.liftFrameJoint!.GetCurrentValuePercent(), 1, 99);
        Assert.InRange(parts.bladeJoint!.GetCurrentValuePercent(), 1, 99);

        FramesUntil(game, () => downs == 1);
        // Twenty further frames give a callback that repeats at the end of the sweep time to show
        // itself. The stored callback and the finish flag must be cleared as well.
        game.Frames(20);
        Assert.Equal(1, downs);
        Assert.False(blade.checkDowingFinishFlag);
        Assert.Null(blade.inDowningActionFinishCallBack);

        blade.BeginUpCapFrameAction(() => ups++);
        var frames = FramesUntil(game, () => ups == 1);
        // More than 10 frames means over 0.2 s, so the raise is a movement and not a jump to the
        // end position.
        Assert.True(frames > 10, "the blade takes its time to come up");
        Assert.Equal(0, parts.liftFrameJoint.GetCurrentValuePercent());
        Assert.Equal(0, parts.bladeJoint.GetCurrentValuePercent());
        game.Frames(20);
        Assert.Equal((1, 1), (downs, ups));
    }

    [Fact]
    public void Asking_for_the_position_the_blade_already_holds_reports_in_the_next_frame()
    {
        var (game, blade, _) = Machine();
        using var _g = game;
        var ups = 0;
        // The blade starts raised, so there is no distance to cover, yet the callback still waits
        // for a frame and does not run inside this call.
        blade.BeginUpCapFrameAction(() => ups++);
        game.Frame(0.02);
        Assert.Equal(1, ups);
    }

    [Fact]
    public void A_paused_game_holds_the_blade_where_it_is_and_the_movement_finishes_after()
    {
        var (game, blade, parts) = Machine();
        using var _ = game;
        var downs = 0;
        blade.BeginDownCapFrameAction(() => downs++);
        game.Frames(3);
        // The lift angle is kept as a raw value, because a whole percentage could hide a small
        // drift during the 100 stopped frames.
        var held = parts.liftFrameJoint!.GetCurrentValue();
        GameData.isStop = true;
        game.Frames(100);
        Assert.Equal(held, parts.liftFrameJoint.GetCurrentValue());
        Assert.Equal(0, downs);
        GameData.isStop = false;
        FramesUntil(game, () => downs == 1);
    }

    [Theory]
    [InlineData(-20, 0)]
    [InlineData(40, 40)]
    [InlineData(250, 100)]
    public void Targets_written_through_the_setters_stay_within_the_sweep(int asked, int kept)
    {
        var (game, blade, _) = Machine();
        using var _g = game;
        blade.SetCapFrameTargetValue(asked);
        blade.SetRootSupportTargetValue(asked);
        Assert.Equal((kept, kept), (blade.shovelsTargetPercentValue, blade.rootSupportTargetPercentValue));
    }

    /// <summary>
    /// The blade asks the level for the nearest hole not yet cleared, measured on the ground, and takes it as its target
    /// only within reach.
    /// </summary>
    [Fact]
    public void The_hole_search_takes_the_nearest_open_hole_only_within_reach()
    {
        var (game, blade, _) = Machine();
        using var _g = game;
        HoleControl Hole(float x, float y, float z)
        {
            var o = new SceneObject("Hole");
            o.Transform.Position = new Vector3(x, y, z);
            return o.AddComponent<HoleControl>();
        }
        // Measured on the ground, the holes lie 3 m, 12 m and about 17 m from the blade. With its
        // drop of 4 m counted, the second would be about 12.65 m away.
        var (cleared, near, far) = (Hole(0, 0, 3), Hole(0, -4, 12), Hole(12, 0, 12));
        cleared.HasClear = true;
        var missions = new SceneObject("Missions").AddComponent<LevelMissionInfo>(m =>
            m.bulldozerMissionControls = [far, cleared, near]);
        // The level and the car are added disabled, since they serve here only as the links from
        // the blade to the list of holes.
        var level = new SceneObject("Level").AddComponent<GameMain>(g => (g.Enabled, g.levelMission) = (false, missions));
        blade.SceneObject.AddComponent<Car>(c => (c.Enabled, c.gameMainInstance) = (false, level));

        // The hole at 12 m is out of a reach of 10 m: it is still recorded as the nearest, but it
        // does not become the target.
        blade.maxBulldozerMissionConnectOffset = 10f;
        blade.SearchTargetBulldozer();
        Assert.Same(near, blade.currentProximateBulldozerMission);
        Assert.Null(blade.currentTargetBulldozerMission);
        Assert.Equal(12f, blade.currentBulldozerMissionMinDistance, 3);

        // A reach of 12.5 m lies between the ground distance of 12 m and the slanted 12.65 m, so
        // only a search that ignores height accepts the hole.
        blade.maxBulldozerMissionConnectOffset = 12.5f;
        blade.SearchTargetBulldozer();
        Assert.Same(near, blade.currentTargetBulldozerMission);

        // With no open hole left, the search must drop its earlier result and put the distance
        // back to the largest float.
        near.HasClear = far.HasClear = true;
        blade.SearchTargetBulldozer();
        Assert.Null(blade.currentProximateBulldozerMission);
        Assert.Equal(float.MaxValue, blade.currentBulldozerMissionMinDistance);
    }
}
