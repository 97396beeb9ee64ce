using Tallowmere.Content.Audio.Music.Instruments;
using Tallowmere.Content.Audio.Synthesis;

namespace Tallowmere.Content.Audio.Music.Pieces;

/// <summary>
/// The meadow by day. G major, 4/4 at a walking 104, 32 bars in the form A A' B A: a kalimba sings
/// the tune over a fingerpicked guitar and an upright bass; a flute answers with long notes in A'
/// and takes the tune in B, strings come in under it, and a seed shaker keeps the walk going. Light
/// enough to be heard for an hour.
/// </summary>
internal static class MeadowTheme
{
    private const int Metre = 4;

    private static readonly Section A = new(0, 8);
    private static readonly Section ARepeat = new(8, 8);
    private static readonly Section B = new(16, 8);
    private static readonly Section AReturn = new(24, 8);
    private static readonly Section AfterTheStart = new(8, 24);

    private static readonly IReadOnlyList<ChordSpan> Chords = ChordChart.Read(
        Metre,
        "G | Em | C | D | G | Em | Am:2 D:2 | G",
        "G | Em | C | D | G | Em | C:2 D:2 | G",
        "C | D | Bm | Em | C | D | Am7 | D",
        "G | Em | C | D | G | Em | Am:2 D:2 | G");

    private const string TuneA = "D5q B4e C5e D5q G5q | E5h. D5q | C5q E5e D5e C5q G4q | A4h. rq | D5q B4e C5e D5q G5q | B5h A5e G5e E5q | C5q E5q D5e C5e A4q | G4h. rq";
    private const string TuneARepeat = "D5q B4e C5e D5q G5q | E5h D5e E5e D5q | C5q E5e D5e C5q E5q | D5q E5e F#5e A5h | B5q. A5e G5q D5q | G5q. F#5e E5q B4q | C5q E5q A5q F#5q | G5h. rq";
    private const string TuneB = "G5h. E5q | F#5h. D5q | D5q. E5e F#5h | G5h E5h | E5q G5q C6h | B5q A5q F#5h | A5h G5q E5q | F#5h. A5q";

    // The flute's answer in A': long notes that move only when the chords do.
    private const string FluteAnswer = "B4w | G4w | G4h E4h | F#4w | G4h B4h | B4h G4h | E4h F#4h | G4w";

    private static readonly IReadOnlyList<ScoreNote> Tune = Score.Read(Metre, TuneA, TuneARepeat, TuneB, TuneA);

    public static Piece Piece => new()
    {
        Name = "MeadowMusic",
        Tempo = 104,
        BeatsPerBar = Metre,
        Bars = 32,
        Room = new Room(Decay: 1.6, Damping: 4500, Size: 1.2),
        Players =
        [
            new Player("Kalimba", Ensemble.Kalimba, A.Of(Tune, Metre).Then(ARepeat.Of(Tune, Metre)).Then(AReturn.Of(Tune, Metre))) { Level = 0.9f, Pan = 0.1f, Reverb = 0.3f },
            new Player("Kalimba under the flute", Ensemble.Kalimba, B.Of(Tune, Metre).Transposed(-12).Played(0.7f)) { Level = 0.7f, Pan = 0.15f, Reverb = 0.3f },
            new Player("Flute tune", Ensemble.Flute, B.Of(Tune, Metre)) { Level = 0.75f, Pan = -0.15f, Reverb = 0.4f, Looseness = 0.012 },
            new Player("Flute answer", Ensemble.Flute, Score.ReadFrom(ARepeat.FirstBar, Metre, FluteAnswer).Played(0.7f)) { Level = 0.55f, Pan = -0.3f, Reverb = 0.45f },
            new Player("Guitar", Ensemble.NylonGuitar, Figure.Parse("0q 3e 4e 2e 3e 4e 3e").Over(Chords, "G3", 0.7f)) { Level = 0.55f, Pan = -0.35f, Reverb = 0.25f, Legato = 1.6 },
            new Player("Bass", Ensemble.UprightBass, Figure.Parse("bh 2h").Over(Chords, "E2")) { Level = 0.8f, Pan = 0f, Reverb = 0.1f, Legato = 0.9 },
            new Player("Strings", Ensemble.Strings, Figure.Parse("012w").Over(AfterTheStart.Of(Chords, Metre), "G3", 0.5f)) { Level = 0.35f, Pan = 0.25f, Reverb = 0.5f, Looseness = 0 },
            new Player("Shaker", Ensemble.Shaker, Score.ReadFrom(ARepeat.FirstBar, Metre, Score.Repeat("C6e C6e> C6e C6e> C6e C6e> C6e C6e>", 24)).Played(0.5f)) { Level = 0.25f, Pan = 0.45f, Reverb = 0.15f, Looseness = 0.006 },
        ],
    };
}
