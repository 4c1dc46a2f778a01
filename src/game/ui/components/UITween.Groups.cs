/*
 * Plays or queries groups of tweens that share a tweenName. The overloads that take only an id
 * gather the active tweens by a fresh search and hand them on; the others work on the caller's
 * array, so one search can serve several calls. Both ways end in Matches, which picks the tweens
 * to act on.
 */
namespace Roadworks.UI.Components;

public sealed partial class UITween
{
    /// <summary>Every tween on an active object of the running scenes, in hierarchy order; searched anew on every call.</summary>
    static UITween[] Active() => [.. Objects.FindAll<UITween>()];

    public static void ShowTween(string tweenId) => ShowTween(tweenId, Active(), false);

    public static void ShowTween(string tweenId, UITween[] list, bool ignoreName) =>
        Each(tweenId, list, ignoreName, t => t.Show());

    public static void HideTween(string tweenId) => HideTween(tweenId, Active(), false);

    public static void HideTween(string tweenId, UITween[] list, bool ignoreName) =>
        Each(tweenId, list, ignoreName, t => t.Hide());

    public static void SetTweenShow(string tweenId) => SetTweenShow(tweenId, Active(), false);

    public static void SetTweenShow(string tweenId, UITween[] list, bool ignoreName) =>
        Each(tweenId, list, ignoreName, t => t.SetShow());

    public static void SetTweenTarget(string tweenId) => SetTweenTarget(tweenId, Active(), false);

    public static void SetTweenTarget(string tweenId, UITween[] list, bool ignoreName) =>
        Each(tweenId, list, ignoreName, t => t.SetTarget());

    public static void SetTweenHide(string tweenId) => SetTweenHide(tweenId, Active(), false);

    public static void SetTweenHide(string tweenId, UITween[] list, bool ignoreName) =>
        Each(tweenId, list, ignoreName, t => t.SetHide());

    public static bool GetIsTweening(string tweenId) => GetIsTweening(tweenId, Active(), false);

    public static bool GetIsTweening(string tweenId, UITween[] list, bool ignoreName)
    {
        // The first running match settles the answer; an empty list gives false.
        foreach (var tween in list)
            if (Matches(tween, tweenId, ignoreName) && tween.isTweening) return true;
        return false;
    }

    static void Each(string tweenId, UITween[] list, bool ignoreName, Action<UITween> play)
    {
        // The array is fixed before the walk, so a tween whose object an earlier play activates is
        // not added.
        foreach (var tween in list)
            if (Matches(tween, tweenId, ignoreName)) play(tween);
    }

    /// <summary>
    /// With ignoreName the id plays no part. Otherwise case counts: "Menu" does not match "menu".
    /// </summary>
    static bool Matches(UITween tween, string tweenId, bool ignoreName) =>
        tween.Exists() && (ignoreName || string.Equals(tween.tweenName, tweenId, StringComparison.Ordinal));
}
