using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>Fades, disables or lets the pointer through a whole UI subtree; nested groups multiply.</summary>
public sealed class UiGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;

    /// <summary>False lets the pointer pass through the subtree to whatever lies under it.</summary>
    public bool blocksRaycasts = true;

    /// <summary>True makes this group the last one that counts, whatever the groups above it say.</summary>
    public bool ignoreParentGroups;

    /// <summary>The combined state of the groups at and above an object.</summary>
    internal static (float alpha, bool interactable, bool blocksRaycasts) StateAt(SceneObject o)
    {
        var a = 1f;
        var interact = true;
        var blocks = true;
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<UiGroup>();
            if (group is null || !group.Enabled) continue;
            a *= group.alpha;
            interact &= group.interactable;
            blocks &= group.blocksRaycasts;
            if (group.ignoreParentGroups) break;
        }
        return (a, interact, blocks);
    }
}
