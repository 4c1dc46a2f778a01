using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>
/// What a child asks of the layout that places it: sizes it must have, would like, and how much of the spare room it
/// takes. A negative value asks nothing on that count.
/// </summary>
public sealed class LayoutElement : Component
{
    /// <summary>Left out of its parent's layout; it keeps its own place and size.</summary>
    public bool ignoreLayout;

    public float minWidth = -1f, minHeight = -1f;
    public float preferredWidth = -1f, preferredHeight = -1f;
    public float flexibleWidth = -1f, flexibleHeight = -1f;

    public float Min(int axis) => axis == 0 ? minWidth : minHeight;

    public float Preferred(int axis) => axis == 0 ? preferredWidth : preferredHeight;

    public float Flexible(int axis) => axis == 0 ? flexibleWidth : flexibleHeight;
}
