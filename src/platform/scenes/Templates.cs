namespace Roadworks.Platform.Scenes;

/// <summary>
/// Objects and assets loaded by path. A template is built once, kept outside every scene where nothing of it runs, and
/// copied by <see cref="Instantiate"/>.
/// </summary>
public sealed class Templates
{
    readonly Engine engine;
    readonly Dictionary<string, Func<SceneObject>> objectBuilders = new(StringComparer.Ordinal);
    readonly Dictionary<string, SceneObject> builtObjects = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<object>> assetBuilders = new(StringComparer.Ordinal);
    readonly Dictionary<string, object> builtAssets = new(StringComparer.Ordinal);

    internal Templates(Engine engine) => this.engine = engine;

    public void Register(string path, Func<SceneObject> build) => objectBuilders[path] = build;

    public void RegisterAsset<T>(string path, Func<T> build) where T : class => assetBuilders[path] = build;

    public bool Has(string path) => objectBuilders.ContainsKey(path) || assetBuilders.ContainsKey(path);

    public IEnumerable<string> Paths => objectBuilders.Keys.Concat(assetBuilders.Keys).Order(StringComparer.Ordinal);

    /// <summary>The template at that path, or null (with a log line) when there is none.</summary>
    public SceneObject? Load(string path)
    {
        if (builtObjects.TryGetValue(path, out var built)) return built;
        if (!objectBuilders.TryGetValue(path, out var build))
        {
            engine.Log.Warning($"no template at \"{path}\"");
            return null;
        }
        built = engine.Scenes.BuildInto(engine.Scenes.TemplateHolder, build);
        var root = built.Transform.Root.SceneObject;
        builtObjects[path] = root;
        return root;
    }

    public T? LoadAsset<T>(string path) where T : class
    {
        if (builtAssets.TryGetValue(path, out var asset)) return asset as T;
        if (!assetBuilders.TryGetValue(path, out var build))
        {
            engine.Log.Warning($"no asset at \"{path}\"");
            return null;
        }
        asset = build();
        builtAssets[path] = asset;
        return asset as T;
    }

    /// <summary>A live copy of the template at that path, or null when there is none.</summary>
    public SceneObject? Instantiate(string path, Transform? parent = null)
    {
        var template = Load(path);
        return template is null ? null : Objects.Instantiate(template, parent);
    }
}
