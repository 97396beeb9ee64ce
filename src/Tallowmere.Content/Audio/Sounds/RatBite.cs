using Tallowmere.Content.Audio.Synthesis;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Sounds;

/// <summary>
/// The rat's bite, meaner than the mouse's: a low throaty snarl, then two hard clacks of bigger
/// teeth, the second a moment after the first, as the rat bites and worries.
/// </summary>
internal static class RatBite
{
    private const double Length = 0.48;
    private static readonly (double Time, float Level)[] Clacks = [(0.09, 1f), (0.16, 0.65f)];

    public static AudioClip Make()
    {
        var noise = new SeededNoise(457);
        var clacks = new float[Frames.In(Length)];
        foreach (var (time, level) in Clacks)
        {
            Signal.Add(clacks, Clack(noise), level, Frames.In(time));
        }

        var sound = Signal.Layer((Snarl(noise), 1.1f), (clacks, 1f));
        return Finish.Effect("RatBite", sound, peak: 0.8f);
    }

    /// <summary>
    /// A growl: a low buzz that flutters thirty-odd times a second, shaped by a band of the throat
    /// and given breath, rising to the bite and trailing off after it.
    /// </summary>
    private static float[] Snarl(SeededNoise noise)
    {
        var throat = new Biquad(FilterShape.BandPass, 650, 1.6);
        var breath = new Biquad(FilterShape.BandPass, 1800, 0.9);
        var voice = new Glide(105, 88, 0.35);
        Phasor buzz = default, flutter = default;
        return Signal.Render(Length, t =>
        {
            var pitch = voice.At(t);
            var rattle = 0.55 + (0.45 * Wave.Sine(flutter.Next(34)));
            var growl = throat.Process(Wave.Saw(buzz.Next(pitch), pitch / Frames.PerSecond)) * rattle;
            var air = breath.Process(noise.White()) * 0.2;
            return (float)((growl + air) * Curves.Swell(t / 0.4, 0.25));
        });
    }

    private static float[] Clack(SeededNoise noise)
    {
        var band = new Biquad(FilterShape.BandPass, 2100, 1.1);
        var soften = new Biquad(FilterShape.LowPass, 6000, 0.7);
        var snap = new Strike(0.0008, 0.01, 0.07);
        var shut = new Glide(620, 330, 0.035);
        var tock = new Strike(0.001, 0.022, 0.11);
        var phase = default(Phasor);
        return Signal.Render(0.12, t => (soften.Process(band.Process(noise.White())) * snap.Level(t) * 2.2f) + (Wave.Sine(phase.Next(shut.At(t))) * tock.Level(t) * 0.8f));
    }
}
