using Roadworks.Platform.Audio.Synthesis;

namespace Roadworks.Content.Sounds;

/// <summary>The menus' sounds: short, round and low enough to hear a hundred times without tiring of them.</summary>
static class InterfaceSounds
{
    const int Rate = AudioMixer.SampleRate;
    const float Tau = 2 * MathF.PI;

    /// <summary>A soft tap: a brief high tick over a small round body.</summary>
    public static SoundClip Click() => Render("click", 0.09f, t =>
        0.6f * MathF.Sin(Tau * 1500f * t) * MathF.Exp(-t / 0.006f) + MathF.Sin(Tau * 420f * t) * MathF.Exp(-t / 0.018f));

    /// <summary>Back or close: a little downward glide, the opposite of a step forward.</summary>
    public static SoundClip Back()
    {
        var phase = 0.0;
        return Render("back", 0.16f, t =>
        {
            phase += (420f + 300f * MathF.Exp(-t / 0.035f)) / Rate;
            var p = Tau * (float)(phase - Math.Floor(phase));
            return (MathF.Sin(p) + 0.2f * MathF.Sin(2 * p)) * MathF.Exp(-t / 0.045f);
        });
    }

    /// <summary>The countdown's warning: a hollow wooden tock, clear over engine and music but never sharp.</summary>
    public static SoundClip Tick()
    {
        var noise = new Noise(51);
        var knock = new Filter(FilterKind.BandPass, 2000f, 2f);
        return Render("tick", 0.16f, t =>
        {
            var block = MathF.Sin(Tau * 960f * t) * MathF.Exp(-t / 0.03f)
                + 0.35f * MathF.Sin(Tau * 2.7f * 960f * t) * MathF.Exp(-t / 0.01f);
            var body = 0.5f * MathF.Sin(Tau * 340f * t) * MathF.Exp(-t / 0.025f);
            return block + body + 0.6f * knock.Process(noise.Next()) * MathF.Exp(-t / 0.003f);
        }, peak: Mastering.EffectPeak * 0.85f);
    }

    static SoundClip Render(string name, float seconds, Func<float, float> sample, float peak = Mastering.InterfacePeak)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            // A millisecond's rise, so the very first sample is not a step.
            samples[i] = sample(t) * MathF.Min(1f, t / 0.001f);
        }
        return Mastering.OneShot(name, samples, peak);
    }
}
