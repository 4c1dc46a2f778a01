/*
 * Checks single tweens from start to end: timing, delays, loops, playback control, stepping modes,
 * rotation, materials and custom curves. A test creates tweens against the stage's box, a material
 * or a local variable, runs the stage in frames of 0.1 s and compares the value reached with a
 * hand-worked one. Expected values rely on a tween without a chosen ease moving evenly. Options
 * are chained on directly after creation, before a frame has run.
 */
using System.Numerics;
using Roadworks.Platform.Geometry;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.Tweens;

namespace Roadworks.Platform.Tests.Tweens;

public sealed class TweenTests
{
    [Theory]
    [InlineData(true, 5f)]
    [InlineData(false, 0f)]
    public void With_the_game_paused_only_a_real_time_tween_moves(bool unscaled, float expectedX)
    {
        using var stage = new TweenStage();
        stage.TimeScale = 0f;
        stage.Box.MoveTo(new Vector3(10, 0, 0), 1f).InRealTime(unscaled);
        stage.Run(0.5f);
        Assert.Equal(expectedX, stage.Box.Position.X, 3);
    }

    [Fact]
    public void A_delayed_tween_starts_from_the_value_it_finds_when_its_delay_ends()
    {
        using var stage = new TweenStage();
        var x = 0f;
        var started = 0;
        Tweening.To(() => x, v => x = v, 10f, 1f).WithDelay(0.5f).WhenStarted(() => started++);
        stage.Run(0.3f);
        Assert.Equal(0, started);
        x = 4f;
        stage.Run(0.7f);
        Assert.Equal(1, started);
        // One second has passed in all, so the tween is halfway through. It started from the 4 set
        // during the delay, not from the 0 at creation: 4 + 6 × 0.5 = 7.
        Assert.Equal(4f + 6f * 0.5f, x, 3);
    }

