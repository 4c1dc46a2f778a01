using System.Reflection;
using System.Runtime.CompilerServices;

namespace Roadworks.Platform.Hosting;

/// <summary>
/// Puts the static state of whole assemblies back to how it was at the start of the process, by clearing every static
/// field and running each type's static initialiser again. One mechanism for all game state, so that tests do not leak
/// into each other and no class needs a reset method of its own. Static read-only fields must hold immutable values.
/// </summary>
public static class StaticState
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Reset(IEnumerable<Assembly> assemblies)
    {
        var types = new List<Type>();
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
                if (!type.ContainsGenericParameters) types.Add(type);
                // Closed generic bases (a singleton over a game type) have statics of their own.
                for (var b = type.BaseType; b is not null; b = b.BaseType)
                    if (b.IsGenericType && !b.ContainsGenericParameters && !types.Contains(b)) types.Add(b);
            }
        foreach (var type in types) Clear(type);
        foreach (var type in types) type.TypeInitializer?.Invoke(null, null);
    }

    static void Clear(Type type)
    {
        foreach (var field in type.GetFields(Statics))
        {
            if (field.IsLiteral || field.IsInitOnly) continue;
            field.SetValue(null, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
        }
    }
}
