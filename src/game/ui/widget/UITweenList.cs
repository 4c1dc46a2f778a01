namespace Tandor.Widget;

/// <summary>Plays groups of tweens one after another with a fixed stagger; rows fly in one by one and leave in reverse.</summary>
public sealed class UITweenList : Component
{
    /// <summary>Tweens started together, after an extra delay that also shifts every later element.</summary>
    [Serializable]
    public sealed class TweenElement
    {
        public float delayTime;
        public List<UITween> items = [];

        /// <summary>True when some tween of the element is on an object that is active in the scene.</summary>
        public bool CheckIfActiveItems() => items.Exists(t => t.Exists() && t.SceneObject.ActiveSelf && t.SceneObject.ActiveInHierarchy);
    }

    public delegate void TweenEventMethod(List<UITween> tweens, bool ingorePreState);

    public delegate void TweenStateMethod(List<UITween> tweens);

    public bool isAutoPlay;

    /// <summary>An element with no tween on an active object is skipped and takes no place in the stagger.</summary>
    public bool ignoreInactiveItemDelay = true;

    public bool ignoreTimeScale = true;
    public float showInterval = 0.3f;
    public float hideInterval = 0.3f;
    public bool hideElemntWithReverOrder = true;
    public List<TweenElement> elementList = [];
    public List<TweenElement> elementHideList = [];
    public bool delayToShow, delayToHide;
    public float delayLeft = -1f;

    static readonly TweenEventMethod Show = UITween.ShowTween;
    static readonly TweenEventMethod Hide = UITween.HideTween;
    static readonly TweenStateMethod JumpToShowStart = UITween.SetTweenShow;
    static readonly TweenStateMethod JumpToTarget = UITween.SetTweenTarget;

    protected override void OnStart()
    {
        if (isAutoPlay) ShowTweens();
    }

    protected override void OnFrame()
    {
        if (!delayToShow && !delayToHide) return;
        delayLeft -= Clock.UnscaledDeltaTime;
        if (delayLeft > 0f) return;
        delayLeft = -1f;
        if (delayToShow)
        {
            delayToShow = false;
            ShowTweens();
        }
        else
        {
            delayToHide = false;
            HideTweens();
        }
    }

    /// <summary>Jumps every tween to its show start, then shows the elements staggered; gives the stagger time.</summary>
    public float ShowTweens()
    {
        SetTweensInitShow();
        return Stagger(elementList, showInterval, Show);
    }

    public float HideTweens()
    {
        RebuildHideOrder();
        return Stagger(elementHideList, hideInterval, Hide);
    }

    public void StartShowTweens() => ShowTweens();

    public void StartHideTweens() => HideTweens();

    public void ShowTweens(float delay)
    {
        delayLeft = delay;
        delayToShow = true;
        delayToHide = false;
    }

    public void HideTweens(float delay)
    {
        delayLeft = delay;
        delayToHide = true;
        delayToShow = false;
    }

    public void SetTweensInitShow()
    {
        foreach (var e in elementList) JumpToShowStart(e.items);
    }

    public void SetTweenInitHide()
    {
        RebuildHideOrder();
        foreach (var e in elementHideList) JumpToTarget(e.items);
    }

    void RebuildHideOrder()
    {
        if (!hideElemntWithReverOrder) return;
        elementHideList = [.. elementList];
        elementHideList.Reverse();
    }

    /// <summary>Element k of those started begins at step × k plus the delays of the started elements up to it.</summary>
    float Stagger(List<TweenElement> elements, float interval, TweenEventMethod play)
    {
        var step = MathF.Max(interval, 0f);
        var started = 0;
        var delays = 0f;
        foreach (var element in elements)
        {
            if (ignoreInactiveItemDelay && !element.CheckIfActiveItems()) continue;
            delays += element.delayTime;
            var at = step * started + delays;
            started++;
            var items = element.items;
            if (at > 0f) Tweening.DelayedCall(at, () => play(items, true), ignoreTimeScale);
            else play(items, true);
        }
        return delays + step * started;
    }
}
