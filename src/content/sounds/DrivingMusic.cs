using Roadworks.Platform.Audio.Synthesis;

namespace Roadworks.Content.Sounds;

/// <summary>
/// The driving tune: sixteen bars in C at 100 beats a minute, 38.4 seconds before it comes round. A syncopated bass,
/// off-beat keys and a light kit keep a gentle groove under a marimba tune, which a flute answers in the second half.
/// </summary>
static class DrivingMusic
{
    const float Tempo = 100f;

    static readonly string[] Chords =
    [
        "Am7", "Fmaj7", "C", "G", "Am7", "Fmaj7", "C", "G",
        "Dm7", "Em7", "Fmaj7", "G", "Dm7", "Em7", "Fmaj7", "Gsus4 G",
    ];

    const string FirstHalf =
        "e5 .5, g5 .5, a5 1, g5 .5, e5 .5, d5 1, c5 .5, d5 .5, e5 1, r 1, c5 .5, a4 .5," +
        "g4 .5, c5 .5, e5 1, d5 .5, c5 .5, d5 1, b4 1.5, g4 .5, d5 2," +
        "e5 .5, g5 .5, a5 1, c6 .5, b5 .5, a5 1, g5 .5, e5 .5, f5 1, e5 .5, c5 .5, a4 1," +
        "c5 .5, e5 .5, g5 1, e5 .5, g5 .5, a5 1, g5 2, r 2";

    const string SecondHalf =
        "a5 1.5, f5 .5, d5 2, g5 1.5, e5 .5, b4 2, c5 1, e5 1, a5 1, g5 1, g5 2, f5 1, d5 1," +
        "a5 1.5, f5 .5, d6 2, b5 1.5, g5 .5, e5 2, f5 1, e5 1, c5 1, a4 1, c5 2, b4 1, d5 1";

    /// <summary>The marimba's answers between the flute's long notes.</summary>
    const string Answers =
        "r 2, a4 .5, c5 .5, d5 1, r 2, g4 .5, b4 .5, e5 1, r 2, f4 .5, a4 .5, c5 1, r 2, b4 .5, d5 .5, g5 1," +
        "r 2, a4 .5, d5 .5, f5 1, r 2, b4 .5, e5 .5, g5 1, r 2, a4 .5, c5 .5, f5 1, r 4";

    public static SoundClip Render()
    {
        var score = new Score(Tempo, Chords.Length * 4, loop: true);
        var band = new Arranger(score, Notation.Progression(Chords), 81);
        band.Pads(Band.Pad, Notation.Note("c4"), 0.05f, 0.6f);
        band.Bass(Band.Bass, "0 0 .75, 1.5 0 .5, 2 12 .5, 3 7 .5, 3.5 0 .5", Notation.Note("c2"), 0.32f);
        // Off-beat stabs: the lift of the groove, short so they leave room for the tune.
        OffBeatKeys(band);
        band.Melody(Band.Mallet, FirstHalf, 0f, 0.34f, 0.15f, 0.35f);
        band.Melody(Band.Flute, SecondHalf, 32f, 0.22f, 0.1f, 0.45f);
        band.Melody(Band.Mallet, Answers, 32f, 0.24f, 0.3f, 0.35f);
        band.Drums(Band.Kick, "x.....o.x.......", 0.32f, 0f, 0f, 0, 16);
        band.Drums(Band.Snap, "....x.......x..o", 0.12f, -0.1f, 0.25f, 0, 16);
        band.Drums(Band.Shaker, "x.o.x.oox.o.x.oo", 0.07f, 0.35f, 0.15f, 0, 16);
        return score.Finish("driving tune", Mastering.MusicPeak, new Reverb(0.6f, 0.5f));
    }

    static void OffBeatKeys(Arranger band)
    {
        foreach (var (chord, beat, beats) in Notation.Progression(Chords))
            for (var offBeat = 0.5f; offBeat < beats; offBeat += 2f)
                foreach (var tone in chord.Tones(Notation.Note("e4")))
                    band.Score.Add(Voices.Keys(Synth.Note(tone), 0.35f * band.Score.SecondsPerBeat, 0.5f), beat + offBeat, 0.07f,
                        -0.25f, 0.3f);
    }
}
