using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>What a bound call passes to its method.</summary>
public enum BoundArgument
{
    None,
    Int,
    Float,
    String,
    Bool,
    Object,

    /// <summary>The value the event is raised with (for a one-argument event).</summary>
    EventValue,
}

/// <summary>
/// A call set up with a scene: a method of a target component or object, by name, with a fixed argument. It is kept as
/// data rather than a delegate so that copying its object re-points the target and an object argument into the copy.
/// </summary>
[Serializable]
public sealed class BoundCall
{
    public object? target;
    public string method = "";
    public BoundArgument argument;
    public int intArgument;
    public float floatArgument;
    public string stringArgument = "";
    public bool boolArgument;
    public object? objectArgument;

    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> Methods = new();

    /// <summary>Calls the method; a destroyed target, or one without such a method, is passed over.</summary>
    internal void Invoke(object? eventValue, Type? eventType)
    {
        if (target is null || (target is IMayBeDestroyed d && d.IsDestroyed)) return;
        var (parameterType, value) = argument switch
        {
            BoundArgument.None => ((Type?)null, (object?)null),
            BoundArgument.Int => (typeof(int), intArgument),
            BoundArgument.Float => (typeof(float), floatArgument),
            BoundArgument.String => (typeof(string), stringArgument),
            BoundArgument.Bool => (typeof(bool), boolArgument),
            BoundArgument.Object => (objectArgument?.GetType() ?? typeof(object), objectArgument),
            _ => (eventType, eventValue),
        };
        var found = Methods.GetOrAdd((target.GetType(), method, parameterType), key => Find(key.Item1, key.Item2, key.Item3));
        if (found is null)
            throw new MissingMethodException($"{target} has no method {method}({parameterType?.Name}) for a bound call");
        try
        {
            found.Invoke(target, parameterType is null ? null : [value]);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // The fault is the called method's own, and should be reported as such.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    static MethodInfo? Find(Type type, string name, Type? parameter)
    {
        foreach (var m in type.GetMethods(Instance))
        {
            if (m.Name != name) continue;
            var ps = m.GetParameters();
            if (parameter is null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(parameter)) return m;
        }
        return null;
    }
}
