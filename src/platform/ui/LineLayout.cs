using System.Numerics;

namespace Roadworks.Platform.UI;

/// <summary>Children one after another along an axis, with a gap between them.</summary>
public abstract class LineLayout : LayoutGroup
{
    public float spacing;

    /// <summary>The layout sets the children's widths or heights to what they ask for (else they keep their own).</summary>
    public bool childControlWidth, childControlHeight;

    /// <summary>With control of that size: spare room is shared among the children, and across the line they fill it.</summary>
    public bool childForceExpandWidth, childForceExpandHeight;

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int Axis { get; }

    public override Vector2 PreferredSize
    {
        get
        {
            var main = 0f;
            var cross = 0f;
            var children = Children();
            foreach (var c in children)
            {
                main += PreferredOf(c, Axis);
                cross = MathF.Max(cross, PreferredOf(c, 1 - Axis));
            }
            main += spacing * Math.Max(0, children.Count - 1);
            return Axis == 0
                ? new Vector2(main + padding.Horizontal, cross + padding.Vertical)
                : new Vector2(cross + padding.Horizontal, main + padding.Vertical);
        }
    }

    bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;

    bool Expands(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

    protected internal override void Arrange()
    {
        var children = Children();
        if (children.Count == 0) return;
        var inner = Inner;
        var innerMain = Axis == 0 ? inner.X : inner.Y;
        var innerCross = Axis == 0 ? inner.Y : inner.X;
        var crossAxis = 1 - Axis;

        Span<float> sizes = children.Count <= 64 ? stackalloc float[children.Count] : new float[children.Count];
        var used = spacing * (children.Count - 1);
        var flexible = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            sizes[i] = Controls(Axis) ? PreferredOf(children[i], Axis) : Axis == 0 ? children[i].Size.X : children[i].Size.Y;
            used += sizes[i];
            flexible += Controls(Axis) ? Expands(Axis) ? MathF.Max(1f, FlexibleOf(children[i], Axis)) : FlexibleOf(children[i], Axis) : 0f;
        }
        var spare = innerMain - used;
        if (spare > 0f && flexible > 0f)
        {
            for (var i = 0; i < children.Count; i++)
            {
                var share = Expands(Axis) ? MathF.Max(1f, FlexibleOf(children[i], Axis)) : FlexibleOf(children[i], Axis);
                sizes[i] += spare * share / flexible;
            }
            spare = 0f;
        }

        var align = AlignmentFraction;
        var at = MathF.Max(0f, spare) * (Axis == 0 ? align.X : align.Y);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var cross = Controls(crossAxis)
                ? Expands(crossAxis) ? innerCross : MathF.Min(PreferredOf(child, crossAxis), innerCross)
                : crossAxis == 0 ? child.Size.X : child.Size.Y;
            var crossAt = (innerCross - cross) * (crossAxis == 0 ? align.X : align.Y);
            var main = sizes[i];
            if (Axis == 0) Place(child, new Vector2(padding.left + at, padding.top + crossAt), new Vector2(main, cross));
            else Place(child, new Vector2(padding.left + crossAt, padding.top + at), new Vector2(cross, main));
            at += main + spacing;
        }
    }
}

/// <summary>Children side by side, from the left.</summary>
public sealed class RowLayout : LineLayout
{
    protected override int Axis => 0;
}

/// <summary>Children one under another, from the top.</summary>
public sealed class ColumnLayout : LineLayout
{
    protected override int Axis => 1;
}
