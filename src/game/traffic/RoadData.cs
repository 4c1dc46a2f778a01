using Roadworks.Platform.Splines;

namespace Roadworks.Traffic;

/// <summary>A marker under a junction where one road ends: which road, and whether it leaves or arrives.</summary>
public sealed class RoadData : Component
{
    public enum RoadType
    {
        IN = 0,
        OUT = 1,
        INANDOUT = 2,
    }

    public enum RoadLaneState
    {
        middleLane = 0,
        LeftLane = -1,
        RightLane = 1,
    }

    public static float RoadWidth = 3.2f;

    public bool issmallway;
    public Spline? road;
    public RoadType roadType;

    /// <summary>Tells the road end nearer to this marker that it meets this junction.</summary>
    public void Init()
    {
        if (road.Alive() is not { } r) return;
        var first = r.FirstPoint;
        var last = r.LastPoint;
        if (first is null || last is null) return;
        var here = Transform.Position;
        var end = Vector3.Distance(first.Position, here) <= Vector3.Distance(last.Position, here) ? first : last;
        var point = end.GetComponent<RoadPoint>() ?? end.SceneObject.AddComponent<RoadPoint>();
        point.trafficCube = Transform.Parent?.SceneObject.GetComponent<TrafficCube>();
    }

    /// <summary>
    /// In the editor: a ball at the marker, of a size that reads the same at any distance, blue when the marker is the
    /// chosen object, and then with a line to the end of its road that it meets.
    /// </summary>
    protected override void OnEditorDraw()
    {
        var here = Transform.Position;
        var camera = Camera.Main;
        var radius = camera is null ? 0.5f
            : camera.orthographic ? 0.01875f * camera.orthographicSize
            : 0.0075f * MathF.Abs(Vector3.Dot(here - camera.Transform.Position, camera.Transform.Forward));
        var selected = EditorSelection.Has(SceneObject);
        DebugDraw.Sphere(here, radius, selected ? new Color(0f, 0f, 1f) : new Color(200 / 255f, 225 / 255f, 34 / 255f));
        if (!selected || road.Alive() is not { } r || r.FirstPoint is not { } first || r.LastPoint is not { } last) return;
        var end = Vector3.Distance(first.Position, here) <= Vector3.Distance(last.Position, here) ? first : last;
        DebugDraw.Line(here, end.Position, new Color(0f, 0f, 1f));
    }

    /// <summary>Reads the direction off the marker's name: "in" in any case means arriving, a lower-case "out" leaving.</summary>
    public void SetInOrOut()
    {
        var name = Name;
        if (name.Contains("in", StringComparison.OrdinalIgnoreCase)) roadType = RoadType.IN;
        else if (name.Contains("out", StringComparison.Ordinal)) roadType = RoadType.OUT;
    }
}
