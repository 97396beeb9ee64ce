using Tallowmere.Content.Audio.Synthesis;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Sounds;

/// <summary>The mouse is hurt: a small startled squeak that jumps up in pitch and falls back, with a quick flutter in the voice.</summary>
internal static class Hurt
{
    private const double Held = 0.15;
    private static readonly Adsr Voice = new(Attack: 0.012, Decay: 0.08, Sustain: 0.7, Release: 0.09);

    public static AudioClip Make()
    {
        var noise = new SeededNoise(503);
        var up = new Glide(1750, 2550, 0.04);
        var down = new Glide(2550, 1900, Held);
        var breath = new Biquad(FilterShape.BandPass, 3500, 1);
        var voice = default(FmPair);
        var flutter = default(Phasor);
        var sound = Signal.Render(Voice.Length(Held), t =>
        {
            var pitch = t < 0.04 ? up.At(t) : down.At(t - 0.04);
            pitch *= 1 + (0.02 * Wave.Sine(flutter.Next(26)));
            var squeak = voice.Next(pitch, 2, 0.3);
            var air = breath.Process(noise.White()) * 0.08f;
            return (squeak + air) * Voice.Level(t, Held);
        });
        return Finish.Effect("Hurt", sound, peak: 0.4f);
    }
}
