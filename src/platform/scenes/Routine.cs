using Roadworks.Platform.Time;

using System.Collections;

namespace Roadworks.Platform.Scenes;

/// <summary>Something a routine can wait on: it resumes once <see cref="KeepWaiting"/> turns false.</summary>
public interface IWaitCondition
{
    bool KeepWaiting { get; }
}

/// <summary>What a routine may yield, besides null (the next frame), another routine or a nested sequence of steps.</summary>
public static class Wait
{
    /// <summary>Resumes after this many seconds of game time; stands still while the time scale is 0.</summary>
    public static IWaitCondition Seconds(float seconds) => new GameTimeWait(seconds);

    /// <summary>Resumes after this many seconds of real time, whatever the time scale.</summary>
    public static IWaitCondition RealSeconds(float seconds) => new RealTimeWait(seconds);

    public static IWaitCondition Until(Func<bool> condition) => new ConditionWait(condition, true);

    public static IWaitCondition While(Func<bool> condition) => new ConditionWait(condition, false);

    /// <summary>Resumes at the end of the frame, after layout.</summary>
    public static readonly object EndOfFrame = new();

    /// <summary>Resumes after the next physics step.</summary>
    public static readonly object PhysicsStep = new();

    sealed class GameTimeWait(float seconds) : IWaitCondition
    {
        readonly float until = Clock.Time + seconds;
        public bool KeepWaiting => Clock.Time < until;
    }

    sealed class RealTimeWait(float seconds) : IWaitCondition
    {
        readonly double until = Clock.RealtimeSinceStartupPrecise + seconds;
        public bool KeepWaiting => Clock.RealtimeSinceStartupPrecise < until;
    }

    sealed class ConditionWait(Func<bool> condition, bool until) : IWaitCondition
    {
        public bool KeepWaiting => condition() != until;
    }
}

/// <summary>A sequence of steps run across frames on behalf of a component.</summary>
public sealed class Routine : IWaitCondition
{
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waitingOn;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public bool KeepWaiting => IsRunning;

    public void Stop() => IsRunning = false;

    internal void End() => IsRunning = false;
}

/// <summary>Steps every running routine at its point of the frame.</summary>
internal sealed class Routines(Engine engine)
{
    readonly List<Routine> running = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>Resumes routines waiting on a frame or a condition (the regular point), the end of the frame, or a physics step.</summary>
    public void Run(object? point)
    {
        if (running.Count == 0) return;
        foreach (var r in running.ToArray())
        {
            if (!r.IsRunning) continue;
            if (r.Owner.IsDestroyed)
            {
                r.End();
                continue;
            }
            var waiting = r.waitingOn;
            if (point is null)
            {
                if (waiting == Wait.EndOfFrame || waiting == Wait.PhysicsStep) continue;
                if (waiting is IWaitCondition condition && condition.KeepWaiting) continue;
            }
            else if (waiting != point) continue;
            Advance(r);
        }
        running.RemoveAll(r => !r.IsRunning);
    }

    void Advance(Routine r)
    {
        while (r.IsRunning && r.stack.Count > 0)
        {
            var top = r.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                engine.ReportFault(r.Owner, e);
                r.End();
                return;
            }
            if (!moved)
            {
                r.stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested && yielded is not Routine)
            {
                r.stack.Push(nested);
                continue;
            }
            r.waitingOn = yielded;
            return;
        }
        r.End();
    }
}
