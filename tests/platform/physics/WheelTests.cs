/*
 * Drives a four-wheeled car over level and sloping ground and checks its springs, grip, brakes and
 * steering, whether its runs repeat, and how much memory a step allocates. Tests that drive off on
 * level ground mostly let the car settle first, because it is set down a little above its resting
 * height. Car.Drive sets the inputs, which stay in force while the host runs on. DriveRoute is one
 * fixed drive, used to compare frame rates and to compare two equal runs.
 */
using System.Numerics;
using Roadworks.Platform.Geometry;
using Roadworks.Platform.Physics;

namespace Roadworks.Platform.Tests.Physics;

public sealed class WheelTests
{
    [Fact]
    public void A_parked_car_settles_on_its_springs_and_does_not_creep()
    {
        Car? car = null;
        using var host = PhysicsScene.Run(() =>
        {
            PhysicsScene.Ground();
            car = PhysicsScene.Car(new Vector3(0f, 0.6f, 0f));
        });
        host.RunFor(2);
        Assert.All(car!.Wheels, w => Assert.True(w.IsGrounded));
        // The car weighs 1200 and its wheels sit evenly about its centre, so each spring carries a
        // quarter, 300.
        Assert.All(car.Wheels, w => Assert.Equal(300f, w.SprungMass, 1f));
        var settled = car.Position;
        host.RunFor(10);
        Assert.True(Vector3.Distance(settled, car.Position) < 0.005f, $"crept from {settled} to {car.Position}");
        // The wheels rest at the middle of their travel: 0.25 m of travel, 0.35 m of radius.
        car.Wheels[0].GetWorldPose(out var wheelAt, out _);
        Assert.Equal(0.35f, wheelAt.Y, 0.02f);
    }

    [Fact]
    public void A_driven_car_pulls_away_and_brakes_to_a_stop_within_a_few_metres()
    {
        Car? car = null;
        using var host = PhysicsScene.Run(() =>
        {
            PhysicsScene.Ground();
            car = PhysicsScene.Car(new Vector3(0f, 0.6f, 0f));
        });
        host.RunFor(1);
        car!.Drive(motor: 400f);
        Assert.True(host.RunUntil(() => car.Speed > 10f, 10), "never reached 10 m/s");
        // Wheel 2 is a driven rear wheel. At 10 m/s a radius of 0.35 m gives 10 / (2π × 0.35),
        // about 4.5 turns a second or 273 a minute, so 200 leaves room for slip.
        Assert.True(car.Wheels[2].Rpm > 200f, $"rpm {car.Wheels[2].Rpm} {car.Wheels[0].Rpm} speed {car.Speed} grounded {car.Wheels[2].IsGrounded}");
        var braking = car.Position;
        car.Drive(brake: 3000f);
        host.RunFor(3);
        Assert.True(car.Speed < 0.01f, $"speed {car.Body.Velocity} after {car.Position.Z - braking.Z} m, sleeping {car.Body.IsSleeping}");
        // From about 10 m/s, stopping in 3 to 8 m means slowing by roughly 17 to 6 m/s². A shorter
        // way would be an abrupt halt, a longer one brakes that hardly grip.
        Assert.InRange(car.Position.Z - braking.Z, 3f, 8f);
        Assert.Equal(0f, car.Position.X, 0.05f);
    }

    [Fact]
    public void A_car_driven_by_its_rear_wheels_pulls_away_though_its_free_front_wheels_drag()
    {
        Car? car = null;
        using var host = PhysicsScene.Run(() =>
        {
            PhysicsScene.Ground();
            car = PhysicsScene.Car(new Vector3(0f, 0.6f, 0f));
        });
        host.RunFor(1);
        // The motor goes to the rear wheels only, while the light brake acts on all four, so the
        // front pair has nothing but drag.
        car!.Drive(motor: 400f, brake: 30f, rearOnly: true);
        Assert.True(host.RunUntil(() => car.Speed > 5f, 10), "the undriven front wheels held the car as if parked");
    }

