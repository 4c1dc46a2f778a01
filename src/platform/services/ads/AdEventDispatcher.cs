using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Services.Ads;

/// <summary>Hands the ad network's outcomes to the game on the main thread, once a frame; it lives under the ad wrapper.</summary>
public sealed class AdEventDispatcher : Component
{
    protected internal override void OnFrame() => AdMediation.Network.DeliverEvents();
}
