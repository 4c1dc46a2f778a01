/*
 * Checks which interface object receives mouse input and in what order its press, release, click
 * and drag events arrive. The tests open a headless host, build a canvas with buttons or recording
 * components on it, and run a frame on the finished scene before using the mouse. MouseDown,
 * MouseMove and MouseUp are followed by host.Frame so that they take effect one by one, while
 * host.Click has been handled by the time it returns. The canvases keep their default constant
 * pixel size, so the coordinates of rectangles and of the mouse are the same pixels, counted from
 * the lower left.
 */
using System.Numerics;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.UI;
using static Roadworks.Platform.Tests.UI.UiScene;

namespace Roadworks.Platform.Tests.UI;

public sealed class PointerTests
{
    /// <summary>Writes down every pointer event it gets.</summary>
    sealed class Recorder : Component, IPressReceiver, IReleaseReceiver, IClickReceiver, IDragReceiver
    {
        /// <summary>
        /// Kept in order of arrival, so a test can compare the whole sequence and catch extra
        /// events as well as missing ones.
        /// </summary>
        public readonly List<string> events = [];

        public void OnPress(Pointer pointer) => events.Add("press");

        public void OnRelease(Pointer pointer) => events.Add("release");

        public void OnClick(Pointer pointer) => events.Add("click");

        public void OnDragStart(Pointer pointer) => events.Add("drag start");

        public void OnDrag(Pointer pointer) => events.Add("drag");

        public void OnDragEnd(Pointer pointer) => events.Add("drag end");
    }

    /// <summary>
    /// The Image gives the rectangle something the pointer can hit, and the Recorder on the same
    /// object then hears the events.
    /// </summary>
    static Recorder Receiver(Transform parent, string name, float x, float y, float w, float h)
    {
        var rect = At(parent, name, x, y, w, h);
        rect.SceneObject.AddComponent<Image>();
        return rect.SceneObject.AddComponent<Recorder>();
    }

    /// <summary>
    /// What lies over the "under" button at the clicked point. The last three block nothing, each
    /// for its own reason: the group lets the pointer through, the image is no raycast target, or
    /// the canvas sorts lower.
    /// </summary>
    public enum Cover
    {
        Nothing,
        Button,
        BlockingPanel,
        PanelInPassingGroup,
        PanelNotATarget,
        ButtonOnLowerCanvas,
    }

    [Theory]
    [InlineData(Cover.Nothing, "under")]
    [InlineData(Cover.Button, "over")]
    [InlineData(Cover.BlockingPanel, "")]
    [InlineData(Cover.PanelInPassingGroup, "under")]
    [InlineData(Cover.PanelNotATarget, "under")]
    [InlineData(Cover.ButtonOnLowerCanvas, "under")]
    public void A_click_reaches_only_the_top_most_button_that_nothing_blocks(Cover cover, string clicked)
    {
        using var host = Host();
        // Order 1 leaves room for the lower canvas, which is given order 0.
        var canvas = Canvas(order: 1);
        var log = new List<string>();
        var under = Button(canvas, "under", 100, 100, 200, 100);
        under.onClick.AddListener(() => log.Add("under"));
        switch (cover)
        {
            case Cover.Button:
                Button(canvas, "over", 150, 120, 200, 100).onClick.AddListener(() => log.Add("over"));
                break;
            case Cover.BlockingPanel or Cover.PanelInPassingGroup or Cover.PanelNotATarget:
                // The panel spans (0, 0) to (640, 360) and so covers the click at (200, 150). It
                // has no button of its own, so when it blocks, the log stays empty.
                var panel = At(canvas, "panel", 0, 0, 640, 360);
                var group = panel.SceneObject.AddComponent<UiGroup>();
                // A button inside the panel, elsewhere, shows that a group lets nothing through only where it covers.
                Button(panel, "inner", 500, 300, 50, 50).onClick.AddListener(() => log.Add("inner"));
                // Image and group are set in opposition: one case turns off only the image as a
                // target, another only the group's blocking. Either alone must be enough to let
                // the click through.
                panel.SceneObject.AddComponent<Image>().raycastTarget = cover != Cover.PanelNotATarget;
                group.blocksRaycasts = cover != Cover.PanelInPassingGroup;
                break;
            case Cover.ButtonOnLowerCanvas:
                // Made later, so it is later in the hierarchy, but its canvas sorts below.
                Button(Canvas(order: 0), "other canvas", 150, 120, 200, 100).onClick.AddListener(() => log.Add("lower"));
                break;
        }
        host.Frame();

        // The point lies in "under" (100 to 300 by 100 to 200) and also in the covering button
        // (150 to 350 by 120 to 220), so only their order decides.
        host.Click(new Vector2(200, 150));
        Assert.Equal(clicked, string.Join(",", log));
    }

    [Fact]
    public void A_press_and_release_within_one_frame_arrive_in_order_with_the_click()
    {
        using var host = Host();
        var target = Receiver(Canvas(), "target", 0, 0, 100, 100);
        host.Frame();

        host.Click(new Vector2(50, 50));
        Assert.Equal(["press", "release", "click"], target.events);
    }

