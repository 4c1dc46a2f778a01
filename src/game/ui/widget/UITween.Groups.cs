/*
 * Plays, jumps and queries tweens chosen by group id, by reference or by list. Calls by id walk
 * the shared registry totalTweenList, calls with a list of ids repeat that walk for each id, and
 * calls with tweens skip the registry. They all lead to the instance methods Show, Hide, SetShow,
 * SetTarget and SetHide, which keep the isShow and isHide flags. Where ingorePreState is false,
 * those flags decide whether a tween plays; the jumps take no such test.
 */
namespace Tandor.Widget;

public sealed partial class UITween
{
    // ---- by one tween id, over the registry ----

    public static void ShowTween(string tweenId, bool ingorePreState) =>
        EachOfId(tweenId, t => ingorePreState || !t.isShow, t => t.Show());

    /// <summary>
    /// The flag is set when a hide begins, not when it ends: a tween halfway through its hide
    /// already has isHide true, and is left alone unless ingorePreState is true. SetShow sets
    /// isHide as well, so an unforced hide straight after it plays nothing.
    /// </summary>
    public static void HideTween(string tweenId, bool ingorePreState) =>
        EachOfId(tweenId, t => ingorePreState || !t.isHide, t => t.Hide());

    public static void SetTweenShow(string tweenId) => EachOfId(tweenId, _ => true, t => t.SetShow());

    public static void SetTweenTarget(string tweenId) => EachOfId(tweenId, _ => true, t => t.SetTarget());

    public static void SetTweenHide(string tweenId) => EachOfId(tweenId, _ => true, t => t.SetHide());

    public static bool GetIsTweening(string tweenId)
    {
        if (string.IsNullOrEmpty(tweenId)) return false;
        foreach (var t in totalTweenList)
            if (t.tweenName == tweenId && t.isTweening) return true;
        return false;
    }

    /// <summary>
    /// Walks the registry by index and reads its length at every step, so that tweens enabled during the walk (under a
    /// root that a show activates) are reached too.
    /// </summary>
    static void EachOfId(string? tweenId, Func<UITween, bool> wanted, Action<UITween> play)
    {
        if (string.IsNullOrEmpty(tweenId)) return;
        for (var i = 0; i < totalTweenList.Count; i++)
        {
            var t = totalTweenList[i];
            // The state is tested just before each play, so it includes changes that earlier plays
            // in the same walk made.
            if (t.Exists() && string.Equals(t.tweenName, tweenId, StringComparison.Ordinal) && wanted(t)) play(t);
        }
    }

    // ---- over one tween ----

    public static void ShowTween(UITween? tween, bool ingorePreState)
    {
        if (!One(tween)) return;
        if (ingorePreState || !tween!.isShow) tween!.Show();
    }

    public static void HideTween(UITween? tween, bool ingorePreState)
    {
        if (!One(tween)) return;
        if (ingorePreState || !tween!.isHide) tween!.Hide();
    }

    public static void SetTweenShow(UITween? tween)
    {
        if (One(tween)) tween!.SetShow();
    }

    public static void SetTweenTarget(UITween? tween)
    {
        if (One(tween)) tween!.SetTarget();
    }

    public static void SetTweenHide(UITween? tween)
    {
        if (One(tween)) tween!.SetHide();
    }

    /// <summary>
    /// Lets the calls on a single tween go on only with a live one, which is what their
    /// null-forgiving marks rest on. A missing tween is logged as an error here, while the list
    /// calls pass over it.
    /// </summary>
    static bool One(UITween? tween)
    {
        if (tween.Exists()) return true;
        Log.Error("Target Item is null. --> " + Clock.Time);
        return false;
    }

    // ---- over lists and arrays of ids ----

    public static void ShowTween(List<string>? tweenIds, bool ingorePreState) => EachId(tweenIds, id => ShowTween(id, ingorePreState));

    /// <summary>
    /// The flag comes first because a params array must be the last parameter.
    /// </summary>
    public static void ShowTween(bool ingorePreState, params string[]? tweenIds) => EachId(tweenIds, id => ShowTween(id, ingorePreState));

    public static void HideTween(List<string>? tweenIds, bool ingorePreState) => EachId(tweenIds, id => HideTween(id, ingorePreState));

    public static void HideTween(bool ingorePreState, params string[]? tweenIds) => EachId(tweenIds, id => HideTween(id, ingorePreState));

    /// <summary>
    /// EachId wants an action on a string, so the bare name SetTweenShow binds to the overload for
    /// one id.
    /// </summary>
    public static void SetTweenShow(List<string>? tweenIds) => EachId(tweenIds, SetTweenShow);

    public static void SetTweenShow(string[]? tweenIds) => EachId(tweenIds, SetTweenShow);

