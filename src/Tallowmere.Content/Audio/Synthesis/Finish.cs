using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>The last step of every sound: levelled to its loudness and turned into a clip.</summary>
public static class Finish
{
    // A last guard at the edges: the envelopes already start and end at zero, and these fades are far
    // shorter than any of them, so they change nothing that is heard.
    private const double EdgeFadeSeconds = 0.002;

    /// <summary>A one-shot: levelled so that its loudest sample is <paramref name="peak"/>, and silent at both ends.</summary>
    public static AudioClip Effect(string name, float[] samples, float peak)
    {
        FadeEdges(samples);
        Signal.Normalise(samples, peak);
        return new AudioClip(name, 1, samples);
    }

    /// <summary>
    /// A loop of <paramref name="loop"/>'s first <paramref name="frames"/> (all of it by default): warmed by
    /// <paramref name="drive"/>, then levelled so that its loudest sample is <paramref name="peak"/>.
    /// </summary>
    public static AudioClip Loop(string name, StereoBuffer loop, float peak, float drive, int? frames = null)
    {
        var length = frames ?? loop.Length;

        // Pushed in at full scale, so that the same drive warms a quiet loop as much as a loud one.
        var push = 1f / Math.Max(loop.Peak(length), float.Epsilon);
        var loudest = new float[2];
        Parallel.Invoke(
            () => loudest[0] = Warm(loop.Left.AsSpan(0, length), push, drive),
            () => loudest[1] = Warm(loop.Right.AsSpan(0, length), push, drive));
        return loop.ToClip(name, peak / Math.Max(loudest.Max(), float.Epsilon), length);
    }

    /// <summary>Saturates in place and returns the new peak, in one pass over a long loop.</summary>
    private static float Warm(Span<float> samples, float push, float drive)
    {
        var loudest = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Saturator.Soft(samples[i] * push, drive);
            loudest = MathF.Max(loudest, MathF.Abs(samples[i]));
        }

        return loudest;
    }

    private static void FadeEdges(float[] samples)
    {
        var fade = Math.Min(Frames.In(EdgeFadeSeconds), samples.Length / 2);
        for (var i = 0; i < fade; i++)
        {
            var gain = (float)Curves.Rise(i / (double)fade);
            samples[i] *= gain;
            samples[samples.Length - 1 - i] *= gain;
        }
    }
}
