/*
 * Checks machine joints by setting them up in code, stepping them by hand and reading back angle,
 * speed, direction and callbacks. Game() must run before a joint is stepped, because StepAction
 * moves by the length of the last frame, here 0.02 s. Arm() then builds a joint with a 60-degree
 * sweep, and BeginAction or a directly set actionSpeed decides how far a step goes. The last test
 * hangs a cylinder on such an arm and follows when it turns towards its target.
 */
using Roadworks.Core;
using Roadworks.Vehicles.Machinery;

namespace Roadworks.Game.Tests.Vehicles;

public sealed class JointTests
{
    /// <summary>A game that has run one 0.02 s frame, so a step by hand moves a joint over 0.02 s.</summary>
    static TestGame Game()
    {
        var game = TestGame.Started();
        game.Frame(0.02);
        return game;
    }

    /// <summary>An arm turning about z between -30 and 30 degrees, stepped only by hand.</summary>
    static RotationItem Arm(string name = "arm", float value = 0f) =>
        new SceneObject(name).AddComponent<RotationItem>(r =>
        {
            r.zAxis = true;
            r.actionLimit = new Vector2(-30f, 30f);
            r.actionCurrentValue = new Vector3(0f, 0f, value);
            // Manual stepping keeps frames from moving the joint, so the angles below depend on
            // the StepAction calls alone.
            r.updateType = TweenStepping.Manual;
        });

    [Theory]
    [InlineData(2f, 30f)]
    [InlineData(0.5f, 120f)]
    [InlineData(0f, 7f)]
    public void Starting_a_joint_sets_its_speed_from_the_sweep_time_and_a_zero_time_keeps_the_last(float sweepTime, float speed)
    {
        using var game = Game();
        var arm = Arm();
        // The 7 is there to be kept by the zero-time row. The other rows divide the 60-degree
        // sweep by the time: 60 / 2 = 30 and 60 / 0.5 = 120 degrees a second.
        arm.actionSpeed = 7f;
        arm.actionTargetTime = sweepTime;
        arm.BeginAction(1, null);
        Assert.Equal(speed, arm.actionSpeed, 3);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0, -1, -1)]
    [InlineData(1, -1, -1)]
    [InlineData(-1, -1, 1)]
    public void A_sub_joint_moves_in_its_parents_direction_times_its_own_and_a_still_parent_counts_as_forward(
        int parentDirection, int ownDirection, int moves)
    {
        using var game = Game();
        var sub = Arm("sub");
        var arm = Arm();
        var entry = new JointItemConfigure
        {
            item = sub,
            targetDirection = ownDirection,
            targetTime = 3f,
            targetLimit = new(-10f, 50f),
        };
        arm.subJointItem = [entry];

        // The parent's 0 is taken as 1 before multiplying, so 0 with -1 gives -1, while -1 with -1
        // gives 1. The entry's limits and time are copied onto the sub joint by the same call.
        arm.BeginAction(parentDirection, null);

        Assert.Equal(moves, sub.actionDirection);
        Assert.Equal((new Vector2(-10f, 50f), 3f), (sub.actionLimit, sub.actionTargetTime));
    }

    [Fact]
    public void A_joint_calls_back_once_it_and_its_sub_joints_have_ended_and_again_at_every_further_end()
    {
        using var game = Game();
        // Both joints start 0.1 degrees below their upper limit. A one-second sweep runs at 60
        // degrees a second, or 1.2 degrees a step, so a single step ends either of them.
        var sub = Arm("sub", value: 29.9f);
        var arm = Arm(value: 29.9f);
        arm.subJointItem = [new JointItemConfigure { item = sub, targetTime = 1f, targetLimit = new(-30f, 30f) }];
        var calls = new List<SceneObject>();
        arm.actionTargetTime = 1f;
        arm.BeginAction(1, calls.Add);

        arm.StepAction(1f);
        Assert.Empty(calls);
        sub.StepAction(1f);
        Assert.Equal([arm.SceneObject], calls);

        // The arm already stands at its limit, so both of these steps end it again and call back:
        // one call from before plus two makes three.
        arm.StepAction(1f);
        arm.StepAction(1f);
        Assert.Equal(3, calls.Count);
        Assert.Equal(30f, arm.GetCurrentValue());
        Assert.Equal(0, arm.actionDirection);
    }

    [Theory]
    [InlineData(-30f, 0)]
    [InlineData(0f, 50)]
    [InlineData(29.94f, 99)]
    [InlineData(30f, 100)]
    public void The_sweep_share_counts_whole_percent_and_reaches_100_only_at_the_upper_limit(float value, int percent)
    {
        using var game = Game();
        // The share is (value + 30) / 60, cut down and not rounded: 29.94 gives 99.9 percent and
        // must show as 99.
        Assert.Equal(percent, Arm(value: value).GetCurrentValuePercent());
    }

    [Fact]
    public void A_stepped_joint_turns_its_part_and_holds_still_while_the_game_is_stopped()
    {
        using var game = Game();
        var arm = Arm();
        // 50 degrees a second over the 0.02 s frame is 1 degree a step.
        arm.actionSpeed = 50f;
        arm.StepAction(1f);
        Assert.Equal(1f, arm.GetCurrentValue(), 3);
        Assert.Equal(1f, arm.Transform.LocalEulerAngles.Z, 2);

        GameData.isStop = true;
        arm.StepAction(1f);
        Assert.Equal(1f, arm.GetCurrentValue(), 3);
    }

    [Fact]
    public void A_cylinder_re_aims_only_when_the_arm_it_hangs_on_has_moved()
    {
        using var game = Game();
        var arm = Arm();
        var cylinder = new SceneObject("CylinderRoot").AddComponent<HydraulicItem>(h =>
        {
            h.xAxis = true;
            h.actionDirection = 1;
            h.updateType = TweenStepping.Manual;
            h.itemSupportRotationTarget = arm;
        });
        var other = new SceneObject("CylinderTarget");
        other.Transform.Position = new Vector3(0f, 2f, 0f);
        cylinder.itemSupportTarget = other.Transform;

        // The arm has not moved yet, so this call must leave the cylinder pointing along x
        // although its target stands straight above it.
        cylinder.FreshItem();
        Assert.Equal(Vector3.UnitX, cylinder.Transform.Right);

        arm.actionSpeed = 50f;
        arm.StepAction(1f);
        cylinder.FreshItem();
        Assert.Equal(0f, Vector3.Distance(Vector3.UnitY, cylinder.Transform.Right), 3);
        // The target is turned along the same line as the cylinder, so both ends of the hydraulic
        // stay aligned.
        Assert.Equal(0f, Vector3.Distance(Vector3.UnitY, other.Transform.Right), 3);
    }
}
