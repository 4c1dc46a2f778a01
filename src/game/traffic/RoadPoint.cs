using Roadworks.Platform.Splines;

namespace Roadworks.Traffic;

/// <summary>A control point of a road, which at either end of the road knows the junction there.</summary>
public class RoadPoint : SplinePoint
{
    /// <summary>The junction at this road end, or null.</summary>
    public TrafficCube? trafficCube;
}
