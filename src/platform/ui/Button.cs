using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>A clickable UI element that runs its bound calls on a click.</summary>
public sealed class Button : Component
{
    public bool interactable = true;
    public BoundEvent onClick = new();
}
