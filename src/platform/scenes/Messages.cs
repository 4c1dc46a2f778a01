using System.Collections.Concurrent;
using System.Reflection;

namespace Roadworks.Platform.Scenes;

/// <summary>Named messages: a method looked up by name on each component, taking no argument or one.</summary>
internal static class Messages
{
    const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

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
        var method = Find(c.GetType(), methodName, argument);
        if (method is null) return false;
        var parameters = method.GetParameters();
        object?[]? args = parameters.Length == 0 ? null : [argument];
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

    static MethodInfo? Find(Type type, string name, object? argument)
    {
        var candidates = Cache.GetOrAdd((type, name), key => Lookup(key.Item1, key.Item2));
        foreach (var m in candidates)
        {
            var p = m.GetParameters();
            if (p.Length == 0) return m;
            if (argument is null ? !p[0].ParameterType.IsValueType : p[0].ParameterType.IsInstanceOfType(argument)) return m;
        }
        return null;
    }

    static MethodInfo[] Lookup(Type type, string name)
    {
        var found = new List<MethodInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(Any | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition) found.Add(m);
        // One argument before none, so that a message with an argument reaches the method that takes it.
        return [.. found.OrderByDescending(m => m.GetParameters().Length)];
    }
}
