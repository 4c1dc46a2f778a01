/*
 * Walks through the first screens of the game: the splash, the start screen with its buttons, the
 * settings panel, the links and the gift button, and the music that plays across them. A test
 * opens a scene with ScreenGame or AdRig, clicks objects by name and reads the active scene, the
 * stored preferences, the opened addresses or the state of a panel. Where links matter they are
 * set before the scene starts, because they decide which buttons exist.
 */
using Roadworks.Game.Tests.Ads;
using Roadworks.Core;
using Roadworks.Game.Tests.UI;
using Roadworks.UI.Components;

namespace Roadworks.Game.Tests.Core;

public sealed class SplashAndStartTests
{
    [Fact]
    public void The_splash_shows_its_logo_then_goes_on_to_the_start_screen_and_remembers_the_game_was_started()
    {
        using var game = ScreenGame.On("Splash");
        // Reading 0 first shows that the 1 found at the end was written during this run.
        Assert.Equal(0, Preferences.GetInt("hasStartUpBefore", 0));

        Assert.True(game.Host.RunUntil(() => game.ActiveScene == "StartSurface", 10));

        // The logo fades in for 0.6 s and stays 1.1 s; the next scene waits for it even though it loaded sooner.
        Assert.InRange(game.Host.Now, 1.7, 2.0);
        Assert.NotNull(Objects.FindFirst<StartSurfaceControl>());
        Assert.Null(Objects.FindFirst<SplashScreen>());
        Assert.Equal(1, Preferences.GetInt("hasStartUpBefore", 0));
    }

    [Fact]
    public void The_start_button_opens_the_level_choice_and_help_opens_the_help()
    {
        using var game = ScreenGame.On("StartSurface");
        game.Click(game.Named("HelpButton"));
        Assert.Equal("Help", game.ActiveScene);

        game.Click(game.Named("BackButton"));
        // StartButton is looked for right after BackButton is clicked, so going back from the help
        // must already have reached the start screen.
        game.Click(game.Named("StartButton"));
        Assert.Equal("ChooseLevel", game.ActiveScene);
    }

