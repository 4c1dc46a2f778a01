/*
 * Checks two components that handle a transform axis by axis. TransformTrack takes position and
 * rotation from a target when a frame runs, weighted by a flag vector, while PropertyAccessor
 * reads and writes single axes at once, with no frame needed. Both tests use values that differ on
 * each position axis, so a mixed-up axis shows.
 */
using Roadworks.Core;

namespace Roadworks.Game.Tests.Core;

public sealed class TransformHelperTests
{
    [Fact]
    public void A_follower_copies_only_the_axes_it_is_told_to_and_scales_the_yaw_it_reads()
    {
        using var game = TestGame.Started();
        var target = new SceneObject("Target").Transform;
        target.SetPositionAndRotation(new Vector3(4, 9, -2), Rotations.Euler(0, 350, 0));
        var follower = new SceneObject("Follower").Transform;
        follower.Position = new Vector3(1, 2, 3);
        follower.SceneObject.AddComponent<TransformTrack>(t =>
        {
            (t.targetTrackPositionTransform, t.currentPositionTransform) = (target, follower);
            (t.targetTrackRotationTransform, t.currentRotationTransform) = (target, follower);
            // A position flag of 0 leaves the follower's own value: X and Z come from the target,
            // and Y stays 2.
            t.trackPositionFlag = new Vector3(1, 0, 1);
            // The yaw is read as 350 and halved to 175. Read as -10 it would give -5, which is
            // 355, so the range of the angle matters before scaling.
            t.trackRotationFlag = new Vector3(1, 0.5f, 1);
        });
        game.Frame();

        Assert.Equal(new Vector3(4, 2, -2), follower.Position);
        Assert.Equal(175f, follower.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void One_axis_at_a_time_is_written_back_whole_and_angles_wrap()
    {
        using var game = TestGame.Started();
        var box = new SceneObject("Box");
        box.Transform.LocalPosition = new Vector3(1, 2, 3);
        var accessor = box.AddComponent<PropertyAccessor>();

        accessor.YLocalPosition = 7f;
        accessor.YLocalRotation = 370f;
        // The box has no rigidbody, so this write is dropped without an exception and the velocity
        // reads 0 below.
        accessor.XVelocity = 5f;

        Assert.Equal(new Vector3(1, 7, 3), box.Transform.LocalPosition);
        // The vector kept is the one last written, not the one read before the write.
        Assert.Equal(new Vector3(1, 7, 3), accessor.MyLocalPosition);
        // The box has no parent, so world and local positions agree and the Y of 7 written locally
        // carries over.
        accessor.ZPosition = -4f;
        Assert.Equal(new Vector3(1, 7, -4), accessor.MyPosition);
        Assert.Equal(10f, accessor.YLocalRotation, 0.01f);
        Assert.Equal(new Vector3(0, 10f, 0), accessor.MyLocalRotation, new Vector3Comparer(0.01f));
        Assert.Equal(0f, accessor.XVelocity);
        Assert.Null(accessor.MyRigidbody);
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within a tolerance cannot be given matching hashes by their digits, so a constant
        /// keeps equal vectors from ever having different hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
