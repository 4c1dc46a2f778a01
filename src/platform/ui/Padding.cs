/*
 * Keeps four edge widths that a line layout takes off its rectangle's size and adds to its
 * preferred size.
 */
namespace Roadworks.Platform.UI;

/// <summary>Room left free inside a layout's rectangle, in its units.</summary>
[Serializable]
public sealed class Padding
{
    public float left, right, top, bottom;

    public Padding()
    {
    }

    public Padding(float all) => left = right = top = bottom = all;

    /// <summary>
    /// Both horizontal sides come first: (10, 5, 0, 0) gives Horizontal 15 and Vertical 0.
    /// </summary>
    public Padding(float left, float right, float top, float bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    public float Horizontal => left + right;

    public float Vertical => top + bottom;
}
