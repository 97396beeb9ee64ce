using Tallowmere.Content.Audio.Synthesis;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Ambience;

/// <summary>
/// The edge of the lake, a loop of 20 seconds: small waves lapping at the shore in an uneven
/// rhythm, each with a wash of fizz as it breaks, and a trickle of tiny bubbles and drips.
/// </summary>
internal static class Water
{
    private const double LoopSeconds = 20;
    private const double WarmUpSeconds = 2;
    private const double LapSeconds = 1.7;
    private const double CrestDelaySeconds = 0.35;
    private const int Drips = 70;

    // Even between waves the water is never quite still.
    private const float Stillness = 0.08f;

    // When each wave reaches the shore, and how big it is.
    private static readonly (double Time, double Size)[] Laps =
    [
        (0.3, 0.9), (2.4, 0.6), (3.9, 1.0), (6.1, 0.7), (7.7, 0.55), (9.6, 1.0),
        (11.9, 0.75), (13.4, 0.6), (15.2, 0.95), (17.5, 0.7), (18.9, 0.5),
    ];

    public static AudioClip Make()
    {
        var frames = Frames.In(LoopSeconds);
        var lapping = Lapping(frames);
        float[] left = [];
        float[] right = [];
        StereoBuffer drips = new(0);
        Parallel.Invoke(
            () => left = Shore(lapping, seed: 1201, shift: 0),
            () => right = Shore(lapping, seed: 1202, shift: Frames.In(0.12)),
            () => drips = Trickle(frames));
        var water = new StereoBuffer(left, right);
        water.Add(drips, 0.5f);
        return Finish.Loop("Water", water, peak: 0.5f, drive: 0.8f);
    }

    /// <summary>One side of the shore; the other hears each wave <paramref name="shift"/> frames later, as a wave runs along the bank.</summary>
    private static float[] Shore(float[] lapping, int seed, int shift)
    {
        var frames = lapping.Length;
        var crestDelay = Frames.In(CrestDelaySeconds);
        var noise = SeamlessLoop.Noise(frames, seed);
        var deep = new OnePole(700);
        var body = new Biquad(FilterShape.BandPass, 320, 0.6);
        var fizz = new Biquad(FilterShape.BandPass, 2600, 0.8);
        var hush = new Biquad(FilterShape.LowPass, 6000, 0.7);
        return SeamlessLoop.Render(frames, Frames.In(WarmUpSeconds), i =>
        {
            var lap = lapping[(i - shift + frames) % frames];
            var crest = lapping[(i - shift - crestDelay + (2 * frames)) % frames];
            var slosh = body.Process(deep.LowPass(noise[i])) * lap * 2.2f;
            var foam = hush.Process(fizz.Process(noise[i])) * crest * crest * 0.25f;
            return slosh + foam;
        });
    }

    /// <summary>
    /// How much water is moving at each frame, 0 to 1: each wave swells and draws back, and one
    /// that runs past the end of the loop carries on at its start.
    /// </summary>
    private static float[] Lapping(int frames)
    {
        var lapping = new float[frames];
        Array.Fill(lapping, Stillness);
        var lapFrames = Frames.In(LapSeconds);
        foreach (var (time, size) in Laps)
        {
            var start = Frames.In(time);
            for (var i = 0; i < lapFrames; i++)
            {
                lapping[(start + i) % frames] += (float)(size * Curves.Swell(i / (double)lapFrames, 0.3));
            }
        }

        return lapping;
    }

    /// <summary>Bubbles rising and drips landing: tiny tones that jump up in pitch as they pop, here and there along the shore.</summary>
    private static StereoBuffer Trickle(int frames)
    {
        var noise = new SeededNoise(1203);
        var trickle = new StereoBuffer(frames + Frames.In(0.5));
        for (var i = 0; i < Drips; i++)
        {
            var time = noise.Between(0, LoopSeconds);
            var pitch = noise.Between(700, 1700);
            trickle.Add(Bubble(pitch), Frames.In(time), (float)noise.Between(0.2, 1), (float)noise.Between(-0.7, 0.7));
        }

        return trickle.Folded(frames);
    }

    private static float[] Bubble(double pitch)
    {
        var pop = new Glide(pitch, pitch * 1.7, 0.03);
        var envelope = new Strike(0.001, 0.012, 0.06);
        var phase = default(Phasor);
        return Signal.Render(0.06, t => Wave.Sine(phase.Next(pop.At(t))) * envelope.Level(t));
    }
}
