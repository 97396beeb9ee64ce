using Tallowmere.Content.Audio.Synthesis;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Sounds;

/// <summary>The mouse's bite: a quick swish of the head, then a small snappy clack of the teeth meeting.</summary>
internal static class Bite
{
    private const double Length = 0.22;
    private const double SnapAt = 0.045;

    public static AudioClip Make()
    {
        var noise = new SeededNoise(401);
        var sound = Signal.Layer((Swish(noise), 0.25f), (Snap(noise), 0.9f), (Teeth(), 0.8f), (Jaw(), 0.45f));
        return Finish.Effect("Bite", sound, peak: 0.75f);
    }

    /// <summary>The head darting forward: air rising in pitch up to the snap.</summary>
    private static float[] Swish(SeededNoise noise)
    {
        var air = new Biquad(FilterShape.BandPass, 1500, 0.8);
        var frame = 0;
        return Signal.Render(Length, t =>
        {
            if (frame++ % 32 == 0)
            {
                air.Tune(1200 + (t / SnapAt * 2500), 0.8);
            }

            return air.Process(noise.White()) * (float)Curves.Swell(t / (SnapAt + 0.01), 0.8);
        });
    }

    private static float[] Snap(SeededNoise noise)
    {
        var band = new Biquad(FilterShape.BandPass, 3200, 1.4);
        var soften = new Biquad(FilterShape.LowPass, 7000, 0.7);
        var envelope = new Strike(0.0008, 0.007, 0.05);
        return Signal.Render(Length, t => soften.Process(band.Process(noise.White())) * envelope.Level(t - SnapAt) * 2.5f);
    }

    /// <summary>The hollow tock of the teeth: a short tone dropping as the jaw shuts.</summary>
    private static float[] Teeth()
    {
        var shut = new Glide(950, 520, 0.03);
        var envelope = new Strike(0.001, 0.018, 0.09);
        var phase = default(Phasor);
        return Signal.Render(Length, t => Wave.Sine(phase.Next(shut.At(t - SnapAt))) * envelope.Level(t - SnapAt));
    }

    private static float[] Jaw()
    {
        var envelope = new Strike(0.002, 0.03, 0.13);
        var phase = default(Phasor);
        return Signal.Render(Length, t => Wave.Sine(phase.Next(190)) * envelope.Level(t - SnapAt));
    }
}
