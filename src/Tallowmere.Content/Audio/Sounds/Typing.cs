using Tallowmere.Content.Audio.Synthesis;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Sounds;

/// <summary>One letter of dialogue appearing: a tiny soft tick, short enough to repeat quickly and quiet enough not to tire.</summary>
internal static class Typing
{
    private const double Length = 0.035;

    public static AudioClip Make()
    {
        var noise = new SeededNoise(809);
        var tick = new Strike(0.0005, 0.004, 0.03);
        var glint = new Strike(0.0004, 0.0018, 0.015);
        var touch = new Biquad(FilterShape.BandPass, 4200, 1.2);
        Phasor low = default, high = default;
        var sound = Signal.Render(Length, t =>
            (Wave.Sine(low.Next(2600)) * tick.Level(t))
            + (0.25f * Wave.Sine(high.Next(5350)) * glint.Level(t))
            + (0.3f * touch.Process(noise.White()) * glint.Level(t)));
        return Finish.Effect("Typing", sound, peak: 0.35f);
    }
}
