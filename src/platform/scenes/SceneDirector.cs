namespace Roadworks.Platform.Scenes;

/// <summary>
/// The loaded scenes, the scenes that can be loaded, and the loads in flight. Loads take effect between frames; a
/// stepwise scene is built a step a frame while loaded asynchronously.
/// </summary>
public sealed class SceneDirector
{
    readonly Engine engine;
    readonly Dictionary<string, SceneDefinition> definitions = new(StringComparer.Ordinal);
    readonly List<string> buildList = [];
    readonly List<Scene> loaded = [];
    readonly List<SceneLoad> queued = [];
    readonly List<SceneLoad> inFlight = [];
    readonly Stack<Scene> building = new();
    Scene? active;

    internal SceneDirector(Engine engine)
    {
        this.engine = engine;
        Kept = new Scene("KeptAcrossLoads", -1, true);
        TemplateHolder = new Scene("Templates", -1, false);
    }

    /// <summary>Holds the objects that survive every load.</summary>
    internal Scene Kept { get; }

    /// <summary>Holds templates; nothing in it runs.</summary>
    internal Scene TemplateHolder { get; }

    /// <summary>Raised when a scene has joined the running scenes.</summary>
    public event Action<Scene, LoadMode>? SceneLoaded;

    /// <summary>Raised when a load is asked for, at once or across frames; with <see cref="SceneLoaded"/> it times loads.</summary>
    public event Action<string>? LoadStarted;

    public void Define(SceneDefinition definition) => definitions[definition.Name] = definition;

    public void Define(string name, Action<Scene> build) => Define(new SceneDefinition(name, build));

    public bool IsDefined(string name) => definitions.ContainsKey(name);

    public IEnumerable<string> DefinedNames => definitions.Keys.Order(StringComparer.Ordinal);

    /// <summary>The scenes of the build, in order; index 0 is the one the game starts with.</summary>
    public IReadOnlyList<string> BuildList => buildList;

    public void SetBuildList(params string[] names)
    {
        buildList.Clear();
        buildList.AddRange(names);
    }

    public Scene? Active => active;

    /// <summary>
    /// Real seconds a frame may spend on the steps of a scene built across frames. At 0 it takes one step a frame; a
    /// host with a real clock gives it more, so that a load takes as few frames as it can while the frames it does take
    /// still come often enough for a loading screen to move.
    /// </summary>
    public double StepBudget { get; set; }

    public string ActiveName => active?.Name ?? "";

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>The loaded scenes, then the objects kept across loads.</summary>
    public IEnumerable<Scene> LiveScenes
    {
        get
        {
            foreach (var s in loaded) yield return s;
            yield return Kept;
        }
    }

    /// <summary>Where a new object goes: the scene being built or the template being made, else the active scene.</summary>
    internal Scene ConstructionTarget
    {
        get
        {
            if (building.Count > 0) return building.Peek();
            return active ?? EnsureUntitled();
        }
    }

    Scene EnsureUntitled()
    {
        var scene = new Scene("Untitled", -1, true);
        loaded.Add(scene);
        active = scene;
        return scene;
    }

    internal T BuildInto<T>(Scene target, Func<T> build)
    {
        building.Push(target);
        try
        {
            return build();
        }
        finally
        {
            building.Pop();
        }
    }

    /// <summary>Loads a scene between this frame and the next.</summary>
    public void Load(string name, LoadMode mode = LoadMode.Single)
    {
        Require(name);
        queued.Add(new SceneLoad(name, mode));
        LoadStarted?.Invoke(name);
    }

    public void Load(int buildIndex, LoadMode mode = LoadMode.Single) => Load(NameAt(buildIndex), mode);

    /// <summary>Starts loading a scene across frames.</summary>
    public SceneLoad LoadAsync(string name, LoadMode mode = LoadMode.Single)
    {
        Require(name);
        var load = new SceneLoad(name, mode);
        inFlight.Add(load);
        LoadStarted?.Invoke(name);
        return load;
    }

    public SceneLoad LoadAsync(int buildIndex, LoadMode mode = LoadMode.Single) => LoadAsync(NameAt(buildIndex), mode);

    public string NameAt(int buildIndex) =>
        buildIndex >= 0 && buildIndex < buildList.Count ? buildList[buildIndex] : throw new ArgumentOutOfRangeException(nameof(buildIndex));

    void Require(string name)
    {
        if (!definitions.ContainsKey(name)) throw new UnknownSceneException(name);
    }

