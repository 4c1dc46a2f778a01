/*
 * Checks the scene objects it is given by reflection and by tween group, and adds a fault for each
 * gap. Run first gathers the group names that the tweens carry, then walks each component, testing
 * its marked fields through Marked and Missing and noting played groups that nothing carries.
 * Those are reported last, one fault per group. Only the given objects count, so a group carried
 * by a tween outside the list is reported as missing.
 */
using System.Collections;
using System.Reflection;
using Roadworks.UI.Components;

namespace Roadworks.DevTools.Checks;

/// <summary>
/// The wiring of a scene: every reference marked <see cref="MustBeSetAttribute"/> is there, and every tween group that a
/// component plays is carried by at least one tween of its kind.
/// </summary>
public static class ReferenceCheck
{
    /// <summary>
    /// Filled by Marked on first sight of a type and kept between runs, so the reflection is done
    /// once per component type.
    /// </summary>
    static readonly Dictionary<Type, FieldInfo[]> marked = [];

    public static void Run(IReadOnlyList<SceneObject> objects, ContentFaults faults)
    {
        // The two kinds of tween form groups of their own: an id of one kind is never played on the other.
        var groups = new HashSet<string>(StringComparer.Ordinal);
        var widgetGroups = new HashSet<string>(StringComparer.Ordinal);
        // This pass must end before any player is looked at, since a tween may come later in the
        // list than the component that plays it.
        foreach (var o in objects)
        {
            foreach (var tween in o.GetComponents<UITween>()) groups.Add(tween.tweenName);
            foreach (var tween in o.GetComponents<Tandor.Widget.UITween>()) widgetGroups.Add(tween.tweenName);
        }
        // Sorted by kind, then id, both ordinal, so the faults come out in the same order whatever
        // the order of the objects.
        var missing = new SortedDictionary<(string kind, string id), List<string>>(Comparer<(string kind, string id)>.Create(
            (a, b) => string.CompareOrdinal(a.kind, b.kind) is var byKind and not 0 ? byKind : string.CompareOrdinal(a.id, b.id)));
        void Look(Component player, IEnumerable<string> ids, HashSet<string> carried, string kind)
        {
            foreach (var id in ids)
                if (!carried.Contains(id))
                {
                    if (!missing.TryGetValue((kind, id), out var users)) missing[(kind, id)] = users = [];
                    users.Add(Name(player));
                }
        }
        foreach (var o in objects)
            foreach (var component in o.Components)
            {
                foreach (var field in Marked(component.GetType()))
                    if (Missing(field.GetValue(component)) is { } why)
                        faults.Add($"{Name(component)}.{field.Name} {why}");
                if (component is IPlaysTweenGroups player) Look(component, player.PlayedTweenIds, groups, "tween");
                if (component is Tandor.Widget.IPlaysWidgetTweenGroups widget)
                    Look(component, widget.PlayedWidgetTweenIds, widgetGroups, "widget tween");
            }
        foreach (var ((kind, id), users) in missing)
            faults.Add($"no {kind} carries the group \"{id}\" that {string.Join(", ", users.Distinct())} plays");
    }

    /// <summary>"GameMain on 'Level/GameMain'": the component's type and the path of its object.</summary>
    public static string Name(Component component) => $"{component.GetType().Name} on '{Path(component.SceneObject)}'";

    public static string Path(SceneObject o)
    {
        var names = new List<string>();
        for (var t = o.Transform; t is not null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    static FieldInfo[] Marked(Type type)
    {
        if (marked.TryGetValue(type, out var fields)) return fields;
        var found = new List<FieldInfo>();
        // GetFields on a derived type leaves out the private fields of its bases, so each level is
        // asked for its own declared fields, up to but not including Component.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            found.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                       BindingFlags.DeclaredOnly).Where(f => f.IsDefined(typeof(MustBeSetAttribute))));
        return marked[type] = [.. found];
    }

    /// <summary>Why a marked value will not do, or null when it will.</summary>
    static string? Missing(object? value)
    {
        switch (value)
        {
            case null:
                return "is not set";
            case IMayBeDestroyed engineObject:
                return engineObject.IsDestroyed ? "refers to something destroyed" : null;
            case string text:
                return text.Length == 0 ? "is empty" : null;
            // An empty list is a fault too. Entries are tested by these same rules and the first
            // bad one ends the search: a, null, b gives "has a missing entry at 1".
            case IEnumerable list:
                var count = 0;
                foreach (var entry in list)
                {
                    if (Missing(entry) is not null) return $"has a missing entry at {count}";
                    count++;
                }
                return count == 0 ? "is empty" : null;
            // Other values pass as they are, so a marked number of 0 is no fault.
            default:
                return null;
        }
    }
}
