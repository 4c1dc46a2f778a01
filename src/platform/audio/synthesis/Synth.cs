namespace Roadworks.Platform.Audio.Synthesis;

/// <summary>Renders a sound described in code into a clip: a function gives each sample in turn, from the first.</summary>
public static class Synth
{
    /// <summary>
    /// Calls <paramref name="sample"/> with the time in seconds of each sample, in order, so that oscillators and filters
    /// that it holds keep their state from one sample to the next.
    /// </summary>
    public static SoundClip Render(string name, float seconds, Func<float, float> sample, int sampleRate = AudioMixer.SampleRate)
    {
        var samples = Fill(FrameCount(seconds, sampleRate), sample, sampleRate);
        return new SoundClip(name, samples, 1, sampleRate);
    }

    /// <summary>
    /// Renders a clip that loops with no seam: it renders <paramref name="crossfadeSeconds"/> past the end and blends that
    /// tail into the start, so that the last sample flows into the first as if the sound simply went on.
    /// </summary>
    public static SoundClip RenderLoop(string name, float seconds, float crossfadeSeconds, Func<float, float> sample,
        int sampleRate = AudioMixer.SampleRate)
    {
        var length = FrameCount(seconds, sampleRate);
        var blend = Math.Clamp(FrameCount(crossfadeSeconds, sampleRate), 1, length);
        var body = Fill(length + blend, sample, sampleRate);
        var loop = new float[length];
        Array.Copy(body, loop, length);
        for (var i = 0; i < blend; i++)
        {
            // Equal power, so that two unrelated stretches of noise keep their loudness through the blend.
            var t = (i + 0.5f) / blend * MathF.PI / 2;
            loop[i] = body[i] * MathF.Sin(t) + body[length + i] * MathF.Cos(t);
        }
        return new SoundClip(name, loop, 1, sampleRate);
    }

    /// <summary>Scales the samples so that the loudest reaches <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalise(float[] samples, float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in samples) max = Math.Max(max, Math.Abs(s));
        if (max <= 0f) return;
        var scale = peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    /// <summary>The frequency in hertz of a note counted in semitones from the A at 440 Hz.</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    static int FrameCount(float seconds, int sampleRate) => Math.Max(1, (int)MathF.Round(seconds * sampleRate));

    static float[] Fill(int frames, Func<float, float> sample, int sampleRate)
    {
        var samples = new float[frames];
        for (var i = 0; i < frames; i++) samples[i] = sample((float)i / sampleRate);
        return samples;
    }
}
