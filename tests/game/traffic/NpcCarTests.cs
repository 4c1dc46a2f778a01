/*
 * Puts NPC cars into the situations they have to handle, from a clear road to obstacles, lights,
 * the player, junctions and each other. Tests that need one straight road use Street, which owns a
 * TrafficWorld and a car made at the road's start; the rest lay their roads in a TrafficWorld
 * directly. They let simulated time pass and then read NpcCarAI's public state, the car's position
 * or the manager's lists. The player is stood in for by an object on layer 8 with a physics body
 * and a box.
 */
using Roadworks.Content.Traffic;
using Roadworks.Platform.Splines;
using Roadworks.Traffic;

namespace Roadworks.Game.Tests.Traffic;

public sealed class NpcCarTests
{
    /// <summary>A long straight road north from the origin, and a car made at its start.</summary>
    sealed class Street : IDisposable
    {
        public readonly TrafficWorld world = new();
        public readonly Spline road;
        public readonly NpcCarAI car;

        /// <summary>
        /// world.Car runs ten frames after making the car, so a test does not start on the very
        /// frame of its making.
        /// </summary>
        public Street(float length = 300f)
        {
            road = world.Road("North", Vector3.Zero, new Vector3(0, 0, length));
            car = world.Car(road);
        }

        /// <summary>
        /// The road starts at the origin and runs along +z, so this is also the distance driven.
        /// </summary>
        public float Z => car.Transform.Position.Z;

        public void Dispose() => world.Dispose();
    }

    [Fact]
    public void A_car_with_a_clear_road_reaches_cruising_speed_and_keeps_its_line_without_weaving()
    {
        using var s = new Street();
        s.world.Run(2f);
        Assert.Equal(10f, s.car.speed, 0.01f);
        var turns = 0;
        var last = s.car.angleDir;
        for (var i = 0; i < 300; i++)
        {
            s.world.game.Frame();
            // Counts each change to a non-zero direction: 0, 1, 1, 0, -1 makes two turns. Going
            // back to straight is not counted.
            if (s.car.angleDir != last && s.car.angleDir != 0) turns++;
            last = s.car.angleDir;
            Assert.InRange(s.car.Transform.Position.X, -0.2f, 0.2f);
        }
        Assert.True(turns <= 2, $"the car steered {turns} times on a straight road");
        Assert.Equal(1f, s.car.bodyAlpha);
    }

    [Fact]
    public void The_stock_turning_rate_swings_past_the_dead_zone_and_weaves()
    {
        using var s = new Street();
        // Overrides the car's own steering values, so that a correction overshoots and calls for
        // one the other way.
        s.car.rotationSpeed = 20f;
        s.car.scale = 0.02f;
        // Starts the car 3 degrees off its line, so that there is an error to correct from the
        // first frame.
        s.car.Transform.Rotate(Vector3.UnitY, 3f);
        var flips = 0;
        var last = 0;
        for (var i = 0; i < 120; i++)
        {
            s.world.game.Frame();
            // Only reversals count here, and frames without steering are skipped: 1, 0, -1 is one
            // flip. While last is still 0 nothing can match.
            if (s.car.angleDir != 0 && s.car.angleDir == -last) flips++;
            if (s.car.angleDir != 0) last = s.car.angleDir;
        }
        Assert.True(flips > 20, $"only {flips} flips");
    }

    [Fact]
    public void A_car_stops_a_few_metres_behind_an_obstacle_and_drives_on_once_it_is_gone()
    {
        using var s = new Street();
        var crate = s.world.Obstacle(new Vector3(0, 0, 60));
        s.world.Run(10f);
        Assert.Equal(0f, s.car.speed);
        // Measured from the crate's near face, half of its 1 m depth before z = 60, to the car's
        // nose. A 4 m long car standing at z = 54 would have its nose at 56 and a gap of 3.5 m.
        var gap = 60f - 0.5f - (s.Z + CarModel.Saloon.length / 2);
        Assert.InRange(gap, 1f, 6f);
        Objects.Destroy(crate);
        s.world.Run(3f);
        Assert.Equal(10f, s.car.speed, 0.01f);
    }

