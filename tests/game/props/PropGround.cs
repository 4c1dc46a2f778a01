using Roadworks.Content.Vehicles;

namespace Roadworks.Game.Tests.Props;

/// <summary>
/// Flat ground with a stand-in for the player's machine: a heavy box named "Car" on the machine's layer, which a test
/// drives at a steady speed, or any other body that it sends the same way.
/// </summary>
internal sealed class PropGround : IDisposable
{
    public readonly TestGame game = TestGame.Started();

    public PropGround() =>
        new SceneObject("Ground").AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200)));

    /// <summary>A box of a machine's size resting on the ground, its body on the machine's layer unless told otherwise.</summary>
    public PhysicsBody Machine(Vector3 at, string name = "Car", int layer = PlayerMachine.Layer)
    {
        var machine = new SceneObject(name) { Layer = layer };
        machine.Transform.Position = at;
        // The collider sits on a part below the body, as the bulldozer's do.
        var hull = new SceneObject("Hull");
        hull.Transform.SetParent(machine.Transform, false);
        hull.AddComponent<BoxCollider>(c => (c.center, c.size) = (new Vector3(0, 0.8f, 0), new Vector3(2.4f, 1.5f, 4f)));
        return machine.AddComponent<PhysicsBody>(b => b.mass = 8000f);
    }

    /// <summary>Drives a body at a steady velocity for a time, as if under power.</summary>
    public void Drive(PhysicsBody body, Vector3 velocity, double seconds)
    {
        var motor = body.SceneObject.GetComponent<SteadyDrive>() ?? body.SceneObject.AddComponent<SteadyDrive>();
        motor.velocity = velocity;
        game.RunFor(seconds);
        motor.velocity = Vector3.Zero;
        game.Frame();
    }

    sealed class SteadyDrive : Component
    {
        public Vector3 velocity;

        protected override void OnPhysicsStep()
        {
            var body = GetComponent<PhysicsBody>()!;
            body.Velocity = velocity with { Y = body.Velocity.Y };
        }
    }

    public void Dispose() => game.Dispose();
}
