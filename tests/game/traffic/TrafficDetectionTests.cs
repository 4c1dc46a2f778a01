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
            Sensor(piece.Transform, TrafficNames.StreetEnter);
            vehicle = new SceneObject("Dozer") { Layer = 8 };
            vehicle.AddComponent<Rigidbody>(b => (b.isKinematic, b.useGravity) = (true, false));
            vehicle.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, 1, 0), new Vector3(2, 2, 3)));
            detection = vehicle.AddComponent<TrafficDetection>();
            Place(new Vector3(-100, 0, -1.75f), 90f);
        }

        static SceneObject Sensor(Transform parent, string name)
        {
            var o = new SceneObject(name) { Layer = TrafficLayers.IgnoreRaycast };
            o.Transform.SetParent(parent, false);
            o.AddComponent<BoxCollider>(c => (c.isTrigger, c.center, c.size) = (true, new Vector3(0, 0, 1), new Vector3(60, 11, 2)));
            return o;
        }

        public void Place(Vector3 at, float yaw)
        {
            vehicle.Transform.SetPositionAndRotation(at, Rotations.Euler(0, yaw, 0));
            game.Frames(3);
        }

        /// <summary>Drives in steps of a metre from one point to another, facing the given way.</summary>
        public void Drive(Vector3 from, Vector3 to, float yaw)
        {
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
        Assert.Equal(1, s.detection.laneState);
        Assert.Equal(0, s.detection.illegalTrafficCount);

        // Over the line, and then going the way of the oncoming lane: two offences.
        s.Drive(new Vector3(20, 0, -1.75f), new Vector3(25, 0, 1.75f), 90f);
        Assert.Equal(-1, s.detection.laneState);
        Assert.Equal(2, s.detection.illegalTrafficCount);

        // Back over the line facing the other way: the crossing counts, the wrong way was counted on this street already.
        s.Drive(new Vector3(25, 0, -1.75f), new Vector3(-25, 0, -1.75f), 270f);
        Assert.Equal(1, s.detection.laneState);
        Assert.Equal(3, s.detection.illegalTrafficCount);
        Assert.True(s.detection.hasBeCountReverseLane);
    }
}
