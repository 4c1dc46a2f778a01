namespace Roadworks.DevTools.Tools.Editing;

/// <summary>The settings for replacing an object by a template, and the copy of place that makes the new one take the old one's.</summary>
public sealed class SceneObjectPrefabReplace : Component
{
    public SceneObject? targetPrefab;
    public SceneObjectPrefabList? prefabList;
    public bool usePrefabName;
    public bool ignoreLocalScale;

    /// <summary>
    /// Puts <paramref name="target"/> where <paramref name="source"/> is: same parent, sibling index, placement and
    /// (unless <paramref name="ignoreLocalScale"/>) scale, and its name unless <paramref name="usePrefabName"/>.
    /// </summary>
    public static void CopyTransformInfo(Transform source, Transform target, bool usePrefabName, bool ignoreLocalScale)
    {
        // Checked before anything moves, so that a refused copy leaves the target as it was.
        if (source is UiRectangle && target is not UiRectangle)
        {
            Log.Error($"CopyTransformInfo: {target.SceneObject.Name} is no UI rectangle, as {source.SceneObject.Name} is");
            return;
        }
        if (!usePrefabName) target.SceneObject.Name = source.SceneObject.Name;
        var ownScale = target.LocalScale;
        target.SetParent(source.Parent, true);
        target.SetSiblingIndex(source.SiblingIndex);
        if (source is UiRectangle from && target is UiRectangle to)
        {
            to.pivot = from.pivot;
            to.anchorMin = from.anchorMin;
            to.anchorMax = from.anchorMax;
            to.offsetMin = from.offsetMin;
            to.offsetMax = from.offsetMax;
            to.sizeDelta = from.sizeDelta;
            to.AnchoredPosition3D = from.AnchoredPosition3D;
        }
        else
        {
            target.LocalPosition = source.LocalPosition;
        }
        target.LocalRotation = source.LocalRotation;
        target.LocalScale = ignoreLocalScale ? ownScale : source.LocalScale;
    }
}
