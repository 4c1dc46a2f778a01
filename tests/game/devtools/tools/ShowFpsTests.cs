/*
 * Checks the frame rate display by running it in a small scene whose frame lengths the tests
 * choose. Display defines scene "S", starts it, runs one frame and returns the host with the
 * component and the text it writes to. Each test then plays frames at a known rate and reads that
 * text. The host belongs to the caller, which must dispose it.
 */
using Roadworks.Core;
using Roadworks.DevTools.Tools.Aids;
using Roadworks.Platform.Hosting;

namespace Roadworks.Game.Tests.DevTools.Tools;

public sealed class ShowFpsTests
{
    static (HeadlessHost host, ShowFps fps, Text text) Display(int screenWidth = 800, bool textOnItsObject = true, bool show = true)
    {
        var host = new HeadlessHost(engine => engine.Scenes.Define("S", _ =>
        {
            var canvas = new SceneObject("Canvas", new UiRectangle());
            canvas.AddComponent<Canvas>();
            var holder = new SceneObject("Fps", new UiRectangle());
            holder.Transform.SetParent(canvas.Transform, false);
            if (textOnItsObject) holder.AddComponent<Text>();
            var elsewhere = new SceneObject("Elsewhere", new UiRectangle());
            elsewhere.Transform.SetParent(canvas.Transform, false);
            var other = elsewhere.AddComponent<Text>(t => t.fontSize = 12);
            // The text is handed over only when the holder has none of its own; otherwise fpsText
            // stays null and the component has to find the one beside it.
            holder.AddComponent<ShowFps>(f => (f.showFps, f.fpsText) = (show, textOnItsObject ? null : other));
        }), width: screenWidth);
        host.Start("S");
        host.Frame();
        // Inactive objects are included because with show set to false the display has already
        // switched itself off.
        var fps = Objects.FindFirst<ShowFps>(includeInactive: true)!;
        return (host, fps, fps.GetComponent<Text>() ?? fps.fpsText!);
    }

    [Fact]
    public void At_a_steady_60_frames_a_second_it_reads_FPS60_and_refreshes_every_half_second()
    {
        var (host, _, text) = Display();
        using var _ = host;
        // With the frame run in Display this makes 29 frames, or 0.483 s, just short of the half
        // second; two more bring it to 0.517 s.
        host.Frames(28);
        Assert.Equal("", text.text);
        host.Frames(2);
        Assert.Equal("FPS60.00", text.text);

        var changes = 0;
        var last = text.text;
        // Thirty pairs of 1/50 s and 1/75 s last one second, so about two refreshes are due. A
        // display that refreshed on each frame would change far more often.
        for (var i = 0; i < 60; i++)
        {
            host.Frame(i % 2 == 0 ? 1.0 / 50 : 1.0 / 75);
            if (text.text != last) changes++;
            last = text.text;
        }
        Assert.InRange(changes, 1, 3);
        Assert.Equal("FPS", text.text[..3]);
        Assert.Equal(40, text.fontSize);
    }

    [Fact]
    public void Its_own_text_is_sized_by_the_screen_width()
    {
        var (host, _, text) = Display(screenWidth: 1600);
        using var _ = host;
        // The size is a twentieth of the width: 800 gives 40 and 1600 gives 80.
        Assert.Equal(80, text.fontSize);
    }

    [Fact]
    public void It_writes_to_the_text_it_is_given_without_resizing_it()
    {
        var (host, _, text) = Display(textOnItsObject: false);
        using var _ = host;
        host.Frames(40);
        Assert.Equal("FPS60.00", text.text);
        Assert.Equal(12, text.fontSize);
    }

    [Fact]
    public void Switched_off_it_is_inactive_from_the_first_frame()
    {
        var (host, fps, _) = Display(show: false);
        using var _ = host;
        Assert.False(fps.SceneObject.ActiveSelf);
    }

    [Fact]
    public void It_keeps_measuring_on_real_time_while_the_game_time_stands_still()
    {
        var (host, _, text) = Display();
        using var _ = host;
        TimeManager.scale = 0f;
        // Forty frames at 30 a second are 1.33 s of real time, enough for a refresh though the
        // game clock adds nothing.
        host.Frames(40, 30);
        Assert.Equal(0f, Clock.TimeScale);
        Assert.Equal("FPS30.00", text.text);
    }

    [Fact]
    public void A_machine_slower_than_10_frames_a_second_reads_its_true_rate()
    {
        var (host, _, text) = Display();
        using var _ = host;
        // Each frame lasts 0.25 s. If frame times were capped at 0.1 s, this would read 10 instead
        // of 4.
        host.Frames(6, 4);
        Assert.Equal("FPS4.00", text.text);
    }

    [Fact]
    public void It_stays_across_scene_loads_and_a_scene_opened_again_adds_no_second_display()
    {
        var (host, fps, _) = Display();
        using var _ = host;
        host.Engine.Scenes.Define("Next", _ => new SceneObject("Other"));
        host.Engine.Scenes.Load("Next");
        host.Frames(2);
        Assert.True(fps.SceneObject.IsLive);

        // Loading "S" again builds another holder with its own ShowFps, and the one that survived
        // from the first load must be the one left.
        host.Engine.Scenes.Load("S");
        host.Frames(2);
        Assert.Single(Objects.FindAll<ShowFps>());
        Assert.Same(fps, Objects.FindFirst<ShowFps>());
    }
}
