using System.Reflection;
using System.Reflection.Emit;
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
        foreach (var type in types) RunInitialiser(type);
    }

    /// <summary>Runs a type's static initialiser again. Reflection will not run one twice, so a small method calls it.</summary>
    static void RunInitialiser(Type type)
    {
        var initialiser = type.TypeInitializer;
        if (initialiser is null) return;
        var method = new DynamicMethod("Reinitialise" + type.Name, null, null, type.Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Call, initialiser);
        il.Emit(OpCodes.Ret);
        method.CreateDelegate<Action>()();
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
