/*
 * Checks the show and hide tweens of UI objects: their jumps, groups, events, callbacks, delays
 * and chains. Counted makes a tweened object and counts the events it raises, and a test then
 * starts or jumps the tween and runs the host for a set time. Unless a test sets another time, a
 * tween lasts half a second, so 0.25 s is its middle and 0.6 s is past its end. A frame is run
 * after the objects are made and before the tweens are used, so that they can start.
 */
using Tandor.Widget;
using Kind = Tandor.Widget.UITween.UITweenType;

namespace Roadworks.Game.Tests.UI;

public sealed class WidgetTweenTests
{
    /// <summary>A tween of a rectangle's scale from 0 to 1, hidden at 0.5, in the group "Menu", with its events counted.</summary>
    sealed class Counted
    {
        public readonly UITween tween;
        public int starts, overs, callBacks;

        public Counted(Kind kind = Kind.uiScale, string id = "Menu", Action<UITween>? setup = null)
        {
            var o = new SceneObject("Tweened", new UiRectangle());
            o.AddComponent<Image>();
            tween = o.AddComponent<UITween>(t =>
            {
                t.tweenType = kind;
                t.tweenName = id;
                (t.showStartScale, t.showTargetScale, t.hideScale) = (Vector3.Zero, Vector3.One, new Vector3(0.5f));
                setup?.Invoke(t);
            });
            // The listeners are added once the component exists, so an event raised while it was
            // being added would not be counted.
            tween.TweenStartEvent.AddListener(() => starts++);
            tween.TweenOverEvent.AddListener(() => overs++);
        }

        /// <summary>
        /// One axis is enough, as the scales used here are uniform.
        /// </summary>
        public float Scale => tween.Transform.LocalScale.X;
    }

    [Fact]
    public void A_group_show_that_heeds_the_state_skips_a_member_already_shown()
    {
        using var bench = new WidgetBench();
        var shown = new Counted();
        var hidden = new Counted();
        var jumped = new Counted();
        var other = new Counted(id: "Other");
        bench.Host.Frame();
        shown.tween.SetTarget();
        hidden.tween.SetHide();
        jumped.tween.SetShow();

        // False makes the call heed the state. The member jumped to its target counts as shown and
        // is passed over; the one set to its start by SetShow does not, and plays.
        UITween.ShowTween("Menu", false);
        bench.Host.RunFor(0.6);
        Assert.Equal(1f, hidden.Scale, 3);
        Assert.Equal(1f, jumped.Scale, 3);
        Assert.Equal((0, 0), (shown.starts, shown.overs));
        Assert.False(other.tween.isShow);
        // One is taken off because the jumps above had already raised one event each: SetHide an
        // end, SetShow a start.
        Assert.Equal((1, 1), (hidden.overs - 1, jumped.starts - 1));
    }

    [Fact]
    public void Jumps_raise_their_events_at_once_and_a_target_jump_raises_none()
    {
        using var bench = new WidgetBench();
        var c = new Counted();
        bench.Host.Frame();

        // SetShow goes to the start of a show, scale 0, and raises the start event; it does not go
        // to the shown state. SetHide goes to the hidden scale with the end event, and SetTarget
        // to the shown scale in silence.
        c.tween.SetShow();
        Assert.Equal((1, 0, 0f), (c.starts, c.overs, c.Scale));
        c.tween.SetHide();
        Assert.Equal((1, 1, 0.5f), (c.starts, c.overs, c.Scale));
        c.tween.SetTarget();
        Assert.Equal((1, 1, 1f), (c.starts, c.overs, c.Scale));
        Assert.Equal((true, false, false), (c.tween.isShow, c.tween.isHide, c.tween.isTweening));
    }

    [Fact]
    public void A_hide_over_a_running_show_lets_both_run_and_the_first_to_end_takes_the_callback()
    {
        using var bench = new WidgetBench();
        var c = new Counted(setup: t => t.hideTime = 1f);
        bench.Host.Frame();
        c.tween.Show();
        bench.Host.RunFor(0.25);
        c.tween.OverCallBack = () => c.callBacks++;
        c.tween.Hide();

        // The show ends at 0.5 s and the hide, begun at 0.25 s, at 1.25 s. At 0.55 s the show has
        // ended and used up the callback, though it was set for the hide. At 1.35 s the hide has
        // raised its own end event with no callback left, and its scale stands because it ended
        // last.
        bench.Host.RunFor(0.3);
        Assert.Equal((1, 1), (c.callBacks, c.overs));
        bench.Host.RunFor(0.8);
        Assert.Equal((1, 2), (c.callBacks, c.overs));
        Assert.Equal(0.5f, c.Scale, 3);
    }

