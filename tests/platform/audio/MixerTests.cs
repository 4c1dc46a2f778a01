/*
 * Drives the audio mixer with generated sine clips and judges it by the samples that come out and
 * by the state of the source. Rig builds a scene with one source and runs a single frame to start
 * it; after that the source's time moves on only as a test calls Mix, which collects the left
 * channel. The helpers reduce those samples to a peak, a count of cycles or a largest step.
 * Expected values follow from the tone's frequency and amplitude and the seconds mixed.
 */
using Roadworks.Platform.Audio;
using Roadworks.Platform.Hosting;
using Roadworks.Platform.Scenes;

namespace Roadworks.Platform.Tests.Audio;

public sealed class MixerTests
{
    const int Rate = AudioMixer.SampleRate;

    /// <summary>A game with one object carrying a source of the clip, started and run for a frame.</summary>
    sealed class Rig : IDisposable
    {
        /// <summary>
        /// Owned by the rig, so a test must dispose of the rig to end the host.
        /// </summary>
        readonly HeadlessHost host;

        /// <summary>
        /// The scene's callback fills Object and Source, so they are null until the host has
        /// started the scene. The setup runs while the component is being added, which lets it set
        /// playOnAwake before the source could start.
        /// </summary>
        public Rig(SoundClip clip, Action<SoundSource>? setup = null)
        {
            host = new HeadlessHost(engine => engine.Scenes.Define("S", _ =>
            {
                Object = new SceneObject("speaker");
                Source = Object.AddComponent<SoundSource>(s =>
                {
                    s.clip = clip;
                    setup?.Invoke(s);
                });
            }));
            // The tests take the samples themselves through Mix. A frame that mixed as well would
            // move the source on and spoil the expected times.
            host.MixesSound = false;
            host.Start("S");
            host.Frame();
        }

        public SceneObject Object { get; private set; } = null!;

        public SoundSource Source { get; private set; } = null!;

        public AudioMixer Mixer => host.Engine.Audio;

        public void Frame() => host.Frame();

        /// <summary>Mixes this many seconds in blocks of a 60 Hz frame, as the desktop does; returns the left channel.</summary>
        public float[] Mix(double seconds, int block = 800)
        {
            // Rounded, not cut off, because a product such as 0.1005 × 48000 may land just under
            // 4824.
            var frames = (int)Math.Round(seconds * Rate);
            var left = new float[frames];
            var buffer = new float[block * 2];
            for (var done = 0; done < frames; done += block)
            {
                // The last block may be short: 4824 frames are six blocks of 800 and one of 24.
                var n = Math.Min(block, frames - done);
                Mixer.Mix(buffer.AsSpan(0, n * 2));
                // The buffer interleaves left and right, so the even places are the left channel.
                for (var i = 0; i < n; i++) left[done + i] = buffer[2 * i];
            }
            return left;
        }

        public void Dispose() => host.Dispose();
    }

    /// <summary>
    /// A mono clip that starts at phase zero; a tone with whole periods in its length therefore
    /// loops without a jump.
    /// </summary>
    static SoundClip Sine(float hertz, float seconds, float amplitude = 0.5f, int rate = Rate)
    {
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = amplitude * MathF.Sin(2 * MathF.PI * hertz * i / rate);
        return new SoundClip("sine", samples, 1, rate);
    }

