/*
 * Opens the developer benches on a headless host and works their controls by real clicks, then
 * tests the scene switcher with and without its progress display. The bench test lists the
 * controls of a scene, works one, and reopens the scene before the next, so that no control
 * inherits the state left by another. The switcher tests compare the active scene before and after
 * a delay, using the host's clock and log as evidence.
 */
using Roadworks.Ads;
using Roadworks.Core;
using Roadworks.DevTools.Switcher;
using Roadworks.Platform.Services;
using Roadworks.UI.Components;

namespace Roadworks.Game.Tests.DevTools;

/// <summary>Every developer bench opened, every control of it worked by a real click, and the scene switcher on each.</summary>
public sealed class DevScenesTests
{
    /// <summary>
    /// These scenes must each hold at least five controls; the longer list below adds scenes that
    /// are only tested for their switcher.
    /// </summary>
    public static readonly TheoryData<string> Benches =
        new(["MessageBoxTest", "AdsTest", "BannerTest", "SdkDemo", "PromotionTest", "CachePathTest", "VideoTest"]);

    public static readonly TheoryData<string> DeveloperScenes =
        new(["MessageBoxTest", "AdsTest", "BannerTest", "SdkDemo", "PromotionTest", "CachePathTest", "VideoTest", "TestCar", "PathTest",
            "WidgetTest", "ToolsTest"]);

    /// <summary>The bench's own buttons, switches and drop-downs, in building order; the parts of a drop-down are its own.</summary>
    static List<Component> Controls(DevSceneRig rig)
    {
        var scene = rig.Host.Engine.Scenes.Active;
        bool Mine(Component c) => c.SceneObject.Scene == scene && c.SceneObject.ActiveInHierarchy;
        var controls = new List<Component>();
        foreach (var o in Objects.All())
        {
            // Objects that belong to another scene are passed over, so only what the bench built
            // is counted.
            if (o.Scene != scene) continue;
            // An object is listed once, under the first kind that matches. Buttons inside a
            // drop-down are left out because Pick works them as part of it.
            if (o.GetComponent<DropDownItem>() is { } dropDown && Mine(dropDown)) controls.Add(dropDown);
            else if (o.GetComponent<Toggle>() is { } toggle && Mine(toggle)) controls.Add(toggle);
            else if (o.GetComponent<Button>() is { } button && Mine(button) && button.GetComponentInParent<DropDownItem>() is null)
                controls.Add(button);
        }
        return controls;
    }

