using Roadworks.Platform.Splines;

namespace Roadworks.Traffic;

/// <summary>
/// A spawn point on a road: when the camera's zone reaches it while nothing else is inside, it asks the traffic
/// manager for a car, and asks again only once everything has left it.
/// </summary>
public sealed class CarMakerPoint : Component
{
    public Vector3 forwd;
    public SplinePoint? target;
    public int bodys;
    public bool iscanmake = true;

    protected override void OnTriggerEntry(Collider other)
    {
        if (!iscanmake) return;
        if (bodys == 0 && other.SceneObject.Name == TrafficNames.CameraZone)
            TrafficTest.single.Alive()?.CreatCars(forwd, Transform.Position, target, this);
        bodys++;
    }

    protected override void OnTriggerExit(Collider other)
    {
        bodys = Math.Max(0, bodys - 1);
    }
}
