/*
 * Keeps one tab's window at the centre of the panel, parks the others to the side, and slides
 * between them. Starting leads through InitTapWindows to ChangeToTap without a slide; a tab button
 * handed to OnTapClick leads to the same method with one. ChangeToTap swaps currentTap, ends
 * slides still running, then starts two through TweenTap, which stay in inTweeningTweens until
 * they complete. PromotMoregamesTap ties a button, a window and a list together, and
 * PromotMoregameTapButton raises its click and shows its state.
 */
namespace Lumeno;

/// <summary>
/// The library's own more-games window: a full-screen panel of tabs, each a button and a window with a list of games.
/// It covers the screen; its template holds a time freezer, so the game's clock stands while it is open.
/// </summary>
public sealed class PromotMoregames : Component, IPromotWidget
{
    public bool destroyToClose = true;
    public Ease hideTweenType = Ease.OutQuad;
    public Ease showTweenType = Ease.OutQuad;
    public float tweenDuration = 0.3f;
    /// <summary>
    /// The three markers supply the parking and resting places through their anchored positions.
    /// Without them a window rests at zero and parks 2000 units to the left or right.
    /// </summary>
    public UiRectangle? leftSideHideTransform;
    public UiRectangle? centerShowTransform;
    public UiRectangle? rightSideHideTransform;
    public List<Tween> inTweeningTweens = [];
    /// <summary>
    /// Unless set beforehand this is a blank tab with index -1 and no window, so the first change
    /// has nothing to slide out.
    /// </summary>
    public PromotMoregamesTap currentTap = new();
    public List<PromotMoregamesTap> taps = [];

    Vector2 leftSideHidePosition => leftSideHideTransform?.anchoredPosition ?? new Vector2(-2000, 0);

    Vector2 centerShowPosition => centerShowTransform?.anchoredPosition ?? Vector2.Zero;

    Vector2 rightSideHidePosition => rightSideHideTransform?.anchoredPosition ?? new Vector2(2000, 0);

    protected override void OnStart() => InitTapWindows();

    /// <summary>
    /// A button preset on currentTap picks the opening tab by lookup in taps; with no preset the
    /// first tab opens.
    /// </summary>
    public void InitTapWindows()
    {
        if (taps.Count == 0)
        {
            PromotDebug.LogError("Error Tap Window Count", SceneObject);
            return;
        }
        if (currentTap.tapButton is not null)
        {
            var found = PromotMoregamesTap.GetTapByButton(taps, currentTap.tapButton);
            if (found is not null) InitTapWindows(found);
        }
        else InitTapWindows(taps[0]);
    }

    /// <summary>
    /// Parks the other windows at the left first, so none of them covers the tab that ChangeToTap
    /// then centres without a slide.
    /// </summary>
    public void InitTapWindows(PromotMoregamesTap tab)
    {
        foreach (var other in taps)
        {
            if (other == tab || other.tapWindow is null) continue;
            other.tapWindow.anchoredPosition = leftSideHidePosition;
            if (other.disactiveInHide) PromotDetailFillItem.SetActive(other.tapWindow.SceneObject, false);
        }
        ChangeToTap(tab, true);
    }

    public void ChangeToTap(PromotMoregamesTap? next, bool withoutTween)
    {
        if (next is null) return;
        // Comes before the same-tab return below, so choosing the current tab again still resizes
        // its list.
        next.CaculateScrollContentSize();
        var previous = currentTap;
        currentTap = next;
        if (next == previous) return;
        foreach (var tab in taps) tab.SetButtonStateView(tab == next);
        // Must precede switching the next window on: a completing slide may switch its window off,
        // and that can be the very window now chosen again.
        FinishWindowTweening();
        if (next.tapWindow is { } window)
        {
            window.SetAsLastSibling();
            PromotDetailFillItem.SetActive(window.SceneObject, true);
        }
        if (withoutTween)
        {
            if (previous.tapWindow is { } old)
            {
                old.anchoredPosition = leftSideHidePosition;
                if (previous.disactiveInHide) PromotDetailFillItem.SetActive(old.SceneObject, false);
            }
            if (next.tapWindow is not null) next.tapWindow.anchoredPosition = centerShowPosition;
            return;
        }
        // Going from index 0 to 2 is forward: the old window leaves to the left and the new one
        // enters from the right. From 2 to 0 both sides swap. A previous index below zero counts
        // as forward.
        var forward = previous.tapIndex < 0 || next.tapIndex >= previous.tapIndex;
        TweenTap(inTweeningTweens, previous, centerShowPosition, forward ? leftSideHidePosition : rightSideHidePosition, tweenDuration, hideTweenType,
            previous.disactiveInHide);
        TweenTap(inTweeningTweens, next, forward ? rightSideHidePosition : leftSideHidePosition, centerShowPosition, tweenDuration, showTweenType, false);
    }

