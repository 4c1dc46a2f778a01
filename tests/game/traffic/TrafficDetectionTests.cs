/*
 * Checks which manoeuvres of the player's vehicle TrafficDetection counts as offences and what it
 * takes for a collision. The street test moves a kinematic box by hand through sensor boxes, which
 * gives exact positions and headings. The red light and collision tests build the real bulldozer,
 * let it settle for half a second and then drive it with full motor input. illegalTrafficCount
 * only grows in the street test, so each expected value includes the offences before it.
 */
using Roadworks.Content.Traffic;
using Roadworks.Traffic;

namespace Roadworks.Game.Tests.Traffic;

public sealed class TrafficDetectionTests
{
    /// <summary>A street along +x with its measuring trigger, and the player's vehicle moved along it by hand.</summary>
    sealed class Street : IDisposable
    {
        public readonly TestGame game = TestGame.Started();
        public readonly TrafficDetection detection;
        readonly SceneObject vehicle;

        public Street()
        {
            TrafficLayers.Separate();
            var streets = new SceneObject(TrafficNames.Streets);
            var piece = Sensor(streets.Transform, TrafficNames.Street);
            // x along the street, y across it to the right (-z), z up.
            piece.Transform.Rotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(1, 0, 0, 0, 0, 0, -1, 0, 0, 1, 0, 0, 0, 0, 0, 1));
            // Parented without keeping a world pose, so it lies in the street's turned frame and
            // covers the same space.
            Sensor(piece.Transform, TrafficNames.StreetEnter);
            vehicle = new SceneObject("Dozer") { Layer = 8 };
            vehicle.AddComponent<PhysicsBody>(b => (b.isKinematic, b.useGravity) = (true, false));
            vehicle.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, 1, 0), new Vector3(2, 2, 3)));
            detection = vehicle.AddComponent<TrafficDetection>();
            // Starts far outside the sensors, which reach from x = -30 to 30, so the first drive
            // is what brings the vehicle into the street.
            Place(new Vector3(-100, 0, -1.75f), 90f);
        }

        static SceneObject Sensor(Transform parent, string name)
        {
            var o = new SceneObject(name) { Layer = TrafficLayers.IgnoreRaycast };
            o.Transform.SetParent(parent, false);
            // In the street's frame the box is 60 m long and 11 m wide, and its centre at z = 1
            // makes it reach from the ground to 2 m up.
            o.AddComponent<BoxCollider>(c => (c.isTrigger, c.center, c.size) = (true, new Vector3(0, 0, 1), new Vector3(60, 11, 2)));
            return o;
        }

        public void Place(Vector3 at, float yaw)
        {
            vehicle.Transform.SetPositionAndRotation(at, Rotations.Euler(0, yaw, 0));
            // The vehicle is set down, not driven, so a few frames must pass for the triggers and
            // the detection to take in the new pose.
            game.Frames(3);
        }

        /// <summary>Drives in steps of a metre from one point to another, facing the given way.</summary>
        public void Drive(Vector3 from, Vector3 to, float yaw)
        {
            // The fraction is cut off: from (20, -1.75) to (25, 1.75) is 6.1 m, which gives 6
            // steps and 7 placements, both ends included. The points must lie at least a metre
            // apart, because i is divided by steps.
            var steps = (int)Vector3.Distance(from, to);
            for (var i = 0; i <= steps; i++) Place(Vector3.Lerp(from, to, i / (float)steps), yaw);
        }

        public void Dispose() => game.Dispose();
    }

    [Fact]
    public void Keeping_right_counts_nothing_while_each_crossing_of_the_centre_line_counts_and_driving_against_the_lane_once_a_street()
    {
        using var s = new Street();
        s.Drive(new Vector3(-25, 0, -1.75f), new Vector3(20, 0, -1.75f), 90f);
        // Heading east, the vehicle has its right at negative z, so z = -1.75 is the proper lane.
        Assert.Equal(1, s.detection.laneState);
        Assert.Equal(0, s.detection.illegalTrafficCount);

        // Over the line, and then going the way of the oncoming lane: two offences.
        s.Drive(new Vector3(20, 0, -1.75f), new Vector3(25, 0, 1.75f), 90f);
        Assert.Equal(-1, s.detection.laneState);
        Assert.Equal(2, s.detection.illegalTrafficCount);

        // Back over the line facing the other way: the crossing counts, the wrong way was counted on this street already.
        s.Drive(new Vector3(25, 0, -1.75f), new Vector3(-25, 0, -1.75f), 270f);
        // laneState tells the side of the centre line, whatever the heading: z = -1.75 gave 1 when
        // driving east and gives 1 again when driving west, against the lane.
        Assert.Equal(1, s.detection.laneState);
        Assert.Equal(3, s.detection.illegalTrafficCount);
        Assert.True(s.detection.hasBeCountReverseLane);
    }
}

