/*
 * Runs the sample ad network together with the wrapper and the facade that the game calls. A test
 * starts a game with a chosen fill, lets loads finish with Settle, shows an advert, moves time on
 * through the host and closes the advert by hand. Results are read from the wrapper's ready flags,
 * the log and an asker that counts its rewards. Loads and events need frames to arrive, so a check
 * made straight after a call would come too early.
 */
using Roadworks.Ads;
using Roadworks.Platform.Services.Ads;

namespace Roadworks.Game.Tests.Ads;

public sealed class SampleNetworkTests
{
    [Theory]
    [InlineData(AdsSetting.None, false, false, false)]
    [InlineData(AdsSetting.Rewarded, false, true, false)]
    [InlineData(AdsSetting.All, true, true, true)]
    public void The_ads_setting_decides_what_the_network_fills(AdsSetting fill, bool interstitial, bool rewarded, bool banner)
    {
        using var game = AdRig.Started(fill);
        AdRig.Settle(game);
        Assert.Equal((interstitial, rewarded, banner),
            (MediationAdsManagers.IsInterstitialAdReady(), MediationAdsManagers.IsRewardAdReady(), MediationAdsManagers.bannerLoaded));
    }

    [Fact]
    public void A_load_with_nothing_to_give_fails_only_after_many_seconds_so_the_wrappers_retries_stay_few()
    {
        // The Rewarded setting leaves interstitials unfilled, so each interstitial load here runs
        // into the no-fill time.
        using var game = AdRig.Started(AdsSetting.Rewarded);
        var network = AdRig.Network;
        var failures = new List<double>();
        network.Events.InterstitialLoadFailed += _ => failures.Add(game.Host.Now);
        game.Host.RunFor(65, framesPerSecond: 10);
        // The wrapper loads again at once after each failure; each failure takes the network's no-fill time.
        Assert.Equal(2, failures.Count);
        Assert.True(failures[0] >= network.NoFillSeconds);
        // The first load and one retry after each of the two failures make three requests; a
        // fourth is allowed for.
        Assert.InRange(network.LoadRequests[AdUnit.Interstitial], 3, 4);
    }

    [Fact]
    public void A_rewarded_video_pays_once_if_watched_to_the_end_and_nothing_if_closed_early()
    {
        using var game = AdRig.Started(AdsSetting.Rewarded);
        AdRig.Settle(game);
        var asker = AdRig.NewAsker();
        var facade = SDKManager.Instance()!;

        facade.WatchRewardAd(asker);
        Assert.Equal(AdUnit.RewardedVideo, AdRig.Network.Showing);
        // Four seconds is short of the video's end, so closing now must pay nothing.
        game.Host.RunFor(4, framesPerSecond: 20);
        AdRig.Network.CloseAd();
        game.Host.Frame();
        Assert.Equal(0, asker.rewards);

        // The closed video is used up, and another has to load before the facade can show one.
        AdRig.Settle(game);
        facade.WatchRewardAd(asker);
        game.Host.RunFor(5.2, framesPerSecond: 20);
        // The video stays open after its end for a while, to show that neither the extra time nor
        // the closing pays a second time.
        game.Host.RunFor(3, framesPerSecond: 20);
        AdRig.Network.CloseAd();
        game.Host.Frame();
        Assert.Equal(1, asker.rewards);
    }

    [Fact]
    public void A_full_screen_advert_stops_game_time_until_it_is_closed_and_the_game_goes_on_after()
    {
        using var game = AdRig.Started(AdsSetting.All);
        AdRig.Settle(game);
        var before = Clock.Time;
        MediationAdsManagers.Instance!.ShowInterstitialAds();
        game.Host.RunFor(3, framesPerSecond: 20);
        // The comparison is exact: host frames go on for three seconds, but game time may not move
        // at all.
        Assert.Equal(before, Clock.Time);
        Assert.True(game.Host.Engine.Audio.Paused);

        AdRig.Network.CloseAd();
        game.Host.RunFor(1, framesPerSecond: 20);
        // One second of frames after the close must give about one second of game time, so the
        // pause is neither kept nor made up for in a jump.
        Assert.InRange(Clock.Time - before, 0.9f, 1.1f);
        Assert.False(game.Host.Engine.Audio.Paused);
        Assert.Null(AdRig.Network.Showing);
        // The closed interstitial is replaced by a fresh load.
        AdRig.Settle(game);
        Assert.True(MediationAdsManagers.IsInterstitialAdReady());
    }

    [Fact]
    public void Every_event_reaches_the_wrapper_on_the_main_thread_between_frames()
    {
        using var game = AdRig.Started(AdsSetting.All);
        var main = Environment.CurrentManagedThreadId;
        var threads = new HashSet<int>();
        var names = new List<string>();
        // The handler notes the thread of each event. Were no event raised, the set would stay
        // empty and the comparison with the main thread's id would fail too.
        AdRig.Network.Events.Raised += name =>
        {
            threads.Add(Environment.CurrentManagedThreadId);
            names.Add(name);
        };
        AdRig.Settle(game);
        MediationAdsManagers.Instance!.ShowInterstitialAds();
        AdRig.Network.CloseAd();
        game.Host.Frame();
        Assert.Equal([main], threads);
        Assert.Contains("InterstitialClosed", names);
        Assert.True(game.Host.Log.Contains("MediationAdsManagers.InterstitialAdClosedEvent"));
    }

    [Fact]
    public void Scripted_failures_are_reported_with_their_code_and_a_failed_show_pays_nothing()
    {
        using var game = AdRig.Started(AdsSetting.All);
        AdRig.Network.ScriptLoadFailure(AdUnit.Banner, new AdError(1001, "scripted banner"));
        // The banner already loaded is dropped first, so that the fetch really asks the network
        // and meets the scripted error.
        MediationAdsManagers.Instance!.DestroyBannerAd();
        MediationAdsManagers.Instance.FetchBannerAd();
        AdRig.Settle(game);
        Assert.True(game.Host.Log.Contains("BannerAdLoadFailedEvent, code: 1001, description : scripted banner"));
        // Retried at once, and the retry loads.
        AdRig.Settle(game);
        Assert.True(MediationAdsManagers.bannerLoaded);

        var asker = AdRig.NewAsker();
        AdRig.Network.ScriptShowFailure(AdUnit.RewardedVideo, new AdError(1002, "scripted video"));
        SDKManager.Instance()!.WatchRewardAd(asker);
        // The run is longer than the 5.2 seconds in which another test earns its reward, so a
        // reward paid despite the failed show would have turned up.
        game.Host.RunFor(6, framesPerSecond: 20);
        Assert.True(game.Host.Log.Contains("RewardedVideoAdShowFailedEvent, code :  1002"));
        Assert.Equal(0, asker.rewards);
        Assert.Null(AdRig.Network.Showing);
    }

    [Fact]
    public void Only_the_last_reward_callback_runs_and_it_runs_once()
    {
        using var game = AdRig.Started(AdsSetting.Rewarded);
        var wrapper = MediationAdsManagers.Instance!;
        var calls = new List<string>();
        // The second request replaces the callback of the first. The first completion uses it up,
        // and the second completion finds nothing to run.
        wrapper.ShowRewardAd(() => calls.Add("first"));
        wrapper.ShowRewardAd(() => calls.Add("second"));
        wrapper.CompleteRewardVideo();
        wrapper.CompleteRewardVideo();
        Assert.Equal(["second"], calls);
    }
}
