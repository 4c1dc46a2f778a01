namespace Roadworks.UI.Components;

/// <summary>
/// What the two show/hide tween components have in common: the group id, the timing, eases and loops of a show and of a
/// hide, the three states of the common kinds, and how a show or hide tween is set up from them. The global tween and
/// the widget framework's tween each add their own rules on top.
/// </summary>
public abstract class ShowHideTween : Component
{
    /// <summary>The id of the group this tween plays with.</summary>
    public string tweenName = "";

    public float showTime = 0.5f;
    public float hideTime = 0.5f;
    public float showDelayTime;
    public float hideDelayTime;
    public Ease showEase = Ease.Linear;

    /// <summary>Ease by the curves instead of the named eases.</summary>
    public bool useShowAnmation, useHideAnmation;
    public Curve showAnimationCurve = new();
    public Curve hideAnimationgCurve = new();
    public Ease hideEase = Ease.Linear;

    /// <summary>Run on real time, so that menus move while the game is frozen.</summary>
    public bool ignoreTimeScale = true;

    /// <summary>Loop counts; -1 loops for ever.</summary>
    public int showLoopTime = 1;
    public LoopKind showLoopType = LoopKind.Restart;
    public int hideLoopTime = 1;
    public LoopKind hideLoopType = LoopKind.Restart;

    public bool autoPlay;

    /// <summary>At start, play the whole group of this tween's id.</summary>
    public bool autoPlayThisID;

    /// <summary>From the start of a show or hide tween until it completes or a jump resets it.</summary>
    [NotCopied]
    public bool isTweening;

    /// <summary>Relative mode: no jump to the start value, and end values are offsets from the current value.</summary>
    public bool isRelated;

    /// <summary>The position kind moves the local position (of a 3D object) instead of the anchored position.</summary>
    public bool isTransfromPosition;

    public Vector3 showStartPosition, showTargetPosition, hidePosition;
    public Vector3 showStartAngle, showTargetAngle, hideAngle;
    public Vector3 showStartScale, showTargetScale, hideScale;
    public Vector2 showStartSize, showTargetSize, hideSize;
    public Color showStartColor, showTargetColor, hideColor;

    private protected TweenState ShowStartState =>
        new(showStartPosition, showStartScale, showStartAngle, showStartSize, showStartColor);

    private protected TweenState ShowTargetState =>
        new(showTargetPosition, showTargetScale, showTargetAngle, showTargetSize, showTargetColor);

    private protected TweenState HideState => new(hidePosition, hideScale, hideAngle, hideSize, hideColor);

    /// <summary>The completion callback of every show and hide tween.</summary>
    public abstract void TweenOver();

    /// <summary>Gives a new show or hide tween this component's delay, loops, time, relative mode, end and ease for it.</summary>
    private protected void Configure(Tween tween, bool show)
    {
        TweenKinds.Configure(tween, show ? showDelayTime : hideDelayTime, show ? showLoopTime : hideLoopTime,
            show ? showLoopType : hideLoopType, ignoreTimeScale, isRelated, TweenOver);
        isTweening = true;
        if (show ? useShowAnmation : useHideAnmation) tween.WithCurve(show ? showAnimationCurve : hideAnimationgCurve);
        else tween.WithEase(show ? showEase : hideEase);
    }

    /// <summary>Sends a message to this object once the delay has passed, on this tween's time; no receiver is needed.</summary>
    private protected void Announce(string message, float delay) => TweenKinds.Announce(this, message, delay, ignoreTimeScale);
}