    public void OnTapClick(PromotMoregameTapButton button)
    {
        var tab = PromotMoregamesTap.GetTapByButton(taps, button);
        if (tab is null) PromotDebug.LogError("Cann't Find Target TapWindow", SceneObject);
        else ChangeToTap(tab, false);
    }

    public void Close()
    {
        if (destroyToClose) Objects.Destroy(SceneObject);
        else SceneObject.SetActive(false);
    }

    /// <summary>Sizes the list of every tab to the games it holds.</summary>
    public void CaculateScrollContentSize()
    {
        foreach (var tab in taps) tab.CaculateScrollContentSize();
    }

    /// <summary>Snaps every running slide to its end; each leaves the list as it completes, one that no longer runs is dropped.</summary>
    public void FinishWindowTweening()
    {
        // Walks a copy, because a completing tween runs its callback, which removes it from the
        // list.
        foreach (var tween in inTweeningTweens.ToArray())
            if (tween.IsPlaying) tween.Kill(complete: true);
            else inTweeningTweens.Remove(tween);
    }

    /// <summary>
    /// A tab without a window is skipped. The window is switched off in the completion callback, so
    /// it stays visible on its way out.
    /// </summary>
    public static void TweenTap(List<Tween> tweens, PromotMoregamesTap? tab, Vector2 start, Vector2 end, float duration, Ease ease, bool disactiveInComplete)
    {
        if (tab?.tapWindow is not { } window) return;
        window.anchoredPosition = start;
        // Declared before the assignment so that the callback can name its own tween when it takes
        // it off the list.
        Tween? tween = null;
        tween = Tweening.To(() => window.anchoredPosition, v => window.anchoredPosition = v, end, duration, window).WithEase(ease).InRealTime().WhenDone(() =>
        {
            tweens.Remove(tween!);
            if (disactiveInComplete) PromotDetailFillItem.SetActive(window.SceneObject, false);
        });
        tweens.Add(tween);
    }
}

/// <summary>One tab of the more-games window: its button, its window and the list of games in it.</summary>
[Serializable]
public sealed class PromotMoregamesTap
{
    /// <summary>
    /// Compared between tabs to choose the direction of a slide, so it should follow the order of
    /// the buttons.
    /// </summary>
    public int tapIndex = -1;
    public bool disactiveInHide = true;
    public PromotMoregameTapButton? tapButton;
    public UiRectangle? tapWindow;
    public PromotScrollList? scrollList;

    public void CaculateScrollContentSize()
    {
        if (scrollList.Exists()) scrollList.CaculateScrollContentSize();
    }

    /// <summary>
    /// Gives the first tab holding the button, or null when none does, which OnTapClick logs as an
    /// error.
    /// </summary>
    public static PromotMoregamesTap? GetTapByButton(List<PromotMoregamesTap> taps, PromotMoregameTapButton button) =>
        taps.FirstOrDefault(t => t.tapButton == button);

    public void SetButtonStateView(bool on) => tapButton?.SetButtonStateView(on);
}

/// <summary>A tab button's click, raised with the button.</summary>
[Serializable]
public sealed class PromotMoregameTapButtonEvent : BoundEvent<PromotMoregameTapButton>;

/// <summary>A tab's button, showing an on or off state.</summary>
public sealed class PromotMoregameTapButton : Component
{
    public PromotMoregameTapButtonEvent onClickEvent = new();
    public Image? stateImage;
    public Sprite? onStateSprite;
    public Sprite? offStateSprite;
    public Text? stateLable;
    public Color onStateLableColor = Color.White;
    public Color offStateLableColor = Color.White;

    public void InvokeClickEvent() => onClickEvent.Invoke(this);

    /// <summary>
    /// Image and label are independent and optional; a button lacking one still shows its state
    /// through the other.
    /// </summary>
    public void SetButtonStateView(bool on)
    {
        if (stateImage is not null) stateImage.sprite = on ? onStateSprite : offStateSprite;
        if (stateLable is not null) stateLable.color = on ? onStateLableColor : offStateLableColor;
    }
}
