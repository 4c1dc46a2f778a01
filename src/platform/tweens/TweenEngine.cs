using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Tweens;

/// <summary>Runs every tween and delayed call of the running game.</summary>
public sealed class TweenEngine
{
    readonly Engine engine;
    readonly List<Tween> tweens = [];

    internal TweenEngine(Engine engine) => this.engine = engine;

    /// <summary>How many tweens are playing or paused, not counting the steps inside sequences.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var t in tweens)
                if (IsLive(t)) count++;
            return count;
        }
    }

    internal void Add(Tween tween)
    {
        if (tween.registered) return;
        tween.registered = true;
        tweens.Add(tween);
    }

    internal void Update(float deltaTime, float unscaledDeltaTime) =>
        Run(TweenStepping.EveryFrame, deltaTime, unscaledDeltaTime);

    /// <summary>Advances the tweens stepped with physics; both clocks give the step's game time there.</summary>
    internal void StepPhysics(float stepTime) => Run(TweenStepping.PhysicsStep, stepTime, stepTime);

    void Run(TweenStepping stepping, float deltaTime, float unscaledDeltaTime)
    {
        // Tweens made by a callback during this pass wait for the next one: they were made after this frame's time passed.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.Stepping != stepping || !IsLive(tween)) continue;
            try
            {
                tween.Advance(tween.Unscaled ? unscaledDeltaTime : deltaTime);
            }
            catch (Exception e)
            {
                // A getter or setter that throws would throw again every frame: that tween ends, the others go on.
                ReportFault(tween, e);
                tween.Kill();
            }
        }
        Sweep();
    }

    /// <summary>Drops the tweens that ended or went into a sequence, keeping the rest in order, without allocating.</summary>
    void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsKilled || tween.IsComplete || tween.parent is not null)
            {
                tween.registered = false;
                continue;
            }
            tweens[kept++] = tween;
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    static bool IsLive(Tween tween) => !tween.IsKilled && !tween.IsComplete && tween.parent is null;

    static bool Matches(Tween tween, object targetOrId) =>
        ReferenceEquals(tween.Target, targetOrId) || (tween.Id is not null && tween.Id.Equals(targetOrId));

    /// <summary>Ends every tween whose target is this object or whose id equals it; returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!IsLive(tween) || !Matches(tween, targetOrId)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public void KillAll(bool complete = false)
    {
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
            if (IsLive(tweens[i])) tweens[i].Kill(complete);
    }

    /// <summary>True while a tween of this target or id is playing or paused.</summary>
    public bool IsTweening(object targetOrId)
    {
        foreach (var tween in tweens)
            if (IsLive(tween) && Matches(tween, targetOrId)) return true;
        return false;
    }

    internal void ReportFault(Tween tween, Exception e) => engine.ReportFault(tween.Target as Component, e);
}