    [Theory]
    [InlineData(LoopKind.Restart, new[] { 5f, 2f, 5f, 10f })]
    [InlineData(LoopKind.Yoyo, new[] { 5f, 8f, 5f, 0f })]
    [InlineData(LoopKind.Incremental, new[] { 5f, 12f, 15f, 20f })]
    public void Two_loops_play_as_their_kind_says(LoopKind kind, float[] atTimes)
    {
        using var stage = new TweenStage();
        var x = 0f;
        var tween = Tweening.To(() => x, v => x = v, 10f, 1f).WithLoops(2, kind);
        var seen = new List<float>();
        foreach (var seconds in new[] { 0.5f, 0.7f, 0.3f, 0.5f })
        {
            stage.Run(seconds);
            seen.Add(MathF.Round(x, 2));
        }
        Assert.Equal(atTimes, seen);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_relative_tween_adds_its_end_value_to_where_it_starts()
    {
        using var stage = new TweenStage();
        stage.Box.Position = new Vector3(1, 2, 3);
        stage.Box.MoveTo(new Vector3(10, 0, -1), 1f).Relative();
        stage.Run(1f);
        // The end value is an offset here: (1, 2, 3) + (10, 0, -1) = (11, 2, 2).
        Assert.Equal(new Vector3(11, 2, 2), Round(stage.Box.Position));
    }

    [Fact]
    public void The_done_callback_runs_once_though_the_tween_is_completed_again_or_restarted()
    {
        using var stage = new TweenStage();
        var done = 0;
        var tween = stage.Box.ScaleTo(2f, 0.2f).WhenDone(() => done++);
        stage.Run(0.5f);
        // Plays the whole tween a second time, and the kill below completes it once more; neither
        // calls back again.
        tween.Restart();
        stage.Run(0.5f);
        tween.Kill(complete: true);
        Assert.Equal(1, done);
        Assert.Equal(Vector3.One * 2f, stage.Box.LocalScale);
    }

    [Fact]
    public void Pause_rewind_and_restart_control_a_running_tween()
    {
        using var stage = new TweenStage();
        var tween = stage.Box.MoveLocalTo(new Vector3(0, 10, 0), 1f);
        stage.Run(0.2f);
        tween.Pause();
        stage.Run(0.5f);
        Assert.Equal(2f, stage.Box.LocalPosition.Y, 3);
        Assert.False(tween.IsPlaying);

        tween.Rewind();
        Assert.Equal(0f, stage.Box.LocalPosition.Y, 3);
        stage.Run(0.3f);
        // Rewinding a paused tween leaves it paused, so the value stays at the start until Restart
        // sets it going.
        Assert.Equal(0f, stage.Box.LocalPosition.Y, 3);

        tween.Restart();
        stage.Run(0.5f);
        Assert.Equal(5f, stage.Box.LocalPosition.Y, 3);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void A_physics_stepped_tween_moves_on_each_step_and_a_manual_one_only_when_advanced()
    {
        using var stage = new TweenStage();
        var steps = 0;
        var physical = 0f;
        var manual = 0f;
        Tweening.To(() => physical, v => physical = v, 1f, 1f).SteppedBy(TweenStepping.PhysicsStep).WhenStepped(() => steps++);
        var byHand = Tweening.To(() => manual, v => manual = v, 1f, 1f).SteppedBy(TweenStepping.Manual);
        stage.Run(0.1f);
        // Five steps in a 0.1 s frame mean a physics step of 0.02 s.
        Assert.Equal(5, steps);
        Assert.Equal(0.1f, physical, 3);
        // Running frames does not move a manually stepped tween; only Advance does.
        Assert.Equal(0f, manual);
        byHand.Advance(0.25f);
        Assert.Equal(0.25f, manual, 3);
    }

    [Theory]
    [InlineData(TurnWay.Shortest, 350f, -5f)]
    [InlineData(TurnWay.Beyond360, 350f, 175f)]
    [InlineData(TurnWay.Beyond360, 720f, 360f)]
    public void A_turn_goes_the_short_way_round_or_the_literal_way(TurnWay way, float toYaw, float yawHalfWay)
    {
        using var stage = new TweenStage();
        stage.Box.TurnLocalTo(new Vector3(0, toYaw, 0), 1f, way);
        stage.Run(0.5f);
        // Both sides are wrapped because one rotation can be read back as different angles, such
        // as -5 and 355.
        Assert.Equal(Wrap(yawHalfWay), Wrap(stage.Box.LocalEulerAngles.Y), 2);
        stage.Run(0.5f);
        Assert.Equal(Wrap(toYaw), Wrap(stage.Box.LocalEulerAngles.Y), 2);
    }

    [Theory]
    [InlineData(TurnWay.AroundLocalAxes, true)]
    [InlineData(TurnWay.AroundWorldAxes, false)]
    public void A_turn_about_axes_adds_onto_the_rotation_it_starts_from(TurnWay way, bool endsFacingSideways)
    {
        using var stage = new TweenStage();
        // Rolled onto its side, its own x axis points along the world's y: a pitch about it swings the nose sideways,
        // while a pitch about the world's x lifts the nose up.
        stage.Box.Rotation = Rotations.Euler(0, 0, 90);
        stage.Box.TurnTo(new Vector3(90, 0, 0), 1f, way);
        stage.Run(1f);
        var forward = stage.Box.Forward;
        // The absolute value is compared because only the axis the nose lies along matters, not
        // which way it points.
        Assert.Equal(endsFacingSideways ? 1f : 0f, MathF.Abs(forward.X), 3);
        Assert.Equal(endsFacingSideways ? 0f : 1f, MathF.Abs(forward.Y), 3);
    }

    [Fact]
    public void A_material_fades_its_colour_and_a_named_number()
    {
        using var stage = new TweenStage();
        var material = new Material { Color = Color.Black };
        material.ColorTo(Color.White.WithAlpha(0f), 1f);
        material.FloatTo("_Alpha", 1f, 1f);
        stage.Run(0.5f);
        Assert.Equal(0.5f, material.Color.g, 3);
        // Alpha falls from opaque black's 1 to 0 while the green channel rises, so both stand at
        // 0.5 halfway.
        Assert.Equal(0.5f, material.Color.a, 3);
        // The number was not set before, and reaching 0.5 halfway to 1 shows that it started from
        // 0.
        Assert.Equal(0.5f, material.GetFloat("_Alpha"), 3);
    }

    [Fact]
    public void A_tween_eased_by_a_curve_follows_the_curve_over_its_span()
    {
        using var stage = new TweenStage();
        var x = 0f;
        // The keys span 2 s but the tween lasts 1, so the curve is stretched to fit: 0.9 s reads
        // it at 1.8. The infinite slope holds 0 until the last key, where the value jumps to 1.
        var curve = new Curve(new CurveKey(0f, 0f, 0f, float.PositiveInfinity), new CurveKey(2f, 1f));
        Tweening.To(() => x, v => x = v, 10f, 1f).WithCurve(curve);
        stage.Run(0.9f);
        Assert.Equal(0f, x);
        stage.Run(0.1f);
        Assert.Equal(10f, x);
    }

    /// <summary>
    /// Brings an angle into 0 up to 360. The remainder of a negative number is negative in C#,
    /// hence the added turn: -5 becomes 355, and 360 becomes 0.
    /// </summary>
    static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
