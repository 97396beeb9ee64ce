using Tallowmere.Content.Audio.Synthesis;

namespace Tallowmere.Content.Audio.Music.Instruments;

/// <summary>A thumb piano: a round, ringing tine with a short glassy overtone and the soft tap of the thumb.</summary>
public sealed class Kalimba : IInstrument
{
    // A tine's second mode sits far above the octave and dies quickly: that is the kalimba's sparkle.
    private const double OvertoneRatio = 5.62;
    private const double SparkleSeconds = 0.35;

    /// <summary>Seconds for the tine's ring to fall to a third.</summary>
    public double Ring { get; init; } = 0.6;

    public float[] Play(double frequency, double held, float loudness, int seed)
    {
        var length = Math.Min(Math.Max(held, 0.3) + (Ring * 2.5), 3.5);
        return Signal.Layer((Tine(frequency, length), loudness), (Sparkle(frequency, loudness, seed), loudness));
    }

    /// <summary>The tine ringing at its pitch, with a little of the octave that fades sooner.</summary>
    private float[] Tine(double frequency, double length)
    {
        var body = new Strike(0.002, Ring, length);
        var octave = new Strike(0.002, Ring * 0.4, length);
        Phasor fundamental = default, second = default;
        var samples = new float[Frames.In(length)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Frames.ToSeconds(i);
            samples[i] = (Wave.Sine(fundamental.Next(frequency)) * body.Level(t)) + (0.12f * Wave.Sine(second.Next(frequency * 2)) * octave.Level(t));
        }

        return samples;
    }

    /// <summary>The first moment only: the high mode's glint and the thumb's tap, rendered no longer than they last.</summary>
    private static float[] Sparkle(double frequency, float loudness, int seed)
    {
        var overtone = frequency * OvertoneRatio < Frames.Nyquist * 0.8 ? 0.22f * loudness : 0f;
        var glint = new Strike(0.001, 0.05, SparkleSeconds);
        var tap = new Strike(0.002, 0.004, 0.03);
        var thumb = new Biquad(FilterShape.BandPass, 1500, 1.2);
        var flesh = new Biquad(FilterShape.LowPass, 3000, 0.6);
        var noise = new SeededNoise(seed);
        var high = default(Phasor);
        var samples = new float[Frames.In(SparkleSeconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Frames.ToSeconds(i);
            samples[i] = (overtone * Wave.Sine(high.Next(frequency * OvertoneRatio)) * glint.Level(t)) + (0.25f * flesh.Process(thumb.Process(noise.White())) * tap.Level(t));
        }

        return samples;
    }
}
