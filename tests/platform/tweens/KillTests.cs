/*
 * Checks the ways a tween can end early: killed by target or id, its object destroyed, or its own
 * callback or setter throwing. A second tween usually runs alongside, and its progress shows that
 * the failure or kill stayed with the one concerned. Exceptions from tween code come out of the
 * stage's Run as HookFaultException, so those tests catch it there and then keep running frames.
 */
using System.Numerics;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Tweens;

namespace Roadworks.Platform.Tests.Tweens;

public sealed class KillTests
{
    [Theory]
    [InlineData(false, false, 3f, 0)]
    [InlineData(false, true, 10f, 1)]
    [InlineData(true, false, 3f, 0)]
    [InlineData(true, true, 10f, 1)]
    public void Killing_by_target_or_by_id_stops_the_tween_where_it_is_or_completes_it(bool byId, bool complete,
        float expectedX, int doneCalls)
    {
        using var stage = new TweenStage();
        var done = 0;
        var other = 0f;
        // The tween can be found both by the box it moves and by the id 7, so the same setup
        // serves both kinds of kill.
        stage.Box.MoveTo(new Vector3(10, 0, 0), 1f).WithId(7).WhenDone(() => done++);
        Tweening.To(() => other, v => other = v, 1f, 1f).WithId("other");
        stage.Run(0.3f);

        // The returned count is 1, so the unrelated tween was not matched.
        Assert.Equal(1, byId ? Tweening.Kill(7, complete) : Tweening.Kill(stage.Box, complete));
        stage.Run(0.3f);

        // Killed at 0.3 s it stays at 3; completed it jumps to 10 and calls back once. The second
        // run must change neither.
        Assert.Equal(expectedX, stage.Box.Position.X, 3);
        Assert.Equal(doneCalls, done);
        Assert.False(Tweening.IsTweening(stage.Box));
        Assert.True(Tweening.IsTweening("other"));
        Assert.Equal(0.6f, other, 3);
    }

    [Fact]
    public void A_tween_whose_object_was_destroyed_ends_quietly()
    {
        using var stage = new TweenStage();
        var done = false;
        var tween = stage.Box.MoveTo(new Vector3(10, 0, 0), 1f).WhenDone(() => done = true);
        stage.Run(0.2f);
        Objects.Destroy(stage.Box.SceneObject);
        stage.Run(1f);
        Assert.True(tween.IsKilled);
        // Losing the object counts as a kill, not a completion, so the done callback stays silent.
        Assert.False(done);
        Assert.Equal(0, stage.Host.Engine.Tweens.Count);
    }

    [Fact]
    public void A_callback_that_throws_is_reported_with_its_object_and_the_other_tweens_go_on()
    {
        using var stage = new TweenStage();
        var x = 0f;
        stage.Box.ScaleTo(3f, 0.1f).WhenDone(() => throw new InvalidOperationException("bad callback"));
        Tweening.To(() => x, v => x = v, 1f, 1f);

        var fault = Assert.Throws<HookFaultException>(() => stage.Run(0.1f));
        Assert.Contains("bad callback", fault.Message);
        Assert.True(stage.Host.Log.Contains("box (Transform)"));
        stage.Run(0.4f);
        // 0.1 + 0.4 s gives 0.5, so the frame that threw still advanced this tween.
        Assert.Equal(0.5f, x, 3);
    }

    [Fact]
    public void A_setter_that_throws_ends_only_its_own_tween()
    {
        using var stage = new TweenStage();
        var x = 0f;
        var broken = Tweening.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f);
        Tweening.To(() => x, v => x = v, 1f, 1f);
        Assert.Throws<HookFaultException>(() => stage.Run(0.1f));
        // This frame would throw again if the broken tween were still running.
        stage.Run(0.1f);
        Assert.True(broken.IsKilled);
        Assert.Equal(0.2f, x, 3);
    }
}
