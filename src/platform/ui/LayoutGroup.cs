using System.Numerics;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.UI;

/// <summary>
/// Places the active children of its rectangle every frame, before they are laid out: in a row, a column or a grid.
/// Children are anchored at the top left, so a list grows downwards and to the right whatever its own size does.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding padding = new();

    /// <summary>Where the children stand when they take less room than there is.</summary>
    public TextAlign childAlignment = TextAlign.TopLeft;

    readonly List<UiRectangle> scratch = [];

    public UiRectangle? UiRectangle => Transform as UiRectangle;

    /// <summary>The size the children need, padding included, on each axis.</summary>
    public abstract Vector2 PreferredSize { get; }

    /// <summary>Moves and sizes the children inside the group's rectangle.</summary>
    protected internal abstract void Arrange();

    /// <summary>The children that take part: active, and not asking to be left out.</summary>
    protected List<UiRectangle> Children()
    {
        scratch.Clear();
        foreach (var child in Transform.children)
        {
            if (child is not UiRectangle rect || !child.SceneObject.ActiveSelf || child.SceneObject.IsDestroyed) continue;
            if (child.SceneObject.GetComponent<LayoutElement>() is { Enabled: true, ignoreLayout: true }) continue;
            scratch.Add(rect);
        }
        return scratch;
    }

    /// <summary>A child's wanted size on an axis: what it asks for, else its minimum, else the size it has.</summary>
    protected static float PreferredOf(UiRectangle child, int axis)
    {
        var own = axis == 0 ? child.Size.X : child.Size.Y;
        if (child.SceneObject.GetComponent<LayoutElement>() is not { Enabled: true } e) return own;
        var preferred = e.Preferred(axis);
        var min = e.Min(axis);
        if (preferred >= 0f) return MathF.Max(preferred, min);
        return min >= 0f ? min : own;
    }

    protected static float FlexibleOf(UiRectangle child, int axis) =>
        child.SceneObject.GetComponent<LayoutElement>() is { Enabled: true } e ? MathF.Max(0f, e.Flexible(axis)) : 0f;

    /// <summary>The alignment as fractions: 0 left or top, 0.5 middle, 1 right or bottom.</summary>
    protected Vector2 AlignmentFraction => childAlignment switch
    {
        TextAlign.TopLeft => new(0f, 0f),
        TextAlign.Top => new(0.5f, 0f),
        TextAlign.TopRight => new(1f, 0f),
        TextAlign.Left => new(0f, 0.5f),
        TextAlign.Center => new(0.5f, 0.5f),
        TextAlign.Right => new(1f, 0.5f),
        TextAlign.BottomLeft => new(0f, 1f),
        TextAlign.Bottom => new(0.5f, 1f),
        _ => new(1f, 1f),
    };

    /// <summary>Puts a child's rectangle at a place measured from the group's top left, x to the right and y down.</summary>
    protected static void Place(UiRectangle child, Vector2 topLeft, Vector2 size)
    {
        child.anchorMin = child.anchorMax = new Vector2(0f, 1f);
        child.sizeDelta = size;
        child.anchoredPosition = new Vector2(topLeft.X + child.pivot.X * size.X, -(topLeft.Y + (1f - child.pivot.Y) * size.Y));
    }

    /// <summary>The inner size of the group's rectangle, less the padding.</summary>
    protected Vector2 Inner
    {
        get
        {
            var size = UiRectangle?.Size ?? Vector2.Zero;
            return new Vector2(MathF.Max(0f, size.X - padding.Horizontal), MathF.Max(0f, size.Y - padding.Vertical));
        }
    }
}
