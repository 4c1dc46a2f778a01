namespace Roadworks.Platform.Scenes;

/// <summary>Calls of a component's method by name after a delay of game time, once or repeating.</summary>
internal sealed class Invocations(Engine engine)
{
    sealed class Pending
    {
        public required Component Target;
        public required string Method;
        public float Left;
        public float Repeat;
        public bool Cancelled;
    }

    readonly List<Pending> pending = [];

    public void Add(Component target, string method, float delay, float repeat) =>
        pending.Add(new Pending { Target = target, Method = method, Left = MathF.Max(0f, delay), Repeat = repeat });

    public void Cancel(Component target, string? method)
    {
        foreach (var p in pending)
            if (p.Target == target && (method is null || p.Method == method)) p.Cancelled = true;
        pending.RemoveAll(p => p.Cancelled);
    }

    public bool IsPending(Component target, string method) =>
        pending.Exists(p => p.Target == target && p.Method == method && !p.Cancelled);

    /// <summary>Counts the pending calls down by the frame's game time and makes those that are due.</summary>
    public void Run(float deltaTime)
    {
        if (pending.Count == 0) return;
        // A call may add or cancel others, so the pass goes over a copy: a pooled one, as repeating calls run every frame.
        var count = pending.Count;
        var due = System.Buffers.ArrayPool<Pending>.Shared.Rent(count);
        pending.CopyTo(due);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var p = due[i];
                if (p.Cancelled) continue;
                if (p.Target.IsDestroyed)
                {
                    p.Cancelled = true;
                    continue;
                }
                p.Left -= deltaTime;
                if (p.Left > 0f) continue;
                if (p.Repeat > 0f) p.Left += p.Repeat;
                else p.Cancelled = true;
                if (!Messages.Call(p.Target, p.Method, null))
                    engine.Log.Warning($"{p.Target}: no method {p.Method} to invoke");
            }
        }
        finally
        {
            Array.Clear(due, 0, count);
            System.Buffers.ArrayPool<Pending>.Shared.Return(due);
        }
        pending.RemoveAll(p => p.Cancelled);
    }
}
