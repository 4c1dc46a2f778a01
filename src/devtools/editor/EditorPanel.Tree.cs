/*
 * Draws the panel's object tree and keeps its scroll position, which counts rows, not pixels. Each
 * interface pass, Tree reads the model's rows, settles the scroll, then draws the rows that fit.
 * PickInWorld sets treeScrollToSelection after a pick in the world, and the next pass with a
 * selection uses it up; a click on a row selects directly, since that row is already in view.
 */
namespace Roadworks.DevTools.Editor;

public sealed partial class EditorPanel
{
    int treeScroll;
    bool treeScrollToSelection;

    /// <summary>The tree: one line an object, indented by depth, a fold arrow on those with children; the wheel scrolls it.</summary>
    void Tree(UiRect area)
    {
        Gui.Fill(area, Color.Hex("#1C2029F0"));
        var rows = Model.Rows;
        var line = MathF.Round(22 * scale);
        var visible = Math.Max(1, (int)((area.height - 8 * scale) / line));
        if (treeScrollToSelection && Model.Selected is { } chosen)
        {
            var at = IndexOf(rows, chosen);
            // A row already in view leaves the scroll alone; otherwise it lands mid-list: row 40
            // with 10 visible gives 35. Row 2 gives -3, which the clamp below turns into 0.
            if (at >= 0 && (at < treeScroll || at >= treeScroll + visible)) treeScroll = at - visible / 2;
            treeScrollToSelection = false;
        }
        treeScroll -= (int)MathF.Round(WheelOver(area) * 3);
        treeScroll = Math.Clamp(treeScroll, 0, Math.Max(0, rows.Count - visible));

        var y = area.y + 4 * scale;
        for (var i = treeScroll; i < rows.Count && i < treeScroll + visible; i++, y += line)
        {
            var row = rows[i];
            var x = area.x + 4 * scale + row.depth * 14 * scale;
            var arrow = new UiRect(x, y, 20 * scale, line);
            if (row.hasChildren && Gui.Button(arrow, row.expanded ? "▾" : "▸", Clear, Dim, TextAlign.Center, bold: false))
                Model.Toggle(row);
            var label = new UiRect(x + 20 * scale, y, area.XMax - x - 24 * scale, line);
            // A row without an object can fold but not be chosen, and gets no entry in RowRects.
            if (row.sceneObject is not { } o)
            {
                Gui.Label(label, row.Label, Yellow, TextAlign.Left, bold: true);
                continue;
            }
            RowRects[o] = label;
            var selected = o == Model.Selected;
            var color = selected ? Ink : o.ActiveInHierarchy ? Color.White : Dim;
            if (Gui.Button(label, o.Name, selected ? Yellow : Clear, color, TextAlign.Left, bold: selected))
            {
                Model.Select(o);
                inspectorScroll = 0;
                Say($"chose {o.Name}", Dim);
            }
        }
        if (rows.Count > visible) ScrollMark(area, treeScroll, visible, rows.Count);
    }

    static int IndexOf(IReadOnlyList<TreeRow> rows, SceneObject o)
    {
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].sceneObject == o) return i;
        return -1;
    }

    /// <summary>A thin bar at the right edge that shows which part of a long list is in view.</summary>
    void ScrollMark(UiRect area, float first, float shown, float total)
    {
        var track = area.height - 8 * scale;
        var h = MathF.Max(16 * scale, track * shown / total);
        // The bar travels only track - h, so it ends flush at the last row. At scale 1 with a
        // track of 200, 10 of 40 rows shown and first 15, h is 50 and the offset 75.
        var y = area.y + 4 * scale + (track - h) * (first / MathF.Max(1, total - shown));
        Gui.Fill(new UiRect(area.XMax - 6 * scale, y, 4 * scale, h), Color.Hex("#FFB81C99"));
    }

    /// <summary>The wheel's notches this frame while the mouse is over the area (from the top left), else 0.</summary>
    float WheelOver(UiRect area)
    {
        var input = Engine.Current.Input;
        var m = input.MousePosition;
        // The mouse's Y counts up from the bottom and areas count down from the top, hence the
        // flip.
        return area.Contains(new Vector2(m.X, Screen.Height - m.Y)) ? input.ScrollDelta.Y : 0f;
    }
}
