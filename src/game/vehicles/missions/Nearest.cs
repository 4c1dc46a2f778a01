namespace Roadworks.Vehicles.Missions;

/// <summary>The nearest-candidate searches of the missions; the first of equally near candidates wins.</summary>
internal static class Nearest
{
    /// <summary>The distance on the ground plane: heights do not count.</summary>
    public static float OnGround(Vector3 a, Vector3 b) => (a - b).WithY(0f).Length();

    /// <summary>The candidate whose place is strictly nearest by the given distance, or null when there is none.</summary>
    public static T? Find<T>(IEnumerable<T?> candidates, Func<T, Vector3> place, Vector3 from,
        Func<Vector3, Vector3, float> distance)
        where T : Component
    {
        T? best = null;
        var bestDistance = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (!candidate.Exists()) continue;
            var d = distance(from, place(candidate));
            if (d >= bestDistance) continue;
            best = candidate;
            bestDistance = d;
        }
        return best;
    }
}
