/*
 * Counts down each frame while no touch is held, and performs one automatic step when the wait
 * drops below zero. A step moves the page selector, then the scroll content, then raises the
 * event, whichever of the two targets are set. Both movements share moveDirection, which a Yoyo
 * turn reverses. The scroll range and axis are worked out at the first scroll step and kept,
 * unless told to recalculate.
 */
using System.Globalization;
using Lumeno;

namespace Roadworks.UI.Components;

/// <summary>
/// Moves content on by itself while nobody touches the screen: steps a promotion list's page selector and/or scrolls a
/// list by one element, bouncing or going round at the ends, and raises an event after each step. Any touch restarts
/// the wait.
/// </summary>
public sealed class EmptyTouchAutoActionDeal : Component
{
    /// <summary>What a step does at an end.</summary>
    public enum LoopType
    {
        Restart = 0,
        Yoyo = 1,
    }

    public Text? testInfo;
    public bool ignoreTimeScale = true;
    public float detectTouchDelay;
    public float detectTouchDelayLeft;
    public float actionIntervalAfterPointUp = 2;
    public float actionIntervalAfterPreAction = 1;
    public float nextActionTimeLeft = -1;
    /// <summary>
    /// Raised after each automatic step, even when neither a page selector nor a scroll view is
    /// set.
    /// </summary>
    public BoundEvent addtionActionAfterAutoAction = new();
    public int moveDirection = 1;
    public LoopType moveLoopType = LoopType.Restart;
    public PromotScrollListPageSelect? pageSelect;
    public ScrollView? scrollRect;
    public int elementOffset = 100;
    public float scrollContentTweenDuration = 0.5f;
    /// <summary>
    /// When set, the range is measured before each scroll step, which matters if the content or
    /// view changes size at run time.
    /// </summary>
    public bool alwayCaculatePositionRange;
    [ReadOnly] public int scrollAxis;
    /// <summary>
    /// X is the lower and Y the upper limit of the content's anchored position along scrollAxis;
    /// zero counts as not yet measured.
    /// </summary>
    [ReadOnly] public Vector2 contentPositionRange;
    public Tween? preTweener;

    /// <summary>The frame time it counts by: real time when it ignores the time scale.</summary>
    public float deltaTime => ignoreTimeScale ? Clock.UnscaledDeltaTime : Clock.DeltaTime;

    /// <summary>Touches on a device; in the editor and on a desktop, 1 for the left or right button held and 2 for both.</summary>
    public static int currentScreenTouchCount
    {
        get
        {
            var input = Engine.Current.Input;
            if (!Device.IsEditor && !Device.IsDesktopLike) return input.Touches.Count;
            return (input.GetMouseButton(0) ? 1 : 0) + (input.GetMouseButton(1) ? 1 : 0);
        }
    }

    /// <summary>
    /// The wait after start or a touch; a post-touch interval of zero or less falls back to the
    /// interval between steps.
    /// </summary>
    float FirstWait => actionIntervalAfterPointUp > 0 ? actionIntervalAfterPointUp : actionIntervalAfterPreAction;

    protected override void OnStart()
    {
        detectTouchDelayLeft = detectTouchDelay;
        nextActionTimeLeft = FirstWait;
    }

    /// <summary>The editor's reset, also run when the component is added there.</summary>
    public void Reset() => CheckPageSelectOrScrollItemInfo();

    protected override void OnFrame()
    {
        CheckTimeValues();
        FreshTestInfo();
    }

    public void CheckTimeValues()
    {
        if (detectTouchDelayLeft > 0) detectTouchDelayLeft -= deltaTime;
        if (currentScreenTouchCount == 0)
        {
            nextActionTimeLeft -= deltaTime;
            if (nextActionTimeLeft < 0) TriggerAutoAction();
        }
        else nextActionTimeLeft = FirstWait;
    }

    public void FreshTestInfo()
    {
        if (testInfo is null) return;
        testInfo.text = string.Format(CultureInfo.InvariantCulture,
            "{0} -> TouchDelay {1} -> DelayLeft {2:f1} -> AfterPointUp {3}\n-> actionInterval {4} -> nextTimeLeft {5:f1}, Count1 {6}",
            SceneObject.Name, detectTouchDelay, detectTouchDelayLeft, actionIntervalAfterPointUp, actionIntervalAfterPreAction, nextActionTimeLeft,
            currentScreenTouchCount);
    }

    public void TriggerAutoAction()
    {
        // Must be set before the scroll step, which caps its tween's duration by this value.
        nextActionTimeLeft = actionIntervalAfterPreAction;
        CheckTriggePageStepAction();
        CheckTriggerScrollRectScrollContent();
        addtionActionAfterAutoAction.Invoke();
    }

