/*
 * Checks how row, column and grid layouts and the size fitter place and size children. Children
 * makes the entries, Local turns a child's screen rectangle into a position from its parent's top
 * left corner, and a frame must run between the two because that is when the layout is applied.
 * The expected numbers come from padding, spacing and child sizes.
 */
using System.Numerics;
using Roadworks.Platform.Scenes;
using Roadworks.Platform.UI;
using static Roadworks.Platform.Tests.UI.UiScene;

namespace Roadworks.Platform.Tests.UI;

public sealed class LayoutGroupTests
{
    /// <summary>
    /// Children start centred on the parent, so a position other than the centre shows that a
    /// layout moved them.
    /// </summary>
    static UiRectangle[] Children(UiRectangle parent, params Vector2[] sizes) =>
        [.. sizes.Select((s, k) => Rect(parent, "Child" + k, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, s))];

    /// <summary>
    /// Screen y grows upwards, so the distance from the top is the parent's upper edge less the
    /// child's.
    /// </summary>
    static UiRect Local(UiRectangle parent, UiRectangle child)
    {
        var screen = OnScreen(child);
        var origin = OnScreen(parent);
        return new UiRect(screen.x - origin.x, origin.YMax - screen.YMax, screen.width, screen.height);
    }

    [Fact]
    public void A_row_places_its_children_after_the_padding_with_gaps_and_a_column_shares_the_spare_room()
    {
        using var host = Host();
        var canvas = Canvas();
        var row = At(canvas, "Row", 0, 0, 400, 100);
        row.SceneObject.AddComponent<RowLayout>(l =>
        {
            l.padding = new Padding(10, 0, 5, 0);
            l.spacing = 20;
        });
        var inRow = Children(row, new(50, 40), new(80, 40), new(30, 40));
        var column = At(canvas, "Column", 500, 0, 100, 300);
        column.SceneObject.AddComponent<ColumnLayout>(l =>
        {
            l.childControlWidth = l.childControlHeight = true;
            l.childForceExpandWidth = l.childForceExpandHeight = true;
            l.spacing = 10;
        });
        var inColumn = Children(column, new(10, 50), new(10, 90));
        host.Frame();

        // The first child starts after the left padding of 10, the second at 10 + 50 + 20 = 80,
        // the third at 80 + 80 + 20 = 180.
        Assert.Equal([10f, 80f, 180f], inRow.Select(c => Local(row, c).x));
        Assert.All(inRow, c => Assert.Equal(5f, Local(row, c).y, 2));
        // 300 less the gap and the 140 asked for leaves 150, shared alike; across, each fills the column.
        Assert.Equal([125f, 165f], inColumn.Select(c => Local(column, c).height));
        Assert.Equal([0f, 135f], inColumn.Select(c => Local(column, c).y));
        Assert.All(inColumn, c => Assert.Equal(100f, Local(column, c).width, 2));
    }

    [Theory]
    [InlineData(400f, 3)]
    [InlineData(130f, 1)]
    [InlineData(50f, 1)]
    public void A_grid_fills_its_lines_with_as_many_cells_as_fit_and_one_when_none_does(float width, int perLine)
    {
        using var host = Host();
        var grid = At(Canvas(), "Grid", 0, 0, width, 600);
        var layout = grid.SceneObject.AddComponent<GridLayout>(g =>
        {
            g.cellSize = new(100, 60);
            g.spacing = new(20, 10);
            g.padding = new Padding(5);
        });
        var cells = Children(grid, new(1, 1), new(1, 1), new(1, 1), new(1, 1));
        host.Frame();

        // Padding takes 10 from the width. Of the 390 left from 400, three cells need 340 and four
        // would need 460. A width of 50 leaves 40, too little for one cell, yet the line still
        // gets one.
        Assert.Equal(perLine, layout.CellsPerLine);
        var fourth = Local(grid, cells[3]);
        // The fourth cell has index 3: the remainder gives its column and the whole division its
        // line. Three per line puts it at (5, 75), one per line at (5, 215).
        Assert.Equal(5f + (3 % perLine) * 120f, fourth.x, 2);
        Assert.Equal(5f + 3 / perLine * 70f, fourth.y, 2);
        Assert.Equal(new Vector2(100, 60), new Vector2(fourth.width, fourth.height));
    }

    [Fact]
    public void A_size_fitter_grows_a_list_with_its_entries_and_a_left_out_child_keeps_its_place()
    {
        using var host = Host();
        var list = At(Canvas(), "List", 0, 0, 200, 10);
        list.SceneObject.AddComponent<ColumnLayout>(l =>
        {
            l.spacing = 4;
            l.padding = new Padding(0, 0, 2, 2);
        });
        list.SceneObject.AddComponent<SizeFitter>();
        var entries = Children(list, new(200, 30), new(200, 30), new(200, 30));
        var badge = Children(list, new Vector2(20, 20))[0];
        badge.SceneObject.AddComponent<LayoutElement>(e => e.ignoreLayout = true);
        badge.anchoredPosition = new(70, 0);
        host.Frame();
        // Three entries of 30, two gaps of 4 and padding of 2 at each end make 102. The badge adds
        // nothing.
        Assert.Equal(102f, OnScreen(list).height, 2);

        entries[2].SceneObject.SetActive(false);
        host.Frame();
        // An inactive entry takes its gap with it: 60 + 4 + 4 = 68.
        Assert.Equal(68f, OnScreen(list).height, 2);
        // The badge is anchored to the list's centre, now (100, 34). Adding 70 across and taking
        // off half its size of 20 gives (160, 24).
        Assert.Equal(new Vector2(160, 24), OnScreen(badge).Min);
    }
}
