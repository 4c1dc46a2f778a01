/*
 * Drives real cars in a TrafficWorld and reads what a player would see of them: wheel transforms,
 * meshes, materials and indicator timers. Each test builds and disposes its own world, so nothing
 * carries over between tests. The driving tests lay a road, have the world's manager put a car on
 * it, advance the game by time or until a condition holds, and then read NpcCarWheels or
 * NpcCarLooks. In the knock test the steps build on one another, because damage adds up over three
 * hits before pooling clears it.
 */
using Roadworks.Content.Traffic;
using Roadworks.Traffic;
using Roadworks.Vehicles.Effects;

namespace Roadworks.Game.Tests.Traffic;

/// <summary>What a player sees of an NPC car as it drives: wheels that roll and steer, dents, and lights that blink.</summary>
public sealed class NpcCarLookTests
{
    [Fact]
    public void Every_car_template_has_four_wheels_two_of_them_steered_and_its_looks_listed()
    {
        using var world = new TrafficWorld();
        var holder = new SceneObject("Templates");
        foreach (var template in TrafficCars.Templates(holder.Transform))
        {
            var ai = template.GetComponent<NpcCarAI>()!;
            Assert.Equal(4, ai.allWheels.Length);
            Assert.Equal(2, ai.steeringWheels.Length);
            Assert.All(ai.steeringWheels, w => Assert.Contains(w, ai.allWheels));
            // Local +z is the car's forward direction, so a positive z puts a steered wheel on the
            // front axle.
            Assert.All(ai.steeringWheels, w => Assert.True(w!.Transform.LocalPosition.Z > 0f, "a steered wheel is at the back"));
            Assert.Equal(3, ai.carEffectList.Length);
            Assert.All(ai.carEffectList, look => Assert.NotNull(look));
            Assert.Equal(3, ai.carEffectList[0]!.carHitMesh.Length);
        }
    }

    [Fact]
    public void The_wheels_roll_with_the_distance_driven_and_the_front_pair_steers_into_a_bend()
    {
        using var world = new TrafficWorld();
        // Straight north for 60 m, then a bend to the right.
        var road = world.Road("Bend", Vector3.Zero, new Vector3(0, 0, 60), new Vector3(30, 0, 90), new Vector3(80, 0, 90));
        var car = world.Car(road);
        var wheels = car.GetComponent<NpcCarWheels>()!;
        var front = car.steeringWheels[0]!.Transform;
        var back = car.allWheels.First(w => !car.steeringWheels.Contains(w))!.Transform;

        // Along the straight: the roll adds up to the distance over the radius, and nothing steers.
        world.Run(1f);
        var z = car.Transform.Position.Z;
        // The roll is summed from frame to frame because an angle alone cannot tell whole turns.
        // DeltaAngle takes the shorter way round, so a wheel must turn less than 180 degrees in a
        // frame for the sum to hold.
        var rolled = 0f;
        var last = wheels.rollAngle;
        for (var i = 0; i < 60; i++)
        {
            world.game.Frame();
            rolled += Maths.DeltaAngle(last, wheels.rollAngle);
            last = wheels.rollAngle;
        }
        // Distance over radius gives radians: a wheel of radius 0.5 m that covers 10 m turns 20
        // radians, about 1146 degrees.
        var expected = (car.Transform.Position.Z - z) / car.wheelRadiu * Maths.Rad2Deg;
        // Guards the next check, which a standing car would pass with zero on both sides.
        Assert.True(expected > 500f, $"the car moved only {car.Transform.Position.Z - z:0.0} m");
        Assert.Equal(expected, rolled, expected * 0.03f);
        Assert.InRange(wheels.steerAngle, -2f, 2f);

        // Into the bend: the front pair turns right, the back pair only rolls.
        var most = 0f;
        // The condition doubles as a sampler and keeps the largest steer seen. It ends at x = 25,
        // shortly before the diagonal leg ends at x = 30.
        world.game.RunUntil(() =>
        {
            most = MathF.Max(most, wheels.steerAngle);
            return car.Transform.Position.X > 25f;
        }, 15);
        Assert.InRange(most, 8f, car.maxSteeringAngle);
        // Waits until the wheels are well turned again, since comparing the axles near zero steer
        // would not tell front from back.
        world.game.RunUntil(() => wheels.steerAngle > 8f, 1);
        // The axle shows the steer whatever the roll.
        float Steer(Transform wheel) => Vectors.SignedAngle(Vector3.UnitX, wheel.LocalRotation.Rotate(Vector3.UnitX), Vector3.UnitY);
        Assert.Equal(wheels.steerAngle, Steer(front), 0.5f);
        Assert.Equal(0f, Steer(back), 0.01f);
    }

