using Tallowmere.Content.Audio.Synthesis;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Sounds;

/// <summary>
/// Not allowed: a gentle, low "nuh-uh", two soft hummed notes falling a third, over a muffled thud.
/// Kind, not scolding.
/// </summary>
internal static class Refusal
{
    private const double Length = 0.5;
    private static readonly Adsr Hum = new(Attack: 0.015, Decay: 0.06, Sustain: 0.8, Release: 0.07);
    private static readonly (double Time, double Frequency, double Held)[] Syllables = [(0.0, 220, 0.1), (0.16, 174.6, 0.17)];

    public static AudioClip Make()
    {
        var sound = new float[Frames.In(Length)];
        foreach (var (time, frequency, held) in Syllables)
        {
            Signal.Add(sound, Syllable(frequency, held), offset: Frames.In(time));
        }

        Signal.Add(sound, Thud(), 0.6f);
        return Finish.Effect("Refusal", sound, peak: 0.45f);
    }

    /// <summary>A closed-mouth hum: a soft square with its edges taken off, and a little buzz.</summary>
    private static float[] Syllable(double frequency, double held)
    {
        var lips = new Biquad(FilterShape.LowPass, 700, 0.7);
        var phase = default(Phasor);
        var increment = frequency / Frames.PerSecond;
        return Signal.Render(Hum.Length(held), t =>
        {
            var turn = phase.Next(frequency);
            var hum = lips.Process(Wave.Square(turn, increment)) + (0.6f * Wave.Sine(turn));
            return hum * Hum.Level(t, held);
        });
    }

    private static float[] Thud()
    {
        var envelope = new Strike(0.004, 0.04, 0.18);
        var sink = new Glide(120, 70, 0.08);
        var phase = default(Phasor);
        return Signal.Render(0.18, t => Wave.Sine(phase.Next(sink.At(t))) * envelope.Level(t));
    }
}
