namespace Roadworks.Props;

/// <summary>Turns a tree's shadow to one world rotation, so that every shadow falls the same way however the tree stands.</summary>
public sealed class TreeControl : Component
{
    public SceneObject? treeShadow;
    public Vector3 targetRotation;

    protected override void OnStart()
    {
        if (treeShadow.Exists()) treeShadow.Transform.Rotation = Rotations.Euler(targetRotation);
    }
}
