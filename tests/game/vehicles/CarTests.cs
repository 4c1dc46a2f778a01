/*
 * Runs the player's machine through a small working level and checks the push into the pit,
 * heading hold, camera views and engine sound. Yard builds the ground, pit, stone pile, bay,
 * machine and level controller, and its Push method starts the scripted movement that the push
 * tests then wait for. Tests act through key presses, level buttons or fields of the car, step the
 * game, and read the results from the car, the level and the static GameData. A second class
 * drives the real machine through a trigger to check which layer its colliders carry.
 */
using Roadworks.Content.Levels;
using Roadworks.Content.Missions;
using Roadworks.Content.Vehicles;
using Roadworks.Core;
using Roadworks.Vehicles;
using Roadworks.Vehicles.Missions;

namespace Roadworks.Game.Tests.Vehicles;

public sealed class CarTests
{
    /// <summary>
    /// A yard of one pit laid out as the levels lay it out: the pit, its pile and its mission bay in a line at the levels'
    /// distances, a level controller running with its registry, and the player's machine standing off to one side.
    /// </summary>
    internal sealed class Yard : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the game is already started when
        /// the first scene object is made.
        /// </summary>
        public readonly TestGame game = TestGame.Started("Level1");
        public readonly Car car;
        public readonly GameMain level;
        public readonly StopStage stage;
        public readonly HoleControl hole;
        public readonly HoleStoneControl pile;

        public Yard(float yaw = 0f, int seed = 1, MachineKind machine = MachineKind.Bulldozer)
        {
            // The whole line of pit, pile and bay turns with the yaw. At yaw 0 the pit is at (0,
            // 0, 12), and at yaw 90 it is at (12, 0, 0).
            var heading = Rotations.Euler(0f, yaw, 0f);
            var pit = heading.Rotate(new Vector3(0f, 0f, 12f));
            // This points from the pit towards the bay, so a positive distance along it places the
            // pile and the bay on the approach side.
            var back = -heading.Rotate(Vectors.Forward);
            Ground(pit);
            var missions = new SceneObject("Missions").AddComponent<LevelMissionInfo>();
            var target = HolePit.Target(null, pit, yaw);
            hole = HolePit.Hole(null, pit, seed);
            pile = Stones.Pile(null, pit + back * LevelScene.PileToHole, seed: seed);
            stage = ParkingBay.Build(null, pit + back * LevelScene.BayToHole, yaw, ParkingTargetType.MissionParkingSpace);
            (missions.bulldozerMissionControls, missions.holeTargets, missions.holeStoneControls) = ([hole], [target], [pile]);
            (missions.missionParkingStages, missions.allParkingStages) = ([stage], [stage]);
            car = Machines.Build(machine, new Vector3(-12f, 0f, 0f), yaw);
            // The controller is added after the mission lists are filled and the machine is built,
            // and the second of running that follows lets them all start and settle before a test
            // begins.
            level = new SceneObject("GameMain").AddComponent<GameMain>(g => g.shiftGearMotorList = [-1, 1]);
            game.RunFor(1);
        }

        /// <summary>Flat ground round the pit's square, which the pit brings itself.</summary>
        static void Ground(Vector3 pit)
        {
            // Half the side of the pit's square. The square stays aligned with the world axes
            // whatever the yaw, because only the pit's position is passed in.
            var h = HolePit.SiteSize / 2;
            void Slab(float x0, float z0, float x1, float z1)
            {
                var o = new SceneObject("Ground");
                // A slab 1 m thick centred at y = -0.5 has its top at y = 0, level with the yard.
                o.Transform.Position = new Vector3((x0 + x1) / 2, -0.5f, (z0 + z1) / 2);
                o.AddComponent<BoxCollider>(c => c.size = new Vector3(x1 - x0, 1f, z1 - z0));
            }
            // Two strips over the full width lie before and beyond the pit, and two shorter ones
            // close the sides, so the four meet at the square's edges without covering it.
            Slab(-60f, -60f, 60f, pit.Z - h);
            Slab(-60f, pit.Z + h, 60f, 60f);
            Slab(-60f, pit.Z - h, pit.X - h, pit.Z + h);
            Slab(pit.X + h, pit.Z - h, 60f, pit.Z + h);
        }

