namespace Roadworks.Platform.Tweens;

/// <summary>A tween of one value, read through a getter when it starts and written through a setter on every step.</summary>
internal sealed class ValueTween<T> : Tween
{
    readonly Func<T> get;
    readonly Action<T> set;
    readonly Blend<T> blend;
    readonly float duration;
    readonly T endGiven;
    readonly Func<T, T, T>? chooseEnd;
    T start = default!;
    T end = default!;
    T change = default!;

    /// <param name="chooseEnd">Picks the real end from the start and the given end, as a turn the shorter way does.</param>
    public ValueTween(TweenEngine owner, object? target, Func<T> get, Action<T> set, T end, float duration, Blend<T> blend,
        Func<T, T, T>? chooseEnd = null) : base(owner, target)
    {
        this.get = get;
        this.set = set;
        this.blend = blend;
        this.duration = MathF.Max(0f, duration);
        endGiven = end;
        this.chooseEnd = chooseEnd;
    }

    public override float Duration => duration;

    private protected override void Begin()
    {
        start = get();
        end = IsRelative ? blend.Add(start, endGiven) : chooseEnd is null ? endGiven : chooseEnd(start, endGiven);
        change = blend.Subtract(end, start);
    }

    private protected override void Show(int loop, float progress)
    {
        var value = blend.Lerp(start, end, Eased(progress));
        if (LoopKind == LoopKind.Incremental && loop > 0) value = blend.Add(value, blend.Scale(change, loop));
        set(value);
    }
}
