using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>
/// Clips what its object's children draw, and where the pointer can reach them, to its own rectangle: the window of a
/// scrolling list. Nested masks clip to where they overlap.
/// </summary>
public sealed class ClipMask : Component
{
}
