using System.Numerics;

namespace Roadworks.Platform.UI;

/// <summary>How a grid decides how many cells a line holds.</summary>
public enum GridConstraint
{
    /// <summary>As many as fit across the grid's rectangle.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Children in cells of one size, filled row by row (or column by column) from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing;

    /// <summary>0 fills rows first, 1 fills columns first.</summary>
    public int startAxis;

    public GridConstraint constraint;
    public int constraintCount = 2;

    /// <summary>Cells a line along the start axis; at least one, even when the grid is too narrow for one.</summary>
    public int CellsPerLine
    {
        get
        {
            switch (constraint)
            {
                case GridConstraint.FixedColumnCount when startAxis == 0:
                case GridConstraint.FixedRowCount when startAxis == 1:
                    return Math.Max(1, constraintCount);
                case GridConstraint.FixedColumnCount:
                case GridConstraint.FixedRowCount:
                    return Math.Max(1, (int)MathF.Ceiling(Children().Count / (float)Math.Max(1, constraintCount)));
            }
            var inner = startAxis == 0 ? Inner.X : Inner.Y;
            var cell = startAxis == 0 ? cellSize.X : cellSize.Y;
            var gap = startAxis == 0 ? spacing.X : spacing.Y;
            var step = cell + gap;
            return step <= 0f ? 1 : Math.Max(1, (int)MathF.Floor((inner + gap) / step));
        }
    }

    public override Vector2 PreferredSize
    {
        get
        {
            var count = Children().Count;
            var perLine = Math.Max(1, Math.Min(CellsPerLine, Math.Max(1, count)));
            var lines = count == 0 ? 0 : (count + perLine - 1) / perLine;
            var (columns, rows) = startAxis == 0 ? (perLine, lines) : (lines, perLine);
            return new Vector2(
                padding.Horizontal + columns * cellSize.X + Math.Max(0, columns - 1) * spacing.X,
                padding.Vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
        }
    }

    protected internal override void Arrange()
    {
        var children = Children();
        var perLine = CellsPerLine;
        for (var i = 0; i < children.Count; i++)
        {
            var along = i % perLine;
            var line = i / perLine;
            var (column, row) = startAxis == 0 ? (along, line) : (line, along);
            Place(children[i], new Vector2(padding.left + column * (cellSize.X + spacing.X), padding.top + row * (cellSize.Y + spacing.Y)),
                cellSize);
        }
    }
}
