using System.Collections;
using Roadworks.Platform.Physics;

namespace Roadworks.Platform.Scenes;

/// <summary>
/// A piece of behaviour on a scene object. The engine calls its hooks: <see cref="OnCreate"/> once when its object first
/// becomes active, <see cref="OnStart"/> before its first frame, then every frame and physics step while it is enabled and
/// its object is active.
/// </summary>
public abstract class Component : IMayBeDestroyed
{
    SceneObject? owner;
    bool enabled = true;

    internal bool created;
    internal bool started;
    internal bool enabledCalled;
    internal bool destroyed;
    internal CallbackFlags flags;

    protected Component() => flags = CallbackTable.For(GetType());

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object");

    public Transform Transform => SceneObject.Transform;

    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public string Tag => SceneObject.Tag;

    public bool IsDestroyed => destroyed || owner is null || owner.IsDestroyed;

    /// <summary>Whether the component wants its frame hooks; a disabled component still keeps its routines and delayed calls.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (owner is null || !created || destroyed) return;
            if (value && owner.ActiveInHierarchy) Engine.Current.Lifecycle.Enable(this);
            else if (!value && enabledCalled) Engine.Current.Lifecycle.Disable(this);
        }
    }

    /// <summary>True while the component receives its frame hooks.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && created && owner!.ActiveInHierarchy;

    internal void Attach(SceneObject o) => owner = o;

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public void SendMessage(string methodName, object? argument = null) => SceneObject.SendMessage(methodName, argument);

    // ---- delayed invocation by name, on game (scaled) time ----

    /// <summary>Calls this component's method of that name after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Engine.Current.Invocations.Add(this, methodName, delay, -1f);

    public void CancelInvoke() => Engine.Current.Invocations.Cancel(this, null);

    public void CancelInvoke(string methodName) => Engine.Current.Invocations.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Engine.Current.Invocations.IsPending(this, methodName);

    // ---- routines ----

    /// <summary>Starts a routine that waits across frames; it ends with this component or when its object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => Engine.Current.Routines.Start(this, steps);

    public void StopAllRoutines() => Engine.Current.Routines.StopAll(this);

    // ---- hooks ----

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnTriggerEntry(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollision(Collision hit) { }
    protected internal virtual void OnCollisionEnd(Collision hit) { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>The application was paused (minimised) or resumed.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The window gained or lost the keyboard's focus, apart from being paused.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>Draws and handles the immediate-mode interface; called on every interface pass.</summary>
    protected internal virtual void OnInterface() { }

    /// <summary>
    /// Draws the component's markers with <see cref="Rendering.DebugDraw"/>; called once a frame after the late hooks,
    /// and only in the editor, so what it shows never costs a player anything.
    /// </summary>
    protected internal virtual void OnEditorDraw() { }

    public override string ToString() => owner is null ? GetType().Name : $"{owner.Name} ({GetType().Name})";
}
