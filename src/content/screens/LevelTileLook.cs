using Roadworks.Core;

namespace Roadworks.Content.Screens;

/// <summary>
/// Dresses a level button by its state: yellow while open, slate while locked, and a one-digit number centred once the
/// leading zero's cell has been hidden. A click on a locked one shakes it, so that the click is seen to be refused.
/// </summary>
public sealed class LevelTileLook : Component, IClickReceiver
{
    public LevelButtonControl? level;
    public Image? tile;
    public Sprite? openSprite, lockedSprite;

    /// <summary>The digit cells' holders, most significant first, and the x of each for a two-digit number.</summary>
    public UiRectangle? tens, units;
    public float spacing = 21f;

    [NotCopied]
    public float restingX;

    Tween? shake;

    // The list maker has placed the button by now.
    protected override void OnStart() => restingX = ((UiRectangle)Transform).anchoredPosition.X;

    public void OnClick(Pointer pointer)
    {
        if (!level.Exists() || !level.lockFlag) return;
        var rect = (UiRectangle)Transform;
        shake?.Kill();
        shake = Tweening.Sequence()
            .Append(rect.AnchorXTo(restingX - 9f, 0.05f))
            .Append(rect.AnchorXTo(restingX + 9f, 0.09f))
            .Append(rect.AnchorXTo(restingX - 5f, 0.07f))
            .Append(rect.AnchorXTo(restingX, 0.05f))
            .InRealTime();
    }

    protected override void OnLateFrame()
    {
        if (!level.Exists() || !tile.Exists()) return;
        tile.sprite = level.lockFlag ? lockedSprite : openSprite;
        if (units.Exists()) units.anchoredPosition = units.anchoredPosition with
        {
            X = tens.Exists() && tens.SceneObject.ActiveSelf ? spacing : 0f,
        };
    }
}
