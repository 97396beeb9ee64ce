using Tallowmere.Content.Audio.Synthesis;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Sounds;

/// <summary>
/// A mouse's paw on grass: a soft padded thump with a brush of blades over it. Each variation has
/// its own grass and a slightly different paw, so a run of steps never sounds like one step repeated.
/// </summary>
internal static class Footstep
{
    public const int Variations = 4;
    private const double Length = 0.15;

    public static AudioClip Make(int variation)
    {
        var noise = new SeededNoise(101 + variation);
        var size = 1 + ((variation - 1.5) * 0.06);
        var sound = Signal.Layer((Pad(size), 1f), (Felt(noise), 0.35f), (Grass(noise, size), 0.3f));
        return Finish.Effect($"Footstep{variation + 1}", sound, peak: 0.5f);
    }

    /// <summary>The paw pressing down: a low, round thump that sinks in pitch.</summary>
    private static float[] Pad(double size)
    {
        var sink = new Glide(130 / size, 60 / size, 0.05);
        var envelope = new Strike(0.005, 0.022, 0.11);
        var phase = default(Phasor);
        return Signal.Render(Length, t => Wave.Sine(phase.Next(sink.At(t))) * envelope.Level(t));
    }

    /// <summary>The fur of the paw on the ground: a muffled breath of noise.</summary>
    private static float[] Felt(SeededNoise noise)
    {
        var muffle = new Biquad(FilterShape.LowPass, 450, 0.7);
        var envelope = new Strike(0.003, 0.015, 0.08);
        return Signal.Render(Length, t => muffle.Process(noise.White()) * envelope.Level(t) * 3);
    }

    /// <summary>Blades brushing aside: a short crackle of high noise just after the thump.</summary>
    private static float[] Grass(SeededNoise noise, double size)
    {
        var blades = new Biquad(FilterShape.BandPass, 3600 / size, 0.9);
        var soften = new OnePole(7000);
        var grain = new OnePole(180);
        var envelope = new Strike(0.008, 0.03, 0.13);
        return Signal.Render(Length, t =>
        {
            // Uneven grains of loudness make the noise crackle like separate stems.
            var crackle = 0.3f + (8 * MathF.Abs(grain.LowPass(noise.White())));
            return soften.LowPass(blades.Process(noise.White())) * crackle * envelope.Level(t - 0.006);
        });
    }
}
