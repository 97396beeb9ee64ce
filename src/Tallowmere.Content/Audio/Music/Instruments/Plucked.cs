using Tallowmere.Content.Audio.Synthesis;

namespace Tallowmere.Content.Audio.Music.Instruments;

/// <summary>A plucked string: harp, guitar or bass by its settings. It rings while held and is damped by a finger when let go.</summary>
public sealed class Plucked : IInstrument
{
    /// <summary>0 to 1: how much of the highs survive; see <see cref="PluckedString"/>.</summary>
    public double Brightness { get; init; } = 0.5;

    /// <summary>Seconds for an undamped note to fall by 60 dB.</summary>
    public double Sustain { get; init; } = 3;

    /// <summary>0 to 0.5: near the end of the string is twangy, the middle round.</summary>
    public double PickPosition { get; init; } = 0.2;

    /// <summary>Seconds the finger takes to damp the string.</summary>
    public double Release { get; init; } = 0.15;

    /// <summary>Rounds off the top of the sound, as a wooden body does.</summary>
    public double BodyCutoff { get; init; } = 6000;

    public float[] Play(double frequency, double held, float loudness, int seed)
    {
        var brightness = Brightness * (0.75 + (0.25 * loudness));
        var pluck = new PluckedString(frequency, brightness, Sustain, PickPosition, new SeededNoise(seed));
        var body = new Biquad(FilterShape.LowPass, BodyCutoff, 0.6);
        var ringing = Math.Min(held, Sustain);

        // Even a pluck takes a few milliseconds to leave the finger; starting the line at full level would click.
        const double Attack = 0.003;
        var samples = new float[Frames.In(ringing + Release)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Frames.ToSeconds(i);
            var level = Curves.Rise(t / Attack) * Curves.Fall((t - ringing) / Release);
            samples[i] = (float)(body.Process(pluck.Next()) * level * loudness);
        }

        return samples;
    }
}
