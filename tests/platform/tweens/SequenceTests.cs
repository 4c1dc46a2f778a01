/*
 * Checks sequences, which place tweens, waits and calls on one timeline and play them as a unit.
 * Some tests advance a sequence by hand, and others let the stage's frames drive it. Callbacks and
 * setters write to local variables, so both the values and the order of events can be compared.
 * The later tests cover rewinding, looping and delayed calls, which also serve as steps inside a
 * sequence.
 */
using System.Numerics;
using Roadworks.Platform.Tweens;

namespace Roadworks.Platform.Tests.Tweens;

public sealed class SequenceTests
{
    [Fact]
    public void Appended_joined_and_inserted_steps_and_calls_play_in_the_order_of_their_times()
    {
        using var stage = new TweenStage();
        var log = new List<string>();
        var a = 0f;
        var b = 0f;
        Tween Step(string name, Func<float> get, Action<float> set, float seconds) =>
            Tweening.To(get, set, 1f, seconds)
                .WhenStarted(() => log.Add(name + " starts"))
                .WhenDone(() => log.Add(name + " ends"));

        var sequence = Tweening.Sequence()
            .AppendCall(() => log.Add("call at 0"))
            .Append(Step("a", () => a, v => a = v, 0.5f))
            .Join(Step("b", () => b, v => b = v, 0.2f))
            .AppendWait(0.3f)
            .AppendCall(() => log.Add("call at 0.8"))
            .InsertCall(0.3f, () => log.Add("call at 0.3"))
            .Insert(0.6f, Tweening.DelayedCall(0.1f, () => log.Add("inserted at 0.6, done at 0.7"), unscaled: false))
            .SteppedBy(TweenStepping.Manual);
        // The steps add up to 0.5 for "a" plus the 0.3 wait; "b" runs beside "a" and adds nothing.
        Assert.Equal(0.8f, sequence.Duration, 4);

        sequence.Advance(0.4f);
        // 0.4 of the 0.5 s have passed, and 0.4 / 0.5 = 0.8, while "b" finished at 0.2.
        Assert.Equal(0.8f, a, 3);
        Assert.Equal(1f, b, 3);
        // One long step passes everything that is left; the order still follows the timeline.
        sequence.Advance(1f);
        Assert.Equal(
        [
            "call at 0", "a starts", "b starts", "b ends", "call at 0.3",
            "a ends", "inserted at 0.6, done at 0.7", "call at 0.8",
        ], log);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Each_step_starts_from_where_the_step_before_it_on_the_same_value_ended_and_rewinding_undoes_them_all()
    {
        using var stage = new TweenStage();
        var box = stage.Box;
        var sequence = Tweening.Sequence()
            .Append(box.MoveTo(new Vector3(10, 0, 0), 0.5f))
            .Append(box.MoveTo(new Vector3(10, 10, 0), 0.5f));
        stage.Run(0.7f);
        // The second step is 0.2 s into its 0.5, so Y is 10 × 0.4 = 4, and X stays where the first
        // step left it.
        Assert.Equal(new Vector3(10, 4, 0), Round(box.Position));

        // Going back plays the steps in reverse, so the first step's start value is the one left standing.
        sequence.Rewind();
        Assert.Equal(Vector3.Zero, Round(box.Position));

        // Completing works from the rewound state too, and takes the box to the end of the last
        // step.
        sequence.Kill(complete: true);
        Assert.Equal(new Vector3(10, 10, 0), Round(box.Position));
    }

    [Theory]
    [InlineData(LoopKind.Restart, 6f, 2, 3)]
    [InlineData(LoopKind.Yoyo, 4f, 1, 2)]
    public void A_sequence_loops_like_a_tween_and_makes_its_calls_on_each_forward_pass(LoopKind kind, float xAt1_6,
        int callsAt1_6, int callsAtEnd)
    {
        using var stage = new TweenStage();
        var x = 0f;
        var called = 0;
        var sequence = Tweening.Sequence()
            .AppendCall(() => called++)
            .Append(Tweening.To(() => x, v => x = v, 5f, 0.5f))
            .Append(Tweening.To(() => x, v => x = v, 10f, 0.5f))
            .WithLoops(3, kind);
        stage.Run(1.6f);
        Assert.Equal(xAt1_6, x, 3);
        Assert.Equal(callsAt1_6, called);
        stage.Run(2f);
        Assert.True(sequence.IsComplete);
        Assert.Equal(10f, x, 3);
        Assert.Equal(callsAtEnd, called);
    }

    [Fact]
    public void A_delayed_call_on_real_time_fires_while_the_game_is_paused_and_one_on_game_time_waits()
    {
        using var stage = new TweenStage();
        stage.TimeScale = 0f;
        var real = 0;
        var game = 0;
        Tweening.DelayedCall(0.3f, () => real++, unscaled: true);
        Tweening.DelayedCall(0.3f, () => game++, unscaled: false);
        // Adds 100 so that a cancelled call that fired anyway would show in the count.
        Tweening.DelayedCall(0.3f, () => real += 100, unscaled: true).WithId("cancelled");
        Tweening.Kill("cancelled");
        stage.Run(0.2f);
        Assert.Equal(0, real);
        stage.Run(1f);
        Assert.Equal(1, real);
        Assert.Equal(0, game);
        stage.TimeScale = 1f;
        // The game-time call still needs its full 0.3 s, as none of the paused time counted.
        stage.Run(0.3f);
        Assert.Equal(1, game);
    }

    /// <summary>
    /// Rounds to three decimals so that float error does not break exact vector comparison.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
