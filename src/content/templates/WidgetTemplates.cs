using Tandor.Widget;

namespace Roadworks.Content.Templates;

/// <summary>
/// The widget database and a template for each named widget: the top bar (kept for reuse), the settings dialog (kept),
/// the daily bonus dialog (made anew each time) and the level panel with its district tabs (kept).
/// </summary>
internal static class WidgetTemplates
{
    public const string TopBarPath = "Widgets/TopBar";
    public const string SettingPanelPath = "Widgets/SettingPanel";
    public const string DailyPanelPath = "Widgets/DailyPanel";
    public const string LevelSelectPanelPath = "Widgets/LevelSelectPanel";

    /// <summary>The level panel's tabs, on ids that have no record of their own so that a push reaches them through it.</summary>
    public static readonly WidgetName StreetsTab = (WidgetName)5, DocksTab = (WidgetName)6, HillsTab = (WidgetName)7;

    public static void Register(Engine engine)
    {
        engine.Templates.RegisterAsset(WidgetManager.DatabasePath, Database);
        engine.Templates.Register(TopBarPath, WidgetPanels.TopBar);
        engine.Templates.Register(SettingPanelPath, WidgetPanels.SettingPanel);
        engine.Templates.Register(DailyPanelPath, WidgetPanels.DailyPanel);
        engine.Templates.Register(LevelSelectPanelPath, LevelPanelTemplate.Build);
    }

    static WidgetDatabase Database() => new()
    {
        Name = WidgetManager.DatabasePath,
        database =
        [
            new WidgetData { Id = WidgetName.TopBar, perfabPath = TopBarPath, PoolOnLoad = true },
            new WidgetData { Id = WidgetName.SettingPanel, perfabPath = SettingPanelPath, PoolOnLoad = true, dialogWidget = true },
            new WidgetData { Id = WidgetName.DailyPanel, perfabPath = DailyPanelPath, dialogWidget = true },
            new WidgetData { Id = WidgetName.LevelSelectPanel, perfabPath = LevelSelectPanelPath, PoolOnLoad = true },
        ],
    };
}