    /// <summary>
    /// Lamp 0 is red. The last row keeps it red but turns the trigger a quarter turn from the car's
    /// heading, so the car must drive through.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, true)]
    [InlineData(1, 0f, false)]
    [InlineData(2, 0f, false)]
    [InlineData(0, 90f, false)]
    public void Only_a_red_light_facing_the_cars_way_stops_it(int lamp, float triggerYaw, bool stops)
    {
        using var s = new Street();
        var light = TrafficLightArt.Build(s.world.manager.Transform, new Vector3(4, 0, 50), -Vector3.UnitZ, startsGreen: true);
        // Disabled so that the light does not move on by itself; the test sets the lamp by hand.
        light.Enabled = false;
        light.currentLightIndex = lamp;
        var trigger = new SceneObject(TrafficNames.LightTrigger) { Layer = TrafficLayers.Lights };
        trigger.Transform.SetParent(light.Transform, false);
        // The world pose is set after parenting, because parenting without keeping the pose makes
        // it relative to the light, which stands off the road at x = 4.
        trigger.Transform.SetPositionAndRotation(new Vector3(0, 0, 50), Rotations.Euler(0, triggerYaw, 0));
        trigger.AddComponent<BoxCollider>(c => (c.isTrigger, c.center, c.size) = (true, new Vector3(0, 1, 0), new Vector3(3, 2, 1)));
        s.world.Run(8f);
        // At 10 m/s, eight seconds are enough to pass z = 50 with plenty to spare, so a car still
        // short of it was held by the light.
        Assert.Equal(stops, s.Z < 50f);
        if (!stops) return;
        light.currentLightIndex = 1;
        s.world.Run(3f);
        Assert.True(s.Z > 50f, "the car did not go on at green");
    }

