namespace Roadworks.Platform.Audio.Synthesis;

/// <summary>
/// A tone generator whose frequency may change every sample, for sweeps and vibrato. Saw and square are band-limited
/// (their corners are rounded off over one sample), so high notes do not fold back into harsh, out-of-tune whistles.
/// </summary>
public sealed class Oscillator(Waveform waveform, int sampleRate = AudioMixer.SampleRate, float startPhase = 0f)
{
    double phase = startPhase - Math.Floor(startPhase);

    public Waveform Waveform { get; } = waveform;

    /// <summary>The next sample, in [-1, 1], at <paramref name="frequency"/> hertz.</summary>
    public float Next(float frequency)
    {
        var dt = Math.Clamp(frequency / (double)sampleRate, 0.0, 0.5);
        var p = phase;
        phase += dt;
        if (phase >= 1.0) phase -= 1.0;
        return Waveform switch
        {
            Waveform.Sine => (float)Math.Sin(2 * Math.PI * p),
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Waveform.Saw => (float)(2 * p - 1 - Blep(p, dt)),
            _ => (float)((p < 0.5 ? 1 : -1) + Blep(p, dt) - Blep((p + 0.5) % 1.0, dt)),
        };
    }

    /// <summary>The correction that smooths a jump of 2 at phase 0 over the samples either side of it.</summary>
    static double Blep(double p, double dt)
    {
        if (dt <= 0) return 0;
        if (p < dt)
        {
            var x = p / dt;
            return x + x - x * x - 1;
        }
        if (p > 1 - dt)
        {
            var x = (p - 1) / dt;
            return x * x + x + x + 1;
        }
        return 0;
    }
}
