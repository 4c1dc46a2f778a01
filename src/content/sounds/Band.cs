/*
 * Fits the voices to the two delegate shapes Arranger calls, pitched and drum: a lambda drops
 * arguments its voice does not take, and matching methods are assigned directly.
 */
namespace Roadworks.Content.Sounds;

/// <summary>The voices in the form the arranger plays them.</summary>
static class Band
{
    public static readonly Instrument Keys = (hertz, held, velocity, _) => Voices.Keys(hertz, held, velocity);
    public static readonly Instrument Pad = Voices.Pad;
    public static readonly Instrument Pluck = (hertz, held, velocity, _) => Voices.Pluck(hertz, held, velocity);
    /// <summary>
    /// Held time is dropped, so a phrase's beats only set when the next note starts.
    /// </summary>
    public static readonly Instrument Mallet = (hertz, _, velocity, _) => Voices.Mallet(hertz, velocity);
    public static readonly Instrument Bass = (hertz, held, velocity, _) => Voices.Bass(hertz, held, velocity);
    public static readonly Instrument Flute = Voices.Flute;
    /// <summary>
    /// With no seed passed, hits differ only through the velocity that Arranger wavers.
    /// </summary>
    public static readonly Func<float, uint, float[]> Kick = (velocity, _) => Voices.Kick(velocity);
    public static readonly Func<float, uint, float[]> Snap = Voices.Snap;
    public static readonly Func<float, uint, float[]> Shaker = Voices.Shaker;
}
