using Roadworks.Vehicles.Missions;

namespace Roadworks.DevTools.TestCar;

/// <summary>Turns the bay arrow every frame, as a level's controller does while its target is far.</summary>
public sealed class BayArrowTest : Component
{
    public MissionDirectionArrow? arrow;

    protected override void OnFrame() => arrow.Alive()?.FreshDirection();
}
