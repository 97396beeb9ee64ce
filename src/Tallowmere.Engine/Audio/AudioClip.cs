namespace Tallowmere.Engine.Audio;

/// <summary>
/// A named sound at 48 kHz, mono or interleaved stereo. Clips are made by code, never read from files,
/// and do not change once made, so the mixer may read them while the game runs on. The samples are kept
/// as 16-bit numbers, which is half the memory of floats: their rounding lies 96 dB below full scale,
/// beneath anything a speaker shows, and a sample beyond full scale is held at it.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 48_000;

    /// <summary>What a stored sample of full scale, 1, counts as.</summary>
    internal const float FullScale = 32768f;

    private readonly short[] samples;

    /// <summary>Keeps <paramref name="interleavedSamples"/> at 16 bits; a sample that is not a finite number becomes silence.</summary>
    public AudioClip(string name, int channels, ReadOnlySpan<float> interleavedSamples)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        }

        if (interleavedSamples.Length % channels != 0)
        {
            throw new ArgumentException($"{interleavedSamples.Length} samples do not make whole frames of {channels} channels.", nameof(interleavedSamples));
        }

        Name = name;
        Channels = channels;
        samples = new short[interleavedSamples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Stored(interleavedSamples[i]);
        }
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>Samples in all, interleaved: <see cref="FrameCount"/> times <see cref="Channels"/>.</summary>
    public int SampleCount => samples.Length;

    /// <summary>Seconds at normal pitch.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>Backs the mixer's voices without a copy; the array is never written after construction.</summary>
    internal short[] StoredSamples => samples;

    /// <summary>One interleaved sample, -1 to 1.</summary>
    public float Sample(int index) => samples[index] / FullScale;

    /// <summary>Every sample, interleaved, as a new array.</summary>
    public float[] ToFloats()
    {
        var floats = new float[samples.Length];
        for (var i = 0; i < floats.Length; i++)
        {
            floats[i] = samples[i] / FullScale;
        }

        return floats;
    }

    /// <summary>A mono clip of <paramref name="seconds"/>, sampled from a function of time in seconds.</summary>
    public static AudioClip FromFunction(string name, float seconds, Func<double, float> sample)
    {
        var buffer = new float[FramesIn(seconds)];
        for (var frame = 0; frame < buffer.Length; frame++)
        {
            buffer[frame] = sample(frame / (double)SampleRate);
        }

        return new AudioClip(name, 1, buffer);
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

        return new AudioClip(name, 2, buffer);
    }

    public override string ToString() => Name;

    private static int FramesIn(float seconds) =>
        float.IsFinite(seconds) && seconds >= 0f
            ? (int)Math.Round(seconds * (double)SampleRate)
            : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clip lasts a finite number of seconds, zero or more.");

    // One bad sample would otherwise poison the limiter's state and silence the whole game.
    private static short Stored(float sample) =>
        float.IsFinite(sample) ? (short)Math.Clamp(MathF.Round(sample * FullScale), short.MinValue, short.MaxValue) : (short)0;
}
