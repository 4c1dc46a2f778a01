namespace Roadworks.DevTools.Tools.Editing;

/// <summary>
/// The settings of a tool that paints copies of a template onto a scene, and the finishing step that names the group
/// the copies went into by their count.
/// </summary>
public sealed class ObjectPainter : Component
{
    public Transform? groupParent;
    public bool normalRotation;
    public float zAxialRotation;
    public bool setTargetPositionY;
    public float targetPositionY;
    public float adjustHeightValue;
    public bool randomRotation;
    public bool randomScale;
    public Vector2 scaleLimit = new(1f, 1f);
    public bool axialAlign;
    public Vector3 axialAlignValue;
    public SceneObject? targetPrefab;
    public bool detection2D;
    public int paintLayer;

    /// <summary>Names the group by its count of children and removes the painter.</summary>
    [InspectorCommand]
    public void EndPaintObject()
    {
        if (groupParent.Alive() is { } group) group.SceneObject.Name = GetCountChildName(group.SceneObject);
        Objects.DestroyImmediate(SceneObject);
    }

    /// <summary>The object's name without an old count (after a colon that is not the first character), then ": " and its child count.</summary>
    public static string GetCountChildName(SceneObject target)
    {
        var name = target.Name;
        var colon = name.LastIndexOf(':');
        if (colon > 0) name = name[..colon];
        return name + ": " + target.Transform.ChildCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
