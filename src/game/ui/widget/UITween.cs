using Roadworks.UI.Components;

namespace Tandor.Widget;

/// <summary>
/// The widget framework's show/hide tween: it animates one property of its object between a show start, a show target
/// and a hidden state, switches a root object around the tween, raises start and end events, runs a one-shot end
/// callback, and may chain another group when it ends. Enabled tweens register themselves, so that groups are played
/// by their id (<see cref="tweenName"/>) in order of enabling.
/// </summary>
public sealed partial class UITween : ShowHideTween, IPlaysWidgetTweenGroups
{
    /// <summary>The property a tween animates.</summary>
    public enum UITweenType
    {
        uiPosition = 0,
        uiScale = 1,
        uiRotate = 2,
        uiRectTransfrom = 3,
        uiColor = 4,
        CanvasGroupAlpha = 5,
        FillAmount = 6,

        /// <summary>A position on <see cref="colorGradient"/>, whose colour is applied after every step.</summary>
        uiColorGradient = 7,
    }

    public UITweenType tweenType = UITweenType.uiPosition;

    /// <summary>A hide first jumps to the show target.</summary>
    public bool isHideFromTarget = true;

    /// <summary>The colour kinds act on the sprite instead of the interface graphic.</summary>
    public bool isSprite;

    /// <summary>The state last asked for.</summary>
    public bool isShow, isHide;

    /// <summary>Chain another group when a tween ends.</summary>
    public bool useTweenOverCall;
    public string ShowOverNextIDToPlayer = "";
    public string HideOverNextIDToPlayer = "";
    public float ShowOverNextIDToPlayerDelay;
    public float HideOverNextIDToPlayerDelay;

    /// <summary>Whether the chained group is shown (true) or hidden.</summary>
    public bool showOverIsUseShow = true;
    public bool HideOverIsUseShow = true;

    public IEnumerable<string> PlayedWidgetTweenIds => useTweenOverCall
        ? new[] { ShowOverNextIDToPlayer, HideOverNextIDToPlayer }.Where(id => id.Length > 0)
        : [];

    public float startAlpha, showTargetAlpha, hideAlpha;
    public float startFillAmont, showTargetFillAmont, hideFillAmont;

    public ColorGradient colorGradient = new();

    /// <summary>The current position on the gradient, 0 to 1.</summary>
    public float currentGradient;
    public float showStartColorGradient, showTargetColorGradient, hideColorGradient;

    /// <summary>The active state given to <see cref="rootTarget"/> after a hide and after a show.</summary>
    public bool hideActive;
    public bool showActive = true;

    /// <summary>Activated when a tween starts, and set to the state's activity when it ends.</summary>
    public SceneObject? rootTarget;

    /// <summary>Returned by <see cref="GetTweenHandler"/>; nothing sets it.</summary>
    public UITween? m_handler;

    /// <summary>Run, once, when the next show or hide tween ends; the widget stack sets it.</summary>
    [NotCopied]
    public Action? OverCallBack;

    public BoundEvent TweenStartEvent = new();
    public BoundEvent TweenOverEvent = new();

    /// <summary>The last tween that a show or hide made; none when the last made none.</summary>
    [NotCopied]
    public Tween? waitForDestroyTweener;

    [NotCopied]
    public UiRectangle? rectTransform;

    [NotCopied]
    public Graphic? image;

    [NotCopied]
    public Image? _uiImage;

    [NotCopied]
    public UiGroup? canvasGroup;

    [NotCopied]
    public Image? spriteRenderer;

    /// <summary>The enabled tweens, in order of enabling.</summary>
    public static List<UITween> totalTweenList = [];

    protected override void OnCreate()
    {
        isTweening = false;
        SetActive();
    }

    protected override void OnEnabled()
    {
        if (!totalTweenList.Contains(this)) totalTweenList.Add(this);
    }

    protected override void OnDisabled() => totalTweenList.Remove(this);

    protected override void OnStart()
    {
        if (autoPlay) Show();
        if (autoPlayThisID) ShowTween(tweenName, true);
    }

    protected override void OnDestroyed() => waitForDestroyTweener?.Kill();

    public UITween? GetTweenHandler() => m_handler;

    public UiRectangle? GetRectTrandform() => rectTransform.Exists() ? rectTransform : rectTransform = Transform as UiRectangle;

    public Graphic? GetImage() => image.Exists() ? image : image = GetComponent<Graphic>();

    public Image? GetUIImage() => _uiImage.Exists() ? _uiImage : _uiImage = GetComponent<Image>();

    /// <summary>The sprite the colour kinds act on with <see cref="isSprite"/>: an image serves as the sprite.</summary>
    public Image? GetSpriteRender() => spriteRenderer.Exists() ? spriteRenderer : spriteRenderer = GetComponent<Image>();

    public UiGroup? GetCanvasGroup() => canvasGroup.Exists() ? canvasGroup : canvasGroup = GetComponent<UiGroup>();

    public void CheckAndAddCanvasGroup()
    {
        if (GetCanvasGroup() is null) canvasGroup = SceneObject.AddComponent<UiGroup>();
    }

    /// <summary>Applies the root state: shown after a show, hidden after a hide.</summary>
    public void SetActive()
    {
        if (!rootTarget.Exists()) return;
        if (isShow) rootTarget.SetActive(showActive);
        if (isHide) rootTarget.SetActive(hideActive);
    }
}
