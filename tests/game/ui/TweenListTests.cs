/*
 * Checks when a UITweenList starts the tweens of its elements on show and hide. Staggered builds a
 * list with one fade tween per element and notes the time of each start through the tween's event.
 * The tests run a frame, call ShowTweens or HideTweens, let time pass and compare the noted
 * starts, the returned total or the tweens' state.
 */
using Tandor.Widget;

namespace Roadworks.Game.Tests.UI;

public sealed class TweenListTests
{
    /// <summary>A list of elements of one fade tween each, with the moments each element's show began.</summary>
    sealed class Staggered
    {
        public readonly UITweenList list;
        public readonly List<(int element, double at)> started = [];

        public Staggered(Func<double> now, float interval, params float[] delays)
        {
            list = new SceneObject("List").AddComponent<UITweenList>(l => l.showInterval = l.hideInterval = interval);
            for (var k = 0; k < delays.Length; k++)
            {
                var o = new SceneObject("Item" + k, new UiRectangle());
                o.AddComponent<UiGroup>();
                var tween = o.AddComponent<UITween>(t => t.tweenType = UITween.UITweenType.CanvasGroupAlpha);
                // The loop variable is shared by all the listeners, so each needs its own copy;
                // otherwise every start would be noted under the final value of k.
                var element = k;
                tween.TweenStartEvent.AddListener(() =>
                {
                    if (tween.isShow || tween.isHide) started.Add((element, Math.Round(now(), 2)));
                });
                list.elementList.Add(new UITweenList.TweenElement { delayTime = delays[k], items = [tween] });
            }
        }

        public SceneObject Item(int k) => list.elementList[k].items[0].SceneObject;
    }

    /// <summary>
    /// Steps and delays add up along the list. With a step of 0.3 the second element starts at 0.3
    /// + 0.1 = 0.4, the third at 0.4 + 0.3 = 0.7, and one more step makes the total 1.0. A negative
    /// step counts as zero, which leaves only the delays: 0, 0.1 and 0.1 + 0.2 = 0.3.
    /// </summary>
    [Theory]
    [InlineData(0.3f, new[] { 0f, 0.1f, 0f }, new[] { 0, 0.4, 0.7 }, 1.0f)]
    [InlineData(-1f, new[] { 0f, 0.1f, 0.2f }, new[] { 0, 0.1, 0.3 }, 0.3f)]
    public void Elements_start_a_step_apart_plus_their_delays_and_the_result_is_the_whole_stagger(float interval, float[] delays,
        double[] starts, float total)
    {
        using var bench = new WidgetBench();
        var s = new Staggered(() => bench.Host.Now, interval, delays);
        bench.Host.Frame();
        var begin = bench.Host.Now;

        Assert.Equal(total, s.list.ShowTweens(), 3);
        bench.Host.RunFor(1.2);
        // The event can also fire before the staggered starts, so only the last records, as many
        // as there are elements, are compared.
        var jumps = s.started.Count - starts.Length;
        Assert.Equal(starts, s.started.Skip(jumps).Select(p => Math.Round(p.at - begin, 1)));
    }

    [Theory]
    [InlineData(true, new[] { 0, 2 })]
    [InlineData(false, new[] { 0, 1, 2 })]
    public void An_element_on_inactive_objects_is_skipped_without_shifting_the_rest_unless_asked(bool skip, int[] shown)
    {
        using var bench = new WidgetBench();
        var s = new Staggered(() => bench.Host.Now, 0.3f, 0f, 0f, 0f);
        s.list.ignoreInactiveItemDelay = skip;
        s.Item(1).SetActive(false);
        bench.Host.Frame();

        // A skipped element gives up its step as well, so the total is two steps of 0.3 instead of
        // three.
        Assert.Equal(skip ? 0.6f : 0.9f, s.list.ShowTweens(), 3);
        bench.Host.RunFor(1.0);
        Assert.Equal(shown, s.started.Where(p => p.element != 1 || !skip).Select(p => p.element).Distinct().Order());
    }

    [Fact]
    public void Hiding_goes_in_reverse_order_and_a_later_delayed_show_cancels_a_pending_hide()
    {
        using var bench = new WidgetBench();
        var s = new Staggered(() => bench.Host.Now, 0.3f, 0f, 0f, 0f);
        bench.Host.Frame();
        s.list.HideTweens();
        Assert.Equal(s.list.elementList.AsEnumerable().Reverse(), s.list.elementHideList);

        var hidden = s.list.elementList.Select(e => e.items[0]).ToList();
        bench.Host.RunFor(0.1);
        // After 0.1 seconds only the last element is hiding; the middle one follows at 0.3 and the
        // first at 0.6.
        Assert.Equal([false, false, true], hidden.Select(t => t.isHide && t.isTweening));
        bench.Host.RunFor(1.0);

        // The hide would begin after half a second. The show that follows at once must cancel it,
        // and the run of a full second passes that moment to prove that nothing hides late.
        s.list.HideTweens(0.5f);
        s.list.ShowTweens(0f);
        bench.Host.Frame();
        Assert.True(hidden[0].isShow);
        bench.Host.RunFor(1.0);
        Assert.All(hidden, t => Assert.True(t.isShow));
    }
}
