namespace Tallowmere.Tests.Content.Audio;

/// <summary>How strongly a stretch of sound holds one frequency: a single bin of a Fourier transform, worked out directly.</summary>
internal static class Tone
{
    public static double Power(ReadOnlySpan<float> samples, double frequency, int sampleRate = 48_000)
    {
        var coefficient = 2 * Math.Cos(2 * Math.PI * frequency / sampleRate);
        double previous = 0, beforeThat = 0;
        foreach (var sample in samples)
        {
            var current = sample + (coefficient * previous) - beforeThat;
            beforeThat = previous;
            previous = current;
        }

        return (previous * previous) + (beforeThat * beforeThat) - (coefficient * previous * beforeThat);
    }
}
