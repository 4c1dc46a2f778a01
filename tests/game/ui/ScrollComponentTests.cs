/*
 * Checks the sums and the behaviour of the scrolling helpers: ScrollRectAdjust, ScrollableText and
 * ScrollbarAdjust. The static sums are called directly with plain numbers. The parts that depend
 * on time or layout run on a WidgetBench, where a test sets a position or value, lets frames pass
 * and reads the result. Pulled builds the scrolling list shared by the tests for asking for more
 * and for hiding the scrollbar.
 */
using Roadworks.UI.Components;

namespace Roadworks.Game.Tests.UI;

public sealed class ScrollComponentTests
{
    /// <summary>
    /// Content of 1000 in a view of 300 has 700 units of travel: upwards from 0 when it hangs from
    /// the top, downwards from 0 when it stands on the bottom. Content of 200 leaves 100 units
    /// spare, so both ends of the range meet at -50, which centres it.
    /// </summary>
    [Theory]
    [InlineData(300f, 1000f, 0f, 1f, 1f, 0f, 700f)]
    [InlineData(300f, 1000f, 0f, 0f, 0f, -700f, 0f)]
    [InlineData(300f, 200f, 0f, 1f, 1f, -50f, -50f)]
    public void The_content_range_runs_over_its_free_travel_from_its_anchor_and_pivot(float view, float content, float anchorMin,
        float anchorMax, float pivot, float min, float max)
    {
        float free = 0f, anchor = 0f, pivotTerm = 0f;
        ScrollRectAdjust.GetPositionRange(out var range, ref free, ref anchor, ref pivotTerm, view, content, anchorMin, anchorMax, pivot);
        Assert.Equal((min, max), (range.X, range.Y));
    }

    /// <summary>
    /// Ten elements at two a line make five lines. Element 4 is on the third line, which gives 3 /
    /// 5 = 0.6, while element 0 gives 0 and not 1 / 5. An empty list gives 0 instead of dividing by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 2, 0f)]
    [InlineData(9, 10, 2, 1f)]
    [InlineData(4, 10, 2, 0.6f)]
    [InlineData(0, 0, 2, 0f)]
    public void An_element_scrolls_to_its_line(int element, int total, int perLine, float position) =>
        Assert.Equal(position, ScrollRectAdjust.CacualteNormalizedPosition(element, total, perLine), 4);

    [Fact]
    public void Layout_sums_count_elements_that_fit_and_a_narrow_grid_holds_one_a_line()
    {
        // Three elements and two gaps fill the view exactly, 3 * 200 + 2 * 50 = 700, and an exact
        // fit still counts. The size below adds 50 of padding to the same sum.
        Assert.Equal(3, ScrollRectAdjust.GetMaxElementCount(700f, 200f, 50f, 0f));
        Assert.Equal(750f, ScrollRectAdjust.GetMinLayoutSize(3, 200f, 50f, 50f));

        using var bench = new WidgetBench();
        var grid = new SceneObject("Grid", new UiRectangle { sizeDelta = new Vector2(50f, 400f) }).AddComponent<GridLayout>(g =>
        {
            g.spacing = new Vector2(10f, 10f);
            g.padding = new Padding(5f);
        });
        // Of the grid's width of 50, the padding leaves 40, too little for one cell of 100. The
        // grid must still count one cell a line, so three elements take three lines: 300 for
        // cells, 20 for gaps and 10 for padding.
        var size = ScrollRectAdjust.CaculateLayoutSize(3, grid, null, 1, null, 0f, null);
        Assert.True(float.IsFinite(size));
        Assert.Equal(10f + 3 * 100f + 2 * 10f, size);
        Assert.Equal(0f, ScrollRectAdjust.CaculateLayoutSize(3, null, null, 1, null, 0f, null));
        Assert.True(bench.Host.Log.Contains("target layoutGroup is null."));
    }

    /// <summary>A 300-unit window onto 1000 units of content anchored at the top, with the request counted.</summary>
    sealed class Pulled
    {
        public readonly UiRectangle content;
        public readonly ScrollRectAdjust adjust;
        public int requests;

        public Pulled()
        {
            var canvas = new SceneObject("Canvas", new UiRectangle());
            canvas.AddComponent<Canvas>();
            var window = new SceneObject("Window", new UiRectangle { sizeDelta = new Vector2(200f, 300f) });
            window.Transform.SetParent(canvas.Transform, false);
            // The content hangs from the window's top edge, so a position of 0 shows its start and
            // 1000 - 300 = 700 its end. Larger values are past the end.
            content = new UiRectangle { anchorMin = new(0f, 1f), anchorMax = Vector2.One, pivot = new(0.5f, 1f), sizeDelta = new(0f, 1000f) };
            new SceneObject("Content", content).Transform.SetParent(window.Transform, false);
            var view = window.AddComponent<ScrollView>(v =>
            {
                v.content = content;
                v.horizontal = false;
                // Without limits or inertia the view leaves the content where a test puts it, so
                // the time spent past the end is exactly what the test chose.
                v.movementType = ScrollMovement.Unrestricted;
                v.inertia = false;
            });
            adjust = window.AddComponent<ScrollRectAdjust>(a => a.scrollRect = view);
            adjust.requestMoreContensEvent.AddListener(() => requests++);
        }
    }

