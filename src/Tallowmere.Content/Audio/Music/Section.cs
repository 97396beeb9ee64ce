namespace Tallowmere.Content.Audio.Music;

/// <summary>A stretch of bars of a piece, counted from 0, such as its B section, to give a player only what it plays there.</summary>
public sealed record Section(int FirstBar, int BarCount)
{
    public IReadOnlyList<ScoreNote> Of(IEnumerable<ScoreNote> notes, int beatsPerBar) =>
        notes.Where(note => Contains(note.Start, beatsPerBar)).ToList();

    public IReadOnlyList<ChordSpan> Of(IEnumerable<ChordSpan> chart, int beatsPerBar) =>
        chart.Where(span => Contains(span.Start, beatsPerBar)).ToList();

    private bool Contains(double beat, int beatsPerBar) =>
        beat >= (FirstBar * beatsPerBar) - 1e-9 && beat < ((FirstBar + BarCount) * beatsPerBar) - 1e-9;
}
