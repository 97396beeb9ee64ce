namespace Tallowmere.Content.Audio.Music;

/// <summary>Note names as musicians write them ("C4", "F#3", "Bb5") and their keys and frequencies; A4 is 440 Hz.</summary>
public static class Pitch
{
    private const int A4 = 69;

    /// <summary>The key number of a written note: C4, middle C, is 60; each semitone is one.</summary>
    public static int Parse(string name)
    {
        if (name.Length < 2)
        {
            throw new FormatException($"\"{name}\" is not a note: a letter, sharps or flats, then an octave, as in F#4.");
        }

        var semitone = PitchClass(name[0], name);
        var index = 1;
        for (; index < name.Length && name[index] is '#' or 'b'; index++)
        {
            semitone += name[index] == '#' ? 1 : -1;
        }

        if (!int.TryParse(name.AsSpan(index), out var octave))
        {
            throw new FormatException($"\"{name}\" has no octave: write it as in F#4.");
        }

        return ((octave + 1) * 12) + semitone;
    }

    /// <summary>The semitone of a letter above C.</summary>
    public static int PitchClass(char letter, string context) => char.ToUpperInvariant(letter) switch
    {
        'C' => 0,
        'D' => 2,
        'E' => 4,
        'F' => 5,
        'G' => 7,
        'A' => 9,
        'B' => 11,
        _ => throw new FormatException($"\"{context}\" does not start with a note letter from A to G."),
    };

    public static double Frequency(int key) => 440 * Math.Pow(2, (key - A4) / 12.0);
}