    [Fact]
    public void A_braked_car_holds_on_a_slope()
    {
        Car? car = null;
        using var host = PhysicsScene.Run(() =>
        {
            var slope = Rotations.Euler(-12f, 0f, 0f);
            PhysicsScene.Ground(-12f);
            // The starting offset is turned with the slope, so the car stands square to the
            // ground, 0.6 m off it, just as on the level.
            car = PhysicsScene.Car(slope.Rotate(new Vector3(0f, 0.6f, 0f)), slope);
            // Braked while the scene is being built, before the first step, so the car has no time
            // to start rolling.
            car.Drive(brake: 3000f);
        });
        host.RunFor(2);
        var held = car!.Position;
        host.RunFor(10);
        Assert.True(Vector3.Distance(held, car.Position) < 0.01f, $"slid from {held} to {car.Position}");
    }

    [Fact]
    public void A_steered_car_turns_right_for_a_positive_angle()
    {
        Car? car = null;
        using var host = PhysicsScene.Run(() =>
        {
            PhysicsScene.Ground();
            car = PhysicsScene.Car(new Vector3(0f, 0.6f, 0f));
        });
        host.RunFor(1);
        car!.Drive(motor: 300f, steer: 20f);
        host.RunFor(3);
        // The car sets out along +z, so its right-hand side is +x.
        Assert.True(car.Position.X > 2f, $"ended at {car.Position}");
        Assert.InRange(car.Root.Transform.EulerAngles.Y, 20f, 180f);
    }

    /// <summary>
    /// The inputs change after the same simulated times at any frame rate: straight on after 1 s,
    /// steering after 3, braking after 5, with the end position read at 7. The stone stands near
    /// the route so that a collision can have its part in the result.
    /// </summary>
    static Vector3 DriveRoute(double framesPerSecond)
    {
        Car? car = null;
        using var host = PhysicsScene.Run(() =>
        {
            PhysicsScene.Ground();
            PhysicsScene.Box("Stone", new Vector3(3f, 0.5f, 14f), mass: 200f);
            car = PhysicsScene.Car(new Vector3(0f, 0.6f, 0f));
        });
        host.RunFor(1, framesPerSecond);
        car!.Drive(motor: 300f);
        host.RunFor(2, framesPerSecond);
        car.Drive(motor: 300f, steer: 15f);
        host.RunFor(2, framesPerSecond);
        car.Drive(brake: 2000f);
        host.RunFor(2, framesPerSecond);
        return car.Position;
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_car_driven_the_same_way_ends_in_the_same_place_at_any_frame_rate(double framesPerSecond)
    {
        var reference = DriveRoute(60);
        var other = DriveRoute(framesPerSecond);
        // Two cars that never moved would agree as well, so the route must have led somewhere.
        Assert.True(reference.Length() > 10f);
        Assert.True(Vector3.Distance(reference, other) < 0.5f, $"{reference} at 60 fps, {other} at {framesPerSecond}");
    }

    [Fact]
    public void Stepping_a_car_among_stones_makes_no_garbage()
    {
        Car? car = null;
        using var host = PhysicsScene.Run(() =>
        {
            PhysicsScene.Ground();
            // Six stones 0.8 wide stand 1.1 apart from -2.75 to 2.75. The gaps of 0.3 are too
            // narrow for the car, so driving on must bring contacts.
            for (var i = 0; i < 6; i++) PhysicsScene.Box("Stone", new Vector3(i * 1.1f - 2.75f, 0.4f, 5f), 100f, new Vector3(0.8f));
            PhysicsScene.Trigger("Hole", new Vector3(0f, 0.5f, 9f), new Vector3(6f, 1f, 2f));
            car = PhysicsScene.Car(new Vector3(0f, 0.6f, 0f));
        });
        car!.Drive(motor: 400f);
        host.RunFor(1);
        // The first contacts grow the library's pools and the pair tables once; after that a step should make nothing.
        for (var i = 0; i < 100; i++) host.Engine.Physics.Simulate(1f / 60f);
        // The difference over the 100 measured steps may be at most 4096 bytes, about 40 a step.
        // Simulate is called directly, which leaves the rest of a host frame out of the count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) host.Engine.Physics.Simulate(1f / 60f);
        // The car's nose is 2 m ahead of its position, so past 4 it has reached the stones at 5
        // and the measured steps had contacts to solve.
        Assert.True(car.Position.Z > 4f, "the car never reached the stones");
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4096);
    }

    /// <summary>
    /// Compared without a tolerance, unlike the runs at different frame rates, which may end up to
    /// 0.5 m apart.
    /// </summary>
    [Fact]
    public void The_same_run_twice_ends_in_exactly_the_same_state() => Assert.Equal(DriveRoute(60), DriveRoute(60));
}
