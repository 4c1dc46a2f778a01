/*
 * Covers two services that keep state beyond one scene or one call: ScreenSleepManager, which
 * holds the screen awake, and VersionAction, which runs an action once for its version. The first
 * is watched through Screen.SleepTimeout after each engine event, the second by counting runs and
 * reading the log.
 */
using Roadworks.Core;
using Roadworks.Game.Tests.UI;

namespace Roadworks.Game.Tests.Core;

public sealed class ProcessServicesTests
{
    [Fact]
    public void The_first_sleep_keeper_lives_on_and_a_later_one_removes_itself_and_pausing_or_losing_the_focus_lends_the_screen_back()
    {
        using var game = ScreenGame.On("Help");
        var first = new SceneObject("Keeper").AddComponent<ScreenSleepManager>();
        game.Host.Frame();
        Assert.Equal(ScreenSleepManager.NeverSleep, Screen.SleepTimeout);

        game.Host.Engine.Scenes.Load("ChooseLevel");
        game.Host.Frame();
        // The second keeper arrives after a scene change, so the first must have survived the load
        // for the second to give way to it.
        new SceneObject("Second").AddComponent<ScreenSleepManager>();
        game.Host.Frames(2);
        Assert.Single(Objects.FindAll<ScreenSleepManager>());
        Assert.True(first.Exists());

        game.Host.Engine.SetApplicationPaused(true);
        Assert.Equal(ScreenSleepManager.SystemSetting, Screen.SleepTimeout);
        game.Host.Engine.SetApplicationPaused(false);
        Assert.Equal(ScreenSleepManager.NeverSleep, Screen.SleepTimeout);
        game.Host.Engine.SetApplicationFocused(false);
        Assert.Equal(ScreenSleepManager.SystemSetting, Screen.SleepTimeout);
        game.Host.Engine.SetApplicationFocused(true);
        Assert.Equal(ScreenSleepManager.NeverSleep, Screen.SleepTimeout);
    }

    [Fact]
    public void A_version_action_runs_once_per_version_and_a_failing_one_is_not_tried_again()
    {
        using var game = ScreenGame.On("Help");
        var runs = 0;
        var once = new AppVersionAction.VersionAction("1.0", "1", () => runs++);
        var failing = new AppVersionAction.VersionAction("1.0", "2", () => throw new InvalidOperationException("no disk"));

        // The exception of the failing action ends in the log and does not reach this caller.
        AppVersionAction.VersionAction.CheckAndInvoke([once, failing]);
        // Both earlier actions are skipped now, the failed one too, and only 1.1 runs: one run in
        // each pass makes 2.
        AppVersionAction.VersionAction.CheckAndInvoke([once, failing, new("1.1", "1", () => runs++)]);

        Assert.Equal(2, runs);
        Assert.True(game.Host.Log.Contains("VersionAction (1.0:2) exception Invoke Addition Action : no disk"));
        Assert.True(game.Host.Log.Contains("VersionAction (1.0:2) Has Been Invoke Addition Action"));
    }
}
