namespace Roadworks.Vehicles.Missions;

/// <summary>The kind of a stop stage: the level's last parking place, or the place from which one hole is filled.</summary>
public enum ParkingTargetType
{
    FinalStop = 0,
    MissionParkingSpace = 1,
}
