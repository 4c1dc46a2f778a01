namespace Roadworks.Platform.Tweens;

/// <summary>
/// Tweens and calls laid out on one timeline: appended one after another, joined to run alongside the last one placed,
/// or inserted at a time. Each step reads its start value when the timeline first reaches it, so a step that follows
/// another on the same value starts where that one ended. A sequence plays and loops like any tween; incremental loops
/// restart, as a timeline of many values has no one change to add.
/// </summary>
public sealed class Sequence : Tween
{
    sealed class Step(float at, Tween? tween, Action? call)
    {
        public readonly float at = at;
        public readonly Tween? tween = tween;
        public readonly Action? call = call;
        public bool called;
    }

    readonly List<Step> steps = [];
    float waitedUntil;
    float lastPlaced;
    bool placed;
    int playLoop;
    float playhead;

    internal Sequence(TweenEngine owner) : base(owner, null)
    {
    }

    /// <summary>The end of the last step or wait.</summary>
    public override float Duration
    {
        get
        {
            var end = waitedUntil;
            foreach (var step in steps)
                if (step.tween is not null) end = MathF.Max(end, step.at + step.tween.FullDuration);
                else end = MathF.Max(end, step.at);
            return end;
        }
    }

    /// <summary>Places a tween at the end; its delay becomes a gap before it.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Places a tween to start with the last tween placed.</summary>
    public Sequence Join(Tween tween) => Place(lastPlaced, tween);

    /// <summary>Places a tween at a time from the sequence's start.</summary>
    public Sequence Insert(float time, Tween tween) => Place(time, tween);

    /// <summary>Leaves a gap of some seconds at the end.</summary>
    public Sequence AppendWait(float seconds)
    {
        EnsureOpen();
        waitedUntil = Duration + MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Calls an action once the timeline reaches the end as it stands now.</summary>
    public Sequence AppendCall(Action action) => PlaceCall(Duration, action);

    public Sequence InsertCall(float time, Action action) => PlaceCall(time, action);

    Sequence Place(float time, Tween tween)
    {
        EnsureOpen();
        var gap = tween.AdoptInto(this);
        lastPlaced = MathF.Max(0f, time);
        Add(new Step(lastPlaced + gap, tween, null));
        return this;
    }

    Sequence PlaceCall(float time, Action action)
    {
        EnsureOpen();
        Add(new Step(MathF.Max(0f, time), null, action));
        return this;
    }

    /// <summary>Keeps the steps in time order, and steps at the same time in the order they were placed.</summary>
    void Add(Step step)
    {
        var index = steps.Count;
        while (index > 0 && steps[index - 1].at > step.at) index--;
        steps.Insert(index, step);
    }

    void EnsureOpen()
    {
        if (IsStarted) throw new InvalidOperationException("a sequence that has begun to play takes no more steps");
    }

    private protected override void Begin()
    {
    }

    private protected override void Show(int loop, float progress)
    {
        var length = Duration;
        var time = progress * length;
        if (!placed || loop < playLoop)
        {
            if (placed) Move(playhead, 0f);
            placed = true;
            playLoop = 0;
            playhead = 0f;
        }
        // Play out each loop that this step passes over, so that no step or call inside it is skipped.
        while (playLoop < loop && !IsKilled)
        {
            var legEnd = IsBackward(playLoop) ? 0f : length;
            Move(playhead, legEnd);
            playLoop++;
            playhead = legEnd;
            if (LoopKind != LoopKind.Yoyo)
            {
                Move(legEnd, 0f);
                playhead = 0f;
            }
        }
        if (IsKilled) return;
        Move(playhead, time);
        playhead = time;
    }

    /// <summary>
    /// Moves the playhead. Forwards, the steps are shown in time order and the calls passed are made; backwards, the
    /// steps already begun are shown in reverse order, and calls behind the playhead (all, back at the start) are re-armed.
    /// </summary>
    void Move(float from, float to)
    {
        if (to >= from)
        {
            for (var i = 0; i < steps.Count && !IsKilled; i++)
            {
                var step = steps[i];
                if (step.tween is not null) Show(step, to);
                else if (!step.called && step.at <= to)
                {
                    step.called = true;
                    Call(step.call);
                }
            }
            return;
        }
        for (var i = steps.Count - 1; i >= 0 && !IsKilled; i--)
        {
            var step = steps[i];
            if (step.tween is not null)
            {
                if (step.tween.IsStarted) Show(step, to);
            }
            else if (to <= 0f || step.at > to) step.called = false;
        }
    }

    static void Show(Step step, float time)
    {
        var tween = step.tween!;
        if (tween.IsKilled || tween.IsTargetGone) return;
        var local = time - step.at;
        if (local < 0f && !tween.IsStarted) return;
        local = Math.Clamp(local, 0f, tween.FullDuration);
        if (tween.IsStarted && local == tween.Elapsed) return;
        tween.Render(local);
        if (local >= tween.FullDuration) tween.Finish();
    }
}
