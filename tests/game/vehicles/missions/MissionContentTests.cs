/*
 * Runs the mission rules against the bays, pits and stone piles built by ParkingBay, HolePit and
 * Stones, rather than against hand-made fixtures. The parking test places a machine through
 * MissionWorld and lets the circle run its course. The pit test drops a generated pile stone by
 * stone and probes the pit with downward rays before and after.
 */
using Roadworks.Content.Missions;
using Roadworks.Vehicles.Missions;

namespace Roadworks.Game.Tests.Vehicles.Missions;

public sealed class MissionContentTests
{
    [Theory]
    [InlineData(ParkingTargetType.FinalStop, 0.3f, -0.5f, 12f, true)]
    [InlineData(ParkingTargetType.MissionParkingSpace, 0f, 0f, 0f, true)]
    [InlineData(ParkingTargetType.FinalStop, 0.8f, 0f, 0f, false)]
    public void A_machine_held_in_a_painted_bay_completes_it_within_the_bays_tolerances(ParkingTargetType type, float across,
        float along, float yaw, bool completes)
    {
        using var world = new MissionWorld();
        var stage = ParkingBay.Build(null, new Vector3(3f, 0f, 12f), 90f, type);
        world.Circle(stage);
        world.Run(0.1);
        Assert.False(stage.parkingCamere!.Enabled);

        // The offsets are in the bay's own frame, which is turned by 90 degrees, so they go
        // through its transform.
        world.Place(stage.Transform.TransformPoint(new Vector3(across, 0f, along)), 90f + yaw);
        world.Run(3);

        Assert.Equal(completes, stage.ISComplete);
        // A completed final stop wins the level, whereas a completed mission bay begins the push;
        // neither may cause the other's result.
        Assert.Equal(completes && type == ParkingTargetType.FinalStop, world.won);
        Assert.Equal(completes && type == ParkingTargetType.MissionParkingSpace, world.pushed);
        Assert.False(stage.parkingCamere.Enabled && completes);
    }

    [Fact]
    public void Stones_tipped_into_a_pit_fill_it_in_stages_and_the_filled_pit_carries_the_machine()
    {
        using var game = TestGame.Started();
        var hole = HolePit.Hole(null, Vector3.Zero);
        var pile = Stones.Pile(null, new Vector3(0f, 0.05f, 3.2f), seed: 3);
        hole.holeStoneControl = pile;
        hole.SetFillAmount(0f);
        game.RunFor(2.5);
        // Before filling, the ray must reach the pit's floor, which shows that no solid collider
        // covers the opening.
        Assert.True(Physics.Raycast(new Vector3(0f, 3f, 0f), -Vectors.Up, out var open, 10f));
        Assert.Equal(-HolePit.Depth, open.point.Y, 0.05f);
        Assert.All(pile.stones, s => Assert.True(s!.isKinematic && s.Transform.Position.Y < 0.6f, "a stone rests on the ground"));

        pile.EnableRigidbody();
        var dropped = 0;
        foreach (var stone in pile.stones)
        {
            stone!.Transform.Position = new Vector3(0f, 0.8f, 0f);
            game.RunFor(0.5);
            dropped++;
            Assert.False(stone.SceneObject.ActiveSelf);
            // Integer division rounds down, so the last state appears only when dropped equals the
            // pile's length.
            Assert.Equal(1 + (HolePit.StateCount - 1) * dropped / pile.stones.Length, hole.holeStates.Count(s => s!.ActiveSelf));
        }

        Assert.True(hole.HasClear);
        Assert.True(Physics.Raycast(new Vector3(0f, 3f, 0f), -Vectors.Up, out var filled, 10f));
        // The ray must stop at ground level on a solid collider, since a trigger would not carry
        // the machine.
        Assert.False(filled.collider.isTrigger);
        Assert.Equal(0f, filled.point.Y, 0.05f);
    }
}
