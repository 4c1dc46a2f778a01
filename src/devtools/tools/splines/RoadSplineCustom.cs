using Roadworks.Platform.Splines;

namespace Roadworks.DevTools.Tools.Splines;

/// <summary>
/// Finds the control point of a road nearest to a painted position, for tools that edit roads by painting over them.
/// </summary>
public sealed class RoadSplineCustom : Component
{
    /// <summary>Where to search from; by default far from any road.</summary>
    public Vector3 paintedPosition = new(-10_000_000f, 0f, 0f);
    public Spline? targetRoadSpline;

    [ReadOnly] public SplinePoint? nearstPoint;
    [ReadOnly] public float minDistance;

    /// <summary>The last examined control point's position minus the painted position.</summary>
    [ReadOnly] public Vector3 distanceVector3;
    [ReadOnly] public Transform? temptransform;

    /// <summary>Editor set-up: the road of the same object.</summary>
    public void Reset() => targetRoadSpline = GetComponent<Spline>();

    protected override void OnCreate() => targetRoadSpline ??= GetComponent<Spline>();

    /// <summary>Takes the nearest control point; of equally near points the first wins.</summary>
    [InspectorCommand]
    public void CheckNearestPoint()
    {
        nearstPoint = null;
        temptransform = null;
        minDistance = float.MaxValue;
        if (targetRoadSpline.Alive() is not { } road) return;
        foreach (var point in road.Points)
        {
            distanceVector3 = point.Position - paintedPosition;
            var distance = distanceVector3.Length();
            if (distance >= minDistance) continue;
            minDistance = distance;
            nearstPoint = point;
            temptransform = point.Transform;
        }
    }
}
