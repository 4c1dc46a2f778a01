namespace Roadworks.UI.Components;

/// <summary>
/// The family of small looping tweens: each sets a start value on its item and tweens it to an end value, over and over
/// by default, on real time so that it keeps moving while the game is paused.
/// </summary>
public abstract class LoopingTween<TItem, TValue> : Component where TItem : class
{
    public float delay;
    public float duration = 1f;
    public TItem? item;
    public TValue startValue = default!;
    public TValue endValue = default!;
    public Ease easeType = Ease.Linear;

    /// <summary>-1 loops without end.</summary>
    public int loopCount = -1;
    public LoopKind loopType = LoopKind.Restart;

    /// <summary>What a kill finds the running tween by.</summary>
    protected virtual object? KillKey => item;

    protected override void OnStart() => StartTween();

    /// <summary>Restarts from the start value, leaving exactly one running tween.</summary>
    [InspectorCommand]
    public void StartTween()
    {
        EndTween();
        if (item is null) return;
        SetStart();
        Begin()?.WithLoops(loopCount, loopType).InRealTime().WithEase(easeType).WithDelay(delay);
    }

    /// <summary>Stops where the tween left the item.</summary>
    [InspectorCommand]
    public void EndTween()
    {
        if (KillKey is { } key) Tweening.Kill(key);
    }

    protected override void OnDestroyed() => EndTween();

    protected abstract void SetStart();

    protected abstract Tween? Begin();
}
