namespace Roadworks.Platform.Audio.Synthesis;

/// <summary>
/// How loud a note is over its life: it rises over <see cref="Attack"/>, falls over <see cref="Decay"/> to
/// <see cref="Sustain"/>, holds while the note is held, and dies away over <see cref="Release"/>. Times in seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The level, 0 to 1, <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float At(float t, float held = float.PositiveInfinity)
    {
        if (t < 0f) return 0f;
        if (t < held) return Gate(t);
        if (Release <= 0f) return 0f;
        var fall = (t - held) / Release;
        return fall >= 1f ? 0f : Gate(held) * (1f - fall);
    }

    float Gate(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1f + (Sustain - 1f) * (t / Decay);
        return Sustain;
    }

    /// <summary>Seconds from the start until a note held that long has fallen silent.</summary>
    public float Length(float held) => Sustain > 0f || held < Attack + Decay ? held + Release : Attack + Decay;
}
