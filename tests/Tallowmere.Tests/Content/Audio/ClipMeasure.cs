using Tallowmere.Engine.Audio;

namespace Tallowmere.Tests.Content.Audio;

/// <summary>What an ear, or a spectrogram, would notice about a clip: its loudness, its edges and its seam.</summary>
internal static class ClipMeasure
{
    /// <summary>Frames each side of a loop's seam to compare it with: 10 ms, long enough for several periods of the lowest note.</summary>
    private const int Neighbourhood = AudioClip.SampleRate / 100;

    public static float[] Channel(AudioClip clip, int channel) =>
        Enumerable.Range(0, clip.FrameCount).Select(frame => clip.Sample((frame * clip.Channels) + channel)).ToArray();

    public static float Peak(AudioClip clip) => clip.SampleCount == 0 ? 0f : clip.ToFloats().Max(MathF.Abs);

    public static double Rms(AudioClip clip) => Math.Sqrt(clip.ToFloats().Average(sample => (double)sample * sample));

    /// <summary>
    /// How much bigger the jump across the seam is than the biggest jump near it, for the samples
    /// themselves and for their slope: a click shows as a jump far above its neighbours'.
    /// </summary>
    public static (double Step, double Bend) SeamExcess(float[] samples)
    {
        var count = samples.Length;
        float At(int frame) => samples[((frame % count) + count) % count];
        double Step(int frame) => Math.Abs(At(frame + 1) - At(frame));
        double Bend(int frame) => Math.Abs(At(frame + 1) - (2 * At(frame)) + At(frame - 1));

        // The seam is between frame -1 (the last) and frame 0 (the first).
        var nearby = Enumerable.Range(-Neighbourhood, 2 * Neighbourhood).Where(frame => frame is < -2 or > 1).ToList();
        var seamStep = Step(-1);
        var seamBend = Math.Max(Bend(-1), Bend(0));
        return (seamStep / Math.Max(nearby.Max(Step), 1e-6), seamBend / Math.Max(nearby.Max(Bend), 1e-6));
    }
}
