/*
 * Exercises the promotion widgets on screen: banner, interstitial, tabbed window, game page, video
 * card, scroll list and canvas rotation. Tests that need games from a server start a PromotionRig
 * and wait with RunUntil; the others use a bare HeadlessHost and, where templates are needed,
 * install the content catalog. Frames are run by hand, so a check placed straight after a call
 * sees its immediate effect, and one placed after some frames sees what the widgets did over time.
 * The tests read the widgets' own state, the static LumenoManagers and Screen, and the host's log.
 */
using Lumeno;
using Roadworks.Content;
using Roadworks.Platform.Hosting;
using Roadworks.Promotion.App;

namespace Roadworks.Promotion.Tests;

public sealed class WidgetTests
{
    [Fact]
    public async Task The_banner_shows_a_ready_game_reloads_for_new_options_and_stays_hidden_while_locked()
    {
        await using var rig = await PromotionRig.Start();
        var manager = rig.Manager;
        Assert.True(rig.RunUntil(() => manager.IsPromotBannerReady()));
        manager.ShowBannerAd(new PromotBannerShowOptions(PromotBannerPosition.Botton, PromotBannerType.Banner));
        rig.Frame();
        var banner = manager.currentPromotBannerItem!;
        Assert.True(LumenoManagers.IsInShowingBanner());
        Assert.True(banner.itemRoot!.ActiveSelf);
        Assert.NotNull(banner.detailItem!.gameInfo);
        var card = banner.detailItem.rectTransform!;
        Assert.Equal(new Vector2(0.5f, 0f), card.anchorMin);
        Assert.Equal(55f, card.anchoredPosition.Y);

        // Asking again with other options has to rearrange the banner that is already there, not
        // make a second one.
        manager.ShowBannerAd(new PromotBannerShowOptions(PromotBannerPosition.Top, PromotBannerType.SmartBanner));
        Assert.Same(banner, manager.currentPromotBannerItem);
        Assert.Equal(new Vector2(0.5f, 1f), card.anchorMin);
        // A smart banner takes 0.8 of a width of 1280, so 1024, give or take 1.
        Assert.Equal(0.8f * 1280f, card.sizeDelta.X, 1f);

        var first = new SceneObject("PauseMenu");
        var second = new SceneObject("Shop");
        // A lock belongs to the object that asked for it. With two holders, releasing the first
        // leaves the banner hidden because the second still holds it.
        LumenoManagers.LockBanner(first);
        LumenoManagers.LockBanner(second);
        Assert.False(banner.SceneObject.ActiveSelf);
        LumenoManagers.UnLockBanner(first);
        Assert.False(banner.SceneObject.ActiveSelf);
        // The second holder is destroyed without unlocking, as happens when a menu goes away with
        // its scene. Its lock must lapse with it, or the banner would stay locked for good.
        Objects.Destroy(second);
        rig.Frame();
        Assert.False(manager.CheckIsLockBanner());
        // The end of the last lock does not bring the banner back; it takes a new ShowBannerAd
        // call.
        Assert.False(banner.SceneObject.ActiveSelf);
        manager.ShowBannerAd();
        Assert.True(banner.SceneObject.ActiveSelf);
    }

