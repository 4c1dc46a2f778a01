namespace Roadworks.UI.Components;

public sealed partial class UITween
{
    /// <summary>Plays the show tween from the show start (unless relative) to the show target.</summary>
    public void Show()
    {
        Announce("KORAUIShow", showDelayTime);
        if (!isRelated) SetState(showStartPosition, showStartScale, showStartAngle, showStartSize, showStartColor);
        var tween = Start(showTargetPosition, showTargetScale, showTargetAngle, showTargetSize, showTargetColor, showTime);
        if (tween is null) return;
        Configure(tween, showDelayTime, showLoopTime, showLoopType);
        isTweening = true;
        if (useShowAnmation) tween.WithCurve(showAnimationCurve);
        else tween.WithEase(showEase);
    }

    /// <summary>Completes what runs on the target, then plays from the show target (unless relative) to hidden.</summary>
    public void Hide()
    {
        Announce("KORAUIHide", hideDelayTime);
        if (KindTarget() is { } target) Tweening.Kill(target, complete: true);
        if (!isRelated) SetState(showTargetPosition, showTargetScale, showTargetAngle, showTargetSize, showTargetColor);
        var tween = Start(hidePosition, hideScale, hideAngle, hideSize, hideColor, hideTime);
        if (tween is null) return;
        Configure(tween, hideDelayTime, hideLoopTime, hideLoopType);
        isTweening = true;
        if (useHideAnmation) tween.WithCurve(hideAnimationgCurve);
        else tween.WithEase(hideEase);
    }

    public void SetShow() => Jump(showStartPosition, showStartScale, showStartAngle, showStartSize, showStartColor, true);

    public void SetTarget() =>
        Jump(showTargetPosition, showTargetScale, showTargetAngle, showTargetSize, showTargetColor, false);

    public void SetHide() => Jump(hidePosition, hideScale, hideAngle, hideSize, hideColor, false);

    /// <summary>Stops the kind's tweens without completing them and sets a state at once; relative mode plays no part.</summary>
    void Jump(Vector3 position, Vector3 scale, Vector3 angle, Vector2 size, Color colour, bool fromShow)
    {
        if (tweenType is < UITweenType.uiPosition or > UITweenType.uiColor) return;
        // A position jump to the target or hidden state stops the tweens of the rectangle cached at creation; on a plain
        // 3D object there is none, so only the show jump stops a running local move.
        object? target = tweenType == UITweenType.uiPosition && !fromShow ? rectTransform : KindTarget();
        if (target is not null) Tweening.Kill(target);
        SetState(position, scale, angle, size, colour);
        isTweening = false;
    }

    void Announce(string message, float delay) => TweenKinds.Announce(this, message, delay, ignoreTimeScale);

    void Configure(Tween tween, float delay, int loops, LoopKind kind) =>
        TweenKinds.Configure(tween, delay, loops, kind, ignoreTimeScale, isRelated, TweenOver);

    /// <summary>What the kind's tweens run on: the transform, or the image for colour.</summary>
    object? KindTarget() => tweenType switch
    {
        UITweenType.uiColor => GetImage(),
        UITweenType.uiRectTransfrom => GetRectTrandform(),
        UITweenType.uiPosition or UITweenType.uiScale or UITweenType.uiRotate => Transform,
        _ => null,
    };

    void SetState(Vector3 position, Vector3 scale, Vector3 angle, Vector2 size, Color colour) =>
        TweenKinds.Set((int)tweenType, Transform, GetRectTrandform(), GetImage(), isTransfromPosition,
            new TweenState(position, scale, angle, size, colour));

    Tween? Start(Vector3 position, Vector3 scale, Vector3 angle, Vector2 size, Color colour, float seconds) =>
        TweenKinds.Start((int)tweenType, Transform, GetRectTrandform(), GetImage(), isTransfromPosition,
            new TweenState(position, scale, angle, size, colour), seconds);
}
