namespace Tallowmere.Content.Audio.Music;

/// <summary>
/// A chord from its symbol as on a lead sheet: "G", "Em", "Am7", "Dsus4", "Fmaj7", "D/F#". Its
/// tones can be laid out upwards from any note, as a pad or an arpeggio needs them.
/// </summary>
public sealed class Chord
{
    private static readonly (string Suffix, int[] Intervals)[] Qualities =
    [
        ("maj7", [0, 4, 7, 11]),
        ("m7", [0, 3, 7, 10]),
        ("sus2", [0, 2, 7]),
        ("sus4", [0, 5, 7]),
        ("add9", [0, 4, 7, 14]),
        ("dim", [0, 3, 6]),
        ("m", [0, 3, 7]),
        ("7", [0, 4, 7, 10]),
        ("6", [0, 4, 7, 9]),
        (string.Empty, [0, 4, 7]),
    ];

    private Chord(string symbol, int root, int bass, int[] intervals)
    {
        Symbol = symbol;
        Root = root;
        Bass = bass;
        Intervals = intervals;
    }

    public string Symbol { get; }

    /// <summary>The root's semitone above C, 0 to 11.</summary>
    public int Root { get; }

    /// <summary>The semitone the bass plays: the root, or the note after a slash.</summary>
    public int Bass { get; }

    /// <summary>Semitones of the chord's tones above its root, from 0.</summary>
    public IReadOnlyList<int> Intervals { get; }

    public static Chord Parse(string symbol)
    {
        var (body, bassName) = symbol.Split('/') switch
        {
            [var only] => (only, null),
            [var chord, var slash] => (chord, slash),
            _ => throw new FormatException($"\"{symbol}\" has more than one slash."),
        };
        var (root, rest) = Note(body, symbol);
        var intervals = Qualities.FirstOrDefault(quality => quality.Suffix == rest).Intervals
            ?? throw new FormatException($"\"{symbol}\" is not a chord this sheet knows: use major, m, 7, m7, maj7, 6, sus2, sus4, add9 or dim.");
        var bass = bassName is null ? root : Note(bassName, symbol) is (var note, "") ? note : throw new FormatException($"\"{symbol}\" has a bass that is not a note.");
        return new Chord(symbol, root, bass, intervals);
    }

    /// <summary>
    /// The key of the chord's <paramref name="index"/>th tone counting up from the root's first key
    /// at or above <paramref name="floor"/>: 0 is the root, 1 the next tone up, and past the last
    /// tone the same ones again an octave higher.
    /// </summary>
    public int Tone(int index, int floor)
    {
        var root = KeyAtOrAbove(Root, floor);
        var octaves = Math.DivRem(index, Intervals.Count, out var within);
        return root + Intervals[within] + (12 * octaves);
    }

    /// <summary>The bass note's first key at or above <paramref name="floor"/>.</summary>
    public int BassKey(int floor) => KeyAtOrAbove(Bass, floor);

    public override string ToString() => Symbol;

    private static int KeyAtOrAbove(int pitchClass, int floor) => floor + ((pitchClass - floor) % 12 + 12) % 12;

    private static (int PitchClass, string Quality) Note(string text, string symbol)
    {
        if (text.Length == 0)
        {
            throw new FormatException($"\"{symbol}\" has no root.");
        }

        var pitchClass = Pitch.PitchClass(text[0], symbol);
        var index = 1;
        for (; index < text.Length && text[index] is '#' or 'b'; index++)
        {
            pitchClass += text[index] == '#' ? 1 : -1;
        }

        return ((pitchClass + 12) % 12, text[index..]);
    }
}
