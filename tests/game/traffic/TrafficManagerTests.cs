/*
 * Checks where the traffic manager lays its spawn points, how it limits and reuses its fleet, and
 * how a traffic light times its lamps. The first two tests work on a TrafficWorld's manager, where
 * carList holds the fleet and nousecar the cars that wait to be reused. The fleet test is one long
 * sequence in which every step relies on the counts left by the step before. The light test needs
 * no roads and runs a TrafficLightControl alone in a TestGame.
 */
using Roadworks.Traffic;

namespace Roadworks.Game.Tests.Traffic;

public sealed class TrafficManagerTests
{
    /// <summary>
    /// Points are 30 m apart, and the rows fit a rule that a full interval must be left ahead: on
    /// 100 m a point at 90 is left out, on 45 m the one at 30, and on 25 m even the one at 0.
    /// </summary>
    [Theory]
    [InlineData(100f, new[] { 0f, 30f, 60f })]
    [InlineData(45f, new[] { 0f })]
    [InlineData(25f, new float[0])]
    public void Spawn_points_are_laid_every_interval_along_a_leg_short_of_its_end(float leg, float[] expected)
    {
        using var world = new TrafficWorld();
        var road = world.Road("Road", Vector3.Zero, new Vector3(0, 0, leg));
        // As long as the road of the first case, yet it must add no points to the list.
        world.Road("Bridge", new Vector3(50, 1, 0), new Vector3(50, 1, 100));
        world.Run(0.2f);
        Assert.Equal(expected, world.manager.makeList.Select(p => MathF.Round(p.Transform.Position.Z)));
        Assert.All(world.manager.makeList, p => Assert.Same(road.Points[1], p.target));
        Assert.Equal(Enumerable.Range(0, expected.Length).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            world.manager.makeList.Select(p => p.Name));
    }

    [Fact]
    public void Ten_cars_are_made_then_only_pooled_cars_come_back_each_once_and_a_faded_car_is_replaced()
    {
        using var world = new TrafficWorld();
        var road = world.Road("Road", Vector3.Zero, new Vector3(0, 0, 500));
        // Spread out and held still, so that they neither touch nor drive off.
        var cars = Enumerable.Range(0, 10).Select(i => world.Car(road, 490f - i * 10f)).ToList();
        Assert.Equal(10, cars.Distinct().Count());
        Assert.Equal("Saloon10", cars[^1].Name);

        // An eleventh request with ten cars out and an empty pool must do nothing.
        world.manager.CreatCars(Vector3.UnitZ, Vector3.Zero, road.Points[1], null);
        Assert.Equal(10, world.manager.carList.Count);

        // A car whose colliders all leave the camera's zone is pooled once.
        world.manager.SetNoActive(cars[3].SceneObject);
        world.manager.SetNoActive(cars[3].SceneObject);
        Assert.Single(world.manager.nousecar);
        Assert.False(cars[3].SceneObject.ActiveSelf);

        // The fleet is still full, so this request can only be met by the pooled car, which is
        // moved to the new place and activated.
        world.manager.CreatCars(Vector3.UnitZ, new Vector3(0, 0, 300), road.Points[1], null);
        Assert.Empty(world.manager.nousecar);
        Assert.True(cars[3].SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(0, 0, 300), cars[3].Transform.Position);

        // A destroyed car leaves the fleet, so the next request makes a new one.
        cars[5].SetAlphaFrom1To0();
        world.Run(1.2f);
        Assert.False(cars[5].Exists(), $"alpha {cars[5].bodyAlpha} out {cars[5].inDisappearing} in {cars[5].inShowing} stop {Roadworks.Core.GameData.isStop} active {cars[5].SceneObject.ActiveInHierarchy}");
        Assert.Equal(9, world.manager.carList.Count);
        world.manager.CreatCars(Vector3.UnitZ, Vector3.Zero, road.Points[1], null);
        Assert.Equal(10, world.manager.carList.Count);
    }

    [Fact]
    public void A_light_shows_each_lamp_for_twice_its_time_the_first_with_its_offset()
    {
        using var game = TestGame.Started();
        var lamps = new[] { new SceneObject("Red"), new SceneObject("Green"), new SceneObject("Amber") };
        var light = new SceneObject("Light").AddComponent<TrafficLightControl>(l =>
        {
            l.lights = lamps;
            l.lightTimes = [3, 1, 5];
            l.initTimeOffset = 1f;
        });
        var changes = new List<(int lamp, double at)>();
        var start = game.Now;
        // Matches no lamp, so the lamp showing on the first frame is recorded as a change too.
        var lamp = -1;
        while (game.Now - start < 30)
        {
            game.Frame(0.01);
            if (light.currentLightIndex == lamp) continue;
            lamp = light.currentLightIndex;
            changes.Add((lamp, game.Now - start));
            Assert.Equal([lamp == 0, lamp == 1, lamp == 2], lamps.Select(l => l.ActiveSelf));
        }
        Assert.Equal([1, 2, 0, 1], changes.Take(4).Select(c => c.lamp));
        var (_, green) = changes[0];
        // Lamp 1 comes first: its time 1 plus the offset 1, doubled, gives 4 s. Lamp 2 then lasts
        // 2 * 5 = 10 s and lamp 0 lasts 2 * 3 = 6 s. The last argument is the number of decimals
        // compared.
        Assert.Equal(4.0, changes[1].at - green, 1);
        Assert.Equal(10.0, changes[2].at - changes[1].at, 1);
        Assert.Equal(6.0, changes[3].at - changes[2].at, 1);
        Assert.True(light.RedLightState == (light.currentLightIndex == 0));
    }
}