    [Fact]
    public async Task An_interstitial_covers_the_screen_freezes_time_and_its_close_button_works_from_the_first_frame()
    {
        await using var rig = await PromotionRig.Start();
        var manager = rig.Manager;
        Assert.True(rig.RunUntil(() => manager.IsPromotInterstitialReady()));
        manager.ShowInterstitialAds();
        Assert.True(manager.InShowingInterstitalTypePromotItem);
        rig.Frame();
        Assert.Equal(0f, Clock.TimeScale);
        // Time stands still at this point, so a button that waited for scaled time to pass would
        // never work. Single also demands that there is just one close button.
        var close = manager.currentPromotInterstital!.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == "CloseButton");
        close.onClick.Invoke();
        rig.Frame();
        Assert.False(manager.InShowingInterstitalTypePromotItem);
        // Closing has to restore the time scale, or the game behind would stay frozen.
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public async Task The_tabbed_window_lists_both_kinds_of_game_and_the_page_calls_its_success_callback_once_closed()
    {
        await using var rig = await PromotionRig.Start();
        var manager = rig.Manager;
        // The list of other games is asked for after the promoted ones, so waiting for it means
        // that both are there.
        Assert.True(rig.RunUntil(() => manager.unPromotGames.Count > 0));
        Assert.True(manager.OpenPromotMoreGames(false));
        var window = manager.currentPromotMoregames!;
        var lists = window.SceneObject.GetComponentsInChildren<PromotScrollList>(true);
        var picks = lists.OfType<PromotScrollList_PromotGames>().Single();
        var others = lists.OfType<PromotScrollList_UnPromotGames>().Single();
        Assert.True(rig.RunUntil(() => picks.infos.Count == 6));
        // The other tab's list asks once its tab is first shown.
        Assert.Empty(others.infos);
        window.OnTapClick(window.taps[1].tapButton!);
        Assert.Same(window.taps[1], window.currentTap);
        Assert.True(rig.RunUntil(() => others.infos.Count == 5));
        // Only active items that hold a game are counted, so a spare or empty card cannot make up
        // for a missing one.
        Assert.Equal(5, others.items.Count(i => i.SceneObject.ActiveSelf && i.gameInfo is not null));
        window.Close();
        rig.Frame();
        Assert.False(manager.InShowingPromotMoregames);

        var page = PromotMoreGamesList.Instance!;
        // The callbacks count their calls, so that a second call shows up as well as a missing
        // one.
        var (shown, failed) = (0, 0);
        page.InitWithCheckTimeout(5f);
        page.ShowAndCheckAfterTimeout(() => shown++, () => failed++);
        Assert.True(rig.RunUntil(() => page.InShowingPromotMoregameList));
        page.CloseGameList();
        // The second close must not report success again: the count stays at 1.
        page.CloseGameList();
        Assert.Equal((1, 0), (shown, failed));
    }

    [Fact]
    public void Without_promotion_the_page_fails_at_once_and_without_a_decoder_a_video_card_shows_its_still_and_says_why_once()
    {
        using var host = new HeadlessHost(ContentCatalog.Install, resetStatics: [typeof(LumenoManagers).Assembly]);
        host.Start("Splash");
        var page = PromotMoreGamesList.Instance!;
        var (shown, failed) = (0, 0);
        // No server is set, so even the usual ten-second wait does not start.
        page.InitWithCheckTimeout();
        page.ShowAndCheckAfterTimeout(() => shown++, () => failed++);
        // No frame has run since the call, so the failure callback was called from within it and
        // not after a wait.
        Assert.Equal((0, 1), (shown, failed));
        Assert.Equal(0, host.Engine.Web.InFlight);

        var clip = Path.Combine(host.DataFolder, "clip.mp4");
        // The file has to exist, so that the failure is not about a missing path, but four bytes
        // are no playable clip.
        File.WriteAllBytes(clip, [0, 0, 0, 24]);
        var card = Engine.Current.Templates.Instantiate(nameof(PromotVideo))!;
        var player = card.GetComponentInChildren<PromotVideoPlayer>(true)!;
        var screen = player.playerState[0].availableItems[0];
        // The empty path in between makes each round a new attempt, since the same path twice in a
        // row starts only once. With the call after the loop that makes three attempts, yet the
        // log may hold a single line.
        for (var i = 0; i < 2; i++)
        {
            player.SetVideoFilePath(clip);
            player.SetVideoFilePath("");
        }
        player.SetVideoFilePath(clip);
        host.Frame();
        Assert.False(screen.ActiveSelf);
        Assert.Single(host.Log.Lines, l => l.message.StartsWith("video: cannot play videos", StringComparison.Ordinal));
    }

