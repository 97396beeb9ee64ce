using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>Converts between seconds and sample frames at the rate every clip is made at.</summary>
public static class Frames
{
    public const int PerSecond = AudioClip.SampleRate;

    /// <summary>The highest frequency a clip can hold; partials above it would fold back as noise.</summary>
    public const double Nyquist = PerSecond / 2.0;

    public static int In(double seconds) => (int)Math.Round(seconds * PerSecond);

    public static double ToSeconds(int frame) => frame / (double)PerSecond;
}
