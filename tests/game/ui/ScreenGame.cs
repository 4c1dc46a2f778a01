using Roadworks.Content;
using Roadworks.Core;
using Roadworks.Platform.Hosting;

namespace Roadworks.Game.Tests.UI;

/// <summary>
/// The game with its real screens on a headless host, with fresh static state. The city and the level scenes, made
/// elsewhere, stand in as one marker object each. A data folder may be given, so that a second game reads what the
/// first stored.
/// </summary>
internal sealed class ScreenGame : IDisposable
{
    public ScreenGame(string? dataFolder = null)
    {
        Host = new HeadlessHost(engine =>
        {
            ContentCatalog.Install(engine);
            foreach (var name in new[] { "City" }.Concat(Enumerable.Range(1, 40).Select(n => "Level" + n)))
                if (!engine.Scenes.IsDefined(name)) engine.Scenes.Define(name, _ => new SceneObject(name + "Marker"));
        }, resetStatics: [typeof(GameData).Assembly, typeof(ContentCatalog).Assembly], dataFolder: dataFolder);
    }

    public HeadlessHost Host { get; }

    public string ActiveScene => Host.Engine.Scenes.ActiveName;

    /// <summary>Opens a screen and runs a few frames, so that it has been laid out and drawn.</summary>
    public static ScreenGame On(string scene, string? dataFolder = null)
    {
        var game = new ScreenGame(dataFolder);
        game.Host.Start(scene);
        game.Host.Frames(3);
        return game;
    }

    public T Find<T>() where T : class => Objects.FindFirst<T>() ?? throw new InvalidOperationException(typeof(T).Name);

    public SceneObject Named(string name) => Objects.Find(name) ?? throw new InvalidOperationException(name);

    /// <summary>The middle of a rectangle on the screen, in pixels from the bottom left.</summary>
    public static Vector2 CentreOf(SceneObject o)
    {
        var corners = ((UiRectangle)o.Transform).GetWorldCorners();
        return (new Vector2(corners[0].X, corners[0].Y) + new Vector2(corners[2].X, corners[2].Y)) / 2f;
    }

    /// <summary>A real click on the middle of an object, then a frame for what it started.</summary>
    public void Click(SceneObject o)
    {
        Host.Click(CentreOf(o));
        Host.Frame();
    }

    /// <summary>A mouse drag in steps of equal pixels, a frame each.</summary>
    public void Drag(Vector2 from, Vector2 by, int steps)
    {
        Host.MouseDown(from);
        Host.Frame();
        for (var k = 1; k <= steps; k++)
        {
            Host.MouseMove(from + by * k / steps);
            Host.Frame();
        }
        Host.MouseUp(from + by);
        Host.Frame();
    }

    public void Dispose() => Host.Dispose();
}
