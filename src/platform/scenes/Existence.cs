using System.Diagnostics.CodeAnalysis;

namespace Roadworks.Platform.Scenes;

/// <summary>Something the engine can destroy; a destroyed one counts as absent.</summary>
public interface IMayBeDestroyed
{
    bool IsDestroyed { get; }
}

/// <summary>The one null-safe way to ask whether an engine object is there.</summary>
public static class Existence
{
    /// <summary>True when the reference is set and its object has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IMayBeDestroyed? target) => target is not null && !target.IsDestroyed;

    /// <summary>The reference itself, or null when it is absent or destroyed; for use with ?. chains.</summary>
    public static T? Alive<T>(this T? target) where T : class, IMayBeDestroyed => target is not null && !target.IsDestroyed ? target : null;
}
