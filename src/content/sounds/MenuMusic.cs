using Roadworks.Platform.Audio.Synthesis;

namespace Roadworks.Content.Sounds;

/// <summary>
/// The menus' tune: sixteen bars in D at an easy 96 beats a minute, 40 seconds before it comes round. Keys sing the
/// tune over a pad and a plucked arpeggio; a flute takes the second half, and the shaker and kick join after four bars.
/// </summary>
static class MenuMusic
{
    const float Tempo = 96f;

    static readonly string[] Chords =
    [
        "D", "A/C#", "Bm", "G", "D", "A/C#", "G", "A",
        "Bm", "G", "D", "A", "Bm", "G", "Asus4 A", "D",
    ];

    const string FirstHalf =
        "f#5 1.5, e5 .5, d5 1, a4 1, c#5 1.5, d5 .5, e5 2, d5 1.5, c#5 .5, b4 1, f#4 1, g4 1, a4 1, b4 2," +
        "f#5 1.5, e5 .5, d5 1, a5 1, g5 1, f#5 .5, e5 .5, e5 2, d5 1, e5 1, f#5 1, g5 1, e5 3, r 1";

    const string SecondHalf =
        "f#5 1, d5 1, b4 1.5, c#5 .5, d5 1, b4 1, g4 2, a4 1, d5 1, f#5 1.5, e5 .5, e5 3, r 1," +
        "b5 1, a5 1, f#5 1.5, d5 .5, e5 1, d5 1, b4 2, a4 1, d5 1, c#5 1.5, e5 .5, d5 3, r 1";

    public static SoundClip Render()
    {
        var score = new Score(Tempo, Chords.Length * 4, loop: true);
        var band = new Arranger(score, Notation.Progression(Chords), 71);
        band.Pads(Band.Pad, Notation.Note("d4"), 0.07f, 0.6f);
        band.Arpeggio(Band.Pluck, "0 2 1 3 2 4 3 2", 0.5f, Notation.Note("a3"), 0.12f, 0.35f);
        band.Bass(Band.Bass, "0 0 1.5, 1.5 7 .5, 2 0 1.5, 3.5 12 .5", Notation.Note("c2"), 0.3f);
        band.Melody(Band.Keys, FirstHalf, 0f, 0.3f, 0.1f, 0.45f);
        band.Melody(Band.Flute, SecondHalf, 32f, 0.22f, 0.1f, 0.5f);
        // The keys stay under the flute an octave down, so the change of voice does not thin the tune.
        band.Melody(Band.Keys, Lower(SecondHalf), 32f, 0.12f, -0.2f, 0.4f);
        band.Drums(Band.Shaker, "..o...x...o...x.", 0.08f, 0.3f, 0.2f, 4, 16);
        band.Drums(Band.Kick, "x.......x.....o.", 0.3f, 0f, 0f, 4, 16);
        band.Drums(Band.Snap, "....o.......o...", 0.1f, -0.1f, 0.3f, 8, 16);
        return score.Finish("menu tune", Mastering.MusicPeak, new Reverb(0.72f, 0.45f));
    }

    /// <summary>The phrase an octave down.</summary>
    static string Lower(string phrase) => string.Join(", ", phrase.Split(',', StringSplitOptions.TrimEntries).Select(part =>
    {
        var words = part.Split(' ');
        return words[0] == "r" ? part : $"{words[0][..^1]}{words[0][^1] - '0' - 1} {words[1]}";
    }));
}
