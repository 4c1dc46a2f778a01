using Roadworks.Content.Level;
using Roadworks.Core;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Missions;

namespace Roadworks.Game.Tests.Content.Level;

/// <summary>
/// Level 1 with its screens and nothing else: a machine that has no drive but counts three views, and as many bare holes
/// as asked. It has started and been drawn, so that the pointer can land on its controls.
/// </summary>
internal sealed class LevelOnScreen : IDisposable
{
    public readonly TestGame game = TestGame.Started("Level1");
    public readonly GameMain level;
    public readonly Car car;
    public readonly HoleControl[] holes;

    public LevelOnScreen(int holes = 0, LinkSettings? links = null, AdsSetting ads = AdsSetting.Rewarded)
    {
        game.Engine.Settings = new GameSettings { Links = links ?? new LinkSettings(), Ads = ads };
        car = new SceneObject("Car").AddComponent<Car>(c => (c.Enabled, c.cameraLoopViewNames) = (false, ["a", "b", "c"]));
        this.holes = [.. Enumerable.Range(0, holes).Select(k => new SceneObject("Hole" + k).AddComponent<HoleControl>())];
        new SceneObject("Missions").AddComponent<LevelMissionInfo>();
        level = new SceneObject("Level").AddComponent<GameMain>();
        LevelScreen.Build(level);
        game.Frames(2);
    }

    /// <summary>The first object of that name, under <paramref name="within"/> when given; inactive ones too.</summary>
    public static SceneObject Named(string name, Component? within = null)
    {
        var found = (within is null ? Objects.All(includeInactive: true) : Below(within.Transform))
            .FirstOrDefault(o => o.Name == name);
        return found ?? throw new InvalidOperationException(name);
    }

    static IEnumerable<SceneObject> Below(Transform t) =>
        t.Children.SelectMany(c => Below(c).Prepend(c.SceneObject));

    public static float Scale(string name, Component? within = null) => Named(name, within).Transform.LocalScale.X;

    static Vector2 At(SceneObject o) => UI.ScreenGame.CentreOf(o);

    public void Press(string name, Component? within = null)
    {
        game.Host.MouseDown(At(Named(name, within)));
        game.Frame();
    }

    public void Release(string name, Component? within = null)
    {
        game.Host.MouseUp(At(Named(name, within)));
        game.Frame();
    }

    public void Click(string name, Component? within = null)
    {
        game.Host.Click(At(Named(name, within)));
        game.Frame();
    }

    public void Dispose() => game.Dispose();
}
