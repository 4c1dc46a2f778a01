using Brevik;

namespace Roadworks.DevTools.Tools.Editing;

/// <summary>A list of templates that level designers look up by name when they replace objects in a scene.</summary>
public sealed class SceneObjectPrefabList : Component
{
    public List<SceneObject> prefabs = [];

    /// <summary>Drops destroyed entries, sorts by name and reports every pair of neighbours that share a name.</summary>
    [InspectorCommand]
    public void SortPrefabList()
    {
        prefabs.RemoveAll(prefab => !prefab.Exists());
        prefabs.SortByName(false);
        for (var i = 1; i < prefabs.Count; i++)
            if (prefabs[i - 1].Name == prefabs[i].Name)
                Log.Error(Name + $"Error name Conflict with element index {i - 1} and {i}");
    }

    /// <summary>The last template of exactly that name, or null.</summary>
    public SceneObject? GetPrefab(string name)
    {
        for (var i = prefabs.Count - 1; i >= 0; i--)
            if (prefabs[i].Alive() is { } prefab && prefab.Name == name) return prefab;
        return null;
    }
}
