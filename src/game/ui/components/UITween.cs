namespace Roadworks.UI.Components;

/// <summary>
/// Animates one property of its object between a show start, a show target and a hidden state. Components with the same
/// <see cref="tweenName"/> form a group that menus play by id; there is no registry, so only active objects take part.
/// </summary>
public sealed partial class UITween : ShowHideTween
{
    public UITweenType tweenType = UITweenType.uiPosition;

    /// <summary>An editor slot that nothing reads.</summary>
    public UITween? saveInPlay;

    [NotCopied]
    public UiRectangle? rectTransform;

    [NotCopied]
    public Image? image;

    protected override void OnCreate() => rectTransform = Transform as UiRectangle;

    protected override void OnStart()
    {
        if (autoPlay) Show();
        if (autoPlayThisID) ShowTween(tweenName);
    }

    public UiRectangle? GetRectTrandform() => rectTransform ??= Transform as UiRectangle;

    public Image? GetImage() => image.Exists() ? image : image = GetComponent<Image>();

    public void ShowUIByName() => ShowTween(tweenName);

    public void HideUIByName() => HideTween(tweenName);

    public override void TweenOver() => isTweening = false;
}
