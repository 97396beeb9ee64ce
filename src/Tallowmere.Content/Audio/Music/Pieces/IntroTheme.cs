using Tallowmere.Content.Audio.Music.Instruments;
using Tallowmere.Content.Audio.Synthesis;

namespace Tallowmere.Content.Audio.Music.Pieces;

/// <summary>
/// The flight over the meadow at the start: broad and hopeful. D major, 4/4 at 72, 16 bars in the
/// form A A' B A'', each phrase four bars. A soft horn sings the tune over strings, low strings and
/// a sweeping harp; the flute takes it up in B, a celesta doubles it an octave above in A'', and
/// felt timpani mark the start of each phrase and roll back into the top.
/// </summary>
internal static class IntroTheme
{
    private const int Metre = 4;

    private static readonly Section ARepeatOnwards = new(4, 12);
    private static readonly Section B = new(8, 4);
    private static readonly Section ALast = new(12, 4);

    private static readonly IReadOnlyList<ChordSpan> Chords = ChordChart.Read(
        Metre,
        "D | Bm | G | A",
        "D | F#m | G | A",
        "Bm | G | D | A",
        "D | Bm | G:2 A:2 | D");

    private const string TuneA = "A4h D5q E5q | F#5h E5q D5q | G5h F#5q E5q | E5w";
    private const string TuneARepeat = "A4h D5q E5q | F#5h. A5q | B5h A5q G5q | A5w";
    private const string TuneB = "B5h. F#5q | G5h. D5q | F#5h E5q D5q | E5h C#5h";
    private const string TuneALast = "A4h D5q E5q | F#5h E5q D5q | G5h E5h | D5w";

    // Felt timpani: a stroke at the head of each phrase, and a roll at the end that runs into the top.
    private const string Drums = "D2h rh | rw | rw | rw | D2h rh | rw | rw | rw | B1h rh | rw | rw | rh A1e A1e A1q | D2h rh | rw | rw | rh A1s A1s A1s A1s A1s A1s A1s A1s";

    private static readonly IReadOnlyList<ScoreNote> Tune = Score.Read(Metre, TuneA, TuneARepeat, TuneB, TuneALast);

    public static Piece Piece => new()
    {
        Name = "IntroMusic",
        Tempo = 72,
        BeatsPerBar = Metre,
        Bars = 16,
        Room = new Room(Decay: 2.8, Damping: 4200, Size: 1.5),
        Players =
        [
            new Player("Horn", Ensemble.Horn, Tune) { Level = 1.3f, Pan = -0.1f, Reverb = 0.45f, Looseness = 0.01 },
            new Player("Flute", Ensemble.Flute, B.Of(Tune, Metre)) { Level = 0.6f, Pan = 0.2f, Reverb = 0.5f, Looseness = 0.012 },
            new Player("Celesta", Ensemble.Celesta, ALast.Of(Tune, Metre).Transposed(12).Played(0.7f)) { Level = 0.35f, Pan = 0.35f, Reverb = 0.6f },
            new Player("Strings", Ensemble.Strings, Figure.Parse("012w").Over(Chords, "F#3", 0.6f)) { Level = 0.3f, Pan = 0.2f, Reverb = 0.55f, Looseness = 0 },
            new Player("Low strings", Ensemble.LowStrings, Figure.Parse("bw").Over(Chords, "D2", 0.7f)) { Level = 0.4f, Pan = -0.05f, Reverb = 0.35f, Looseness = 0 },
            new Player("Harp", Ensemble.Harp, Figure.Parse("0e 1e 2e 3e 4e 5e 6e 5e").Over(ARepeatOnwards.Of(Chords, Metre), "D3", 0.55f)) { Level = 0.45f, Pan = -0.4f, Reverb = 0.45f, Legato = 2 },
            new Player("Timpani", Ensemble.Timpani, Score.Read(Metre, Drums).Played(0.7f)) { Level = 0.55f, Pan = 0f, Reverb = 0.4f, Looseness = 0.004 },
        ],
    };
}