    [Theory]
    [MemberData(nameof(Benches))]
    public void Every_button_switch_and_drop_down_of_a_bench_answers_a_click_without_a_fault(string scene)
    {
        using var rig = new DevSceneRig(scene);
        var count = Controls(rig).Count;
        // Without a lower bound, a scene that failed to build would pass with an empty loop.
        Assert.True(count >= 5, $"{scene} has only {count} controls");
        for (var k = 0; k < count; k++)
        {
            // Reopening builds new objects, so the list is taken afresh each round. The index
            // stays meaningful because the scene is built in the same order every time.
            var control = Controls(rig)[k];
            var what = $"{scene}: {control.Name}";
            switch (control)
            {
                case Button button:
                    var clicked = false;
                    // The extra listener only proves that the click reached the button, whatever
                    // the button's own action does.
                    button.onClick.AddListener(() => clicked = true);
                    rig.Click(button.SceneObject);
                    Assert.True(clicked, what + " did not take the click");
                    break;
                case Toggle toggle:
                    var was = toggle.isOn;
                    rig.Click(toggle.SceneObject);
                    Assert.True(toggle.isOn != was, what + " did not flip");
                    break;
                case DropDownItem dropDown:
                    Assert.True(dropDown.itemList.Count >= 2, what + " offers nothing to change to");
                    // The step wraps round: with three entries and the last one chosen, (2 + 1) %
                    // 3 gives the first. The check for two entries above ensures that the next
                    // value differs from the current one.
                    var next = dropDown.itemList[(dropDown.itemList.IndexOf(dropDown.Value) + 1) % dropDown.itemList.Count];
                    rig.Pick(dropDown, next);
                    Assert.Equal(next, dropDown.Value);
                    break;
            }
            // Gives whatever the click started some time to run, and perhaps to fail, before the
            // scene is replaced.
            rig.Host.RunFor(0.4);
            rig.Reopen();
        }
        // One host serves all the rounds, so a single look at its log covers every control.
        Assert.DoesNotContain(rig.Host.Log.Lines, l => l.message.Contains("Exception", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(DeveloperScenes))]
    public void Each_developer_scene_offers_every_other_and_goes_to_the_one_picked_after_a_second(string scene)
    {
        using var rig = new DevSceneRig(scene);
        var switcher = rig.Find<SceneLoading>();
        var dropDown = switcher.changeButton.Single();
        var offered = SceneSwitcher.Offered.Where(rig.Host.Engine.Scenes.IsDefined).ToList();
        Assert.Equal(offered, dropDown.itemList);
        Assert.Contains("StartSurface", offered);
        Assert.Equal(scene, dropDown.Value);

        // The target must differ from the scene under test, or the change could not be seen.
        var target = scene == "MessageBoxTest" ? "WidgetTest" : "MessageBoxTest";
        rig.Pick(dropDown, target);
        // Pick already runs 0.6 seconds after choosing the entry, and the old scene must still be
        // active then. Another 0.6 passes the one-second mark.
        Assert.Equal(scene, rig.ActiveScene);
        rig.Host.RunFor(0.6);
        Assert.Equal(target, rig.ActiveScene);
    }

    [Fact]
    public void A_switcher_without_a_progress_display_loads_at_once_and_says_so_in_one_joined_line()
    {
        using var rig = new DevSceneRig("MessageBoxTest");
        var switcher = new SceneObject("PlainSwitcher").AddComponent<SceneLoading>();
        // The switcher decides whether it loads in steps once it has had a frame, and here it has
        // no display to drive.
        rig.Host.Frame();
        Assert.False(switcher.asyncFlag);

        switcher.LoadScene("City");
        var line = rig.Host.Log.Lines.Last(l => l.message.StartsWith("ApplicationLoadLevel", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, line.level);
        Assert.Matches(@"^ApplicationLoadLevel -> nameCity -> isAsyncFalse Time \d+(\.\d+)?$", line.message);
        Assert.Null(switcher.loadingAsync);
        // Even the immediate load takes effect only with the next frame.
        rig.Host.Frame();
        Assert.Equal("City", rig.ActiveScene);
    }

    [Fact]
    public void With_a_progress_display_the_load_holds_at_ninety_percent_for_a_second_of_real_time_even_in_a_paused_game()
    {
        using var rig = new DevSceneRig("MessageBoxTest");
        var switcher = rig.Find<SceneLoading>();
        Assert.True(switcher.asyncFlag);
        Assert.False(switcher.loadingProcessInfoRoot!.SceneObject.ActiveSelf);
        // Stops game time, so the hold can end only if it is measured in real time.
        TimeManager.scale = 0f;

        var started = rig.Host.Now;
        // This call ends as a load by index: the log reads index0 and the scene reached is Splash.
        switcher.LoadScene("");
        var seen = new List<string>();
        // The limit of three seconds ends the loop if the scene never changes.
        while (rig.ActiveScene == "MessageBoxTest" && rig.Host.Now - started < 3)
        {
            rig.Host.Frame();
            // The switcher may be destroyed along with its scene when the load completes, so it is
            // checked before its text is read.
            if (switcher.Exists() && switcher.loadingPercentText!.text.Length > 0) seen.Add(switcher.loadingPercentText.text);
        }
        Assert.Equal("Splash", rig.ActiveScene);
        Assert.InRange(rig.Host.Now - started, 0.98, 1.1);
        Assert.Equal("90.00%", seen[^1]);
        Assert.All(seen, text => Assert.Matches(@"^\d+\.\d\d%$", text));
        Assert.True(rig.Host.Log.Contains("ApplicationLoadLevel -> index0 -> isAsyncTrue Time "));
    }

    [Fact]
    public void A_scene_the_game_does_not_have_is_logged_and_nothing_loads()
    {
        using var rig = new DevSceneRig("MessageBoxTest");
        rig.Find<SceneLoading>().LoadScene("Nowhere");
        // Runs past the one-second hold, so a load that was merely delayed would still be caught.
        rig.Host.RunFor(1.5);
        Assert.Equal("MessageBoxTest", rig.ActiveScene);
        Assert.True(rig.Host.Log.Contains("ApplicationLoadLevel -> there is no scene named Nowhere"));
    }
}