        /// <summary>The push as a full circle starts it: the stage completes, the machine is set on it, the blade goes down.</summary>
        public void Push()
        {
            // The machine starts a little to the side of the bay's centre and 0.3 m above it, so
            // the stage has an offset to correct. The stage must be the car's current one before
            // it is completed, and the blade goes down last because that begins the push.
            car.Transform.Position = stage.Transform.Position + new Vector3(0.2f, 0.3f, 0f);
            car.currentStopStage = stage;
            stage.SetComplete();
            stage.ChangeCarToCurrent();
            car.BeginDownCapFrameAction();
        }

        public void Dispose() => game.Dispose();
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0f, 2)]
    [InlineData(90f, 3)]
    [InlineData(37f, 4)]
    [InlineData(200f, 5)]
    [InlineData(-65f, 6)]
    [InlineData(0f, 1, MachineKind.WheelLoader)]
    [InlineData(90f, 3, MachineKind.WheelLoader)]
    [InlineData(37f, 4, MachineKind.WheelLoader)]
    [InlineData(200f, 5, MachineKind.WheelLoader)]
    [InlineData(-65f, 6, MachineKind.WheelLoader)]
    public void The_push_from_a_bay_sinks_every_stone_and_wins_whatever_the_player_does_meanwhile(float yaw, int seed,
        MachineKind machine = MachineKind.Bulldozer)
    {
        using var yard = new Yard(yaw, seed, machine);
        var host = yard.game.Host;
        // The brake key goes down a frame before the push, so the car has read it by the time the
        // push has to release it.
        host.Press(Key.LeftShift);
        yard.game.Frame();
        yard.Push();
        Assert.True(yard.car.inPathAiControlState);
        Assert.False(yard.car.handBrakeInput, "a brake held as the push begins is let go");
        Assert.Equal(PlayerMachine.PushView, yard.car.cameraFollow!.cameraName);
        // This holds both when the gas button is absent and when it is present but locked.
        Assert.False(yard.level.gasButton.Exists() && yard.level.gasButton.interactable);

        // Keys are held, let go and turned against the push while it runs; none of them reaches the machine.
        host.Press(Key.W);
        host.Press(Key.A);
        yard.game.RunFor(2);
        host.Release(Key.W);
        host.Press(Key.S);
        yard.game.RunFor(1);
        host.Release(Key.S);
        host.Release(Key.A);
        // The wait ends after 30 s even if the push is stuck, so the assertion that follows is
        // what reports the failure.
        yard.game.RunUntil(() => !yard.car.inPathAiControlState, 30);

        Assert.False(yard.car.inPathAiControlState, "the push never ended");
        yard.game.RunFor(2);
        // A stone counts as left over only while it exists and its object is active; sunk stones
        // may be either destroyed or switched off.
        var left = yard.pile.stones.Where(s => s.Exists() && s.SceneObject.ActiveSelf).Select(s => s!.Transform.Position);
        Assert.True(!left.Any(), $"stones left out at {string.Join(", ", left)}");
        Assert.True(yard.hole.HasClear);
        Assert.True(GameData.isWin);
        Assert.Equal(PlayerMachine.ChaseView, yard.car.cameraFollow.cameraName);
    }

    [Fact]
    public void A_filled_pit_carries_the_machine_across()
    {
        using var yard = new Yard();
        yard.Push();
        // A cleared hole is not enough: the push must also have given control back, or the gas
        // pressed next would not reach the machine.
        yard.game.RunUntil(() => yard.hole.HasClear && !yard.car.inPathAiControlState, 30);
        Assert.True(yard.hole.HasClear);
        yard.level.OnGasDown();
        yard.game.RunFor(4);
        Assert.True(yard.car.Transform.Position.Y > -0.1f, $"the machine sank to {yard.car.Transform.Position.Y}");
        // The dot product measures how far the machine is past the pit's centre along the bay's
        // heading. At yaw 0 with the pit at z = 12, it must get beyond z = 15.
        Assert.True(Vector3.Dot(yard.car.Transform.Position - yard.hole.Transform.Position, yard.stage.Transform.Forward) > 3f,
            "the machine drove on over the filled pit");
    }

    /// <summary>
    /// The two cases enclose the limit of the centred wheel: 0.9 degrees still holds the heading,
    /// while 1.0 degree already lets the machine turn.
    /// </summary>
    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(1.0f, true)]
    public void While_the_wheel_is_centred_the_heading_is_held_against_a_knock(float steerDegrees, bool turns)
    {
        using var yard = new Yard();
        var car = yard.car;
        var body = car.car!.Body!;
        // The input is a fraction of full lock, so dividing by maxSteer asks for exactly the given
        // number of degrees.
        car.targetSteerInput = steerDegrees / car.maxSteer;
        // Left alone, 1.5 radians a second for 0.3 s would turn the machine by about 26 degrees,
        // far outside the half degree allowed when the heading is held.
        body.AngularVelocity = new Vector3(0f, 1.5f, 0f);
        yard.game.RunFor(0.3);

        // Euler angles run from 0 to 360, so a small turn to the left could read 359.8. The signed
        // difference makes it -0.2.
        var yaw = Maths.DeltaAngle(0f, car.Transform.EulerAngles.Y);
        if (!turns)
        {
            Assert.Equal(0f, yaw, 0.5f);
            return;
        }
        Assert.True(MathF.Abs(yaw) > 5f, $"the machine stood at {yaw} degrees");
        Assert.Equal(car.Transform.EulerAngles.Y, car.currentRotation, 0.01f);
        car.targetSteerInput = 0f;
        // One frame with the wheel centred fixes the heading to hold, which is where the machine
        // points now and not the yaw it started with. The second knock goes the other way to show
        // this.
        yard.game.Frame();
        var held = car.currentRotation;
        body.AngularVelocity = new Vector3(0f, -2f, 0f);
        yard.game.RunFor(0.3);
        Assert.Equal(0f, Maths.DeltaAngle(held, car.Transform.EulerAngles.Y), 0.5f);
    }

    [Fact]
    public void The_view_button_steps_the_loop_leaves_a_parking_view_first_and_does_nothing_during_a_push()
    {
        using var yard = new Yard();
        var car = yard.car;
        var follow = car.cameraFollow!;
        Assert.Equal(PlayerMachine.ChaseView, follow.cameraName);
        yard.level.ChangeView();
        Assert.Equal(PlayerMachine.CabView, follow.cameraName);

        var parking = yard.stage.parkingCamere!;
        parking.Enabled = true;
        car.SetParkingView(parking);
        yard.level.ChangeView();
        // With a parking view set, the press only switches that view off. The follow camera stays
        // on the cab view and does not take a step in the loop.
        Assert.False(parking.Enabled);
        Assert.Equal(PlayerMachine.CabView, follow.cameraName);
        car.SetParkingView(null);

        car.ToggleActionCameraView(ActionFlags.BulldozerMissionAction);
        yard.level.ChangeView();
        Assert.Equal(PlayerMachine.PushView, follow.cameraName);
        // Ending the action brings back the view in use before the push, so the press made during
        // it has left no trace.
        car.ToggleActionCameraView(ActionFlags.None);
        Assert.Equal(PlayerMachine.CabView, follow.cameraName);

        // A loop entry that names the push view, or no view at all, is stepped over; one pass ends the search.
        car.cameraLoopViewNames = [PlayerMachine.PushView, "Nowhere", PlayerMachine.OverheadView];
        car.cameraViewIndex = 0;
        car.NextCameraView(0);
        // Entries 0 and 1 cannot be chosen, so the search has to end on index 2 and store that
        // index as well as the view.
        Assert.Equal((2, PlayerMachine.OverheadView), (car.cameraViewIndex, follow.cameraName));
        car.cameraLoopViewNames = ["Nowhere", "Neither"];
        // No name in this list is known to the camera. The search must stop after one pass and
        // leave the view alone, where an open loop would hang.
        car.NextCameraView(1);
        Assert.Equal(PlayerMachine.OverheadView, follow.cameraName);
    }

    [Fact]
    public void The_engine_note_rises_with_the_drive_fades_when_it_stops_and_is_silent_while_the_game_is_stopped()
    {
        using var yard = new Yard();
        var car = yard.car;
        var engine = car.motoSound!;
        Assert.Equal(0, car.motorDir);
        // An input as small as 0.01 still counts as standing, so the direction stays 0 and does
        // not flicker around the rest position.
        car.targetMotorInput = 0.01f;
        Assert.Equal(0, car.motorDir);

        yard.level.OnGasDown();
        // The engine sound starts inside the button call, before any frame has run; volume and
        // pitch then rise over the next 60 frames.
        Assert.True(yard.level.isMotoSoundPlaying && engine.IsPlaying);
        yard.game.Frames(60);
        Assert.True(engine.volume > 0.5f && engine.pitch > 0.9f);
        Assert.False(engine.mute);

        // The hydraulic sound is switched on first, so that the stopped game has two playing
        // sources to silence.
        car.ToggleHydraulicActionSound(true);
        GameData.isStop = true;
        yard.game.Frame();
        Assert.True(engine.mute && car.hydraulicActionSound!.mute);
        GameData.isStop = false;
        // The game runs again here, so the sound setting alone must account for the mute.
        GameData.isOnSound = false;
        yard.game.Frame();
        Assert.True(engine.mute);
        GameData.isOnSound = true;

        yard.level.OnGasUp();
        yard.game.Frames(120);
        // The volume has to reach exactly 0, since the playing flag is cleared only with the
        // engine fully faded, and the next press depends on that flag.
        Assert.Equal(0f, engine.volume);
        Assert.False(yard.level.isMotoSoundPlaying, "the next press of the gas starts the engine again");
    }
}

