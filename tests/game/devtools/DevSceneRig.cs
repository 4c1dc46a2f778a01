using Roadworks.Content;
using Roadworks.Core;
using Roadworks.DevTools;
using Roadworks.Game.Tests.UI;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Services.Ads;
using Roadworks.UI.Components;

namespace Roadworks.Game.Tests.DevTools;

/// <summary>
/// The game with its developer scenes on a headless host, opened at one of them. The city and the first level stand
/// in as one marker object each, since the benches only load them.
/// </summary>
internal sealed class DevSceneRig : IDisposable
{
    public DevSceneRig(string scene, Action<Engine>? setUp = null)
    {
        Scene = scene;
        Host = new HeadlessHost(engine =>
        {
            ContentCatalog.Install(engine);
            DevToolsCatalog.Install(engine);
            foreach (var name in new[] { "City", "Level1" }) engine.Scenes.Define(name, _ => new SceneObject(name + "Marker"));
            setUp?.Invoke(engine);
        }, resetStatics: [typeof(GameData).Assembly, typeof(ContentCatalog).Assembly, typeof(DevToolsCatalog).Assembly]);
        Host.Start(scene);
        // Some benches fill their drop-downs a second after they start.
        Host.RunFor(1.2);
    }

    public string Scene { get; }

    public HeadlessHost Host { get; }

    public string ActiveScene => Host.Engine.Scenes.ActiveName;

    public void Click(SceneObject target)
    {
        Host.Click(ScreenGame.CentreOf(target));
        Host.Frame();
    }

    public void Click(string name) => Click(Named(name));

    public SceneObject Named(string name) => Objects.Find(name) ?? throw new InvalidOperationException(name);

    public T Find<T>() where T : class => Objects.FindFirst<T>() ?? throw new InvalidOperationException(typeof(T).Name);

    /// <summary>Unfolds a drop-down by its select box and clicks the entry with this text.</summary>
    public void Pick(DropDownItem dropDown, string value)
    {
        Click(dropDown.selectValue!.SceneObject);
        Host.RunFor(0.6);
        Click(dropDown.itemButtons.Single(b => b.text == value).SceneObject);
        Host.RunFor(0.6);
    }

    /// <summary>
    /// Opens the bench again as it first stood: no box or advert left over it, time running, the scene built afresh.
    /// </summary>
    public void Reopen()
    {
        if (Objects.FindFirst<MessageBox>() is { } box) box.CloseMessageBox();
        AdMediation.Sample?.CloseAd();
        if (Lumeno.LumenoManagers.Existing is { } promotion)
        {
            Lumeno.PromotItem.Destroy(ref promotion.currentPromotMoregames);
            Lumeno.PromotItem.Destroy(ref promotion.currentPromotInterstital);
            Lumeno.PromotItem.Destroy(ref promotion.currentPromotFullScreenInterstital);
        }
        TimeManager.scale = 1f;
        Host.Engine.Scenes.Load(Scene);
        Host.Frame();
        Host.RunFor(1.2);
    }

    public void Dispose() => Host.Dispose();
}
