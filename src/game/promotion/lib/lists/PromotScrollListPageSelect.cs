/*
 * Holds a current page and moves the scroll content to that page's position, pageOffset times the
 * page index. OnFrame drives it: it refreshes the page count from the list, then either derives
 * the page from a running drag or moves the content one step toward its page. OnDrag records where
 * a drag began, and OnDragEnd releases it and may add a quick step. Positions go through nowValue,
 * which is measured from the content's place at Init, so Init has to run before any is read.
 */
using System.Globalization;

namespace Lumeno;

/// <summary>
/// Turns a promotion list into a paged carousel: after a drag the content snaps to a whole page, a short quick drag steps
/// one page, and the content glides to the selected page on unscaled time, so paging works while the game is frozen.
/// </summary>
public sealed class PromotScrollListPageSelect : Component, IDragReceiver
{
    public BoundEvent pageChangeEvent = new();
    public PromotScrollList? scrollList;
    ScrollView? _scrollRect;
    public int pageElementCount = 1;
    int _nowPage;
    int _maxPage = 5;
    /// <summary>
    /// Movement of the content from one page to the next, with sign: at -300, page 2 lies at -600.
    /// </summary>
    public float pageOffset = 100;
    public bool dragging;
    bool _inSnapingPosition;
    /// <summary>
    /// Above zero it selects a constant speed at which one page takes this many seconds; otherwise
    /// the glide is damped by smoothTime.
    /// </summary>
    public float forceLinerMoveTime = -1;
    public float smoothTime = 0.2f;
    public float velocity;
    public float moveOffset;
    public int moveOffsetPageDirection = 1;
    public int moveOffsetValueDirection = 1;
    public float oldPagePosition;
    public float quickPageStepDuration = 0.25f;
    public float quickPageStepMinOffset = 30;
    public float nowPointDownTime;
    public int oldPage;
    public bool inited;
    public float initOffset;
    public float oldValue;
    public float tempTargetValue;
    float _nowValue;

    public ScrollView? scrollRect
    {
        get
        {
            // The list's scroll view overrides an assigned one, so the setter has a lasting effect
            // only without a scrollList.
            if (scrollList is not null && scrollList.scrollRect != _scrollRect) _scrollRect = scrollList.scrollRect;
            return _scrollRect;
        }
        set => _scrollRect = value;
    }

    public bool inSnapingPosition => _inSnapingPosition;

    /// <summary>
    /// Assigning raises pageChangeEvent even if the page is unchanged, which happens per frame
    /// during a drag. The setter does not clamp; SetAndClampNowPageIndex does.
    /// </summary>
    public int nowPage
    {
        get => _nowPage;
        set
        {
            _nowPage = value;
            pageChangeEvent.Invoke();
        }
    }

    public int maxPage
    {
        get => _maxPage;
        set
        {
            if (value == _maxPage) return;
            _maxPage = Math.Max(1, value);
            // Clamps the current page again, since it may lie beyond a reduced count.
            SetAndClampNowPageIndex(nowPage, false);
        }
    }

    public float nowValue
    {
        get
        {
            Init();
            _nowValue = GetValue(scrollRect?.content?.anchoredPosition ?? Vector2.Zero, scrollRect) - initOffset;
            return _nowValue;
        }
        set
        {
            Init();
            _nowValue = value;
            if (scrollRect?.content is { } content) content.anchoredPosition = SetValue(content.anchoredPosition, scrollRect, initOffset + value);
        }
    }

    protected override void OnStart() => Init();

