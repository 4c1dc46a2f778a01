/*
 * Builds three drop-downs and five buttons that open message boxes, and routes their results to
 * the log. The drop-downs report through WidgetTestLog.Picked, while the buttons share one
 * BoxButtons component that notes the answers itself.
 */
using Roadworks.Content.Screens;
using Roadworks.Content.Templates;
using Roadworks.UI.Components;

namespace Roadworks.DevTools.Widgets;

public static partial class WidgetTestScene
{
    /// <summary>Drop-downs that open down, up and left (the one that opens right is in the stack section), and the boxes.</summary>
    static void PickerSection(UiRectangle panel, WidgetTestLog log)
    {
        var size = new Vector2(170f, 42f);
        var down = DropDownPieces.Build("Machine", panel, ScreenKit.Top, new Vector2(0f, -78f), size, size, DropDownItem.DropDownDirction.Down,
            ["BULLDOZER", "LOADER", "ROLLER", "TIPPER"], 20);
        var up = DropDownPieces.Build("Shift", panel, ScreenKit.Top, new Vector2(0f, -134f), size, size, DropDownItem.DropDownDirction.Up,
            ["MORNING", "NOON", "EVENING"], 20);
        // This one opens sideways, so its second size is 92 wide instead of the 170 used above.
        var left = DropDownPieces.Build("Weather", panel, ScreenKit.Top, new Vector2(0f, -190f), size, new Vector2(92f, 42f),
            DropDownItem.DropDownDirction.Left, ["SUN", "RAIN", "FOG"], 20);
        foreach (var dropDown in new[] { down, up, left }) dropDown.ValueChangeEvent.Bind(log, nameof(WidgetTestLog.Picked));

        var boxes = panel.SceneObject.AddComponent<BoxButtons>(b => b.log = log);
        // Methods are bound by name, and nameof makes the compiler catch a renamed one.
        var forms = new (string label, string method)[]
        {
            ("MESSAGE", nameof(BoxButtons.ShowTip)), ("YES / NO", nameof(BoxButtons.ShowYesNo)),
            ("OPTIONS", nameof(BoxButtons.ShowOptions)), ("RATE", nameof(BoxButtons.ShowRate)), ("DIALOG", nameof(BoxButtons.ShowDialog)),
        };
        // Steps of 54 put the five buttons at -262 down to -478.
        var y = -262f;
        foreach (var (label, method) in forms)
        {
            // The object name is the label without spaces, so "YES / NO" becomes "YES/NO".
            Small(label.Replace(" ", "", StringComparison.Ordinal), panel, new Vector2(0f, y), 170f, label, main: label != "DIALOG")
                .onClick.Bind(boxes, method);
            y -= 54f;
        }
    }
}
