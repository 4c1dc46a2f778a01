namespace Roadworks.Vehicles.Missions;

/// <summary>Marks the arrow model that the vehicle's task arrow turns, moves and scales.</summary>
public sealed class TaskArrowControl : Component
{
}