    public void CheckTriggePageStepAction()
    {
        if (pageSelect is null) return;
        var page = pageSelect.nowPage;
        // With 5 pages the ends are page 4 going forward and page 0 going back. Restart then jumps
        // from 4 to 0, or from 0 to 4; Yoyo reverses and steps to 3 or 1.
        var atEnd = (moveDirection > 0 && page >= pageSelect.maxPage - 1) || (moveDirection < 0 && page <= 0);
        if (!atEnd) pageSelect.PageStep(moveDirection);
        else if (moveLoopType == LoopType.Yoyo)
        {
            moveDirection = -moveDirection;
            pageSelect.PageStep(moveDirection);
        }
        else pageSelect.SetAndClampNowPageIndex(page != 0 ? 0 : pageSelect.maxPage - 1);
    }

    public void CheckTriggerScrollRectScrollContent()
    {
        if (scrollRect?.content is not { } content) return;
        if (alwayCaculatePositionRange || contentPositionRange == Vector2.Zero) CaculateScrollRectContentPositionRange();
        // Completing the old tween puts the content on its target first, so the next step is
        // measured from a whole position and not from halfway.
        if (preTweener is { IsPlaying: true }) preTweener.Kill(complete: true);
        preTweener = null;
        var p = ScrollRectAdjust.GetVectorAxisValue(scrollAxis, content.anchoredPosition);
        var (min, max) = (contentPositionRange.X, contentPositionRange.Y);
        float target;
        // For a range of -300 to 0 and an offset of 100, content at 0 moving by +1 is at its end:
        // Yoyo turns round and targets -100, while Restart targets -300. At -300 moving by -1,
        // Restart targets 0.
        if ((moveDirection < 0 && p <= min) || (moveDirection > 0 && p >= max))
        {
            if (moveLoopType == LoopType.Yoyo)
            {
                moveDirection = -moveDirection;
                target = p + elementOffset * moveDirection;
            }
            else target = p <= min ? max : min;
        }
        else target = p + moveDirection * elementOffset;
        // Shortens a last step that would overshoot, such as -50 + 100 to 0; ordering the limits
        // keeps Clamp from throwing if they are reversed.
        target = Math.Clamp(target, MathF.Min(min, max), MathF.Max(min, max));
        // Never longer than the wait before the next step: with a tween time of 0.5 and an
        // interval of 0.3, it lasts 0.3.
        var duration = MathF.Max(0f, MathF.Min(scrollContentTweenDuration, nextActionTimeLeft));
        // Copied to a local so that a running tween keeps its axis even if scrollAxis is changed
        // meanwhile.
        var axis = scrollAxis;
        // Only the scrolling axis is written, so the other coordinate stays as it is; the tween
        // follows the same clock choice as the countdown.
        preTweener = Tweening.To(() => ScrollRectAdjust.GetVectorAxisValue(axis, content.anchoredPosition),
            v => content.anchoredPosition = axis == 0 ? content.anchoredPosition with { X = v } : content.anchoredPosition with { Y = v },
            target, duration, content).InRealTime(ignoreTimeScale);
    }

    public void CaculateScrollRectContentPositionRange()
    {
        // Without content or a view rectangle, the previous axis and range stay in place.
        if (scrollRect?.content is null || scrollRect.Transform is not UiRectangle view) return;
        scrollAxis = ScrollRectAdjust.GetScrollRectDirectionAxis(scrollRect);
        ScrollRectAdjust.GetPositionRange(out contentPositionRange, view, scrollRect.content, scrollAxis);
    }

    /// <summary>Finds the page selector or scroll view below it, and the distance of one element of the list's layout.</summary>
    [InspectorCommand]
    public void CheckPageSelectOrScrollItemInfo()
    {
        pageSelect = GetComponentInChildren<PromotScrollListPageSelect>(true);
        // A page selector takes precedence: the scroll view and element distance are then left as
        // they were.
        if (pageSelect is not null) return;
        scrollRect = GetComponentInChildren<ScrollView>(true);
        if (scrollRect?.content is not { } content) return;
        scrollAxis = ScrollRectAdjust.GetScrollRectDirectionAxis(scrollRect);
        if (content.SceneObject.GetComponent<GridLayout>() is { } grid)
            elementOffset = (int)ScrollRectAdjust.GetVectorAxisValue(scrollAxis, grid.cellSize + grid.spacing);
        else if (content.Transform.ChildCount > 0 && content.Transform.GetChild(0) is UiRectangle first)
        {
            var spacing = content.SceneObject.GetComponent<LineLayout>()?.spacing ?? 0f;
            var element = first.SceneObject.GetComponent<LayoutElement>();
            // A layout element's minimum size is preferred to the first child's actual size. With
            // no grid and no rectangle as first child, elementOffset keeps its value.
            var size = element is not null ? ScrollRectAdjust.GetElementSizeValue(scrollAxis, element) : ScrollRectAdjust.GetVectorAxisValue(scrollAxis, first.Size);
            elementOffset = (int)(spacing + size);
        }
    }
}
