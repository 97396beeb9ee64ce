/*
 * Checks the building blocks of sound synthesis: envelopes, loop folding, room reverberation,
 * seeded noise and the pitched instruments. Each test renders samples straight into arrays and
 * measures them by sample steps, sums, seam jumps or the power at chosen frequencies. Random parts
 * take a seed, so the results repeat from run to run. Times are turned into positions with the
 * shared frame rate, and most limits are ratios between two measurements rather than absolute
 * levels.
 */
using Tallowmere.Content.Audio.Music;
using Tallowmere.Content.Audio.Music.Instruments;
using Tallowmere.Content.Audio.Synthesis;

namespace Tallowmere.Tests.Content.Audio;

public sealed class SynthesisTests
{
    private const int Rate = Frames.PerSecond;

    public static TheoryData<string> Instruments => new(PitchedInstruments.Keys);

    /// <summary>
    /// An instrument added here is tested by the instrument theory, which takes its cases from the
    /// keys. The dictionary is built anew on each access, so tests cannot change it for one
    /// another.
    /// </summary>
    private static Dictionary<string, IInstrument> PitchedInstruments => new()
    {
        ["Harp"] = Ensemble.Harp,
        ["NylonGuitar"] = Ensemble.NylonGuitar,
        ["UprightBass"] = Ensemble.UprightBass,
        ["Kalimba"] = Ensemble.Kalimba,
        ["FeltPiano"] = Ensemble.FeltPiano,
        ["Flute"] = Ensemble.Flute,
        ["Strings"] = Ensemble.Strings,
        ["LowStrings"] = Ensemble.LowStrings,
        ["Horn"] = Ensemble.Horn,
        ["Celesta"] = Ensemble.Celesta,
        ["Timpani"] = Ensemble.Timpani,
    };

    [Fact]
    public void Envelopes_rise_from_silence_stay_within_full_level_and_land_on_silence_without_a_jump()
    {
        var held = new Adsr(Attack: 0.01, Decay: 0.1, Sustain: 0.6, Release: 0.2);
        // The second case lets go at 0.004 s, before the 0.01 s attack is over, so the release has
        // to start from a level not yet at its peak and still fall without a jump.
        var cases = new (string Name, double Length, Func<double, float> Level)[]
        {
            ("held note", held.Length(0.3), t => held.Level(t, 0.3)),
            ("note let go before its attack ends", held.Length(0.004), t => held.Level(t, 0.004)),
            ("pluck", 0.3, new Strike(0.001, 0.05, 0.3).Level),
            ("slow swell", 2, new Strike(0.5, 2, 2).Level),
        };

        foreach (var (name, length, level) in cases)
        {
            // The extra frame puts the last sample at the end of the envelope, where the level
            // must be exactly zero.
            var samples = Enumerable.Range(0, Frames.In(length) + 1).Select(frame => level(frame / (double)Rate)).ToArray();
            var largestStep = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Max();

            Assert.True(samples[0] == 0f && samples[^1] == 0f, $"{name} starts at {samples[0]} and ends at {samples[^1]}.");
            Assert.All(samples, sample => Assert.InRange(sample, 0f, 1f));
            Assert.True(largestStep < 0.05, $"{name} jumps by {largestStep} in one sample.");
        }
    }

    [Fact]
    public void Folding_carries_what_rings_past_the_loop_onto_its_start()
    {
        // The buffer is four frames longer than the loop of ten, so frame 11 lands on frame 1 and
        // frame 13 on frame 3. Frame 1 already holds 0.25 and becomes 1.25: folding adds and does
        // not overwrite.
        var buffer = new StereoBuffer(14);
        buffer.Left[1] = 0.25f;
        buffer.Left[11] = 1f;
        buffer.Right[13] = 0.5f;

        var loop = buffer.Folded(10);

        Assert.Equal(10, loop.Length);
        Assert.Equal(1.25f, loop.Left[1]);
        Assert.Equal(0.5f, loop.Right[3]);
        // The sum of both sides is still 0.25 + 1 + 0.5, so nothing was lost or counted twice.
        Assert.Equal(1.75f, loop.Left.Sum() + loop.Right.Sum());

        // Runs last because it changes the buffer that Folded read from. Only the first ten frames
        // are compared.
        buffer.FoldInPlace(10);
        Assert.Equal(loop.Left, buffer.Left[..10]);
        Assert.Equal(loop.Right, buffer.Right[..10]);
    }

