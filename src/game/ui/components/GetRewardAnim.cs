namespace Roadworks.UI.Components;

/// <summary>Floats a copy of a reward text up and fades it out, leaving the text itself untouched.</summary>
public sealed class GetRewardAnim : Component
{
    public Transform? targetText;
    public float animTime = 2f;

    /// <summary>How far the copy rises, in interface units.</summary>
    public float moveOffset = 40f;

    /// <summary>Each call makes a new copy, so quick calls show several rising texts.</summary>
    [InspectorCommand]
    public void PlayAnim()
    {
        if (!targetText.Exists()) return;
        var copy = Objects.Instantiate(targetText.SceneObject, targetText.Position, targetText.Rotation);
        copy.SetActive(true);
        copy.Transform.SetParent(targetText.Parent, worldPositionStays: true);
        copy.Transform.LocalScale = Vector3.One;
        var t = copy.Transform;
        Tweening.To(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y },
                t.LocalPosition.Y + moveOffset, animTime * 0.8f, t)
            .InRealTime()
            .WhenDone(() => Anim2(t));
    }

    /// <summary>The fade-out step: the copy's alpha to 0, then the copy goes.</summary>
    public void Anim2(Transform copy)
    {
        if (!copy.Exists()) return;
        var group = copy.GetComponent<UiGroup>() ?? copy.SceneObject.AddComponent<UiGroup>();
        group.FadeTo(0f, animTime * 0.2f).InRealTime().WhenDone(() => Objects.Destroy(copy.SceneObject));
    }
}
