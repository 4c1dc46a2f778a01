namespace Tandor.Widget;

/// <summary>The ids of the widgets, as the database, the buttons and the tab containers name them.</summary>
public enum WidgetName
{
    TopBar = 0,
    SettingPanel = 2,
    DailyPanel = 3,
    LevelSelectPanel = 4,

    /// <summary>No widget; as a composite id, no tab container is involved.</summary>
    None = 9,
}
