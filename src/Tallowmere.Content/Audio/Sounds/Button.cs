using Tallowmere.Content.Audio.Synthesis;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Sounds;

/// <summary>A button pressed: a soft wooden tock, like a small peg pushed home, with a round pop beneath it.</summary>
internal static class Button
{
    private const double Length = 0.09;

    // A small block of wood rings at a pair of modes about two and a half apart.
    private const double Wood = 1250;
    private const double WoodOvertone = 2.48;

    public static AudioClip Make()
    {
        var noise = new SeededNoise(701);
        var body = new Strike(0.0008, 0.012, 0.07);
        var overtone = new Strike(0.0005, 0.005, 0.04);
        var pop = new Strike(0.001, 0.01, 0.06);
        var popPitch = new Glide(620, 300, 0.04);
        var tap = new Strike(0.0005, 0.002, 0.015);
        var tapBand = new Biquad(FilterShape.BandPass, 2000, 1);
        Phasor woodPhase = default, overtonePhase = default, popPhase = default;
        var sound = Signal.Render(Length, t =>
        {
            var wood = Wave.Sine(woodPhase.Next(Wood)) * body.Level(t);
            var glint = 0.3f * Wave.Sine(overtonePhase.Next(Wood * WoodOvertone)) * overtone.Level(t);
            var round = 0.6f * Wave.Sine(popPhase.Next(popPitch.At(t))) * pop.Level(t);
            var touch = 0.5f * tapBand.Process(noise.White()) * tap.Level(t);
            return wood + glint + round + touch;
        });
        return Finish.Effect("Button", sound, peak: 0.6f);
    }
}
