using Roadworks.Platform.Audio.Synthesis;

namespace Roadworks.Content.Sounds;

/// <summary>Things meeting things: steel on steel, a stone into soft ground, a cab door shutting.</summary>
static class ImpactSounds
{
    const int Rate = AudioMixer.SampleRate;

    /// <summary>A heavy plate's ring: out-of-tune partials that die away faster the higher they are.</summary>
    static readonly (float Hertz, float Level, float Decay)[] Plate =
    [
        (231f, 0.5f, 0.45f), (417f, 0.35f, 0.35f), (612f, 0.3f, 0.28f), (889f, 0.18f, 0.2f), (1243f, 0.1f, 0.12f),
        (1711f, 0.06f, 0.08f),
    ];

    static readonly (float Hertz, float Level, float Decay)[] Panel =
        [(182f, 0.4f, 0.12f), (307f, 0.25f, 0.09f), (523f, 0.12f, 0.06f), (811f, 0.05f, 0.04f)];

    public static SoundClip MetalThud()
    {
        var samples = Render(1.3f, 41, new Filter(FilterKind.LowPass, 3000f), (t, noise) =>
            Thump(t, 110f, 0.22f) + Ring(Plate, t) + 2f * noise * MathF.Exp(-t / 0.004f));
        return Mastering.OneShot("metal thud", samples);
    }

    /// <summary>A stone drops into its hole: a dull thump, a smaller one as it settles, and a little falling earth.</summary>
    public static SoundClip SoftThud()
    {
        var samples = Render(0.7f, 42, new Filter(FilterKind.LowPass, 700f), (t, noise) =>
        {
            var thump = Thump(t, 70f, 0.13f) + 0.4f * Thump(t - 0.07f, 60f, 0.08f);
            var earth = noise * (MathF.Exp(-t / 0.05f) + 0.3f * MathF.Exp(-MathF.Max(0f, t - 0.05f) / 0.2f));
            return thump + 1.5f * earth;
        });
        return Mastering.OneShot("soft thud", samples);
    }

    /// <summary>The door swings home with a thump and a ring of its panel; the latch catches an instant later.</summary>
    public static SoundClip Door()
    {
        var samples = Render(0.7f, 43, new Filter(FilterKind.BandPass, 2400f, 3f), (t, noise) =>
        {
            var latch = noise * (Click(t - 0.025f, 0.008f) + 0.5f * Click(t - 0.058f, 0.006f));
            return Thump(t, 85f, 0.11f) + 0.8f * Ring(Panel, t) + 1.6f * latch;
        });
        return Mastering.OneShot("door", samples);
    }

    /// <summary>A low sine from <paramref name="t"/> = 0 that sags by a quarter in pitch as it dies.</summary>
    static float Thump(float t, float hertz, float decay)
    {
        if (t < 0f) return 0f;
        var fall = MathF.Exp(-t / decay);
        var cycles = hertz * (0.75f * t + 0.25f * decay * (1f - fall));
        return MathF.Sin(2 * MathF.PI * cycles) * fall * MathF.Min(1f, t / 0.002f);
    }

    static float Click(float t, float decay) => t < 0f ? 0f : MathF.Exp(-t / decay);

    static float Ring((float Hertz, float Level, float Decay)[] partials, float t)
    {
        var sum = 0f;
        foreach (var (hertz, level, decay) in partials)
            sum += level * MathF.Sin(2 * MathF.PI * hertz * t) * MathF.Exp(-t / decay);
        return sum * MathF.Min(1f, t / 0.001f);
    }

    /// <summary>Renders an impact from a function of the time and of seeded noise through <paramref name="shape"/>.</summary>
    static float[] Render(float seconds, uint seed, Filter shape, Func<float, float, float> sample)
    {
        var samples = new float[(int)(seconds * Rate)];
        var noise = new Noise(seed);
        for (var i = 0; i < samples.Length; i++) samples[i] = sample((float)i / Rate, shape.Process(noise.Next()));
        return samples;
    }
}
