/*
 * Checks scrolling by drag, wheel, flick and scrollbar on one standard list built by the nested
 * List class. Drag plays a mouse gesture over several frames, and the tests then read Scrolled,
 * which is 0 at the top and 700 at the bottom, since 1000 units of content pass through a 300-unit
 * window. Screen Y grows upwards, so pulling the mouse up scrolls towards later rows. Tests that
 * expect an exact distance from a drag switch inertia off, as the list would otherwise move on
 * after the release.
 */
using System.Numerics;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.Time;
using Roadworks.Platform.UI;
using static Roadworks.Platform.Tests.UI.UiScene;

namespace Roadworks.Platform.Tests.UI;

public sealed class ScrollViewTests
{
    /// <summary>A 200 x 300 window at (100, 100) onto a column of ten 100-unit buttons, 1000 units long, top first.</summary>
    sealed class List
    {
        public readonly ScrollView view;
        public readonly UiRectangle content;
        public readonly List<string> clicks = [];

        public List(ScrollMovement movement = ScrollMovement.Elastic, bool inertia = true)
        {
            var canvas = Canvas();
            var window = At(canvas, "Window", 100, 100, 200, 300);
            window.SceneObject.AddComponent<Image>().color = new Roadworks.Platform.Rendering.Color(0, 0, 0, 0);
            window.SceneObject.AddComponent<ClipMask>();
            // Anchored along the window's top edge with its pivot at the top, so the content is as
            // wide as the window and its anchored Y is directly the scrolled distance.
            content = Rect(window, "Content", new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 1000));
            for (var k = 0; k < 10; k++)
            {
                // Declared inside the loop, so each listener keeps its own row's name.
                var name = "Row" + k;
                Button(content, name, 0, 0, 200, 100).onClick.AddListener(() => clicks.Add(name));
                var row = (UiRectangle)content.Transform.GetChild(k);
                // Button places a rectangle from the parent's lower left, so the row is anchored
                // again to the content's top left. Row k then starts 100 * k below the top:
                // unscrolled, row 1 spans 300 down to 200 on the screen.
                row.anchorMin = row.anchorMax = new(0, 1);
                row.pivot = new(0, 1);
                row.anchoredPosition = new(0, -100 * k);
            }
            view = window.SceneObject.AddComponent<ScrollView>(v =>
            {
                v.content = content;
                v.horizontal = false;
                v.movementType = movement;
                v.inertia = inertia;
            });
        }

