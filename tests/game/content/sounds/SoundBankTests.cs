using Roadworks.Content.Sounds;
using Roadworks.Platform.Audio.Synthesis;

namespace Roadworks.Game.Tests.Content.Sounds;

public sealed class SoundBankTests
{
    static readonly string[] LoopNames = ["EngineIdle", "HydraulicWhine", "MenuTune", "DrivingTune"];

    static readonly string[] OneShotNames =
    [
        "EngineStart", "HydraulicStop", "MetalThud", "SoftThud", "Door", "Click", "Back", "Tick", "Star1", "Star2", "Star3",
        "Win", "Lose",
    ];

    public static TheoryData<string> Loops => [.. LoopNames];

    public static TheoryData<string> OneShots => [.. OneShotNames];

    public static TheoryData<string> Everything => [.. LoopNames, .. OneShotNames];

    static SoundClip Clip(string name) => (SoundClip)typeof(SoundBank).GetProperty(name)!.GetValue(null)!;

    /// <summary>One channel of a clip, as a list of samples.</summary>
    static float[] Channel(SoundClip clip, int channel) =>
        [.. Enumerable.Range(0, clip.Frames).Select(f => clip.Samples[f * clip.Channels + channel])];

    /// <summary>
    /// Whether the step and the bend from the last sample into the first are no larger than anywhere inside the clip:
    /// played round, the seam is then just one more point of the sound.
    /// </summary>
    static bool SeamIsSmooth(float[] x)
    {
        float Step(int i) => x[(i + 1) % x.Length] - x[i];
        float Bend(int i) => Step(i) - Step((i - 1 + x.Length) % x.Length);
        var n = x.Length;
        float steepest = 0f, sharpest = 0f;
        for (var i = 1; i < n - 2; i++)
        {
            steepest = Math.Max(steepest, Math.Abs(Step(i)));
            sharpest = Math.Max(sharpest, Math.Abs(Bend(i + 1)));
        }
        return Math.Abs(Step(n - 1)) <= steepest && Math.Abs(Bend(n - 1)) <= sharpest && Math.Abs(Bend(0)) <= sharpest;
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_runs_on_across_its_seam_as_anywhere_else(string name)
    {
        var clip = Clip(name);
        for (var c = 0; c < clip.Channels; c++)
        {
            var samples = Channel(clip, c);
            Assert.True(SeamIsSmooth(samples), $"{name} jumps at its seam on channel {c}");
            // The same loop cut short a tenth of a second before its end must fail, or the check could not see a click.
            Assert.False(SeamIsSmooth(samples[..^4801]), $"the seam check cannot tell a cut {name} from a loop");
        }
    }

    [Theory]
    [MemberData(nameof(Everything))]
    public void No_sound_clips_or_whistles(string name)
    {
        var clip = Clip(name);
        // Below -1 dBFS, so that even a second sound over it stays clear of the top.
        Assert.InRange(clip.Samples.Max(Math.Abs), 0.3f, 0.89f);
        for (var c = 0; c < clip.Channels; c++)
        {
            var samples = Channel(clip, c);
            Assert.InRange(samples.Average(s => (double)s), -0.001, 0.001);

            // Four cascaded high-passes keep only what lies above 8 kHz, where a synthesised sound turns shrill.
            Filter[] above = [.. Enumerable.Range(0, 4).Select(_ => new Filter(FilterKind.HighPass, 8000f))];
            double all = 0, high = 0;
            foreach (var s in samples)
            {
                var x = s;
                foreach (var filter in above) x = filter.Process(x);
                all += s * s;
                high += x * x;
            }
            Assert.True(high < all / 1000, $"{name} has {10 * Math.Log10(high / all):0.0} dB of its energy above 8 kHz");
        }
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_dies_away_into_silence(string name)
    {
        var clip = Clip(name);
        var last = clip.Samples[^(clip.Channels * 480)..];
        Assert.True(last.Max(Math.Abs) < 0.01f, $"{name} is still sounding in its last 10 ms");
        Assert.True(Math.Abs(clip.Samples[^1]) < 1e-4f, $"{name} stops on a step");
    }

    [Theory]
    [InlineData("MenuTune")]
    [InlineData("DrivingTune")]
    public void A_tune_plays_half_a_minute_in_stereo_before_it_repeats(string name)
    {
        var clip = Clip(name);
        Assert.True(clip.Length >= 30f, $"{name} repeats after {clip.Length:0.0} s");
        Assert.Equal(2, clip.Channels);
        // Its two sides differ: the voices are spread, not one mono mix twice.
        Assert.NotEqual(Channel(clip, 0), Channel(clip, 1));
    }

    [Fact]
    public void Each_star_has_its_own_chime_and_there_are_three()
    {
        Assert.Same(SoundBank.Star1, SoundBank.Star(1));
        Assert.Same(SoundBank.Star3, SoundBank.Star(3));
        Assert.NotSame(SoundBank.Star1, SoundBank.Star2);
        Assert.Throws<ArgumentOutOfRangeException>(() => SoundBank.Star(4));
    }
}
