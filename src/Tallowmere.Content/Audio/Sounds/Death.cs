using Tallowmere.Content.Audio.Synthesis;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Sounds;

/// <summary>
/// The mouse's last breath: a long squeak that sinks sadly and loses its shake, then a soft sigh
/// of air that falls away to nothing.
/// </summary>
internal static class Death
{
    private const double Length = 1.6;
    private const double SqueakHeld = 0.8;
    private static readonly Adsr Voice = new(Attack: 0.03, Decay: 0.3, Sustain: 0.75, Release: 0.3);

    public static AudioClip Make()
    {
        var noise = new PinkNoise(601);
        var sound = Signal.Layer((Squeak(), 1f), (Sigh(noise), 0.45f));
        return Finish.Effect("Death", sound, peak: 0.45f);
    }

    private static float[] Squeak()
    {
        var sink = new Glide(1500, 430, SqueakHeld + 0.2);
        var shake = new Glide(9, 3.5, SqueakHeld);
        var voice = default(FmPair);
        var vibrato = default(Phasor);
        return Signal.Render(Length, t =>
        {
            var pitch = sink.At(t) * (1 + (0.03 * Wave.Sine(vibrato.Next(shake.At(t)))));

            // The voice thins as it fades: less buzz in the tone towards the end.
            var buzz = 0.5 - (0.35 * Math.Min(1, t / SqueakHeld));
            return voice.Next(pitch, 2, buzz) * Voice.Level(t, SqueakHeld);
        });
    }

    /// <summary>Breath let out: soft noise through a band that slides down, starting as the squeak fades.</summary>
    private static float[] Sigh(PinkNoise noise)
    {
        var mouth = new Biquad(FilterShape.BandPass, 1600, 0.9);
        var lips = new Biquad(FilterShape.LowPass, 2500, 0.7);
        var frame = 0;
        return Signal.Render(Length, t =>
        {
            var x = (t - 0.55) / (Length - 0.56);
            if (frame++ % 32 == 0)
            {
                mouth.Tune(1700 - (1150 * Math.Clamp(x, 0, 1)), 0.9);
            }

            return lips.Process(mouth.Process(noise.Next())) * (float)Curves.Swell(x, 0.3) * 4;
        });
    }
}
