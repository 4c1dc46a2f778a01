/*
 * Tests controls that game code draws in OnInterface on each pass, instead of keeping them as
 * scene objects. Pedals and Field are small components that record what the controls return, and
 * the tests send mouse and key input, run frames and compare the records. Control rectangles count
 * y from the top while mouse points count it from the bottom, so the points here are converted by
 * hand for a screen 720 high.
 */
using System.Numerics;
using Roadworks.Platform.Input;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.UI;
using static Roadworks.Platform.Tests.UI.UiScene;

namespace Roadworks.Platform.Tests.UI;

public sealed class ImmediateTests
{
    /// <summary>The test car scene's kind of panel: a hold button and a push button, in pixels from the top left.</summary>
    sealed class Pedals : Component
    {
        /// <summary>
        /// Gains one entry per interface pass, so its length also shows how many passes have run.
        /// </summary>
        public readonly List<bool> held = [];
        public int clicks;

        protected internal override void OnInterface()
        {
            held.Add(Gui.RepeatButton(new UiRect(1120, 360, 160, 180), "Forward"));
            if (Gui.Button(new UiRect(0, 360, 160, 180), "Reset Vehicle")) clicks++;
            Gui.Label(new UiRect(0, 670, 640, 50), "Speed : 12.5");
        }
    }

    // The hold button covers x 1120..1280 and, from the bottom, y 180..360.
    static readonly Vector2 OnForward = new(1200, 300);
    static readonly Vector2 OffForward = new(900, 300);

    [Fact]
    public void A_hold_button_reports_held_in_every_pass_while_the_mouse_is_down_inside_it()
    {
        using var host = Host();
        var pedals = new SceneObject("pedals").AddComponent<Pedals>();
        host.Frame();

        host.MouseDown(OnForward);
        host.Frames(3);
        // Leaving the button with the mouse still down reads as not held, and coming back reads as
        // held again without a new press.
        host.MouseMove(OffForward);
        host.Frame();
        host.MouseMove(OnForward);
        host.Frame();
        host.MouseUp(OnForward);
        host.Frame();
        Assert.Equal([false, true, true, true, false, true, false], pedals.held);

        // A tap within one frame still holds for that pass.
        pedals.held.Clear();
        // Click runs a pass of its own, so together with the next frame there are two entries:
        // held, then not.
        host.Click(OnForward);
        host.Frame();
        Assert.Equal([true, false], pedals.held);
        Assert.Equal(0, pedals.clicks);
    }

    [Fact]
    public void A_push_button_clicks_once_when_released_on_it_and_not_when_the_press_began_elsewhere()
    {
        using var host = Host();
        var pedals = new SceneObject("pedals").AddComponent<Pedals>();
        host.Frame();
        // The reset button spans 360 to 540 from the top, which is 180 to 360 from the bottom, so
        // this point is inside it.
        var onReset = new Vector2(80, 300);

        host.Click(onReset);
        host.Frame();
        Assert.Equal(1, pedals.clicks);

        // The press starts on empty screen, so the release over the button must leave the count at
        // 1.
        host.MouseDown(OffForward);
        host.Frame();
        host.MouseMove(onReset);
        host.MouseUp(onReset);
        host.Frame();
        Assert.Equal(1, pedals.clicks);
        Assert.True(host.Engine.Ui.IsPointerOverInterface());
    }

    [Fact]
    public void Controls_cannot_be_drawn_outside_the_interface_pass()
    {
        using var host = Host();
        // The call comes from the test itself with no pass running, so it must throw even though a
        // host exists.
        Assert.Throws<InvalidOperationException>(() => Gui.Button(new UiRect(0, 0, 10, 10), "x"));
    }
    /// <summary>One field of code-drawn controls, 200 pixels wide at the top left, that keeps what was typed in.</summary>
    sealed class Field : Component
    {
        public string value = "12";
        public readonly List<string> ends = [];

        protected internal override void OnInterface()
        {
            // TextField returns true only in the pass that ends an edit with a result. Until then
            // the typed text stays with the control, and value keeps its old content.
            if (Gui.TextField("speed", new UiRect(0, 0, 200, 30), value, out var edited))
            {
                ends.Add(edited);
                value = edited;
            }
        }
    }

    /// <summary>
    /// The field takes the top 30 pixels, y 690 to 720 from the bottom, and 705 is its middle.
    /// </summary>
    static readonly Vector2 OnField = new(100, 705);

    [Fact]
    public void A_text_field_edits_from_its_end_after_a_click_hands_back_on_return_and_drops_the_edit_on_escape()
    {
        using var host = Host();
        var field = new SceneObject("field").AddComponent<Field>();
        host.Frame();

        host.Click(OnField);
        Assert.True(Gui.IsTyping);
        host.Engine.Input.QueueText("5");
        host.Press(Key.W);
        host.Frame();
        // While the field has the caret the keys are typing, and the game reads none of them.
        Assert.False(host.Engine.Input.GetKey(Key.W));
        Assert.Equal(0f, host.Engine.Input.GetAxisRaw("Vertical"));
        // Takes away the typed 5 and leaves "12". Home then moves the caret to the front, so the x
        // gives "x12".
        host.Press(Key.Backspace);
        host.Frame();
        host.Release(Key.Backspace);
        host.Press(Key.Home);
        host.Frame();
        host.Release(Key.Home);
        host.Engine.Input.QueueText("x");
        host.Frame();
        Assert.Empty(field.ends);
        host.Press(Key.Return);
        host.Frame();
        host.Release(Key.Return);
        Assert.Equal(["x12"], field.ends);
        Assert.False(Gui.IsTyping);
        // W has been down since the edit began. One frame after the edit has ended, the game can
        // read it again.
        host.Frame();
        Assert.True(host.Engine.Input.GetKey(Key.W));
        host.Release(Key.W);

        host.Click(OnField);
        // The text and Escape arrive in the same frame, and the edit is still dropped: value stays
        // "x12" and ends gets no new entry.
        host.Engine.Input.QueueText("99");
        host.Press(Key.Escape);
        host.Frame();
        Assert.Equal("x12", field.value);
        Assert.Single(field.ends);

        // A press elsewhere ends the edit as Return does.
        host.Release(Key.Escape);
        host.Click(OnField);
        host.Engine.Input.QueueText("7");
        host.Frame();
        host.Click(new Vector2(900, 300));
        // No further frame is needed, because the pass inside Click already hands the edit back.
        Assert.Equal("x127", field.value);
        Assert.Equal(2, field.ends.Count);
    }

    [Fact]
    public void A_press_on_a_control_drawn_by_code_does_not_reach_a_canvas_button_beneath_it()
    {
        using var host = Host();
        // Covers y 180 to 340, so the click at (80, 300) lies on both this button and the reset
        // button drawn above it.
        var under = Button(Canvas(), "under", 0, 180, 160, 180);
        var log = new List<string>();
        under.onClick.AddListener(() => log.Add("canvas"));
        var pedals = new SceneObject("pedals").AddComponent<Pedals>();
        host.Frame();

        host.Click(new Vector2(80, 300));
        host.Frame();
        Assert.Equal(1, pedals.clicks);
        Assert.Empty(log);
    }
}
