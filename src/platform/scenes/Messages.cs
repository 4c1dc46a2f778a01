using System.Collections.Concurrent;
using System.Reflection;

namespace Roadworks.Platform.Scenes;

/// <summary>Named messages: a method looked up by name on each component, taking no argument or one.</summary>
internal static class Messages
{
    const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    // With each method its parameter's type (null for none), since asking a method for its parameters makes a new array,
    // and delayed calls by name run every frame.
    static readonly ConcurrentDictionary<(Type, string), (MethodInfo method, Type? parameter)[]> Cache = new();

    /// <summary>Calls the named method on every component of the object; false when none has it.</summary>
    public static bool Send(SceneObject target, string methodName, object? argument)
    {
        if (string.IsNullOrEmpty(methodName) || target.IsDestroyed) return false;
        var received = false;
        foreach (var c in target.components.ToArray())
        {
            if (c.destroyed) continue;
            received |= Call(c, methodName, argument);
        }
        return received;
    }

    /// <summary>Calls the named method on one component; false when it has none that fits.</summary>
    public static bool Call(Component c, string methodName, object? argument)
    {
        var (method, takesArgument) = Find(c.GetType(), methodName, argument);
        if (method is null) return false;
        object?[]? args = takesArgument ? [argument] : null;
        try
        {
            method.Invoke(c, args);
        }
        catch (TargetInvocationException e)
        {
            Engine.Current.ReportFault(c, e.InnerException ?? e);
        }
        return true;
    }

    static (MethodInfo? method, bool takesArgument) Find(Type type, string name, object? argument)
    {
        var candidates = Cache.GetOrAdd((type, name), key => Lookup(key.Item1, key.Item2));
        foreach (var (m, parameter) in candidates)
        {
            if (parameter is null) return (m, false);
            if (argument is null ? !parameter.IsValueType : parameter.IsInstanceOfType(argument)) return (m, true);
        }
        return (null, false);
    }

    static (MethodInfo, Type?)[] Lookup(Type type, string name)
    {
        var found = new List<MethodInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(Any | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition) found.Add(m);
        // One argument before none, so that a message with an argument reaches the method that takes it.
        return [.. found.OrderByDescending(m => m.GetParameters().Length)
            .Select(m => (m, m.GetParameters() is [var only] ? only.ParameterType : null))];
    }
}
