using Tallowmere.Content.Audio.Synthesis;

namespace Tallowmere.Content.Audio.Music.Instruments;

/// <summary>
/// An upright piano with felt laid over its strings: soft hammers, few highs, a slow beat between the
/// strings of each note, and a damper that settles when the key is let go.
/// </summary>
public sealed class FeltPiano : IInstrument
{
    private const int Partials = 7;

    // Real strings are stiff, so each partial sits a little sharp of a true multiple.
    private const double Stiffness = 0.0003;
    private const double DamperSeconds = 0.35;

    public float[] Play(double frequency, double held, float loudness, int seed)
    {
        var ringing = Math.Min(held, 4);
        var length = ringing + DamperSeconds;
        var partials = Enumerable.Range(1, Partials)
            .Select(k => (Frequency: k * frequency * Math.Sqrt(1 + (Stiffness * k * k)), Level: PartialLevel(k, loudness), Decay: PartialDecay(k, frequency)))
            .Where(partial => partial.Frequency < Frames.Nyquist * 0.8)
            .ToArray();
        var phases = new Phasor[partials.Length];
        var amplitudes = partials.Select(partial => partial.Level).ToArray();

        // Each partial fades by the same factor every sample: an exponential without a call to Exp.
        var fades = partials.Select(partial => Math.Exp(-1 / (partial.Decay * Frames.PerSecond))).ToArray();
        var unison = default(Phasor);
        var hammer = new Biquad(FilterShape.LowPass, 500, 0.6);
        var hammerNoise = new SeededNoise(seed);
        var hammerStrike = new Strike(0.001, 0.006, 0.04);
        var samples = new float[Frames.In(length)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Frames.ToSeconds(i);
            var sum = 0.0;
            for (var k = 0; k < partials.Length; k++)
            {
                sum += amplitudes[k] * Wave.Sine(phases[k].Next(partials[k].Frequency));
                amplitudes[k] *= fades[k];
            }

            // The second string of the note, a shade sharp: the slow beat that makes a piano warm.
            sum += 0.45 * amplitudes[0] * Wave.Sine(unison.Next(frequency * 1.0009));
            sum += 0.3 * hammer.Process(hammerNoise.White()) * hammerStrike.Level(t);
            var level = Curves.Rise(t / 0.004) * Curves.Fall((t - ringing) / DamperSeconds);
            samples[i] = (float)(sum * level * loudness * 0.6);
        }

        return samples;
    }

    // Felt takes the highs away, more so when played softly.
    private static double PartialLevel(int k, float loudness) => Math.Exp(-(k - 1) * (0.75 - (0.35 * loudness))) / Math.Pow(k, 0.6);

    // High notes and high partials die sooner.
    private static double PartialDecay(int k, double frequency) => 2.6 * Math.Pow(220 / frequency, 0.35) / (1 + (0.8 * (k - 1)));
}
