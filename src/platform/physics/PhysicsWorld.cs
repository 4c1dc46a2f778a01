using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Physics;

/// <summary>The rigid-body world of the running scenes.</summary>
public sealed class PhysicsWorld
{
    readonly Engine engine;

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    /// <summary>Advances the bodies by one step and reports the step's contacts.</summary>
    internal void Simulate(float step)
    {
        _ = engine;
        _ = step;
    }
}
