using Tallowmere.Content.Audio.Synthesis;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Sounds;

/// <summary>
/// A new level: a bright chime arpeggio climbing a major chord, its top note left ringing with a
/// shimmer above it, in a small room so that it blooms.
/// </summary>
internal static class LevelUp
{
    private const double Length = 2.0;

    // C major, up two octaves: each note a little louder than the last, the top one held longest.
    private static readonly (double Time, double Frequency, float Level)[] Notes =
    [
        (0.00, 523.25, 0.55f),
        (0.07, 659.26, 0.6f),
        (0.14, 783.99, 0.65f),
        (0.21, 1046.50, 0.8f),
        (0.30, 1318.51, 0.6f),
        (0.30, 1567.98, 0.45f),
    ];

    private static readonly Room Glade = new(Decay: 1.1, Damping: 5000, Size: 0.7);

    public static AudioClip Make()
    {
        var dry = new float[Frames.In(Length)];
        foreach (var (time, frequency, level) in Notes)
        {
            Signal.Add(dry, Chime.Ring(frequency, Length - time), level, Frames.In(time));
        }

        Signal.Add(dry, Shimmer(), 0.12f, Frames.In(0.3));
        var sound = Signal.Layer((dry, 1f), (Glade.Reverberate(dry), 0.9f));
        Signal.FadeOut(sound, 0.5);
        return Finish.Effect("LevelUp", sound, peak: 0.8f);
    }

    /// <summary>A high, trembling glint over the last notes, like light on water.</summary>
    private static float[] Shimmer()
    {
        var envelope = new Strike(0.05, 0.5, Length - 0.3);
        Phasor tone = default, tremble = default;
        return Signal.Render(Length - 0.3, t => Wave.Sine(tone.Next(2093)) * envelope.Level(t) * (0.6f + (0.4f * Wave.Sine(tremble.Next(7)))));
    }
}
