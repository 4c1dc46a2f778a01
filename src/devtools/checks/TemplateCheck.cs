using Roadworks.Core;
using Roadworks.Props;
using Roadworks.UI.Components;
using Tandor.Widget;

namespace Roadworks.DevTools.Checks;

/// <summary>
/// The templates that the game makes by path: each is registered and holds the component that the game takes from it,
/// wired; and the widget database names only templates that are there.
/// </summary>
public static class TemplateCheck
{
    /// <summary>Each path the game instantiates, with the component it expects on the copy's root.</summary>
    public static readonly IReadOnlyList<(string path, Type holds)> Required =
    [
        (LevelTimeManager.TemplatePath, typeof(LevelTimeManager)),
        (Loading.TemplatePath, typeof(Loading)),
        (TimeReduceControl.TemplatePath, typeof(TimeReduceControl)),
        (MessageBox.TemplatePath, typeof(MessageBox)),
        (InfoWindowsCtrl.TemplatePath, typeof(InfoWindowsCtrl)),
    ];

    public static void Run(Engine engine, ContentFaults faults)
    {
        foreach (var (path, holds) in Required)
        {
            if (!engine.Templates.Has(path))
            {
                faults.Add($"there is no template \"{path}\"");
                continue;
            }
            Inspect(engine, path, holds, faults);
        }
        if (engine.Templates.LoadAsset<WidgetDatabase>(WidgetManager.DatabasePath) is not { } database)
        {
            faults.Add($"there is no widget database \"{WidgetManager.DatabasePath}\"");
            return;
        }
        foreach (var widget in database.GetDatabase())
            if (!engine.Templates.Has(widget.perfabPath))
                faults.Add($"the widget {widget.Id} names the template \"{widget.perfabPath}\", which is not there");
            else
                Inspect(engine, widget.perfabPath, typeof(Widget), faults);
    }

    static void Inspect(Engine engine, string path, Type holds, ContentFaults faults)
    {
        var copy = engine.Templates.Instantiate(path);
        if (copy is null) return;
        var within = faults.Where;
        faults.Where = $"template \"{path}\"";
        if (!copy.GetComponentsInChildren<Component>(includeInactive: true).Any(holds.IsInstanceOfType))
            faults.Add($"holds no {holds.Name}");
        ReferenceCheck.Run([.. Below(copy)], faults);
        faults.Where = within;
        Objects.DestroyImmediate(copy);
    }

    static IEnumerable<SceneObject> Below(SceneObject o) =>
        o.Transform.Children.SelectMany(c => Below(c.SceneObject)).Prepend(o);
}
