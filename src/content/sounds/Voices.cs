using Roadworks.Platform.Audio.Synthesis;

namespace Roadworks.Content.Sounds;

/// <summary>
/// The band: each voice renders one note, dry and mono, from its strike to the end of its tail. Every voice rounds off
/// its top, so that none of them brings a whistle above 8 kHz into the mix.
/// </summary>
static class Voices
{
    const int Rate = AudioMixer.SampleRate;
    const float Tau = 2 * MathF.PI;

    /// <summary>Electric keys by FM: a sine bent by another at its rate; the bend fades, so a strike rings and rounds.</summary>
    public static float[] Keys(float hertz, float held, float velocity)
    {
        const float Release = 0.3f;
        var note = new float[Frames(held + Release)];
        var depth = 1.2f + 0.8f * velocity;
        var decay = 1.6f * MathF.Min(1.5f, MathF.Sqrt(440f / hertz));
        // Both falls are exponential, so each is a factor a sample rather than a call.
        var brightness = depth;
        var level = velocity;
        var brightnessFall = MathF.Exp(-1f / (0.2f * Rate));
        var levelFall = MathF.Exp(-1f / (decay * Rate));
        var modulator = new Partial(hertz, 1, double.PositiveInfinity);
        var w = Tau * hertz / Rate;
        for (var i = 0; i < note.Length; i++)
        {
            var t = (float)i / Rate;
            note[i] = level * Gate(t, held, 0.003f, Release) * MathF.Sin(w * i + (brightness + 0.25f) * modulator.Next());
            brightness *= brightnessFall;
            level *= levelFall;
        }
        return note;
    }

    /// <summary>
    /// A soft pad: two slightly detuned saws, already rounded off as a low-pass would leave them, swelling in and dying
    /// slowly. Built from its harmonics, which is four times cheaper than filtering saws, and pads are the longest notes.
    /// </summary>
    public static float[] Pad(float hertz, float held, float velocity, uint seed)
    {
        const float Attack = 0.5f, Release = 1.2f;
        var note = new float[Frames(held + Release)];
        var harmonics = Math.Max(1, (int)(2000f / hertz));
        var partials = new Partial[2 * harmonics];
        for (var n = 1; n <= harmonics; n++)
        {
            var rolloff = 1.0 / (n * (1 + Math.Pow(n * hertz / 1100.0, 2)));
            partials[2 * n - 2] = new Partial(n * hertz * 1.0025, rolloff, double.PositiveInfinity, n * 0.37 + seed % 7);
            partials[2 * n - 1] = new Partial(n * hertz / 1.0025, rolloff, double.PositiveInfinity, n * 0.71 + seed % 5);
        }
        var envelope = new Envelope(Attack, 0.3f, 0.85f, Release);
        for (var i = 0; i < note.Length; i++)
        {
            var sum = 0f;
            for (var p = 0; p < partials.Length; p++) sum += partials[p].Next();
            note[i] = velocity * 0.35f * envelope.At((float)i / Rate, held) * sum;
        }
        return note;
    }

    /// <summary>A wooden bar: the fundamental with the marimba's fourth and tenth partials, the upper ones short.</summary>
    public static float[] Mallet(float hertz, float velocity)
    {
        var decay = 0.55f * MathF.Min(1.6f, MathF.Sqrt(440f / hertz));
        var note = new float[Frames(decay * 4.5f)];
        var fundamental = new Partial(hertz, 1, decay);
        var fourth = new Partial(3.93 * hertz, 0.22, 0.09);
        // The tenth partial of a high bar would be a whistle; it is left out there.
        var tenth = new Partial(9.2 * hertz, 9.2f * hertz < 7000f ? 0.05 : 0, 0.025);
        var fade = note.Length / 5;
        for (var i = 0; i < note.Length; i++)
        {
            var t = (float)i / Rate;
            var end = MathF.Min(1f, (note.Length - i) / (float)fade);
            note[i] = velocity * (fundamental.Next() + fourth.Next() + tenth.Next()) * MathF.Min(1f, t / 0.0015f) * end;
        }
        return note;
    }

    /// <summary>A plucked nylon string: harmonics plucked near the bridge, the higher ones dying sooner.</summary>
    public static float[] Pluck(float hertz, float held, float velocity)
    {
        const float Release = 0.1f;
        var note = new float[Frames(held + Release)];
        var harmonics = new Partial[Math.Min(8, (int)(6000f / hertz))];
        for (var n = 0; n < harmonics.Length; n++)
            harmonics[n] = new Partial((n + 1) * hertz, MathF.Sin((n + 1) * MathF.PI * 0.22f) / (n + 1), 1 / (1.2 + 1.1 * n));
        for (var i = 0; i < note.Length; i++)
        {
            var sum = 0f;
            for (var n = 0; n < harmonics.Length; n++) sum += harmonics[n].Next();
            note[i] = velocity * 0.8f * sum * Gate((float)i / Rate, held, 0.002f, Release);
        }
        return note;
    }

