using Tallowmere.Content.Audio.Synthesis;

namespace Tallowmere.Content.Audio.Music.Instruments;

/// <summary>
/// A French horn heard from across a valley: a round, dark brass tone whose brightness swells with
/// the breath behind each note and settles as it is held.
/// </summary>
public sealed class SoftHorn : IInstrument
{
    private static readonly Adsr Breath = new(Attack: 0.1, Decay: 0.4, Sustain: 0.8, Release: 0.3);

    // Retuning costs a sine and a cosine; once a millisecond is smooth to the ear.
    private const int RetuneFrames = 48;

    // Heard from far off, a horn keeps nothing much above this.
    private const double DarkestTop = 2500;

    public float[] Play(double frequency, double held, float loudness, int seed)
    {
        var filter = new Biquad(FilterShape.LowPass, frequency * 2, 0.8);
        var phase = new Phasor(new SeededNoise(seed).Uniform());
        var vibrato = default(Phasor);
        var increment = frequency / Frames.PerSecond;
        var samples = new float[Frames.In(Breath.Length(held))];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Frames.ToSeconds(i);
            var level = Breath.Level(t, held);
            if (i % RetuneFrames == 0)
            {
                // Brass is brighter the harder it is blown: the filter opens with the breath.
                filter.Tune(Math.Min(frequency * (1.1 + (1.9 * level * level * loudness)), DarkestTop), 0.7);
            }

            var bend = 1 + (0.003 * Curves.Rise((t - 0.3) / 0.6) * Wave.Sine(vibrato.Next(4.7)));
            var turn = phase.Next(frequency * bend);
            var brass = filter.Process(Wave.Saw(turn, increment * bend));
            samples[i] = (float)(((0.7 * brass) + (0.45 * Wave.Sine(turn))) * level * loudness * 0.55);
        }

        return samples;
    }
}
