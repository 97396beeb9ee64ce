using Tallowmere.Content.Audio.Synthesis;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Sounds;

/// <summary>
/// A new coat appears: a soft puff of air that opens and settles, a gentle whump beneath it, and
/// three faint twinkles as the dust clears.
/// </summary>
internal static class Poof
{
    private const double Length = 0.75;

    private static readonly (double Time, double Frequency)[] Twinkles = [(0.12, 3520), (0.2, 4186), (0.29, 3136)];

    public static AudioClip Make()
    {
        var sound = Signal.Layer((Puff(new PinkNoise(907)), 1f), (Whump(), 0.35f), (TwinkleDust(), 0.1f));
        return Finish.Effect("Poof", sound, peak: 0.6f);
    }

    /// <summary>Air: pink noise through a band that opens fast and closes slowly.</summary>
    private static float[] Puff(PinkNoise noise)
    {
        var band = new Biquad(FilterShape.BandPass, 500, 0.8);
        var soften = new Biquad(FilterShape.LowPass, 3500, 0.7);
        var frame = 0;
        return Signal.Render(Length, t =>
        {
            if (frame++ % 32 == 0)
            {
                var open = Curves.Swell(t / Length, 0.12);
                band.Tune(450 + (1500 * open), 0.8);
            }

            var level = Curves.Swell(t / (Length - 0.01), 0.08);
            return soften.Process(band.Process(noise.Next())) * (float)(level * level) * 5;
        });
    }

    private static float[] Whump()
    {
        var sink = new Glide(110, 60, 0.15);
        var envelope = new Strike(0.012, 0.07, 0.3);
        var phase = default(Phasor);
        return Signal.Render(Length, t => Wave.Sine(phase.Next(sink.At(t))) * envelope.Level(t));
    }

    private static float[] TwinkleDust()
    {
        var dust = new float[Frames.In(Length)];
        foreach (var (time, frequency) in Twinkles)
        {
            var envelope = new Strike(0.002, 0.06, 0.3);
            var phase = default(Phasor);
            Signal.Add(dust, Signal.Render(0.3, t => Wave.Sine(phase.Next(frequency)) * envelope.Level(t)), offset: Frames.In(time));
        }

        return dust;
    }
}
