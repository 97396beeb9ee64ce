namespace Tallowmere.Content.Audio.Music;

/// <summary>
/// The chords of a piece bar by bar, as on a lead sheet: "G | Em | Am:2 D:2 | G". A chord fills its
/// bar, or shares it evenly with the others in it, or lasts the beats written after a colon.
/// </summary>
public static class ChordChart
{
    public static IReadOnlyList<ChordSpan> Read(int beatsPerBar, params string[] sections)
    {
        var spans = new List<ChordSpan>();
        var bars = sections.SelectMany(section => section.Split('|')).ToList();
        for (var bar = 0; bar < bars.Count; bar++)
        {
            ReadBar(spans, bars[bar], bar, beatsPerBar);
        }

        return spans;
    }

    private static void ReadBar(List<ChordSpan> spans, string text, int bar, int beatsPerBar)
    {
        var tokens = text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(token => token.Split(':'))
            .Select(fields => (Chord: Chord.Parse(fields[0]), Beats: fields.Length > 1 ? double.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture) : (double?)null))
            .ToList();
        if (tokens.Count == 0)
        {
            throw new FormatException($"Bar {bar + 1} of the chart has no chord.");
        }

        var given = tokens.Sum(token => token.Beats ?? 0);
        var open = tokens.Count(token => token.Beats is null);
        var share = open > 0 ? (beatsPerBar - given) / open : 0;
        var beat = bar * (double)beatsPerBar;
        foreach (var (chord, beats) in tokens)
        {
            var length = beats ?? share;
            spans.Add(new ChordSpan(beat, length, chord));
            beat += length;
        }

        if (Math.Abs(beat - ((bar + 1) * beatsPerBar)) > 1e-9 || share < 0)
        {
            throw new FormatException($"Bar {bar + 1} of the chart (\"{text.Trim()}\") does not fill {beatsPerBar} beats.");
        }
    }
}
