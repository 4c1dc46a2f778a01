using Roadworks.Core;

namespace Roadworks.Content.Templates;

/// <summary>The level table as shipped: the default play times and star thresholds, with the debug switch off.</summary>
internal static class TimeManagerTemplate
{
    public const string Path = LevelTimeManager.TemplatePath;

    public static SceneObject Build()
    {
        var table = new SceneObject("TimeManager");
        table.AddComponent<LevelTimeManager>(t => t.debugVersion = false);
        return table;
    }
}
