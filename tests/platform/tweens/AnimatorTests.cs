/*
 * Checks the small state machine that scales an object when a trigger is set. PoppingBox builds a
 * box with a resting state and a one-second "Pop" state, and the tests set triggers, run the stage
 * in tenths of a second and read the state, its time and the box's scale. A trigger is taken when
 * frames run, not inside SetTrigger, so a Run has to follow it.
 */
using System.Numerics;
using Roadworks.Platform.Tweens;

namespace Roadworks.Platform.Tests.Tweens;

public sealed class AnimatorTests
{
    static Animator PoppingBox(TweenStage stage, bool unscaled = false)
    {
        // The rest scale is 2, not 1, so that a curve applied as a factor can be told from one
        // that sets the scale outright.
        stage.Box.LocalScale = new Vector3(2f, 2f, 2f);
        return stage.Box.SceneObject.AddComponent<Animator>(a =>
        {
            a.unscaledTime = unscaled;
            a.states =
            [
                new AnimatorState { name = "Idle" },
                new AnimatorState
                {
                    name = "Pop", trigger = "Go", next = "Idle",
                    scale = new Curve(new CurveKey(0f, 1f), new CurveKey(0.5f, 1.5f), new CurveKey(1f, 1f)),
                },
            ];
        });
    }

    [Fact]
    public void A_trigger_plays_its_state_on_the_objects_own_scale_and_then_goes_back_to_rest()
    {
        using var stage = new TweenStage();
        var animator = PoppingBox(stage);
        stage.Run(0.3f);
        Assert.Equal(("Idle", new Vector3(2f, 2f, 2f)), (animator.CurrentState, stage.Box.LocalScale));

        animator.SetTrigger("Go");
        stage.Run(0.5f);
        Assert.Equal("Pop", animator.CurrentState);
        // The curve's peak of 1.5 at 0.5 s multiplies the rest scale: 2 × 1.5 = 3.
        Assert.Equal(3f, stage.Box.LocalScale.X, 3);
        stage.Run(0.6f);
        Assert.Equal(("Idle", new Vector3(2f, 2f, 2f)), (animator.CurrentState, stage.Box.LocalScale));
        // Entering "Pop" used up the trigger; otherwise the state would play again from "Idle".
        Assert.False(animator.IsTriggerSet("Go"));
    }

    [Fact]
    public void A_trigger_no_state_listens_for_stays_set_until_reset()
    {
        using var stage = new TweenStage();
        var animator = PoppingBox(stage);
        animator.SetTrigger("Nobody");
        stage.Run(0.5f);
        Assert.True(animator.IsTriggerSet("Nobody"));
        animator.ResetTrigger("Nobody");
        Assert.False(animator.IsTriggerSet("Nobody"));
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void On_real_time_it_plays_while_game_time_stands(bool unscaled, float secondsIn)
    {
        using var stage = new TweenStage();
        var animator = PoppingBox(stage, unscaled);
        stage.TimeScale = 0f;
        animator.SetTrigger("Go");
        stage.Run(0.5f);
        // The trigger is taken even with game time stopped, so both cases reach "Pop"; only the
        // time within the state differs.
        Assert.Equal(("Pop", secondsIn), (animator.CurrentState, MathF.Round(animator.StateTime, 3)));
    }
}
