namespace Tallowmere.Content.Audio.Music;

/// <summary>Whole lines of notes moved or softened at once, as when a second player doubles a tune.</summary>
public static class NoteList
{
    public static IReadOnlyList<ScoreNote> Transposed(this IEnumerable<ScoreNote> notes, int semitones) =>
        notes.Select(note => note with { Key = note.Key + semitones }).ToList();

    public static IReadOnlyList<ScoreNote> Played(this IEnumerable<ScoreNote> notes, float loudness) =>
        notes.Select(note => note with { Loudness = note.Loudness * loudness }).ToList();

    public static IReadOnlyList<ScoreNote> Then(this IEnumerable<ScoreNote> notes, IEnumerable<ScoreNote> more) =>
        notes.Concat(more).ToList();
}
