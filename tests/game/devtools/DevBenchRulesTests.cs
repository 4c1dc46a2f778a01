/*
 * Exercises the rules of individual developer benches: message boxes, cache copying, video,
 * adverts and promotion. Each test opens one bench through DevSceneRig, which has already run the
 * host for over a second, so the components are found in a started scene. Steps then go in as
 * clicks on named objects or as direct calls, and time is advanced by hand before results are read
 * from component fields, the log, the device or static advert state. The cache tests also need
 * real files on disk, which CacheBench prepares and removes.
 */
using Lumeno;
using Roadworks.Ads;
using Roadworks.DevTools.Ads;
using Roadworks.DevTools.Cache;
using Roadworks.DevTools.Video;
using Roadworks.Platform.Hosting;
using Roadworks.UI.Components;

namespace Roadworks.Game.Tests.DevTools;

/// <summary>The rules of the benches' own components, worked as a developer would work them.</summary>
public sealed class DevBenchRulesTests
{
    /// <summary>
    /// The pattern fails for a missing object as well as for one that is inactive in the hierarchy,
    /// so both count as not shown.
    /// </summary>
    static bool Shown(string name) => Objects.Find(name) is { ActiveInHierarchy: true };

    /// <summary>
    /// Each row clicks a form, then one of its answers, and expects the echo of that answer in a
    /// box with a single button. The two frames in between let the first box come up before its
    /// answer is looked for by name.
    /// </summary>
    [Theory]
    [InlineData("TIP", "OkButton", "You click Ok")]
    [InlineData("YESNO", "YesButton", "You click Yes")]
    [InlineData("YESNO", "NoButton", "You click No")]
    [InlineData("OPTIONS", "YesButton", "You choose Die")]
    [InlineData("OPTIONS", "NoButton", "You choose Live")]
    [InlineData("OPTIONS", "CancelButton", "You just give up!")]
    public void Each_answer_of_the_message_box_bench_comes_back_as_a_tip_that_stays_when_pressed(string form, string answer, string echo)
    {
        using var rig = new DevSceneRig("MessageBoxTest");
        rig.Click(form);
        rig.Host.Frames(2);
        rig.Click(answer);
        var box = rig.Find<MessageBox>();
        Assert.Equal(echo, box.messageText!.text);
        Assert.Equal("Get it", box.okButtonText!.text);
        // The filter keeps the order of the array, so a Yes, No or Cancel button left over from
        // the first form would add an element and fail the comparison.
        Assert.Equal(["OkButton"], new[] { "OkButton", "YesButton", "NoButton", "CancelButton" }.Where(Shown));

        // Pressing Ok on the echo must neither close the box nor change its text, which is why the
        // same box reference is read again afterwards.
        rig.Click("OkButton");
        rig.Host.Frames(2);
        Assert.True(Shown("MessageBox"));
        Assert.Equal(echo, box.messageText.text);
    }

    /// <summary>A bench whose asset folder holds two files, one of which the cache already has under other bytes.</summary>
    sealed class CacheBench : IDisposable
    {
        public CacheBench(bool cacheInsideAssets = false)
        {
            // The assets folder sits one level below the data folder, and Dispose relies on that
            // to get back to the root from Assets.
            var root = HeadlessHost.MakeDataFolder();
            Assets = Path.Combine(root, "assets");
            Directory.CreateDirectory(Assets);
            File.WriteAllText(Path.Combine(Assets, "new.txt"), "shipped");
            File.WriteAllText(Path.Combine(Assets, "kept.txt"), "shipped");
            // The callback runs while the host is being set up, before the scene starts, so the
            // bench finds these device paths from its first frame.
            Rig = new DevSceneRig("CachePathTest", engine =>
            {
                engine.Device.StreamingAssetsPath = Assets;
                if (cacheInsideAssets) engine.Device.TemporaryCachePath = Assets;
            });
            Test = Rig.Find<LogApplicationPath>();
            // Of the three items, missing.txt is never created, so it stands for a failed read.
            Test.ItemPaths = ["new.txt", "kept.txt", "missing.txt"];
            // The seeded copy holds "cached" where the asset holds "shipped", so an overwrite
            // would show in the content.
            if (!cacheInsideAssets) File.WriteAllText(Path.Combine(LogApplicationPath.CachesDir, "kept.txt"), "cached");
        }