    [Fact]
    public void Without_starting_at_the_target_a_hide_goes_from_where_the_value_is()
    {
        using var bench = new WidgetBench();
        var c = new Counted(setup: t => t.isHideFromTarget = false);
        bench.Host.Frame();
        c.tween.Transform.LocalScale = new Vector3(0.3f);
        c.tween.Hide();
        bench.Host.RunFor(0.25);

        // Halfway from 0.3 to the hidden 0.5 is 0.4. A hide that began at the target of 1 would be
        // at 0.75 here.
        Assert.Equal(0.4f, c.Scale, 2);
    }

    [Fact]
    public void On_game_time_a_delayed_show_waits_at_time_scale_zero_while_its_start_event_fires_on_real_time()
    {
        using var bench = new WidgetBench();
        var c = new Counted(setup: t =>
        {
            t.ignoreTimeScale = false;
            t.showDelayTime = 0.2f;
        });
        bench.Host.Frame();
        Clock.TimeScale = 0f;
        c.tween.Show();
        bench.Host.RunFor(0.5);

        Assert.Equal(1, c.starts);
        Assert.Equal(0f, c.Scale);
        Clock.TimeScale = 1f;
        // The delay of 0.2 s and the show of 0.5 s need 0.7 s of game time, none of which passed
        // while the clock stood still.
        bench.Host.RunFor(0.8);
        Assert.Equal(1f, c.Scale, 3);
    }

    [Fact]
    public void A_group_chained_to_itself_plays_again_after_every_show()
    {
        using var bench = new WidgetBench();
        var c = new Counted(setup: t =>
        {
            t.useTweenOverCall = true;
            t.ShowOverNextIDToPlayer = "Menu";
        });
        bench.Host.Frame();
        c.tween.Show();
        // Shows end at 0.5, 1.0 and 1.5 s, so at 1.6 s three are over and the fourth is running.
        bench.Host.RunFor(1.6);

        Assert.Equal(3, c.overs);
        Assert.True(c.tween.isTweening);
    }

    [Fact]
    public void Destroying_the_object_mid_tween_ends_it_without_its_end()
    {
        using var bench = new WidgetBench();
        var c = new Counted();
        bench.Host.Frame();
        c.tween.OverCallBack = () => c.callBacks++;
        c.tween.Show();
        bench.Host.RunFor(0.2);
        Objects.Destroy(c.tween.SceneObject);
        // Runs to 0.7 s, past the 0.5 s at which the show would have ended, so that a late end
        // event or callback would be counted.
        bench.Host.RunFor(0.5);

        Assert.Equal((0, 0), (c.overs, c.callBacks));
    }

    [Fact]
    public void The_hide_of_perform_on_hide_runs_its_callback_when_it_ends()
    {
        using var bench = new WidgetBench();
        var c = new Counted();
        var done = 0;
        bench.Host.Frame();
        c.tween.PerformOnHideTweens(() => done++);
        bench.Host.RunFor(0.4);
        Assert.Equal(0, done);
        bench.Host.RunFor(0.2);
        Assert.Equal(1, done);
    }

    [Fact]
    public void The_gradient_kind_paints_its_colour_and_a_fade_without_a_canvas_group_makes_no_tween()
    {
        using var bench = new WidgetBench();
        var red = new Color(1f, 0f, 0f);
        var green = new Color(0f, 1f, 0f);
        var gradient = new Counted(Kind.uiColorGradient, setup: t =>
        {
            t.colorGradient = new ColorGradient((0f, red), (1f, green));
            (t.showStartColorGradient, t.showTargetColorGradient) = (0f, 1f);
        });
        // Counted adds an image but no canvas group, so this kind has nothing to fade and Show
        // starts nothing.
        var fade = new Counted(Kind.CanvasGroupAlpha);
        bench.Host.Frame();

        gradient.tween.Show();
        bench.Host.RunFor(0.25);
        // At 0.25 s the blend is halfway from red to green, so the green part is 0.5.
        Assert.Equal(0.5f, gradient.tween.GetImage()!.color.g, 2);
        fade.tween.Show();
        Assert.Null(fade.tween.waitForDestroyTweener);
        Assert.False(fade.tween.isTweening);
    }

    [Fact]
    public void A_missing_single_tween_is_logged_while_missing_list_entries_pass_quietly()
    {
        using var bench = new WidgetBench();
        var c = new Counted();
        var gone = new Counted();
        bench.Host.Frame();
        Objects.Destroy(gone.tween.SceneObject);
        bench.Host.Frame();

        // The list holds a destroyed tween before a live one, and the live one must still be
        // shown. The later call names no tween, so the last assert rests on this one.
        UITween.ShowTween([gone.tween, c.tween], true);
        Assert.False(bench.Host.Log.Contains("Target Item is null"));
        // The cast picks the overload for a single tween; a bare null could also mean the list.
        UITween.ShowTween((UITween?)null, true);
        Assert.True(bench.Host.Log.Contains("Target Item is null. --> "));
        Assert.True(c.tween.isShow);
    }
}
