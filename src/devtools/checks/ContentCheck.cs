using System.Globalization;
using Roadworks.Content;
using Roadworks.Content.Levels;
using Roadworks.Core;
using Roadworks.Platform.Hosting;

namespace Roadworks.DevTools.Checks;

/// <summary>
/// Checks all of the game's content at once and reports every fault it finds, not just the first: the templates, the
/// wiring of every screen and level, and each level as it stands at its start, built headless on the city, inspected
/// and unloaded again.
/// </summary>
public static class ContentCheck
{
    /// <summary>The game's own content: every template, the screens of the build list and every level of the table.</summary>
    public static ContentFaults Run() =>
        Run(ContentCatalog.Install, [.. Enumerable.Range(1, LevelPlans.All.Count).Select(LevelPlans.SceneName)]);

    /// <param name="install">Defines the scenes and templates, as the game does.</param>
    /// <param name="levels">The level scenes to build, each named "Level" and its number.</param>
    /// <param name="screens">Whether to look at the scenes of the build list too.</param>
    public static ContentFaults Run(Action<Engine> install, IReadOnlyList<string> levels, bool screens = true)
    {
        var faults = new ContentFaults();
        using var host = new HeadlessHost(install, resetStatics: [typeof(GameData).Assembly, typeof(ContentCatalog).Assembly]);
        host.MixesSound = false;
        var scenes = host.Engine.Scenes;

        faults.Where = "templates";
        TemplateCheck.Run(host.Engine, faults);

        if (screens)
            foreach (var screen in scenes.BuildList)
            {
                faults.Where = screen;
                scenes.Load(screen);
                if (!Settle(host, faults)) continue;
                ReferenceCheck.Run(Objects.All(includeInactive: true).ToList(), faults);
            }

        string? previous = null;
        var beneath = new HashSet<string>();
        foreach (var level in levels)
        {
            faults.Where = level;
            if (!scenes.IsDefined(level))
            {
                faults.Add("is not defined");
                continue;
            }
            // After the first, each level is added over the world already loaded, as the game's own flow adds it.
            if (previous is null) scenes.Load(level);
            else
            {
                scenes.Unload(previous);
                scenes.Load(level, LoadMode.Additive);
            }
            previous = level;
            GameData.currentLevel = int.TryParse(level.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
                ? n
                : GameData.currentLevel;
            if (!Settle(host, faults)) continue;
            foreach (var other in scenes.Loaded.Where(s => s.Name != level && beneath.Add(s.Name)))
            {
                faults.Where = other.Name;
                ReferenceCheck.Run(InScene(other), faults);
                faults.Where = level;
            }
            if (scenes.Find(level) is not { } built) continue;
            var objects = InScene(built);
            ReferenceCheck.Run(objects, faults);
            MissionCheck.Run(objects, faults);
            OverlapCheck.Run(objects, faults);
        }
        return faults;
    }

    /// <summary>
    /// Builds the scenes asked for and lets them start and their colliders enter the physics world, a few frames, before
    /// anything has had time to move; false when the building or the starting threw.
    /// </summary>
    static bool Settle(HeadlessHost host, ContentFaults faults)
    {
        try
        {
            host.Engine.ApplySceneLoads();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            faults.Add($"could not be built: {e.GetType().Name}: {e.Message}");
            return false;
        }
        try
        {
            host.Frames(3);
            return true;
        }
        catch (HookFaultException fault)
        {
            faults.Add("threw as it started: " + fault.Message);
            return false;
        }
    }

    static List<SceneObject> InScene(Scene scene) =>
        [.. Objects.All(includeInactive: true).Where(o => o.Scene == scene)];
}