    [Fact]
    public void A_car_knocked_by_the_player_stands_for_13_seconds_and_one_knocked_over_is_pooled()
    {
        using var s = new Street();
        s.world.Run(1f);
        var player = new SceneObject("Dozer") { Layer = 8 };
        // The box reaches back 1.5 m from its centre, to 2 m ahead of the car's centre, so the car
        // meets it almost at once.
        player.Transform.Position = s.car.Transform.Position + new Vector3(0, 0, 3.5f);
        player.AddComponent<PhysicsBody>(b => (b.mass, b.useGravity) = (20000f, false));
        player.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, 1.5f, 0), new Vector3(3, 3, 3)));
        s.world.Run(0.5f);
        Assert.False(s.car.iscanuse);
        // The wait counts down from 13 seconds, and at most half a second of it has passed by now.
        Assert.InRange(s.car.reBacktime, 12f, 13f);
        Objects.Destroy(player);
        var stopped = s.world.game.Now;
        s.world.game.RunUntil(() => s.car.iscanuse, 20);
        // The clock was read up to half a second after the knock, so as little as 12.5 s may be
        // measured. The tolerance of 0.6 allows for that.
        Assert.Equal(13, s.world.game.Now - stopped, 0.6);

        // Laid almost on its side, the car must be taken out of use and put into the manager's
        // pool instead of driving on.
        s.car.Transform.Rotation = Rotations.Euler(0, 0, 80);
        s.world.Run(10.5f);
        Assert.Contains(s.car.SceneObject, s.world.manager.nousecar);
        Assert.False(s.car.SceneObject.ActiveSelf);
        Assert.Equal(0f, s.car.recycleLeftTime);
    }

    [Fact]
    public void With_the_player_beside_it_a_car_crawls_at_a_tenth_of_its_speed()
    {
        using var s = new Street();
        s.world.Run(2f);
        var player = new SceneObject("Dozer") { Layer = 8 };
        // Kinematic, so the car cannot push the player away while its speed is measured.
        player.AddComponent<PhysicsBody>(b => (b.isKinematic, b.useGravity) = (true, false));
        // Beside the car, inside its sensor but out of its rays and its body.
        player.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, 1f, 0), new Vector3(0.5f, 2f, 2f)));
        player.Transform.Position = s.car.Transform.Position + new Vector3(1.5f, 0, 0);
        // Lets the sensor notice the player before the distance is measured.
        s.world.game.Frames(2);
        var from = s.Z;
        s.world.Run(1f);
        // A tenth of 10 m/s over one second is 1 m. The player's box is 2 m long and stays beside
        // the car over that distance.
        Assert.Equal(1f, s.Z - from, 0.15f);
        Assert.Single(s.car.carTargetTriggerCollider);
    }

    [Fact]
    public void A_car_at_a_road_end_takes_one_of_the_junctions_roads()
    {
        using var world = new TrafficWorld();
        var arriving = world.Road("A", Vector3.Zero, new Vector3(0, 0, 30));
        var east = world.Road("B", new Vector3(42, 0, 40), new Vector3(80, 0, 40));
        var north = world.Road("C", new Vector3(1.75f, 0, 52), new Vector3(1.75f, 0, 100));
        world.Junction(new Vector3(-1.75f, 0, 40), (arriving, false), (east, true), (north, true));
        var car = world.Car(arriving);
        world.game.RunUntil(() => car.trafficWay != arriving, 10);
        // Both leaving roads are accepted, since the test does not fix which one the car picks.
        Assert.Contains(car.trafficWay, new[] { east, north });
    }

    [Fact]
    public void A_parked_car_waits_for_the_player_then_drives_its_road_once_and_fades_away()
    {
        using var world = new TrafficWorld();
        var road = world.Road("Pull out", new Vector3(0, 0, 8), new Vector3(1.75f, 0, 20), new Vector3(1.75f, 0, 40));
        var car = TrafficCars.Car(world.manager.Transform, CarModel.Van, "Parked", Color.White, parking: true);
        car.Transform.SetParent(null);
        car.Transform.Position = Vector3.Zero;
        var ai = car.GetComponent<NpcCarAI>()!;
        // This car is not made through CreatCars, so its road and first target are set by hand,
        // before it is activated.
        ai.trafficWay = road;
        ai.nowTarget = road.Points[0].Transform;
        var trigger = new SceneObject("ParkingTrigger") { Layer = 2 };
        trigger.Transform.Position = new Vector3(-6, 0, 0);
        trigger.AddComponent<BoxCollider>(c => (c.isTrigger, c.center, c.size) = (true, new Vector3(0, 1, 0), new Vector3(4, 2, 8)));
        trigger.AddComponent<NpcCarParkingTrigger>(t => t.npcCar = ai);
        car.SetActive(true);
        world.Run(5f);
        Assert.True(car.Transform.Position.Length() < 0.05f, $"the parked car moved to {car.Transform.Position}");

        var player = new SceneObject("Dozer") { Layer = 8 };
        player.AddComponent<PhysicsBody>(b => (b.isKinematic, b.useGravity) = (true, false));
        player.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, 1, 0), new Vector3(2, 2, 2)));
        // First placed clear of the trigger, which spans z = -4 to 4, and moved in after two
        // frames. The trigger thus sees the player enter instead of finding it inside from the
        // start.
        player.Transform.Position = new Vector3(-6, 0, -20);
        world.game.Frames(2);
        player.Transform.Position = new Vector3(-6, 0, 0);
        // A parked car ends by being destroyed, not pooled, so its object stops existing.
        world.game.RunUntil(() => !car.Exists(), 15);
        Assert.True(world.game.Host.Log.Contains("Start Parking Npc Action"));
    }

    [Fact]
    public void Of_two_cars_that_wait_for_each_other_the_later_one_fades_off_the_road_and_the_other_drives_on()
    {
        using var world = new TrafficWorld();
        var north = world.Road("North", Vector3.Zero, new Vector3(0, 0, 200));
        // Runs the opposite way along the same line x = 0, starting only 14 m ahead of the first
        // car's start, so the two meet nose to nose.
        var south = world.Road("South", new Vector3(0, 0, 14), new Vector3(0, 0, -200));
        var first = world.Car(north);
        var second = world.Car(south);
        world.Run(6f);
        Assert.False(second.Exists());
        Assert.DoesNotContain(second, world.manager.carList);
        Assert.True(first.speed > 5f, $"the first car is at {first.speed:0.0} m/s");
    }
}