    public Scene? Find(string name) => loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Unloads a loaded scene between frames.</summary>
    public void Unload(string name)
    {
        var scene = Find(name);
        if (scene is null) return;
        DestroyScene(scene);
        loaded.Remove(scene);
        if (active == scene) active = loaded.FirstOrDefault();
        engine.Lifecycle.OrderChanged();
    }

    public void SetActive(Scene scene)
    {
        if (loaded.Contains(scene)) active = scene;
    }

    /// <summary>Moves a root object into the objects that survive every load.</summary>
    public void KeepAcrossLoads(SceneObject target)
    {
        var root = target.Transform.Root.SceneObject;
        if (root.Scene == Kept) return;
        root.MoveToScene(Kept);
    }

    /// <summary>Advances the loads in flight and applies those that are due; runs between frames.</summary>
    internal void ApplyPending()
    {
        // A load asked for while a scene is being built, such as a level asking for the city beneath it, happens in
        // the same pass, so the next frame finds both.
        while (queued.Count > 0)
        {
            var load = queued[0];
            queued.RemoveAt(0);
            var scene = Build(load.SceneName, null);
            Activate(scene, load);
        }

        foreach (var load in inFlight.ToArray())
        {
            if (load.staged is null)
            {
                load.staged = NewScene(load.SceneName, live: false);
                // A plain builder runs at this call, not at the first step, so it too must build into the staged scene.
                var staged = load.staged;
                load.steps = BuildInto(staged, () => definitions[load.SceneName].Build(staged).GetEnumerator());
            }
            if (load.steps is not null)
            {
                if (Step(load))
                {
                    load.Progress = Math.Clamp(load.steps.Current, 0f, 1f) * 0.9f;
                    continue;
                }
                load.steps.Dispose();
                load.steps = null;
                load.Progress = 0.9f;
            }
            if (!load.AllowActivation) continue;
            inFlight.Remove(load);
            Activate(load.staged, load);
        }
    }

    /// <summary>Takes steps of a load while the frame's budget lasts; false once its builder is done.</summary>
    bool Step(SceneLoad load)
    {
        var steps = load.steps!;
        var clock = engine.Clock;
        var start = clock.RealtimeSinceStartup;
        building.Push(load.staged!);
        try
        {
            do
            {
                if (!steps.MoveNext()) return false;
            }
            while (StepBudget > 0 && clock.RealtimeSinceStartup - start < StepBudget);
            return true;
        }
        finally
        {
            building.Pop();
        }
    }

    Scene NewScene(string name, bool live) => new(name, buildList.IndexOf(name), live);

    Scene Build(string name, Scene? into)
    {
        var scene = into ?? NewScene(name, live: false);
        BuildInto(scene, () =>
        {
            foreach (var _ in definitions[name].Build(scene))
            {
            }
            return 0;
        });
        return scene;
    }

    void Activate(Scene scene, SceneLoad load)
    {
        if (load.Mode == LoadMode.Single)
        {
            foreach (var old in loaded.ToArray()) DestroyScene(old);
            loaded.Clear();
        }
        loaded.Add(scene);
        if (load.Mode == LoadMode.Single || active is null) active = scene;
        scene.IsLive = true;
        engine.Lifecycle.OrderChanged();
        foreach (var root in scene.RootTransforms.ToArray()) engine.Lifecycle.Activate(root.SceneObject);
        load.Complete();
        SceneLoaded?.Invoke(scene, load.Mode);
    }

    void DestroyScene(Scene scene)
    {
        foreach (var root in scene.RootTransforms.ToArray()) engine.Lifecycle.DestroyNow(root.SceneObject);
        scene.RootTransforms.Clear();
        scene.IsLoaded = false;
        scene.IsLive = false;
    }

    /// <summary>
    /// The objects that exist now: those of the loaded scenes, those kept across loads and the templates. A figure for
    /// finding leaks, since a count that grows from load to load means objects that outlive their scene.
    /// </summary>
    public int ObjectCount()
    {
        var count = 0;
        foreach (var scene in LiveScenes)
            foreach (var root in scene.RootTransforms)
                count += CountTree(root);
        foreach (var root in TemplateHolder.RootTransforms) count += CountTree(root);
        return count;
    }

    static int CountTree(Transform t)
    {
        if (t.SceneObject.IsDestroyed) return 0;
        var count = 1;
        foreach (var child in t.children) count += CountTree(child);
        return count;
    }

    /// <summary>Whether anything is waiting to take effect between frames.</summary>
    internal bool HasPending => queued.Count > 0 || inFlight.Count > 0;
}

/// <summary>Asked for a scene that the game does not have.</summary>
public sealed class UnknownSceneException(string name) : Exception($"unknown scene \"{name}\"")
{
    public string SceneName { get; } = name;
}
