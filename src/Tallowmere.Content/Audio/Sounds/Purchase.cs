using Tallowmere.Content.Audio.Synthesis;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Sounds;

/// <summary>
/// Something bought: two bright coin-like chimes leaping up a sixth, then a tiny jingle of high
/// bells, like change dropped in a purse.
/// </summary>
internal static class Purchase
{
    private const double Length = 1.2;

    private static readonly (double Time, double Frequency, float Level)[] Notes =
    [
        (0.00, 987.77, 0.75f),
        (0.09, 1661.22, 1f),
        (0.2, 2637.02, 0.25f),
        (0.245, 2217.46, 0.2f),
        (0.29, 2637.02, 0.15f),
    ];

    private static readonly Room Purse = new(Decay: 0.7, Damping: 6000, Size: 0.5);

    public static AudioClip Make()
    {
        var dry = new float[Frames.In(Length)];
        foreach (var (time, frequency, level) in Notes)
        {
            Signal.Add(dry, Chime.Ring(frequency, Length - time), level, Frames.In(time));
        }

        var sound = Signal.Layer((dry, 1f), (Purse.Reverberate(dry), 0.7f));
        Signal.FadeOut(sound, 0.35);
        return Finish.Effect("Purchase", sound, peak: 0.75f);
    }
}
