using Tallowmere.Content.Audio.Synthesis;

namespace Tallowmere.Content.Audio.Music.Instruments;

/// <summary>A small seed shaker: a soft "shk" of high noise that swells and stops. It has no pitch; the note only sets how bright it is.</summary>
public sealed class Shaker : IInstrument
{
    private const double Length = 0.07;

    public float[] Play(double frequency, double held, float loudness, int seed)
    {
        var noise = new SeededNoise(seed);
        var band = new Biquad(FilterShape.BandPass, 3500 + (frequency % 1000), 1.1);
        var thin = new Biquad(FilterShape.HighPass, 2000, 0.7);

        // Seeds in a gourd, not a cymbal: little above six kilohertz.
        var soft = new Biquad(FilterShape.LowPass, 6000, 0.7);
        return Signal.Render(Length, t => (float)(soft.Process(thin.Process(band.Process(noise.White()))) * Curves.Swell(t / Length, 0.35) * loudness));
    }
}
