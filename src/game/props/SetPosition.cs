namespace Roadworks.Props;

/// <summary>Sets a placed object down on whatever solid ground lies within ten metres above or below it.</summary>
public sealed class SetPosition : Component
{
    const float Reach = 10f;

    /// <summary>Whether the object is set down at all; cleared, it stays where it was placed.</summary>
    public bool setHeight = true;

    /// <summary>Metres above the ground; an editor's reset gives 0.05.</summary>
    public float targetHeight;

    protected override void OnStart() => SetTargetLocalPosition();

    public void Reset()
    {
        targetHeight = 0.05f;
        SetTargetLocalPosition();
    }

    [InspectorCommand]
    public void SetTargetLocalPosition()
    {
        if (!setHeight) return;
        var at = Transform.Position;
        // The nearest hit may be a trigger, or the object's own collider, which the cast from above meets first; the
        // ground is the first solid thing below that is not part of the object.
        foreach (var hit in Physics.RaycastAll(at + Vectors.Up * Reach, -Vectors.Up, 2f * Reach, ~0))
        {
            if (hit.collider.isTrigger || hit.Transform.IsChildOf(Transform)) continue;
            Transform.Position = hit.point + Vectors.Up * targetHeight;
            return;
        }
    }
}
