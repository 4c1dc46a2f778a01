namespace Roadworks.DevTools.Tools.Inspectors;

/// <summary>Moves an object onto its parent's position while its children stay where they are in the world.</summary>
public sealed class AnchorPositionToParent : Component
{
    [InspectorCommand]
    public void AnchorLocalPositionToZero()
    {
        if (Transform.Parent is not { } parent) return;
        var offset = parent.Position - Transform.Position;
        foreach (var child in Transform.Children.ToArray()) child.Position -= offset;
        Transform.Position = parent.Position;
        Transform.LocalPosition = Vector3.Zero;
    }
}
