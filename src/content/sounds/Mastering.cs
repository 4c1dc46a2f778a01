using Roadworks.Platform.Audio.Synthesis;

namespace Roadworks.Content.Sounds;

/// <summary>The last touches every sound gets: no offset, a set peak with headroom, and one-shots that end in silence.</summary>
static class Mastering
{
    /// <summary>Effects that sound under the music and each other; the mixer only starts to bend sums above 0.8.</summary>
    public const float EffectPeak = 0.7f;

    /// <summary>Interface sounds, heard close and often, sit lower still.</summary>
    public const float InterfacePeak = 0.5f;

    /// <summary>The music is a bed under everything else.</summary>
    public const float MusicPeak = 0.5f;

    /// <summary>
    /// Finishes a one-shot: takes out any slow offset, fades the last few milliseconds to nothing so it never stops
    /// on a step, and scales it to <paramref name="peak"/>.
    /// </summary>
    public static SoundClip OneShot(string name, float[] samples, float peak = EffectPeak)
    {
        var dcBlock = new Filter(FilterKind.HighPass, 20f);
        for (var i = 0; i < samples.Length; i++) samples[i] = dcBlock.Process(samples[i]);
        FadeOut(samples, 1, 0.03f);
        Synth.Normalise(samples, peak);
        return new SoundClip(name, samples);
    }

    /// <summary>Fades the last <paramref name="seconds"/> of interleaved samples to zero along a smooth curve.</summary>
    public static void FadeOut(float[] samples, int channels, float seconds)
    {
        var frames = samples.Length / channels;
        var fade = Math.Min(frames, (int)(seconds * AudioMixer.SampleRate));
        for (var f = 0; f < fade; f++)
        {
            var gain = 0.5f - 0.5f * MathF.Cos(MathF.PI * f / fade);
            for (var c = 0; c < channels; c++) samples[(frames - 1 - f) * channels + c] *= gain;
        }
    }

    /// <summary>Takes each channel's mean out of a loop, which, unlike a filter, leaves its seam untouched.</summary>
    public static void RemoveOffset(float[] samples, int channels)
    {
        var frames = samples.Length / channels;
        for (var c = 0; c < channels; c++)
        {
            var sum = 0.0;
            for (var f = 0; f < frames; f++) sum += samples[f * channels + c];
            var mean = (float)(sum / frames);
            for (var f = 0; f < frames; f++) samples[f * channels + c] -= mean;
        }
    }
}