    void Init()
    {
        if (inited) return;
        // Set before the work below, because nowValue calls Init again and would otherwise recurse
        // without end.
        inited = true;
        if (scrollRect is { } view)
        {
            // Inertia and the elastic pull would move the content on their own, against the glide,
            // so both are turned off and the setting is logged.
            if (view.inertia)
            {
                view.inertia = false;
                Log.Error(view.SceneObject.Name + "->  ScrollRect.inertia should be false " + Clock.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture));
            }
            if (view.movementType == ScrollMovement.Elastic)
            {
                view.movementType = ScrollMovement.Unrestricted;
                Log.Error(view.SceneObject.Name + "->  ScrollRect.movementType can't be Elastic " + Clock.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture));
            }
            // Must be read before nowValue is written, since the write adds it back to the
            // content's position.
            initOffset = GetValue(view.content?.anchoredPosition ?? Vector2.Zero, view);
        }
        nowValue = 0;
        pageChangeEvent.Invoke();
        CheckAndSetMaxPage();
    }

    public void SetAndClampNowPageIndex(int page) => SetAndClampNowPageIndex(page, false);

    /// <summary>
    /// Without a tween the content jumps to the page at once; otherwise OnFrame glides there over
    /// the next frames.
    /// </summary>
    public void SetAndClampNowPageIndex(int page, bool withoutTween)
    {
        nowPage = Math.Clamp(page, 0, Math.Max(0, maxPage - 1));
        if (withoutTween) FixToPagePosition();
    }

    public void PageStep(int step) => PageStep(step, false);

    public void PageStep(int step, bool withoutTween) => SetAndClampNowPageIndex(nowPage + step, withoutTween);

    /// <summary>
    /// Rounds up: 7 records at 3 per page give 6 / 3 + 1 = 3 pages, and 6 records give 2.
    /// </summary>
    public void SetMaxPage(int total) => maxPage = (total - 1) / Math.Max(1, pageElementCount) + 1;

    public void SetMaxPage(int total, int perPage)
    {
        pageElementCount = Math.Max(1, perPage);
        var count = (total - 1) / pageElementCount + 1;
        if (count == _maxPage) return;
        _maxPage = Math.Max(1, count);
        SetAndClampNowPageIndex(nowPage, false);
    }

    [InspectorCommand]
    public void CheckAndSetMaxPage()
    {
        // With a scroll view but no list there is nothing to count, so a page count set by a
        // caller is kept.
        if (scrollList is null && scrollRect is not null) return;
        SetMaxPage(scrollList?.infos.Count ?? 0);
    }

    public void FixToPagePosition() => nowValue = pageOffset * nowPage;

    [InspectorCommand]
    public void TriggerPageChangeEvent() => pageChangeEvent.Invoke();

    public float NowPageValue() => pageOffset * nowPage;

    public float PageValue(int k) => pageOffset * k;

    public int GetElementPageIndex(int index) => index / Math.Max(1, pageElementCount);

    /// <summary>
    /// Rounds to the nearest page, with halves going to the even number: at an offset of 100, a
    /// move of 50 gives 0 and one of 150 gives 2. The zero check avoids dividing by zero.
    /// </summary>
    public int GetPageOffset(float movement) => pageOffset == 0 ? 0 : (int)MathF.Round(movement / pageOffset, MidpointRounding.ToEven);

    public float GetMoveOffset() => nowValue - oldPagePosition;

    public static float GetNearstTargetValue(float current, float target) => target;

    protected override void OnFrame()
    {
        CheckAndSetMaxPage();
        if (dragging)
        {
            nowPointDownTime += Clock.UnscaledDeltaTime;
            moveOffset = nowValue - oldPagePosition;
            // Counts from the page at the drag's start, not the current one, so the movement is
            // not added again each frame.
            SetAndClampNowPageIndex(oldPage + moveOffsetPageDirection * GetPageOffset(moveOffset));
            nowValue = oldValue + moveOffset * moveOffsetValueDirection;
            _inSnapingPosition = true;
            return;
        }
        var target = NowPageValue();
        var current = nowValue;
        if (current == target)
        {
            _inSnapingPosition = false;
            return;
        }
        float next;
        if (forceLinerMoveTime > 0)
        {
            // At an offset of 100, a time of 0.2 and a frame of 0.016 seconds, the step is 8
            // units. A remainder no longer than a step is closed by taking the target itself.
            var step = MathF.Abs(pageOffset) / forceLinerMoveTime * Clock.UnscaledDeltaTime;
            next = MathF.Abs(target - current) <= step ? target : current + MathF.Sign(target - current) * step;
        }
        else if (MathF.Abs(target - current) > 0.1f) next = SmoothDamp(current, target, ref velocity, smoothTime, Clock.UnscaledDeltaTime);
        else next = target;
        nowValue = next;
        _inSnapingPosition = true;
    }

    /// <summary>A critically damped step toward the target, as a spring that never overshoots.</summary>
    static float SmoothDamp(float current, float target, ref float speed, float time, float delta)
    {
        time = MathF.Max(0.0001f, time);
        var omega = 2f / time;
        var x = omega * delta;
        // Approximates e to the power -x, the decay of the spring over this frame.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * delta;
        speed = (speed - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // True when the result has reached or passed the target from either side; it then stops
        // there with no speed left.
        if (target - current > 0 == result > target)
        {
            result = target;
            speed = 0;
        }
        return result;
    }

    public void OnDrag(Pointer pointer)
    {
        // Later calls in the same drag are ignored, so the starting page and position stay those
        // of the first.
        if (dragging) return;
        Init();
        oldValue = oldPagePosition = nowValue;
        oldPage = nowPage;
        nowPointDownTime = 0;
        dragging = true;
    }

    public void OnDragEnd(Pointer pointer)
    {
        dragging = false;
        moveOffset = nowValue - oldPagePosition;
        // A short flick moves too little to round to another page. At an offset of -300, a move of
        // -40 within 0.1 seconds rounds to 0 pages, but the product is positive, so it steps one
        // page forward.
        if (oldPage == nowPage && nowPointDownTime < quickPageStepDuration && MathF.Abs(moveOffset) >= quickPageStepMinOffset)
            PageStep(pageOffset * moveOffset * moveOffsetPageDirection > 0 ? 1 : -1);
        moveOffset = 0;
        oldValue = pageOffset * nowPage;
    }

    /// <summary>
    /// Reads the coordinate along the scrolling axis. Exactly one direction must be enabled;
    /// otherwise an error is logged and the result is 0, and SetValue likewise returns its vector
    /// unchanged.
    /// </summary>
    public static float GetValue(Vector2 vector, ScrollView? view)
    {
        if (view is null) return 0;
        if (view.horizontal == view.vertical)
        {
            Log.Error(view.SceneObject.Name + "->  Error Scroll Direction Config! ->" + Clock.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture));
            return 0;
        }
        return view.horizontal ? vector.X : vector.Y;
    }

    public static Vector2 SetValue(Vector2 vector, ScrollView? view, float value)
    {
        if (view is null) return vector;
        if (view.horizontal == view.vertical)
        {
            Log.Error(view.SceneObject.Name + "->  Error Scroll Direction Config! ->" + Clock.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture));
            return vector;
        }
        return view.horizontal ? vector with { X = value } : vector with { Y = value };
    }
}
