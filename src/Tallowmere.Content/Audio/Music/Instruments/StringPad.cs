using Tallowmere.Content.Audio.Synthesis;

namespace Tallowmere.Content.Audio.Music.Instruments;

/// <summary>
/// A soft section of strings: three bowed voices a few cents apart, drifting slowly against each
/// other, darkened by a low-pass, swelling in and fading out slowly.
/// </summary>
public sealed class StringPad : IInstrument
{
    private static readonly double[] DetuneCents = [-7, 0.5, 6.5];

    // The drift is slow, so it is worked out once every this many samples and held between.
    private const int DriftFrames = 64;

    public Adsr Bowing { get; init; } = new(Attack: 0.45, Decay: 0.6, Sustain: 0.85, Release: 1.0);

    /// <summary>The highest the filter opens, in hertz.</summary>
    public double Brightness { get; init; } = 2400;

    public float[] Play(double frequency, double held, float loudness, int seed)
    {
        var noise = new SeededNoise(seed);
        var voices = DetuneCents.Select(cents => (Ratio: Math.Pow(2, cents / 1200), Phase: new Phasor(noise.Uniform()), Drift: new Phasor(noise.Uniform()))).ToArray();
        var filter = new Biquad(FilterShape.LowPass, Cutoff(frequency, loudness), 0.6);
        var soften = new OnePole(Brightness * 1.5);
        var wander = new double[voices.Length];
        var samples = new float[Frames.In(Bowing.Length(held))];
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % DriftFrames == 0)
            {
                // Each voice wavers by a few cents, slowly and out of step with the others.
                for (var v = 0; v < voices.Length; v++)
                {
                    wander[v] = voices[v].Ratio * (1 + (0.0015 * Wave.Sine(voices[v].Drift.Next(DriftFrames * (0.23 + (0.07 * v))))));
                }
            }

            var sum = 0f;
            for (var v = 0; v < voices.Length; v++)
            {
                sum += Wave.Saw(voices[v].Phase.Next(frequency * wander[v]), frequency * wander[v] / Frames.PerSecond);
            }

            samples[i] = soften.LowPass(filter.Process(sum)) * Bowing.Level(Frames.ToSeconds(i), held) * loudness * 0.3f;
        }

        return samples;
    }

    private double Cutoff(double frequency, float loudness) => Math.Min(frequency * 5, Brightness) * (0.7 + (0.3 * loudness));
}
