/*
 * Checks what happens when a machine meets pits, water, barriers, loose props and doors, and that
 * flowing water keeps its texture offset in range. The tests build a PropGround, place a prop
 * under a "Level" object, run a frame, then move a box body into the prop and read GameData, the
 * prop's components or the device. Movement comes from PropGround.Drive where the time is fixed,
 * and from SteadyPush where a test waits for an event. GameData is static, so its flags are shared
 * between the props and the assertions.
 */
using Roadworks.Content.Level;
using Roadworks.Content.Props;
using Roadworks.Core;
using Roadworks.Props;

namespace Roadworks.Game.Tests.Props;

public sealed class HazardTests
{
    /// <summary>
    /// Lets one theory cover both hazards by name. Both are centred at z = 10 and measure 5 in the
    /// second size component; an unknown name throws rather than letting a test run over bare
    /// ground.
    /// </summary>
    static SceneObject Place(string hazard, Transform parent) => hazard switch
    {
        "pit" => Hazards.Pit(parent, new Vector3(0, 0, 10), new Vector2(4, 5)),
        "water" => Hazards.Water(parent, new Vector3(0, 0, 10), new Vector2(6, 5)),
        _ => throw new ArgumentException(hazard),
    };

    [Theory]
    [InlineData("pit", "The machine went into an open pit.")]
    [InlineData("water", "The machine drove into the water.")]
    public void Driving_into_a_pit_or_water_ends_the_level_and_the_menu_says_why(string hazard, string why)
    {
        using var ground = new PropGround();
        Place(hazard, new SceneObject("Level").Transform);
        var machine = ground.Machine(Vector3.Zero);
        ground.game.Frame();
        // The hull reaches 2 m ahead of the body's origin, so 3 m/s for one second brings its
        // front to about z = 5, still short of the hazard.
        ground.Drive(machine, new Vector3(0, 0, 3), 1.0);
        Assert.False(GameData.isGameOver);

        // A further 4.5 m puts the front near z = 9.5, almost at the hazard's centre, so the loss
        // must have come by now.
        ground.Drive(machine, new Vector3(0, 0, 3), 1.5);
        Assert.True(GameData.isGameOver);
        var heading = new SceneObject("Heading", new UiRectangle()).AddComponent<Text>();
        var detail = new SceneObject("Detail", new UiRectangle()).AddComponent<Text>();
        // The references are set in the configuring callback, and the texts are checked with no
        // frame run in between, so LossReason has to fill them while it is being added.
        new SceneObject("Menu").AddComponent<LossReason>(r => (r.heading, r.detail) = (heading, detail));
        Assert.Equal("JOB STOPPED", heading.text);
        Assert.Equal(why, detail.text);
    }

