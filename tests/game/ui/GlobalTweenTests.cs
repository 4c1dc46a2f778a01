/*
 * Checks UITween's group calls, which address tweens by tweenName, and the calls on a single
 * tween. Scaler makes a scaling tween with a Listener on the same object, so a test can compare
 * the scale reached with the messages sent. Each test runs one host frame before starting a tween,
 * then lets enough time pass for delay and play together.
 */
using Roadworks.UI.Components;

namespace Roadworks.Game.Tests.UI;

public sealed class GlobalTweenTests
{
    /// <summary>Counts the messages that the tweens send to their own object.</summary>
    sealed class Listener : Component
    {
        public int shown, hidden;

        /// <summary>
        /// Found by its name when the tween sends its message, so the name must stay exactly as it
        /// is.
        /// </summary>
        public void KORAUIShow() => shown++;

        public void KORAUIHide() => hidden++;
    }

    /// <summary>
    /// A show made here takes 0.75 s, a delay of 0.25 and then 0.5 of play, so running for 1.0 s
    /// covers it.
    /// </summary>
    static UITween Scaler(string id, float target, bool active = true)
    {
        var o = new SceneObject("Tween " + id + " " + target, new UiRectangle(), active);
        o.AddComponent<Listener>();
        return o.AddComponent<UITween>(t =>
        {
            t.tweenName = id;
            t.tweenType = UITweenType.uiScale;
            t.showStartScale = Vector3.Zero;
            t.showTargetScale = new Vector3(target);
            t.hideScale = new Vector3(0.5f);
            t.showTime = t.hideTime = 0.5f;
            t.showDelayTime = 0.25f;
        });
    }

    [Fact]
    public void A_group_shown_by_id_plays_each_active_member_to_its_own_target_even_while_time_is_frozen()
    {
        using var game = ScreenGame.On("Help");
        var (a, b) = (Scaler("Menu", 1f), Scaler("Menu", 2f));
        var (asleep, other) = (Scaler("Menu", 3f, active: false), Scaler("Other", 4f));
        game.Host.Frame();
        // With game time stopped, the tweens can finish only if they run on unscaled time.
        Clock.TimeScale = 0f;

        UITween.ShowTween("Menu");
        Assert.True(UITween.GetIsTweening("Menu"));
        game.Host.RunFor(1.0);

        Assert.Equal((Vector3.One, new Vector3(2f)), (a.Transform.LocalScale, b.Transform.LocalScale));
        // The inactive member and the other group keep scale one, so not even their start scale of
        // zero was applied.
        Assert.Equal((Vector3.One, Vector3.One), (asleep.Transform.LocalScale, other.Transform.LocalScale));
        Assert.Equal(1, a.GetComponent<Listener>()!.shown);
        Assert.False(UITween.GetIsTweening("Menu"));
        Assert.False(UITween.GetIsTweening("Nobody"));
    }

    [Fact]
    public void Hiding_during_the_show_completes_the_show_first_then_plays_the_hide_from_the_target()
    {
        using var game = ScreenGame.On("Help");
        var tween = Scaler("Menu", 2f);
        game.Host.Frame();
        UITween.ShowTween("Menu");
        // After the delay of 0.25 s, the show is 0.15 s into its 0.5 s of play and still short of
        // its target.
        game.Host.RunFor(0.4);
        var seen = new List<float>();

        UITween.HideTween("Menu");
        // Read before another frame runs, so it is the HideTween call itself that must bring the
        // scale to 2.
        seen.Add(tween.Transform.LocalScale.X);
        game.Host.RunFor(1.0);

        Assert.Equal(2f, seen[0]);
        Assert.Equal(new Vector3(0.5f), tween.Transform.LocalScale);
        Assert.False(tween.isTweening);
        Assert.Equal(1, tween.GetComponent<Listener>()!.hidden);
    }

    [Fact]
    public void A_jump_stops_a_running_show_without_its_completion_yet_the_show_message_still_goes_out()
    {
        using var game = ScreenGame.On("Help");
        var tween = Scaler("Menu", 2f);
        game.Host.Frame();
        tween.Show();
        tween.SetShow();
        Assert.False(tween.isTweening);
        game.Host.RunFor(1.0);

        // The scale stays at the show's start value and never reaches 2, so the stopped tween did
        // not play on, although the message arrived once.
        Assert.Equal(Vector3.Zero, tween.Transform.LocalScale);
        Assert.False(tween.isTweening);
        Assert.Equal(1, tween.GetComponent<Listener>()!.shown);
    }

    [Fact]
    public void A_relative_show_moves_on_from_where_the_object_is()
    {
        using var game = ScreenGame.On("Help");
        var o = new SceneObject("Sign");
        o.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        var tween = o.AddComponent<UITween>(t =>
        {
            t.tweenType = UITweenType.uiPosition;
            t.isTransfromPosition = true;
            // Makes the target an offset: (5, 0, 0) plus (0, 2, 0) ends at (5, 2, 0), where an
            // absolute target would end at (0, 2, 0).
            t.isRelated = true;
            t.showTargetPosition = new Vector3(0f, 2f, 0f);
            t.showTime = 0.2f;
        });
        game.Host.Frame();
        tween.Show();
        game.Host.RunFor(0.5);
        Assert.Equal(new Vector3(5f, 2f, 0f), o.Transform.LocalPosition);
    }
}
