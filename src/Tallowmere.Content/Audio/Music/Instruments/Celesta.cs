/*
 * Renders a note by mixing a frequency-modulated pair with a plain sine at the same pitch, under
 * two decays: a quick one for brightness and a slower one for level.
 */
using Tallowmere.Content.Audio.Synthesis;

namespace Tallowmere.Content.Audio.Music.Instruments;

/// <summary>A celesta: small struck bars in a wooden box, a clear bell-like ping that mellows as it rings.</summary>
public sealed class Celesta : IInstrument
{
    public double Ring { get; init; } = 0.9;

    public float[] Play(double frequency, double held, float loudness, int seed)
    {
        // Holding adds at most one second: with Ring at 0.9, a note held for two seconds lasts 1 +
        // 2.7 = 3.7 seconds.
        var length = Math.Min(held, 1) + (Ring * 3);
        var strike = new Strike(0.0015, Ring, length);
        var brightness = new Strike(0.0015, 0.12, length);
        var pair = default(FmPair);
        var body = default(Phasor);
        var samples = new float[Frames.In(length)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Frames.ToSeconds(i);
            var ping = pair.Next(frequency, 4, 1.6 * loudness * brightness.Level(t));
            var tone = (0.6 * ping) + (0.4 * Wave.Sine(body.Next(frequency)));
            samples[i] = (float)(tone * strike.Level(t) * loudness * 0.5);
        }

        return samples;
    }
}
