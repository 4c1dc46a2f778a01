/*
 * Drives an object along a chain of splines and checks its start, its speed, its heading and its
 * end. Path() builds a spline from points and Driver() places an object with a VehiclePathAI on
 * it, which a test starts with the Return key or with BeginAction. A frame is run between creating
 * a driver and starting it. Progress is then read from inAction, moveSpeed and the transform while
 * the game runs on.
 */
using Roadworks.Platform.Splines;
using Roadworks.Vehicles.Machinery;

namespace Roadworks.Game.Tests.Vehicles;

public sealed class PathDriverTests
{
    static Spline Path(params Vector3[] points)
    {
        var spline = new SceneObject("Path").AddComponent<Spline>();
        foreach (var p in points) spline.AddPoint(p);
        return spline;
    }

    static VehiclePathAI Driver(Vector3 at, Action<VehiclePathAI> setUp)
    {
        var mover = new SceneObject("Mover");
        mover.Transform.Position = at;
        return mover.AddComponent<VehiclePathAI>(d =>
        {
            d.rotationLerpValue = 6f;
            // The test's own settings come after the default turning rate, so a test can replace
            // the 6, as the sliding drive does with 0.
            setUp(d);
        });
    }

    [Fact]
    public void Return_drives_the_chain_from_where_the_object_stands_ramping_up_and_turning_along_the_way()
    {
        using var game = TestGame.Started();
        // A bend to the right, then a leg that is laid out from its far end and so is driven backwards.
        var bend = Path(new Vector3(0, 0, 1), new Vector3(0, 0, 10), new Vector3(10, 0, 20));
        var back = Path(new Vector3(10, 0, 40), new Vector3(10, 0, 30), new Vector3(10, 0, 21));
        var driver = Driver(Vector3.Zero, d => (d.pathSplines, d.backwardFlagList) = ([bend, back], [false, true]));
        game.Frame();

        game.Host.Press(Key.Return);
        game.Frame();
        game.Host.Release(Key.Return);
        Assert.True(driver.inAction);
        // Starting closes the gaps in the chain. The bend's first point moves from z = 1 to the
        // object at z = 0, and the backward path's last point, where that leg is entered, moves
        // from z = 21 to the bend's end at z = 20.
        Assert.Equal(Vector3.Zero, bend.FirstPoint!.Position);
        Assert.Equal(new Vector3(10, 0, 20), back.LastPoint!.Position);

        // Speed grows by about 2 a second. After two seconds the object has covered roughly 4
        // units, still on the straight part before z = 10, so it must still face along z.
        game.RunFor(1.0);
        Assert.Equal(2f, driver.moveSpeed, 0.1f);
        game.RunFor(1.0);
        Assert.Equal(4f, driver.moveSpeed, 0.1f);
        Assert.True(driver.Transform.Forward.Z > 0.9f);

        game.RunUntil(() => driver.Transform.Position.Z > 16f, 10);
        Assert.True(driver.Transform.Forward.X > 0.4f, $"still heading {driver.Transform.Forward} in the bend");
        game.RunUntil(() => !driver.inAction, 20);
        Assert.Equal(new Vector3(10, 0, 40), driver.Transform.Position, new Near(0.05f));
        Assert.True(driver.Transform.Forward.Z > 0.95f);
        Assert.True(game.Host.Log.Contains("Reverse "));
        // On the backward leg the belts are told to run backwards.
        Assert.True(driver.maxMoveSpeed < 0f);
    }

    [Fact]
    public void A_drive_ends_at_once_on_an_empty_chain_and_slides_without_turning_at_a_rate_of_zero()
    {
        using var game = TestGame.Started();
        var empty = Driver(Vector3.Zero, _ => { });
        game.Frame();
        var called = 0;
        // With no paths the callback runs inside BeginAction itself, so it is counted here without
        // another frame.
        empty.BeginAction(() => called++);
        Assert.Equal(1, called);
        Assert.False(empty.inAction);

        var slide = Driver(new Vector3(5, 0, 0), d =>
        {
            d.pathSplines = [Path(new Vector3(5, 0, 0), new Vector3(15, 0, 0))];
            d.backwardFlagList = [false];
            d.rotationLerpValue = 0f;
        });
        game.Frame();
        slide.BeginAction(() => called++);
        game.RunUntil(() => called == 2, 10);
        Assert.Equal(new Vector3(15, 0, 0), slide.Transform.Position, new Near(0.05f));
        Assert.Equal(Quaternion.Identity, slide.Transform.Rotation);
    }

    sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Two vectors within the tolerance count as equal and so must share a hash code; a
        /// constant is a simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
