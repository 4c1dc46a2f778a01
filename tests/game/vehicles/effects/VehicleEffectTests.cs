/*
 * Checks what a vehicle shows of its state: exhaust smoke, visible wheels, damage meshes, hit
 * blinking and a sweeping part. The tests build small scenes, set the input that drives an effect,
 * run the game for a known time and read the emitter, transform, renderer or material. The effects
 * advance with game time, so the expected values follow from rates multiplied by seconds. Damage
 * is the exception and is checked directly after SetHurt.
 */
using Roadworks.Platform.Driving;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Effects;

namespace Roadworks.Game.Tests.Vehicles.Effects;

public sealed class VehicleEffectTests
{
    /// <summary>A vehicle with no wheels, whose motor input a test sets, and a stack of smoke on it.</summary>
    static (Car car, ExhaustControl exhaust, ParticleEmitter smoke) SmokingCar()
    {
        var machine = new SceneObject("Machine");
        // With no wheels to carry it, the body is kinematic and free of gravity so that it stays
        // in place.
        machine.AddComponent<PhysicsBody>(r => (r.isKinematic, r.useGravity) = (true, false));
        machine.AddComponent<VehicleDrive>();
        var car = machine.AddComponent<Car>();
        var smoke = new SceneObject("Stack").AddComponent<ParticleEmitter>();
        var exhaust = machine.AddComponent<ExhaustControl>(e => (e.carTarget, e.exhausts) = (car, [smoke]));
        return (car, exhaust, smoke);
    }

    [Fact]
    public void Smoke_builds_over_two_seconds_of_driving_and_dabs_of_gas_keep_it_thin()
    {
        using var game = TestGame.Started();
        var (car, exhaust, smoke) = SmokingCar();
        car.targetMotorInput = 1f;
        // The rate climbs by 2.5 a second up to 5. One second gives 2.5, and the following 1.5 s
        // go past the two seconds needed, to show that it stops at 5.
        game.RunFor(1.0);
        Assert.Equal(2.5f, smoke.emissionRate, 0.15f);
        game.RunFor(1.5);
        Assert.Equal(5f, smoke.emissionRate);

        car.targetMotorInput = 0f;
        game.RunFor(2.5);
        Assert.Equal(0f, exhaust.particleCount);
        var most = 0f;
        // Half a second of gas adds about 1.25 and the half second without it takes that away
        // again. If the smoke fell more slowly than it rose, the peaks would climb from dab to dab
        // and leave the range.
        for (var i = 0; i < 8; i++)
        {
            car.targetMotorInput = i % 2 == 0 ? 1f : 0f;
            game.RunFor(0.5);
            most = MathF.Max(most, smoke.emissionRate);
        }
        Assert.InRange(most, 1f, 1.5f);
    }

    [Fact]
    public void A_visible_wheel_rests_on_the_ground_and_hangs_at_full_travel_over_a_trigger()
    {
        using var game = TestGame.Started();
        var floor = new SceneObject("Floor").AddComponent<BoxCollider>(c =>
            (c.center, c.size) = (new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10)));
        var mount = new SceneObject("WheelMount");
        mount.Transform.Position = new Vector3(0, 0.6f, 0);
        var wheel = mount.AddComponent<Wheel>(w => (w.radius, w.suspensionDistance) = (0.4f, 0.3f));
        var visible = new SceneObject("Tyre").AddComponent<wheelbang>(b => b.CorrespondingCollider = wheel);
        game.Frames(2);
        // The floor's top is at y = 0, so the centre rests one radius above it, at 0.4. The mount
        // is at 0.6, so the suspension is out by 0.2 of its 0.3.
        Assert.Equal(0.4f, visible.Transform.Position.Y, 0.01f);

        // The same floor as a stop stage's cube: the ray meets it, but a trigger holds nothing up.
        floor.isTrigger = true;
        floor.Enabled = false;
        floor.Enabled = true;
        game.Frames(2);
        // Nothing holds the wheel up now, so it hangs the full 0.3 below the mount at 0.6.
        Assert.Equal(0.3f, visible.Transform.Position.Y, 0.01f);

