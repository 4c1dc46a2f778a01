/*
 * Drives the widget test scene through a headless host and checks what simulated clicks, drags and
 * held buttons do to it. Each test builds its own Bench, which installs the catalogs, starts the
 * scene and lets a few frames pass. The test then clicks objects by name, advances time with Frame
 * or RunFor, and reads the outcome from WidgetManager, the transforms or the log. Static state
 * such as WidgetManager.Instance, Clock.TimeScale and GameData outlives a single object, so the
 * bench hands the host assemblies whose statics are to be reset, and every test disposes its bench
 * through using.
 */
using Roadworks.Content;
using Roadworks.Core;
using Roadworks.DevTools;
using Roadworks.DevTools.Widgets;
using Roadworks.Game.Tests.UI;
using Roadworks.Platform.Hosting;
using Roadworks.UI.Components;
using Tandor.Widget;

namespace Roadworks.Game.Tests.DevTools;

public sealed class WidgetTestTests
{
    sealed class Bench : IDisposable
    {
        public Bench()
        {
            // The catalogs are handed over in the engine callback, ahead of Start, because the
            // scene is then started by its name alone.
            Host = new HeadlessHost(engine =>
            {
                ContentCatalog.Install(engine);
                DevToolsCatalog.Install(engine);
            }, resetStatics: [typeof(GameData).Assembly, typeof(ContentCatalog).Assembly, typeof(DevToolsCatalog).Assembly]);
            Host.Start(WidgetTestScene.Name);
            // Three frames pass before a test looks at the scene, so lookups, layout and positions
            // are read from objects that have already been updated.
            Host.Frames(3);
        }

        public HeadlessHost Host { get; }

        /// <summary>
        /// Clicks the screen point at the object's centre, not the object itself, so whatever lies
        /// on top there takes the click. An unknown name throws with that name as the message. One
        /// frame runs afterwards, so a caller sees the first effects at once but must still wait
        /// for animations.
        /// </summary>
        public void Click(string name)
        {
            Host.Click(ScreenGame.CentreOf(Objects.Find(name) ?? throw new InvalidOperationException(name)));
            Host.Frame();
        }

        /// <summary>
        /// Lists the open widgets with the top one first: opening TOPBAR and then SETTINGS reads as
        /// SettingPanel, TopBar.
        /// </summary>
        public WidgetName[] Stack => [.. WidgetManager.Instance!.m_stack.Select(w => w.Id)];

        /// <summary>
        /// Single makes a missing drop-down, or two sharing the name, fail here instead of letting
        /// the test run on the wrong one.
        /// </summary>
        public DropDownItem DropDown(string name) => Objects.FindAll<DropDownItem>().Single(d => d.Name == name);

        /// <summary>
        /// The cast throws for an object whose place is a plain transform, so use this for
        /// interface objects.
        /// </summary>
        public UiRectangle Rect(string name) => (UiRectangle)(Objects.Find(name) ?? throw new InvalidOperationException(name)).Transform;

