using Roadworks.Vehicles.Machinery;

namespace Roadworks.Game.Tests.Vehicles;

public sealed class PushTests
{
    const float PitNear = 5.6f, PitFar = 8.2f, PitHalfWidth = 1.6f, PitDepth = 1.2f;

    /// <summary>
    /// Open ground with a pit whose near lip lies 5.6 m ahead of the machine's start: a drive to 4 m, which ends half a
    /// metre short, leaves the blade's edge about half a metre past the lip.
    /// </summary>
    static void Site()
    {
        void Slab(string name, Vector3 min, Vector3 max)
        {
            var o = new SceneObject(name);
            o.Transform.Position = (min + max) / 2;
            o.AddComponent<BoxCollider>(c => c.size = max - min);
        }
        Slab("Behind", new(-50, -3, -50), new(50, 0, PitNear));
        Slab("Ahead", new(-50, -3, PitFar), new(50, 0, 50));
        Slab("Left", new(-50, -3, PitNear), new(-PitHalfWidth, 0, PitFar));
        Slab("Right", new(PitHalfWidth, -3, PitNear), new(50, 0, PitFar));
        Slab("Floor", new(-PitHalfWidth, -3, PitNear), new(PitHalfWidth, -PitDepth, PitFar));
    }

    /// <summary>Six irregular stones of about half a metre in two rows, loose on the ground ahead of the blade.</summary>
    static PhysicsBody[] Pile(int seed)
    {
        var random = new Random(seed);
        var stones = new PhysicsBody[6];
        for (var i = 0; i < 6; i++)
        {
            var o = new SceneObject("Stone" + i);
            var jitter = new Vector3(random.NextSingle() - 0.5f, 0f, random.NextSingle() - 0.5f) * 0.2f;
            o.Transform.Position = new Vector3(-0.7f + i % 3 * 0.7f, 0.3f + i / 3 * 0.5f, 3.6f + i / 3 * 0.6f) + jitter;
            o.Transform.Rotation = Rotations.Euler(random.Next(360), random.Next(360), random.Next(360));
            var points = new Vector3[12];
            for (var p = 0; p < points.Length; p++)
            {
                var d = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f,
                    random.NextSingle() - 0.5f));
                points[p] = d * (0.18f + random.NextSingle() * 0.1f);
            }
            o.AddComponent<ConvexCollider>(c => c.points = points);
            stones[i] = o.AddComponent<PhysicsBody>(b => b.mass = 120f);
        }
        return stones;
    }

    /// <summary>
    /// The whole push as the vehicle runs it: blade down, the drive four metres along the stage's line at the push's pace,
    /// blade up. The pile lies two metres short of the pit's lip, so every stone has to be carried there by the blade.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1)]
    [InlineData(0.4f, 0f, 2)]
    [InlineData(-0.4f, 0f, 3)]
    [InlineData(0f, 6f, 4)]
    [InlineData(0f, -6f, 5)]
    [InlineData(0.3f, -4f, 6)]
    [InlineData(-0.3f, 4f, 7)]
    [InlineData(0.4f, 6f, 8)]
    [InlineData(-0.4f, -6f, 9)]
    [InlineData(0.1f, 2f, 10)]
    public void Pushing_a_pile_of_six_stones_from_any_accepted_pose_sinks_every_one(float across, float yaw, int seed)
    {
        PhysicsBody[] stones = [];
        using var rig = DozerRig.OnGround(new Vector3(across, 0f, 0f), yaw, () =>
        {
            Site();
            stones = Pile(seed);
        }, flat: false);
        var driver = rig.Car.AddComponent<VehiclePositionAiControl>(d => d.carTarget = rig.Drive);
        var phase = 0;

        rig.Blade.BeginDownCapFrameAction(() =>
        {
            driver.BeginMoveTargetPosition(new Vector3(0f, 0f, 4f), () => phase = 2);
            driver.maxVelocitySpeed = 4f / 3f;
            phase = 1;
        });
        Assert.True(rig.RunUntil(() => phase == 2, 15), "the drive never ended");
        rig.Blade.BeginUpCapFrameAction(() => phase = 3);
        Assert.True(rig.RunUntil(() => phase == 3, 15), "the blade never came up");
        rig.Run(2);
        var left = stones.Where(s => s.Transform.Position.Y > -PitDepth / 2).Select(s => s.Transform.Position);
        Assert.True(!left.Any(), $"stones left out at {string.Join(", ", left)}");
        Assert.True(rig.Position.Z < PitNear - 1.5f, "the machine stays well back from the lip");
    }
}
