using Roadworks.Platform.Audio.Synthesis;

namespace Roadworks.Content.Sounds;

/// <summary>
/// Renders a loop whose every source repeats with it, so the seam needs no blend. The pattern plays twice and the
/// second pass is kept: by then the filters have settled into the loop, and its last sample leads into its first
/// exactly as any other two do. A blend would instead swell wherever the two ends are alike, as an engine's are.
/// </summary>
static class SeamlessLoop
{
    /// <param name="sample">The sample at a frame of the loop, 0 to frames - 1; it is called twice for each, in order.</param>
    public static SoundClip Render(string name, int frames, float peak, Func<int, float> sample)
    {
        for (var i = 0; i < frames; i++) sample(i);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++) samples[i] = sample(i);
        Mastering.RemoveOffset(samples, 1);
        Synth.Normalise(samples, peak);
        return new SoundClip(name, samples);
    }

    /// <summary>Seeded noise that repeats every <paramref name="frames"/>, to be read at a loop's frame.</summary>
    public static float[] Noise(int frames, uint seed)
    {
        var noise = new Noise(seed);
        var table = new float[frames];
        for (var i = 0; i < frames; i++) table[i] = noise.Next();
        return table;
    }
}