public sealed class RedLightTests
{
    /// <summary>The real machine, all its colliders, over a real stop line: one offence at red, none at green.</summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Driving_the_real_machine_over_the_stop_line_counts_one_offence_only_at_red(bool red, int offences)
    {
        using var game = TestGame.Started();
        TrafficLayers.Separate();
        new SceneObject("Ground").AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200)));
        var lights = new SceneObject?[3];
        var pole = new SceneObject("Light");
        for (var i = 0; i < 3; i++)
        {
            lights[i] = new SceneObject("Lamp" + i);
            lights[i]!.Transform.SetParent(pole.Transform, false);
            // Just one lamp is lit, and it must agree with the currentLightIndex set below.
            lights[i]!.SetActive(i == (red ? 0 : 2));
        }
        // Disabled so that the lamp cannot change while the machine is on its way.
        var light = pole.AddComponent<TrafficLightControl>(l => (l.lights, l.currentLightIndex, l.Enabled) = (lights, red ? 0 : 2, false));
        // Must come before the lookup below, which finds the trigger by name among the pole's
        // children.
        RoadNetwork.StopTrigger(light);
        var trigger = pole.Transform.Find(TrafficNames.LightTrigger)!;
        // Takes the trigger's centre in world space and drops it to the ground, giving a point on
        // the stop line to start from and measure against.
        var line = trigger.TransformPoint(trigger.SceneObject.GetComponent<BoxCollider>()!.center) with { Y = 0f };
        var facing = trigger.Forward;
        // Yaw is measured from +z towards +x, hence x comes first in Atan2: facing +x gives 90
        // degrees and facing +z gives 0.
        var car = Roadworks.Content.Vehicles.PlayerBulldozer.Build(line - facing * 15f, MathF.Atan2(facing.X, facing.Z) * Maths.Rad2Deg);
        var detection = car.GetComponent<TrafficDetection>()!;
        car.Init();
        game.RunFor(0.5);
        car.targetMotorInput = 1f;
        game.RunFor(4);
        // The dot product is the distance past the line along the driving direction. Without this
        // check the case without red would also pass if the machine never got there.
        Assert.True(Vector3.Dot(car.Transform.Position - line, facing) > 3f, "the machine never crossed the line");
        Assert.Equal(offences, detection.illegalTrafficCount);
    }
    [Theory]
    [InlineData("stones", false)]
    [InlineData("wall", true)]
    public void The_machine_pushing_its_stones_makes_no_collision_but_meeting_a_wall_does(string what, bool hit)
    {
        using var game = TestGame.Started();
        TrafficLayers.Separate();
        new SceneObject("Ground") { Layer = TrafficLayers.Ground }
            .AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200)));
        var ahead = new Vector3(0f, 0f, 6f);
        switch (what)
        {
            // The fixed seed asks for the same pile on every run.
            case "stones": Roadworks.Content.Missions.Stones.Pile(null, ahead, seed: 1); break;
            default: new SceneObject("Wall").AddComponent<BoxCollider>(c => (c.center, c.size) = (ahead + Vector3.UnitY, new Vector3(6, 2, 1))); break;
        }
        var car = Roadworks.Content.Vehicles.PlayerBulldozer.Build(Vector3.Zero, 0f);
        var detection = car.GetComponent<TrafficDetection>()!;
        car.Init();
        game.RunFor(0.5);
        car.targetMotorInput = 1f;
        var seen = false;
        for (var t = 0; t < 240 && !seen; t++)
        {
            game.Frames(1);
            // Read on every frame because the remaining time is a passing state that a single
            // check at the end could miss. With an interval of 1 s, 0.6 s left would count as a
            // hit and 0.4 s would not.
            seen = detection.hitTimeLeftTime > detection.hitTimeMinInterval / 2;
        }
        Assert.Equal(hit, seen);
    }
}
