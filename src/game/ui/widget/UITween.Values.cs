/*
 * Reads and writes the properties a tween can animate, records their current values as tween
 * states, and copies settings from one tween to another. Values held by a component are reached
 * through the class's cached getters; when the component is missing, a read gives a fixed default
 * and a write does nothing. Capture picks the property by tweenType, and Pick picks the show
 * start, show target or hide field that receives it. The static overloads run the same operation
 * over a list through EachLive.
 */
namespace Tandor.Widget;

public sealed partial class UITween
{
    /// <summary>The graphic the colour kinds act on.</summary>
    Graphic? ColourTarget => isSprite ? GetSpriteRender() : GetImage();

    /// <summary>
    /// With isTransfromPosition this is the transform's local position, otherwise the rectangle's
    /// anchored position. The two are different coordinates, so states captured under one setting
    /// do not carry over to the other.
    /// </summary>
    public Vector3 GetPositionValue
    {
        get => isTransfromPosition ? Transform.LocalPosition : GetRectTrandform()?.AnchoredPosition3D ?? Vector3.Zero;
        set
        {
            if (isTransfromPosition) Transform.LocalPosition = value;
            else if (GetRectTrandform() is { } rect) rect.AnchoredPosition3D = value;
        }
    }

    public Vector3 GetRotationValue
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    public Vector3 GetScaleValue
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public Vector2 GetUiRectSizeValue
    {
        get => GetRectTrandform()?.sizeDelta ?? Vector2.Zero;
        set
        {
            if (GetRectTrandform() is { } rect) rect.sizeDelta = value;
        }
    }

    public Color GetColorValue
    {
        get => ColourTarget?.color ?? Color.White;
        set
        {
            if (ColourTarget is { } g) g.color = value;
        }
    }

    public Color uIComponentColor
    {
        get => GetColorValue;
        set => GetColorValue = value;
    }

    /// <summary>
    /// Reads 1 without a canvas group and drops a write. The setter does not add the group, so
    /// CheckAndAddCanvasGroup has to run first where a write must take effect.
    /// </summary>
    public float AlphaValue
    {
        get => GetCanvasGroup()?.alpha ?? 1f;
        set
        {
            if (GetCanvasGroup() is { } group) group.alpha = value;
        }
    }

    public float FillAmountValue
    {
        get => GetUIImage()?.fillAmount ?? 0f;
        set
        {
            if (GetUIImage() is { } i) i.fillAmount = value;
        }
    }

    /// <summary>
    /// Stores the position before recolouring, because the update evaluates colorGradient at
    /// currentGradient. Setting 0.25 gives the graphic the gradient's colour at 0.25; with no
    /// graphic the position is still kept.
    /// </summary>
    public float GradientValue
    {
        set
        {
            currentGradient = value;
            UpdateCurrentGradientColorValue();
        }
    }

    /// <summary>
    /// Recomputes the colour from the stored position, so a changed colorGradient or a newly found
    /// graphic can be brought up to date without moving along the gradient.
    /// </summary>
    public void UpdateCurrentGradientColorValue()
    {
        if (ColourTarget is { } g) g.color = colorGradient.Evaluate(currentGradient);
    }

    public static void UpdateCurrentGradientColorValue(List<UITween>? tweens) => EachLive(tweens, t => t.UpdateCurrentGradientColorValue());

    // ---- capturing the object's current value into a state, for building scenes ----

    public void UpdateShowStartValue() => Capture(State.ShowStart);

    public void UpdateTargetValue() => Capture(State.ShowTarget);

    public void UpdateHideValue() => Capture(State.Hide);

    public static void UpdateShowStartValue(List<UITween>? tweens) => EachLive(tweens, t => t.UpdateShowStartValue());

    public static void UpdateTargetValue(List<UITween>? tweens) => EachLive(tweens, t => t.UpdateTargetValue());

    public static void UpdateHideValue(List<UITween>? tweens) => EachLive(tweens, t => t.UpdateHideValue());

    enum State
    {
        ShowStart,
        ShowTarget,
        Hide,
    }

    /// <summary>
    /// Overwrites one stored state of the current tweenType with the live value and leaves the
    /// other two alone. For example, with uiScale, a local scale of (2, 2, 2) and State.Hide, only
    /// hideScale becomes (2, 2, 2).
    /// </summary>
    void Capture(State state)
    {
        switch (tweenType)
        {
            case UITweenType.uiPosition:
                Pick(state, ref showStartPosition, ref showTargetPosition, ref hidePosition) = GetPositionValue;
                break;
            case UITweenType.uiScale:
                Pick(state, ref showStartScale, ref showTargetScale, ref hideScale) = GetScaleValue;
                break;
            case UITweenType.uiRotate:
                Pick(state, ref showStartAngle, ref showTargetAngle, ref hideAngle) = GetRotationValue;
                break;
            case UITweenType.uiRectTransfrom:
                Pick(state, ref showStartSize, ref showTargetSize, ref hideSize) = GetUiRectSizeValue;
                break;
            // The guard keeps the stored colour when there is no graphic; without it the getter's
            // default white would replace it.
            case UITweenType.uiColor when ColourTarget is not null:
                Pick(state, ref showStartColor, ref showTargetColor, ref hideColor) = GetColorValue;
                break;
            case UITweenType.CanvasGroupAlpha:
                // Runs before the read, so the captured alpha comes from a real group, which later
                // writes can then change.
                CheckAndAddCanvasGroup();
                Pick(state, ref startAlpha, ref showTargetAlpha, ref hideAlpha) = AlphaValue;
                break;
            // Guarded like the colour: without an image the read gives 0, which would wipe the
            // stored amount.
            case UITweenType.FillAmount when GetUIImage() is not null:
                Pick(state, ref startFillAmont, ref showTargetFillAmont, ref hideFillAmont) = FillAmountValue;
                break;
            case UITweenType.uiColorGradient:
                // Records the position, not the graphic's colour, since the three gradient states
                // are themselves positions on colorGradient.
                Pick(state, ref showStartColorGradient, ref showTargetColorGradient, ref hideColorGradient) = currentGradient;
                break;
        }
    }