    [Fact]
    public void Changing_tab_sizes_the_new_tabs_list_to_its_games_and_clicking_the_current_tab_changes_nothing()
    {
        using var host = new HeadlessHost(ContentCatalog.Install, resetStatics: [typeof(LumenoManagers).Assembly]);
        host.Start("Splash");
        var window = Engine.Current.Templates.Instantiate(nameof(PromotMoregames))!.GetComponent<PromotMoregames>()!;
        host.Frame();
        Assert.Same(window.taps[0], window.currentTap);
        Assert.All(window.taps, t => Assert.NotNull(t.scrollList));
        var others = window.taps[1].scrollList!;
        var content = others.scrollRect!.content!;
        var before = content.Size.Y;
        // The records are put in directly because there is no server. Forty of them make the
        // content clearly taller than before, well past the 500 asked for below.
        others.infos.AddRange(Enumerable.Range(0, 40).Select(i => new PromotResponseBodyGameInfoAndResource { game_id = i.ToString(System.Globalization.CultureInfo.InvariantCulture) }));

        Assert.IsType<PromotMoregameTapButtonEvent>(window.taps[1].tapButton!.onClickEvent);
        // Goes through the button's own click event, so the wiring from button to window is tested
        // too.
        window.taps[1].tapButton!.InvokeClickEvent();
        Assert.Same(window.taps[1], window.currentTap);
        Assert.True(content.Size.Y > before + 500f, $"{before} -> {content.Size.Y}");

        // Lets the slide between the tabs finish, so that the position read next is one at rest.
        host.Frames(60);
        var shown = window.taps[1].tapWindow!.anchoredPosition;
        window.OnTapClick(window.taps[1].tapButton!);
        // A click on the current tab must not start a new slide, which would show up as a running
        // tween here.
        Assert.Empty(window.inTweeningTweens);
        Assert.Equal(shown, window.taps[1].tapWindow!.anchoredPosition);
    }

    [Fact]
    public void A_widget_shown_before_the_manager_exists_has_it_made_from_its_template_when_it_checks_for_a_game()
    {
        using var host = new HeadlessHost(ContentCatalog.Install, resetStatics: [typeof(LumenoManagers).Assembly]);
        host.Start("Splash");
        Engine.Current.Templates.Instantiate(nameof(PromotInterstital));
        // Making the widget does not create the manager yet; that happens when the widget checks
        // for a game during the frames that follow.
        Assert.Null(LumenoManagers.Existing);
        host.Frames(31);
        Assert.NotNull(LumenoManagers.Existing);
    }