    [Fact]
    public void A_loop_cut_at_its_end_shows_its_seam_and_the_same_loop_folded_does_not()
    {
        // Four notes a second, none starting near the seam; the last one rings on past the end of the loop.
        var loopFrames = Rate;
        // The two extra seconds leave room for the last note to ring out, so folding has the tail
        // to carry back.
        var sound = new StereoBuffer(loopFrames + (2 * Rate));
        for (var note = 0; note < 4; note++)
        {
            // The notes start at 0.1, 0.35, 0.6 and 0.85 s. The last is held for 0.2 s, so it is
            // still sounding when the loop ends at 1 s.
            sound.Add(Ensemble.Kalimba.Play(392, 0.2, 0.8f, note), (note * Rate / 4) + (Rate / 10), 1f, 0f);
        }

        var cut = new StereoBuffer(sound.Left[..loopFrames], sound.Right[..loopFrames]);
        var folded = sound.Folded(loopFrames);

        // Shows that the measure does notice a bad seam; without this, the folded loop passing
        // below would prove little.
        Assert.True(ClipMeasure.SeamExcess(cut.Left).Step > 3);
        Assert.True(ClipMeasure.SeamExcess(folded.Left) is { Step: < 1.2, Bend: < 1.2 });
    }

    [Theory]
    [InlineData(1.5)]
    [InlineData(5.0)]
    public void The_room_rings_on_across_the_stretches_it_is_worked_out_in(double decay)
    {
        // The room works in stretches of six seconds; one clap lies wholly inside the first, one across the
        // boundary of the second and third. A long room rings on past the next stretch into the one after.
        var room = new Room(Decay: decay, Damping: 4000);
        var dry = new float[20 * Rate];
        var inside = Rate / 2;
        // This is 11.9 s, a tenth of a second before the boundary at 12 s, so nearly all of the
        // ringing falls into later stretches.
        var across = (12 * Rate) - (Rate / 10);
        dry[inside] = 1f;
        dry[across] = 1f;

        var wet = room.Reverberate(dry);

        // One and a half decays: 2.25 s for the short room and 7.5 s for the long one, which is
        // more than a whole stretch. The later clap's window ends at 19.4 s, inside the 20 s
        // buffer.
        var tail = (int)(decay * 1.5 * Rate);
        var first = wet.AsSpan(inside, tail).ToArray();
        var second = wet.AsSpan(across, tail).ToArray();
        // Without this, two silent tails would count as equal.
        Assert.True(first.Max(MathF.Abs) > 0.01f);
        // Both claps are equally loud, so their tails must match wherever the stretches divide
        // them. Five decimals leave room for rounding.
        Assert.All(first.Zip(second), pair => Assert.Equal(pair.First, pair.Second, 5));
    }

    [Fact]
    public void Seeded_noise_repeats_for_its_seed_differs_between_seeds_and_is_centred_on_silence()
    {
        // First takes a single generator from the lazy sequence, and the pattern matches whatever
        // it gets, serving only to name it. All samples then come from that one generator, and
        // each call to Draw starts a new one from its seed.
        float[] Draw(int seed) => Enumerable.Range(0, Rate).Select(_ => new SeededNoise(seed)).First() is var noise
            ? Enumerable.Range(0, Rate).Select(_ => noise.White()).ToArray()
            : [];

        var first = Draw(7);

        Assert.Equal(first, Draw(7));
        Assert.NotEqual(first, Draw(8));
        Assert.All(first, sample => Assert.InRange(sample, -1f, 1f));
        Assert.InRange(first.Average(), -0.02, 0.02);
    }

    [Theory]
    [MemberData(nameof(Instruments))]
    public void Every_instrument_plays_the_pitch_it_is_asked_for_and_starts_and_ends_in_silence(string name)
    {
        const double A3 = 220;
        // The note is held for 0.6 s and measured from 0.1 to 0.6 s, so the window leaves out both
        // the attack and the release.
        var note = PitchedInstruments[name].Play(A3, held: 0.6, loudness: 0.8f, seed: 3);

        // Past the attack, where the pitch has settled.
        var body = note.AsSpan(Rate / 10, Rate / 2);
        var fundamental = Tone.Power(body, A3);
        // The frequency ratio of one semitone, about 1.0595, so the neighbours of 220 lie near
        // 233.1 and 207.7.
        var semitone = Math.Pow(2, 1 / 12.0);

        Assert.True(Math.Abs(note[0]) < 0.001f && Math.Abs(note[^1]) < 0.001f, $"{name} starts at {note[0]} and ends at {note[^1]}.");
        // The asked pitch must be ten times stronger than either neighbour, which catches a note
        // that is sharp or flat.
        Assert.True(fundamental > 10 * Tone.Power(body, A3 * semitone) && fundamental > 10 * Tone.Power(body, A3 / semitone), $"{name} is out of tune.");
        // A plucked or blown tone may have a louder second harmonic, but never a missing fundamental or a sub-octave.
        Assert.True(fundamental > 0.1 * Tone.Power(body, A3 * 2) && fundamental > 10 * Tone.Power(body, A3 / 2), $"{name} sounds in the wrong octave.");
    }
}
