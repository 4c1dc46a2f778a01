using Roadworks.Ads;
using Roadworks.Game.Tests.UI;
using Roadworks.Platform.Services.Ads;

namespace Roadworks.Game.Tests.Ads;

/// <summary>The real screens with the ad layer started, its sample network filling as the <c>ads</c> setting says.</summary>
internal static class AdRig
{
    public static ScreenGame Started(AdsSetting fill, string scene = "Help", LinkSettings? links = null,
        string? dataFolder = null)
    {
        var game = new ScreenGame(dataFolder);
        game.Host.Engine.Settings = new GameSettings { Ads = fill, Links = links ?? new LinkSettings() };
        game.Host.Start(scene);
        game.Host.Frames(2);
        SDKManager.Instance();
        game.Host.Frame();
        return game;
    }

    public static SampleAdNetwork Network => AdMediation.Sample!;

    /// <summary>Runs until the sample network has loaded what it fills.</summary>
    public static void Settle(ScreenGame game) => game.Host.RunFor(Network.LoadSeconds + 0.2, framesPerSecond: 20);

    /// <summary>A component that counts the rewards it is given.</summary>
    public sealed class Asker : SDKComponent
    {
        public int rewards;

        public override void OnRewardAdCompleted() => rewards++;
    }

    public static Asker NewAsker() => new SceneObject("Asker").AddComponent<Asker>();
}