public sealed class PlayerLayerTests
{
    /// <summary>
    /// Counts the colliders that enter the trigger. A machine with several colliders may add more
    /// than one, so the test asks only for more than zero.
    /// </summary>
    sealed class Entries : Component
    {
        public int count;

        protected override void OnTriggerEntry(Collider other) => count++;
    }

    /// <summary>
    /// Triggers see the colliders that enter them, not their body, so the traffic lights, which meet only the player's
    /// layer, see the real machine only if its colliders carry that layer too.
    /// </summary>
    [Fact]
    public void A_trigger_that_meets_only_the_players_layer_sees_the_real_machine_drive_in()
    {
        using var game = TestGame.Started();
        // The layer rules are set before the ground, the machine and the line exist, so they
        // already apply at the first contact.
        Roadworks.Content.Traffic.TrafficLayers.Separate();
        new SceneObject("Ground").AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80)));
        var car = PlayerBulldozer.Build(Vector3.Zero, 0f);
        var line = new SceneObject("StopLine") { Layer = Roadworks.Content.Traffic.TrafficLayers.Lights };
        line.Transform.Position = new Vector3(0f, 1f, 8f);
        line.AddComponent<BoxCollider>(c => (c.size, c.isTrigger) = (new Vector3(6f, 2f, 0.4f), true));
        var entries = line.AddComponent<Entries>();
        game.RunFor(0.5);
        car.targetMotorInput = 1f;
        game.RunFor(3);
        Assert.True(entries.count > 0, "the machine drove through the line unseen");
    }
}