    [Fact]
    public void Sizing_a_list_stretches_a_separate_item_parent_over_the_content()
    {
        using var host = new HeadlessHost(resetStatics: [typeof(LumenoManagers).Assembly]);
        var view = new SceneObject("View", new UiRectangle()).AddComponent<ScrollView>();
        var content = new SceneObject("Content", new UiRectangle());
        content.Transform.SetParent(view.Transform, false);
        view.content = (UiRectangle)content.Transform;
        var items = new SceneObject("Items", new UiRectangle());
        items.Transform.SetParent(content.Transform, false);
        var parent = (UiRectangle)items.Transform;
        // Starts the item parent off its place, so that the test shows the offset being cleared
        // and not just left at zero.
        parent.anchoredPosition = new Vector2(30f, 40f);
        var list = new SceneObject("List").AddComponent<PromotScrollList>(l => (l.scrollRect, l.itemParent) = (view, parent));
        // Axis 1 is the vertical one, so the content becomes 900 high.
        list.SetSizeWithCurrentAnchors(1, 900f);
        Assert.Equal(900f, view.content.Size.Y);
        Assert.Equal((Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f)), (parent.anchorMin, parent.anchorMax, parent.pivot));
        // Anchors from (0, 0) to (1, 1) with no offsets make the item parent cover the content
        // exactly, whatever size it is given later.
        Assert.Equal((Vector2.Zero, Vector2.One), (parent.offsetMin, parent.offsetMax));
    }

    /// <summary>A decoder that refuses every file, as ffmpeg does one it cannot read.</summary>
    sealed class RefusingDecoder : Roadworks.Platform.Video.IVideoDecoder
    {
        public Roadworks.Platform.Video.IVideoStream? Open(string path, out string? why)
        {
            // Keeps the clip opening for longer than a frame, so that the test can see the card
            // before the refusal arrives.
            Thread.Sleep(50);
            why = "the file has no readable video stream";
            return null;
        }
    }

    [Fact]
    public void A_video_card_whose_clip_fails_to_open_goes_back_to_its_still_and_the_log_says_why_once()
    {
        using var host = new HeadlessHost(ContentCatalog.Install, resetStatics: [typeof(LumenoManagers).Assembly]);
        host.Engine.VideoDecoder = new RefusingDecoder();
        host.Start("Splash");
        var clip = Path.Combine(host.DataFolder, "clip.mp4");
        File.WriteAllBytes(clip, [0, 0, 0, 24]);
        // Two cards fail on the same clip, which shows that the reason is logged once for both and
        // not once per card.
        var cards = Enumerable.Range(0, 2).Select(_ => Engine.Current.Templates.Instantiate(nameof(PromotVideo))!.GetComponentInChildren<PromotVideoPlayer>(true)!).ToList();
        host.Frame();
        foreach (var player in cards) player.SetVideoFilePath(clip);
        host.Frame();
        // The video screen is already active while the clip is opening; it goes back to the still
        // only when the failure is known.
        Assert.All(cards, p => Assert.True(p.playerState[0].availableItems[0].ActiveSelf));
        // Opening goes on in real time beside the frames, so the wait is bound by the real clock.
        // If it never ends, the loop stops after ten seconds and the checks below fail instead of
        // the test hanging.
        var end = DateTime.UtcNow.AddSeconds(10);
        while (cards.Any(p => p.videoCtrl!.isOpening) && DateTime.UtcNow < end)
        {
            host.Frame();
            Thread.Sleep(5);
        }
        // One more frame lets the cards act on a refusal that came in during the last pause.
        host.Frame();
        Assert.All(cards, p => Assert.False(p.playerState[0].availableItems[0].ActiveSelf));
        Assert.All(cards, p => Assert.False(p.isPlaying));
        Assert.Single(host.Log.Lines, l => l.message.StartsWith("video: cannot play videos", StringComparison.Ordinal));
    }

    /// <summary>
    /// In the first row two cells and a gap take 310, while three cells and two gaps take 470, more
    /// than the 460 that padding leaves at most. In the second row 60 is left, too little for one
    /// cell of 150. In the last row cell and spacing are both zero, and the answer must be 0 and
    /// not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(500f, 150f, 10f, 40f, 2)]
    [InlineData(100f, 150f, 10f, 40f, 0)]
    [InlineData(500f, 0f, 0f, 0f, 0)]
    public void A_grid_counts_the_cells_that_fit_and_none_when_there_is_no_room(float size, float cell, float spacing, float padding, int count) =>
        Assert.Equal(count, PromotScrollList.GetMaxElementCount(size, cell, spacing, padding));

    [Fact]
    public void A_list_takes_records_up_to_its_limit_and_a_full_scrollbar_has_nowhere_to_scroll()
    {
        using var host = new HeadlessHost(ContentCatalog.Install, resetStatics: [typeof(LumenoManagers).Assembly]);
        host.Start("Splash");
        var list = new SceneObject("List").AddComponent<PromotScrollList>(l => l.maxCountLimit = 10);
        var games = Enumerable.Range(0, 8).Select(i => new PromotResponseBodyGameInfoAndResource { game_id = i.ToString(System.Globalization.CultureInfo.InvariantCulture) }).ToList();
        list.AddInfos(games);
        // Eight records are in and five more are offered, but the limit of 10 leaves room for only
        // two. Reaching the limit also marks the content as fully loaded, so the list has nothing
        // more to ask for.
        list.AddInfos(games.Take(5).ToList());
        Assert.Equal(10, list.infos.Count);
        Assert.True(list.hasLoadAllContent);

        // A handle of size 1 fills the whole track, so the scrollable rest is 1 - 1 = 0. A page
        // step divided by that would not be finite, which the last check rules out.
        var bar = new SceneObject("Bar").AddComponent<Scrollbar>(b => b.size = 1f);
        var view = new SceneObject("View").AddComponent<ScrollView>(v =>
        {
            v.horizontal = false;
            v.verticalScrollbar = bar;
        });
        list.scrollRect = view;
        bar.Value = 0.5f;
        list.ScrollPageOffset(1);
        // Gives a scroll animation time to move the bar, if one had been started.
        host.Frames(60);
        Assert.Equal(0.5f, bar.Value);
        Assert.True(float.IsFinite(bar.Value));
    }

    [Fact]
    public void A_promotion_canvas_turns_its_reference_resolution_with_the_window()
    {
        using var host = new HeadlessHost(ContentCatalog.Install, resetStatics: [typeof(LumenoManagers).Assembly]);
        host.Start("Splash");
        var canvas = new SceneObject("Canvas");
        var scaler = canvas.AddComponent<CanvasSizer>(s => s.referenceResolution = new Vector2(1080, 1920));
        canvas.AddComponent<PromotCanvasOrientation>();
        host.Frames(3);
        // The window starts out wider than high, so the portrait reference of 1080x1920 is turned
        // on its side.
        Assert.Equal(new Vector2(1920, 1080), scaler.referenceResolution);
        host.Engine.Device.ScreenWidth = 720;
        host.Engine.Device.ScreenHeight = 1280;
        // The new window size is noticed by the component as time passes, not at the moment it is
        // set.
        host.RunFor(1.5);
        Assert.Equal(new Vector2(1080, 1920), scaler.referenceResolution);
        Assert.Equal(ScreenOrientation.Portrait, PromotCanvasOrientation.screenOrientation);
    }

    [Fact]
    public void A_phone_canvas_applies_its_rotation_rules_and_a_desktop_window_keeps_its_shape()
    {
        using var host = new HeadlessHost(ContentCatalog.Install, resetStatics: [typeof(LumenoManagers).Assembly]);
        var onlyLandscape = new ScreenOrientationConfig { autorotateToLandscapeLeft = true, autorotateToLandscapeRight = true };
        Assert.False(onlyLandscape.IsAvailableOrientation(ScreenOrientation.PortraitUpsideDown));
        Assert.True(onlyLandscape.IsAvailableOrientation(ScreenOrientation.LandscapeRight));
        // A fixed orientation is available by itself, although its own autorotate flag is not set
        // here.
        Assert.True(new ScreenOrientationConfig { orientation = ScreenOrientation.Portrait, autorotateToPortraitUpsideDown = true }
            .IsAvailableOrientation(ScreenOrientation.Portrait));

        // The platform is set before the component is added, because the rules are applied as it
        // is added: no frame runs before the checks below.
        host.Engine.Device.Platform = AppPlatform.Android;
        host.Engine.Device.Orientation = ScreenOrientation.Portrait;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<CanvasSizer>();
        canvas.AddComponent<PromotCanvasOrientation>(o =>
        {
            o.setDeviceOrientation = true;
            o.targetScreenOrientation = onlyLandscape;
        });
        Assert.Equal(ScreenOrientation.AutoRotation, Screen.Orientation);
        Assert.False(Screen.AutorotateToPortrait);
        Assert.True(Screen.AutorotateToLandscapeLeft);

        host.Engine.Device.Platform = AppPlatform.LinuxPlayer;
        host.Engine.Device.ScreenWidth = 1280;
        // Switching the canvas off and on makes the component start up again, this time on a
        // desktop, where the landscape rules must not replace the window's own orientation.
        canvas.SetActive(false);
        canvas.SetActive(true);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
    }
}
