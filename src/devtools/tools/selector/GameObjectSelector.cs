namespace Roadworks.DevTools.Tools.Selector;

/// <summary>
/// Collects every component of a type, named as text, under a set of root objects; the conditions on the same object
/// then cut the result down, and <see cref="MaterialReplace"/> works on what remains.
/// </summary>
public sealed partial class GameObjectSelector : Component
{
    /// <summary>The component type searched for: its own name or the name of a type it derives from.</summary>
    public string targetTypeName = "Transform";

    /// <summary>The current results; the conditions edit this list in place.</summary>
    public List<Component?> results = [];
    public bool includeInactive = true;
    public List<Transform?> roots = [];

    /// <summary>Editor set-up: the selector's own object is a root.</summary>
    public void Reset() => roots.Add(Transform);

    /// <summary>Fills the results with the components of the type under every root, in root order; a missing root is reported and skipped.</summary>
    [InspectorCommand]
    public void SearchType()
    {
        if (roots is null) return;
        results.Clear();
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].Alive() is { } root) Collect(root.SceneObject, targetTypeName, includeInactive, results);
            else Log.Error("Null Root Item Elemnt At Index" + i);
        }
    }

    // A search by the type's own name alone would pass over the interface's rectangles when asked for "Transform" and
    // over every box collider when asked for "Collider", so a type matches by the name of any type it derives from.
    static void Collect(SceneObject o, string typeName, bool includeInactive, List<Component?> into)
    {
        if (!includeInactive && !o.ActiveInHierarchy) return;
        foreach (var c in o.Components)
            if (!c.IsDestroyed && IsOfType(c, typeName)) into.Add(c);
        foreach (var child in o.Transform.Children.ToArray()) Collect(child.SceneObject, typeName, includeInactive, into);
    }

    /// <summary>Whether the component's type, or a type it derives from, bears that name.</summary>
    public static bool IsOfType(Component component, string typeName)
    {
        if (string.IsNullOrEmpty(typeName)) return false;
        for (var t = component.GetType(); t is not null && t != typeof(object); t = t.BaseType)
            if (t.Name == typeName) return true;
        return false;
    }

    /// <summary>Whether the object carries a live component of that type name.</summary>
    public static bool HasComponentNamed(SceneObject o, string typeName)
    {
        foreach (var c in o.Components)
            if (!c.IsDestroyed && IsOfType(c, typeName)) return true;
        return false;
    }
}
