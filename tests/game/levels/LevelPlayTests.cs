/*
 * Starts the game headless on a named scene, holds the W key, and reports through the failure
 * message how far the car moved, with the clock and game flags beside it.
 */
using Roadworks.Content;
using Roadworks.Core;
using Roadworks.Platform.Hosting;
using Roadworks.Vehicles;

namespace Roadworks.Game.Tests.Levels;

public sealed class LevelPlayTests
{
    static HeadlessHost Open(string scene)
    {
        // Game state sits in statics such as GameData, so both assemblies are reset to stop an
        // earlier test's values leaking in.
        var host = new HeadlessHost(ContentCatalog.Install,
            resetStatics: [typeof(GameData).Assembly, typeof(ContentCatalog).Assembly]);
        host.Start(scene);
        host.Frame();
        return host;
    }

    [Fact]
    public void Debug_level1()
    {
        using var host = Open("Level1");
        var car = Car.GetInstance()!;
        var start = car.Transform.Position;
        host.Hold(Key.W, 3);
        Assert.Fail($"{string.Join(",", host.Engine.Scenes.Loaded.Select(s => s.Name))} {start} -> {car.Transform.Position} time {GameData.gameTime} stop {GameData.isStop} scale {Clock.TimeScale} pc {GameData.isPC} motor {car.targetMotorInput}");
    }
}
