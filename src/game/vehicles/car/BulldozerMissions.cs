namespace Roadworks.Vehicles.Car;

/// <summary>
/// Where the blade controller asks the level for holes. The level controller installs its search when it sets up a
/// level; until then there is no hole to find.
/// </summary>
public static class BulldozerMissions
{
    /// <summary>The nearest hole not yet cleared from a point, and its distance; none when the level has no open hole.</summary>
    public static Func<Vector3, (Component? hole, float distance)>? searchNearestOpenHole;

    public static (Component? hole, float distance) NearestOpenHole(Vector3 from) =>
        searchNearestOpenHole?.Invoke(from) ?? (null, float.PositiveInfinity);
}
