/*
 * Runs the game without its templates to see that it still works. BareGame starts a host that
 * defines two scenes and registers no template, so the level table and the loading screen must
 * each fall back and leave a line in the log.
 */
using Roadworks.Content;
using Roadworks.Core;
using Roadworks.Platform.Hosting;

namespace Roadworks.Game.Tests.Core;

public sealed class MissingTemplateTests
{
    static HeadlessHost BareGame()
    {
        var host = new HeadlessHost(engine =>
        {
            engine.Scenes.Define("Boot", _ => { });
            engine.Scenes.Define("City", _ => new SceneObject("CityMarker"));
        }, resetStatics: [typeof(GameData).Assembly, typeof(ContentCatalog).Assembly]);
        host.Start("Boot");
        return host;
    }

    [Fact]
    public void Without_its_template_the_level_table_falls_back_to_its_own_defaults_and_says_so()
    {
        using var host = BareGame();
        Assert.Equal(40, GameData.totalLevel);
        Assert.Equal(40, GameData.GetGameWinGoldTime(1));
        Assert.True(host.Log.Contains("TimeManager"));
    }

    [Fact]
    public void Without_the_loading_screen_a_level_still_opens_and_its_callback_runs_once()
    {
        using var host = BareGame();
        var calls = 0;
        // Null means that no screen was made; the load and the callback have to come all the same,
        // or the caller would wait for good.
        Assert.Null(Loading.LoadScene("City", LoadingType.Async, () => calls++, 0.5f, true));
        host.RunFor(1);
        Assert.Equal("City", host.Engine.Scenes.ActiveName);
        Assert.Equal(1, calls);
        Assert.True(host.Log.Contains("Prefab/Loading"));
    }
}