    /// <summary>A glassy bell by FM at an uneven ratio, for stars and sparkle.</summary>
    public static float[] Bell(float hertz, float velocity, float decay = 1.1f)
    {
        var note = new float[Frames(decay * 5f)];
        var soften = new Filter(FilterKind.LowPass, MathF.Min(6000f, hertz * 3f));
        var softer = new Filter(FilterKind.LowPass, 7000f);
        for (var i = 0; i < note.Length; i++)
        {
            var t = (float)i / Rate;
            var index = 1.1f * MathF.Exp(-t / 0.35f);
            var tone = MathF.Sin(Tau * hertz * t + index * MathF.Sin(Tau * 3.5f * hertz * t));
            note[i] = softer.Process(soften.Process(velocity * tone * MathF.Exp(-t / decay) * MathF.Min(1f, t / 0.002f)));
        }
        return note;
    }

    /// <summary>A round bass: a sine with a little of its second and third harmonics, plucked at the start.</summary>
    public static float[] Bass(float hertz, float held, float velocity)
    {
        const float Release = 0.08f;
        var note = new float[Frames(held + Release)];
        var envelope = new Envelope(0.006f, 0.35f, 0.65f, Release);
        for (var i = 0; i < note.Length; i++)
        {
            var t = (float)i / Rate;
            var bite = 0.25f * MathF.Exp(-t / 0.06f);
            var tone = MathF.Sin(Tau * hertz * t) + (0.2f + bite) * MathF.Sin(Tau * 2 * hertz * t)
                + 0.5f * bite * MathF.Sin(Tau * 3 * hertz * t);
            note[i] = velocity * envelope.At(t, held) * tone;
        }
        return note;
    }

    /// <summary>A soft flute: a breathy sine with a hint of harmonics and a vibrato that grows on long notes.</summary>
    public static float[] Flute(float hertz, float held, float velocity, uint seed)
    {
        const float Release = 0.18f;
        var note = new float[Frames(held + Release)];
        var noise = new Noise(seed);
        var breath = new Filter(FilterKind.BandPass, MathF.Min(4000f, hertz * 2f), 1f);
        var breathTop = new Filter(FilterKind.LowPass, 3500f);
        var envelope = new Envelope(0.07f, 0.2f, 0.85f, Release);
        var phase = 0.0;
        for (var i = 0; i < note.Length; i++)
        {
            var t = (float)i / Rate;
            var vibrato = 1f + 0.004f * MathF.Min(1f, MathF.Max(0f, t - 0.25f) / 0.4f) * MathF.Sin(Tau * 5f * t);
            phase += hertz * vibrato / Rate;
            var p = Tau * (float)(phase - Math.Floor(phase));
            var tone = MathF.Sin(p) + 0.18f * MathF.Sin(2 * p) + 0.06f * MathF.Sin(3 * p);
            note[i] = velocity * envelope.At(t, held) * (tone + 0.35f * breathTop.Process(breath.Process(noise.Next())));
        }
        return note;
    }

    /// <summary>A soft kick: a sine that falls from a knock into a low thump.</summary>
    public static float[] Kick(float velocity)
    {
        var note = new float[Frames(0.4f)];
        var cycles = 0.0;
        for (var i = 0; i < note.Length; i++)
        {
            var t = (float)i / Rate;
            cycles += (48f + 80f * MathF.Exp(-t / 0.025f)) / Rate;
            note[i] = velocity * MathF.Sin(Tau * (float)cycles) * MathF.Exp(-t / 0.16f) * MathF.Min(1f, t / 0.001f);
        }
        return note;
    }

    /// <summary>A brushed snare: a band of noise with a short tone under it.</summary>
    public static float[] Snap(float velocity, uint seed)
    {
        var note = new float[Frames(0.35f)];
        var noise = new Noise(seed);
        var band = new Filter(FilterKind.BandPass, 1900f, 0.7f);
        var soften = new Filter(FilterKind.LowPass, 6000f);
        for (var i = 0; i < note.Length; i++)
        {
            var t = (float)i / Rate;
            var skin = MathF.Sin(Tau * 185f * t) * MathF.Exp(-t / 0.04f);
            var wires = band.Process(noise.Next()) * MathF.Exp(-t / 0.08f) * MathF.Min(1f, t / 0.003f);
            note[i] = velocity * soften.Process(0.5f * skin + 1.6f * wires);
        }
        return note;
    }

    /// <summary>A shaker: a short, soft-edged hiss, high but held below the harsh top.</summary>
    public static float[] Shaker(float velocity, uint seed)
    {
        var note = new float[Frames(0.12f)];
        var noise = new Noise(seed);
        var band = new Filter(FilterKind.BandPass, 4500f, 1.2f);
        var soften = new Filter(FilterKind.LowPass, 6500f);
        for (var i = 0; i < note.Length; i++)
        {
            var t = (float)i / Rate;
            var level = MathF.Min(1f, t / 0.006f) * MathF.Exp(-t / 0.03f);
            note[i] = velocity * soften.Process(band.Process(noise.Next()) * level);
        }
        return note;
    }

    static int Frames(float seconds) => Math.Max(1, (int)(seconds * Rate));

    /// <summary>A plain gate: up over <paramref name="attack"/>, down over <paramref name="release"/> once released.</summary>
    static float Gate(float t, float held, float attack, float release) =>
        MathF.Min(1f, t / attack) * (t < held ? 1f : MathF.Max(0f, 1f - (t - held) / release));
}
