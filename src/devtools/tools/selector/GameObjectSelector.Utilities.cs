using System.Globalization;

namespace Roadworks.DevTools.Tools.Selector;

/// <summary>Small operations for asset-search filters, bounds, hierarchy tests and renaming by child count.</summary>
public sealed partial class GameObjectSelector
{
    /// <summary>The kinds of asset an asset search can be narrowed to.</summary>
    public enum AssetType
    {
        All = 0,
        Scene = 1,
        Model = 2,
        Prefab = 3,
        Script = 4,
        AudioMixer = 5,
        AudioClip = 6,
        Mesh = 7,
        Material = 8,
        Shader = 9,
        Texture = 10,
        Sprite = 11,
        Font = 12,
        GUISkin = 13,
        AnimationClip = 14,
        RuntimeAnimatorController = 15,
        PhysicMaterial = 16,
    }

    public static string GetFilterStr(AssetType type) => type == AssetType.All ? "t:object" : "t:" + type;

    /// <summary>The search filter for a type: its asset kind, a component or template as a script or template, else its own name.</summary>
    public static string GetFilterStr(Type type) => "t:" + KindName(type) + " ";

    public static string GetFilterStr<T>() => GetFilterStr(typeof(T));

    /// <summary>Whether assets of that kind live inside another asset file.</summary>
    public static bool IsSubAssetType(AssetType type) => type is AssetType.Mesh or AssetType.Sprite or AssetType.AnimationClip;

    public static bool IsSubAssetType<T>() => TryKind(KindName(typeof(T)), out var kind) && IsSubAssetType(kind);

    public static Vector3 CheckMinPosiiton(Vector3 current, Vector3 min) => Vector3.Min(current, min);

    public static Vector3 CheckMaxPosiiton(Vector3 current, Vector3 max) => Vector3.Max(current, max);

    /// <summary>The nearest transform up <paramref name="currentRoot"/>'s parent chain, itself first, that holds <paramref name="targetChild"/>.</summary>
    public static Transform? GetRootParent(Transform currentRoot, Transform targetChild)
    {
        for (var t = currentRoot; t is not null; t = t.Parent)
            if (targetChild.IsChildOf(t)) return t;
        return null;
    }

    /// <summary>Whether the transform or one of its ancestors is in the list.</summary>
    public static bool IsParentContain(List<Transform> list, Transform current)
    {
        for (var t = current; t is not null; t = t.Parent)
            if (list.Contains(t)) return true;
        return false;
    }

    /// <summary>Renames the object to its name without an old count, then ":" and its child count.</summary>
    public static void RenameWithChildCount(SceneObject target)
    {
        var name = target.Name;
        var at = indexOfCountId(name);
        if (at >= 0) name = name[..at];
        target.Name = name + ":" + target.Transform.ChildCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The first ":" followed by a whole number, or -1.</summary>
    public static int indexOfCountId(string str)
    {
        for (var i = str.IndexOf(':'); i >= 0 && i < str.Length - 1; i = str.IndexOf(':', i + 1))
            if (int.TryParse(str.AsSpan(i + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) return i;
        return -1;
    }

    /// <summary>The last child's object for an odd index, the first child's for an even one; null without children.</summary>
    public static SceneObject? FirstOrLastChildren(Transform root, int index)
    {
        if (root.ChildCount == 0) return null;
        return (index % 2 != 0 ? root.GetChild(root.ChildCount - 1) : root.GetChild(0)).SceneObject;
    }

    /// <summary>Moves <paramref name="current"/> under <paramref name="targetParent"/>, keeping its place in the world.</summary>
    public static void SetParent(Transform current, Transform? targetParent) => current.SetParent(targetParent, true);

    static string KindName(Type type)
    {
        var name = type.Name;
        if (TryKind(name, out _)) return name;
        if (type == typeof(Component)) return nameof(AssetType.Script);
        if (type == typeof(SceneObject)) return nameof(AssetType.Prefab);
        return name;
    }

    static bool TryKind(string name, out AssetType kind) =>
        Enum.TryParse(name, false, out kind) && Enum.IsDefined(kind) && kind.ToString() == name;
}
