/*
 * Checks the paged carousel: the page count, the glide to a chosen page, the row of dots and the
 * automatic steps while nobody touches the screen. The tests need no server, only a headless host
 * whose time moves by frames. Carousel builds a scroll view, its content and the pager that moves
 * that content; the dots and the automatic stepper are then pointed at the same pager, which holds
 * the current page for them.
 */
using Lumeno;
using Roadworks.Content;
using Roadworks.Platform.Hosting;
using Roadworks.UI.Components;

namespace Roadworks.Promotion.Tests;

public sealed class PagingTests
{
    static HeadlessHost Host()
    {
        var host = new HeadlessHost(engine =>
        {
            ContentCatalog.Install(engine);
            engine.Scenes.Define("Empty", _ => new SceneObject("EmptyMarker"));
        }, resetStatics: [typeof(LumenoManagers).Assembly]);
        host.Start("Empty");
        return host;
    }

    /// <summary>A horizontal list whose content is the paged panel.</summary>
    static (PromotScrollListPageSelect select, UiRectangle content) Carousel()
    {
        var view = new SceneObject("View", new UiRectangle()).AddComponent<ScrollView>(v =>
        {
            v.horizontal = true;
            v.vertical = false;
            // Without inertia or movement limits the view adds no motion of its own, so the
            // positions read by the tests come from the pager alone.
            v.inertia = false;
            v.movementType = ScrollMovement.Unrestricted;
        });
        var content = new SceneObject("Content", new UiRectangle());
        content.Transform.SetParent(view.Transform, false);
        view.content = (UiRectangle)content.Transform;
        var select = new SceneObject("Pager").AddComponent<PromotScrollListPageSelect>(s => s.scrollRect = view);
        return (select, view.content);
    }

    /// <summary>
    /// Pages are rounded up, so 7 records at 3 a page make 3. No records still make one page, which
    /// leaves page 0 a valid index.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 3)]
    [InlineData(6, 3, 2)]
    [InlineData(0, 3, 1)]
    [InlineData(1, 1, 1)]
    public void Records_make_whole_pages(int records, int perPage, int pages)
    {
        using var host = Host();
        var (select, _) = Carousel();
        select.SetMaxPage(records, perPage);
        Assert.Equal(pages, select.maxPage);
    }

    [Fact]
    public void A_page_is_clamped_the_event_always_raised_and_the_glide_stops_exactly_on_it()
    {
        using var host = Host();
        var (select, content) = Carousel();
        select.forceLinerMoveTime = 0.5f;
        select.pageOffset = -100f;
        host.Frame();
        select.SetMaxPage(3, 1);
        var raised = 0;
        select.pageChangeEvent.AddListener(() => raised++);
        // Three pages have the indexes 0 to 2, so 99 becomes 2 and, further down, -4 becomes 0.
        // The event is counted for each call, clamped or not.
        select.SetAndClampNowPageIndex(99);
        Assert.Equal((2, 1), (select.nowPage, raised));
        select.SetAndClampNowPageIndex(-4);
        select.SetAndClampNowPageIndex(1);
        Assert.Equal((1, 3), (select.nowPage, raised));
        // Fifteen frames are half of the half-second glide, so the content is half way to page 1,
        // which lies at 1 * -100.
        host.Frames(15);
        Assert.Equal(-50f, content.anchoredPosition.X, 1f);
        // Runs well past the end of the glide. The position is then compared without tolerance, so
        // it must be set to the target and not left wherever the last frame took it.
        host.Frames(30);
        Assert.Equal(-100f, content.anchoredPosition.X);
        Assert.False(select.inSnapingPosition);
        // The nearest page wins, and the exact middle stays with the earlier one: -50 is half a
        // page and gives 0, -60 gives 1.
        Assert.Equal(0, select.GetPageOffset(-50f));
        Assert.Equal(1, select.GetPageOffset(-60f));
    }

    [Fact]
    public void Five_dots_in_a_centred_row_sit_either_side_of_the_middle_with_one_lit()
    {
        using var host = Host();
        var (select, _) = Carousel();
        select.SetMaxPage(5, 1);
        var lit = new Sprite(new Texture(4, 4));
        var dark = new Sprite(new Texture(4, 4));
        var row = new SceneObject("Dots", new UiRectangle()).AddComponent<PromotScrollListPagePoint>(p =>
        {
            p.scrollPageSelect = select;
            p.spriteOn = lit;
            p.spriteOff = dark;
        });
        host.Frame();
        select.SetAndClampNowPageIndex(3);
        row.FreshPointIndex();
        var xs = row.pointList.Select(d => ((UiRectangle)d.Transform).anchoredPosition.X).ToArray();
        // The dots are 50 apart around the middle one: dot i sits at (i - 2) * 50, from -100 to
        // 100.
        Assert.Equal(new[] { -100f, -50f, 0f, 50f, 100f }, xs);
        Assert.Equal(new[] { false, false, false, true, false }, row.pointList.Select(d => d.sprite == lit).ToArray());
    }

    /// <summary>
    /// Both begin on page 0, so the first step shows 1. Restart goes from 2 to 0, while Yoyo turns
    /// back through 1; neither shows an end page twice in a row.
    /// </summary>
    [Theory]
    [InlineData(EmptyTouchAutoActionDeal.LoopType.Restart, new[] { 1, 2, 0, 1, 2, 0 })]
    [InlineData(EmptyTouchAutoActionDeal.LoopType.Yoyo, new[] { 1, 2, 1, 0, 1, 2 })]
    public void Untouched_pages_step_along_and_turn_or_go_round_at_the_ends(EmptyTouchAutoActionDeal.LoopType loop, int[] pages)
    {
        using var host = Host();
        var (select, _) = Carousel();
        select.SetMaxPage(3, 1);
        var auto = new SceneObject("Auto").AddComponent<EmptyTouchAutoActionDeal>(a =>
        {
            a.pageSelect = select;
            a.moveLoopType = loop;
        });
        var seen = new List<int>();
        auto.addtionActionAfterAutoAction.AddListener(() => seen.Add(select.nowPage));
        // The first step comes after 2 seconds and five more follow a second apart, the sixth at
        // 7. The extra half second lets it land but stops short of a seventh at 8.
        host.RunFor(2.0 + 5 * 1.0 + 0.5);
        Assert.Equal(pages, seen);
    }

    [Fact]
    public void A_held_touch_holds_the_steps_and_the_first_comes_two_seconds_after_release()
    {
        using var host = Host();
        var (select, _) = Carousel();
        select.SetMaxPage(3, 1);
        var auto = new SceneObject("Auto").AddComponent<EmptyTouchAutoActionDeal>(a => a.pageSelect = select);
        var steps = new List<double>();
        auto.addtionActionAfterAutoAction.AddListener(() => steps.Add(host.Now));
        host.Engine.Input.QueueMouseButton(0, true, new Vector2(5, 5));
        // Ten seconds are far beyond the two-second wait, so only the held button can explain that
        // no step came.
        host.RunFor(10);
        Assert.Empty(steps);
        host.Engine.Input.QueueMouseButton(0, false, new Vector2(5, 5));
        var released = host.Now;
        // Steps fall about 2, 3 and 4 seconds after the release, so 4.2 seconds hold three.
        host.RunFor(4.2);
        Assert.Equal(3, steps.Count);
        // Measured from the release and not from the press; the margins allow for whole frames.
        Assert.InRange(steps[0] - released, 1.95, 2.1);
        Assert.InRange(steps[1] - steps[0], 0.95, 1.05);
    }
}