    static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>
    /// Counts cycles by their steps from below zero to zero or above. A tone that starts at zero
    /// has no crossing there, so 150 periods may count as 149, and callers allow one either way.
    /// </summary>
    static int UpwardCrossings(ReadOnlySpan<float> samples)
    {
        var n = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0 && samples[i] >= 0) n++;
        return n;
    }

    /// <summary>
    /// The measure of a click: a smooth tone never steps further than 2π × frequency / rate ×
    /// amplitude, so a larger step is a break in the wave.
    /// </summary>
    static float LargestStep(ReadOnlySpan<float> samples)
    {
        var largest = 0f;
        for (var i = 1; i < samples.Length; i++) largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        return largest;
    }

    /// <summary>
    /// The time is 0.3 s times the pitch, and the crossings are 500 Hz × 0.3 s × pitch: at pitch 2,
    /// 0.6 s and 300. The clip's own rate must change neither.
    /// </summary>
    [Theory]
    [InlineData(1f, Rate, 0.3f, 150)]
    [InlineData(2f, Rate, 0.6f, 300)]
    [InlineData(0.5f, Rate, 0.15f, 75)]
    [InlineData(1f, 24000, 0.3f, 150)] // a clip at half the output rate still plays at its own speed
    public void A_looping_clip_plays_at_its_pitch_times_its_own_speed(float pitch, int clipRate, float expectedTime,
        int crossings)
    {
        // 500 Hz, one second, looping; mix 0.3 s plus the frame of the start.
        using var rig = new Rig(Sine(500, 1f, rate: clipRate), s =>
        {
            s.loop = true;
            s.pitch = pitch;
        });
        var left = rig.Mix(0.3);
        Assert.Equal(expectedTime, rig.Source.Time, 3);
        Assert.InRange(UpwardCrossings(left), crossings - 1, crossings + 1);
    }

    [Fact]
    public void At_pitch_2_a_looping_clip_comes_round_twice_as_often()
    {
        using var rig = new Rig(Sine(500, 0.25f), s =>
        {
            s.loop = true;
            s.pitch = 2f;
        });
        rig.Mix(0.3);
        // 0.6 s of a 0.25 s clip: twice round, and 0.1 s into the third.
        Assert.Equal(0.1f, rig.Source.Time, 3);
        Assert.True(rig.Source.IsPlaying);
    }

    /// <summary>
    /// The expected peak is the clip's 0.5 times both volumes, so 0.5 × 0.5 gives 0.25, and mute
    /// makes it zero.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f, 0.5f)]
    [InlineData(0.5f, false, 1f, 0.25f)]
    [InlineData(1f, true, 1f, 0f)]
    [InlineData(1f, false, 0.5f, 0.25f)] // the listener's volume
    [InlineData(1f, false, 0f, 0f)]
    public void Volume_mute_and_the_listener_scale_what_is_heard(float volume, bool mute, float listener, float peak)
    {
        using var rig = new Rig(Sine(500, 1f), s =>
        {
            s.loop = true;
            s.volume = volume;
            s.mute = mute;
        });
        // Set after the source has started, so the level glides; the peak is read from sample 480,
        // which is 10 ms in.
        rig.Mixer.Volume = listener;
        var left = rig.Mix(0.2);
        // After the 5 ms glide of the listener's volume, the level is steady.
        Assert.Equal(peak, Peak(left.AsSpan(480)), 3);
        // A muted source goes on playing.
        Assert.Equal(0.2f, rig.Source.Time, 3);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("pause")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_stopped_paused_or_absent_source_falls_silent_without_a_click(string action)
    {
        using var rig = new Rig(Sine(500, 1f), s => s.loop = true);
        var oneShot = Sine(300, 1f, 0.3f);
        // The one-shot sounds over the looping clip, so each action has to silence both.
        rig.Source.PlayOneShot(oneShot);
        // Cut off a quarter of the way through a period, where the tone is at its loudest.
        var before = rig.Mix(0.1005);
        // No frame runs between the action and the next mix, so the action must take effect
        // without one.
        switch (action)
        {
            case "stop": rig.Source.Stop(); break;
            case "pause": rig.Source.Pause(); break;
            case "disable": rig.Source.Enabled = false; break;
            case "deactivate": rig.Object.SetActive(false); break;
            case "destroy": Objects.Destroy(rig.Object); break;
        }
        var after = rig.Mix(0.1);

        Assert.False(rig.Source.IsPlaying);
        // 240 samples are the 5 ms of the fade; from there on the output must be exactly zero.
        Assert.Equal(0f, Peak(after.AsSpan(240)));
        // It fades over 5 ms: no step larger than the tones themselves make.
        float[] joined = [.. before, .. after];
        // Joining the stretches includes the step at the cut itself. The two tones together step
        // by at most about 0.045, while a dead cut here would drop by about 0.74.
        Assert.True(LargestStep(joined) < 0.06f, $"step {LargestStep(joined)}");
    }

    [Fact]
    public void A_paused_source_holds_its_place_and_goes_on_from_there()
    {
        using var rig = new Rig(Sine(500, 1f));
        rig.Mix(0.25);
        rig.Source.Pause();
        // Lets the fade of the pause run out before the place is read; the range below allows for
        // the time moving on during those 5 ms.
        rig.Mix(0.01);
        var held = rig.Source.Time;
        rig.Mix(0.3);
        Assert.Equal(held, rig.Source.Time);
        Assert.InRange(held, 0.25f, 0.256f);

        rig.Source.UnPause();
        var resumed = rig.Mix(0.1);
        Assert.True(rig.Source.IsPlaying);
        Assert.Equal(held + 0.1f, rig.Source.Time, 3);
        Assert.Equal(0.5f, Peak(resumed), 2);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_by_itself_and_rewinds()
    {
        using var rig = new Rig(Sine(500, 0.1f));
        rig.Source.PlayOneShot(Sine(300, 0.05f));
        var left = rig.Mix(0.2);
        Assert.False(rig.Source.IsPlaying);
        Assert.Equal(0f, rig.Source.Time);
        // The clip lasts a tenth of a second, and four samples are allowed for its end.
        Assert.Equal(0f, Peak(left.AsSpan(Rate / 10 + 4)));
        // The one-shot has ended too, so the mixer must have let go of the source.
        Assert.Equal(0, rig.Mixer.PlayingSources);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.37f)]
    [InlineData(0.61f)]
    public void A_loop_flows_across_its_seam_with_no_jump(float pitch)
    {
        // 480 Hz fills a 0.5 s clip with whole periods, so the clip itself is seamless.
        using var rig = new Rig(Sine(480, 0.5f), s =>
        {
            s.loop = true;
            s.pitch = pitch;
        });
        // Blocks of 800 would put the seam at pitch 1 exactly on a block's edge (24000 / 800 =
        // 30); with 777 it falls inside one.
        var left = rig.Mix(2.0, block: 777);
        // The tone's own steepest step, about 0.031 at pitch 1; a jump at the seam would exceed
        // it.
        var steepest = 2 * MathF.PI * 480 * pitch / Rate * 0.5f;
        Assert.True(LargestStep(left) <= steepest * 1.02f, $"step {LargestStep(left)} against {steepest}");
    }

    [Fact]
    public void Many_loud_sounds_together_never_reach_full_scale()
    {
        using var rig = new Rig(Sine(200, 1f, 0.9f), s => s.loop = true);
        // Six tones start in step before anything is mixed, so their plain sum would peak at 5.4.
        // The mixer has to hold that below 1 and still sound loud.
        for (var i = 0; i < 5; i++) rig.Source.PlayOneShot(Sine(200, 1f, 0.9f));
        var left = rig.Mix(0.2);
        Assert.InRange(Peak(left), 0.95f, 0.9999f);
    }

    [Fact]
    public void A_source_plays_on_enable_and_seeks_where_its_time_is_set()
    {
        using var rig = new Rig(Sine(500, 1f), s => s.playOnAwake = false);
        Assert.False(rig.Source.IsPlaying);
        // A time set while the source is stopped is where Play begins: 0.5 s plus 0.1 s mixed
        // gives 0.6.
        rig.Source.Time = 0.5f;
        rig.Source.Play();
        rig.Mix(0.1);
        Assert.Equal(0.6f, rig.Source.Time, 3);

        rig.Source.playOnAwake = true;
        // Switching the object off and on starts the source afresh from zero, not from the 0.6 s
        // it had reached.
        rig.Object.SetActive(false);
        rig.Object.SetActive(true);
        Assert.True(rig.Source.IsPlaying);
        Assert.Equal(0f, rig.Source.Time);
    }
}
