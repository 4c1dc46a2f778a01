namespace Roadworks.Vehicles.Machinery;

/// <summary>
/// Keeps one point of a track's path on a target that rides on the suspension, and lays the belt again along the path,
/// so that the belt wraps the road wheels as they move up and down.
/// </summary>
public sealed class PointTrack : Component
{
    /// <summary>Detach the point at start, so that it moves only by following.</summary>
    public bool rootParentTobeNull;

    /// <summary>The path point that moves.</summary>
    public Transform? root;

    /// <summary>The point it follows.</summary>
    public Transform? target;

    public bool autoTrack;

    /// <summary>The belt laid along the path; optional.</summary>
    public IPathMesh? meshBuilder;

    public string GetTargetName() => Name + "PointTrack";

    public void FreshPoint()
    {
        if (root.Exists() && target.Exists()) root.Position = target.Position;
    }

    /// <summary>Editor set-up: the point is this object, and its target the child (or sibling) named after it.</summary>
    public void Reset()
    {
        root = Transform;
        var name = GetTargetName();
        target = Transform.Find(name) ?? Transform.Parent?.Find(name);
    }

    /// <summary>Editor command: makes the target at the point, beside it under the point's parent.</summary>
    [InspectorCommand]
    public void CreateTarget()
    {
        if (!root.Exists()) return;
        var made = new SceneObject(GetTargetName()).Transform;
        made.SetParent(root, false);
        made.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        made.LocalScale = Vector3.One;
        made.SetParent(root.Parent);
        target = made;
    }

    protected override void OnStart()
    {
        if (!rootParentTobeNull || !root.Exists() || !target.Exists()) return;
        target.SetParent(root.Parent);
        root.SetParent(null);
    }

    protected override void OnFrame()
    {
        if (!root.Exists() || !target.Exists()) return;
        root.Position = target.Position;
        meshBuilder?.Rebuild();
    }
}
