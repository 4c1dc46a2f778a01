namespace Roadworks.Platform.Scenes;

/// <summary>
/// Brings components to life and lays them to rest, and keeps the hierarchy order in which every phase visits them.
/// </summary>
internal sealed class Lifecycle(Engine engine)
{
    readonly List<Component> ordered = [];
    // The components that have each per-frame hook, in the same order, so a phase visits only those that take part.
    readonly List<Component> framers = [], lateFramers = [], steppers = [], interfacers = [], editorDrawers = [];
    // The components of each type that searches have asked for, in the same order, made again after a change.
    readonly Dictionary<Type, List<Component>> ofType = [];
    readonly List<SceneObject> doomed = [];
    readonly List<(SceneObject target, float left)> timedDestroys = [];
    bool orderDirty = true;
    bool startsPending;

    public void OrderChanged() => orderDirty = true;

    /// <summary>Every component of the running scenes, in hierarchy order: scenes in load order, depth first.</summary>
    public List<Component> Ordered
    {
        get
        {
            if (!orderDirty) return ordered;
            ordered.Clear();
            foreach (var scene in engine.Scenes.LiveScenes)
                foreach (var root in scene.RootTransforms)
                    Collect(root);
            framers.Clear();
            lateFramers.Clear();
            steppers.Clear();
            interfacers.Clear();
            editorDrawers.Clear();
            ofType.Clear();
            foreach (var c in ordered)
            {
                if ((c.flags & CallbackFlags.Frame) != 0) framers.Add(c);
                if ((c.flags & CallbackFlags.LateFrame) != 0) lateFramers.Add(c);
                if ((c.flags & CallbackFlags.PhysicsStep) != 0) steppers.Add(c);
                if ((c.flags & CallbackFlags.Interface) != 0) interfacers.Add(c);
                if ((c.flags & CallbackFlags.EditorDraw) != 0) editorDrawers.Add(c);
            }
            orderDirty = false;
            return ordered;
        }
    }

    /// <summary>The components, in hierarchy order, that are of a type or derive from it.</summary>
    public List<Component> OfType(Type type)
    {
        var all = Ordered;
        if (ofType.TryGetValue(type, out var list)) return list;
        list = [];
        foreach (var c in all)
            if (type.IsInstanceOfType(c)) list.Add(c);
        ofType[type] = list;
        return list;
    }

    /// <summary>The components, in hierarchy order, whose type has the hook of one per-frame phase.</summary>
    public List<Component> TakingPart(CallbackFlags phase)
    {
        _ = Ordered;
        return phase switch
        {
            CallbackFlags.Frame => framers,
            CallbackFlags.LateFrame => lateFramers,
            CallbackFlags.PhysicsStep => steppers,
            CallbackFlags.Interface => interfacers,
            CallbackFlags.EditorDraw => editorDrawers,
            _ => throw new ArgumentOutOfRangeException(nameof(phase), phase, "not a per-frame phase"),
        };
    }

    void Collect(Transform t)
    {
        var o = t.SceneObject;
        if (o.destroyed) return;
        foreach (var c in o.components) ordered.Add(c);
        foreach (var child in t.children) Collect(child);
    }

    /// <summary>Runs creation and enabling for an object that has just become active, and for all it carries.</summary>
    public void Activate(SceneObject root)
    {
        if (root.destroyed || root.scene is not { IsLive: true } || !root.ActiveInHierarchy) return;
        ActivateDown(root);
    }

