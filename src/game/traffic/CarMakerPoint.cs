using Roadworks.Platform.Splines;

namespace Roadworks.Traffic;

/// <summary>
/// A spawn point on a road: when the camera's zone reaches it while nothing else is inside, it asks the traffic
/// manager for a car. While the zone stays over it, it asks again each time the last car has driven out of it, as long
/// as it lies in the zone's outer band: a camera that stands still still sees traffic come, from far enough away.
/// </summary>
public sealed class CarMakerPoint : Component
{
    public Vector3 forwd;
    public SplinePoint? target;
    public int bodys;
    public bool iscanmake = true;

    /// <summary>How far from the zone's middle a point must be to ask again while the zone stays over it.</summary>
    public float askAgainDistance = 45f;

    Collider? zone;

    protected override void OnTriggerEntry(Collider other)
    {
        var isZone = other.SceneObject.Name == TrafficNames.CameraZone;
        if (isZone) zone = other;
        if (!iscanmake) return;
        if (bodys == 0 && isZone) Ask();
        bodys++;
    }

    protected override void OnTriggerExit(Collider other)
    {
        bodys = Math.Max(0, bodys - 1);
        if (other == zone)
        {
            zone = null;
            return;
        }
        if (iscanmake && bodys == 1 && zone.Alive() is { } z &&
            Vector3.Distance(z.Transform.Position with { Y = 0f }, Transform.Position with { Y = 0f }) > askAgainDistance)
            // Not from inside the exit: the car that left may be the one going into the pool this moment, and the
            // request would take it straight out again while the physics is still letting it go.
            Invoke(nameof(AskAgain), 0f);
    }

    void Ask() => TrafficTest.single.Alive()?.CreatCars(forwd, Transform.Position, target, this);

    /// <summary>The request after the last car has left, if the zone is still the only thing here.</summary>
    public void AskAgain()
    {
        if (iscanmake && bodys == 1 && zone.Alive() is not null) Ask();
    }
}
