using System.Runtime.CompilerServices;

namespace Roadworks.DevTools.Editor;

public sealed partial class EditorPanel
{
    float inspectorScroll;
    readonly HashSet<Component> foldedComponents = [];
    SceneObject? inspected;

    // More components than this open folded.
    const int FoldAbove = 4;

    /// <summary>
    /// The chosen object's heading, then each component: a title band with its reset, its fields, and its commands as
    /// yellow buttons. Lines that do not fit wholly inside the area are left out; the wheel scrolls.
    /// </summary>
    void Inspector(UiRect area)
    {
        var o = Model.Selected;
        if (o is null)
        {
            Gui.Label(new UiRect(area.x + 4 * scale, area.y, area.width, Line * 2), "Choose an object in the tree or click one in the world.", Dim);
            return;
        }
        inspectorScroll = MathF.Max(0, inspectorScroll - WheelOver(area) * 3 * Line);
        var cursor = new Cursor(area, area.y - inspectorScroll);

        if (cursor.Next(Line + 4 * scale) is { } head)
        {
            var active = o.ActiveSelf;
            if (Gui.Button(new UiRect(head.x, head.y + 2 * scale, 30 * scale, head.height - 4 * scale), active ? "✓" : "",
                    active ? Green : Band, Ink))
                o.SetActive(!active);
            Gui.Label(new UiRect(head.x + 34 * scale, head.y, head.width - 76 * scale, head.height), o.Name, Color.White,
                TextAlign.Left, bold: true);
            if (o.Transform.Parent is { } parent &&
                Gui.Button(new UiRect(head.XMax - 38 * scale, head.y + 2 * scale, 36 * scale, head.height - 4 * scale), "↑", Band, Yellow))
                Model.Select(parent.SceneObject);
        }
        var components = Model.Components;
        if (o != inspected)
        {
            // An object of many parts (a machine has a dozen) opens as a list of their names, so the one wanted is
            // found at a glance; a small one opens in full.
            inspected = o;
            foldedComponents.Clear();
            if (components.Count > FoldAbove)
                foreach (var entry in components) foldedComponents.Add(entry.Component);
        }
        foreach (var entry in components) ComponentBlock(entry, cursor);
        // The scroll stops where the last component ends, so the list cannot be scrolled out of sight.
        var overflow = cursor.y + inspectorScroll - area.YMax;
        inspectorScroll = MathF.Min(inspectorScroll, MathF.Max(0, overflow + Line));
    }

    void ComponentBlock(ComponentEntry entry, Cursor cursor)
    {
        cursor.Gap(6 * scale);
        if (cursor.Next(Line) is { } band)
        {
            var open = !foldedComponents.Contains(entry.Component);
            // The whole band is the fold switch, so that a long component is put away with one click.
            Gui.Fill(band, Band);
            var title = entry.HasReset ? new UiRect(band.x, band.y, band.width - 68 * scale, band.height) : band;
            ButtonRects[entry.Title] = title;
            if (Gui.Button(title, (open ? "▾  " : "▸  ") + entry.Title, Band, Yellow, TextAlign.Left, bold: true) &&
                !foldedComponents.Remove(entry.Component)) foldedComponents.Add(entry.Component);
            if (entry.HasReset)
            {
                var reset = new UiRect(band.XMax - 64 * scale, band.y + 2 * scale, 60 * scale, band.height - 4 * scale);
                ButtonRects[entry.Title + ".Reset"] = reset;
                if (Gui.Button(reset, "Reset", Color.Hex("#3A4252"), Color.White)) Report(entry, "Reset", entry.Reset());
            }
        }
        if (foldedComponents.Contains(entry.Component)) return;
        // The commands come first, two to a line, so that they are found without scrolling past every field.
        for (var i = 0; i < entry.Commands.Count; i += 2)
        {
            if (cursor.Next(Line + 4 * scale) is not { } row) continue;
            var half = (row.width - 12 * scale) / 2;
            for (var j = i; j < Math.Min(i + 2, entry.Commands.Count); j++)
            {
                var command = entry.Commands[j];
                var button = new UiRect(row.x + 4 * scale + (j - i) * (half + 4 * scale), row.y + 3 * scale, half, row.height - 4 * scale);
                ButtonRects[entry.Title + "." + command] = button;
                if (Gui.Button(button, command, Yellow, Ink)) Report(entry, command, entry.Run(command));
            }
        }
        var group = "";
        for (var i = 0; i < entry.Fields.Count; i++)
        {
            if (entry.Groups[i] != group)
            {
                group = entry.Groups[i];
                if (group.Length > 0 && cursor.Next(Line) is { } heading)
                    Gui.Label(new UiRect(heading.x + 4 * scale, heading.y, heading.width, heading.height), group, Dim,
                        TextAlign.Left, bold: true);
            }
            if (cursor.Next(Line) is { } row) FieldRow(entry, entry.Fields[i], row, group.Length > 0 ? 14 * scale : 4 * scale);
        }
    }