    /// <summary>
    /// The end is at 700. Being 5 units past it never asks, however long it lasts; 20 units past it
    /// asks after a hold somewhere between 0.4 and 0.6 seconds, and holding for 3 seconds does not
    /// ask again.
    /// </summary>
    [Theory]
    [InlineData(705f, 1.0, 0)]
    [InlineData(720f, 0.4, 0)]
    [InlineData(720f, 0.6, 1)]
    [InlineData(720f, 3.0, 1)]
    public void The_list_asks_for_more_once_when_held_far_enough_past_its_end_for_long_enough(float position, double seconds, int asks)
    {
        using var bench = new WidgetBench();
        var list = new Pulled();
        bench.Host.Frame();
        list.content.anchoredPosition = new Vector2(0f, position);
        bench.Host.RunFor(seconds);
        // Going back to the start and waiting shows that neither a hold cut short nor one already
        // answered leads to a late request.
        list.content.anchoredPosition = Vector2.Zero;
        bench.Host.RunFor(1.0);

        Assert.Equal(asks, list.requests);
    }

    [Fact]
    public void The_scrollbar_stays_four_seconds_after_a_reset_then_fades_over_one_and_stays_hidden()
    {
        using var bench = new WidgetBench();
        var list = new Pulled();
        var bar = new SceneObject("Bar").AddComponent<UiGroup>();
        list.adjust.autoHideScrollbarCanvasGroup = bar;
        bench.Host.Frame();
        list.adjust.ResetAutoHideTimeLeft();

        // At 3.9 seconds the bar is still opaque. At 4.5 it is half way through its one-second
        // fade, hence about 0.5, and at 6.5 it has long reached 0.
        bench.Host.RunFor(3.9);
        Assert.Equal(1f, bar.alpha);
        bench.Host.RunFor(0.6);
        Assert.InRange(bar.alpha, 0.4f, 0.6f);
        bench.Host.RunFor(2.0);
        Assert.Equal(0f, bar.alpha);
    }

    [Fact]
    public void A_scroll_view_that_moves_both_ways_is_logged_and_counts_as_horizontal()
    {
        using var bench = new WidgetBench();
        // A new ScrollView moves both ways unless told otherwise, so no direction can be chosen;
        // the answer falls back to axis 0 with a log line.
        var view = new SceneObject("Both", new UiRectangle()).AddComponent<ScrollView>();
        Assert.Equal(0, ScrollRectAdjust.GetScrollRectDirectionAxis(view));
        Assert.True(bench.Host.Log.Contains("Both-> Unknow scroll Direction "));
    }

    /// <summary>
    /// The 25 letters break after 10 and 20, and the four spaces that indent a continued line do
    /// not count towards the width. Blank lines and trailing spaces are dropped, an empty message
    /// gives no lines, and a width of 0 turns wrapping off.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijklmnopqrstuvwxy", 10, new[] { "abcdefghij", "    klmnopqrst", "    uvwxy" })]
    [InlineData("dig\n\nfill  ", 10, new[] { "dig", "fill" })]
    [InlineData("", 10, new string[0])]
    [InlineData("one two", 0, new[] { "one two" })]
    public void A_log_message_wraps_by_its_character_count(string message, int width, string[] lines) =>
        Assert.Equal(lines.Select(l => "<color=#FFFFFFFF>" + l + "</color>"),
            ScrollableText.Split(message, width, ScrollableText.ColourText(Color.White), "<color={0}>{1}</color>"));

    [Fact]
    public void An_empty_append_adds_a_lone_line_break_and_no_line()
    {
        using var bench = new WidgetBench();
        var text = new SceneObject("Log", new UiRectangle()).AddComponent<Text>();
        var log = text.SceneObject.AddComponent<ScrollableText>(s => s.textCompoment = text);
        bench.Host.Frame();
        log.Append("", new Color(1f, 0f, 0f, 0.5f));
        Assert.Equal("\n", text.text);
        Assert.Empty(log.messages);
        // The alpha is written as the last two hex digits: 0.5 * 255 rounds to 128, which is 80.
        Assert.Equal("#FF000080", ScrollableText.ColourText(new Color(1f, 0f, 0f, 0.5f)));
    }

    /// <summary>
    /// On a bar of 100 a handle of size 0.2 is 20 high and has 80 units of travel, so its offset is
    /// (value - 0.5) * 80, at most 40 either way. A handle of size 1 has no travel and stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.2f, 0f)]
    [InlineData(1f, 0.2f, 40f)]
    [InlineData(0f, 0.2f, -40f)]
    [InlineData(1f, 1f, 0f)]
    public void The_handle_copy_stands_off_the_bar_centre_by_its_value_and_a_full_handle_stays_put(float value, float size, float offset)
    {
        using var bench = new WidgetBench();
        var bar = new SceneObject("Bar", new UiRectangle { sizeDelta = new Vector2(20f, 100f) });
        var handle = new UiRectangle { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero };
        new SceneObject("Handle", handle).AddComponent<Image>();
        handle.SetParent(bar.Transform, false);
        var scrollbar = bar.AddComponent<Scrollbar>(b =>
        {
            b.handleRect = handle;
            b.direction = ScrollbarDirection.BottomToTop;
            b.size = size;
        });
        var adjust = bar.AddComponent<ScrollbarAdjust>(a =>
        {
            a.Reset();
            a.expandScrollBarAreaValue = 3f;
        });
        bench.Host.Frame();
        // The value changes after the first frame, so the copy has to follow a change and not just
        // take its starting place.
        scrollbar.Value = value;
        bench.Host.Frame();

        Assert.Equal(offset, adjust.targetCloneHandle!.anchoredPosition.Y, 3);
        Assert.Equal(100f * size, adjust.targetCloneHandle.Rect.height, 3);
        Assert.Equal(60f, adjust.expandArea!.Rect.width, 3);
        // With a full handle the travel is zero, and turning an offset back into a value must not
        // divide by it.
        Assert.True(float.IsFinite(adjust.OffsetValue(30f)));
    }
}
