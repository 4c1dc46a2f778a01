/*
 * Checks the rules by which widgets enter, cover and leave the manager's stack, together with the
 * back button, the cache of popped widgets and the switch that reacts to conflicts. A test pushes
 * through WidgetBench, runs frames and compares the stack, front first, with the state of the
 * widgets' objects. The stack changes as soon as a push or pop is made, while hiding or destroying
 * a tweened widget waits for its tween. Hence the runs of 40 frames, which outlast the half-second
 * tween.
 */
using Tandor.Widget;
using static Roadworks.Game.Tests.UI.WidgetBench;

namespace Roadworks.Game.Tests.UI;

public sealed class WidgetStackTests
{
    [Fact]
    public void Pushing_the_widget_in_front_again_changes_nothing()
    {
        using var bench = new WidgetBench();
        var first = bench.Push(Plain);
        bench.Host.Frames(40);

        // The same instance comes back, and the single pooled entry below shows that no second
        // object was loaded for the id.
        Assert.Same(first, bench.Push(Plain));
        Assert.Equal([Plain], bench.Stack);
        Assert.Equal(Vector3.One, first!.Transform.LocalScale);
        Assert.Single(bench.Manager.m_pooledWidgets);
    }

    /// <summary>
    /// The columns after the id are what the push asks of the widget below, then whether it leaves
    /// the stack and whether its group still takes input. In the last row a dialog covers a dialog,
    /// so the lower one leaves although it was asked to stay, yet its input flag keeps the value
    /// asked for.
    /// </summary>
    [Theory]
    [InlineData(Plain, false, false, true, false)]
    [InlineData(Plain, true, false, false, false)]
    [InlineData(Plain, true, true, false, true)]
    [InlineData(KeptDialog, true, true, true, true)]
    public void The_widget_below_stays_when_asked_unless_a_dialog_covers_a_dialog(WidgetName below, bool lastActive,
        bool lastInteractive, bool leaves, bool interactable)
    {
        using var bench = new WidgetBench();
        var old = bench.Push(below)!;
        bench.Host.Frames(40);
        bench.Push(Dialog, lastActive, lastInteractive);
        bench.Host.Frames(40);

        Assert.Equal(leaves ? [Dialog] : new[] { Dialog, below }, bench.Stack);
        Assert.Equal(!leaves, old.SceneObject.ActiveSelf);
        Assert.Equal(interactable, old.CanvasGroup!.interactable);
    }

    [Fact]
    public void A_popped_widget_goes_when_its_hide_tween_ends_one_without_a_tween_at_once_and_a_kept_one_waits_hidden()
    {
        using var bench = new WidgetBench();
        var tweened = bench.Push(Plain)!;
        bench.Host.Frames(40);
        bench.Manager.Pop(true);
        // Fifteen frames fall inside the hide tween, so the widget must still be there and active;
        // the 25 after them carry it past the end.
        bench.Host.Frames(15);
        Assert.True(tweened.Exists() && tweened.SceneObject.ActiveSelf);
        bench.Host.Frames(25);
        Assert.False(tweened.Exists());

        var bare = bench.Push(Bare)!;
        bench.Manager.Pop(true);
        bench.Host.Frame();
        Assert.False(bare.Exists());

        var kept = bench.Push(KeptDialog)!;
        bench.Host.Frames(40);
        bench.Manager.Pop(true);
        bench.Host.Frames(40);
        Assert.True(kept.Exists());
        Assert.False(kept.SceneObject.ActiveSelf);
        Assert.Same(kept, bench.Push(KeptDialog));
        // The two widgets destroyed earlier have left the pool, and the second push reused the
        // kept one without adding an entry.
        Assert.Equal([kept], bench.Manager.m_pooledWidgets);
    }

    [Fact]
    public void A_kept_widget_pushed_again_while_its_hide_tween_runs_stays_shown()
    {
        using var bench = new WidgetBench();
        var kept = bench.Push(KeptDialog)!;
        bench.Host.Frames(40);
        bench.Manager.Pop(true);
        // Ten frames leave the hide tween unfinished. The 60 after the push run beyond the moment
        // it would have ended, so a late end that still hid the widget would show up here.
        bench.Host.Frames(10);
        bench.Push(KeptDialog);
        bench.Host.Frames(60);

        Assert.True(kept.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, kept.Transform.LocalScale);
        Assert.Equal([KeptDialog], bench.Stack);
    }

    [Fact]
    public void A_push_of_an_id_without_a_record_is_refused_and_the_stack_is_kept()
    {
        using var bench = new WidgetBench();
        var plain = bench.Push(Plain)!;
        // A refused push returns null before it touches the widget in front, which therefore stays
        // active.
        Assert.Null(bench.Push(WidgetName.None));

        Assert.Equal([Plain], bench.Stack);
        Assert.True(plain.SceneObject.ActiveSelf);
        Assert.Contains(bench.Host.Log.Lines, l => l.message.Contains("no widget record for None", StringComparison.Ordinal));
    }

    [Fact]
    public void Popping_by_an_id_not_in_the_stack_still_shows_the_second_widget_again_and_set_pop_over_shows_none()
    {
        using var bench = new WidgetBench();
        var plain = bench.Push(Plain)!;
        bench.Push(KeptDialog, lastActive: true);
        bench.Host.Frames(40);
        // Hidden by hand, so that finding it active again can be put down to the pop alone. The
        // same is done before SetPopOver, which must leave it hidden.
        plain.SceneObject.SetActive(false);

        bench.Manager.Pop(Dialog, false);
        Assert.True(plain.SceneObject.ActiveSelf);
        Assert.True(bench.Host.Log.Contains("There is no Active Widget by this Id:</color> DailyPanel"));

        plain.SceneObject.SetActive(false);
        bench.Manager.SetPopOver(KeptDialog);
        Assert.False(plain.SceneObject.ActiveSelf);
        Assert.Equal([Plain], bench.Stack);
        // The first pop takes the last widget; the second finds the stack empty and just logs it.
        bench.Manager.Pop(true);
        bench.Manager.Pop(true);
        Assert.True(bench.Host.Log.Contains("There is no more Widget in stack:"));
    }

