using Roadworks.Content;
using Roadworks.Content.City;
using Roadworks.Core;
using Roadworks.Platform.Hosting;

namespace Roadworks.Game.Tests.Content;

/// <summary>The real city loaded once behind the loading bar's own path, for the tests of one class to look at.</summary>
public sealed class CityFixture : IDisposable
{
    public CityFixture()
    {
        Host = new HeadlessHost(ContentCatalog.Install, resetStatics: [typeof(GameData).Assembly,
            typeof(ContentCatalog).Assembly]);
        var load = Host.Engine.Scenes.LoadAsync(CityScene.Name);
        var last = -1f;
        while (!load.IsDone)
        {
            Host.Frame();
            if (load.Progress != last) Progress.Add(last = load.Progress);
            if (Progress.Count > 500) throw new InvalidOperationException("the city never finished loading");
        }
        // A couple of steps, so that the physics world has taken every collider in.
        Host.Frames(3);
    }

    public HeadlessHost Host { get; }

    /// <summary>The load's progress each time it changed, in order.</summary>
    public List<float> Progress { get; } = [];

    public void Dispose() => Host.Dispose();
}
