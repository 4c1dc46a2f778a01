/*
 * Exercises the static GameData: its reset, the retry and the level load it starts, the platform
 * question, and the rate and quit calls. Each test starts a TestGame of its own, sets GameData's
 * static fields directly and reads the result back from those fields, from the Loading screen,
 * from the list of loaded scenes or from the host.
 */
using Roadworks.Core;

namespace Roadworks.Game.Tests.Core;

public sealed class GameDataTests
{
    [Fact]
    public void Reset_clears_the_level_flags_and_keeps_the_time_thresholds_and_level()
    {
        using var game = TestGame.Started();
        (GameData.isGameOver, GameData.isStop, GameData.isWin) = (true, true, true);
        (GameData.gameTime, GameData.winGold, GameData.winGilver) = (12.5f, 40, 20);
        (GameData.winCopper, GameData.currentLevel) = (10, 7);

        GameData.Reset();

        Assert.Equal((false, false, false), (GameData.isGameOver, GameData.isStop, GameData.isWin));
        // Five different values, so that a reset of one field or a mix-up between two would show.
        Assert.Equal((12.5f, 40, 20, 10, 7),
            (GameData.gameTime, GameData.winGold, GameData.winGilver, GameData.winCopper, GameData.currentLevel));
    }

    [Fact]
    public void Trying_again_unfreezes_the_level_and_reopens_the_city_behind_the_loading_screen()
    {
        using var game = TestGame.Started("Level1");
        (GameData.isGameOver, GameData.isStop) = (true, true);
        // The clock is stopped first, so that the 1 read below is the work of TryAgain and not the
        // starting value.
        TimeManager.scale = 0f;

        GameData.TryAgain();

        Assert.Equal((false, false, false), (GameData.isGameOver, GameData.isStop, GameData.isWin));
        Assert.Equal(1f, Clock.TimeScale);
        var screen = Objects.FindFirst<Loading>();
        Assert.NotNull(screen);
        Assert.Equal(("City", LoadingType.Async, 0.5f, true),
            (screen.loadingTargetScene, screen.loadingType, screen.loadingDelay, screen.showInistialAdIntheEndofDelay));
    }

    [Fact]
    public void The_level_added_to_the_city_is_the_current_level_when_the_city_has_loaded()
    {
        using var game = TestGame.Started("ChooseLevel");
        GameData.currentLevel = 1;
        GameData.LoadLevel();
        game.RunFor(0.3);
        // The number changes 0.3 s into the load, before the second scene is there. Ending with
        // Level2 shows that currentLevel is read late and is not captured by LoadLevel.
        GameData.currentLevel = 2;

        game.RunUntil(() => game.LoadedScenes.Count() == 2);
        Assert.Equal(["City", "Level2"], game.LoadedScenes);
    }

    [Theory]
    [InlineData(AppPlatform.LinuxPlayer, true)]
    [InlineData(AppPlatform.WindowsEditor, true)]
    [InlineData(AppPlatform.WebGLPlayer, true)]
    [InlineData(AppPlatform.Android, false)]
    [InlineData(AppPlatform.IPhonePlayer, false)]
    public void The_keyboard_drives_on_desktops_and_in_browsers_and_the_platform_is_asked_once(AppPlatform platform, bool isPc)
    {
        using var game = TestGame.Started();
        game.Engine.Device.Platform = platform;
        Assert.Equal(isPc, GameData.isPC);
        // The device now reports a platform of the other kind, so an isPC that asked again would
        // flip: LinuxPlayer gives true first and must still give true under Android.
        game.Engine.Device.Platform = isPc ? AppPlatform.Android : AppPlatform.LinuxPlayer;
        Assert.Equal(isPc, GameData.isPC);
    }

    [Fact]
    public void Rate_writes_to_the_log_and_quit_asks_the_application_to_end()
    {
        using var game = TestGame.Started();
        GameData.Rate();
        GameData.Quit();
        Assert.True(game.Host.Log.Contains("Rate"));
        Assert.True(game.Engine.QuitRequested);
    }
}
