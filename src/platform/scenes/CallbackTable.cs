/*
 * Uses reflection to find which hooks a component type overrides and remembers the answer as bit
 * flags. For looks in the shared cache, which calls Compute on a miss; Compute asks Overrides
 * about each hook in turn.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Roadworks.Platform.Scenes;

/// <summary>
/// Each hook needs a bit of its own: a type overriding OnFrame and OnStart gets 1 | 32 = 33.
/// </summary>
[Flags]
internal enum CallbackFlags
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
    PhysicsStep = 4,
    Interface = 8,
    ApplicationPause = 16,
    Start = 32,
    EditorDraw = 64,
    ApplicationFocus = 128,
}

/// <summary>Which hooks a component type overrides, so that each phase visits only the components that take part in it.</summary>
internal static class CallbackTable
{
    static readonly ConcurrentDictionary<Type, CallbackFlags> Cache = new();

    /// <summary>
    /// Threads that miss together may each run Compute, harmlessly, since its result depends on the
    /// type alone.
    /// </summary>
    public static CallbackFlags For(Type type) => Cache.GetOrAdd(type, Compute);

    static CallbackFlags Compute(Type type)
    {
        var flags = CallbackFlags.None;
        if (Overrides(type, nameof(Component.OnFrame))) flags |= CallbackFlags.Frame;
        if (Overrides(type, nameof(Component.OnLateFrame))) flags |= CallbackFlags.LateFrame;
        if (Overrides(type, nameof(Component.OnPhysicsStep))) flags |= CallbackFlags.PhysicsStep;
        if (Overrides(type, nameof(Component.OnInterface))) flags |= CallbackFlags.Interface;
        if (Overrides(type, nameof(Component.OnApplicationPause))) flags |= CallbackFlags.ApplicationPause;
        if (Overrides(type, nameof(Component.OnApplicationFocus))) flags |= CallbackFlags.ApplicationFocus;
        if (Overrides(type, nameof(Component.OnStart))) flags |= CallbackFlags.Start;
        if (Overrides(type, nameof(Component.OnEditorDraw))) flags |= CallbackFlags.EditorDraw;
        return flags;
    }

    static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // DeclaringType is the most derived class that defines the hook, so an override inherited
        // from an intermediate base counts too.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
