/*
 * Checks how the publisher manager paces an offer item, joins share messages, answers a request
 * for an interstitial and routes the more games button, and that repeated starts are quick. The ad
 * tests begin with AdRig.Started and an AdsSetting of None, so no advert is filled, and then read
 * the scene, the log and the device's opened pages. The start test runs its own games over one
 * data folder.
 */
using Roadworks.Ads;

namespace Roadworks.Game.Tests.Ads;

public sealed class PublisherManagerTests
{
    [Fact]
    public void An_item_shown_every_few_loads_skips_as_many_loads_as_its_list_says_and_repeats_the_last_entry()
    {
        using var game = AdRig.Started(AdsSetting.None);
        var shown = string.Concat(Enumerable.Range(0, 12).Select(_ =>
        {
            // A new item is made and destroyed on each pass, so the count of loads has to outlive
            // the component. With [2, 3] two loads are skipped, then three before each later
            // showing: 2 + 1 + 3 + 1 + 3 + 1 makes eleven loads, and the twelfth is hidden again.
            var item = new SceneObject("Offer").AddComponent<VelmarItemShowCtrl>(c => c.showCount = [2, 3]);
            var visible = item.Transform.LocalScale != Vector3.Zero;
            Objects.Destroy(item.SceneObject);
            return visible ? 'x' : '.';
        }));
        Assert.Equal("..x...x...x.", shown);
    }

    [Theory]
    [InlineData(false, "ab")]
    [InlineData(true, "a\nb")]
    public void Share_messages_join_their_lines(bool multiLine, string message)
    {
        using var game = AdRig.Started(AdsSetting.None);
        var manager = VelmarSDKManager.GetInstance()!;
        manager.messageInMutiLines = multiLine;
        Assert.Equal(message, manager.GetMessage(["a", "b"]));
        Assert.Equal("", manager.GetMessage([]));
    }

    [Fact]
    public void The_level_flows_interstitial_with_nothing_ready_shows_nothing_and_returns_at_once()
    {
        using var game = AdRig.Started(AdsSetting.None);
        VelmarSDKManager.InstantiateOpenInterstitialAds();
        Assert.Null(AdRig.Network.Showing);
        // The log entry proves that the call got as far as the manager, which the null above can't
        // show.
        Assert.True(game.Host.Log.Contains("InstantiateOpenInterstitialAds"));
    }

    [Fact]
    public void The_more_games_button_opens_the_publishers_page_until_the_server_sends_a_game_list()
    {
        using var game = AdRig.Started(AdsSetting.None, links: new LinkSettings { PublisherPage = "https://example.org/makers" });
        Roadworks.Core.GameData.MoreGames();
        Assert.Equal(["https://example.org/makers"], game.Host.Engine.Device.OpenedUrls);

        var house = new FakeHouseAds { HasGameList = true, AccountUrl = "https://example.org/server-makers" };
        // The list arrives in the same running game, so the second press must look at houseAds
        // afresh and not keep to the page it opened first.
        SDKManager.houseAds = house;
        Roadworks.Core.GameData.MoreGames();
        Assert.Equal(["more games"], house.Shown);
    }

    [Fact]
    public void A_manager_template_without_the_manager_leaves_no_copies_however_often_it_is_asked_for()
    {
        using var game = AdRig.Started(AdsSetting.None);
        game.Host.Engine.Templates.Register(VelmarSDKManager.TemplatePath, () => new SceneObject("Hollow"));
        VelmarSDKManager.InstantiateOpenInterstitialAds();
        VelmarSDKManager.MoreGames();
        // The frame lets removals that are put off until its end take place before the scene is
        // searched.
        game.Host.Frame();
        Assert.Null(VelmarSDKManager.GetInstance());
        Assert.Null(Objects.Find("Hollow"));
        Assert.True(game.Host.Log.Contains("SocialShareManager Instance is null"));
    }
}

public sealed class StartTimeTests
{
    [Fact]
    public void With_the_default_settings_every_start_reaches_the_start_screen_within_four_seconds()
    {
        // All three starts share this new folder, so the second and third read what the earlier
        // ones saved. Each game is disposed at the end of its pass, before the next opens the
        // folder.
        var folder = Path.Combine(Path.GetTempPath(), "roadworks-starts-" + Guid.NewGuid().ToString("N"));
        try
        {
            for (var start = 0; start < 3; start++)
            {
                using var game = new Tests.UI.ScreenGame(folder);
                game.Host.Start("Splash");
                Assert.True(game.Host.RunUntil(() => game.ActiveScene == "StartSurface", 4), "start " + (start + 1));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
