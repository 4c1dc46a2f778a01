namespace Roadworks.Content.Sounds;

/// <summary>
/// A decaying sine made by turning a point round a circle that shrinks a little each sample: a few multiplies, where a
/// sine and an exponential per sample would cost two calls. The voices with many partials depend on it for speed.
/// </summary>
struct Partial
{
    double re, im;
    readonly double turnRe, turnIm;

    /// <param name="decay">Seconds for the level to fall to 1/e; infinity for none.</param>
    /// <param name="phase">Where in its cycle it starts, in turns; 0 starts at nought and rising.</param>
    public Partial(double hertz, double level, double decay, double phase = 0)
    {
        var w = 2 * Math.PI * hertz / AudioMixer.SampleRate;
        var shrink = double.IsPositiveInfinity(decay) ? 1.0 : Math.Exp(-1.0 / (decay * AudioMixer.SampleRate));
        re = level * Math.Cos(2 * Math.PI * phase);
        im = level * Math.Sin(2 * Math.PI * phase);
        turnRe = Math.Cos(w) * shrink;
        turnIm = Math.Sin(w) * shrink;
    }

    /// <summary>The next sample.</summary>
    public float Next()
    {
        var value = im;
        var r = re * turnRe - im * turnIm;
        im = re * turnIm + im * turnRe;
        re = r;
        return (float)value;
    }
}