    public static void SetTweenTarget(List<string>? tweenIds) => EachId(tweenIds, SetTweenTarget);

    public static void SetTweenTarget(string[]? tweenIds) => EachId(tweenIds, SetTweenTarget);

    public static void SetTweenHide(List<string>? tweenIds) => EachId(tweenIds, SetTweenHide);

    public static void SetTweenHide(string[]? tweenIds) => EachId(tweenIds, SetTweenHide);

    /// <summary>
    /// Finishes the walk for one id before it starts the next. With the ids "a", "a" a forced show
    /// plays the group twice; an unforced one finds isShow set by the first walk and skips those
    /// tweens in the second.
    /// </summary>
    static void EachId(IEnumerable<string>? ids, Action<string> play)
    {
        if (ids is null) return;
        foreach (var id in ids) play(id);
    }

    // ---- over lists and arrays of tweens; missing entries are passed over quietly ----

    public static void ShowTween(List<UITween>? tweens, bool ingorePreState) =>
        EachLive(tweens, t => { if (ingorePreState || !t.isShow) t.Show(); });

    public static void ShowTween(bool ingorePreState, params UITween[]? tweens) => ShowTween(tweens?.ToList(), ingorePreState);

    public static void HideTween(List<UITween>? tweens, bool ingorePreState) =>
        EachLive(tweens, t => { if (ingorePreState || !t.isHide) t.Hide(); });

    public static void HideTween(bool ingorePreState, params UITween[]? tweens) => HideTween(tweens?.ToList(), ingorePreState);

    public static void SetTweenShow(List<UITween>? tweens) => EachLive(tweens, t => t.SetShow());

    public static void SetTweenShow(UITween[]? tweens) => EachLive(tweens, t => t.SetShow());

    public static void SetTweenTarget(List<UITween>? tweens) => EachLive(tweens, t => t.SetTarget());

    public static void SetTweenTarget(UITween[]? tweens) => EachLive(tweens, t => t.SetTarget());

    public static void SetTweenHide(List<UITween>? tweens) => EachLive(tweens, t => t.SetHide());

    public static void SetTweenHide(UITween[]? tweens) => EachLive(tweens, t => t.SetHide());

    // ---- show or hide, with a tween or by a jump ----

    public static void ToggleToState(string tweenName, bool showFlag, bool ingorePreState, bool withoutTween)
    {
        // The shown state without a tween is the show target, not SetTweenShow, which jumps to the
        // start of the show and counts as hidden. With withoutTween true, ingorePreState has no
        // effect: true, false, true ends in SetTweenTarget.
        if (showFlag && withoutTween) SetTweenTarget(tweenName);
        else if (showFlag) ShowTween(tweenName, ingorePreState);
        else if (withoutTween) SetTweenHide(tweenName);
        else HideTween(tweenName, ingorePreState);
    }

    public static void ToggleToState(List<UITween>? tweens, bool showFlag, bool ingorePreState, bool withoutTween)
    {
        if (showFlag && withoutTween) SetTweenTarget(tweens);
        else if (showFlag) ShowTween(tweens, ingorePreState);
        else if (withoutTween) SetTweenHide(tweens);
        else HideTween(tweens, ingorePreState);
    }

    public static void ToggleToState(bool showFlag, bool ingorePreState, bool withoutTween, params UITween[]? tweens) =>
        ToggleToState(tweens?.ToList(), showFlag, ingorePreState, withoutTween);

    // ---- this tween's own group, for buttons ----

    public void ShowUIByName() => ShowTween(tweenName, true);

    public void HideUIByName() => HideTween(tweenName, true);

    public void ShowAllThisName()
    {
        // Only this tween's flag is tested. Once it lets the call through, the whole group is
        // forced, so members already shown play again.
        if (!isShow) ShowTween(tweenName, true);
    }

    public void HideAllThisName()
    {
        if (!isHide) HideTween(tweenName, true);
    }

    public void SetUIShowByName() => SetTweenShow(tweenName);

    public void SetUITargetByName() => SetTweenTarget(tweenName);

    public void SetUIHideByName() => SetTweenHide(tweenName);

    /// <summary>Plays this tween's hide and runs the callback when the hide tween ends (at once when it makes none).</summary>
    public void PerformOnHideTweens(Action? callBack)
    {
        // Hide has to run before the test below, as it replaces waitForDestroyTweener with its new
        // tween, or with null when the kind has nothing to act on.
        Hide();
        if (callBack is null) return;
        // A waiting callback joins any others in OverCallBack. TweenOver empties that field before
        // invoking it, so a callback runs once, ahead of TweenOverEvent.
        if (waitForDestroyTweener is null) callBack();
        else OverCallBack += callBack;
    }
}