    [Fact]
    public void Anything_but_the_machine_crosses_a_pit_freely()
    {
        using var ground = new PropGround();
        Place("pit", new SceneObject("Level").Transform);
        // Both the name and the layer differ from the player machine's, so this body is not taken
        // for it.
        var cart = ground.Machine(Vector3.Zero, name: "Cart", layer: 0);
        ground.game.Frame();
        ground.Drive(cart, new Vector3(0, 0, 4), 4.0);
        // At 4 m/s for four seconds the cart covers about 16 m. Passing z = 14 means it was
        // neither stopped nor dropped by the pit centred at z = 10.
        Assert.True(cart.Transform.Position.Z > 14f);
        Assert.False(GameData.isGameOver);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_barrier_ends_the_level_at_every_touch_and_shakes_the_device_with_sound_on_or_off(bool soundOn)
    {
        using var ground = new PropGround();
        GameData.isOnSound = soundOn;
        var barrier = Hazards.Barrier(new SceneObject("Level").Transform, new Vector3(0, 0, 5));
        var machine = ground.Machine(Vector3.Zero);
        ground.game.Frame();

        // The front starts at z = 2 and would reach 6.5 unhindered, so it meets the barrier at z =
        // 5 well before the time is up.
        ground.Drive(machine, new Vector3(0, 0, 3), 1.5);
        Assert.True(GameData.isGameOver);
        // With sound off the source is not playing at all, unlike the door's, which plays muted.
        // The vibration below is expected in both cases.
        Assert.Equal(soundOn, barrier.GetComponent<SoundSource>()!.IsPlaying);
        var shakes = ground.game.Engine.Device.Vibrations;
        Assert.True(shakes > 0);

        // Backed off and driven in again, after the level is already lost: it still counts.
        ground.Drive(machine, new Vector3(0, 0, -3), 1.0);
        // Reversing for 3 m clears the barrier, and these 4.5 m bring the machine back into it,
        // which makes a new contact rather than a continued one.
        ground.Drive(machine, new Vector3(0, 0, 3), 1.5);
        Assert.True(ground.game.Engine.Device.Vibrations > shakes);
        Assert.Equal("The machine hit a barrier. Keep clear of the red and white stripes.", LossCause.Last?.detail);
    }

    [Fact]
    public void Loose_props_scatter_and_sound_once_without_ending_the_level()
    {
        using var ground = new PropGround();
        var level = new SceneObject("Level").Transform;
        var cone = LooseProps.Cone(level, new Vector3(0, 0, 5));
        // Set 0.6 m to the side, the crate is still within the hull's half width of 1.2 m, so the
        // same straight run hits it after the cone.
        var crate = LooseProps.Crate(level, new Vector3(0.6f, 0, 8));
        var machine = ground.Machine(Vector3.Zero);
        var (knocked, knock) = (cone.GetComponent<DongtaiBody>()!, cone.GetComponent<SoundSource>()!);
        ground.game.Frame();

        machine.SceneObject.AddComponent<SteadyPush>();
        // At 4 m/s the front needs about 0.75 s to cover the 3 m to the cone. Polling stops as
        // soon as it is hit, while the sound is still fresh.
        ground.game.RunUntil(() => knocked.hasHit, 3);
        Assert.True(knock.IsPlaying);
        ground.game.RunFor(1.5);
        Assert.True(Vector3.Distance(cone.Transform.Position, new Vector3(0, 0, 5)) > 1f);
        Assert.True(crate.GetComponent<DongtaiBody>()!.hasHit);

        // The machine keeps shoving the cone along: it has had its sound.
        var heard = false;
        for (var i = 0; i < 60; i++)
        {
            ground.game.Frame();
            // A playing position under 0.05 s means the clip has just restarted. Sampling after
            // each frame catches that, while a first knock still ringing from 1.5 s ago does not
            // count.
            heard |= knock.IsPlaying && knock.Time < 0.05f;
        }
        Assert.False(heard);
        Assert.False(GameData.isGameOver);
    }

    /// <summary>Drives its body forward for as long as it is there.</summary>
    sealed class SteadyPush : Component
    {
        public float speed = 4f;

        /// <summary>
        /// The velocity is set again at each physics step, so contact with props cannot slow the
        /// body for long. Y is kept so that gravity still acts.
        /// </summary>
        protected override void OnPhysicsStep()
        {
            var body = GetComponent<PhysicsBody>()!;
            body.Velocity = new Vector3(0, body.Velocity.Y, speed);
        }
    }

    [Fact]
    public void A_door_swings_open_once_as_the_machine_comes_and_never_again_silent_with_sound_off()
    {
        using var ground = new PropGround();
        GameData.isOnSound = false;
        var trigger = Doors.Double(new SceneObject("Level").Transform, new Vector3(0, 0, 12), 180f, "TestDoor");
        var leaf = trigger.Transform.Parent!.Find("LeafRight")!;
        var machine = ground.Machine(Vector3.Zero);
        ground.game.Frame();
        Assert.Equal(0f, leaf.LocalEulerAngles.Y, 0.01f);

        machine.SceneObject.AddComponent<SteadyPush>().speed = 3f;
        ground.game.RunUntil(() => trigger.doorOpenedFlag, 3);
        // Left in place, the push would go on overwriting the velocity at each physics step and
        // fight the Drive calls below.
        Objects.Destroy(machine.GetComponent<SteadyPush>());
        Assert.True(trigger.doorSound!.IsPlaying);
        // Turning sound off mutes the door's source but still lets it play, so both flags are true
        // here.
        Assert.True(trigger.doorSound.mute);
        ground.game.RunFor(2.1);
        // 255 degrees is the same heading as a turn of 105 degrees the other way.
        Assert.Equal(255f, leaf.LocalEulerAngles.Y, 0.5f);
        Assert.False(trigger.doorSound.IsPlaying);

        // Shut by hand, then the machine backs out and comes in again.
        leaf.LocalEulerAngles = Vector3.Zero;
        ground.Drive(machine, new Vector3(0, 0, -3), 1.5);
        ground.Drive(machine, new Vector3(0, 0, 3), 1.5);
        ground.game.RunFor(1.0);
        // A second opening would have turned the leaf away from zero again, so finding it still
        // shut shows that re-entry does nothing.
        Assert.Equal(0f, leaf.LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void Water_keeps_flowing_with_its_offset_inside_one_repeat_however_long_it_runs()
    {
        using var ground = new PropGround();
        var water = Hazards.Water(new SceneObject("Level").Transform, Vector3.Zero, new Vector2(4, 4));
        var flow = water.GetComponentInChildren<PoolWaterControl>()!;
        // One speed is negative, so the offset must also wrap upwards when it falls below zero; a
        // plain remainder would keep the minus sign and fail the range check.
        flow.waveSpeed = new Vector2(3.7f, -2.3f);
        var seen = new HashSet<float>();
        for (var i = 0; i < 600; i++)
        {
            ground.game.Frame(0.1);
            Assert.True(flow.waterOffset.X is >= 0f and < 1f, $"{flow.waterOffset}");
            Assert.True(flow.waterOffset.Y is >= 0f and < 1f, $"{flow.waterOffset}");
            seen.Add(flow.waterOffset.X);
        }
        // An offset stuck at one value would pass the range checks, so many different values are
        // required as well.
        Assert.True(seen.Count > 100);
        Assert.Equal(flow.waterOffset, flow.GetComponent<MeshRenderer>()!.material!.TextureOffset);
    }
}