    /// <summary>
    /// Returns a reference to the chosen field, so assigning to the call in Capture writes the
    /// field itself; returning by value would not allow that. Anything but the first two states
    /// falls through to hide, so a new State member needs its own branch here.
    /// </summary>
    static ref T Pick<T>(State state, ref T showStart, ref T showTarget, ref T hide)
    {
        if (state == State.ShowStart) return ref showStart;
        if (state == State.ShowTarget) return ref showTarget;
        return ref hide;
    }

    /// <summary>
    /// Accepts a null list and skips entries that fail Exists(). The action runs during the
    /// enumeration, so it must not add to or remove from the list being walked.
    /// </summary>
    static void EachLive(IEnumerable<UITween?>? tweens, Action<UITween> action)
    {
        if (tweens is null) return;
        foreach (var t in tweens)
            if (t.Exists()) action(t);
    }

    /// <summary>
    /// Copies a template tween's settings onto another. The root follows the template's: the target's own object when
    /// the template is its own root. The fill amounts, the gradient and whether a hide starts from the target are kept.
    /// </summary>
    public static void PaterConfigureFromPrefabTween(UITween target, UITween template)
    {
        target.tweenType = template.tweenType;
        target.tweenName = template.tweenName;
        (target.showTime, target.hideTime) = (template.showTime, template.hideTime);
        (target.showDelayTime, target.hideDelayTime) = (template.showDelayTime, template.hideDelayTime);
        (target.showEase, target.hideEase) = (template.showEase, template.hideEase);
        (target.useShowAnmation, target.useHideAnmation) = (template.useShowAnmation, template.useHideAnmation);
        (target.showAnimationCurve, target.hideAnimationgCurve) = (template.showAnimationCurve, template.hideAnimationgCurve);
        target.ignoreTimeScale = template.ignoreTimeScale;
        (target.showLoopTime, target.showLoopType) = (template.showLoopTime, template.showLoopType);
        (target.hideLoopTime, target.hideLoopType) = (template.hideLoopTime, template.hideLoopType);
        (target.autoPlay, target.autoPlayThisID) = (template.autoPlay, template.autoPlayThisID);
        target.isTweening = template.isTweening;
        target.isRelated = template.isRelated;
        // Goes along with the three positions copied below, because it decides which coordinates
        // they are read in.
        target.isTransfromPosition = template.isTransfromPosition;
        target.isSprite = template.isSprite;
        (target.isShow, target.isHide) = (template.isShow, template.isHide);
        target.useTweenOverCall = template.useTweenOverCall;
        (target.ShowOverNextIDToPlayer, target.HideOverNextIDToPlayer) = (template.ShowOverNextIDToPlayer, template.HideOverNextIDToPlayer);
        (target.ShowOverNextIDToPlayerDelay, target.HideOverNextIDToPlayerDelay) =
            (template.ShowOverNextIDToPlayerDelay, template.HideOverNextIDToPlayerDelay);
        (target.showOverIsUseShow, target.HideOverIsUseShow) = (template.showOverIsUseShow, template.HideOverIsUseShow);
        (target.showStartPosition, target.showTargetPosition, target.hidePosition) =
            (template.showStartPosition, template.showTargetPosition, template.hidePosition);
        (target.showStartAngle, target.showTargetAngle, target.hideAngle) =
            (template.showStartAngle, template.showTargetAngle, template.hideAngle);
        (target.showStartScale, target.showTargetScale, target.hideScale) =
            (template.showStartScale, template.showTargetScale, template.hideScale);
        (target.showStartSize, target.showTargetSize, target.hideSize) = (template.showStartSize, template.showTargetSize, template.hideSize);
        (target.showStartColor, target.showTargetColor, target.hideColor) =
            (template.showStartColor, template.showTargetColor, template.hideColor);
        (target.startAlpha, target.showTargetAlpha, target.hideAlpha) = (template.startAlpha, template.showTargetAlpha, template.hideAlpha);
        (target.hideActive, target.showActive) = (template.hideActive, template.showActive);
        // Copies the delegate reference, so a callback set on the template acts on whatever it
        // captured there, not on the target's objects.
        target.OverCallBack = template.OverCallBack;
        (target.TweenStartEvent, target.TweenOverEvent) = (template.TweenStartEvent, template.TweenOverEvent);
        // A template without a live root leaves the target with none, and SetActive then does
        // nothing. A root that is some third object is shared, so both tweens switch the same one.
        target.rootTarget = !template.rootTarget.Exists() ? null
            : template.rootTarget == template.SceneObject ? target.SceneObject
            : template.rootTarget;
    }
}