        /// <summary>Opens the page of small effects and waits for it to stand over the sections.</summary>
        public void OpenEffects()
        {
            Click("EFFECTS");
            // Clicks aim at where a button stands at that moment, so the slide has to be over
            // before a test presses anything on the page.
            Host.RunFor(0.6);
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The pause sets the time scale to zero, and RunFor must still bring the widgets in and out,
    /// so their animations may not depend on scaled time.
    /// </summary>
    [Fact]
    public void With_the_game_paused_the_buttons_open_each_widget_a_tab_and_the_back_button_closes_them()
    {
        using var bench = new Bench();
        bench.Click("PauseSwitch");
        Assert.Equal(0f, Clock.TimeScale);
        // With nothing open the back button is scaled to zero; pressing at its centre must neither
        // show it nor upset the empty stack.
        bench.Click("BACK");
        Assert.Equal(Vector3.Zero, Objects.Find("BACK")!.Transform.LocalScale);

        bench.Click("TOPBAR");
        bench.Click("SETTINGS");
        bench.Host.RunFor(0.5);
        Assert.Equal([WidgetName.SettingPanel, WidgetName.TopBar], bench.Stack);
        var settings = WidgetManager.Instance!.GetTopWidget()!;
        // Half a second is enough for the panel to be fully opaque although the game is paused.
        Assert.Equal(1f, settings.CanvasGroup!.alpha, 3);

        // The settings dialog covers the stack's buttons; its close button pops it.
        bench.Click("Close");
        bench.Host.RunFor(0.5);
        bench.Click("DOCKSTAB");
        bench.Host.RunFor(0.6);
        Assert.True(WidgetManager.Instance.CheckTopWidget((WidgetName)6));
        Assert.True(Objects.Find("DOCKSPage") is { ActiveInHierarchy: true });
        Assert.Null(Objects.Find("STREETSPage"));

        // TopBar still lies under the widget that DOCKSTAB opened, so it takes two presses to
        // empty the stack, each followed by time for the closing animation.
        bench.Click("BACK");
        bench.Host.RunFor(1.2);
        bench.Click("BACK");
        bench.Host.RunFor(1.2);
        Assert.Empty(bench.Stack);
        Assert.Equal(Vector3.Zero, Objects.Find("BACK")!.Transform.LocalScale);
    }

    [Fact]
    public void A_drop_down_selects_its_first_item_lays_its_list_out_and_unfolds_in_half_a_second_of_real_time()
    {
        using var bench = new Bench();
        var machine = bench.DropDown("Machine");
        var changes = new List<string>();
        machine.ValueChangeEvent.AddListener(d => changes.Add(d.Value));
        Clock.TimeScale = 0f;

        Assert.Equal("BULLDOZER", machine.Value);
        // One row of 42 for the head plus four items of 42 makes 210; the items then hang at -42,
        // -84, -126 and -168, each a row lower than the one before.
        Assert.Equal(42f + 4 * 42f, machine.itemButtonRoot!.Rect.height, 2);
        Assert.Equal([-42f, -84f, -126f, -168f], machine.itemButtons.Select(b => b.elementRect!.anchoredPosition.Y));
        // False unfolds the list and true folds it. After 0.25 s of the 0.5 s unfolding the
        // vertical scale is near one half.
        machine.ToggleFold(false);
        bench.Host.RunFor(0.25);
        Assert.InRange(machine.itemButtonRoot.LocalScale.Y, 0.45f, 0.55f);
        // Folding starts from the half-open state, not from full height: it is still open after
        // 0.2 s and shut after 0.3 s, in keeping with the 0.25 s that half the way takes.
        machine.ToggleFold(true);
        bench.Host.RunFor(0.2);
        Assert.True(machine.itemButtonRoot.LocalScale.Y > 0f);
        bench.Host.RunFor(0.1);
        Assert.Equal(0f, machine.itemButtonRoot.LocalScale.Y, 3);

        bench.Host.Click(ScreenGame.CentreOf(machine.selectValue!.SceneObject));
        // The wait exceeds the half second of unfolding, so ROLLER is clicked at its final place.
        bench.Host.RunFor(0.6);
        bench.Click("ROLLER");
        // The click has already chosen ROLLER, so setting it again adds no change. CRANE is not
        // among the items: it is logged as having no selection and adds one further change, which
        // makes two in all.
        machine.Value = "ROLLER";
        machine.Value = "CRANE";
        Assert.Equal(["ROLLER", ""], changes);
        Assert.True(bench.Host.Log.Contains("Machine didn't have a selection of Value(CRANE)"));
        // A value that does not name a member of the enum gives false and a log entry, not an
        // exception.
        Assert.False(machine.TryGetEnumValue<DropDownItem.DropDownDirction>(out _));
        Assert.True(bench.Host.Log.Contains("Parse Value() to  EnumType(DropDownDirction) Exception :"));
    }

    /// <summary>
    /// Three and seven items lie on either side of the four the scene starts with, so the list has
    /// to shrink in one case and grow in the other.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 7)]
    public void Initialising_again_keeps_one_entry_an_item_and_a_selection_already_there_raises_nothing(int count, int entries)
    {
        using var bench = new Bench();
        var machine = bench.DropDown("Machine");
        var raised = 0;
        machine.ValueChangeEvent.AddListener(_ => raised++);
        var items = Enumerable.Range(1, count).Select(k => "M" + k).ToList();

        machine.Init(items, "M2");
        // The entries are counted a frame later, which gives removed ones time to go.
        bench.Host.Frame();
        Assert.Equal(entries, machine.itemButtons.Count(b => b.Exists()));
        Assert.Equal(items, machine.itemButtons.Select(b => b.text));
        Assert.Equal(["M2"], machine.itemButtons.Where(b => b._isOn).Select(b => b.text));
        Assert.Equal(0, raised);
        // Counts the elements really hanging under the list root, since itemButtons could be right
        // while old entries were left behind in the scene.
        Assert.Equal(entries, Objects.FindAll<DropDownItemElement>().Count(e => e.Transform.Parent == machine.itemButtonRoot));
    }

    [Fact]
    public void The_job_list_scrolls_by_drag_without_clicking_and_a_click_is_logged()
    {
        using var bench = new Bench();
        var log = Objects.FindFirst<ScrollableText>()!;
        var row = Objects.Find("JOB 02")!;
        var start = ScreenGame.CentreOf(row);
        bench.Host.MouseDown(start);
        bench.Host.Frame();
        // Five moves of 12, a frame apart, add up to the 60 by which the row must have risen; the
        // pointer is moved in steps so that the list follows a drag and not a single jump.
        for (var k = 1; k <= 5; k++)
        {
            bench.Host.MouseMove(start + new Vector2(0f, 12f * k));
            bench.Host.Frame();
        }
        // Held still before letting go, so that no flick carries the list on.
        bench.Host.RunFor(0.5);
        bench.Host.MouseUp(start + new Vector2(0f, 60f));
        bench.Host.RunFor(1.0);
        // A second after the release the row must still be where the drag left it, to the nearest
        // whole unit, so the list has neither sprung back nor drifted on.
        Assert.Equal(start.Y + 60f, ScreenGame.CentreOf(row).Y, 0);
        Assert.DoesNotContain(log.messages, m => m.Contains("clicked", StringComparison.Ordinal));

        // Click looks the row up afresh, so it hits JOB 03 at its scrolled place.
        bench.Click("JOB 03");
        Assert.Contains(log.messages, m => m.Contains("clicked JOB 03", StringComparison.Ordinal));
    }

    [Fact]
    public void A_list_at_its_top_shows_its_handle_at_the_top_and_dragging_the_handle_down_scrolls_down()
    {
        using var bench = new Bench();
        var bar = Objects.Find("Jobs")!.GetComponentInChildren<Scrollbar>()!;
        var view = Objects.Find("Jobs")!.GetComponent<ScrollView>()!;
        // A normalized position of 1 is the top of the list, and the handle's upper anchor agrees
        // with it.
        Assert.Equal(1f, bar.handleRect!.anchorMax.Y, 2);
        Assert.Equal(1f, view.verticalNormalizedPosition, 2);

        var handle = ScreenGame.CentreOf(bar.handleRect.SceneObject);
        bench.Host.MouseDown(handle);
        bench.Host.Frame();
        // Each offset counts from the point where the handle was first gripped, so the pointer
        // ends 40 below it and not at the sum of the steps.
        for (var k = 1; k <= 8; k++)
        {
            bench.Host.MouseMove(handle + new Vector2(0f, -5f * k));
            bench.Host.Frame();
        }
        bench.Host.MouseUp(handle + new Vector2(0f, -40f));
        bench.Host.RunFor(0.5);
        // How far the list moves for 40 units depends on the length of the bar, so the test asks
        // for more than a tenth of the way and no exact figure.
        Assert.True(view.verticalNormalizedPosition < 0.9f, $"the list stands at {view.verticalNormalizedPosition}");
    }

    [Fact]
    public void The_effects_page_waits_while_a_widget_is_open_slides_up_over_the_sections_and_back_again()
    {
        using var bench = new Bench();
        var page = bench.Rect("EffectsPage");
        var below = page.anchoredPosition;
        var conflict = Objects.FindFirst<WidgetConflictDetect>()!;
        // The two lists work as opposites: items in the first are active while no widget is open,
        // items in the second while one is. Here each holds a single object.
        var (opener, hint) = (Assert.Single(conflict.setActiveItems), Assert.Single(conflict.setInverseActiveItems));
        Assert.Equal(("EffectsOpener", "CloseThePanels"), (opener.Name, hint.Name));
        Assert.Equal((true, false), (opener.ActiveSelf, hint.ActiveSelf));
        bench.Click("TOPBAR");
        bench.Host.RunFor(0.5);
        Assert.Equal([WidgetName.TopBar], bench.Stack);
        Assert.Equal((false, true), (opener.ActiveSelf, hint.ActiveSelf));
        // A second press on TOPBAR closes what the first one opened, and the opener returns once
        // the stack is empty.
        bench.Click("TOPBAR");
        bench.Host.RunFor(0.8);
        Assert.Empty(bench.Stack);
        Assert.Equal((true, false), (opener.ActiveSelf, hint.ActiveSelf));

        bench.OpenEffects();
        Assert.Equal(below.Y + 780f, page.anchoredPosition.Y, 1);
        Assert.Equal(Vector3.Zero, bench.Rect("EffectsOpener").LocalScale);
        // The page takes the clicks where the first page's buttons were.
        bench.Host.Click(ScreenGame.CentreOf(Objects.Find("SETTINGS")!));
        bench.Host.RunFor(0.5);
        Assert.Empty(bench.Stack);

        bench.Click("BackToWidgets");
        bench.Host.RunFor(0.6);
        Assert.Equal(below.Y, page.anchoredPosition.Y, 1);
        Assert.Equal(Vector3.One, bench.Rect("EffectsOpener").LocalScale);
        // The same button works again once the page is down, which shows that the page took the
        // earlier click and the button itself was in order.
        bench.Click("SETTINGS");
        bench.Host.RunFor(0.5);
        Assert.Equal([WidgetName.SettingPanel], bench.Stack);
    }

    [Fact]
    public void With_the_game_paused_the_bay_arrow_bobs_and_the_cog_turns_until_stopped_and_start_sets_them_back()
    {
        using var bench = new Bench();
        bench.OpenEffects();
        bench.Click("PauseSwitch");
        Assert.Equal(0f, Clock.TimeScale);
        var arrow = bench.Rect("BayArrow");
        var cog = bench.Rect("Cog");
        // The animation's own start value serves as the rest height, because the arrow is already
        // moving when the test first looks at it.
        var rest = Objects.FindFirst<AnchorPositionAnimation>()!.startValue.Y;

        var heights = new List<float>();
        var angles = new List<float>();
        // Twelve samples cover 1.2 s. They can miss the exact ends of the swing, hence the loose
        // lower bound of 15, while the upper bound leaves 0.01 over 22 for rounding.
        for (var k = 0; k < 12; k++)
        {
            bench.Host.RunFor(0.1);
            heights.Add(arrow.anchoredPosition.Y);
            angles.Add(cog.LocalEulerAngles.Z);
        }
        Assert.InRange(heights.Max() - heights.Min(), 15f, 22.01f);
        Assert.True(heights.Min() >= rest - 0.01f, "the arrow bobs up from where it rests");
        Assert.True(angles.Distinct().Count() > 8, "the cog stands still");

        bench.Click("StopLoops");
        // Click has already run a frame, so these values are read after the stop has taken effect
        // and must match exactly half a second later.
        var (stoppedAt, stoppedAngle) = (arrow.anchoredPosition.Y, cog.LocalEulerAngles.Z);
        bench.Host.RunFor(0.5);
        Assert.Equal(stoppedAt, arrow.anchoredPosition.Y);
        Assert.Equal(stoppedAngle, cog.LocalEulerAngles.Z);

        bench.Click("StartLoops");
        // The frame inside Click may have moved the arrow a little already, so it is asked to be
        // within 1 of its start and not exactly on it.
        Assert.True(arrow.anchoredPosition.Y - rest < 1f, "start puts the arrow back on its start");
        bench.Host.RunFor(0.3);
        Assert.True(arrow.anchoredPosition.Y - rest > 5f, "the arrow did not move again");

        // The bay moves across by its accessor, and the arrow goes with it.
        var bay = bench.Rect("Bay");
        var (bayY, arrowX) = (bay.LocalPosition.Y, ScreenGame.CentreOf(arrow.SceneObject).X);
        bench.Click("BAYC");
        // One frame is enough for the bay to stand at its new X, and its Y must come through
        // untouched.
        Assert.Equal(-40f, bay.LocalPosition.X);
        Assert.Equal(bayY, bay.LocalPosition.Y);
        Assert.True(ScreenGame.CentreOf(arrow.SceneObject).X > arrowX + 20f, "the arrow stayed behind");
        bench.Click("BAYA");
        Assert.Equal(-140f, bay.LocalPosition.X);
    }

    [Fact]
    public void A_claim_floats_a_copy_of_the_reward_up_for_1_6_s_and_fades_it_in_0_4_s_and_chimes_only_with_sound_on()
    {
        using var bench = new Bench();
        bench.OpenEffects();
        var reward = Objects.Find("RewardText")!;
        var restY = reward.Transform.LocalPosition.Y;
        // Finds the floating copies by their text and leaves out the reward itself, which shows
        // the same words.
        Text[] Copies() => [.. Objects.FindAll<Text>().Where(t => t.text == "+1 STAR" && t.SceneObject != reward)];

        bench.Click("SoundSwitch");
        Assert.False(GameData.isOnSound);
        bench.Click("CLAIM");
        var copy = Assert.Single(Copies()).Transform;
        Assert.Null(Objects.Find("ButtonClickSoundAudioSource"));
        bench.Host.RunFor(0.8);
        // Halfway through the 1.6 s the copy must be between 20 and 50 of its 60 units up; the
        // wide range does not pin down the easing.
        Assert.InRange(copy.LocalPosition.Y - restY, 20f, 50f);
        // This makes 1.65 s in all: the rise is complete and the fade is about 0.05 s into its 0.4
        // s, so the alpha is still high. Another 0.45 s passes the 2 s total, and the copy is
        // gone.
        bench.Host.RunFor(0.85);
        Assert.Equal(restY + 60f, copy.LocalPosition.Y, 1);
        Assert.InRange(copy.GetComponent<UiGroup>()!.alpha, 0.7f, 1f);
        bench.Host.RunFor(0.45);
        Assert.Empty(Copies());
        Assert.Equal(restY, reward.Transform.LocalPosition.Y);
        Assert.True(reward.ActiveSelf);

        bench.Click("SoundSwitch");
        bench.Click("CLAIM");
        bench.Click("CLAIM");
        // Claims in quick succession each float a copy of their own, yet they share one sound
        // source, the one kept in the static audioSource.
        Assert.Equal(2, Copies().Length);
        var chime = Assert.Single(Objects.FindAll<SoundSource>(), s => s.Name == "ButtonClickSoundAudioSource");
        Assert.Same(chime, ButtonClickSound.audioSource);
        Assert.Same(Roadworks.Content.Sounds.SoundBank.Star1, chime.clip);
        Assert.True(chime.IsPlaying);
    }

    [Fact]
    public void The_hint_stands_while_its_button_is_held_a_release_elsewhere_leaves_it_and_the_way_back_puts_it_away()
    {
        using var bench = new Bench();
        bench.OpenEffects();
        var bubble = bench.Rect("HintBubble");
        var button = ScreenGame.CentreOf(Objects.Find("HoldForHint")!);
        Assert.Equal(Vector3.Zero, bubble.LocalScale);

        bench.Host.MouseDown(button);
        bench.Host.RunFor(0.4);
        Assert.Equal(Vector3.One, bubble.LocalScale);
        bench.Host.MouseUp(button);
        bench.Host.RunFor(0.3);
        Assert.Equal(Vector3.Zero, bubble.LocalScale);

        // The press lasts long enough to start the hint, then the pointer leaves the button before
        // it is released. The button does not put the hint away for such a release, so it grows to
        // full size and stays.
        bench.Host.MouseDown(button);
        bench.Host.RunFor(0.1);
        bench.Host.MouseMove(button + new Vector2(0f, 200f));
        bench.Host.Frame();
        bench.Host.MouseUp(button + new Vector2(0f, 200f));
        bench.Host.RunFor(0.4);
        Assert.Equal(Vector3.One, bubble.LocalScale);

        // Going back is the other way to hide the hint, and it has to work with no button held.
        bench.Click("BackToWidgets");
        bench.Host.RunFor(0.6);
        Assert.Equal(Vector3.Zero, bubble.LocalScale);
    }
}