        public string Assets { get; }

        public DevSceneRig Rig { get; }

        public LogApplicationPath Test { get; }

        public string Log => Test.infoText!.text;

        public void Copy()
        {
            Rig.Click("COPYTOCACHE");
            // The copy finishes some time after the click, so the log is polled for the closing
            // line. Its count of 3 includes the missing file: one failed item must not stop the
            // run.
            Assert.True(Rig.Host.RunUntil(() => Log.Contains("End ToCache Item Count:3", StringComparison.Ordinal), 5));
        }

        public void Dispose()
        {
            // The host goes before the folder, so the bench is no longer running when its files
            // are deleted.
            Rig.Dispose();
            HeadlessHost.RemoveDataFolder(Path.GetDirectoryName(Assets)!);
        }
    }

    [Fact]
    public void Copying_to_the_cache_writes_new_files_keeps_ones_already_there_and_reports_a_missing_one()
    {
        using var bench = new CacheBench();
        bench.Copy();
        var cache = LogApplicationPath.CachesDir;
        Assert.Equal("shipped", File.ReadAllText(Path.Combine(cache, "new.txt")));
        Assert.Equal("cached", File.ReadAllText(Path.Combine(cache, "kept.txt")));
        Assert.False(File.Exists(Path.Combine(cache, "missing.txt")));

        // Each log line is cut at its time stamp to leave a text that can be compared exactly. A
        // non-empty line without a stamp gives an index of -1, and the slice then throws and fails
        // the test.
        var lines = bench.Log.Split('\n').Where(l => l.Length > 0).Select(l => l[..l.IndexOf(" ->Time  ", StringComparison.Ordinal)]).ToList();
        Assert.Equal("Start ToCache Item Count:3", lines[0]);
        Assert.Contains("WriteItemToCache:  file://" + bench.Assets + "/new.txt", lines);
        // The path is joined without a separator, so CachesDir has to end in one.
        Assert.Contains("Write ToCache File :" + cache + "new.txt", lines);
        // The kept file gets the same log line as the new one, so only the content check above
        // shows that it was left alone.
        Assert.Contains("Write ToCache File :" + cache + "kept.txt", lines);
        Assert.Contains(lines, l => l.StartsWith("www.error:     ", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_cache_inside_the_asset_folder_every_copy_is_skipped()
    {
        using var bench = new CacheBench(cacheInsideAssets: true);
        bench.Copy();
        // Two of the three items reach the skip line, the two that exist; the missing one must not
        // be counted as skipped.
        Assert.Equal(2, bench.Log.Split('\n').Count(l => l.StartsWith("Write ToCache File Skip:", StringComparison.Ordinal)));
        // The asset folder itself holds new.txt, so this also depends on CachesDir being a
        // different folder from it.
        Assert.False(File.Exists(Path.Combine(LogApplicationPath.CachesDir, "new.txt")));
    }

    [Fact]
    public void The_path_report_lines_up_its_labels_and_without_a_log_field_goes_to_the_error_log()
    {
        using var rig = new DevSceneRig("CachePathTest");
        var test = rig.Find<LogApplicationPath>();
        rig.Click("SHOWFOLDERS");
        // The piece before the first line break is not part of the report and is dropped. A
        // trailing break would add an empty piece and fail the count of five.
        var lines = test.infoText!.text.Split('\n').Skip(1).ToList();
        Assert.Equal(5, lines.Count);
        // The label is 20 characters long and gets 13 spaces, so the path starts at index 33.
        Assert.StartsWith(" Caculate CachesDir:             " + LogApplicationPath.CachesDir + " ->Time  ", lines[0]);
        // Each path starts in the same column, after a label padded to 33 characters.
        Assert.All(lines, l => Assert.Equal((' ', '/'), (l[32], l[33])));

        // With the text field gone, the same stamped message has to turn up in the host log at
        // error level.
        test.infoText = null;
        test.AsppendInfo("no field");
        Assert.Contains(rig.Host.Log.Lines, l => l.level == Roadworks.Platform.Services.LogLevel.Error && l.message.StartsWith("no field ->Time  ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_video_bench_lists_mp4_files_of_any_case_and_a_missing_folder_lists_none()
    {
        var folder = HeadlessHost.MakeDataFolder();
        try
        {
            // The files are empty because the scan goes by name alone. They are created out of
            // order and in mixed case, so the expected list proves both the sorting and the case
            // rule.
            foreach (var name in new[] { "b.mp4", "a.MP4", "clip.mov", "notes.txt" }) File.WriteAllText(Path.Combine(folder, name), "");
            // A folder with a matching name must not be listed as a video.
            Directory.CreateDirectory(Path.Combine(folder, "inner.mp4"));
            using var rig = new DevSceneRig("VideoTest");
            var demo = rig.Find<MedaiPlayerTestDemo>();
            demo.ScanVideoFile(folder + "/");
            // The folder was passed with a trailing slash and is stored without it, so joining a
            // file name later gives one separator.
            Assert.Equal(folder, demo.videoFolder);
            Assert.Equal(["a.MP4", "b.mp4"], demo.videoFiles);
            Assert.Equal(["a.MP4", "b.mp4", "Null", "Null", "Null", "Null"], demo.buttons.Select(b => b.GetComponentInChildren<Text>()!.text));

            rig.Click(demo.buttons[1].SceneObject);
            Assert.Equal(folder + "/b.mp4", demo.currentVideoName);
            Assert.Equal(folder + "/b.mp4", demo.videoPlayer!.videoFilePath);
            // The third button has no file behind it, so clicking it must leave the current video
            // as it was.
            rig.Click(demo.buttons[2].SceneObject);
            Assert.Equal(folder + "/b.mp4", demo.currentVideoName);

            // Scanning a folder that does not exist must also clear what the previous scan found,
            // in the list and on the buttons.
            demo.ScanVideoFile(Path.Combine(folder, "gone"));
            Assert.Empty(demo.videoFiles);
            Assert.All(demo.buttons, b => Assert.Equal("Null", b.GetComponentInChildren<Text>()!.text));
        }
        finally
        {
            HeadlessHost.RemoveDataFolder(folder);
        }
    }

    /// <summary>
    /// The first row steps to the next entry, the second wraps from the last entry, 4, to the
    /// first, 0.5. The third starts from 3, which is not in the list, and also lands on 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(4f, 0.5f)]
    [InlineData(3f, 0.5f)]
    public void Next_speed_goes_round_the_list_and_from_a_speed_not_in_it_starts_at_the_first(float from, float to)
    {
        using var rig = new DevSceneRig("VideoTest");
        var demo = rig.Find<MedaiPlayerTestDemo>();
        demo.SetSpeed(from);
        rig.Click("NEXTSPEED");
        Assert.Equal(to, demo.currentSpeed);
        Assert.Equal(to, demo.scrMedia!.playbackSpeed);
    }

    [Fact]
    public void A_rewarded_video_from_the_ad_console_ends_in_a_numbered_line_and_a_hidden_load_stays_hidden()
    {
        using var rig = new DevSceneRig("AdsTest");
        var demo = rig.Find<AdsTestDemo>();
        // The rewarded advert becomes ready only after some host time, so the click has to wait
        // for it.
        Assert.True(rig.Host.RunUntil(() => SDKManager.Instance()!.IsRewardAdReady(), 5));
        rig.Click("REWARDEDVIDEO");
        // The advert gets six seconds before it is closed, and the completion line is looked for
        // only after the close and one more frame.
        rig.Host.RunFor(6);
        var count = demo.console!.messages.Count;
        Roadworks.Platform.Services.Ads.AdMediation.Sample!.CloseAd();
        rig.Host.Frame();
        Assert.Contains(demo.console.messages, m => m.Contains("--> OnRewardAdCompleted", StringComparison.Ordinal));
        Assert.True(count > 1);

        // The hidden load comes first because the visible one sets the flag, after which a wrong
        // value here could not be told apart.
        rig.Click("LOADHIDDEN");
        Assert.False(MediationAdsManagers.isBannerWantShowNow);
        rig.Click("LOADBANNER");
        Assert.True(MediationAdsManagers.isBannerWantShowNow);
    }

    /// <summary>
    /// Only the mailto row expects an opened address; the file and script rows expect the device to
    /// have been asked for nothing.
    /// </summary>
    [Theory]
    [InlineData("mailto:", "tester@example.org", "mailto:tester@example.org")]
    [InlineData("file://", "/etc/passwd", null)]
    [InlineData("javascript:", "alert(1)", null)]
    public void The_promotion_bench_opens_a_typed_address_only_through_the_checked_opener(string head, string rest, string? opened)
    {
        using var rig = new DevSceneRig("PromotionTest");
        var demo = rig.Find<LumenoDemo>();
        demo.startHead!.text = head;
        demo.targetEmail!.text = rest;
        rig.Click("OPENADDRESS");
        Assert.Equal(opened is null ? [] : [opened], rig.Host.Engine.Device.OpenedUrls);
        // The attempt is logged in all three cases, so a refused address still leaves a trace.
        Assert.True(rig.Host.Log.Contains("SendEmail:" + head + rest + " --> Time "));
    }

    [Fact]
    public void A_banner_choice_that_names_no_size_changes_nothing_and_a_real_one_reloads_the_banner()
    {
        using var rig = new DevSceneRig("PromotionTest");
        var demo = rig.Find<LumenoDemo>();
        // The options object is held once and read after both changes, so the bench has to alter
        // it in place.
        var options = demo.bannerAdItem!.ShowOption;
        demo.bannerType!.itemList.Add("Huge");
        // The value is set behind the control and the handler called by hand, which tests the
        // handler alone with a name that is no banner size.
        demo.bannerType._value = "Huge";
        demo.ChangeBannerType(demo.bannerType);
        Assert.Equal(PromotBannerType.SmartBanner, options.Size);
        Assert.False(MediationAdsManagers.isBannerWantShowNow);

        rig.Pick(demo.bannerType, "Banner");
        Assert.Equal(PromotBannerType.Banner, options.Size);
        Assert.True(MediationAdsManagers.isBannerWantShowNow);
    }

    [Fact]
    public void A_banner_bench_value_that_names_no_size_keeps_the_size_but_still_reloads_the_banner()
    {
        using var rig = new DevSceneRig("BannerTest");
        var test = rig.Find<SDKBannarTest>();
        var size = test.bannerSizeTypeItemList.Single()!;
        // A reload can be logged in either of two forms, so both are counted. The start value is
        // taken first because opening the bench may already have logged some.
        int Reloads() => rig.Host.Log.Lines.Count(l => l.message.StartsWith("LoadBannerAd : True", StringComparison.Ordinal)
            || l.message.StartsWith("ShowBanner : True", StringComparison.Ordinal));
        var before = Reloads();
        size.itemList.Add("Huge");
        size._value = "Huge";
        test.ChangeNetworkBannerSizeType(size);
        Assert.Equal(PromotBannerType.SmartBanner, test.networkBannerLoader!.ShowOption.Size);
        // Unlike the promotion bench, this one reloads even when the size is not understood: the
        // size stays SmartBanner, yet exactly one more request is logged.
        Assert.Equal(before + 1, Reloads());

        rig.Pick(size, "Banner");
        Assert.Equal(PromotBannerType.Banner, test.networkBannerLoader.ShowOption.Size);
        Assert.Equal(PromotBannerType.Banner, MediationAdsManagers.preBannerShowOptions.Size);
        rig.Pick(test.positionTypeItemList.Single()!, "Bottom");
        Assert.Equal(Roadworks.Platform.Services.Ads.AdBannerPosition.Bottom, MediationAdsManagers.preBannerShowOptions.Position);
    }

    [Fact]
    public void The_ad_layer_demo_asks_for_an_interstitial_as_it_opens_the_house_kind_when_the_count_is_one()
    {
        using var rig = new DevSceneRig("SdkDemo");
        Assert.True(rig.Host.Log.Contains("ad type :InterstitialAd,"));
        // This has to be checked before the count is set, because the log keeps growing across the
        // reopen.
        Assert.False(rig.Host.Log.Contains("ad type :InterstitialHouseAd,"));
        var demo = rig.Find<SDKDemoScene>();
        demo.levelIndexInputField!.text = "1";
        rig.Click("SETCOUNT");
        Assert.Equal(1, SDKDemoScene.count);
        // Reopening loads the scene again in the same host, so the static count of 1 survives and
        // decides the kind of advert asked for. The rebuilt input field must show it too.
        rig.Reopen();
        Assert.True(rig.Host.Log.Contains("ad type :InterstitialHouseAd,"));
        Assert.Equal("1", rig.Find<SDKDemoScene>().levelIndexInputField!.text);
    }
}
