/*
 * Checks how the manager hands out its two game lists: the promoted games, given whole, and the
 * other games, given page by page with a null page as the end mark. One test sets the manager's
 * fields by hand to try the paging arithmetic alone; the others run against a sample server and
 * compare answers with its own game order, where the first six games are the promoted ones. The
 * last two cover the exchange of installed promoted games for other games, which needs a further
 * request for the replacements' resources.
 */
using System.Globalization;
using Lumeno;
using Roadworks.Platform.Hosting;
using Roadworks.SampleServer;

namespace Roadworks.Promotion.Tests;

public sealed class ListTests
{
    /// <summary>
    /// With 15 games held, start 10 and size 10, only 10 to 14 are there: at the end of the list
    /// they are given with the end mark, otherwise the ask waits for a full page. A start at or
    /// past the last game gives an empty page and the end mark. With 25 held the page is full, so
    /// 10 to 19 go out without it. An unknown size of -1 waits, unless the list has ended with
    /// nothing in it.
    /// </summary>
    [Theory]
    [InlineData(10, 15, true, 10, "10-14,end")]
    [InlineData(10, 15, false, 10, "waits")]
    [InlineData(10, 15, true, 20, "none,end")]
    [InlineData(10, 15, true, 15, "none,end")]
    [InlineData(10, 25, false, 10, "10-19")]
    [InlineData(-1, 15, true, 0, "waits")]
    [InlineData(-1, 0, true, 0, "none,end")]
    public void A_page_ask_is_answered_from_its_start_once_the_page_size_is_known(int pageSize, int held, bool atEnd, int start, string answers)
    {
        // The flag set below is static and outlives this test's objects, so each host starts by
        // resetting the library's statics.
        using var host = new HeadlessHost(resetStatics: [typeof(LumenoManagers).Assembly]);
        var manager = new SceneObject("Manager").AddComponent<LumenoManagers>();
        host.Frame();
        // As though a page were being fetched, so the ask asks the server for nothing more.
        ServerConnector.inActioning = true;
        manager.unPromotGames = Enumerable.Range(0, held).Select(i => new PromotResponseBodyGameInfoAndResource { game_id = i.ToString(CultureInfo.InvariantCulture) }).ToList();
        manager.unPromotGamesPageElementCount = pageSize;
        // A current page of -1 marks the list as ended; 3 is merely a page number that leaves more
        // to come.
        manager.unPromotGamesCurrentPage = atEnd ? -1 : 3;
        var got = new List<string>();
        // Writes each answer as text so that order and count are checked together: end for the
        // null mark, none for an empty page, otherwise the first and last id.
        manager.GetUnPromotGameInfos(new SceneObject("List"), page => got.Add(page is null ? "end" : page.Count == 0 ? "none" : page[0].game_id + "-" + page[^1].game_id), start);
        Assert.Equal(answers, got.Count == 0 ? "waits" : string.Join(",", got));
    }

    [Fact]
    public async Task A_list_widget_pages_through_the_other_games_until_the_end_mark()
    {
        await using var rig = await PromotionRig.Start();
        var manager = rig.Manager;
        // Waits for the first page of five, which the manager fetches by itself before anyone
        // asks.
        Assert.True(rig.RunUntil(() => manager.unPromotGames.Count == 5));
        var asker = new SceneObject("List");
        var received = new List<string>();
        var ended = 0;
        void Take(List<PromotResponseBodyGameInfoAndResource>? page)
        {
            if (page is null) ended++;
            else received.AddRange(page.Select(g => g.game_id));
        }

        // Each round starts where the received games stop, so a gap or an overlap between pages
        // would show in the comparison below.
        for (var start = 0; ended == 0 && start < 40; start = received.Count)
        {
            var request = manager.GetUnPromotGameInfos(asker, Take, start);
            Assert.True(rig.RunUntil(() => request.isDone), $"no answer from {start}");
        }

        var others = rig.Server!.Games.Skip(6).Select(g => g.Id).ToList();
        Assert.Equal(others, received);
        Assert.Equal(1, ended);
        Assert.True(manager.HasReachUnPromotListEnd());
        var pages = rig.Server.To(SampleServer.SampleServer.InactiveListPath).Select(r => r.Body).ToList();
        // One page more than the whole fives is needed to learn of the end. For 14 games, 14 / 5 +
        // 1 gives 3 pages of 5, 5 and 4; for 15 it gives 4, the last one empty.
        Assert.Equal(others.Count / 5 + 1, pages.Count);
    }

