using Tallowmere.Content.Audio.Synthesis;

namespace Tallowmere.Content.Audio.Sounds;

/// <summary>A small struck bell of thin metal, the voice of every reward: a clear tone with two glassy overtones that fade first.</summary>
internal static class Chime
{
    // A thin bar's overtones lie well off the harmonics; these two give a glockenspiel's glint.
    private static readonly (double Ratio, double Level, double Decay)[] Modes = [(1, 1, 0.55), (2.76, 0.32, 0.16), (5.4, 0.12, 0.06)];

    public static float[] Ring(double frequency, double seconds)
    {
        var strikes = Modes.Select(mode => new Strike(0.0015, mode.Decay * Math.Sqrt(1000 / frequency) * 1.4, seconds)).ToArray();
        var phases = new Phasor[Modes.Length];
        var samples = new float[Frames.In(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Frames.ToSeconds(i);
            var sum = 0.0;
            for (var m = 0; m < Modes.Length; m++)
            {
                if (frequency * Modes[m].Ratio < Frames.Nyquist * 0.8)
                {
                    sum += Modes[m].Level * strikes[m].Level(t) * Wave.Sine(phases[m].Next(frequency * Modes[m].Ratio));
                }
            }

            samples[i] = (float)sum;
        }

        return samples;
    }
}
