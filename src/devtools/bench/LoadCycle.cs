using System.Globalization;
using Roadworks.Core;

namespace Roadworks.DevTools.Bench;

/// <summary>
/// Loads levels one after another, the way a player opens them, for a benchmark of loading and of what loads leave
/// behind. Each level plays for a moment after its first frame, so that its meshes and textures are drawn, and then
/// the next is opened. After every few loads the figures that a leak would make grow go to the report.
/// </summary>
public sealed class LoadCycle : Component
{
    /// <summary>Frames each level runs for before the next load, so that everything of it has been drawn.</summary>
    const int FramesPerLevel = 30;

    /// <summary>
    /// Frames a level runs for before a report: past the second after a load in which the renderer lets go of what only
    /// the scenes before drew, so that a report counts what this level holds, not the last one's leftovers too.
    /// </summary>
    const int FramesBeforeReport = 90;

    /// <summary>Loads between two reports.</summary>
    const int LoadsPerReport = 5;

    public int[] levels = [1];

    public int loads = 100;

    /// <summary>Receives each report line.</summary>
    public Action<string> report = _ => { };

    /// <summary>Figures the host adds to each report, such as what the GL driver holds.</summary>
    public Func<string> hostFigures = () => "";

    int done;
    int framesShown = -1;
    bool asked;

    /// <summary>Starts the cycle in a game that is starting; it lives across loads.</summary>
    public static LoadCycle Start(int loads, int[] levels, Action<string> report, Func<string> hostFigures)
    {
        var holder = new SceneObject("LoadCycle");
        Objects.KeepAcrossLoads(holder);
        return holder.AddComponent<LoadCycle>(c =>
            (c.loads, c.levels, c.report, c.hostFigures) = (loads, levels, report, hostFigures));
    }

    /// <summary>Reads "COUNT" or "COUNT@LEVEL,LEVEL,...", as the environment gives it; null when it makes no sense.</summary>
    public static (int loads, int[] levels)? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Split('@', 2);
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count < 1) return null;
        if (parts.Length == 1) return (count, [1]);
        var levels = new List<int>();
        foreach (var item in parts[1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!int.TryParse(item, NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level < 1) return null;
            levels.Add(level);
        }
        return levels.Count == 0 ? null : (count, levels.ToArray());
    }

    protected override void OnLateFrame()
    {
        if (Loading.SceneChangePending) return;
        if (asked)
        {
            // The load is done once the level's own scene runs on top of the city.
            if (Engine.Current.Scenes.Find(LevelScene(done)) is null) return;
            asked = false;
            done++;
            framesShown = 0;
            return;
        }
        var reportDue = done > 0 && (done % LoadsPerReport == 0 || done == loads);
        if (framesShown >= 0 && ++framesShown < (reportDue ? FramesBeforeReport : FramesPerLevel)) return;
        if (reportDue) Report();
        if (done >= loads)
        {
            report("load cycle: done");
            Device.Quit();
            return;
        }
        GameData.Reset();
        GameData.currentLevel = levels[done % levels.Length];
        asked = true;
        GameData.LoadLevel();
    }

    string LevelScene(int load) => "Level" + levels[load % levels.Length].ToString(CultureInfo.InvariantCulture);

    void Report()
    {
        // A full collection first, so that the managed figure counts what is still reachable, not garbage not yet swept.
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        report(string.Format(CultureInfo.InvariantCulture, "load cycle: after {0} loads {1} KB managed, {2} objects{3}",
            done, managed / 1024, Engine.Current.Scenes.ObjectCount(), hostFigures()));
    }
}
