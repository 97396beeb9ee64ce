namespace Tallowmere.Engine.Audio;

/// <summary>
/// A named sound as 48 kHz float samples, mono or interleaved stereo. Clips are made by code, never
/// read from files, and do not change once made, so the mixer may read them while the game runs on.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 48_000;

    private readonly float[] samples;

    /// <summary>Copies <paramref name="interleavedSamples"/>; a sample that is not a finite number becomes silence.</summary>
    public AudioClip(string name, int channels, ReadOnlySpan<float> interleavedSamples)
        : this(name, channels, interleavedSamples.ToArray())
    {
    }

    private AudioClip(string name, int channels, float[] ownSamples)
    {
        Check(channels, ownSamples.Length);
        Name = name;
        Channels = channels;
        samples = ownSamples;
        ReplaceNonFinite(samples);
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>Seconds at normal pitch.</summary>
    public float Length => FrameCount / (float)SampleRate;

    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Backs the mixer's voices without a copy; the array is never written after construction.</summary>
    internal float[] SampleArray => samples;

    /// <summary>
    /// A clip that keeps <paramref name="interleavedSamples"/> as its own instead of copying it, for long sounds made
    /// by code; whoever hands it over writes to it no more. A sample that is not a finite number becomes silence.
    /// </summary>
    public static AudioClip TakeOver(string name, int channels, float[] interleavedSamples) => new(name, channels, interleavedSamples);

    /// <summary>A mono clip of <paramref name="seconds"/>, sampled from a function of time in seconds.</summary>
    public static AudioClip FromFunction(string name, float seconds, Func<double, float> sample)
    {
        var buffer = new float[FramesIn(seconds)];
        for (var frame = 0; frame < buffer.Length; frame++)
        {
            buffer[frame] = sample(frame / (double)SampleRate);
        }

        return TakeOver(name, 1, buffer);
    }

    /// <summary>A stereo clip of <paramref name="seconds"/>, sampled from a function of time in seconds.</summary>
    public static AudioClip FromStereoFunction(string name, float seconds, Func<double, (float Left, float Right)> sample)
    {
        var buffer = new float[FramesIn(seconds) * 2];
        for (var frame = 0; frame < buffer.Length / 2; frame++)
        {
            var (left, right) = sample(frame / (double)SampleRate);
            buffer[frame * 2] = left;
            buffer[(frame * 2) + 1] = right;
        }

        return TakeOver(name, 2, buffer);
    }

    public override string ToString() => Name;

    private static int FramesIn(float seconds) =>
        float.IsFinite(seconds) && seconds >= 0f
            ? (int)Math.Round(seconds * (double)SampleRate)
            : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clip lasts a finite number of seconds, zero or more.");

    private static void Check(int channels, int sampleCount)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        }

        if (sampleCount % channels != 0)
        {
            throw new ArgumentException($"{sampleCount} samples do not make whole frames of {channels} channels.", "interleavedSamples");
        }
    }

    // One bad sample would otherwise poison the limiter's state and silence the whole game.
    private static void ReplaceNonFinite(float[] buffer)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            if (!float.IsFinite(buffer[i]))
            {
                buffer[i] = 0f;
            }
        }
    }
}
