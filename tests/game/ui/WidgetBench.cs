/*
 * Builds the small world the widget tests run in, with the database, the templates and the scene
 * all made in code. The constructor registers them with a headless host, starts the scene and runs
 * one frame, so the manager has been through a frame before a test uses it. Widget and TabTemplate
 * make the objects behind the template paths. Tests push through Push or Manager and read the
 * outcome from Stack; disposing of the bench disposes of the host.
 */
using Roadworks.Content;
using Roadworks.Core;
using Roadworks.Platform.Hosting;
using Tandor.Widget;

namespace Roadworks.Game.Tests.UI;

/// <summary>
/// A screen with a widget stack and a small database: a plain widget with a half-second tween, a kept dialog, a dialog
/// made anew each time, a widget with no tween, and a tab container (id 1) with two tabs (ids 5 and 6).
/// </summary>
internal sealed class WidgetBench : IDisposable
{
    public const WidgetName Plain = WidgetName.TopBar;
    public const WidgetName KeptDialog = WidgetName.SettingPanel;
    public const WidgetName Dialog = WidgetName.DailyPanel;
    public const WidgetName Bare = WidgetName.LevelSelectPanel;
    public const WidgetName Tabs = (WidgetName)1;
    /// <summary>
    /// The tab ids have no record in the database. They are known through the container's list of
    /// tabs, so the stack holds the container's id and not theirs.
    /// </summary>
    public const WidgetName FirstTab = (WidgetName)5, SecondTab = (WidgetName)6;

    public WidgetBench()
    {
        // Two assemblies are named at the end of this call for a reset of their statics, so that
        // what one test leaves in static fields does not reach the next.
        Host = new HeadlessHost(engine =>
        {
            engine.Templates.RegisterAsset(WidgetManager.DatabasePath, () => new WidgetDatabase
            {
                database =
                [
                    new WidgetData { Id = Plain, perfabPath = "Bench/Plain" },
                    new WidgetData { Id = KeptDialog, perfabPath = "Bench/KeptDialog", PoolOnLoad = true, dialogWidget = true },
                    new WidgetData { Id = Dialog, perfabPath = "Bench/Dialog", dialogWidget = true },
                    new WidgetData { Id = Bare, perfabPath = "Bench/Bare" },
                    new WidgetData { Id = Tabs, perfabPath = "Bench/Tabs", PoolOnLoad = true },
                ],
            });
            // The path is the link between a record and its object: it must equal the perfabPath
            // given above, or the id has nothing to load.
            engine.Templates.Register("Bench/Plain", () => Widget<Widget>("Plain", tweened: true).SceneObject);
            engine.Templates.Register("Bench/KeptDialog", () => Widget<Widget>("KeptDialog", tweened: true).SceneObject);
            engine.Templates.Register("Bench/Dialog", () => Widget<Widget>("Dialog", tweened: true).SceneObject);
            engine.Templates.Register("Bench/Bare", () => Widget<Widget>("Bare", tweened: false).SceneObject);
            engine.Templates.Register("Bench/Tabs", TabTemplate);
            engine.Scenes.Define("Bench", _ =>
            {
                var canvas = new SceneObject("Canvas", new UiRectangle()) { Tag = "Parent" };
                canvas.AddComponent<Canvas>();
                new SceneObject("WidgetManager").AddComponent<WidgetManager>();
            });
        }, resetStatics: [typeof(GameData).Assembly, typeof(ContentCatalog).Assembly]);
        Host.Start("Bench");
        Host.Frame();
    }

    public HeadlessHost Host { get; }

    public WidgetManager Manager => WidgetManager.Instance!;

    public static T Widget<T>(string name, bool tweened) where T : Widget, new()
    {
        var o = new SceneObject(name, new UiRectangle());
        // The group and the tween are on the object before the widget is, so a widget that looks
        // for them when it is added finds them.
        o.AddComponent<UiGroup>();
        if (tweened)
            o.AddComponent<Tandor.Widget.UITween>(t =>
            {
                t.tweenType = Tandor.Widget.UITween.UITweenType.uiScale;
                (t.showStartScale, t.showTargetScale, t.hideScale) = (Vector3.Zero, Vector3.One, Vector3.Zero);
            });
        return o.AddComponent<T>();
    }

    /// <summary>
    /// The container comes first and the pages and buttons are hung under it. An entry in
    /// tabWidgets then ties an id to its button and its page; being a child is not what makes a
    /// page a tab here.
    /// </summary>
    static SceneObject TabTemplate()
    {
        var container = Widget<CompositieWidget>("Tabs", tweened: false);
        foreach (var id in new[] { FirstTab, SecondTab })
        {
            var page = Widget<Widget>("Page" + (int)id, tweened: true);
            page.Transform.SetParent(container.Transform, false);
            var button = new SceneObject("Button" + (int)id, new UiRectangle());
            button.Transform.SetParent(container.Transform, false);
            var selected = new SceneObject("SelectedImage", new UiRectangle());
            selected.Transform.SetParent(button.Transform, false);
            var look = button.AddComponent<ThreeStateButton>(b => b.selectedObj = selected);
            container.tabWidgets.Add(new CompositieWidget.TabWidgetElement { id = id, tabButton = look, tabWidget = page });
        }
        return container.SceneObject;
    }

    /// <summary>
    /// The fifth argument is held at false. The cache test needs it true, to have a widget placed
    /// behind its siblings, and so calls the manager itself.
    /// </summary>
    public Widget? Push(WidgetName id, bool lastActive = false, bool lastInteractive = false) =>
        Manager.Push(id, true, lastActive, lastInteractive, false, true);

    /// <summary>The ids in the stack, the one in front first.</summary>
    public WidgetName[] Stack => [.. Manager.m_stack.Where(w => w.Exists()).Select(w => w.Id)];

    public void Dispose() => Host.Dispose();
}
