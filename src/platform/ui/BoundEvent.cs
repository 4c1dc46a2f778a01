using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>
/// Calls set up with a scene (a target and a method name, with an optional argument) plus listeners added while running.
/// </summary>
[Serializable]
public class BoundEvent
{
    public List<BoundCall> calls = [];

    // Listeners belong to the running game and are not copied with the object, unlike the bound calls.
    [NonSerialized]
    Action? listeners;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    /// <summary>Binds a method of a component or object, by name, with no argument.</summary>
    public BoundEvent Bind(object target, string method) => Add(new BoundCall { target = target, method = method });

    public BoundEvent Bind(object target, string method, int argument) =>
        Add(new BoundCall { target = target, method = method, argument = BoundArgument.Int, intArgument = argument });

    public BoundEvent Bind(object target, string method, float argument) =>
        Add(new BoundCall { target = target, method = method, argument = BoundArgument.Float, floatArgument = argument });

    public BoundEvent Bind(object target, string method, string argument) =>
        Add(new BoundCall { target = target, method = method, argument = BoundArgument.String, stringArgument = argument });

    public BoundEvent Bind(object target, string method, bool argument) =>
        Add(new BoundCall { target = target, method = method, argument = BoundArgument.Bool, boolArgument = argument });

    /// <summary>Binds a method that takes an object, a component or an asset.</summary>
    public BoundEvent BindWithObject(object target, string method, object? argument) =>
        Add(new BoundCall { target = target, method = method, argument = BoundArgument.Object, objectArgument = argument });

    BoundEvent Add(BoundCall call)
    {
        calls.Add(call);
        return this;
    }

    /// <summary>Runs the bound calls in order, then the listeners.</summary>
    public void Invoke()
    {
        foreach (var call in calls.ToArray()) call.Invoke(null, null);
        listeners?.Invoke();
    }
}

/// <summary>An event raised with a value: bound calls get the value or a fixed argument, listeners get the value.</summary>
[Serializable]
public class BoundEvent<T>
{
    public List<BoundCall> calls = [];

    [NonSerialized]
    Action<T>? listeners;

    public void AddListener(Action<T> listener) => listeners += listener;

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    /// <summary>Binds a method that takes the event's value.</summary>
    public BoundEvent<T> Bind(object target, string method)
    {
        calls.Add(new BoundCall { target = target, method = method, argument = BoundArgument.EventValue });
        return this;
    }

    /// <summary>Binds a call with a fixed argument or none, built as for <see cref="BoundEvent"/>.</summary>
    public BoundEvent<T> Bind(BoundCall call)
    {
        calls.Add(call);
        return this;
    }

    public void Invoke(T value)
    {
        foreach (var call in calls.ToArray()) call.Invoke(value, typeof(T));
        listeners?.Invoke(value);
    }
}