    [Fact]
    public void Each_knock_dents_the_body_a_stage_further_and_sets_the_hazard_lights_going_and_the_pool_mends_it()
    {
        using var world = new TrafficWorld();
        var road = world.Road("North", Vector3.Zero, new Vector3(0, 0, 300));
        var car = world.Car(road);
        world.Run(1f);
        var looks = car.GetComponent<NpcCarLooks>()!;
        var body = looks.bodyLook!;
        var renderer = body.GetComponent<MeshRenderer>()!;
        // Mesh and material are kept from before the first knock because the later checks go by
        // identity: the same mesh must come back, while the material must have been replaced.
        var whole = renderer.mesh;
        var shared = renderer.material!;

        for (var knock = 0; knock < 3; knock++)
        {
            // A heavy body slammed into the car's side at 5 m/s.
            var player = new SceneObject("Dozer") { Layer = 8 };
            // The box is 3 m wide, so its near face starts 2.5 m from the car's centre line.
            player.Transform.Position = car.Transform.Position + new Vector3(4f, 0, 0);
            var rb = player.AddComponent<PhysicsBody>(b => (b.mass, b.useGravity) = (20000f, false));
            player.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, 1.5f, 0), new Vector3(3, 3, 3)));
            world.game.Frame();
            rb.AddForce(new Vector3(-5f, 0, 0), ForceMode.VelocityChange);
            // The threshold rises with each knock: for a damagePerHit of d it is 0.01, then d +
            // 0.01, then 2d + 0.01. Damage left by earlier knocks therefore cannot end the wait.
            world.game.RunUntil(() => looks.damage > knock * looks.damagePerHit + 0.01f, 2);
            // Removed as soon as the damage registers, so that one body does not go on to deliver
            // a second hit.
            Objects.Destroy(player);
            Assert.Same(body.carHitMesh[knock], renderer.mesh);
            Assert.Equal(looks.damage, renderer.material!.GetFloat("_a"), 0.001f);
            Assert.True(renderer.material.GetFloat("_white") > 0f, "the knock did not flash the body");
            Assert.True(looks.leftIndicator!.IsInvoking(nameof(ChangeColor.ChangeToHit)) &&
                looks.rightIndicator!.IsInvoking(nameof(ChangeColor.ChangeToHit)), "the hazard lights are not blinking");
            world.Run(2f);
            Assert.True(looks.leftIndicator.GetComponent<MeshRenderer>()!.Enabled, "a blink ended with the lamp lit");
        }
        // The paint every other car shares is untouched.
        Assert.NotSame(shared, renderer.material);
        Assert.Equal(0f, shared.GetFloat("_a"));

        // Sets the effect going again just before pooling, so the last checks show that pooling
        // itself cancels the pending calls and leaves the lamp enabled.
        looks.leftIndicator!.ReSetEffect();
        world.game.Frames(8);
        world.manager.SetNoActive(car.SceneObject);
        Assert.Same(whole, renderer.mesh);
        Assert.Equal(0f, looks.damage);
        Assert.Equal(0f, renderer.material!.GetFloat("_a"));
        Assert.True(looks.leftIndicator.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(looks.leftIndicator.IsInvoking(nameof(ChangeColor.ChangeToHit)) ||
            looks.leftIndicator.IsInvoking(nameof(ChangeColor.ChangeToShow)));
    }

    /// <summary>
    /// The sign picks the side: 42 lays the turn from x = 4 to x = 42, and -42 lays it from x = -4
    /// to x = -42. Marker and road thus lie on the same side of the junction.
    /// </summary>
    [Theory]
    [InlineData(42f, true)]
    [InlineData(-42f, false)]
    public void Turning_off_onto_a_road_that_bends_away_blinks_the_indicators_on_that_side(float eastOrWest, bool right)
    {
        using var world = new TrafficWorld();
        var arriving = world.Road("A", Vector3.Zero, new Vector3(0, 0, 30));
        var turn = world.Road("B", new Vector3(MathF.Sign(eastOrWest) * 4f, 0, 40), new Vector3(eastOrWest, 0, 40));
        world.Junction(new Vector3(0, 0, 40), (arriving, false), (turn, true));
        var car = world.Car(arriving);
        var looks = car.GetComponent<NpcCarLooks>()!;
        world.game.RunUntil(() => car.trafficWay == turn, 10);
        // One more frame gives the looks a chance to react to the road just taken.
        world.game.Frame();
        var (signalling, still) = right ? (looks.rightIndicator!, looks.leftIndicator!) : (looks.leftIndicator!, looks.rightIndicator!);
        Assert.True(signalling.IsInvoking(nameof(ChangeColor.ChangeToHit)), "the indicator on the turn's side is not blinking");
        Assert.False(still.IsInvoking(nameof(ChangeColor.ChangeToHit)));
    }
}
