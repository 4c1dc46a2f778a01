namespace Roadworks.Platform.Tweens;

/// <summary>
/// The chained settings of a tween. They are extensions so that a sequence keeps its own type through the chain, and
/// each can be given before the tween first moves, the frame it is made.
/// </summary>
public static class TweenSettings
{
    public static T WithDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> times (-1 for ever), joined as <paramref name="kind"/> says.</summary>
    public static T WithLoops<T>(this T tween, int count, LoopKind kind = LoopKind.Restart) where T : Tween
    {
        tween.Loops = count;
        tween.LoopKind = kind;
        return tween;
    }

    public static T WithEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.Curve = null;
        return tween;
    }

    /// <summary>Eases by a curve, stretched so that its span covers each loop; null goes back to the named ease.</summary>
    public static T WithCurve<T>(this T tween, Curve? curve) where T : Tween
    {
        tween.Curve = curve;
        return tween;
    }

    /// <summary>Names it (a string or a number), so that <see cref="Tweening.Kill"/> can find it.</summary>
    public static T WithId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Takes the end value as an offset from the value the tween starts from.</summary>
    public static T Relative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Runs on real time, whatever the time scale (true), or on game time (false).</summary>
    public static T InRealTime<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.Unscaled = unscaled;
        return tween;
    }

    public static T SteppedBy<T>(this T tween, TweenStepping stepping) where T : Tween
    {
        tween.Stepping = stepping;
        return tween;
    }

    /// <summary>Called once, when it first begins to move after its delay.</summary>
    public static T WhenStarted<T>(this T tween, Action? action) where T : Tween
    {
        tween.whenStarted = action;
        return tween;
    }

    /// <summary>Called after every change of the value.</summary>
    public static T WhenStepped<T>(this T tween, Action? action) where T : Tween
    {
        tween.whenStepped = action;
        return tween;
    }

    /// <summary>Called when its last loop ends, or when it is killed with completing; once only.</summary>
    public static T WhenDone<T>(this T tween, Action? action) where T : Tween
    {
        tween.whenDone = action;
        return tween;
    }
}
