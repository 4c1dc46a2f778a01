using System.Numerics;
using Roadworks.Platform.Physics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Tests.Physics;

public sealed class TriggerTests
{
    sealed class ZoneLog : Component
    {
        public readonly List<string> seen = [];

        protected internal override void OnTriggerEntry(Collider other) => seen.Add($"in {other.Name}");

        protected internal override void OnTriggerExit(Collider other) => seen.Add($"out {other.Name}");
    }

    [Fact]
    public void A_body_passing_through_a_trigger_is_seen_entering_and_leaving_by_both_sides()
    {
        ZoneLog? zone = null, ball = null;
        using var host = PhysicsScene.Run(() =>
        {
            zone = PhysicsScene.Trigger("Zone", new Vector3(0f, 5f, 0f), new Vector3(4f, 3f, 4f)).AddComponent<ZoneLog>();
            var body = PhysicsScene.Box("Ball", new Vector3(0f, 8f, 0f), size: new Vector3(0.5f));
            ball = body.AddComponent<ZoneLog>();
        });
        host.RunFor(0.7);
        Assert.Equal(["in Ball"], zone!.seen);
        Assert.Equal(["in Zone"], ball!.seen);
        host.RunFor(1);
        Assert.Equal(["in Ball", "out Ball"], zone.seen);
        Assert.Equal(["in Zone", "out Zone"], ball.seen);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("deactivated")]
    [InlineData("destroyed")]
    public void A_collider_inside_a_trigger_that_goes_away_is_seen_leaving(string how)
    {
        ZoneLog? zone = null;
        SceneObject? stone = null;
        using var host = PhysicsScene.Run(() =>
        {
            PhysicsScene.Ground();
            zone = PhysicsScene.Trigger("Hole", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f)).AddComponent<ZoneLog>();
            stone = PhysicsScene.Box("Stone", new Vector3(0f, 0.6f, 0f), size: new Vector3(0.4f));
        });
        host.RunFor(2);
        Assert.Equal(["in Stone"], zone!.seen);
        Assert.True(stone!.GetComponent<PhysicsBody>()!.IsSleeping);

        switch (how)
        {
            case "switched off": stone.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "deactivated": stone.SetActive(false); break;
            case "destroyed": Objects.Destroy(stone); break;
        }
        host.Frames(2);
        Assert.Equal(["in Stone", "out Stone"], zone.seen);
    }

    [Fact]
    public void A_trigger_carried_into_another_trigger_sees_it_but_two_still_triggers_never_meet()
    {
        ZoneLog? carried = null, still = null;
        SceneObject? mover = null;
        using var host = PhysicsScene.Run(() =>
        {
            still = PhysicsScene.Trigger("Bay", new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f)).AddComponent<ZoneLog>();
            PhysicsScene.Trigger("Overlapping", new Vector3(0.5f, 0f, 0f), new Vector3(2f, 2f, 2f));
            mover = PhysicsScene.Trigger("Sensor", new Vector3(10f, 0f, 0f), new Vector3(1f, 1f, 1f));
            mover.AddComponent<PhysicsBody>(r => r.isKinematic = true);
            carried = mover.AddComponent<ZoneLog>();
        });
        host.Frames(3);
        Assert.Empty(still!.seen);
        for (var x = 10f; x > -0.5f; x -= 0.25f)
        {
            mover!.Transform.Position = new Vector3(x, 0f, 0f);
            host.Frame();
        }
        Assert.Equal(["in Sensor"], still.seen);
        Assert.Equal(["in Overlapping", "in Bay"], carried!.seen);
    }
    /// <summary>
    /// A zone that jumps over a row of spawn points, as the camera's zone does on a cut, meets them all in one step and
    /// leaves them all in one step. The same points, made in the same order but laid out in another order along the row,
    /// are reported in the same order: the order the library's tree keeps their boxes in, which follows where they lie,
    /// can differ between two processes from the same moves, and a spawn point asking for its car before another then
    /// sends the traffic another way.
    /// </summary>
    [Fact]
    public void Triggers_met_and_left_in_one_step_are_reported_in_an_order_that_does_not_follow_where_they_lie()
    {
        var inRow = SweepOver([0, 1, 2, 3, 4, 5, 6, 7]);
        var scattered = SweepOver([5, 0, 7, 2, 6, 1, 4, 3]);
        var reversed = SweepOver([7, 6, 5, 4, 3, 2, 1, 0]);

        Assert.Equal(16, inRow.Count);
        Assert.Equal(Enumerable.Range(0, 8).Select(i => "Point" + i).Order(), inRow.Take(8).Select(e => e[3..]).Order());
        Assert.Equal(inRow, scattered);
        Assert.Equal(inRow, reversed);
    }

    /// <summary>What a zone hears as it jumps onto and off eight triggers made in turn and set out at these spots.</summary>
    static List<string> SweepOver(int[] spots)
    {
        ZoneLog? zone = null;
        SceneObject? mover = null;
        using var host = PhysicsScene.Run(() =>
        {
            for (var i = 0; i < spots.Length; i++)
                PhysicsScene.Trigger("Point" + i, new Vector3(spots[i] * 3f, 0f, spots[i] % 3 * 2f), Vector3.One);
            mover = PhysicsScene.Trigger("Zone", new Vector3(0f, 0f, 100f), new Vector3(30f, 2f, 30f));
            mover.AddComponent<PhysicsBody>(r => r.isKinematic = true);
            zone = mover.AddComponent<ZoneLog>();
        });
        host.Frames(2);
        mover!.Transform.Position = new Vector3(10.5f, 0f, 2f);
        host.Frames(2);
        mover.Transform.Position = new Vector3(0f, 0f, 100f);
        host.Frames(2);
        return zone!.seen;
    }
}
