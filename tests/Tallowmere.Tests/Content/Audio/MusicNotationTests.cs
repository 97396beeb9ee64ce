/*
 * Checks the text notation for music from single notes up to a rendered clip. Tunes, pitches,
 * chords, chord charts and figures are parsed into keys and beat positions, and mistakes are
 * refused with a FormatException that says what is wrong. The last test renders a short piece and
 * measures the strength of chosen frequencies in short windows, to show that notes sound on their
 * beats and that the end of the loop rings into its start. Keys are semitone numbers with C4 at
 * 60.
 */
using Tallowmere.Content.Audio.Music;
using Tallowmere.Content.Audio.Music.Instruments;
using Tallowmere.Content.Audio.Synthesis;

namespace Tallowmere.Tests.Content.Audio;

public sealed class MusicNotationTests
{
    [Fact]
    public void A_tune_is_read_note_by_note_with_rests_ties_triplets_and_accents()
    {
        // Lengths are q for one beat, e for half and h for two; a dot adds half again and t takes
        // two thirds. The rest fills beats 2 to 2.5. The tie joins 1.5 beats before the bar line
        // to 2 after it, giving one note of 3.5 beats from 2.5. D#4 and Eb4 are both key 63.
        var notes = Score.Read(4, "C4q D#4e Eb4e> re G4q.~ | G4h A4et A4et B4et Bb4q");

        ScoreNote[] expected =
        [
            new(0, 1, 60, Score.Plain),
            new(1, 0.5, 63, Score.Plain),
            new(1.5, 0.5, 63, Score.Accented),
            new(2.5, 3.5, 67, Score.Plain),
            new(6, 1 / 3.0, 69, Score.Plain),
            new(6 + (1 / 3.0), 1 / 3.0, 69, Score.Plain),
            new(6 + (2 / 3.0), 1 / 3.0, 71, Score.Plain),
            new(7, 1, 70, Score.Plain),
        ];
        Assert.Equal(expected.Length, notes.Count);
        Assert.All(expected.Zip(notes), pair =>
        {
            // Thirds of a beat have no exact double value, so times are compared to nine decimals,
            // while keys and loudness must match exactly.
            Assert.Equal(pair.First.Start, pair.Second.Start, 9);
            Assert.Equal(pair.First.Beats, pair.Second.Beats, 9);
            Assert.Equal((pair.First.Key, pair.First.Loudness), (pair.Second.Key, pair.Second.Loudness));
        });
    }

    /// <summary>
    /// Bars here have three beats. D4h leaves bar 2 one beat short, and C4q. with C4h. makes 3.5
    /// beats and overfills bar 1. The other cases break a single note: a letter outside A to G, an
    /// unknown length, or a missing octave.
    /// </summary>
    [Theory]
    [InlineData("C4h E4q | D4h", "Bar 2")]
    [InlineData("H4q C4h.", "A to G")]
    [InlineData("C4x C4h.", "no length")]
    [InlineData("C4q. C4h.", "Bar 1")]
    [InlineData("Cq C4h", "not a note")]
    [InlineData("C#q C4h", "no octave")]
    public void A_tune_with_a_slip_of_the_pen_is_refused_saying_where(string tune, string said)
    {
        var refusal = Assert.Throws<FormatException>(() => Score.Read(3, tune));

        Assert.Contains(said, refusal.Message);
    }

    [Fact]
    public void Pitches_and_chords_are_read_as_musicians_write_them()
    {
        Assert.Equal([60, 69, 58, 78], new[] { "C4", "A4", "Bb3", "F#5" }.Select(Pitch.Parse));
        Assert.Equal(440, Pitch.Frequency(69), 9);
        Assert.Equal(261.6256, Pitch.Frequency(60), 3);

        var minorSeventh = Chord.Parse("Am7");
        // Tones are counted up from the lowest root at or above A3. The chord has four tones, so
        // tone 4 wraps to the root an octave higher, 57 + 12 = 69.
        Assert.Equal([57, 60, 64, 67, 69], Enumerable.Range(0, 5).Select(tone => minorSeventh.Tone(tone, Pitch.Parse("A3"))));
        var overFSharp = Chord.Parse("D/F#");
        // E2 is key 40. The bass after the slash, F#, is first found above it at 42, while tone 0
        // is still the root D, at 50 because D2 (38) lies below the limit.
        Assert.Equal((42, 50), (overFSharp.BassKey(Pitch.Parse("E2")), overFSharp.Tone(0, Pitch.Parse("E2"))));
        Assert.Throws<FormatException>(() => Chord.Parse("Cx7"));
        // Three beats and three beats do not fit bars of four, so the chart is refused.
        Assert.Throws<FormatException>(() => ChordChart.Read(4, "C:3 G:3"));
    }

    [Fact]
    public void A_figure_follows_the_chords_and_stops_where_each_chord_ends()
    {
        var chart = ChordChart.Read(4, "C | Am:2 F");

        // Digits pick chord tones. The figure lasts two beats, so it plays twice over C's four
        // beats and once each over Am and F, making sixteen half-beat notes.
        var arpeggio = Figure.Parse("0e 1e 2e 1e").Over(chart, "C3");
        // Three digits together sound as one chord. The whole note lasts four beats over C but is
        // cut to two over Am and F.
        var held = Figure.Parse("012w").Over(chart, "C3");

        Assert.Equal([48, 52, 55, 52, 48, 52, 55, 52, 57, 60, 64, 60, 53, 57, 60, 57], arpeggio.Select(note => note.Key));
        Assert.Equal(Enumerable.Range(0, 16).Select(step => step * 0.5), arpeggio.Select(note => note.Start));
        Assert.Equal([4.0, 4, 4, 2, 2, 2, 2, 2, 2], held.Select(note => note.Beats));
    }

    [Fact]
    public void A_piece_plays_each_note_on_its_beat_and_its_last_note_rings_on_into_the_top()
    {
        // Two bars at 240: a second each. E5 on the second beat, C5 on the last, ringing on past the end.
        var piece = new Piece
        {
            Name = "Test tune",
            Tempo = 240,
            BeatsPerBar = 4,
            Bars = 2,
            Room = new Room(Decay: 0.3, Damping: 5000),
            Players = [new Player("Kalimba", Ensemble.Kalimba, Score.Read(4, "rq E5q rh | rh. C5q")) { Looseness = 0, Reverb = 0 }],
        };

        var clip = piece.Render();

        var left = ClipMeasure.Channel(clip, 0);
        var (e5, c5) = (Pitch.Frequency(Pitch.Parse("E5")), Pitch.Frequency(Pitch.Parse("C5")));
        // A beat lasts 0.25 s, so E5 starts at 0.25 s and C5 at 1.75 s. Windows of 0.2 s opened
        // 0.02 s after a beat stay inside that beat.
        double Power(double from, double frequency) => Tone.Power(left.AsSpan(Frames.In(from), Frames.In(0.2)), frequency);
        Assert.Equal(2 * Frames.PerSecond, clip.FrameCount);
        Assert.True(Power(0.27, e5) > 100 * Power(0.02, e5), "E5 should sound from the second beat, not before.");
        Assert.True(Power(1.77, c5) > 100 * Power(1.77, e5), "C5 alone should sound on the last beat.");
        // No C5 is written near the start, so what is heard there can only be the last note
        // carried round the loop.
        Assert.True(Power(0.02, c5) > 0.05 * Power(1.77, c5), "C5 should ring on into the first beat.");
    }
}
