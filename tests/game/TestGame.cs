using Roadworks.Content;
using Roadworks.Core;
using Roadworks.Platform.Hosting;

namespace Roadworks.Game.Tests;

/// <summary>
/// The game on a headless host with fresh static state, with tiny stand-ins for the scenes that the flow opens: each
/// holds one object named after its scene, so a test can see what is loaded.
/// </summary>
internal sealed class TestGame : IDisposable
{
    public static readonly string[] SceneNames = ["Boot", "StartSurface", "ChooseLevel", "Help", "City", "Level1", "Level2"];

    TestGame()
    {
        Host = new HeadlessHost(engine =>
        {
            ContentCatalog.Install(engine);
            foreach (var name in SceneNames) engine.Scenes.Define(name, _ => new SceneObject(name + "Marker"));
        }, resetStatics: [typeof(GameData).Assembly, typeof(ContentCatalog).Assembly]);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    /// <summary>A game that has started in an empty scene and run one frame.</summary>
    public static TestGame Started(string scene = "Boot")
    {
        var game = new TestGame();
        game.Host.Start(scene);
        game.Host.Frame();
        return game;
    }

    /// <summary>The names of the loaded scenes, in load order.</summary>
    public IEnumerable<string> LoadedScenes => Engine.Scenes.Loaded.Select(s => s.Name);

    public string ActiveScene => Engine.Scenes.ActiveName;

    /// <summary>Seconds of real time on the manual clock.</summary>
    public double Now => Host.Now;

    public void Frame(double seconds = 1.0 / 60) => Host.Frame(seconds);

    public void Frames(int count) => Host.Frames(count);

    public void RunFor(double seconds) => Host.RunFor(seconds);

    /// <summary>Runs frames until the condition holds and returns the real time at which it did.</summary>
    public double RunUntil(Func<bool> condition, double maxSeconds = 10)
    {
        Assert.True(Host.RunUntil(condition, maxSeconds), "the condition never held");
        return Host.Now;
    }

    public int Count(string objectName) => Objects.All(includeInactive: true).Count(o => o.Name == objectName);

    public void Dispose() => Host.Dispose();
}
