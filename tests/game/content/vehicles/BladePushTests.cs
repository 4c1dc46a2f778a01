/*
 * Pushes a loose 250 kg stone with a bulldozer in running physics and checks that it stays in
 * front of the blade. The one theory method lays ground, builds the machine, sets both blade
 * joints to zero, lets the stone settle and then moves the kinematic machine forward.
 */
using Roadworks.Content.Vehicles;

namespace Roadworks.Game.Tests.Content.Vehicles;

public sealed class BladePushTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.9f)]
    [InlineData(-1.0f)]
    public void A_blade_driven_into_a_stone_carries_it_ahead_and_does_not_let_it_slip_round_the_end(float across)
    {
        using var game = TestGame.Started();
        new SceneObject("Ground").AddComponent<BoxCollider>(c =>
        {
            c.center = new Vector3(0, -0.5f, 0);
            c.size = new Vector3(60, 1, 60);
        });
        var car = Bulldozer.Build(Vector3.Zero);
        var parts = car.GetComponent<BulldozerParts>()!;
        parts.body!.isKinematic = true;
        foreach (var joint in new[] { parts.liftFrameJoint!, parts.bladeJoint! })
        {
            joint.actionCurrentValue = Vector3.Zero;
            joint.BeginAction(0, null);
        }
        var stone = new SceneObject("Stone");
        stone.Transform.Position = new Vector3(across, 0.3f, 3.4f);
        stone.AddComponent<BoxCollider>(c => c.size = new Vector3(0.55f, 0.55f, 0.55f));
        stone.AddComponent<PhysicsBody>(b => b.mass = 250f);
        game.Frames(10);

        // Drive three metres at a walking pace, one physics step a frame.
        for (var i = 0; i < 150; i++)
        {
            car.Transform.Position += new Vector3(0, 0, 0.02f);
            game.Frame(0.02);
        }

        // The machine goes from z = 0 to 3 in 150 moves of 0.02, while the stone starts at 3.4. A
        // stone passed by would read about 0.4 here; 2.3 to 3.3 means it was pushed to between 5.3
        // and 6.3.
        var ahead = stone.Transform.Position.Z - car.Transform.Position.Z;
        Assert.InRange(ahead, 2.3f, 3.3f);
        Assert.InRange(stone.Transform.Position.X, -1.5f, 1.5f);
    }
}
