/*
 * Covers two scene tools: RoadSplineCustom, which looks for the control point nearest to a painted
 * position, and RespawnController, which drops an object from a random place above the ground. The
 * search and the default drop range are checked by calling the methods directly. The respawn on
 * touch is checked by letting physics run frame by frame on objects built by Slab and Ball.
 */
using Roadworks.DevTools.Tools.Splines;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Splines;

namespace Roadworks.Game.Tests.DevTools.Tools;

public sealed class SplineToolTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so each
    /// test has its own host.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_nearest_control_point_is_found_and_the_first_of_equally_near_ones_wins()
    {
        var road = new SceneObject("Road").AddComponent<Spline>();
        var finder = road.SceneObject.AddComponent<RoadSplineCustom>();
        // With no points the search leaves no nearest point and the largest float as distance, yet
        // it still picks up the Spline on its own object.
        finder.CheckNearestPoint();
        Assert.Null(finder.nearstPoint);
        Assert.Equal(float.MaxValue, finder.minDistance);
        Assert.Same(road, finder.targetRoadSpline);

        road.AddPoint(new Vector3(0f, 0f, 0f));
        var middle = road.AddPoint(new Vector3(10f, 0f, 0f));
        road.AddPoint(new Vector3(14f, 0f, 0f));
        // The points at x = 10 and x = 14 are both sqrt(4 + 9) away, so the one added first must
        // win.
        finder.paintedPosition = new Vector3(12f, 0f, 3f);
        finder.CheckNearestPoint();
        Assert.Same(middle, finder.nearstPoint);
        Assert.Same(middle.Transform, finder.temptransform);
        Assert.Equal(MathF.Sqrt(13f), finder.minDistance, 5);
        // This is the offset to the last point compared, (14, 0, 0) - (12, 0, 3), and not to the
        // nearest, which would be (-2, 0, -3).
        Assert.Equal(new Vector3(2f, 0f, -3f), finder.distanceVector3);

        // The nearest point is now 1000 away, more than the distance kept from the last search, so
        // it is found only if each search starts afresh.
        finder.paintedPosition = new Vector3(-1000f, 0f, 0f);
        finder.CheckNearestPoint();
        Assert.Equal(0, finder.nearstPoint!.Index);
    }

    [Fact]
    public void With_the_defaults_a_drop_lands_over_the_square_from_20_to_40_high()
    {
        var thing = new SceneObject("Thing");
        thing.AddComponent<PhysicsBody>();
        var respawn = thing.AddComponent<RespawnController>();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        // If the draws are uniform, each edge band holds a twentieth of its range, so 400 draws
        // practically never miss one.
        for (var i = 0; i < 400; i++)
        {
            respawn.Spawn();
            min = Vector3.Min(min, thing.Transform.Position);
            max = Vector3.Max(max, thing.Transform.Position);
        }
        Assert.InRange(min.X, -5f, -4.5f);
        Assert.InRange(max.X, 4.5f, 5f);
        Assert.InRange(min.Y, 20f, 21f);
        Assert.InRange(max.Y, 39f, 40f);
        Assert.InRange(min.Z, -5f, -4.5f);
        Assert.InRange(max.Z, 4.5f, 5f);
    }

    [Fact]
    public void Only_a_touch_of_the_chosen_collider_drops_the_object_again()
    {
        var floor = Slab("Floor", new Vector3(0f, -0.5f, 0f));
        var trap = Slab("Trap", new Vector3(100f, -0.5f, 0f));
        // Resting also lands on the floor, but its chosen collider is the trap 100 units away, so
        // that landing must not drop it again.
        var resting = Ball("Resting", trap);
        var bouncing = Ball("Bouncing", floor);
        host.Frame();
        // Two decimals leave room for the tiny fall of the first frame.
        Assert.Equal(3f, resting.Transform.Position.Y, 2);

        var lowest = float.MaxValue;
        var rises = 0;
        var last = bouncing.Transform.Position.Y;
        for (var i = 0; i < 180; i++)
        {
            host.Frame();
            var y = bouncing.Transform.Position.Y;
            lowest = MathF.Min(lowest, y);
            // A bounce cannot lift the ball a whole unit in one frame, so such a jump means it was
            // put back at the top.
            if (y > last + 1f) rises++;
            last = y;
        }

        // The slab's top is at y = 0 and the radius is 0.5, so a ball at rest has its centre near
        // 0.5.
        Assert.InRange(resting.Transform.Position.Y, 0.3f, 0.7f);
        Assert.True(rises >= 2, $"{rises} drops");
        Assert.True(lowest < 1f, $"lowest {lowest}");
    }

    static SceneObject Ball(string name, Collider respawnOn)
    {
        var ball = new SceneObject(name);
        ball.AddComponent<PhysicsBody>();
        ball.AddComponent<SphereCollider>(s => s.radius = 0.5f);
        ball.AddComponent<RespawnController>(r =>
        {
            (r.StartingMinHeight, r.StartingMaxHeight) = (3f, 3f);
            r.RespawnCollider = respawnOn;
        });
        return ball;
    }

    static BoxCollider Slab(string name, Vector3 centre) =>
        new SceneObject(name).AddComponent<BoxCollider>(c => (c.center, c.size) = (centre, new Vector3(20f, 1f, 20f)));
}