    [Fact]
    public void A_tab_id_pushes_its_container_shows_only_that_page_and_counts_as_the_widget_in_front()
    {
        using var bench = new WidgetBench();
        var container = (CompositieWidget)bench.Manager.Push(Tabs, SecondTab, true, false, false, false, true)!;
        bench.Host.Frames(40);
        var first = container.GetTabWidget(FirstTab)!;
        var second = container.GetTabWidget(SecondTab)!;

        Assert.Equal([Tabs], bench.Stack);
        // The front check looks through the container to its current tab, while CheckWidget looks
        // for ids in the stack, and there is only the container's.
        Assert.True(bench.Manager.CheckTopWidget(SecondTab));
        Assert.False(bench.Manager.CheckWidget(SecondTab));
        Assert.False(first.tabWidget!.SceneObject.ActiveSelf);
        Assert.True(second.tabWidget!.SceneObject.ActiveSelf);
        Assert.True(second.tabButton!.choosed);

        // Taking the current tab away moves to the first one still there.
        container.ToggleTabWidget(second.tabWidget, false);
        bench.Host.Frames(40);
        Assert.True(bench.Manager.CheckTopWidget(FirstTab));
        Assert.False(second.tabButton.SceneObject.ActiveSelf);
        Assert.False(second.tabWidget.SceneObject.ActiveSelf);

        // No tab has the id 7, so the request is logged and the current tab stays.
        container.ChangeToWidget((WidgetName)7, true, true);
        Assert.True(bench.Host.Log.Contains("Tabs -> Didn't contain target widget :7"));
        Assert.True(bench.Manager.CheckTopWidget(FirstTab));
    }

    [Fact]
    public void A_stack_cached_and_restored_comes_back_in_order_with_its_places_and_the_flags_below()
    {
        using var bench = new WidgetBench();
        bench.Push(Plain);
        // Called on the manager with the fifth argument true, which puts this widget behind its
        // siblings. After the restore it must again be at sibling index 0.
        bench.Manager.Push(Bare, true, true, true, true, true);
        bench.Push(KeptDialog, lastActive: true, lastInteractive: false);
        bench.Host.Frames(40);

        WidgetPopAndCacheButton.CacheWidgets();
        bench.Host.Frames(40);
        Assert.Empty(bench.Stack);
        Assert.Equal(3, WidgetPopAndCacheButton.cacheWidgetCount);

        Assert.True(MainBackButton.OnBackAction(null, "Cover"));
        bench.Host.Frames(40);
        Assert.Equal([KeptDialog, Bare, Plain], bench.Stack);
        Assert.Equal(0, bench.Manager.GetWidget(Bare)!.Transform.SiblingIndex);
        // A widget's input flag comes from the push above it. The dialog was pushed with
        // lastInteractive false, so this one is blocked; this one was pushed with it true, so the
        // plain widget below still takes input.
        Assert.False(bench.Manager.GetWidget(Bare)!.CanvasGroup!.interactable);
        Assert.True(bench.Manager.GetWidget(Plain)!.CanvasGroup!.interactable);
        Assert.Equal(0, WidgetPopAndCacheButton.cacheWidgetCount);
    }

    [Fact]
    public void A_second_back_click_within_a_second_is_ignored()
    {
        using var bench = new WidgetBench();
        bench.Push(Plain);
        bench.Push(Bare, lastActive: true);
        var back = new SceneObject("Back").AddComponent<MainBackButton>();
        bench.Host.Frame();

        back.OnBackClick();
        bench.Host.RunFor(0.5);
        back.OnBackClick();
        Assert.Equal([Plain], bench.Stack);
        Assert.True(bench.Host.Log.Contains("Ignore Double Click"));
        // This click comes 1.1 s after the first but 0.6 s after the ignored one. That it works
        // shows that an ignored click does not start the wait again.
        bench.Host.RunFor(0.6);
        back.OnBackClick();
        Assert.Empty(bench.Stack);
    }

    /// <summary>
    /// The three values are read with an empty stack, with the plain widget in front, and with it
    /// covered but still in the stack. The two modes differ in the last alone: when the widget must
    /// be in front, being covered ends the conflict.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { true, false, true })]
    [InlineData(false, new[] { true, false, false })]
    public void A_conflict_switch_follows_a_widget_in_front_or_anywhere_in_the_stack(bool requireTop, bool[] available)
    {
        using var bench = new WidgetBench();
        var shown = new SceneObject("Shown");
        var detect = new SceneObject("Detect").AddComponent<WidgetConflictDetect>(d =>
        {
            d.conflictWidgets = [Plain];
            d.requireTopWidget = requireTop;
            d.setActiveItems = [shown];
        });
        var seen = new List<bool>();
        bench.Host.Frame();
        seen.Add(shown.ActiveSelf);
        bench.Push(Plain);
        bench.Host.Frame();
        seen.Add(shown.ActiveSelf);
        bench.Push(Bare, lastActive: true);
        bench.Host.Frame();
        seen.Add(shown.ActiveSelf);

        Assert.Equal(available, seen);
        Assert.Equal(available[^1], detect.CheckAvailable());
    }
}
