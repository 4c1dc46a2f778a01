using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>Something drawn in a UI rectangle, with a colour; it can catch the pointer.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;
    public bool raycastTarget = true;
}
