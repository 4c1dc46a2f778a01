using Roadworks.Platform.Rendering;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>Something drawn in a UI rectangle, with a colour; it can catch the pointer.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;

    /// <summary>Whether the pointer can land on it; off for decorations that should let presses through.</summary>
    public bool raycastTarget = true;

    /// <summary>
    /// A second colour multiplied in when drawing, kept apart from <see cref="color"/> so that a button's hover and press
    /// tints do not fight tweens and game code that set the colour.
    /// </summary>
    public Color Tint { get; set; } = Color.White;

    public UiRectangle? UiRectangle => Transform as UiRectangle;

    /// <summary>The colour the geometry is drawn in, before canvas groups.</summary>
    protected Color DrawColor => color * Tint;

    /// <summary>Fills <paramref name="geometry"/> with this graphic's triangles in its rectangle's space.</summary>
    protected internal abstract void Build(UiGeometry geometry, UiRect rect);
}
