namespace Roadworks.UI.Components;

/// <summary>
/// Animates one property of its object between a show start, a show target and a hidden state. Components with the same
/// <see cref="tweenName"/> form a group that menus play by id; there is no registry, so only active objects take part.
/// </summary>
public sealed partial class UITween : Component
{
    public UITweenType tweenType = UITweenType.uiPosition;

    /// <summary>The id of the group this tween plays with.</summary>
    public string tweenName = "";

    public float showTime = 0.5f;
    public float hideTime = 0.5f;
    public float showDelayTime;
    public float hideDelayTime;
    public Ease showEase = Ease.Linear;

    /// <summary>Ease the show tween by <see cref="showAnimationCurve"/> instead of <see cref="showEase"/>.</summary>
    public bool useShowAnmation;
    public bool useHideAnmation;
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

    [NotCopied]
    public bool isTweening;

    /// <summary>Relative mode: no jump to the start state, and end values are offsets from the current value.</summary>
    public bool isRelated;

    /// <summary>Move the local position (for 3D objects) instead of the rectangle's anchored position.</summary>
    public bool isTransfromPosition;

    public Vector3 showStartPosition, showTargetPosition, hidePosition;
    public Vector3 showStartAngle, showTargetAngle, hideAngle;
    public Vector3 showStartScale, showTargetScale, hideScale;
    public Vector2 showStartSize, showTargetSize, hideSize;
    public Color showStartColor, showTargetColor, hideColor;

    /// <summary>An editor slot that nothing reads.</summary>
    public UITween? saveInPlay;

    [NotCopied]
    public RectTransform? rectTransform;

    [NotCopied]
    public Image? image;

    protected override void OnCreate() => rectTransform = Transform as RectTransform;

    protected override void OnStart()
    {
        if (autoPlay) Show();
        if (autoPlayThisID) ShowTween(tweenName);
    }

    public RectTransform? GetRectTrandform() => rectTransform ??= Transform as RectTransform;

    public Image? GetImage() => image.Exists() ? image : image = GetComponent<Image>();

    public void ShowUIByName() => ShowTween(tweenName);

    public void HideUIByName() => HideTween(tweenName);

    /// <summary>The completion callback of every show and hide tween.</summary>
    public void TweenOver() => isTweening = false;
}
