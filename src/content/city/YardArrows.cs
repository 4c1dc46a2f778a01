using Roadworks.Content.Props;

namespace Roadworks.Content.City;

/// <summary>
/// Arrows painted on the works yard's concrete that flow from the gate along the front of the yard, past the pits' row
/// and round to the depot's door, so a driver sent to put a machine away finds the door from the gate.
/// </summary>
public static class YardArrows
{
    public static readonly Vector3[] Way =
    [
        new(104f, 0f, -129f), new(109f, 0f, -133f), new(136f, 0f, -133f), new(156f, 0f, -139f), new(Depot.DoorX, 0f, -144f),
    ];

    public static void Build(Transform parent) => Scenery.FlowingArrows(parent, Way);
}
