namespace Tallowmere.Content.Audio.Music;

/// <summary>
/// A tune written as a line of notes, bar by bar: "D5q B4e C5e D5q G5q | E5h. D5q". A note is a pitch
/// and a length (see <see cref="NoteLength"/>), "r" is a rest, "~" at the end ties a note into the
/// next of the same pitch, and "&gt;" at the end accents it. Every bar must add up to the metre, so a
/// slip of the pen is caught when the tune is read, not heard later.
/// </summary>
public static class Score
{
    public const float Plain = 0.78f;
    public const float Accented = 1f;

    /// <summary>The notes of <paramref name="bars"/>, one string per section, played one after another from beat 0.</summary>
    public static IReadOnlyList<ScoreNote> Read(int beatsPerBar, params string[] bars) => ReadFrom(0, beatsPerBar, bars);

    /// <summary>The notes of <paramref name="bars"/> played from the start of bar <paramref name="firstBar"/>, counted from 0.</summary>
    public static IReadOnlyList<ScoreNote> ReadFrom(int firstBar, int beatsPerBar, params string[] bars)
    {
        var notes = new List<ScoreNote>();
        var bar = firstBar;
        var tied = false;
        foreach (var text in bars.SelectMany(section => section.Split('|')))
        {
            var beat = bar * (double)beatsPerBar;
            foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                beat = Add(notes, token, beat, ref tied);
            }

            var filled = beat - (bar * beatsPerBar);
            if (Math.Abs(filled - beatsPerBar) > 1e-9)
            {
                throw new FormatException($"Bar {bar + 1} (\"{text.Trim()}\") holds {filled} beats, not {beatsPerBar}.");
            }

            bar++;
        }

        return notes;
    }

    /// <summary>The same bar written <paramref name="times"/> times, for a rhythm that does not change.</summary>
    public static string Repeat(string bar, int times) => string.Join(" | ", Enumerable.Repeat(bar, times));

    private static double Add(List<ScoreNote> notes, string token, double beat, ref bool tied)
    {
        var accent = token.EndsWith('>');
        var tiesOn = token.TrimEnd('>').EndsWith('~');
        var body = token.TrimEnd('>', '~');
        var lengthAt = body.IndexOfAny(['w', 'h', 'q', 'e', 's'], 1);
        var (beats, end) = NoteLength.Read(body, lengthAt < 0 ? body.Length : lengthAt);
        if (end != body.Length)
        {
            throw new FormatException($"\"{token}\" has something after its length.");
        }

        var pitch = body[..lengthAt];
        if (pitch != "r")
        {
            var key = Pitch.Parse(pitch);
            if (tied && notes.Count > 0 && notes[^1].Key == key)
            {
                notes[^1] = notes[^1] with { Beats = notes[^1].Beats + beats };
            }
            else
            {
                notes.Add(new ScoreNote(beat, beats, key, accent ? Accented : Plain));
            }
        }

        tied = tiesOn;
        return beat + beats;
    }
}
