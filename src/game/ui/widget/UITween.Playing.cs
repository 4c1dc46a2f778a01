using Roadworks.UI.Components;

namespace Tandor.Widget;

public sealed partial class UITween
{
    /// <summary>Plays from the show start (unless relative) to the show target; tweens already running go on.</summary>
    public void Show()
    {
        if (rootTarget.Exists()) rootTarget.SetActive(true);
        isShow = true;
        isHide = false;
        Announce("KORAUIShow", showDelayTime);
        Tweening.DelayedCall(showDelayTime, () => TweenStartEvent.Invoke(), unscaled: true);
        if (!isRelated) Jump(State.ShowStart);
        var tween = Start(State.ShowTarget, showTime);
        waitForDestroyTweener = tween;
        if (tween is not null) Configure(tween, show: true);
    }

    /// <summary>Plays to the hidden state, from the show target unless relative or told to start where it is.</summary>
    public void Hide()
    {
        if (rootTarget.Exists()) rootTarget.SetActive(true);
        isShow = false;
        isHide = true;
        Announce("KORAUIHide", hideDelayTime);
        if (!isRelated && isHideFromTarget) Jump(State.ShowTarget);
        var tween = Start(State.Hide, hideTime);
        waitForDestroyTweener = tween;
        if (tween is not null) Configure(tween, show: false);
    }

    /// <summary>Jumps to the show start; it counts as hidden, and raises the start event.</summary>
    public void SetShow()
    {
        isShow = false;
        isHide = true;
        TweenStartEvent.Invoke();
        JumpAndStop(State.ShowStart);
    }

    public void SetTarget()
    {
        isShow = true;
        isHide = false;
        JumpAndStop(State.ShowTarget);
    }

    /// <summary>Jumps to the hidden state and raises the end event.</summary>
    public void SetHide()
    {
        isShow = false;
        isHide = true;
        TweenOverEvent.Invoke();
        JumpAndStop(State.Hide);
    }

    /// <summary>Ends the tween that the last show or hide made, without its end.</summary>
    internal void StopLastTween()
    {
        waitForDestroyTweener?.Kill();
        waitForDestroyTweener = null;
        isTweening = false;
    }

    void JumpAndStop(State state)
    {
        if (KindTarget() is { } target)
        {
            Tweening.Kill(target);
            Jump(state);
            isTweening = false;
        }
        SetActive();
    }

    /// <summary>The completion of every show and hide tween, after all its loops.</summary>
    public override void TweenOver()
    {
        var callBack = OverCallBack;
        OverCallBack = null;
        callBack?.Invoke();
        TweenOverEvent.Invoke();
        isTweening = false;
        SetActive();
        if (!useTweenOverCall) return;
        if (isShow && ShowOverNextIDToPlayer.Length > 0) Chain(ShowOverNextIDToPlayer, showOverIsUseShow, ShowOverNextIDToPlayerDelay);
        else if (isHide && HideOverNextIDToPlayer.Length > 0) Chain(HideOverNextIDToPlayer, HideOverIsUseShow, HideOverNextIDToPlayerDelay);
    }

    void Chain(string id, bool show, float delay)
    {
        void Play()
        {
            if (show) ShowTween(id, true);
            else HideTween(id, true);
        }

        if (delay == 0f) Play();
        else Tweening.DelayedCall(delay, Play, ignoreTimeScale);
    }

    /// <summary>What the kind's jumps stop: the object its tweens run on; none when the kind has nothing to act on.</summary>
    object? KindTarget() => tweenType switch
    {
        UITweenType.uiPosition when isTransfromPosition => Transform,
        UITweenType.uiPosition or UITweenType.uiRectTransfrom => GetRectTrandform(),
        UITweenType.uiScale or UITweenType.uiRotate => Transform,
        UITweenType.uiColor => ColourTarget,
        UITweenType.CanvasGroupAlpha => GetCanvasGroup(),
        UITweenType.FillAmount => GetUIImage(),
        UITweenType.uiColorGradient => this,
        _ => null,
    };

    bool IsCommonKind => tweenType <= UITweenType.uiColor;

    TweenState CommonState(State state) => state switch
    {
        State.ShowStart => ShowStartState,
        State.ShowTarget => ShowTargetState,
        _ => HideState,
    };

    /// <summary>Sets the kind's value of a state at once.</summary>
    void Jump(State state)
    {
        if (IsCommonKind)
        {
            TweenKinds.Set((int)tweenType, Transform, GetRectTrandform(), ColourTarget, isTransfromPosition, CommonState(state));
            return;
        }
        switch (tweenType)
        {
            case UITweenType.CanvasGroupAlpha:
                AlphaValue = Pick(state, ref startAlpha, ref showTargetAlpha, ref hideAlpha);
                break;
            case UITweenType.FillAmount:
                FillAmountValue = Pick(state, ref startFillAmont, ref showTargetFillAmont, ref hideFillAmont);
                break;
            case UITweenType.uiColorGradient:
                GradientValue = Pick(state, ref showStartColorGradient, ref showTargetColorGradient, ref hideColorGradient);
                break;
        }
    }

    /// <summary>Starts the kind's tween to a state; none when there is nothing to act on.</summary>
    Tween? Start(State state, float seconds)
    {
        if (IsCommonKind)
            return TweenKinds.Start((int)tweenType, Transform, GetRectTrandform(), ColourTarget, isTransfromPosition, CommonState(state),
                seconds);
        switch (tweenType)
        {
            case UITweenType.CanvasGroupAlpha when GetCanvasGroup() is { } group:
                return group.FadeTo(Pick(state, ref startAlpha, ref showTargetAlpha, ref hideAlpha), seconds);
            case UITweenType.FillAmount when GetUIImage() is { } fill:
                return fill.FillTo(Pick(state, ref startFillAmont, ref showTargetFillAmont, ref hideFillAmont), seconds);
            case UITweenType.uiColorGradient:
                var end = Pick(state, ref showStartColorGradient, ref showTargetColorGradient, ref hideColorGradient);
                return Tweening.To(() => currentGradient, v => GradientValue = v, end, seconds, this);
            default:
                return null;
        }
    }
}
