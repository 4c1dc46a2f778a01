namespace Roadworks.Platform.Scenes;

/// <summary>
/// A scene as code: a builder that creates its objects. A stepwise builder yields its own progress (0 to 1) between pieces
/// of work, so that an asynchronous load spreads over frames and reports real progress.
/// </summary>
public sealed class SceneDefinition
{
    readonly Func<Scene, IEnumerable<float>> build;

    public SceneDefinition(string name, Action<Scene> build)
    {
        Name = name;
        this.build = scene =>
        {
            build(scene);
            return [];
        };
    }

    public SceneDefinition(string name, Func<Scene, IEnumerable<float>> stepwise)
    {
        Name = name;
        build = stepwise;
    }

    public string Name { get; }

    internal IEnumerable<float> Build(Scene scene) => build(scene);
}
