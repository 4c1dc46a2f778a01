namespace Roadworks.Platform.Scenes;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<Transform> RootTransforms = [];

    internal Scene(string name, int buildIndex, bool live)
    {
        Name = name;
        BuildIndex = buildIndex;
        IsLive = live;
    }

    public string Name { get; }

    /// <summary>The scene's place in the build list, or -1.</summary>
    public int BuildIndex { get; }

    /// <summary>False while the scene is being built and for the holder of templates: its objects do not run.</summary>
    public bool IsLive { get; internal set; }

    public bool IsLoaded { get; internal set; } = true;

    public IEnumerable<SceneObject> RootObjects
    {
        get
        {
            foreach (var t in RootTransforms.ToArray())
                if (!t.SceneObject.IsDestroyed) yield return t.SceneObject;
        }
    }

    public override string ToString() => Name;
}
