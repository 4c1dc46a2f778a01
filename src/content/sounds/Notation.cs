using System.Globalization;

namespace Roadworks.Content.Sounds;

/// <summary>
/// Music written as text, so that a tune reads as a score: notes as "f#5", phrases as "f#5 1.5, e5 .5, r 1" (a note or
/// a rest, then its length in beats), and chords as "Bm", "A7", "Fmaj7", "Asus4" or "A/C#". Pitches count semitones from
/// the A at 440 Hz.
/// </summary>
static class Notation
{
    static readonly Dictionary<char, int> Letters =
        new() { ['c'] = -9, ['d'] = -7, ['e'] = -5, ['f'] = -4, ['g'] = -2, ['a'] = 0, ['b'] = 2 };

    static readonly (string Name, int[] Intervals)[] Qualities =
    [
        ("maj7", [0, 4, 7, 11]), ("m7", [0, 3, 7, 10]), ("sus2", [0, 2, 7]), ("sus4", [0, 5, 7]), ("add9", [0, 4, 7, 14]),
        ("m", [0, 3, 7]), ("7", [0, 4, 7, 10]), ("6", [0, 4, 7, 9]), ("", [0, 4, 7]),
    ];

    /// <summary>A note name with its octave, as "c#5" or "Bb3", in semitones from A4.</summary>
    public static int Note(string name)
    {
        var (pitch, rest) = PitchClass(name);
        if (!int.TryParse(rest, NumberStyles.Integer, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"'{name}' has no octave");
        // The octave number rises at C, so A4 is 0 and C5 is 3.
        return pitch + 12 * (octave - 4);
    }

    /// <summary>A phrase: each note (or "r" for a rest) with its length in beats.</summary>
    public static List<(int? Note, float Beats)> Phrase(string text)
    {
        var phrase = new List<(int?, float)>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var words = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length != 2) throw new FormatException($"'{part}' is not a note and a length");
            var beats = float.Parse(words[1], CultureInfo.InvariantCulture);
            phrase.Add((words[0] == "r" ? null : Note(words[0]), beats));
        }
        return phrase;
    }

    public static Chord Chord(string symbol)
    {
        var slash = symbol.IndexOf('/');
        var (root, quality) = PitchClass(slash < 0 ? symbol : symbol[..slash]);
        var bass = slash < 0 ? root : PitchClass(symbol[(slash + 1)..]).Pitch;
        foreach (var (name, intervals) in Qualities)
            if (quality == name) return new Chord(root, intervals, bass);
        throw new FormatException($"'{symbol}' is not a chord this notation knows");
    }

    /// <summary>
    /// A progression, one string a bar of <paramref name="beatsPerBar"/> beats; a bar of several chords shares its beats
    /// evenly among them, as "Asus4 A".
    /// </summary>
    public static List<(Chord Chord, float Beat, float Beats)> Progression(string[] bars, int beatsPerBar = 4)
    {
        var spans = new List<(Chord, float, float)>();
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var symbols = bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var beats = (float)beatsPerBar / symbols.Length;
            for (var i = 0; i < symbols.Length; i++) spans.Add((Chord(symbols[i]), bar * beatsPerBar + i * beats, beats));
        }
        return spans;
    }

    /// <summary>The letter and accidental at the start of <paramref name="text"/>, within C4 to B4, and what follows.</summary>
    static (int Pitch, string After) PitchClass(string text)
    {
        if (text.Length == 0 || !Letters.TryGetValue(char.ToLowerInvariant(text[0]), out var pitch))
            throw new FormatException($"'{text}' does not start with a note letter");
        var at = 1;
        if (at < text.Length && text[at] == '#') { pitch++; at++; }
        else if (at < text.Length && text[at] == 'b' && at + 1 < text.Length) { pitch--; at++; }
        return (pitch, text[at..]);
    }
}

/// <summary>A chord: its root and bass as pitch classes (semitones from A4 within C4 to B4) and its intervals.</summary>
sealed record Chord(int Root, int[] Intervals, int Bass)
{
    /// <summary>Each tone of the chord once, placed in the octave from <paramref name="lowest"/> up, lowest first.</summary>
    public int[] Tones(int lowest) => [.. Intervals.Select(i => Place(Root + i, lowest)).Order()];

    public int BassNote(int lowest) => Place(Bass, lowest);

    public int RootNote(int lowest) => Place(Root, lowest);

    static int Place(int pitch, int lowest) => lowest + (((pitch - lowest) % 12) + 12) % 12;
}
