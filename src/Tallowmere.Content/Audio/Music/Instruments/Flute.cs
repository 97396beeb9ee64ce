using Tallowmere.Content.Audio.Synthesis;

namespace Tallowmere.Content.Audio.Music.Instruments;

/// <summary>A wooden flute: a pure, breathy tone with a soft chiff as each note starts and a vibrato that blooms on long notes.</summary>
public sealed class Flute : IInstrument
{
    private static readonly Adsr Breath = new(Attack: 0.07, Decay: 0.25, Sustain: 0.82, Release: 0.2);

    /// <summary>How much air is heard around the tone, 0 to 1.</summary>
    public double Airiness { get; init; } = 0.5;

    public float[] Play(double frequency, double held, float loudness, int seed)
    {
        var noise = new SeededNoise(seed);
        var air = new Biquad(FilterShape.BandPass, Math.Min(frequency * 2.5, 9000), 1.2);
        var chiff = new Strike(0.004, 0.03, 0.12);
        var phase = default(Phasor);
        var vibratoPhase = default(Phasor);
        var samples = new float[Frames.In(Breath.Length(held))];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Frames.ToSeconds(i);
            // Vibrato only on a note held long enough to want it, rising in after a quarter second.
            var depth = 0.004 * Curves.Rise((t - 0.25) / 0.5);
            var bend = 1 + (depth * Wave.Sine(vibratoPhase.Next(5.1)));
            var turn = phase.Next(frequency * bend);
            var tone = Wave.Sine(turn) + (0.16 * loudness * Wave.Sine(turn * 2)) + (0.05 * Wave.Sine(turn * 3));
            var breath = air.Process(noise.White()) * ((0.09 * Airiness) + (0.5 * chiff.Level(t)));
            samples[i] = (float)((tone + breath) * Breath.Level(t, held) * loudness * 0.5);
        }

        return samples;
    }
}
