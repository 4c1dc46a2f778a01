/*
 * Drives the path-test scene from a key press to the end of its route. The test starts the scene
 * headlessly, lets it run for a second, taps Return and looks at the vehicle twice: three seconds
 * into the drive, when path driver, camera and smoke must all be active, and again once the driver
 * reports that it has finished.
 */
using Roadworks.Content;
using Roadworks.Core;
using Roadworks.DevTools;
using Roadworks.DevTools.PathTest;
using Roadworks.Platform.Hosting;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Machinery;

namespace Roadworks.Game.Tests.DevTools;

public sealed class PathTestTests
{
    [Fact]
    public void Return_sends_the_bulldozer_round_the_painted_paths_smoking_in_the_drive_view_and_back_to_rest()
    {
        using var host = new HeadlessHost(engine =>
        {
            ContentCatalog.Install(engine);
            DevToolsCatalog.Install(engine);
        }, resetStatics: [typeof(GameData).Assembly, typeof(ContentCatalog).Assembly, typeof(DevToolsCatalog).Assembly]);
        host.Start(PathTestScene.Name);
        host.RunFor(1.0);
        var car = Car.GetInstance()!;
        var driver = car.GetComponent<VehiclePathAI>()!;
        var smoke = car.GetComponentInChildren<ParticleEmitter>()!;
        var start = car.Transform.Position;

        host.Press(Key.Return);
        // One frame with the key down lets the scene see the press before the release.
        host.Frame();
        host.Release(Key.Return);
        host.RunFor(3.0);
        Assert.True(driver.inAction);
        Assert.Equal(car.aiPathMoveActionCameraViewName, car.cameraFollow!.cameraName);
        Assert.True(smoke.ParticleCount > 5, $"{smoke.ParticleCount} puffs");
        Assert.True(smoke.GetComponent<MeshRenderer>()!.mesh!.Vertices.Length > 0);

        // Waits for up to 60 seconds of play and yields false if the driver is still busy then.
        Assert.True(host.RunUntil(() => !driver.inAction, 60));
        Assert.True(Vector3.Distance(car.Transform.Position, new Vector3(0, 0, 20)) < 0.1f, $"{car.Transform.Position}");
        // The end must lie far from the start too, or a bulldozer that began at the goal would
        // pass.
        Assert.True(Vector3.Distance(car.Transform.Position, start) > 40f);
        // The drive view was only borrowed, so another view must be back in place.
        Assert.NotEqual(car.aiPathMoveActionCameraViewName, car.cameraFollow.cameraName);
    }
}
