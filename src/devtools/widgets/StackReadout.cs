/*
 * Rewrites two labels late in each frame from the widget manager's stack, the cache button's
 * static count and the game clock. Either label may be missing, and its text is assigned only when
 * it has changed.
 */
using System.Globalization;
using System.Text;
using Tandor.Widget;

namespace Roadworks.DevTools.Widgets;

/// <summary>Shows the widget stack, front first, the cache of the cache button and the game clock.</summary>
public sealed class StackReadout : Component
{
    public Text? stack;
    public Text? clock;

    readonly StringBuilder line = new();

    protected override void OnLateFrame()
    {
        if (stack.Exists() && WidgetManager.Instance is { } manager)
        {
            line.Clear();
            for (var i = 0; i < manager.nowStackSize; i++)
            {
                // Null or destroyed slots are skipped, but the mark belongs to index 0, so no line
                // carries it when the front slot is skipped.
                if (manager.GetWidget(i) is not { } w || !w.Exists()) continue;
                if (line.Length > 0) line.Append('\n');
                line.Append(i == 0 ? "> " : "   ").Append(NameOf(w));
            }
            if (line.Length == 0) line.Append("(empty)");
            if (WidgetPopAndCacheButton.cacheWidgetCount > 0)
                line.Append("\ncached: ").Append(WidgetPopAndCacheButton.cacheWidgetCount.ToString(CultureInfo.InvariantCulture));
            var text = line.ToString();
            if (stack.text != text) stack.text = text;
        }
        if (clock.Exists())
        {
            var text = "GAME " + Clock.Time.ToString("0.0", CultureInfo.InvariantCulture) + " s   x" +
                       Clock.TimeScale.ToString("0", CultureInfo.InvariantCulture);
            if (clock.text != text) clock.text = text;
        }
    }

    /// <summary>
    /// Tab ids are numbers outside the enum, so they print as "Tab" and the number.
    /// </summary>
    static string NameOf(Widget w) => Enum.IsDefined(w.Id) ? w.Id.ToString() : "Tab " + ((int)w.Id).ToString(CultureInfo.InvariantCulture);
}
