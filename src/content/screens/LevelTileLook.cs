using Roadworks.Core;

namespace Roadworks.Content.Screens;

/// <summary>
/// Dresses a level button by its state: yellow while open, slate while locked, and a one-digit number centred once the
/// leading zero's cell has been hidden.
/// </summary>
public sealed class LevelTileLook : Component
{
    public LevelButtonControl? level;
    public Image? tile;
    public Sprite? openSprite, lockedSprite;

    /// <summary>The digit cells' holders, most significant first, and the x of each for a two-digit number.</summary>
    public RectTransform? tens, units;
    public float spacing = 21f;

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
