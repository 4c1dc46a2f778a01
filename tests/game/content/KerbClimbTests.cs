/*
 * Drives the practice car off the city street by key presses alone, with both scenes loaded in a
 * headless host, and checks that it mounts the kerb, reaches the car park and stays upright.
 */
using Roadworks.Content;
using Roadworks.Content.City;
using Roadworks.Core;
using Roadworks.DevTools;
using Roadworks.DevTools.TestCar;
using Roadworks.Platform.Hosting;

namespace Roadworks.Game.Tests.Content;

public sealed class KerbClimbTests
{
    [Fact]
    public void A_car_turned_off_the_main_street_rides_up_the_kerb_and_over_the_pavement_into_the_car_park()
    {
        using var host = new HeadlessHost(engine =>
        {
            ContentCatalog.Install(engine);
            DevToolsCatalog.Install(engine);
        }, resetStatics: [typeof(GameData).Assembly, typeof(ContentCatalog).Assembly, typeof(DevToolsCatalog).Assembly]);
        // The practice car starts on the city's main street facing +z; the car park's kerb lies 5.7 m to its right,
        // with no parked car on that stretch before the crossing.
        host.Start(TestCarScene.Name);
        // Added to the test scene rather than replacing it, so that the car stays while the city
        // appears around it.
        host.Engine.Scenes.Load(CityScene.Name, LoadMode.Additive);
        host.RunFor(1.0);
        var car = Objects.Find("Car")!;
        var lot = CityMap.Find(BlockKind.CarLot).Area;
        Assert.True(lot.MinZ < car.Transform.Position.Z && car.Transform.Position.Z < lot.MaxZ);

        host.Press(Key.UpArrow);
        host.RunFor(1.4);
        host.Press(Key.RightArrow);
        var highest = 0f;
        host.RunUntil(() =>
        {
            // Sampled at each check, because the height where the car ends would not show the peak
            // on the way.
            highest = MathF.Max(highest, car.Transform.Position.Y);
            return car.Transform.Position.X > lot.MinX + Street.Verge + 1f;
        }, 4.0);
        host.Release(Key.RightArrow);
        host.Release(Key.UpArrow);

        Assert.True(car.Transform.Position.X > lot.MinX + Street.Verge + 1f, $"the car stopped at {car.Transform.Position}");
        Assert.True(highest > 0.08f, "the car never rose onto the kerb");
        // A dot product of 0.95 allows a lean of about 18 degrees.
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.95f, "the car tipped over the kerb");
    }
}
