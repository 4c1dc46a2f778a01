using Roadworks.Platform.Audio.Synthesis;

namespace Roadworks.Content.Sounds;

/// <summary>The short tunes of a level's end: the star chimes, the win and the loss. All in D, as the menu tune is.</summary>
static class Jingles
{
    /// <summary>The first star rings on A, the second a third above, the third a fifth, so a full win climbs.</summary>
    static readonly string[] StarNotes = ["a5", "c#6", "e6"];

    public static SoundClip Star(int stars)
    {
        var note = Notation.Note(StarNotes[stars - 1]);
        var score = new Score(120f, 1f, loop: false, tailSeconds: 1.2f);
        var hertz = Synth.Note(note);
        score.Add(Voices.Bell(hertz, 1f, 0.6f), 0f, 0.6f, room: 0.4f);
        score.Add(Voices.Mallet(hertz / 2f, 1f), 0f, 0.45f, room: 0.3f);
        // More stars, more sparkle: a soft octave grace note above for two, and a fifth more for three.
        if (stars >= 2) score.Add(Voices.Bell(hertz * 2f, 1f, 0.3f), 0.15f, 0.18f, 0.3f, 0.5f);
        if (stars >= 3) score.Add(Voices.Bell(hertz * 1.5f, 1f, 0.4f), 0.3f, 0.22f, -0.3f, 0.5f);
        return score.Finish($"star {stars}", Mastering.EffectPeak * 0.85f, new Reverb(0.55f, 0.5f));
    }

    /// <summary>A quick climb up the chord of D into a held chord, with a bell on top.</summary>
    public static SoundClip Win()
    {
        var score = new Score(150f, 4f, loop: false, tailSeconds: 1.6f);
        string[] climb = ["d5", "f#5", "a5"];
        for (var i = 0; i < climb.Length; i++)
        {
            var hertz = Synth.Note(Notation.Note(climb[i]));
            score.Add(Voices.Pluck(hertz, 0.3f, 0.9f), i * 0.5f, 0.35f, -0.2f + 0.2f * i);
            score.Add(Voices.Keys(hertz, 0.25f, 0.8f), i * 0.5f, 0.25f, 0.1f);
        }
        foreach (var name in new[] { "d4", "f#4", "a4", "d5", "f#5" })
            score.Add(Voices.Keys(Synth.Note(Notation.Note(name)), 1.4f, 0.7f), 1.5f, 0.16f, room: 0.4f);
        score.Add(Voices.Pluck(Synth.Note(Notation.Note("d6")), 1.2f, 1f), 1.5f, 0.35f, room: 0.4f);
        score.Add(Voices.Bell(Synth.Note(Notation.Note("a6")), 0.8f, 0.7f), 1.75f, 0.12f, 0.3f, 0.5f);
        score.Add(Voices.Bass(Synth.Note(Notation.Note("d3")), 1.2f, 1f), 1.5f, 0.4f, room: 0.1f);
        score.Add(Voices.Kick(0.8f), 1.5f, 0.3f, room: 0f);
        return score.Finish("win", Mastering.EffectPeak, new Reverb(0.6f, 0.45f));
    }

    /// <summary>A slow, gentle fall to D minor: a shrug more than a sting.</summary>
    public static SoundClip Lose()
    {
        var score = new Score(100f, 5f, loop: false, tailSeconds: 1.2f);
        var beat = 0f;
        foreach (var (note, beats) in Notation.Phrase("a4 .75, g4 .75, f4 .75, e4 .75, d4 2"))
        {
            var hertz = Synth.Note(note!.Value);
            score.Add(Voices.Flute(hertz, beats * score.SecondsPerBeat * 0.9f, 0.8f, (uint)(60 + beat * 4)), beat, 0.3f, 0.1f);
            score.Add(Voices.Keys(hertz / 2f, beats * score.SecondsPerBeat * 0.9f, 0.5f), beat, 0.18f, -0.15f);
            beat += beats;
        }
        foreach (var name in new[] { "d3", "f3", "a3" })
            score.Add(Voices.Pad(Synth.Note(Notation.Note(name)), 1.6f, 0.8f, 61), 3f, 0.12f, room: 0.5f);
        score.Add(Voices.Bass(Synth.Note(Notation.Note("d2")), 1.4f, 1f), 3f, 0.35f, room: 0.1f);
        return score.Finish("lose", Mastering.EffectPeak * 0.85f, new Reverb(0.6f, 0.5f));
    }
}