        wheel.steerAngle = 30f;
        // The distance is the circumference of a wheel of radius 0.4, covered in one second, which
        // makes one turn a second and 180 degrees in the half second below. The tolerance of 8
        // leaves room for a frame, which is 6 degrees.
        visible.AdjustRotation(2f * MathF.PI * 0.4f, 1f);
        var before = visible.rotationValue;
        game.RunFor(0.5);
        Assert.Equal(180f, visible.rotationValue - before, 8f);
        // Steered about its up axis whatever its spin: the axle points 30 degrees round.
        Assert.Equal(30f, Vectors.SignedAngle(Vector3.UnitX, visible.Transform.Right, Vector3.UnitY), 0.5f);
    }

    [Fact]
    public void Damage_only_gets_worse_and_a_part_short_of_meshes_shows_its_worst()
    {
        using var game = TestGame.Started();
        Mesh scratched = new() { Name = "scratched" }, dented = new() { Name = "dented" }, wrecked = new() { Name = "wrecked" };
        var body = new SceneObject("Door").AddComponent<MeshRenderer>();
        var look = body.SceneObject.AddComponent<ChangeColor>(c => c.carHitMesh = [scratched, dented, wrecked]);
        game.Frame();

        look.SetHurt(0.6f);
        Assert.Equal(dented, body.mesh);
        Assert.Equal(0.6f, body.material!.GetFloat("_a"));
        look.SetHurt(0.1f);
        Assert.Equal(dented, body.mesh);
        // A value above 1 is accepted and shows the last mesh.
        look.SetHurt(3f);
        Assert.Equal(wrecked, body.mesh);

        look.carHitMesh = [scratched];
        look.SetHurt(0.9f);
        Assert.Equal(scratched, body.mesh);
        // With no meshes the call must neither fail nor lower the material's value, which stays at
        // the 0.9 set just before.
        look.carHitMesh = [];
        look.SetHurt(0.3f);
        Assert.Equal(0.9f, body.material.GetFloat("_a"));
    }

    [Fact]
    public void A_hit_blinks_eight_times_and_ends_visible_and_a_second_hit_starts_the_count_again()
    {
        using var game = TestGame.Started();
        var body = new SceneObject("Bonnet").AddComponent<MeshRenderer>();
        var look = body.SceneObject.AddComponent<ChangeColor>();
        game.Frame();

        look.ReSetEffect();
        var hidings = 0;
        var wasShown = true;
        // 120 frames of 0.02 s are 2.4 s, long enough for the blinking to finish.
        for (var i = 0; i < 120; i++)
        {
            game.Frame(0.02);
            // A hiding is counted at the change from shown to hidden, so one that lasts several
            // frames counts once.
            if (wasShown && !body.Enabled) hidings++;
            wasShown = body.Enabled;
        }
        Assert.Equal(8, hidings);
        Assert.True(body.Enabled);

        look.HitEffect();
        Assert.Equal(1f, look.myMaterial!.GetFloat("_white"));
        game.RunFor(0.15);
        Assert.Equal(0f, look.myMaterial.GetFloat("_white"));

        look.ReSetEffect();
        // Half a second uses up part of the first round of blinks, so a count of 8 after the
        // second call shows that it was set afresh.
        game.RunFor(0.5);
        look.ReSetEffect();
        Assert.Equal(8, look.flashTimes);
        Assert.True(look.IsInvoking(nameof(ChangeColor.ChangeToHit)));
    }

    [Fact]
    public void A_sweeping_part_swings_between_its_two_stops()
    {
        using var game = TestGame.Started();
        var mirror = new SceneObject("Mirror").AddComponent<AutoLan>(a => a.speed = 120f);
        var seen = new List<float>();
        for (var i = 0; i < 300; i++)
        {
            game.Frame(0.02);
            seen.Add(mirror.Transform.LocalEulerAngles.Y);
        }
        Assert.All(seen, a => Assert.InRange(a, 219.99f, 300.01f));
        // The range check alone would also pass for a part that stands still, so the readings must
        // come within 2 degrees of both stops, 220 and 300.
        Assert.True(seen.Max() > 298f && seen.Min() < 222f);
    }
}
