using Roadworks.Content.Screens;
using Roadworks.Content.Templates;
using Roadworks.UI.Components;
using Tandor.Widget;
using static Roadworks.Content.Screens.ScreenKit;

namespace Roadworks.DevTools.Widgets;

public static partial class WidgetTestScene
{
    /// <summary>Buttons that push each widget (a second click pops it while it is in front), the cache button and a pop.</summary>
    static void StackSection(UiRectangle panel, StackReadout readout, WidgetTestLog log)
    {
        var pushes = new (string label, WidgetPushData push, bool toggles)[]
        {
            ("TOP BAR", new WidgetPushData { id = WidgetName.TopBar, lastActive = true, lastInteractive = true }, true),
            ("SETTINGS", new WidgetPushData { id = WidgetName.SettingPanel, lastActive = true }, true),
            ("DAILY BONUS", new WidgetPushData { id = WidgetName.DailyPanel, lastActive = true }, true),
            ("LEVELS", new WidgetPushData { compositieId = WidgetName.LevelSelectPanel, id = WidgetTemplates.StreetsTab, lastActive = true },
                false),
            ("DOCKS TAB", new WidgetPushData { compositieId = WidgetName.LevelSelectPanel, id = WidgetTemplates.DocksTab, lastActive = true },
                false),
        };
        var y = -78f;
        foreach (var (label, push, toggles) in pushes)
        {
            var button = Small(label.Replace(" ", "", StringComparison.Ordinal), panel, new Vector2(0f, y), 222f, label);
            button.SceneObject.AddComponent<WidgetButton>(b =>
            {
                b.button = button;
                b.widgetData = push;
                b.togglePushAndPopClick = toggles;
            });
            y -= 52f;
        }
        var cache = Small("CacheButton", panel, new Vector2(0f, y), 222f, "CACHE / RESTORE", main: false);
        cache.SceneObject.AddComponent<WidgetPopAndCacheButton>(b => b.button = cache);
        y -= 52f;
        // The back button pops the widget in front, or restores the cache; it shrinks away while it has nothing to do.
        // It shrinks a holder of its own, so that the button's press swell does not fight it.
        var holder = Rect("BACK", panel, Top, new Vector2(0f, y), new Vector2(222f, 42f));
        var back = Small("BackButton", holder, new Vector2(0f, -21f), 222f, "BACK", main: false);
        holder.SceneObject.AddComponent<MainBackButton>(b =>
        {
            b.backButton = back;
            b.checkifNeedItem = true;
        });

        readout.stack = Label("Stack", panel, Top, new Vector2(0f, -474f), new Vector2(222f, 96f), "", 18, Color.White,
            TextAlign.TopLeft, bold: false);
        readout.stack.resizeTextForBestFit = false;
        var right = DropDownPieces.Build("Gear", panel, Top, new Vector2(-18f, -540f), new Vector2(186f, 42f), new Vector2(88f, 42f),
            DropDownItem.DropDownDirction.Right, ["LOW", "MID", "HIGH"], 20);
        right.ValueChangeEvent.Bind(log, nameof(WidgetTestLog.Picked));
    }
}
