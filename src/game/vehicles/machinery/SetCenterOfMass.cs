namespace Roadworks.Vehicles.Machinery;

/// <summary>Keeps a rigid body's centre of mass on a marker object, so a designer can place it by moving the marker.</summary>
public sealed class SetCenterOfMass : Component
{
    public PhysicsBody? rigid;

    /// <summary>The centre-of-mass marker; by default the child named "COM".</summary>
    public Transform? COM;

    [InspectorCommand]
    public void GetItems()
    {
        rigid ??= GetComponent<PhysicsBody>();
        COM ??= Transform.Find("COM");
    }

    public void Reset() => GetItems();

    /// <summary>Editor command: one update now.</summary>
    [InspectorCommand]
    public void CheckRigidodyCenter() => CheckRigidodyCenterOfMass(rigid, COM);

    /// <summary>Moves the centre of mass onto the marker only when it is off it: each move rebuilds the mass.</summary>
    public static void CheckRigidodyCenterOfMass(PhysicsBody? rigid, Transform? com)
    {
        if (!rigid.Exists() || !com.Exists()) return;
        var local = rigid.Transform.InverseTransformPoint(com.Position);
        if (Vector3.DistanceSquared(local, rigid.CenterOfMass) > 1e-10f) rigid.CenterOfMass = local;
    }

    protected override void OnStart() => GetItems();

    protected override void OnFrame() => CheckRigidodyCenterOfMass(rigid, COM);
}
