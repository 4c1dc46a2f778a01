using Lumeno;
using Roadworks.Ads;
using Roadworks.Content.Templates;
using Roadworks.Core;
using Roadworks.Platform.Services.Ads;
using Roadworks.Promotion.App;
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
    /// <summary>
    /// Each path the game instantiates, with the component it expects on the copy: taken from the same constants and
    /// names that the callers ask the templates for, so that a path cannot drift from the one checked.
    /// </summary>
    public static readonly IReadOnlyList<(string path, Type holds)> Required =
    [
        (LevelTimeManager.TemplatePath, typeof(LevelTimeManager)),
        (Loading.TemplatePath, typeof(Loading)),
        (TimeReduceControl.TemplatePath, typeof(TimeReduceControl)),
        (MessageBox.TemplatePath, typeof(MessageBox)),
        (InfoWindowsCtrl.TemplatePath, typeof(InfoWindowsCtrl)),
        (RatemeLevelHandler.TemplatePath, typeof(RatemeLevelHandler)),
        (SDKManager.TemplatePath, typeof(SDKManager)),
        (MediationAdsManagers.TemplatePath, typeof(MediationAdsManagers)),
        (AdTemplates.EventsPath, typeof(AdEventDispatcher)),
        (VelmarSDKManager.TemplatePath, typeof(VelmarSDKManager)),
        (ExitDialogTemplate.Path, typeof(ExitGame)),
        (LumenoManagers.GetTargetName(), typeof(LumenoManagers)),
        (PromotMoreGamesList.GetTargetName(), typeof(PromotMoreGamesList)),
        // The promotion widgets, each made from the template named after its class.
        .. typeof(IPromotWidget).Assembly.GetTypes()
            .Where(t => typeof(IPromotWidget).IsAssignableFrom(t) && typeof(Component).IsAssignableFrom(t) && !t.IsAbstract)
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .Select(t => (PromotItem.TemplatePathOf(t), t)),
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
        // The template as it is kept, where nothing of it runs: a live copy of a manager would start it up (ads, the
        // promotion client) or, where one is already up, take itself away before it could be looked at.
        if (engine.Templates.Load(path) is not { } template) return;
        var within = faults.Where;
        faults.Where = $"template \"{path}\"";
        if (!template.GetComponentsInChildren<Component>(includeInactive: true).Any(holds.IsInstanceOfType))
            faults.Add($"holds no {holds.Name}");
        ReferenceCheck.Run([.. Below(template)], faults);
        faults.Where = within;
    }

    static IEnumerable<SceneObject> Below(SceneObject o) =>
        o.Transform.Children.SelectMany(c => Below(c.SceneObject)).Prepend(o);
}
