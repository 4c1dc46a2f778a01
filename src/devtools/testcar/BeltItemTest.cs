using Roadworks.Vehicles.Machinery;

namespace Roadworks.DevTools.TestCar;

/// <summary>Winds a belt-driven part round, one small step each frame at a steady speed.</summary>
public sealed class BeltItemTest : Component
{
    public BeltRotationItem? item;

    /// <summary>Degrees a second.</summary>
    public float speed = 60f;

    protected override void OnFrame() => item.Alive()?.RotationStep(speed * Clock.DeltaTime);
}
