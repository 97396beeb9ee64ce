namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>
/// Rounds off the loudest moments the way tape does: quiet sound passes unchanged, peaks bend softly
/// instead of being cut, and a little warmth is added on the way.
/// </summary>
public static class Saturator
{
    /// <summary>One sample; <paramref name="drive"/> is how hard it is pushed: at 0.3 a peak of 1 is barely touched, at 1 it is rounded down by a quarter, at 3 it is warm and thick.</summary>
    public static float Soft(float sample, float drive) => SoftClip(sample * drive) / drive;

    public static void Apply(Span<float> samples, float drive)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Soft(samples[i], drive);
        }
    }

    /// <summary>
    /// A curve that follows the hyperbolic tangent to within 2% and is several times cheaper: a whole
    /// piece of music passes through it. Past 3 it holds at 1, where the curve meets it flat.
    /// </summary>
    private static float SoftClip(float x)
    {
        if (x >= 3f)
        {
            return 1f;
        }

        if (x <= -3f)
        {
            return -1f;
        }

        var square = x * x;
        return x * (27f + square) / (27f + (9f * square));
    }
}
