using System.Runtime.CompilerServices;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Services.Ads;

/// <summary>The running game's ad network: the sample one unless a host or a test puts another in its place.</summary>
public static class AdMediation
{
    sealed class Slot
    {
        public IAdNetwork? network;
        public ISampleAdViews? views;
    }

    static readonly ConditionalWeakTable<Engine, Slot> Slots = new();

    static Slot Current => Slots.GetValue(Engine.Current, _ => new Slot());

    /// <summary>The network; made on first use from the settings of the running game.</summary>
    public static IAdNetwork Network
    {
        get
        {
            var slot = Current;
            return slot.network ??= new SampleAdNetwork(Engine.Current) { Views = slot.views };
        }
    }

    /// <summary>The sample network, when that is the one in use.</summary>
    public static SampleAdNetwork? Sample => Network as SampleAdNetwork;

    /// <summary>Puts a network in place before the game first asks for one.</summary>
    public static void Use(IAdNetwork network) => Current.network = network;

    /// <summary>Where the sample network draws its adverts.</summary>
    public static void UseSampleViews(ISampleAdViews views)
    {
        var slot = Current;
        slot.views = views;
        if (slot.network is SampleAdNetwork sample) sample.Views = views;
    }
}