    // Traffic comes and goes all the time, so these walks copy what they visit into pooled arrays, not new ones: a
    // hook may add or remove components and children while they run.
    void ActivateDown(SceneObject o)
    {
        if (o.destroyed || !o.ActiveSelf) return;
        var components = Snapshot(o.components, out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                Bring(components[i]);
                if (o.destroyed || !o.ActiveInHierarchy) return;
            }
        }
        finally
        {
            Release(components, count);
        }
        var children = Snapshot(o.Transform.children, out count);
        try
        {
            for (var i = 0; i < count; i++) ActivateDown(children[i].SceneObject);
        }
        finally
        {
            Release(children, count);
        }
    }

    static T[] Snapshot<T>(List<T> list, out int count)
    {
        count = list.Count;
        var copy = System.Buffers.ArrayPool<T>.Shared.Rent(Math.Max(count, 1));
        list.CopyTo(copy);
        return copy;
    }

    static void Release<T>(T[] copy, int count)
    {
        Array.Clear(copy, 0, count);
        System.Buffers.ArrayPool<T>.Shared.Return(copy);
    }

    /// <summary>Creates and enables one component of a live, active object.</summary>
    public void Bring(Component c)
    {
        if (c.destroyed) return;
        if (!c.created)
        {
            c.created = true;
            Guard(c, Hooks.Create);
        }
        if (c.Enabled && !c.enabledCalled && !c.destroyed && c.SceneObject.ActiveInHierarchy) Enable(c);
    }

    public void Enable(Component c)
    {
        c.enabledCalled = true;
        if (!c.started) startsPending = true;
        Guard(c, Hooks.Enabled);
    }

    public void Disable(Component c)
    {
        c.enabledCalled = false;
        Guard(c, Hooks.Disabled);
    }

    public void Deactivate(SceneObject root)
    {
        DeactivateDown(root);
    }

    void DeactivateDown(SceneObject o)
    {
        var components = Snapshot(o.components, out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = components[i];
                if (c.enabledCalled) Disable(c);
                engine.Routines.StopAll(c);
            }
        }
        finally
        {
            Release(components, count);
        }
        var children = Snapshot(o.Transform.children, out count);
        try
        {
            for (var i = 0; i < count; i++)
                if (children[i].SceneObject.ActiveSelf) DeactivateDown(children[i].SceneObject);
        }
        finally
        {
            Release(children, count);
        }
    }

    /// <summary>Calls <see cref="Component.OnStart"/> on every enabled component that has not started, in hierarchy order.</summary>
    public void RunStarts()
    {
        if (!startsPending) return;
        startsPending = false;
        var all = Snapshot(Ordered, out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = all[i];
                if (c.started || !c.enabledCalled || c.IsDestroyed) continue;
                c.started = true;
                if ((c.flags & CallbackFlags.Start) != 0) Guard(c, Hooks.Start);
            }
        }
        finally
        {
            Release(all, count);
        }
    }

    /// <summary>Marks an object as destroyed now; its hooks run in the destruction phase at the end of the frame.</summary>
    public void Destroy(SceneObject o, float delay)
    {
        if (o.destroyed) return;
        if (delay > 0f)
        {
            timedDestroys.Add((o, delay));
            return;
        }
        MarkDown(o);
        doomed.Add(o);
    }

    static void MarkDown(SceneObject o)
    {
        o.destroyed = true;
        foreach (var child in o.Transform.children) MarkDown(child.SceneObject);
    }

    public void Destroy(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("A transform goes only with its object");
        if (c.destroyed) return;
        if (c.enabledCalled) Disable(c);
        c.destroyed = true;
        if (c.created) Guard(c, Hooks.Destroyed);
        engine.Routines.StopAll(c);
        engine.Invocations.Cancel(c, null);
        c.SceneObject.RemoveComponent(c);
    }

    /// <summary>Runs now what a destroy would run at the end of the frame.</summary>
    public void DestroyNow(SceneObject o)
    {
        if (!o.destroyed) MarkDown(o);
        Finish(o);
    }

    public void CountDownTimedDestroys(float deltaTime)
    {
        for (var i = timedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, left) = timedDestroys[i];
            left -= deltaTime;
            if (left > 0f && !target.destroyed)
            {
                timedDestroys[i] = (target, left);
                continue;
            }
            timedDestroys.RemoveAt(i);
            Destroy(target, 0f);
        }
    }

    /// <summary>The destruction phase: disables and removes every object destroyed during the frame.</summary>
    public void RunDestruction()
    {
        while (doomed.Count > 0)
        {
            var batch = doomed.ToArray();
            doomed.Clear();
            foreach (var o in batch) Finish(o);
        }
    }

    void Finish(SceneObject o)
    {
        if (o.Transform.parent is null && o.scene is null && o.components.Count == 0) return;
        // Finishing clears the object's scene, so the scene that lists a root must be taken first: a root left on the
        // list stays reachable with its whole tree for as long as the scene lives, which for the objects kept across
        // loads, such as each loading screen, is the whole run.
        var scene = o.scene;
        FinishDown(o);
        if (o.Transform.parent is not null) o.Transform.parent.children.Remove(o.Transform);
        else scene?.RootTransforms.Remove(o.Transform);
        o.Transform.parent = null;
        OrderChanged();
    }

    void FinishDown(SceneObject o)
    {
        foreach (var child in o.Transform.children.ToArray()) FinishDown(child.SceneObject);
        foreach (var c in o.components.ToArray())
        {
            if (c.enabledCalled) Disable(c);
            engine.Routines.StopAll(c);
            engine.Invocations.Cancel(c, null);
        }
        foreach (var c in o.components.ToArray())
        {
            if (c.destroyed) continue;
            c.destroyed = true;
            if (c.created) Guard(c, Hooks.Destroyed);
        }
        o.scene = null;
    }

    // The life hooks as shared delegates: a method group such as c.OnCreate would make a new delegate at every call, and
    // traffic that comes and goes calls them all the time.
    static class Hooks
    {
        public static readonly Action<Component> Create = c => c.OnCreate();
        public static readonly Action<Component> Enabled = c => c.OnEnabled();
        public static readonly Action<Component> Disabled = c => c.OnDisabled();
        public static readonly Action<Component> Start = c => c.OnStart();
        public static readonly Action<Component> Destroyed = c => c.OnDestroyed();
    }

    /// <summary>Runs a hook of a component, and logs with its object anything it throws, so that the frame goes on.</summary>
    public void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            engine.ReportFault(c, e);
        }
    }
}
