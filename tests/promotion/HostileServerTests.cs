/*
 * Runs the promotion against a sample server that misbehaves in one chosen way per test: null
 * fields, wrong digests, expired addresses or file names that climb out of the cache. A fault is
 * set when the rig starts, frames run until the requests settle, and the manager's state, the
 * cache folder and the log show what became of it. Tests that prepare or inspect the data folder
 * pass in their own and delete it themselves.
 */
using Lumeno;
using Roadworks.SampleServer;

namespace Roadworks.Promotion.Tests;

public sealed class HostileServerTests
{
    [Fact]
    public async Task Nulls_in_the_answers_become_empty_lists_and_texts_and_games_without_resources_stay_out()
    {
        await using var rig = await PromotionRig.Start(faults: ServerFaults.Nulls);
        var manager = rig.Manager;
        Assert.True(rig.RunUntil(() => manager.IsPromotBannerReady()));
        rig.Settle();
        // Three of the usual six promoted games are left, because a game that comes without
        // resources is not taken into the list.
        Assert.Equal(3, manager.promotGames.Count);
        Assert.All(manager.promotGames, g => Assert.NotNull(g.resources));
        Assert.All(manager.promotGames, g => Assert.Equal("", g.price));
        Assert.Equal("", manager.promotFlag.game_url);
        Assert.All(manager.promotBannerResourceReadyGames, g => Assert.NotEmpty(g.resources));
        // The flag's address was null and is now empty, so there is no page to open and the call
        // reports false.
        Assert.False(manager.OpenGameMarketPage());
    }

    [Fact]
    public async Task Resources_with_a_wrong_digest_never_load_and_nothing_of_them_is_kept()
    {
        await using var rig = await PromotionRig.Start(faults: ServerFaults.WrongDigest);
        var manager = rig.Manager;
        // Waits until files have really been fetched; otherwise an empty cache folder would prove
        // nothing.
        Assert.True(rig.RunUntil(() => rig.Server!.Fetched.Count >= 5));
        rig.Settle();
        Assert.False(manager.IsPromotBannerReady());
        Assert.Empty(Directory.GetFiles(rig.CacheFolder));
        Assert.Contains(rig.LogText, l => l.StartsWith("FileMD5:", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_cached_file_that_fails_its_digest_is_dropped_and_fetched_again()
    {
        var folder = PromotionRig.NewFolder();
        try
        {
            var cache = Path.Combine(folder, "cache", "cachePromot");
            Directory.CreateDirectory(cache);
            // The name is built as kind, underscore, id and extension, so 0_1010.png is where the
            // loader looks for the icon with id 1010. Its text cannot match that icon's digest.
            File.WriteAllText(Path.Combine(cache, "0_1010.png"), "stale bytes from another app");
            await using var rig = await PromotionRig.Start(dataFolder: folder);
            var manager = rig.Manager;
            // A ready banner alone would not show that the icon was fetched again, so the wait
            // asks for both.
            Assert.True(rig.RunUntil(() => manager.IsPromotBannerReady() && rig.Server!.Fetched.Contains("/res/1010/icon.png")));
            rig.Settle();
            Assert.Contains("/res/1010/icon.png", rig.Server!.Fetched);
            var game = rig.Server.Games[0];
            Assert.Equal(Pictures.Paint(game, 0).Length, new FileInfo(Path.Combine(cache, "0_1010.png")).Length);
        }
        finally
        {
            // The rig deletes only a folder it made itself. It is declared inside the try, so it
            // is disposed before this deletion.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task Expired_addresses_ask_for_the_promoted_list_again_a_bounded_number_of_times()
    {
        await using var rig = await PromotionRig.Start(faults: ServerFaults.ExpiredAddresses);
        var manager = rig.Manager;
        rig.Settle(30);
        var lists = rig.Server!.To(SampleServer.SampleServer.ActiveListPath).Count;
        // The first ask and two repeats, after which the manager gives up until it is started
        // again.
        Assert.Equal(3, lists);
        Assert.True(manager.enablePromot);
        Assert.False(manager.IsPromotBannerReady());
        Assert.Contains(rig.LogText, l => l.Contains("keep expiring", StringComparison.Ordinal));
        // Once the addresses are good again, the next start loads.
        rig.Server.Faults = ServerFaults.None;
        manager.Init();
        Assert.True(rig.RunUntil(() => manager.IsPromotBannerReady()));
    }

    [Fact]
    public async Task Names_that_climb_out_of_the_cache_fail_their_resource_and_write_nothing_outside()
    {
        var parent = PromotionRig.NewFolder();
        try
        {
            // The data folder lies one level below the folder that is searched afterwards, so a
            // file written beside it by a climbing name would be found.
            var folder = Path.Combine(parent, "data");
            // The rig has a block of its own so that it is shut down before the files on disk are
            // listed.
            await using (var rig = await PromotionRig.Start(faults: ServerFaults.HostileNames, dataFolder: folder))
            {
                var manager = rig.Manager;
                Assert.True(rig.RunUntil(() => manager.promotGames.Count == 6));
                rig.Settle();
                Assert.False(manager.IsPromotBannerReady());
                // The names are refused before any download starts, so the server has served no
                // file.
                Assert.Empty(rig.Server!.Fetched);
            }
            var written = PromotionRig.FilesUnder(parent).ToList();
            Assert.DoesNotContain(written, f => f.Contains("escaped", StringComparison.Ordinal));
            Assert.All(written, f => Assert.StartsWith("data", f, StringComparison.Ordinal));
            Assert.Empty(Directory.GetFiles(Path.Combine(folder, "cache", "cachePromot")));
        }
        finally
        {
            Directory.Delete(parent, recursive: true);
        }
    }
}
