/*
 * Runs the loading screen headlessly, once on the way to a slow scene and once with nothing to
 * load. The first test registers SlowCity as "City", clicks the route on the practice ground and
 * then samples the dots' sprite and the progress text frame by frame until the active scene
 * changes. The samples are judged only after the loop, since they show movement and order only as
 * a series. The second test opens the loading screen directly and checks its idle text.
 */
using System.Globalization;
using Roadworks.Core;
using Roadworks.DevTools.Loader;
using Roadworks.DevTools.TestCar;

namespace Roadworks.Game.Tests.DevTools;

public sealed class LoaderTestTests
{
    /// <summary>A city that takes forty frames to build, so that the loading screen can be watched.</summary>
    static IEnumerable<float> SlowCity(Scene scene)
    {
        _ = scene;
        for (var k = 1; k <= 40; k++)
        {
            // Made in the last step only, so finding the marker later proves that the build ran to
            // its end.
            if (k == 40) _ = new SceneObject("CityMarker");
            yield return k / 40f;
        }
    }

    [Fact]
    public void The_practice_ground_goes_to_the_city_through_the_old_loading_screen_which_plays_its_dots_and_shows_the_load()
    {
        using var rig = new DevSceneRig(TestCarScene.Name, engine => engine.Scenes.Define(new SceneDefinition("City", SlowCity)));
        var place = TestCarRoutes.Place;
        // The route's rectangle counts y down from the top and the click counts it up from the
        // bottom, so the centre is flipped.
        rig.Host.Click(new Vector2(place.x + place.width / 2f, Screen.Height - place.y - place.height / 2f));
        rig.Host.Frame();
        rig.Host.Frame();
        Assert.Equal(LoaderTestScene.Name, rig.ActiveScene);
        Assert.Equal("City", changeScene.changeSceneName);

        var loader = rig.Find<changeScene>();
        var widget = rig.Find<LoadingWidgetControl>();
        Assert.NotNull(widget.GetComponent<LoadingWidgetInstance>());
        Assert.Equal("Dot", widget.animation1!.Playing);
        var dots = widget.animation1.target!;
        var frames = new HashSet<Sprite>();
        var readings = new List<float>();
        // The cap of 100 readings ends the loop if the city never opens; the scene check below
        // then fails.
        while (rig.ActiveScene == LoaderTestScene.Name && readings.Count < 100)
        {
            rig.Host.Frame();
            // The frame just run may have switched scenes, and the loader and dots belong to the
            // scene left behind.
            if (rig.ActiveScene != LoaderTestScene.Name) break;
            frames.Add(dots.sprite!);
            readings.Add(float.Parse(loader.text!.text, CultureInfo.InvariantCulture));
            // Exact equality, so the text must carry the progress unrounded.
            Assert.Equal(loader.async!.Progress, readings[^1]);
        }
        Assert.Equal("City", rig.ActiveScene);
        Assert.NotNull(Objects.Find("CityMarker"));
        Assert.True(frames.Count >= 3, "the dots stood still");
        Assert.True(readings.Distinct().Count() > 10, "the progress stood still");
        // Equal to its own sorted copy, the list never falls, though neighbours may be equal.
        Assert.Equal(readings.Order(), readings);
    }

    [Fact]
    public void Opened_before_any_bench_names_a_scene_the_loading_screen_stays_and_says_it_has_nothing_to_load()
    {
        using var rig = new DevSceneRig(LoaderTestScene.Name);
        Assert.Equal(LoaderTestScene.Name, rig.ActiveScene);
        Assert.Null(Objects.FindFirst<changeScene>());
        Assert.Equal("NOTHING TO LOAD", rig.Named("Progress").GetComponent<Text>()!.text);
        Assert.Equal("Dot", rig.Find<LoadingWidgetControl>().animation1!.Playing);
    }
}
