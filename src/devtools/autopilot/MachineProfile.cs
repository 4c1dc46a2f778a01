using Roadworks.Content.Vehicles;
using Roadworks.Vehicles;

namespace Roadworks.DevTools.Autopilot;

/// <summary>
/// What the autopilot has to know of the machine it drives: the room it takes, the tightest circle it turns at full
/// lock, the wider one a plan is drawn on, and its top speed, over which the driving model narrows the lock.
/// </summary>
public sealed record MachineProfile(Footprint footprint, float tightestTurn, float planTurn, float topSpeed)
{
    public static readonly MachineProfile Bulldozer = new(Footprint.Bulldozer, 4.7f, 5.5f, 40f / 3.6f);
    public static readonly MachineProfile WheelLoader = new(Footprint.WheelLoader, 3.6f, 5.5f, 36f / 3.6f);
    public static readonly MachineProfile HaulTruck = new(Footprint.HaulTruck, 7.0f, 8.5f, 45f / 3.6f);

    /// <summary>The profile of the machine a vehicle is, told by the parts list on it.</summary>
    public static MachineProfile Of(Car car) =>
        car.GetComponent<LoaderParts>() is not null ? WheelLoader
        : car.GetComponent<TruckParts>() is not null ? HaulTruck
        : Bulldozer;
}