    [Fact]
    public void A_release_after_sliding_off_still_reaches_the_pressed_object_without_a_click()
    {
        using var host = Host();
        var canvas = Canvas();
        var pressed = Receiver(canvas, "pressed", 0, 0, 100, 100);
        var other = Receiver(canvas, "other", 400, 0, 100, 100);
        host.Frame();

        host.MouseDown(new Vector2(50, 50));
        host.Frame();
        // The mouse is now over "other", which must hear nothing, because the press still belongs
        // to the first object.
        host.MouseMove(new Vector2(450, 50));
        host.Frame();
        host.MouseUp(new Vector2(450, 50));
        host.Frame();

        // The release comes before the end of the drag, and there is no click because the mouse
        // went up elsewhere.
        Assert.Equal(["press", "drag start", "drag", "release", "drag end"], pressed.events);
        Assert.Empty(other.events);
    }

    [Fact]
    public void A_release_reaches_the_pressed_button_even_when_it_was_hidden_meanwhile()
    {
        using var host = Host();
        var button = Button(Canvas(), "button", 0, 0, 100, 100);
        host.Frame();

        host.MouseDown(new Vector2(50, 50));
        host.Frame();
        Assert.True(button.IsPressed);
        // Hidden while pressed, the button must not come back still pressed. It is shown again
        // before the check, so a state that was merely masked by hiding would be found.
        button.SceneObject.SetActive(false);
        host.MouseUp(new Vector2(50, 50));
        host.Frame();
        button.SceneObject.SetActive(true);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Dragging_a_list_from_a_button_on_it_moves_the_list_and_does_not_click_the_button()
    {
        using var host = Host();
        var list = Receiver(Canvas(), "list", 0, 0, 600, 300);
        var clicks = 0;
        // The button is a child of the list and takes the press. It does not handle drags, so
        // those go to the list above it.
        var button = Button(list.Transform, "level", 10, 10, 100, 100);
        button.onClick.AddListener(() => clicks++);
        host.Frame();

        host.MouseDown(new Vector2(50, 50));
        host.Frame();
        Assert.True(button.IsPressed);
        // At x = 80 the mouse is still inside the button (10 to 110), so the press is lost to the
        // drag and not to leaving the button.
        host.MouseMove(new Vector2(80, 50));
        host.Frame();
        Assert.False(button.IsPressed);
        host.MouseUp(new Vector2(80, 50));
        host.Frame();

        Assert.Equal(0, clicks);
        // No press or release here: the button took the press, and the list only got the drag.
        Assert.Equal(["drag start", "drag", "drag end"], list.events);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_in_a_disabled_group_ignores_clicks_and_looks_disabled()
    {
        using var host = Host();
        var canvas = Canvas();
        var clicks = 0;
        var button = Button(canvas, "button", 0, 0, 100, 100);
        button.onClick.AddListener(() => clicks++);
        button.interactable = false;
        host.Frame();
        host.Click(new Vector2(50, 50));
        Assert.Equal(0, clicks);
        Assert.Equal(button.colors.disabledColor, button.GetComponent<Image>()!.Tint);

        button.interactable = true;
        // The button itself is usable again, so only the group on its ancestor can be what stops
        // the second click.
        canvas.SceneObject.AddComponent<UiGroup>().interactable = false;
        host.Click(new Vector2(50, 50));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_interface_reports_whether_the_mouse_is_over_it()
    {
        using var host = Host();
        Button(Canvas(), "button", 0, 0, 100, 100);
        host.Frame();

        host.MouseMove(new Vector2(50, 50));
        host.Frame();
        Assert.True(host.Engine.Ui.IsPointerOverInterface());
        // This point is on the screen but off the button. The bare canvas, which carries no image,
        // does not count as interface under the mouse.
        host.MouseMove(new Vector2(500, 500));
        host.Frame();
        Assert.False(host.Engine.Ui.IsPointerOverInterface());
    }

    [Fact]
    public void A_copied_button_calls_into_its_copy_and_keeps_outside_targets()
    {
        using var host = Host();
        var canvas = Canvas();
        // Stands outside the button's tree, so copying the button does not copy it.
        var outside = new SceneObject("outside").AddComponent<Counter>();
        var button = Button(canvas, "button", 0, 0, 100, 100);
        var own = button.SceneObject.AddComponent<Counter>();
        var child = At(button.Transform, "child", 0, 0, 10, 10).SceneObject;
        // Targets are bound by object and method name with a fixed argument. A lambda would hold
        // on to the original objects, and the copy could not be pointed at its own.
        button.onClick.Bind(own, nameof(Counter.Add), 2).BindWithObject(own, nameof(Counter.Remember), child)
            .Bind(outside, nameof(Counter.Add), 5);

        var copy = Objects.Instantiate(button, canvas);
        ((UiRectangle)copy.Transform).anchoredPosition = new Vector2(300, 0);
        host.Frame();
        // The copy spans 300 to 400 and the original 0 to 100, so this hits the copy alone.
        host.Click(new Vector2(350, 50));

        var copiedOwn = copy.GetComponent<Counter>()!;
        Assert.Equal(2, copiedOwn.count);
        // Object arguments inside the copied tree are redirected too, not just the targets of the
        // calls.
        Assert.Same(copy.Transform.GetChild(0).SceneObject, copiedOwn.remembered);
        Assert.Equal(0, own.count);
        Assert.Equal(5, outside.count);
    }

    sealed class Counter : Component
    {
        public int count;
        public SceneObject? remembered;

        public void Add(int amount) => count += amount;

        public void Remember(SceneObject o) => remembered = o;
    }
}