        /// <summary>How far the content's top stands above the window's top.</summary>
        public float Scrolled => content.anchoredPosition.Y;
    }

    /// <summary>
    /// Moves in equal steps with a frame after each, so the list sees a steady pull. With 150 over
    /// 6 steps the mouse goes 25 pixels a frame, and the button goes up where the last step ended.
    /// </summary>
    static void Drag(HeadlessHost host, Vector2 from, Vector2 by, int steps = 6)
    {
        host.MouseDown(from);
        host.Frame();
        for (var k = 1; k <= steps; k++)
        {
            host.MouseMove(from + by * k / steps);
            host.Frame();
        }
        host.MouseUp(from + by);
        host.Frame();
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_the_list_and_clicks_nothing_while_a_tap_clicks()
    {
        using var host = Host();
        var list = new List(inertia: false);
        host.Frame();

        // Starts on row 0 and ends at y = 500, above the window's top at 400: a drag goes on
        // outside the window once it has begun.
        Drag(host, new Vector2(200, 350), new Vector2(0, 150));
        Assert.Empty(list.clicks);
        Assert.Equal(150f, list.Scrolled, 1);

        // Row 1 now stands under the top of the window, and a tap on it clicks it.
        host.Click(new Vector2(200, 380));
        Assert.Equal(["Row1"], list.clicks);
    }

    [Fact]
    public void Rows_outside_the_window_are_clipped_from_drawing_and_from_the_pointer()
    {
        using var host = Host();
        var list = new List();
        host.Frame();

        // Row 3 runs from 100 down to 0 on the screen, below the window's bottom at 100.
        host.Click(new Vector2(200, 50));
        Assert.Empty(list.clicks);
        // Batches without a clip are left out. What remains must be one clip, given as the
        // window's corner and size.
        var clips = host.Engine.Ui.DrawList.Batches.Select(b => b.clip).Where(c => c is not null).Distinct().ToList();
        Assert.Equal([new Vector4(100, 100, 200, 300)], clips.Cast<Vector4>());
    }

    [Theory]
    [InlineData(ScrollMovement.Clamped, 700f)]
    [InlineData(ScrollMovement.Elastic, 700f)]
    [InlineData(ScrollMovement.Unrestricted, 1080f)]
    public void The_wheel_scrolls_by_notches_and_stops_at_the_end_unless_unrestricted(ScrollMovement movement, float end)
    {
        using var host = Host();
        var list = new List(movement);
        host.Frame();
        // The wheel acts on what is under the mouse, so the mouse must be over the list first.
        host.MouseMove(new Vector2(200, 250));

        host.Engine.Input.QueueScroll(new Vector2(0, -2));
        host.Frame();
        // Two notches give 80, so a notch is 40 units. The next 25 add 1000: 1080 when
        // unrestricted, otherwise held at the end, 700.
        Assert.Equal(80f, list.Scrolled, 1);
        host.Engine.Input.QueueScroll(new Vector2(0, -25));
        host.Frame();
        Assert.Equal(end, list.Scrolled, 1);
    }

    [Fact]
    public void Pulled_past_the_end_an_elastic_list_gives_less_than_the_pull_and_springs_back_on_real_time()
    {
        using var host = Host();
        var list = new List(inertia: false);
        host.Frame();
        // Scaled time stands still, so a spring that ran on it would never bring the list back.
        Clock.TimeScale = 0f;

        host.MouseDown(new Vector2(200, 250));
        host.Frame();
        host.MouseMove(new Vector2(200, 150));
        host.Frame();
        // The mouse pulled down by 100. Negative means the content's top hangs below the window's
        // top, and staying above -99 shows that the list resisted the pull.
        Assert.InRange(list.Scrolled, -99f, -20f);
        host.MouseUp(new Vector2(200, 150));
        host.Frame();
        host.Frames(60);
        Assert.Equal(0f, list.Scrolled, 1);
    }

    [Fact]
    public void A_flick_goes_on_after_the_release_and_slows_to_a_stop()
    {
        using var host = Host();
        var list = new List();
        host.Frame();

        Drag(host, new Vector2(200, 150), new Vector2(0, 120), steps: 4);
        // Drag has already run the frame of the release, so movement measured from here comes from
        // inertia alone.
        var atRelease = list.Scrolled;
        host.Frames(10);
        var soon = list.Scrolled;
        host.Frames(240);
        var rest = list.Scrolled;
        host.Frames(10);

        Assert.True(soon > atRelease + 20f, $"{soon} after {atRelease}");
        Assert.True(rest > soon);
        Assert.Equal(rest, list.Scrolled, 2);
        // Compared exactly: the speed must end at zero and not just become very small.
        Assert.Equal(Vector2.Zero, list.view.velocity);
    }

    [Fact]
    public void A_scrollbar_follows_the_list_and_moves_it_when_dragged()
    {
        using var host = Host();
        var list = new List(inertia: false);
        var canvas = list.view.Transform.Parent!;
        var track = At(canvas, "Track", 310, 100, 20, 300);
        // Stretched over the whole track with no size of its own. The scrollbar places the handle
        // by its anchors, so size and value show up there.
        var handle = Rect(track, "Handle", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        handle.SceneObject.AddComponent<Image>();
        var bar = track.SceneObject.AddComponent<Scrollbar>(b =>
        {
            b.handleRect = handle;
            b.direction = ScrollbarDirection.BottomToTop;
        });
        list.view.verticalScrollbar = bar;
        host.Frames(2);
        // The window shows 300 of 1000 units, hence 0.3. With a bar running from bottom to top,
        // value 1 is the top of the list.
        Assert.Equal(0.3f, bar.size, 3);
        Assert.Equal(1f, bar.Value, 3);

        // From the handle's middle at the top to the bar's middle: the list shows its middle.
        Drag(host, new Vector2(320, 355), new Vector2(0, -105));
        Assert.Equal(0.5f, bar.Value, 2);
        Assert.Equal(350f, list.Scrolled, 2);
    }

    [Fact]
    public void A_scrollbar_whose_handle_fills_it_keeps_finite_values()
    {
        using var host = Host();
        var track = At(Canvas(), "Track", 0, 0, 20, 300);
        var handle = Rect(track, "Handle", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        handle.SceneObject.AddComponent<Image>();
        var bar = track.SceneObject.AddComponent<Scrollbar>(b =>
        {
            b.handleRect = handle;
            b.direction = ScrollbarDirection.BottomToTop;
            // A handle of full size has no room to travel, so turning a drag distance into a value
            // must not divide by that zero.
            b.size = 1f;
        });
        host.Frame();
        Drag(host, new Vector2(10, 150), new Vector2(0, 100));
        // NaN set from code must not stay in the value or reach the handle's anchors.
        bar.Value = float.NaN;
        host.Frame();

        Assert.True(float.IsFinite(bar.Value));
        Assert.True(float.IsFinite(handle.anchorMin.Y) && float.IsFinite(handle.anchorMax.Y));
    }
}
