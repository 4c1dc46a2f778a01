using System.Globalization;
using Roadworks.Platform.Audio.Synthesis;

namespace Roadworks.Content.Sounds;

/// <summary>A voice as the arranger plays it: frequency, seconds held, velocity and a seed for its noise.</summary>
delegate float[] Instrument(float hertz, float held, float velocity, uint seed);

/// <summary>
/// Lays the parts of a tune into its score: pads and arpeggios over the chords, a bass pattern, melodies and drum
/// patterns. Velocities waver a little, from a seed, as a player's would.
/// </summary>
sealed class Arranger(Score score, List<(Chord Chord, float Beat, float Beats)> chords, uint seed)
{
    readonly Noise feel = new(seed);
    uint notes = seed * 1000;

    public Score Score => score;

    float Seconds(float beats) => beats * score.SecondsPerBeat;

    float Feel(float velocity) => velocity * (1f + 0.08f * feel.Next());

    /// <summary>Holds each chord through its span, its tones from <paramref name="lowest"/> up, spread left to right.</summary>
    public void Pads(Instrument voice, int lowest, float gain, float room, int fromBar = 0, int toBar = int.MaxValue)
    {
        foreach (var (chord, beat, beats) in Within(fromBar, toBar))
        {
            var tones = chord.Tones(lowest);
            for (var i = 0; i < tones.Length; i++)
            {
                var pan = tones.Length == 1 ? 0f : -0.5f + i / (tones.Length - 1f);
                score.Add(voice(Synth.Note(tones[i]), Seconds(beats) * 0.96f, Feel(0.9f), notes++), beat, gain, pan, room);
            }
        }
    }

    /// <summary>
    /// Plays a bass pattern over each chord: entries of "beat interval beats", as "0 0 1.5, 1.5 7 .5". An interval of 0
    /// or 12 is the bass note or its octave; any other counts up from the root, so that the fifth over "A/C#" is still E.
    /// Entries that fall past a chord's span are left out.
    /// </summary>
    public void Bass(Instrument voice, string pattern, int lowest, float gain, int fromBar = 0, int toBar = int.MaxValue)
    {
        var entries = pattern.Split(',', StringSplitOptions.TrimEntries)
            .Select(e => e.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number).ToArray()).ToArray();
        foreach (var (chord, beat, beats) in Within(fromBar, toBar))
            foreach (var e in entries.Where(e => e[0] < beats))
            {
                var interval = (int)e[1];
                var from = interval is 0 or 12 ? chord.BassNote(lowest) : chord.RootNote(lowest);
                var hertz = Synth.Note(from + interval);
                var held = Seconds(Math.Min(e[2], beats - e[0])) * 0.9f;
                score.Add(voice(hertz, held, Feel(e[0] == 0f ? 1f : 0.8f), notes++), beat + e[0], gain, 0f, 0.08f);
            }
    }

    /// <summary>
    /// Arpeggiates each chord: <paramref name="pattern"/> picks, step by step, among its tones from
    /// <paramref name="lowest"/> up and the same an octave higher, as "0 2 1 3"; it starts again with every chord.
    /// </summary>
    public void Arpeggio(Instrument voice, string pattern, float step, int lowest, float gain, float room,
        int fromBar = 0, int toBar = int.MaxValue)
    {
        var picks = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        foreach (var (chord, beat, beats) in Within(fromBar, toBar))
        {
            var low = chord.Tones(lowest);
            int[] tones = [.. low, .. low.Select(t => t + 12)];
            for (var i = 0; i * step < beats - 0.001f; i++)
            {
                var tone = tones[picks[i % picks.Length] % tones.Length];
                var accent = i % 2 == 0 ? 1f : 0.75f;
                score.Add(voice(Synth.Note(tone), Seconds(step) * 1.5f, Feel(accent), notes++), beat + i * step, gain,
                    i % 2 == 0 ? -0.35f : 0.35f, room);
            }
        }
    }

    /// <summary>Plays a phrase (as <see cref="Notation.Phrase"/> reads it) from <paramref name="beat"/>.</summary>
    public void Melody(Instrument voice, string phrase, float beat, float gain, float pan, float room, float legato = 0.92f)
    {
        foreach (var (note, beats) in Notation.Phrase(phrase))
        {
            if (note is { } n)
                score.Add(voice(Synth.Note(n), Seconds(beats) * legato, Feel(1f), notes++), beat, gain, pan, room);
            beat += beats;
        }
    }

    /// <summary>
    /// Repeats a drum pattern in each bar from <paramref name="fromBar"/> to before <paramref name="toBar"/>: one
    /// character a sixteenth, 'X' loud, 'x' normal, 'o' a ghost and '.' a rest.
    /// </summary>
    public void Drums(Func<float, uint, float[]> voice, string pattern, float gain, float pan, float room, int fromBar,
        int toBar)
    {
        for (var bar = fromBar; bar < toBar; bar++)
            for (var step = 0; step < pattern.Length; step++)
            {
                var velocity = pattern[step] switch { 'X' => 1f, 'x' => 0.7f, 'o' => 0.35f, _ => 0f };
                if (velocity > 0f) score.Add(voice(Feel(velocity), notes++), bar * 4f + step * 0.25f, gain, pan, room);
            }
    }

    IEnumerable<(Chord Chord, float Beat, float Beats)> Within(int fromBar, int toBar) =>
        chords.Where(c => c.Beat >= fromBar * 4f && c.Beat < toBar * 4f);

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
