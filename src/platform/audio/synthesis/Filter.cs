namespace Roadworks.Platform.Audio.Synthesis;

/// <summary>
/// A two-pole filter that shapes a tone: low-pass softens, high-pass thins, band-pass keeps a ring around one frequency.
/// <see cref="Resonance"/> 0.707 is flat; higher values ring at the cut-off.
/// </summary>
public sealed class Filter
{
    readonly FilterKind kind;
    readonly int sampleRate;
    float b0, b1, b2, a1, a2;
    float x1, x2, y1, y2;

    public Filter(FilterKind kind, float cutoff, float resonance = 0.7071f, int sampleRate = AudioMixer.SampleRate)
    {
        this.kind = kind;
        this.sampleRate = sampleRate;
        Resonance = Math.Max(0.1f, resonance);
        SetCutoff(cutoff);
    }

    public float Resonance { get; }

    public float Cutoff { get; private set; }

    /// <summary>Moves the cut-off, for a sweep; the filter's memory is kept, so the sound goes on without a click.</summary>
    public void SetCutoff(float hertz)
    {
        Cutoff = Math.Clamp(hertz, 10f, sampleRate * 0.49f);
        var w = 2 * Math.PI * Cutoff / sampleRate;
        var alpha = Math.Sin(w) / (2 * Resonance);
        var cos = Math.Cos(w);
        double n0, n1, n2;
        switch (kind)
        {
            case FilterKind.LowPass:
                n0 = (1 - cos) / 2;
                n1 = 1 - cos;
                n2 = n0;
                break;
            case FilterKind.HighPass:
                n0 = (1 + cos) / 2;
                n1 = -(1 + cos);
                n2 = n0;
                break;
            default:
                n0 = alpha;
                n1 = 0;
                n2 = -alpha;
                break;
        }
        var d0 = 1 + alpha;
        b0 = (float)(n0 / d0);
        b1 = (float)(n1 / d0);
        b2 = (float)(n2 / d0);
        a1 = (float)(-2 * cos / d0);
        a2 = (float)((1 - alpha) / d0);
    }

    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
