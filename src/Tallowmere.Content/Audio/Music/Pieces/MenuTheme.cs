using Tallowmere.Content.Audio.Music.Instruments;
using Tallowmere.Content.Audio.Synthesis;

namespace Tallowmere.Content.Audio.Music.Pieces;

/// <summary>
/// By the stump before the game begins: a slow, cosy waltz. F major, 3/4 at 80, 32 bars in the form
/// A A' B A. A felt piano plays the tune over a rippling harp and a plucked bass; soft strings
/// come in for A', a flute joins the piano in B, and a celesta glints above the last A.
/// </summary>
internal static class MenuTheme
{
    private const int Metre = 3;

    private static readonly Section ARepeat = new(8, 8);
    private static readonly Section B = new(16, 8);
    private static readonly Section AfterTheStart = new(8, 24);

    private static readonly IReadOnlyList<ChordSpan> Chords = ChordChart.Read(
        Metre,
        "F | Dm | Bb | C | F | Am | C7 | F",
        "F | Dm | Gm | C | Am | Dm | Gm:2 C7:1 | F",
        "Bb | F | Gm | Dm | Bb | F | G | C7",
        "F | Dm | Bb | C | F | Am | C7 | F");

    private const string TuneA = "C5h A4q | D5q. E5e F5q | D5h Bb4q | C5h. | C5h A4q | E5q. D5e C5q | G4q A4q Bb4q | A4h.";
    private const string TuneARepeat = "C5h A4q | D5q. E5e F5q | G5q. A5e Bb5q | A5h G5q | E5h C5q | F5q. E5e D5q | D5q Bb4q E5q | F5h.";
    private const string TuneB = "D5h F5q | A5h. | G5q. F5e D5q | F5h. | D5h F5q | C6h A5q | B5q. A5e G5q | E5h.";

    // The celesta's glints over the last A: one high chord tone at the top of each bar.
    private const string Glints = "A5h. | F5h. | F5h. | E5h. | A5h. | C6h. | Bb5h. | A5h.";

    private static readonly IReadOnlyList<ScoreNote> Tune = Score.Read(Metre, TuneA, TuneARepeat, TuneB, TuneA);

    public static Piece Piece => new()
    {
        Name = "MenuMusic",
        Tempo = 80,
        BeatsPerBar = Metre,
        Bars = 32,
        Room = new Room(Decay: 2.0, Damping: 3800, Size: 1),
        Players =
        [
            new Player("Piano", Ensemble.FeltPiano, Tune) { Level = 0.95f, Pan = 0.05f, Reverb = 0.35f, Looseness = 0.012 },
            new Player("Flute", Ensemble.Flute, B.Of(Tune, Metre).Played(0.8f)) { Level = 0.55f, Pan = -0.25f, Reverb = 0.45f, Looseness = 0.015 },
            new Player("Celesta", Ensemble.Celesta, Score.ReadFrom(24, Metre, Glints).Played(0.6f)) { Level = 0.3f, Pan = 0.4f, Reverb = 0.6f },
            new Player("Harp", Ensemble.Harp, Figure.Parse("0e 2e 3e 4e 3e 2e").Over(Chords, "F3", 0.55f)) { Level = 0.55f, Pan = -0.3f, Reverb = 0.4f, Legato = 2 },
            new Player("Bass", Ensemble.UprightBass, Figure.Parse("bh 2q").Over(Chords, "E2")) { Level = 0.75f, Pan = 0f, Reverb = 0.15f },
            new Player("Strings", Ensemble.Strings, Figure.Parse("012h.").Over(AfterTheStart.Of(Chords, Metre), "C4", 0.45f)) { Level = 0.3f, Pan = 0.3f, Reverb = 0.55f, Looseness = 0 },
        ],
    };
}
