using Roadworks.Vehicles.Machinery;

namespace Roadworks.DevTools.TestCar;

/// <summary>Keeps a rotating joint moving towards its upper limit and spins a test object about its up axis.</summary>
public sealed class ItemTest : Component
{
    public Transform? testRoot;
    public float rotationSpeed;
    public RotationItem? item;

    protected override void OnFrame()
    {
        item.Alive()?.BeginAction(1, null);
        testRoot.Alive()?.Rotate(Vector3.UnitY, rotationSpeed * Clock.DeltaTime);
    }
}