    [Fact]
    public async Task An_ask_made_before_the_promoted_list_arrives_is_answered_with_a_copy_and_a_destroyed_asker_is_dropped()
    {
        await using var rig = await PromotionRig.Start();
        var manager = rig.Manager;
        var asker = new SceneObject("List");
        var gone = new SceneObject("Gone");
        List<PromotResponseBodyGameInfoAndResource>? answer = null;
        var goneCalls = 0;
        var request = manager.GetPromotGameInfos(asker, list => answer = list);
        manager.GetPromotGameInfos(gone, _ => goneCalls++);
        // Destroyed while its ask is still waiting: its callback must not run, and must leave the
        // waiting list too.
        Objects.Destroy(gone);
        Assert.Equal(PromotResourceInfoLoaderState.InRequesting, request.state);

        Assert.True(rig.RunUntil(() => request.isDone));
        rig.Settle();
        Assert.Equal(manager.promotGames.Select(g => g.game_id), answer!.Select(g => g.game_id));
        // The asker gets a list of its own, so changing it leaves the manager's list as it was.
        Assert.NotSame(manager.promotGames, answer);
        Assert.Equal(0, goneCalls);
        Assert.Empty(manager.cacheGetPromotGameInfosCallbacks);
    }

    [Fact]
    public async Task Installed_promoted_games_are_replaced_by_other_games_with_their_resources()
    {
        // The device asks this set at each check, so packages can be added after the rig has
        // started, once the server's games are known.
        var installed = new HashSet<string>();
        // With the clip, every game has every kind of resource that a replacement must bring.
        await using var rig = await PromotionRig.Start(new SampleServerOptions(), setUp: engine => engine.Device.InstalledApp = installed.Contains);
        var server = rig.Server!;
        installed.Add(server.Games[1].Package);
        installed.Add(server.Games[3].Package);
        // An installed game on page 1 is skipped as a replacement too.
        installed.Add(server.Games[6].Package);
        var manager = rig.Manager;
        var done = rig.RunUntil(() => server.To(SampleServer.SampleServer.ResourceListPath).Count == 1 && manager.promotGames.Count == 6);
        Assert.True(done, string.Join("\n", rig.LogText.Where(l => l.Contains("Replace", StringComparison.Ordinal) || l.Contains("rror", StringComparison.Ordinal) || l.Contains("Success", StringComparison.Ordinal))));
        rig.Settle();

        // Games 1 and 3 are installed and leave the first six. Game 6 is installed too, so 7 and 8
        // fill the places, joining at the end and not where the old ones stood.
        var expected = new[] { 0, 2, 4, 5, 7, 8 }.Select(i => server.Games[i].Id);
        Assert.Equal(expected, manager.promotGames.Select(g => g.game_id));
        Assert.Empty(manager.promotGames_Installed);
        Assert.Empty(manager.promotGames_Addition);
        var asked = server.To(SampleServer.SampleServer.ResourceListPath)[0].Body;
        Assert.Contains($"\"game_id\":\"{server.Games[7].Id}\",\"resource_type\":[\"0\",\"1\",\"2\",\"3\",\"4\"]", asked, StringComparison.Ordinal);
        Assert.All(manager.promotGames, g => Assert.NotEmpty(g.resources));
        // Replacements join the banner's candidates, not the interstitial's.
        Assert.DoesNotContain(manager.promotInterstitialGames, g => g.game_id == server.Games[7].Id);
        // The first page of others was 6 to 10; 6 was skipped as installed, 7 and 8 moved to the
        // promoted games, and 9 and 10 remain.
        Assert.Equal(new[] { 9, 10 }.Select(i => server.Games[i].Id), manager.unPromotGames.Select(g => g.game_id));

        // The player installs every remaining promoted game; the next scene change asks for the list again.
        foreach (var g in manager.promotGames) installed.Add(server.Games.First(s => s.Id == g.game_id).Package);
        rig.Engine.Scenes.Load("Other");
        Assert.True(rig.RunUntil(() => server.To(SampleServer.SampleServer.ActiveListPath).Count == 2));
        Assert.True(manager.enablePromot);
        // The list was asked for twice but the switch that enables promotion only once, so a
        // reload does not go back to that first step.
        Assert.Single(server.To(SampleServer.SampleServer.EnablePath));
    }

    [Fact]
    public async Task A_replacement_that_lacks_a_needed_kind_goes_back_to_the_end_of_the_other_games()
    {
        var installed = new HashSet<string>();
        // Without the clip no game has a video, which the promoted list asks of every replacement.
        await using var rig = await PromotionRig.Start(setUp: engine => engine.Device.InstalledApp = installed.Contains);
        var server = rig.Server!;
        installed.Add(server.Games[0].Package);
        var manager = rig.Manager;
        Assert.True(rig.RunUntil(() => server.To(SampleServer.SampleServer.ResourceListPath).Count == 1));
        rig.Settle();
        // The installed game is gone and its replacement was refused, so the list is one short of
        // six.
        Assert.Equal(5, manager.promotGames.Count);
        Assert.Empty(manager.promotGames_Installed);
        Assert.Empty(manager.promotGames_Addition);
        // Game 6 headed the other games and was tried first; being put last lets a different game
        // come up next time.
        Assert.Equal(server.Games[6].Id, manager.unPromotGames[^1].game_id);
    }
}
