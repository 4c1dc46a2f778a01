namespace Roadworks.DevTools.Autopilot;

/// <summary>
/// The room the machine takes on the ground, as a row of circles along its centre line: cheap to test against a map
/// of clearances, and a little generous at the corners, which keeps it off kerbs and posts.
/// </summary>
/// <param name="centres">Each circle's distance ahead of the machine's origin.</param>
public sealed record Footprint(float[] centres, float radius)
{
    /// <summary>The bulldozer: tail 1.8 m behind its origin, blade edge 2.6 m ahead, 2.9 m across the blade.</summary>
    public static readonly Footprint Bulldozer = new([-1.0f, 0.4f, 1.8f], 1.66f);

    /// <summary>The wheel loader: counterweight 4.15 m behind its origin, bucket 3.3 m ahead, 2.6 m across the bucket.</summary>
    public static readonly Footprint WheelLoader = new([-3.0f, -1.3f, 0.4f, 2.0f], 1.66f);

    /// <summary>The tipper truck: tail 4.1 m behind its origin, bumper 4.05 m ahead, 2.5 m across the cab.</summary>
    public static readonly Footprint HaulTruck = new([-3.0f, -1.0f, 1.0f, 3.0f], 1.62f);

    /// <summary>Whether the machine fits at a pose with this much room to spare.</summary>
    public bool Fits(FreeSpace space, Pose pose, float margin)
    {
        foreach (var c in centres)
            if (space.Clearance(pose.Local(0f, c)) < radius + margin) return false;
        return true;
    }
}
