/*
 * Each method wraps one member of a component in a getter and setter for `Tweening.To`, which
 * returns a tween that is already registered to play and reads its start value only when it first
 * moves, after any delay.
 */
using System.Numerics;
using Roadworks.Platform.Rendering;
using Roadworks.Platform.UI;

namespace Roadworks.Platform.Tweens;

/// <summary>Tweens of interface rectangles and graphics; each has the animated component as its target.</summary>
public static class UiTweens
{
    public static Tween Anchor3DTo(this UiRectangle rect, Vector3 position, float duration) =>
        Tweening.To(() => rect.AnchoredPosition3D, v => rect.AnchoredPosition3D = v, position, duration, rect);

    /// <summary>
    /// Writes only the X component in place, so Y can be changed by other code while this runs.
    /// </summary>
    public static Tween AnchorXTo(this UiRectangle rect, float x, float duration) =>
        Tweening.To(() => rect.anchoredPosition.X, v => rect.anchoredPosition.X = v, x, duration, rect);

    public static Tween SizeTo(this UiRectangle rect, Vector2 size, float duration) =>
        Tweening.To(() => rect.sizeDelta, v => rect.sizeDelta = v, size, duration, rect);

    /// <summary>
    /// Writes the whole colour on each step, alpha included, so a separate change to alpha
    /// meanwhile is overwritten.
    /// </summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        Tweening.To(() => graphic.color, v => graphic.color = v, color, duration, graphic);

    /// <summary>
    /// The target is the group, so killing by a graphic inside it leaves this fade running.
    /// </summary>
    public static Tween FadeTo(this UiGroup group, float alpha, float duration) =>
        Tweening.To(() => group.alpha, v => group.alpha = v, alpha, duration, group);

    public static Tween FillTo(this Image image, float amount, float duration) =>
        Tweening.To(() => image.fillAmount, v => image.fillAmount = v, amount, duration, image);
}