    void FieldRow(ComponentEntry entry, FieldEntry field, UiRect row, float indent)
    {
        var nameWidth = MathF.Round(row.width * 0.46f);
        Gui.Label(new UiRect(row.x + indent, row.y, nameWidth - indent, row.height), field.Name,
            field.IsReadOnly ? Dim : Color.White);
        var box = new UiRect(row.x + nameWidth, row.y + 1 * scale, row.width - nameWidth, row.height - 2 * scale);
        FieldRects[entry.Title + "." + field.Name] = box;
        if (field.IsReadOnly)
        {
            Gui.Label(box, field.Text, Dim);
            return;
        }
        var key = RuntimeHelpers.GetHashCode(entry.Component) + "." + field.Name;
        switch (field.Kind)
        {
            case FieldKind.Flag:
                var on = (bool)field.Value!;
                if (Gui.Button(new UiRect(box.x, box.y, 52 * scale, box.height), on ? "on" : "off", on ? Green : Band,
                        on ? Ink : Dim)) field.Toggle();
                break;
            case FieldKind.Enumeration:
                var step = 24 * scale;
                if (Gui.Button(new UiRect(box.x, box.y, step, box.height), "‹", Band, Yellow)) field.StepChoice(-1);
                Gui.Label(new UiRect(box.x + step, box.y, box.width - 2 * step, box.height), field.Text, Color.White, TextAlign.Center);
                if (Gui.Button(new UiRect(box.XMax - step, box.y, step, box.height), "›", Band, Yellow)) field.StepChoice(1);
                break;
            case FieldKind.Vector:
                var parts = field.PartCount;
                var w = (box.width - (parts - 1) * 3 * scale) / parts;
                for (var p = 0; p < parts; p++)
                {
                    var cell = new UiRect(box.x + p * (w + 3 * scale), box.y, w, box.height);
                    if (Gui.TextField(key + "." + p, cell, field.PartText(p), out var typed) && !field.TrySetPart(p, typed))
                        Say($"\"{typed}\" is not a number for {field.Name}", Red);
                }
                break;
            default:
                if (Gui.TextField(key, box, field.Text, out var text) && !field.TrySetText(text))
                    Say($"\"{text}\" does not fit {field.Name} ({field.Type.Name})", Red);
                break;
        }
    }

    void Report(ComponentEntry entry, string command, bool ran) =>
        Say(!ran ? $"{command} failed; see the log"
            : entry.LastResult.Length > 0 ? $"{command} on {entry.Component.Name}: {entry.LastResult}"
            : $"ran {command} on {entry.Component.Name}", ran ? Green : Red);

    /// <summary>Hands out the lines of a scrolled list top to bottom, and null for one that does not lie wholly in view.</summary>
    sealed class Cursor(UiRect area, float start)
    {
        public float y = start;

        public void Gap(float h) => y += h;

        public UiRect? Next(float h)
        {
            var r = new UiRect(area.x, y, area.width, h);
            y += h;
            return r.y >= area.y && r.YMax <= area.YMax ? r : null;
        }
    }
}
