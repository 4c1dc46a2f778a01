/*
 * Drives a promotion start from the first request to loaded banner icons, then repeats it with a
 * filled cache, no server, broken answers, an untrusted certificate and a slow server. Each test
 * works through a PromotionRig, which holds the host, the manager, the log and, where one is
 * started, a sample server that records its requests. RunUntil drives the rig until a condition
 * holds, and the tests that count requests or log lines after a start call Settle first, so that
 * late ones are included. The checks then compare the manager's state with what the server
 * received.
 */
using Lumeno;
using Roadworks.SampleServer;

namespace Roadworks.Promotion.Tests;

public sealed class StartupTests
{
    [Fact]
    public async Task A_start_asks_the_flag_reports_the_start_fetches_both_lists_and_loads_the_banner_icons()
    {
        await using var rig = await PromotionRig.Start();
        var manager = rig.Manager;
        Assert.True(rig.RunUntil(() => manager.IsPromotBannerReady()));
        rig.Settle();
        var server = rig.Server!;

        var paths = server.Received.Select(r => r.Path).ToList();
        // The list is in order of arrival, so index 0 shows that nothing else is asked before the
        // flag.
        Assert.Equal(SampleServer.SampleServer.EnablePath, paths[0]);
        Assert.Contains(SampleServer.SampleServer.StartPath, paths);
        // IndexOf gives -1 for a missing path and no index is below that, so this also fails when
        // the inactive list was not asked for.
        Assert.True(paths.IndexOf(SampleServer.SampleServer.ActiveListPath) < paths.IndexOf(SampleServer.SampleServer.InactiveListPath));
        Assert.All(server.Received, r => Assert.True(r.SignatureGood, r.Path));
        Assert.Single(server.To(SampleServer.SampleServer.EnablePath));
        Assert.Single(server.To(SampleServer.SampleServer.InactiveListPath));
        Assert.Contains("\"page\":\"1\"", server.To(SampleServer.SampleServer.InactiveListPath)[0].Body, StringComparison.Ordinal);

        Assert.True(manager.enablePromot);
        // Sequences are compared in order, so the manager has to keep the server's order as well
        // as its first six games.
        Assert.Equal(server.Games.Take(6).Select(g => g.Id), manager.promotGames.Select(g => g.game_id));
        // The ampersand has to arrive as plain text: an escaped " &amp; " does not contain " & "
        // and would fail.
        Assert.Contains(manager.promotGames, g => g.name.Contains(" & ", StringComparison.Ordinal));
        Assert.Equal(5, manager.unPromotGames.Count);
        // One request for page 1 leaves the counter on the page to ask for next.
        Assert.Equal(2, manager.unPromotGamesCurrentPage);

        // The first five candidates' resources are fetched, into the cache folder under the kind-and-id names.
        var cached = Directory.GetFiles(rig.CacheFolder).Select(Path.GetFileName).ToList();
        Assert.Contains("0_1010.png", cached);
        Assert.Contains("1_1011.png", cached);
        Assert.DoesNotContain(cached, name => name!.EndsWith(".part", StringComparison.Ordinal));
        Assert.True(rig.RunUntil(() => manager.IsPromotInterstitialReady() && manager.IsPromotFullScreenInterstitialReady()));
    }

