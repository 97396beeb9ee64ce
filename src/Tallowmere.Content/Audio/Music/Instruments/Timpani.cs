using Tallowmere.Content.Audio.Synthesis;

namespace Tallowmere.Content.Audio.Music.Instruments;

/// <summary>A kettle drum struck with soft felt: a low, tuned boom that settles onto its pitch and rolls away.</summary>
public sealed class Timpani : IInstrument
{
    // A kettle's modes are close to these ratios; together they give its sense of pitch.
    private static readonly (double Ratio, double Level, double Decay)[] Modes = [(1, 1, 1.1), (1.5, 0.4, 0.6), (1.98, 0.22, 0.4), (2.44, 0.1, 0.25)];

    public float[] Play(double frequency, double held, float loudness, int seed)
    {
        const double Length = 3;
        var settle = new Glide(frequency * 1.04, frequency, 0.12);
        var strikes = Modes.Select(mode => new Strike(0.004, mode.Decay, Length)).ToArray();
        var phases = new Phasor[Modes.Length];
        var felt = new Biquad(FilterShape.LowPass, 180, 0.7);
        var noise = new SeededNoise(seed);
        var thud = new Strike(0.006, 0.03, 0.25);
        var samples = new float[Frames.In(Length)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Frames.ToSeconds(i);
            var pitch = settle.At(t);
            var sum = 0.25 * felt.Process(noise.White()) * thud.Level(t) * 4;
            for (var m = 0; m < Modes.Length; m++)
            {
                sum += Modes[m].Level * strikes[m].Level(t) * Wave.Sine(phases[m].Next(pitch * Modes[m].Ratio));
            }

            samples[i] = (float)(sum * loudness * 0.6);
        }

        return samples;
    }
}
