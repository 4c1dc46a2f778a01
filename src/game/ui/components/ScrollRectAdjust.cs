namespace Roadworks.UI.Components;

/// <summary>
/// Watches a scroll view: asks for more content when the player keeps it pulled past its far end, and fades its
/// scrollbar out after a few idle seconds.
/// </summary>
public sealed partial class ScrollRectAdjust : Component
{
    public ScrollView? scrollRect;
    public UiRectangle? scrollRectRectTransform;
    public UiRectangle? contentRectTransform;

    /// <summary>The request was raised for the current pull.</summary>
    public bool hasSendEvent;

    public BoundEvent requestMoreContensEvent = new();
    public bool inOutRangeState;

    /// <summary>Seconds a pull must last.</summary>
    public float minOutRangeDuration = 0.5f;
    public float currentOutRangeRangeTime;

    /// <summary>How far past the end counts as a pull.</summary>
    public float minOutRangeOffset = 10f;

    public Vector2 scrollRectSize, contentSize, contentSizeOffset;
    public Vector2 contentHorizontalPositionRange, contentVerticalPositionRange;
    public Vector2 currentContentPosition, anchorPositionOffset, pivotPositionOffset;

    /// <summary>Seconds of the scrollbar's fade.</summary>
    public float autoHideFadeTime = 1f;

    /// <summary>Seconds the scrollbar stays after a reset, the fade included.</summary>
    public float autoHideScrollInterval = 5f;
    public float autoHideScrollIntervalTimeLeft;
    public UiGroup? autoHideScrollbarCanvasGroup;

    protected override void OnCreate()
    {
        if (!scrollRect.Exists() || !contentRectTransform.Exists()) GetItems();
    }

    /// <summary>The editor's reset, also run when the component is added there.</summary>
    public void Reset() => GetItems();

    /// <summary>Finds the scroll view on the object, with its rectangle and its content.</summary>
    [InspectorCommand]
    public void GetItems()
    {
        if (!scrollRect.Exists()) scrollRect = GetComponent<ScrollView>();
        if (!scrollRect.Exists()) return;
        scrollRectRectTransform = scrollRect.Transform as UiRectangle;
        contentRectTransform = scrollRect.content;
    }

    protected override void OnFrame()
    {
        CheckAutoHideScrollBar();
        if (!scrollRect.Exists()) return;
        if (contentRectTransform is { } content) currentContentPosition = content.anchoredPosition;
        inOutRangeState = CheckOutRange();
        if (inOutRangeState)
        {
            currentOutRangeRangeTime += Clock.UnscaledDeltaTime;
            if (!hasSendEvent && currentOutRangeRangeTime > minOutRangeDuration) InvokeRequestMoreContensEvent();
        }
        else
        {
            currentOutRangeRangeTime = 0f;
            hasSendEvent = false;
        }
    }

    public void ResetAutoHideTimeLeft() => autoHideScrollIntervalTimeLeft = autoHideScrollInterval;

    public void InvokeRequestMoreContensEvent()
    {
        hasSendEvent = true;
        requestMoreContensEvent.Invoke();
    }

    /// <summary>Whether the content is pulled past its far end: left past its right end, or up past its bottom.</summary>
    public bool CheckOutRange()
    {
        if (!scrollRect.Exists() || scrollRectRectTransform is not { } view || contentRectTransform is not { } content)
        {
            Log.Error(Name + " watches no scroll view with content -> " + Clock.RealtimeSinceStartup);
            Enabled = false;
            return false;
        }
        scrollRectSize = view.Rect.Size;
        contentSize = content.Rect.Size;
        contentSizeOffset = contentSize - scrollRectSize;
        currentContentPosition = content.anchoredPosition;
        var pulled = false;
        if (scrollRect.horizontal)
        {
            pulled |= CheckAnchorPositionRange(out contentHorizontalPositionRange, ref contentSizeOffset.X, ref anchorPositionOffset.X,
                ref pivotPositionOffset.X, currentContentPosition.X, minOutRangeOffset, true, scrollRectSize.X, contentSize.X,
                content.anchorMin.X, content.anchorMax.X, content.pivot.X);
        }
        if (scrollRect.vertical)
        {
            pulled |= CheckAnchorPositionRange(out contentVerticalPositionRange, ref contentSizeOffset.Y, ref anchorPositionOffset.Y,
                ref pivotPositionOffset.Y, currentContentPosition.Y, minOutRangeOffset, false, scrollRectSize.Y, contentSize.Y,
                content.anchorMin.Y, content.anchorMax.Y, content.pivot.Y);
        }
        return pulled;
    }

    /// <summary>Holds the scrollbar, then fades it over the last second of the interval; 0 stays until the next reset.</summary>
    public void CheckAutoHideScrollBar()
    {
        if (!autoHideScrollbarCanvasGroup.Exists() || autoHideScrollIntervalTimeLeft <= 0f) return;
        autoHideScrollIntervalTimeLeft -= Clock.UnscaledDeltaTime;
        var left = autoHideScrollIntervalTimeLeft;
        autoHideScrollbarCanvasGroup.alpha = left > autoHideFadeTime ? 1f
            : autoHideFadeTime <= 0f ? 0f
            : MathF.Max(0f, left / autoHideFadeTime);
    }
}
