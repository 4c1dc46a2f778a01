namespace Roadworks.Traffic;

/// <summary>The game's own field on a road's control point: at either end of the road, the junction there.</summary>
public sealed class RoadPoint : Component
{
    /// <summary>The junction at this road end, or null.</summary>
    public TrafficCube? trafficCube;
}
