/*
 * Builds the level panel as one CompositieWidget whose tabs are filled in a single loop. For each
 * tab, Build makes a button through TabButton and a grid through Page, then registers both under
 * one WidgetName, which ties a press to the page it shows. A tab's place in the array also fixes
 * its levels, since its index times LevelsPerDistrict is the number just before its first level.
 */
using System.Globalization;
using Roadworks.Content.Screens;
using Tandor.Widget;
using static Roadworks.Content.Screens.ScreenKit;
using static Roadworks.Content.Templates.WidgetTemplates;

namespace Roadworks.Content.Templates;

/// <summary>
/// The level panel: a tab container with a tab for each district of the city, each page a scrolling grid of the
/// district's levels.
/// </summary>
internal static class LevelPanelTemplate
{
    static readonly Vector2 PanelSize = new(900f, 500f);
    /// <summary>
    /// Changing this renumbers the later tabs too: with 14 the pages hold levels 1 to 14, 15 to 28
    /// and 29 to 42.
    /// </summary>
    const int LevelsPerDistrict = 14;

    public static SceneObject Build()
    {
        var (root, container) = WidgetPanels.Root<CompositieWidget>("LevelSelectPanel");
        var panel = BoxPieces.SolidPanel("Panel", root, Centre, new Vector2(0f, -30f), PanelSize);
        WidgetPanels.CloseButton(panel, WidgetName.LevelSelectPanel);
        container.uiTweenList.Add(BoxPieces.Slide(panel, new Vector2(0f, -760f), 0.4f));

        var tabs = new (WidgetName id, string name)[] { (StreetsTab, "STREETS"), (DocksTab, "DOCKS"), (HillsTab, "HILLS") };
        for (var k = 0; k < tabs.Length; k++)
        {
            var (id, name) = tabs[k];
            var button = TabButton(panel, name, new Vector2(-240f + k * 190f, -50f), id);
            var page = Page(panel, name, k * LevelsPerDistrict);
            // The first switch hides every page but its own; until then only the first shows.
            if (k > 0) page.SceneObject.SetActive(false);
            container.tabWidgets.Add(new CompositieWidget.TabWidgetElement { id = id, tabButton = button, tabWidget = page });
        }
        return root.SceneObject;
    }

    /// <summary>A dark tab with a yellow face while chosen and a red point for news; it switches the container to its tab.</summary>
    static ThreeStateButton TabButton(UiRectangle panel, string name, Vector2 position, WidgetName id)
    {
        var size = new Vector2(176f, 64f);
        var button = DarkButton(name + "Tab", panel, Top, position, size, name, 24);
        var chosen = Rect("SelectedImage", button.Transform, Centre, Vector2.Zero, size);
        Picture(chosen, YellowFace);
        // The chosen face is as large as the button and covers its label, so the name is drawn
        // again here, in charcoal to read on yellow.
        Label("Label", chosen, Centre, new Vector2(0f, 2.5f), size - new Vector2(20f, 12f), name, 24, ScreenColors.Charcoal.ToColor());
        var red = Rect("RedPoint", button.Transform, TopRight, new Vector2(-10f, -10f), new Vector2(18f));
        Picture(red, Dot(true), ScreenColors.DangerRed.ToColor());
        red.SceneObject.SetActive(false);
        var look = button.SceneObject.AddComponent<ThreeStateButton>();
        look.Reset();
        button.SceneObject.AddComponent<WidgetButton>(b =>
        {
            b.button = button;
            b.togglePushAndPopClick = false;
            b.widgetStateItem = look;
            // compositieId names the container and id the tab within it; id must equal the one
            // Build stores in tabWidgets for this tab.
            b.widgetData = new WidgetPushData { compositieId = WidgetName.LevelSelectPanel, id = id, lastActive = true };
        });
        return look;
    }

    /// <summary>A page: the district's levels in a scrolling grid.</summary>
    static Widget Page(UiRectangle panel, string name, int firstLevel)
    {
        // Stretched over the 900 by 500 panel, this comes to 840 by 350, the size given to the
        // scroll view below. Moved down by 50, it leaves 125 free at the top, which clears the
        // tabs that end at 82, and 25 at the bottom.
        var rect = Rect(name + "Page", panel, Vector2.Zero, Vector2.One, new Vector2(0f, -50f), new Vector2(-60f, -150f));
        rect.SceneObject.AddComponent<UiGroup>();
        BoxPieces.Fade(rect.SceneObject, 0.18f);
        var page = rect.SceneObject.AddComponent<Widget>();
        var (_, content, _) = ScrollPieces.Vertical("Levels", rect, Centre, Vector2.Zero, new Vector2(PanelSize.X - 60f, PanelSize.Y - 150f));
        // Five cells with their gaps take 772 of the 816 left beside the scrollbar, and a sixth
        // would not fit. Fourteen tiles therefore need three rows, 486 high before padding, which
        // is more than the 350 window and makes the page scroll.
        content.SceneObject.AddComponent<GridLayout>(g =>
        {
            g.cellSize = new Vector2(140f, 150f);
            g.spacing = new Vector2(18f, 18f);
            g.padding = new Padding(8f, 8f, 6f, 10f);
        });
        for (var k = 1; k <= LevelsPerDistrict; k++)
        {
            var level = firstLevel + k;
            // The grid places the tile, so the anchor and position given here do not decide where
            // it appears.
            var tile = Rect("Level" + level, content, Centre, Vector2.Zero, new Vector2(140f, 150f));
            Picture(tile, YellowFace);
            var ink = ScreenColors.Charcoal.ToColor();
            Label("Number", tile, Centre, new Vector2(0f, 18f), new Vector2(120f, 70f), level.ToString(CultureInfo.InvariantCulture), 54, ink);
            Label("Caption", tile, Bottom, new Vector2(0f, 28f), new Vector2(120f, 30f), name, 18, ink);
        }
        return page;
    }
}
