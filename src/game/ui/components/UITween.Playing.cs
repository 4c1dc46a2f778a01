namespace Roadworks.UI.Components;

public sealed partial class UITween
{
    /// <summary>Plays the show tween from the show start (unless relative) to the show target.</summary>
    public void Show()
    {
        Announce("KORAUIShow", showDelayTime);
        if (!isRelated) SetState(ShowStartState);
        if (Start(ShowTargetState, showTime) is { } tween) Configure(tween, show: true);
    }

    /// <summary>Completes what runs on the target, then plays from the show target (unless relative) to hidden.</summary>
    public void Hide()
    {
        Announce("KORAUIHide", hideDelayTime);
        if (KindTarget() is { } target) Tweening.Kill(target, complete: true);
        if (!isRelated) SetState(ShowTargetState);
        if (Start(HideState, hideTime) is { } tween) Configure(tween, show: false);
    }

    public void SetShow() => Jump(ShowStartState, true);

    public void SetTarget() => Jump(ShowTargetState, false);

    public void SetHide() => Jump(HideState, false);

    /// <summary>Stops the kind's tweens without completing them and sets a state at once; relative mode plays no part.</summary>
    void Jump(in TweenState state, bool fromShow)
    {
        if (tweenType is < UITweenType.uiPosition or > UITweenType.uiColor) return;
        // A position jump to the target or hidden state stops the tweens of the rectangle cached at creation; on a plain
        // 3D object there is none, so only the show jump stops a running local move.
        object? target = tweenType == UITweenType.uiPosition && !fromShow ? rectTransform : KindTarget();
        if (target is not null) Tweening.Kill(target);
        SetState(state);
        isTweening = false;
    }

    /// <summary>What the kind's tweens run on: the transform, or the image for colour.</summary>
    object? KindTarget() => tweenType switch
    {
        UITweenType.uiColor => GetImage(),
        UITweenType.uiRectTransfrom => GetRectTrandform(),
        UITweenType.uiPosition or UITweenType.uiScale or UITweenType.uiRotate => Transform,
        _ => null,
    };

    void SetState(in TweenState state) =>
        TweenKinds.Set((int)tweenType, Transform, GetRectTrandform(), GetImage(), isTransfromPosition, state);

    Tween? Start(in TweenState state, float seconds) =>
        TweenKinds.Start((int)tweenType, Transform, GetRectTrandform(), GetImage(), isTransfromPosition, state, seconds);
}
