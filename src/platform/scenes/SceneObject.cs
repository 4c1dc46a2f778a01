using System.Numerics;

namespace Roadworks.Platform.Scenes;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, a transform and the components that give it behaviour. Created in the
/// scene being built, or in the active scene while the game runs.
/// </summary>
public sealed class SceneObject : IMayBeDestroyed
{
    internal readonly List<Component> components = [];
    string name;
    bool activeSelf = true;
    internal bool destroyed;
    internal Scene? scene;

    /// <summary>Creates an object in the scene under construction, or else in the active scene.</summary>
    /// <param name="transform">A transform of a special kind (a UI rectangle); a plain one when absent.</param>
    public SceneObject(string name = "Object", Transform? transform = null, bool active = true)
        : this(name, transform, active, Engine.Current.Scenes.ConstructionTarget)
    {
    }

    internal SceneObject(string name, Transform? transform, bool active, Scene? target)
    {
        this.name = name;
        activeSelf = active;
        Transform = transform ?? new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        if (target is not null)
        {
            scene = target;
            target.RootTransforms.Add(Transform);
            Engine.Current.Lifecycle.OrderChanged();
        }
    }

    public string Name
    {
        get => name;
        set => name = value;
    }

    public string Tag { get; set; } = Tags.Untagged;

    /// <summary>The layer number, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene? Scene => scene;

    public bool IsDestroyed => destroyed;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.parent)
                if (!t.SceneObject.activeSelf) return false;
            return true;
        }
    }

    /// <summary>True when the object takes part in the running game: active, and in a scene that is running.</summary>
    public bool IsLive => !destroyed && scene is { IsLive: true } && ActiveInHierarchy;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (wasActive == isActive) return;
        if (isActive) Engine.Current.Lifecycle.Activate(this);
        else Engine.Current.Lifecycle.Deactivate(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component and lets <paramref name="setup"/> set its fields before its creation hook runs.</summary>
    public T AddComponent<T>(Action<T>? setup) where T : Component, new()
    {
        var component = new T();
        Add(component, setup is null ? null : c => setup((T)c));
        return component;
    }

    public Component AddComponent(Type type)
    {
        var component = (Component)(Activator.CreateInstance(type) ?? throw new ArgumentException(type.Name));
        Add(component, null);
        return component;
    }

    internal void Add(Component component, Action<Component>? setup)
    {
        component.Attach(this);
        components.Add(component);
        setup?.Invoke(component);
        Engine.Current.Lifecycle.OrderChanged();
        if (IsLive) Engine.Current.Lifecycle.Bring(component);
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        Engine.Current.Lifecycle.OrderChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.destroyed) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T match && !c.destroyed) list.Add(match);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (destroyed || (!includeInactive && !ActiveInHierarchy)) return null;
        return FindDown<T>(this, includeInactive);
    }

    static T? FindDown<T>(SceneObject o, bool includeInactive) where T : class
    {
        if (o.destroyed || (!includeInactive && !o.activeSelf)) return null;
        var own = o.GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in o.Transform.children)
        {
            var found = FindDown<T>(child.SceneObject, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        if (!destroyed && (includeInactive || ActiveInHierarchy)) CollectDown(this, includeInactive, list);
        return list;
    }

    static void CollectDown<T>(SceneObject o, bool includeInactive, List<T> into) where T : class
    {
        if (o.destroyed || (!includeInactive && !o.activeSelf)) return;
        foreach (var c in o.components)
            if (c is T match && !c.destroyed) into.Add(match);
        foreach (var child in o.Transform.children) CollectDown(child.SceneObject, includeInactive, into);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Calls the method of that name on every component of this object that has one.</summary>
    public void SendMessage(string methodName, object? argument = null) => Messages.Send(this, methodName, argument);

    /// <summary>Sends a message that some component must receive; when none does, that is logged as an error.</summary>
    public void SendMessageRequired(string methodName, object? argument = null)
    {
        if (!Messages.Send(this, methodName, argument)) Engine.Current.Log.Error($"{name}: no component receives the message {methodName}");
    }

    /// <summary>Sends the message to this object and every active descendant.</summary>
    public void BroadcastMessage(string methodName, object? argument = null)
    {
        if (destroyed) return;
        Messages.Send(this, methodName, argument);
        foreach (var child in Transform.children.ToArray())
            if (child.SceneObject.activeSelf) child.SceneObject.BroadcastMessage(methodName, argument);
    }

    internal void Reparent(Transform? newParent, bool worldPositionStays)
    {
        if (destroyed || newParent == Transform.parent) return;
        if (newParent is not null && newParent.IsChildOf(Transform))
            throw new InvalidOperationException($"{Name} cannot become a child of its own descendant");
        var wasActive = ActiveInHierarchy;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        var scale = Transform.LossyScale;

        if (Transform.parent is not null) Transform.parent.children.Remove(Transform);
        else scene?.RootTransforms.Remove(Transform);

        Transform.parent = newParent;
        var newScene = newParent is not null ? newParent.SceneObject.scene : scene;
        if (newParent is not null) newParent.children.Add(Transform);
        else newScene?.RootTransforms.Add(Transform);
        if (newScene != scene) MoveToScene(newScene);
        Transform.Invalidate();

        if (worldPositionStays)
        {
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            Transform.Position = position;
            Transform.Rotation = rotation;
            Transform.LocalScale = new Vector3(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
                parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
        }

        Engine.Current.Lifecycle.OrderChanged();
        Transform.NotifyHierarchyChanged();
        var isActive = ActiveInHierarchy;
        if (isActive && !wasActive) Engine.Current.Lifecycle.Activate(this);
        else if (!isActive && wasActive) Engine.Current.Lifecycle.Deactivate(this);
        else if (isActive && IsLive) Engine.Current.Lifecycle.Activate(this);
    }

    /// <summary>Moves this root object into another scene without changing its place in the world.</summary>
    internal void MoveToScene(Scene? target)
    {
        if (Transform.parent is null && scene != target)
        {
            scene?.RootTransforms.Remove(Transform);
            target?.RootTransforms.Add(Transform);
        }
        SetSceneDown(this, target);
        Engine.Current.Lifecycle.OrderChanged();
    }

    static void SetSceneDown(SceneObject o, Scene? target)
    {
        o.scene = target;
        foreach (var child in o.Transform.children) SetSceneDown(child.SceneObject, target);
    }

    internal void SetActiveRaw(bool value) => activeSelf = value;

    public override string ToString() => Name;
}
