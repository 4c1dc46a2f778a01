/*
 * Checks how a flipbook of sprites plays, repeats, pauses and ends, by stepping a headless screen
 * one frame at a time. A test makes a WidgetBench, builds its animation with Flipbook and lets a
 * frame pass so that the component can start. It then reads the frame index directly or through
 * Watch. A sprite is due for 0.1 s and Watch steps 0.05 s, so a sprite lasts about two steps and
 * is not skipped.
 */
using Roadworks.Core;
using Roadworks.UI.Components;

namespace Roadworks.Game.Tests.UI;

public sealed class UiAnimationTests
{
    static UiAnimation Flipbook(int frames, int loop, Action<UiAnimation>? setup = null)
    {
        var o = new SceneObject("Flipbook", new UiRectangle());
        o.AddComponent<Image>();
        var texture = new Texture(1, 1, [255, 255, 255, 255]);
        return o.AddComponent<UiAnimation>(a =>
        {
            a.lSprites = [.. Enumerable.Range(0, frames).Select(k => new Sprite(texture) { Name = "F" + k })];
            a.fSep = 0.1f;
            a.loop = loop;
            setup?.Invoke(a);
        });
    }

    /// <summary>Runs at 20 frames a second and writes down each frame shown.</summary>
    static List<int> Watch(WidgetBench bench, UiAnimation animation, double seconds)
    {
        var seen = new List<int>();
        for (var t = 0.0; t < seconds; t += 0.05)
        {
            bench.Host.Frame(0.05);
            // An index is noted when it changes and while the run is on. A finished run can rest
            // one past its last sprite, which would otherwise be noted as an extra frame.
            if (animation.doPlay && (seen.Count == 0 || seen[^1] != animation.curFrame)) seen.Add(animation.curFrame);
        }
        return seen;
    }

    /// <summary>
    /// A loop count of n gives n + 1 passes. With 2, three passes of three sprites take about 0.9
    /// s, well inside the 4 s watched.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1, 2 })]
    [InlineData(2, new[] { 0, 1, 2, 0, 1, 2, 0, 1, 2 })]
    public void A_run_plays_one_pass_more_than_its_loop_count_also_while_the_game_is_paused(int loop, int[] frames)
    {
        using var bench = new WidgetBench();
        var finished = 0;
        var animation = Flipbook(3, loop, a => a.finishAction = () => finished++);
        bench.Host.Frame();
        TimeManager.scale = 0f;

        Assert.Equal(frames, Watch(bench, animation, 4.0));
        Assert.False(animation.doPlay);
        Assert.False(animation.shower!.Enabled);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Frame_callbacks_run_in_order_each_pass_and_a_pause_resumes_on_the_same_frame()
    {
        using var bench = new WidgetBench();
        var animation = Flipbook(4, 1);
        var calls = new List<string>();
        animation.RegistMovieEvent(2, () => calls.Add("a"));
        animation.RegistMovieEvent(2, () => calls.Add("b"));
        bench.Host.Frame();
        Watch(bench, animation, 0.35);
        animation.Puase();
        var held = animation.curFrame;
        bench.Host.RunFor(1.0);
        Assert.Equal(held, animation.curFrame);
        animation.StartPlay();
        Watch(bench, animation, 2.0);

        // Frame 2 ran in the first pass, again when the resumed run showed it, and once in the second pass.
        Assert.Equal(2, held);
        Assert.Equal(["a", "b", "a", "b", "a", "b"], calls);
        Assert.False(animation.doPlay);
    }

    [Fact]
    public void Played_once_with_its_end_kept_the_last_frame_stays_and_with_auto_destroy_it_goes_on_real_time()
    {
        using var bench = new WidgetBench();
        var kept = Flipbook(2, 0, a => a.aotoPlay = false);
        var gone = Flipbook(5, 0, a => a.aotoPlay = false);
        var empty = Flipbook(0, 0);
        var ended = 0;
        bench.Host.Frame();
        Clock.TimeScale = 0f;

        kept.PlayOnce(() => ended++, true);
        gone.PlayOnce(true);
        // These are real seconds, since the game's clock stands at zero. Five sprites of 0.1 s end
        // at 0.5 s, so the object is there at 0.45 s and gone at 0.55 s.
        bench.Host.RunFor(0.45);
        Assert.True(gone.Exists());
        bench.Host.RunFor(0.1);
        Assert.False(gone.Exists());
        Assert.Equal(1, ended);
        Assert.True(kept.shower!.Enabled);
        // The index ends at the sprite count, one past the last sprite's own index of 1.
        Assert.Equal(2, kept.curFrame);
        Assert.Null(empty.shower!.sprite);
    }
}
