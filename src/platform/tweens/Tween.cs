using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Tweens;

/// <summary>
/// Something that plays over time: a value moving from its current state to an end, a sequence of such, or a wait.
/// A tween starts playing the frame it is made; its settings are chained on it, as in
/// <c>transform.MoveTo(p, 0.5f).WithDelay(0.2f).WithEase(Ease.OutBack).WhenDone(Arrived)</c>.
/// </summary>
public abstract class Tween
{
    internal readonly TweenEngine owner;
    internal Sequence? parent;
    internal bool registered;

    float delay;
    float delayLeft;
    int loops = 1;
    internal Action? whenStarted;
    internal Action? whenStepped;
    internal Action? whenDone;

    private protected Tween(TweenEngine owner, object? target)
    {
        this.owner = owner;
        Target = target;
        owner.Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds before the first loop begins; not repeated by the loops.</summary>
    public float Delay
    {
        get => delay;
        internal set
        {
            delay = MathF.Max(0f, value);
            if (!IsStarted) delayLeft = delay;
        }
    }

    /// <summary>How many times it plays; -1 plays for ever.</summary>
    public int Loops
    {
        get => loops;
        // A nested tween that never ended would hold its sequence for ever, so inside one it plays once.
        internal set => loops = value < 0 && parent is null ? -1 : Math.Max(1, value);
    }

    public LoopKind LoopKind { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.Linear;

    /// <summary>A curve used instead of <see cref="Ease"/>, when set.</summary>
    public Curve? Curve { get; internal set; }

    /// <summary>The object it animates: killing by this object ends it, and so does destroying the object, quietly.</summary>
    public object? Target { get; }

    /// <summary>A name or number that game code kills it by.</summary>
    public object? Id { get; internal set; }

    /// <summary>True when it runs on real time and so ignores the time scale.</summary>
    public bool Unscaled { get; internal set; }

    /// <summary>True when its end value is an offset added to the value it starts from.</summary>
    public bool IsRelative { get; internal set; }

    public TweenStepping Stepping { get; internal set; }

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Seconds of all loops; infinite for endless loops.</summary>
    public float FullDuration => loops < 0 ? float.PositiveInfinity : Duration * loops;

    public bool IsStarted { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>True once the object it animates was destroyed; it then ends without touching it again.</summary>
    public bool IsTargetGone => Target is IMayBeDestroyed { IsDestroyed: true };

    /// <summary>True while it is neither paused, complete nor killed; also during its delay.</summary>
    public bool IsPlaying => !IsPaused && !IsComplete && !IsKilled;

    // ---- control ----

    public void Pause() => IsPaused = true;

    public void Play()
    {
        IsPaused = false;
        if (parent is null && !IsComplete && !IsKilled) owner.Add(this);
    }

    /// <summary>Goes back to the start values and plays again, by default with its delay.</summary>
    public void Restart(bool withDelay = true)
    {
        if (IsKilled || parent is not null) return;
        GoToStart();
        delayLeft = withDelay ? delay : 0f;
        IsPaused = false;
        owner.Add(this);
    }

    /// <summary>Goes back to the start values and waits there, paused.</summary>
    public void Rewind()
    {
        if (IsKilled || parent is not null) return;
        GoToStart();
        delayLeft = delay;
        IsPaused = true;
    }

    /// <summary>Ends it for good; <paramref name="complete"/> first jumps to the end value and runs the done callback.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete && !IsComplete && !IsTargetGone)
        {
            // An endless tween completes at the end of its first loop: it has no last one.
            Elapsed = loops < 0 ? Duration : FullDuration;
            Render(Elapsed);
            Finish();
        }
        IsKilled = true;
    }

    /// <summary>Moves it on by some seconds; the engine does this for every tween that is not stepped by hand.</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying || parent is not null) return;
        if (IsTargetGone)
        {
            IsKilled = true;
            return;
        }
        if (delayLeft > 0f)
        {
            delayLeft -= seconds;
            if (delayLeft > 0f) return;
            seconds = -delayLeft;
            delayLeft = 0f;
        }
        Elapsed = MathF.Min(Elapsed + MathF.Max(0f, seconds), FullDuration);
        Render(Elapsed);
        if (Elapsed >= FullDuration) Finish();
    }

    void GoToStart()
    {
        if (IsStarted) Render(0f);
        Elapsed = 0f;
        IsComplete = false;
    }

    // ---- the timeline, shared by root tweens and by the steps of a sequence ----

    /// <summary>Shows the state at a time since the delay ended; starts it first if this is its first showing.</summary>
    internal void Render(float time)
    {
        if (!IsStarted)
        {
            IsStarted = true;
            Begin();
            Call(whenStarted);
            if (IsKilled) return;
        }
        Elapsed = time;
        if (time < FullDuration) IsComplete = false;
        var (loop, progress) = Locate(time);
        Show(loop, progress);
        Call(whenStepped);
    }

    /// <summary>Marks it complete and runs the done callback, which is cleared first so that it cannot run twice.</summary>
    internal void Finish()
    {
        if (IsComplete) return;
        IsComplete = true;
        var done = whenDone;
        whenDone = null;
        Call(done);
    }

    /// <summary>The loop that a time falls in, and the linear progress 0..1 within it, reversed on a yoyo's way back.</summary>
    (int loop, float progress) Locate(float time)
    {
        int loop;
        float progress;
        var duration = Duration;
        if (duration <= 0f)
        {
            loop = loops > 0 ? loops - 1 : 0;
            progress = 1f;
        }
        else
        {
            loop = (int)MathF.Floor(time / duration);
            progress = (time - loop * duration) / duration;
            if (loops > 0 && loop >= loops)
            {
                loop = loops - 1;
                progress = 1f;
            }
        }
        if (IsBackward(loop)) progress = 1f - progress;
        return (loop, Math.Clamp(progress, 0f, 1f));
    }

    private protected bool IsBackward(int loop) => LoopKind == LoopKind.Yoyo && (loop & 1) == 1;

    /// <summary>The eased progress: the curve when there is one, else the named ease.</summary>
    private protected float Eased(float progress)
    {
        if (Curve is null) return Eases.Evaluate(Ease, progress);
        var span = Curve.Span;
        return Curve.Evaluate(span > 0f ? progress * span : progress);
    }

    /// <summary>Reads the values it starts from; called once, when it first begins to move.</summary>
    private protected abstract void Begin();

    /// <summary>Applies the state of a loop at a linear progress.</summary>
    private protected abstract void Show(int loop, float progress);

    /// <summary>Runs a callback; one that throws is reported with the tween's target and the game goes on.</summary>
    private protected void Call(Action? action)
    {
        if (action is null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            owner.ReportFault(this, e);
        }
    }

    /// <summary>Takes the delay as the sequence's own spacing and hands control to it.</summary>
    internal float AdoptInto(Sequence sequence)
    {
        if (parent is not null || IsStarted || IsKilled)
            throw new InvalidOperationException("only a fresh tween that is in no sequence can join one");
        parent = sequence;
        if (loops < 0) loops = 1;
        var taken = delay;
        delay = delayLeft = 0f;
        return taken;
    }

    public override string ToString() => $"{GetType().Name} {Target ?? Id}";
}