    [Fact]
    public async Task A_second_start_reads_the_resources_from_the_cache_and_fetches_none()
    {
        // The test owns this folder, because it has to outlive the first rig. The second rig is
        // disposed on leaving the try block, so the folder is deleted only after both are done
        // with it, even when an assert fails.
        var folder = PromotionRig.NewFolder();
        try
        {
            // The block disposes the first rig before the second starts, so the two never use the
            // folder at the same time.
            await using (var first = await PromotionRig.Start(dataFolder: folder))
            {
                Assert.True(first.RunUntil(() => first.Manager.IsPromotInterstitialReady()));
                first.Settle();
                // Without this check the empty list at the end would prove nothing, as it would
                // also pass if resources were never fetched.
                Assert.NotEmpty(first.Server!.Fetched);
            }
            await using var second = await PromotionRig.Start(dataFolder: folder);
            var manager = second.Manager;
            Assert.True(second.RunUntil(() => manager.IsPromotBannerReady() && manager.IsPromotInterstitialReady()));
            second.Settle();
            Assert.Empty(second.Server!.Fetched);
            Assert.NotNull(manager.GetPromotBannerInfo(null));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task Without_a_server_set_promotion_is_off_and_nothing_is_tried()
    {
        await using var rig = PromotionRig.WithoutServer(hostSet: false);
        var manager = rig.Manager;
        // Gives a delayed first request time to appear before the count is read.
        rig.Host.Frames(120);
        Assert.Equal(0, rig.Engine.Web.InFlight);
        Assert.False(manager.enablePromot);
        Assert.False(manager.IsPromotBannerReady());
        Assert.Single(rig.LogText, line => line.Contains("Promotion is off", StringComparison.Ordinal));
        // A call by hand must not start a request either.
        manager.Init();
        Assert.Equal(0, rig.Engine.Web.InFlight);
    }

    /// <summary>
    /// The number is the total of flag requests: an error status or garbage is asked once more (1 +
    /// 1 = 2), while an unknown game or a plain "off" is taken as final (1).
    /// </summary>
    [Theory]
    [InlineData(ServerFaults.ErrorStatus, 2)]
    [InlineData(ServerFaults.Garbage, 2)]
    [InlineData(ServerFaults.UnknownGame, 1)]
    [InlineData(ServerFaults.PromotionOff, 1)]
    public async Task A_refused_or_broken_enable_answer_leaves_promotion_off_with_one_retry_at_most(ServerFaults fault, int enableRequests)
    {
        await using var rig = await PromotionRig.Start(faults: fault);
        var manager = rig.Manager;
        rig.Settle();
        // Further frames after settling would let an unwanted extra retry show up in the count.
        rig.Host.Frames(60);
        Assert.False(manager.enablePromot);
        Assert.False(manager.IsPromotBannerReady());
        Assert.False(manager.IsPromotInterstitialReady());
        Assert.Equal(enableRequests, rig.Server!.To(SampleServer.SampleServer.EnablePath).Count);
        Assert.Empty(rig.Server.To(SampleServer.SampleServer.ActiveListPath));
        Assert.Empty(manager.promotGames);
        // The broken answers are long and repeat the signed address: the log quotes only their start, key masked.
        Assert.DoesNotContain(rig.LogText, l => l.Length >= 1000);
        // Either trace will do: the masked key, or the note about length that ends in
        // "characters)".
        if (fault is ServerFaults.ErrorStatus or ServerFaults.Garbage)
            Assert.Contains(rig.LogText, l => l.Contains("appkey=***", StringComparison.Ordinal) || l.Contains("characters)", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_server_that_is_down_is_tried_twice_and_the_game_goes_on()
    {
        await using var rig = PromotionRig.WithoutServer(hostSet: true);
        var manager = rig.Manager;
        rig.Settle();
        Assert.False(manager.enablePromot);
        // Each failed attempt logs one such line, so 2 stands for the first try and a single
        // retry.
        Assert.Equal(2, rig.LogText.Count(l => l.StartsWith("RequestPromotFlagFail:www.Error:", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_server_whose_certificate_is_not_trusted_is_never_believed()
    {
        await using var rig = await PromotionRig.Start(trust: false);
        var manager = rig.Manager;
        rig.Settle();
        Assert.False(manager.enablePromot);
        // The TLS handshake fails before a request is sent, so the server has nothing to record.
        Assert.Empty(rig.Server!.Received);
        Assert.Contains(rig.LogText, l => l.Contains("RequestPromotFlagFail:www.Error:", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_slow_server_delays_promotion_but_no_frame_waits_for_it()
    {
        await using var rig = await PromotionRig.Start(new SampleServerOptions { MakeClip = false, SlowSeconds = 1 }, ServerFaults.Slow);
        var manager = rig.Manager;
        rig.Host.Frames(30);
        var warm = rig.LongestFrame;
        Assert.True(rig.RunUntil(() => manager.IsPromotBannerReady(), realSeconds: 30));
        // The server takes a second to answer, so a frame that waited for it would go far beyond
        // 250 ms. The warm-up figure is only for the message, to tell a slow first frame from a
        // wait.
        Assert.True(rig.LongestFrame < TimeSpan.FromMilliseconds(250), $"a frame took {rig.LongestFrame.TotalMilliseconds} ms (warm-up {warm.TotalMilliseconds})");
    }
}
