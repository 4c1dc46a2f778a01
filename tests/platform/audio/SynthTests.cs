/*
 * Checks the building blocks of synthesis: oscillators, filters, envelopes, noise and the
 * rendering of clips. Synth.Render calls a function for each sample, and the tests count cycles or
 * measure levels in the result. Oscillators and filters carry their state from sample to sample,
 * so each case makes new ones.
 */
using Roadworks.Platform.Audio.Synthesis;

namespace Roadworks.Platform.Tests.Audio;

public sealed class SynthTests
{
    /// <summary>
    /// Oscillators and filters are given this rate but Synth.Render is not, so pitches come out
    /// right only if it renders at the same rate.
    /// </summary>
    const int Rate = 48000;

    /// <summary>A steady tone's amplitude, from its second half's power (a peak depends on where the samples fall).</summary>
    static double SteadyAmplitude(float[] samples) =>
        Math.Sqrt(2 * samples.Skip(samples.Length / 2).Average(s => (double)s * s));

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void Every_waveform_sounds_at_the_frequency_asked_for_within_full_scale(Waveform waveform)
    {
        var osc = new Oscillator(waveform, Rate);
        // The time argument is ignored because the oscillator keeps its own phase; one second at
        // 1000 Hz gives about 1000 crossings.
        var clip = Synth.Render("tone", 1f, _ => osc.Next(1000f));
        var crossings = 0;
        for (var i = 1; i < clip.Samples.Length; i++)
            if (clip.Samples[i - 1] < 0 && clip.Samples[i] >= 0) crossings++;
        Assert.InRange(crossings, 999, 1001);
        Assert.InRange(clip.Samples.Max(Math.Abs), 0.9f, 1.12f);
    }

    [Fact]
    public void A_rendered_loop_joins_its_end_to_its_start_where_a_plain_render_would_jump()
    {
        // 437.5 Hz in half a second is 218.75 periods: the plain clip starts at nought and ends in a trough.
        Func<float, float> tone = t => 0.8f * MathF.Sin(2 * MathF.PI * 437.5f * t);
        var plain = Synth.Render("plain", 0.5f, tone).Samples;
        var loop = Synth.RenderLoop("loop", 0.5f, 0.05f, tone).Samples;
        // The largest step the tone makes between neighbouring samples, about 0.046; the plain
        // clip jumps by about 0.8 from end to start.
        var steepest = 2 * MathF.PI * 437.5f / Rate * 0.8f;

        Assert.True(Math.Abs(plain[0] - plain[^1]) > steepest * 1.5f, "the fixture must jump without the blend");
        Assert.True(Math.Abs(loop[0] - loop[^1]) <= steepest * 1.05f);
        // The 0.05 s given for the blend must not change the loop's length.
        Assert.Equal(plain.Length, loop.Length);
    }

    /// <summary>
    /// The filter is set to 1000 Hz, with test tones well below, at or well above it. The level is
    /// taken from the last 0.1 s, after the filter has settled.
    /// </summary>
    [Theory]
    [InlineData(FilterKind.LowPass, 100f, 0.95f, 1.05f)]
    [InlineData(FilterKind.LowPass, 8000f, 0f, 0.02f)]
    [InlineData(FilterKind.HighPass, 100f, 0f, 0.05f)]
    [InlineData(FilterKind.HighPass, 8000f, 0.95f, 1.05f)]
    [InlineData(FilterKind.BandPass, 1000f, 0.95f, 1.05f)]
    [InlineData(FilterKind.BandPass, 10000f, 0f, 0.15f)]
    public void A_filter_keeps_its_band_and_takes_out_the_rest(FilterKind kind, float hertz, double low, double high)
    {
        var filter = new Filter(kind, 1000f, sampleRate: Rate);
        var osc = new Oscillator(Waveform.Sine, Rate);
        var clip = Synth.Render("filtered", 0.2f, _ => filter.Process(osc.Next(hertz)));
        Assert.InRange(SteadyAmplitude(clip.Samples), low, high);
    }

    /// <summary>
    /// The middle values lie halfway along a slope: 0.05 s is half the attack, 0.2 s is half the
    /// decay from 1 to 0.5, and 1.1 s is half the release from 0.5 to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.1f, 0.25f)]
    [InlineData(1.3f, 0f)]
    public void An_envelope_rises_falls_holds_and_dies_away(float t, float level)
    {
        // Attack 0.1 s, decay 0.2 s to half, held for 1 s, released over 0.2 s.
        var envelope = new Envelope(0.1f, 0.2f, 0.5f, 0.2f);
        Assert.Equal(level, envelope.At(t, held: 1f), 3);
    }

    [Fact]
    public void Noise_from_one_seed_is_the_same_every_time_and_centred()
    {
        var a = new Noise(7);
        var b = new Noise(7);
        // Kept as an array because a lazy sequence would draw fresh numbers from the generator
        // each time it was read below.
        var samples = Enumerable.Range(0, 48000).Select(_ => a.Next()).ToArray();
        Assert.All(samples, s => Assert.Equal(s, b.Next()));
        Assert.InRange(samples.Average(), -0.02, 0.02);
        Assert.InRange(samples.Min(), -1f, -0.99f);
        Assert.InRange(samples.Max(), 0.99f, 1f);
    }
}
