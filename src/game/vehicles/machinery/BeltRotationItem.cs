namespace Roadworks.Vehicles.Machinery;

/// <summary>Turns one part about a fixed local axis by a given angle.</summary>
public sealed class BeltRotationItem : Component
{
    public Transform? root;

    /// <summary>The local axis, and sense, of the turn.</summary>
    public Vector3 direction = Vector3.UnitX;

    public void RotationStep(float rotationDegree) => (root.Alive() ?? Transform).Rotate(direction * rotationDegree);
}
