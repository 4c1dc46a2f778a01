using Brevik;

namespace Roadworks.DevTools.Tools.Selector;

/// <summary>
/// A filter beside a <see cref="GameObjectSelector"/> that cuts its results down. Except rules remove what matches;
/// expect rules, when their list has entries, keep only what matches one of them. A filter that reads a property of
/// one component type leaves results of other types as they are.
/// </summary>
public abstract class SelectorCondition : Component
{
    public GameObjectSelector? targetSelector;

    protected List<Component?> Results => targetSelector?.results ?? [];

    /// <summary>The component type this filter reads, which its set-up makes the selector search for; null for any type.</summary>
    protected virtual string? Kind => null;

    /// <summary>Editor set-up: the selector of the own object, set to search for this filter's kind.</summary>
    public void Reset()
    {
        targetSelector = GetComponent<GameObjectSelector>();
        if (targetSelector is not null && Kind is { } kind) targetSelector.targetTypeName = kind;
    }

    // The filter cannot work without its selector, so one comes with it.
    protected override void OnCreate() =>
        targetSelector ??= GetComponent<GameObjectSelector>() ?? SceneObject.AddComponent<GameObjectSelector>();

    /// <summary>Searches again, then filters the fresh results.</summary>
    [InspectorCommand]
    public virtual void CullResultWithResearch()
    {
        targetSelector?.SearchType();
        CullResult();
    }

    [InspectorCommand]
    public virtual void CullResult()
    {
    }

    /// <summary>Drops missing and destroyed entries, then every entry that occurs again later, so each last occurrence stays.</summary>
    public static void CullDuplicateItems<T>(List<T?> list)
    {
        list.ClearNullItem();
        var same = EqualityComparer<T?>.Default;
        for (var i = 0; i < list.Count;)
        {
            var later = false;
            for (var j = i + 1; j < list.Count && !later; j++) later = same.Equals(list[i], list[j]);
            if (later) list.RemoveAt(i);
            else i++;
        }
    }

    /// <summary>Removes the results of that type that match.</summary>
    protected void Except<TKind>(Func<TKind, bool> matches) where TKind : Component =>
        Results.RemoveAll(r => r is TKind k && matches(k));

    /// <summary>Removes each result of that type that matches one of the entries.</summary>
    protected void ExceptEach<TKind, TEntry>(List<TEntry> entries, Func<TKind, TEntry, bool> matches) where TKind : Component
    {
        foreach (var entry in entries) Except<TKind>(k => matches(k, entry));
    }

    /// <summary>With entries, keeps only the results of that type that match one of them; without, keeps everything.</summary>
    protected void Expect<TKind, TEntry>(List<TEntry> entries, Func<TKind, TEntry, bool> matches) where TKind : Component
    {
        if (entries.Count == 0) return;
        Results.RemoveAll(r => r is TKind k && !entries.Exists(e => matches(k, e)));
    }

    /// <summary>
    /// Removes results of that type with more than one part when only single ones are wanted, or with one or none when
    /// only many are wanted; asking for both asks for nothing.
    /// </summary>
    protected void PartCount<TKind>(bool requireSingle, bool requireMulti, Func<TKind, int> count) where TKind : Component
    {
        if (requireSingle && requireMulti) return;
        if (requireSingle) Except<TKind>(k => count(k) > 1);
        if (requireMulti) Except<TKind>(k => count(k) <= 1);
    }

    /// <summary>Drops missing and destroyed results before the rules run.</summary>
    protected void Purge() => targetSelector?.results.ClearNullItem();
}