    [Fact]
    public void The_sound_switches_start_on_and_what_the_player_sets_survives_a_restart()
    {
        // The new GUID gives the test a folder of its own, which both games share and the finally
        // block removes even after a failed check.
        var folder = Path.Combine(Path.GetTempPath(), "roadworks-switches-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = ScreenGame.On("StartSurface", folder))
            {
                Assert.True(GameData.isOnSound && GameData.isOnBgm);
                // The switch sits on the settings panel, so the panel is opened and given half a
                // second to arrive before the click.
                first.Click(first.Named("SettingsButton"));
                first.Host.RunFor(0.5);
                first.Click(first.Named("SoundSwitch").Transform.Find("On")!.SceneObject);
            }
            var stored = File.ReadAllText(Path.Combine(folder, "preferences.json"));
            // The click on the On picture turned the sound off, and 1 is how off is stored: the
            // second game reads this file and gets isOnSound false.
            Assert.Contains("\"SoundValue\": 1", stored, StringComparison.Ordinal);

            using var second = ScreenGame.On("StartSurface", folder);
            Assert.False(GameData.isOnSound);
            Assert.True(GameData.isOnBgm);
            var setting = second.Find<SettingControl>();
            // The pictures are swapped by scale, not by being made inactive: with the sound off,
            // the On picture has scale zero and the Off picture scale one.
            Assert.Equal((Vector3.Zero, Vector3.One), (setting.soundOn!.LocalScale, setting.soundOff!.LocalScale));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_settings_button_shows_then_hides_the_panel_and_a_show_during_the_hide_is_ignored()
    {
        using var game = ScreenGame.On("StartSurface");
        var setting = game.Find<SettingControl>();
        var panel = setting.GetComponent<UITween>()!;

        setting.Toggle();
        game.Host.RunFor(0.5);
        Assert.True(setting.inShowState);
        Assert.Equal(panel.showTargetPosition, ((UiRectangle)panel.Transform).AnchoredPosition3D);

        setting.Toggle();
        // No frame passes between the two calls. The first starts the hide, and this one asks for
        // a show while the hide still runs and must be dropped, so the panel ends at hidePosition.
        setting.Toggle();
        Assert.False(setting.inShowState);
        game.Host.RunFor(0.5);
        Assert.Equal(panel.hidePosition, ((UiRectangle)panel.Transform).AnchoredPosition3D);
    }

    [Fact]
    public void The_start_screen_offers_only_the_pages_that_have_an_address_and_a_click_opens_that_address()
    {
        // The block closes this game before the next one starts. With no addresses set, none of
        // the three buttons exists.
        using (var bare = ScreenGame.On("StartSurface"))
        {
            Assert.All(new[] { "MoreGamesButton", "FacebookButton", "TwitterButton" }, n => Assert.Null(Objects.Find(n)));
        }

        using var game = new ScreenGame();
        game.Host.Engine.Settings = new GameSettings
        {
            Links = new LinkSettings { PublisherPage = "https://example.org/makers", Twitter = "https://example.org/tw" },
        };
        game.Host.Start("StartSurface");
        game.Host.Frames(3);
        Assert.Null(Objects.Find("FacebookButton"));

        game.Click(game.Named("TwitterButton"));
        // MoreGamesButton leads to PublisherPage, so the addresses are expected in the order of
        // the clicks.
        game.Click(game.Named("MoreGamesButton"));
        Assert.Equal(["https://example.org/tw", "https://example.org/makers"], game.Host.Engine.Device.OpenedUrls);
        Assert.Equal("StartSurface", game.ActiveScene);
    }

    [Fact]
    public void The_gift_button_shows_a_ready_interstitial_and_the_game_goes_on_after_it()
    {
        using var game = AdRig.Started(Roadworks.Platform.Services.AdsSetting.All, scene: "StartSurface");
        AdRig.Settle(game);
        Objects.Destroy(Objects.Find("DailyBonus"));
        game.Host.Frames(2);
        // With interstitials on, the gift button is NewGamesButton and HouseAdButton is absent;
        // with rewarded ads alone the next test clicks HouseAdButton instead.
        Assert.Null(Objects.Find("HouseAdButton"));
        game.Click(game.Named("NewGamesButton"));
        Assert.NotNull(AdRig.Network.Showing);
        AdRig.Network.CloseAd();
        game.Host.Frames(2);
        Assert.Equal("StartSurface", game.ActiveScene);
        // A scale of 1 shows that the game is not left frozen once the ad has closed.
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void Without_an_interstitial_the_gift_button_opens_the_house_ad_panel_which_leads_to_the_makers_games()
    {
        // With neither an interstitial nor a publisher page the gift has nothing to lead to, so it
        // is not there at all.
        using (var bare = AdRig.Started(Roadworks.Platform.Services.AdsSetting.Rewarded, scene: "StartSurface"))
            Assert.Null(Objects.Find("NewGames"));

        using var game = AdRig.Started(Roadworks.Platform.Services.AdsSetting.Rewarded, scene: "StartSurface",
            links: new LinkSettings { PublisherPage = "https://example.org/makers" });
        Objects.Destroy(Objects.Find("DailyBonus"));
        game.Host.Frames(2);
        var panel = Objects.FindFirst<Roadworks.Ads.InterstitalHouseAdPanel>(includeInactive: true)!;
        // The panel component can be found while its contents are hidden, so the active flag of
        // itemRoot tells open from closed.
        Assert.False(panel.itemRoot!.ActiveSelf);
        game.Click(game.Named("HouseAdButton"));
        game.Host.Frames(2);
        Assert.True(panel.itemRoot.ActiveSelf);
        Assert.True(game.Named("NoNewGame").ActiveInHierarchy);
        // PlayNewGame is inactive, so the search has to include inactive objects; Single also
        // fails if there is none or a second one.
        Assert.False(Objects.All(includeInactive: true).Single(o => o.Name == "PlayNewGame").ActiveSelf);

        game.Click(game.Named("SeeOurGames"));
        game.Host.Frames(2);
        Assert.Equal(["https://example.org/makers"], game.Host.Engine.Device.OpenedUrls);
        // Following the link closes the panel as well.
        Assert.False(panel.itemRoot.ActiveSelf);
    }

    [Fact]
    public void The_menu_tune_carries_on_from_screen_to_screen_instead_of_starting_over()
    {
        using var game = ScreenGame.On("StartSurface");
        game.Host.RunFor(2);
        game.Host.Engine.Scenes.Load("Help");
        game.Host.Frames(3);
        var music = Objects.Find("Music")!.GetComponent<SoundSource>()!;
        Assert.True(music.IsPlaying);
        // The tune played for 2 s before the change of scene. Three frames later a restarted one
        // would read close to 0, and one that carried on reads about 2.
        Assert.InRange(music.Time, 1.9f, 2.5f);
    }
}
