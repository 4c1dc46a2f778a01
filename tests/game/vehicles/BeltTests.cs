/*
 * Checks that a dozer's belts and wheels move in step with the ground, and that a track point
 * follows its hub. DriveWithBelts hands the belts their speeds before it steps the rig, frame by
 * frame, while a plain run of the rig leaves the belts at the speed they last had. The tests
 * compare texture offsets and wheel rotations with the distance covered, or read a belt's line
 * speed directly.
 */
using Roadworks.Vehicles.Machinery;

namespace Roadworks.Game.Tests.Vehicles;

public sealed class BeltTests
{
    /// <summary>Drives for a time with the belts handed their speeds each frame, as the vehicle does.</summary>
    static void DriveWithBelts(DozerRig rig, double seconds, float steer = 0f, float minSteer = 0f)
    {
        for (var t = 0.0; t < seconds; t += DozerRig.FrameSeconds)
        {
            TrackBelts.Drive(rig.LeftBelt, rig.RightBelt, rig.LeftWheels, rig.RightWheels, steer, minSteer, 0.25f);
            rig.Frame();
        }
    }

    /// <summary>
    /// Gives the turn about the wheel's own x in degrees, by comparing where its local up points
    /// before and after. The result lies between -180 and 180, so it suits short drives.
    /// </summary>
    static float Turned(Transform wheel, Quaternion before) =>
        Vectors.SignedAngle(before.Rotate(Vector3.UnitY), wheel.LocalRotation.Rotate(Vector3.UnitY), Vector3.UnitX);

    [Fact]
    public void Driving_forward_runs_the_treads_and_rolls_the_wheels_as_fast_as_the_ground_goes_by()
    {
        using var rig = DozerRig.OnGround();
        var material = rig.Parts.leftTrack.beltMaterial!;
        rig.Motor(1f);
        DriveWithBelts(rig, 1.0);
        var speed = rig.ForwardSpeed;
        Assert.True(speed > 2f, $"only {speed} m/s");
        Assert.Equal(speed, TrackBelts.GetLeftWheelLineSpeed(rig.LeftWheels), 0.1f);
        Assert.Equal(speed, rig.LeftBelt.currentLineSpeed, 0.1f);

        var offset = material.TextureOffset.Y;
        var sprocket = rig.Parts.leftTrack.sprocket!;
        var roller = rig.Parts.leftTrack.roadWheels[2];
        var (sprocketBefore, rollerBefore) = (sprocket.LocalRotation, roller.LocalRotation);
        var start = rig.Position.Z;
        // A short drive keeps the wheels well under half a turn, beyond which Turned could not
        // tell the amount.
        DriveWithBelts(rig, 0.04);
        var travelled = rig.Position.Z - start;

        // The belt lags the ground by a frame's change of speed, a centimetre at this pull.
        var scrolled = Maths.Repeat(material.TextureOffset.Y - offset, 1f);
        // A texture looks the same after a whole tile, so both sides are taken modulo one: offsets
        // of 1.2 and 0.2 count as equal.
        Assert.Equal(Maths.Repeat(travelled * rig.Parts.leftTrack.beltOffsetPerMetre.Y, 1f), scrolled, 0.08f);
        // A wheel rolled without slip turns by its travel over its radius; forward about its own x.
        Assert.Equal(travelled / rig.Parts.leftTrack.endWheelRadius * Maths.Rad2Deg, Turned(sprocket, sprocketBefore), 3f);
        Assert.Equal(travelled / rig.Parts.leftTrack.roadWheelRadius * Maths.Rad2Deg, Turned(roller, rollerBefore), 6f);
    }

    /// <summary>
    /// Positive steering slows the right belt and negative the left. At exactly the threshold, as
    /// with -5 against 5 or 0 against 0, both keep full speed, so the comparison has to be strict.
    /// </summary>
    [Theory]
    [InlineData(20f, 1f, 0.25f)]
    [InlineData(-20f, 0.25f, 1f)]
    [InlineData(3f, 1f, 1f)]
    [InlineData(-5f, 1f, 1f)]
    [InlineData(0f, 1f, 1f, 0f)]
    public void In_a_turn_beyond_the_threshold_the_inner_belt_slows_to_a_quarter(float steer, float leftShare, float rightShare,
        float threshold = 5f)
    {
        using var rig = DozerRig.OnGround();
        rig.Motor(1f);
        rig.Run(1.0);
        // Drive returns the full speeds of both sides, and the share shows up in the belts alone.
        // No frame is run in between, so both come from the same wheel speeds.
        var (left, right) = TrackBelts.Drive(rig.LeftBelt, rig.RightBelt, rig.LeftWheels, rig.RightWheels, steer, threshold,
            0.25f);
        Assert.True(left > 1f && right > 1f);
        Assert.Equal(left * leftShare, rig.LeftBelt.currentLineSpeed, 3);
        Assert.Equal(right * rightShare, rig.RightBelt.currentLineSpeed, 3);
    }

    [Fact]
    public void A_stopped_belt_stands_still_and_switching_it_off_puts_its_treads_back()
    {
        using var rig = DozerRig.OnGround();
        var material = rig.Parts.rightTrack.beltMaterial!;
        var atStart = material.TextureOffset;
        // The speed is set once and the belt keeps running on it, as no call to Drive follows.
        rig.RightBelt.AdjustRotationSpeed(2f);
        rig.Run(0.3);
        Assert.NotEqual(atStart, material.TextureOffset);

        rig.RightBelt.EndRotation();
        var stopped = material.TextureOffset;
        var sprocket = rig.Parts.rightTrack.sprocket!.LocalRotation;
        rig.Run(0.3);
        Assert.Equal(stopped, material.TextureOffset);
        Assert.Equal(sprocket, rig.Parts.rightTrack.sprocket!.LocalRotation);

        // Stopping leaves the treads where they are; it is disabling the belt that restores the
        // offset the material had at the start.
        rig.RightBelt.Enabled = false;
        Assert.Equal(atStart, material.TextureOffset);
    }

    /// <summary>
    /// Counts how often the track asks for its mesh to be laid again, with no mesh needed.
    /// </summary>
    sealed class CountedMesh : IPathMesh
    {
        public int builds;

        public void Rebuild() => builds++;
    }

    [Fact]
    public void A_track_point_rides_on_its_target_and_the_belt_is_laid_again_each_frame()
    {
        using var game = TestGame.Started();
        var hub = new SceneObject("Hub").Transform;
        var point = new SceneObject("Point").Transform;
        point.SetParent(hub, false);
        var mesh = new CountedMesh();
        var track = point.SceneObject.AddComponent<PointTrack>(p =>
        {
            p.root = point;
            p.rootParentTobeNull = true;
            p.meshBuilder = mesh;
        });
        // The target is made under the hub, at the point's place, before the first frame takes the
        // point off its parent. From then on the target is the point's link to the hub.
        track.CreateTarget();
        Assert.Equal("PointPointTrack", track.target!.Name);
        Assert.Same(hub, track.target.Parent);
        game.Frame();
        Assert.Null(point.Parent);

        hub.Position = new Vector3(0f, -0.15f, 2f);
        game.Frames(2);
        // The point sat at the hub's origin, so it must end at the hub's own position, though it
        // is no longer its child.
        Assert.Equal(hub.Position, point.Position);
        // Three frames have run, one before the hub moved and two after, with at least one rebuild
        // for each.
        Assert.True(mesh.builds >= 3);
    }
}
