/*
 * Checks the small self-running widgets: the scale pulse, the typewriter, the blinker, the click
 * sound and the on/off switch. Each test adds the component to an object of its own on the Help
 * screen, then steps frames or clicks and compares what was seen with the expected course. Time
 * scale and the sound setting are static state, which each new ScreenGame resets.
 */
using Roadworks.Core;
using Roadworks.UI.Components;

namespace Roadworks.Game.Tests.UI;

public sealed class SmallAnimationTests
{
    [Fact]
    public void A_pulse_swings_for_ever_also_at_time_scale_zero_and_restarting_it_leaves_one_tween()
    {
        using var game = ScreenGame.On("Help");
        var rect = new UiRectangle();
        new SceneObject("Badge", rect).AddComponent<ScaleAnimation>(a =>
        {
            (a.item, a.startValue, a.endValue, a.loopType) = (rect, Vector3.One, new Vector3(1.2f), LoopKind.Yoyo);
        });
        game.Host.Frame();
        Clock.TimeScale = 0f;
        // The count is taken while the pulse is already running, so it includes that tween. Two
        // restarts must bring back the same number; a higher one would mean that old tweens go on
        // beside the new one.
        var before = game.Host.Engine.Tweens.Count;

        var seen = new List<float>();
        for (var k = 0; k < 240; k++)
        {
            game.Host.Frame();
            seen.Add(rect.LocalScale.X);
        }
        var animation = rect.GetComponent<ScaleAnimation>()!;
        animation.StartTween();
        animation.StartTween();

        Assert.InRange(seen.Max(), 1.19f, 1.2f);
        // The pulse starts at 1, so the first 60 frames are left out; a low value after them
        // proves that it swung back.
        Assert.InRange(seen.Skip(60).Min(), 1f, 1.01f);
        Assert.Equal(before, game.Host.Engine.Tweens.Count);
        // No frame has run since the restart, so StartTween itself must put the scale back to its
        // start value.
        Assert.Equal(Vector3.One, rect.LocalScale);
    }

    /// <summary>
    /// The tweened value is the number of letters shown. In the second case it runs on to 9 while
    /// the text has 5, so the count must stop at the text's length.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, new[] { "", "R", "Ro", "Roa", "Road", "Roads" })]
    [InlineData(0f, 9f, new[] { "", "R", "Ro", "Roa", "Road", "Roads" })]
    public void A_typewriter_shows_one_more_letter_at_a_time_and_never_more_than_the_text(float start, float end, string[] texts)
    {
        using var game = ScreenGame.On("Help");
        var text = new SceneObject("Tip", new UiRectangle()).AddComponent<Text>();
        text.SceneObject.AddComponent<TextAnimation>(a =>
        {
            (a.item, a.tipInfo, a.startValue, a.endValue, a.duration, a.loopCount) = (text, "Roads", start, end, 1f, 1);
        });
        var shown = new List<string>();
        for (var k = 0; k < 90; k++)
        {
            game.Host.Frame();
            // Only changes are noted, so a text held for several frames appears once, while a
            // skipped letter or a step back would spoil the sequence.
            if (shown.Count == 0 || shown[^1] != text.text) shown.Add(text.text);
        }
        Assert.Equal(texts, shown);
    }

    [Fact]
    public void A_blinker_shows_for_half_its_frames_and_hides_for_the_other_half()
    {
        using var game = ScreenGame.On("Help");
        var image = new SceneObject("Lamp", new UiRectangle()).AddComponent<Image>();
        image.SceneObject.AddComponent<FlashControl>();
        var shown = new List<bool>();
        // Twelve frames cover a whole cycle of ten, five shown and five hidden, and the first two
        // frames of the next.
        for (var k = 0; k < 12; k++)
        {
            game.Host.Frame();
            shown.Add(image.Enabled);
        }
        // The counter starts half way, so the first frame shows it; frame 6 hides it and frame 11 shows it again.
        Assert.Equal([true, true, true, true, true, false, false, false, false, false, true, true], shown);
    }

    [Fact]
    public void Clicks_share_one_sound_object_that_outlives_the_scene_and_stay_silent_with_sound_off()
    {
        using var game = ScreenGame.On("Help");
        var clip = new SoundClip("click", new float[480]);
        // With sound off the click must not even create the shared sound object, which is why the
        // lookup below expects null.
        GameData.isOnSound = false;
        new SceneObject("Button").AddComponent<ButtonClickSound>(c => c.clip = clip).OnClick();
        Assert.Null(Objects.Find("ButtonClickSoundAudioSource"));

        GameData.isOnSound = true;
        var button = new SceneObject("Button").AddComponent<ButtonClickSound>(c => c.clip = clip);
        button.OnClick();
        button.OnClick();
        // Loading the scene again clears away its objects. Finding exactly one sound object
        // afterwards shows both that the two clicks shared it and that it survived the load.
        game.Host.Engine.Scenes.Load("Help");
        game.Host.Frame();

        Assert.Single(Objects.All(), o => o.Name == "ButtonClickSoundAudioSource");
    }

    [Fact]
    public void A_switch_shows_its_on_picture_only_while_it_is_on()
    {
        using var game = ScreenGame.On("Help");
        var canvas = new SceneObject("SwitchCanvas", new UiRectangle());
        // The higher sorting order lays this canvas over the Help screen, so that the clicks land
        // on the switch.
        canvas.AddComponent<Canvas>(c => c.sortingOrder = 5);
        static UiRectangle Part(string name, Transform parent, Vector2 size)
        {
            var rect = new UiRectangle { sizeDelta = size };
            // Creating the object is what ties the rectangle to it; the object itself is reached
            // later through the rectangle, so the result is dropped.
            _ = new SceneObject(name, rect);
            rect.SetParent(parent, false);
            return rect;
        }
        var holder = Part("Switch", canvas.Transform, new Vector2(120f, 60f));
        holder.SceneObject.AddComponent<Image>();
        // Both pictures cover the switch completely. They ignore the pointer so that the click
        // goes to the holder's image, where the toggle sits.
        var on = Part("On", holder, new Vector2(120f, 60f)).SceneObject.AddComponent<Image>(i => i.raycastTarget = false);
        var off = Part("Off", holder, new Vector2(120f, 60f)).SceneObject.AddComponent<Image>(i => i.raycastTarget = false);
        holder.SceneObject.AddComponent<Toggle>();
        holder.SceneObject.AddComponent<ONOFF>(s => (s.on, s.off) = (on, off));
        game.Host.Frame();
        var shown = new List<(bool, bool)> { (on.Enabled, off.Enabled) };

        game.Click(holder.SceneObject);
        shown.Add((on.Enabled, off.Enabled));
        game.Click(holder.SceneObject);
        shown.Add((on.Enabled, off.Enabled));

        Assert.Equal([(false, true), (true, false), (false, true)], shown);
    }
}
