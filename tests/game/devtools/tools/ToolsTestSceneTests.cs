/*
 * Runs the whole tools test scene instead of single tools. Open installs both catalogues on a
 * fresh host, starts the scene and lets it settle for three frames. One test follows the falling
 * pickup for twelve seconds. The other uses reflection to run the inspector commands found on the
 * scene's components, then looks for logged errors and for a list of commands that must have been
 * among them.
 */
using System.Reflection;
using Roadworks.Content;
using Roadworks.Core;
using Roadworks.DevTools;
using Roadworks.DevTools.Tools.Splines;
using Roadworks.DevTools.ToolsTest;
using Roadworks.Platform.Hosting;

namespace Roadworks.Game.Tests.DevTools.Tools;

public sealed class ToolsTestSceneTests
{
    static HeadlessHost Open()
    {
        // Static fields outlive a host within one test process, so the assemblies that hold them
        // are handed over for resetting.
        var host = new HeadlessHost(engine =>
        {
            ContentCatalog.Install(engine);
            DevToolsCatalog.Install(engine);
        }, resetStatics: [typeof(GameData).Assembly, typeof(ContentCatalog).Assembly, typeof(DevToolsCatalog).Assembly]);
        host.Start(ToolsTestScene.Name);
        host.Frames(3);
        return host;
    }

    [Fact]
    public void The_pickup_keeps_dropping_onto_the_road_and_never_comes_to_rest()
    {
        using var host = Open();
        var pickup = Objects.FindFirst<RespawnController>()!;
        var drops = 0;
        var lastHeight = pickup.Transform.Position.Y;
        for (var i = 0; i < 60 * 12; i++)
        {
            host.Frame();
            var height = pickup.Transform.Position.Y;
            // Falling only lowers the pickup, so a gain of more than 3 in one frame is counted as
            // a new drop.
            if (height > lastHeight + 3f) drops++;
            lastHeight = height;
        }
        Assert.True(drops >= 3, $"{drops} drops in 12 s");
        var at = pickup.Transform.Position;
        Assert.InRange(at.X, -6f, 6f);
        Assert.InRange(at.Z, -46f, -34f);
    }

    [Fact]
    public void Every_inspector_command_in_the_scene_runs_without_an_error()
    {
        using var host = Open();
        var run = new List<string>();
        // The list is copied first because commands may add or destroy objects while the loop
        // runs.
        foreach (var component in Objects.All(includeInactive: true).SelectMany(o => o.Components).ToList())
        {
            if (component.IsDestroyed) continue;
            // The scene switcher's drop-down has commands of its own, which load other scenes.
            if (component.Transform.Root.Name == "SceneSwitcherCanvas") continue;
            // Only public instance methods without parameters qualify, since they are invoked with
            // no arguments.
            foreach (var command in component.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
                         .Where(m => m.GetCustomAttribute<InspectorCommandAttribute>() is not null && m.GetParameters().Length == 0))
            {
                // An earlier command may have destroyed its own component, so this is checked
                // again before each call.
                if (component.IsDestroyed) break;
                // An exception thrown by a command comes out of Invoke and fails the test at once;
                // errors that are only logged are gathered after the loop.
                command.Invoke(component, null);
                // The name uses the component's runtime type, so an inherited command is listed
                // under the derived class.
                run.Add(component.GetType().Name + "." + command.Name);
                host.Frame();
            }
        }
        host.Frames(10);

        var errors = host.Log.Lines.Where(l => l.level >= LogLevel.Error).Select(l => l.message).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        // Each tool of the scene had a command run on it.
        string[] tools =
        [
            "RoadSplineCustom.CheckNearestPoint", "RespawnController.Spawn", "RectTransformInfoViewer.SetAllAnchorToParentAnchor",
            "AnchorPositionToParent.AnchorLocalPositionToZero", "ImageSpriteSearch.SearchImage", "SceneObjectPrefabList.SortPrefabList",
            "RigidbodyCompoMentManager.AddChildRigidbody", "ObjectPainter.EndPaintObject", "DemoScript1.GetComponentList",
            "GameObjectSelector.SearchType", "SelectorRendererCondition.CullResult", "SelectorTransformCondition.CullTranformLocalScaleZ",
            "MaterialReplace.Replace",
        ];
        // Except leaves the tools that were not run, so further commands in the scene do no harm,
        // but renaming a listed one fails here.
        Assert.Empty(tools.Except(run));
        Assert.NotNull(Objects.Find("PaintedTrees: 3"));
        Assert.Null(Objects.Find("ObjectPainter"));
    }
}
