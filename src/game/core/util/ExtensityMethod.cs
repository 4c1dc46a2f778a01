namespace Brevik;

/// <summary>Components by type name, the layer-mask test, digit grouping, and cleaning and sorting of object lists.</summary>
public static class ExtensityMethod
{
    /// <summary>The components of that type name on the object and, depth first, its children.</summary>
    public static List<Component> GetComponentsInChildren(this SceneObject root, string typeName, bool includeInactive)
    {
        var found = new List<Component>();
        if (string.IsNullOrEmpty(typeName))
        {
            Log.Error(typeName + "is NUll");
            return found;
        }
        Collect(root, typeName, includeInactive, found);
        return found;
    }

    /// <summary>The first component of that type name on the object or, depth first, its children.</summary>
    public static Component? GetComponentInChildren(this SceneObject root, string targetTypeName, bool includeInactive)
    {
        if (!includeInactive && !root.ActiveInHierarchy) return null;
        if (string.IsNullOrEmpty(targetTypeName))
        {
            Log.Error(targetTypeName + "is NUll");
            return null;
        }
        var own = Named(root, targetTypeName);
        if (own is not null) return own;
        foreach (var child in root.Transform.Children)
        {
            var match = child.SceneObject.GetComponentInChildren(targetTypeName, includeInactive);
            if (match is not null) return match;
        }
        return null;
    }

    /// <summary>Whether the object's layer is in the mask; right for every layer, 31 included.</summary>
    public static bool IsInLayerMask(this SceneObject obj, LayerMask layerMask) => (layerMask.value & (1 << obj.Layer)) != 0;

    /// <summary>
    /// Puts a separator between every <paramref name="targetSeparatedCount"/> digits of the whole part of a number,
    /// counted from its decimal point; never at the front, nor between a sign and the digits.
    /// </summary>
    public static string ToSeparatedNumber(this string targetString, int targetSeparatedCount, string targetSeparatedString)
    {
        if (targetSeparatedCount <= 0 || string.IsNullOrEmpty(targetString)) return targetString;
        var point = targetString.LastIndexOf('.');
        if (point < 0) point = targetString.Length;
        var first = targetString[0] is '-' or '+' ? 1 : 0;
        var text = new System.Text.StringBuilder(targetString);
        var count = 0;
        for (var k = point - 1; k >= first; k--)
        {
            count++;
            if (count % targetSeparatedCount == 0 && k > first) text.Insert(k, targetSeparatedString);
        }
        return text.ToString();
    }

    /// <summary>Removes, in place and keeping the order, every entry that is empty or whose object was destroyed.</summary>
    public static void ClearNullItem<T>(this List<T?> list) =>
        list.RemoveAll(item => item is null || item is IMayBeDestroyed { IsDestroyed: true });

    /// <summary>Sorts the list in place by the objects' names, descending when <paramref name="decrease"/>.</summary>
    public static void SortByName<T>(this List<T> list, bool decrease) where T : class
    {
        var sign = decrease ? -1 : 1;
        list.Sort((a, b) => sign * string.Compare(NameOf(a), NameOf(b), StringComparison.InvariantCulture));
    }

    static void Collect(SceneObject o, string typeName, bool includeInactive, List<Component> into)
    {
        if (!includeInactive && !o.ActiveInHierarchy) return;
        var own = Named(o, typeName);
        if (own is not null) into.Add(own);
        foreach (var child in o.Transform.Children) Collect(child.SceneObject, typeName, includeInactive, into);
    }

    static Component? Named(SceneObject o, string typeName)
    {
        foreach (var c in o.Components)
            if (!c.IsDestroyed && c.GetType().Name == typeName) return c;
        return null;
    }

    static string NameOf(object? item) => item switch
    {
        null => "",
        SceneObject o => o.Name,
        Component c => c.Name,
        Asset a => a.Name,
        _ => item.ToString() ?? "",
    };
}
