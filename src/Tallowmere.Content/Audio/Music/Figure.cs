namespace Tallowmere.Content.Audio.Music;

/// <summary>
/// An accompaniment pattern that follows the chords: "0e 2e 1e 2e" is an arpeggio of root, fifth,
/// third, fifth in eighths; "012h" holds three tones together; "b" is the bass note; "r" rests. The
/// digits count the chord's tones upward from the root (see <see cref="Chord.Tone"/>). The pattern
/// repeats over each chord and stops where the chord ends.
/// </summary>
public sealed class Figure
{
    private readonly List<(int[] Tones, bool Bass, double Beats)> steps = [];

    private Figure()
    {
    }

    public static Figure Parse(string pattern)
    {
        var figure = new Figure();
        foreach (var token in pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var lengthAt = token.IndexOfAny(['w', 'h', 'q', 'e', 's']);
            var (beats, end) = NoteLength.Read(token, lengthAt < 0 ? token.Length : lengthAt);
            var tones = token[..lengthAt];
            if (end != token.Length || tones.Length == 0 || !tones.All(symbol => char.IsAsciiDigit(symbol) || symbol is 'b' or 'r'))
            {
                throw new FormatException($"\"{token}\" in the figure \"{pattern}\" is not tone digits, b or r, then a length.");
            }

            figure.steps.Add((tones.Where(char.IsAsciiDigit).Select(digit => digit - '0').ToArray(), tones.Contains('b'), beats));
        }

        return figure.steps.Count > 0 ? figure : throw new FormatException("A figure needs at least one step.");
    }

    /// <summary>The notes of this figure over every chord of <paramref name="chart"/>, with tones counted from <paramref name="floor"/> up.</summary>
    public IReadOnlyList<ScoreNote> Over(IReadOnlyList<ChordSpan> chart, string floor, float loudness = Score.Plain)
    {
        var lowest = Pitch.Parse(floor);
        var notes = new List<ScoreNote>();
        foreach (var span in chart)
        {
            FillChord(notes, span, lowest, loudness);
        }

        return notes;
    }

    private void FillChord(List<ScoreNote> notes, ChordSpan span, int lowest, float loudness)
    {
        var beat = span.Start;
        for (var step = 0; beat < span.End - 1e-9; step = (step + 1) % steps.Count)
        {
            var (tones, bass, beats) = steps[step];
            var held = Math.Min(beats, span.End - beat);
            if (bass)
            {
                notes.Add(new ScoreNote(beat, held, span.Chord.BassKey(lowest), loudness));
            }

            foreach (var tone in tones)
            {
                notes.Add(new ScoreNote(beat, held, span.Chord.Tone(tone, lowest), loudness));
            }

            beat += beats;
        }
    }
}
