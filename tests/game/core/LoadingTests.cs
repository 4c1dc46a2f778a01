/*
 * Follows Loading.LoadScene from the call to the moment the screen removes itself, for plain and
 * asynchronous loads, with and without delay and ad flag. The tests step the game's frames and
 * watch from outside: the scene list shows the load, Objects.FindFirst shows whether the screen is
 * still there, and a counter or list records the callback. The bar is also tested alone, on a
 * Loading component put together by hand.
 */
using Roadworks.Core;

namespace Roadworks.Game.Tests.Core;

public sealed class LoadingTests
{
    [Fact]
    public void A_plain_load_without_the_ad_flag_happens_at_once_with_no_screen_and_no_callback()
    {
        using var game = TestGame.Started();
        var calls = 0;
        // A plain load without the ad flag takes a short way: the 3 s delay and the callback are
        // ignored, and null comes back because no screen is made.
        var screen = Loading.LoadScene("ChooseLevel", LoadingType.Normal, () => calls++, 3f, false);
        game.Frame();

        Assert.Null(screen);
        Assert.Equal("ChooseLevel", game.ActiveScene);
        Assert.Null(Objects.FindFirst<Loading>());
        // Four seconds go past the ignored delay, so a callback that was only late would be
        // caught.
        game.RunFor(4);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void With_no_delay_and_no_ad_flag_the_load_starts_in_the_same_call()
    {
        using var game = TestGame.Started();
        Loading.LoadScene("ChooseLevel", LoadingType.Async, null, 0f, false);
        // No frame has run since the call, so this line can only have been logged inside
        // LoadScene.
        Assert.True(game.Host.Log.Contains("LoadTargetSceneAfterShowAd"));
    }

    [Fact]
    public void A_plain_load_with_the_ad_flag_waits_loads_waits_fills_the_bar_and_calls_back_once()
    {
        using var game = TestGame.Started();
        var calledAt = new List<double>();
        Loading.LoadScene("StartSurface", LoadingType.Normal, () => calledAt.Add(game.Now), 0.5f, true);

        var loadedAt = game.RunUntil(() => game.ActiveScene == "StartSurface");
        var goneAt = game.RunUntil(() => Objects.FindFirst<Loading>() is null);
        game.RunFor(1);

        // Delay 0.5, ad pause 0.75, the load, 0.25 before the bar moves, 1 s of bar, 0.1 s before the screen goes;
        // each stage ends on a frame, so a few frames of slack.
        Assert.InRange(loadedAt, 1.25, 1.35);
        var calledBack = Assert.Single(calledAt);
        // The stages add up to 0.5 + 0.75 = 1.25 for the load and 1.25 + 0.25 + 1 = 2.5 for the
        // callback.
        Assert.InRange(calledBack, 2.5, 2.6);
        Assert.InRange(goneAt - calledBack, 0.1, 0.15);
    }

    [Fact]
    public void A_level_loads_the_city_behind_the_screen_and_adds_its_own_scene_on_top()
    {
        using var game = TestGame.Started("ChooseLevel");
        var percents = new List<string>();
        // City is defined anew with a build that reports its progress in 60 steps, so that the bar
        // passes through values between empty and full.
        game.Engine.Scenes.Define(new SceneDefinition("City", BuildCitySlowly));
        GameData.currentLevel = 1;
        GameData.LoadLevel();
        var screen = Objects.FindFirst<Loading>()!;

        game.RunUntil(() =>
        {
            // The screen removes itself during this wait, so the text is read only while it
            // exists.
            if (screen.percentText.Exists()) percents.Add(screen.percentText.text);
            return !screen.Exists();
        });
        game.RunFor(1);

        Assert.Equal(["City", "Level1"], game.LoadedScenes);
        Assert.Equal("City", game.ActiveScene);
        Assert.Equal(1, game.Count("Level1Marker"));
        var shown = percents.Select(p => int.Parse(p.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // Equal to its own sorted copy means that the percentage may repeat but does not run
        // backwards.
        Assert.Equal(shown.Order(), shown);
        Assert.Contains(shown, p => p is > 0 and < 90);
        Assert.Equal(100, shown[^1]);
    }

    static IEnumerable<float> BuildCitySlowly(Scene scene)
    {
        new SceneObject("CityMarker");
        for (var step = 1; step <= 60; step++) yield return step / 60f;
    }

    [Theory]
    [InlineData(0f, 0f, 0f, "0%")]
    [InlineData(0.5f, 75f, 0f, "50%")]
    [InlineData(0.8f, 100f, 20f, "80%")]
    [InlineData(0.999f, 100f, 49.85f, "99%")]
    [InlineData(1f, 100f, 50f, "100%")]
    public void The_bar_fills_its_segments_in_order(float progress, float firstTravel, float secondTravel, string percent)
    {
        using var game = TestGame.Started();
        var bar = new SceneObject("Bar").AddComponent<Loading>(l =>
        {
            l.maskers = [Segment("a"), Segment("b")];
            // X is where a segment starts and Y where it ends, so they travel 100 and 50, together
            // 150. At 0.8 there are 120 to share: the first segment takes its full 100 and the
            // second the remaining 20.
            l.maskerLocalPositionLimit = [new Vector2(-200f, -100f), new Vector2(10f, 60f)];
            l.percentText = new SceneObject("percent").AddComponent<Text>();
        });

        bar.loadingProcessPercent = progress;
        bar.FreshPosition();

        Assert.Equal(-200f + firstTravel, bar.maskers[0].anchoredPosition.X, 3);
        Assert.Equal(10f + secondTravel, bar.maskers[1].anchoredPosition.X, 3);
        // The percentage is cut, not rounded: 0.999 reads 99%.
        Assert.Equal(percent, bar.percentText!.text);
    }

    static UiRectangle Segment(string name) => (UiRectangle)new SceneObject(name, new UiRectangle()).Transform;

    [Fact]
    public void The_completion_callback_runs_once_however_often_the_load_reports_done()
    {
        using var game = TestGame.Started();
        var calls = 0;
        var screen = Loading.LoadScene("ChooseLevel", LoadingType.Async, () => calls++, 0f, false)!;
        // Two reports by hand, besides what the load itself may report during the next second,
        // must still give one call.
        screen.LoadingOperationComplete();
        screen.LoadingOperationComplete();
        game.RunFor(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_shipped_loading_screen_has_a_bar_a_percentage_and_a_spinner_that_steps()
    {
        using var game = TestGame.Started();
        var screen = Loading.LoadScene("ChooseLevel", LoadingType.Async, null, 2f, true)!;
        var spinner = screen.fillSlot[0];
        var angles = new HashSet<float>();
        for (var k = 0; k < 30; k++)
        {
            game.Frame();
            angles.Add(MathF.Round(spinner.LocalEulerAngles.Z));
        }

        Assert.True(screen.maskers.Length >= 5);
        Assert.Equal(screen.maskers.Length, screen.maskerLocalPositionLimit.Length);
        Assert.NotNull(screen.percentText);
        // More than one angle shows that the spinner turns, and multiples of 45 show that it moves
        // in steps; the rounding above removes small float errors.
        Assert.True(angles.Count > 1 && angles.All(a => a % 45f == 0f), string.Join(", ", angles));
    }
}
