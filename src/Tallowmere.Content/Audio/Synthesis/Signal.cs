namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>Mono sound as a plain array of samples: rendering it from a function, layering, measuring and levelling it.</summary>
public static class Signal
{
    /// <summary>
    /// <paramref name="seconds"/> of sound, one call per sample in order, so that the function may
    /// keep oscillators and filters of its own between calls.
    /// </summary>
    public static float[] Render(double seconds, Func<double, float> sampleAt)
    {
        var samples = new float[Frames.In(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = sampleAt(Frames.ToSeconds(i));
        }

        return samples;
    }

    /// <summary>Adds <paramref name="sound"/> into <paramref name="into"/> from <paramref name="offset"/>; what falls past the end is dropped.</summary>
    public static void Add(float[] into, ReadOnlySpan<float> sound, float gain = 1f, int offset = 0)
    {
        var count = Math.Min(sound.Length, into.Length - offset);
        for (var i = Math.Max(0, -offset); i < count; i++)
        {
            into[offset + i] += sound[i] * gain;
        }
    }

    /// <summary>Several layers, each with its gain, summed into one as long as the longest.</summary>
    public static float[] Layer(params (float[] Sound, float Gain)[] layers)
    {
        var mixed = new float[layers.Max(layer => layer.Sound.Length)];
        foreach (var (sound, gain) in layers)
        {
            Add(mixed, sound, gain);
        }

        return mixed;
    }

    /// <summary>Fades the last <paramref name="seconds"/> smoothly to silence: for a room's tail, which would otherwise be cut.</summary>
    public static void FadeOut(Span<float> samples, double seconds)
    {
        var fade = Math.Min(Frames.In(seconds), samples.Length);
        for (var i = 0; i < fade; i++)
        {
            samples[samples.Length - 1 - i] *= (float)Curves.Rise(i / (double)fade);
        }
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }

    /// <summary>Scales the loudest sample to <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalise(Span<float> samples, float peak)
    {
        var loudest = Peak(samples);
        if (loudest <= 0f)
        {
            return;
        }

        var gain = peak / loudest;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}
