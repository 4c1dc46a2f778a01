using Roadworks.Core;

namespace Roadworks.Vehicles.Missions;

/// <summary>A place a hole may be moved to, with the floor piece that covers it while no hole sits there.</summary>
public sealed class HoleTarget : Component
{
    [MustBeSet] public SceneObject? targetFloorGameobject;

    /// <summary>How far short of the hole the vehicle's push ends.</summary>
    public float distanceOffset = 1f;

    public void EnableTargetFloor() => UnlockTypePanel.ToggleOjectActive(targetFloorGameobject, true);

    public void DisableTargetFloor() => UnlockTypePanel.ToggleOjectActive(targetFloorGameobject, false);

    /// <summary>Designer command: the floor piece is the object of the first child.</summary>
    [InspectorCommand]
    public void GetTargetFloorGameobject() =>
        targetFloorGameobject = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;
}
