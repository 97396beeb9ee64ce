using Tallowmere.Content.Audio.Synthesis;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Sounds;

/// <summary>
/// A mouse landing from a jump: the front paws and then the back ones thump down a moment apart, the
/// air puffs out of the grass, and the blades rustle as they spring back.
/// </summary>
internal static class Landing
{
    private const double Length = 0.42;
    private const double BackPawsDelay = 0.035;

    public static AudioClip Make()
    {
        var noise = new SeededNoise(211);
        var paws = new float[Frames.In(Length)];
        Signal.Add(paws, Thump(75, 1f));
        Signal.Add(paws, Thump(62, 0.75f), offset: Frames.In(BackPawsDelay));
        var sound = Signal.Layer((paws, 1f), (Puff(new BrownNoise(212)), 0.45f), (Rustle(noise), 0.22f));
        return Finish.Effect("Landing", sound, peak: 0.7f);
    }

    private static float[] Thump(double pitch, float level)
    {
        var sink = new Glide(pitch * 1.8, pitch, 0.07);
        var envelope = new Strike(0.004, 0.05, 0.26);
        var phase = default(Phasor);
        return Signal.Render(0.26, t => Wave.Sine(phase.Next(sink.At(t))) * envelope.Level(t) * level);
    }

    /// <summary>Air pushed out from under the body: deep noise, gone almost at once.</summary>
    private static float[] Puff(BrownNoise noise)
    {
        var low = new Biquad(FilterShape.LowPass, 600, 0.7);
        var envelope = new Strike(0.004, 0.04, 0.2);
        return Signal.Render(Length, t => low.Process(noise.Next()) * envelope.Level(t) * 3);
    }

    /// <summary>Grass springing back, a little after the landing and lasting longer.</summary>
    private static float[] Rustle(SeededNoise noise)
    {
        var blades = new Biquad(FilterShape.BandPass, 3000, 0.8);
        var grain = new OnePole(120);
        var envelope = new Strike(0.02, 0.09, Length - 0.01);
        return Signal.Render(Length, t =>
        {
            var crackle = 0.2f + (9 * MathF.Abs(grain.LowPass(noise.White())));
            return blades.Process(noise.White()) * crackle * envelope.Level(t - 0.01);
        });
    }
}
