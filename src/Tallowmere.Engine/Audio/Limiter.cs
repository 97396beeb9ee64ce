namespace Tallowmere.Engine.Audio;

/// <summary>
/// Keeps the mix under its ceiling without distorting it. It looks one millisecond ahead, so the gain
/// can fall smoothly before a peak arrives rather than bending the peak itself, and lets the gain back
/// up over a tenth of a second. A mix that stays under the ceiling passes through unchanged, only late
/// by <see cref="LatencyFrames"/>.
/// </summary>
internal sealed class Limiter
{
    public const int WindowFrames = AudioClip.SampleRate / 1000;

    public const int LatencyFrames = WindowFrames - 1;

    /// <summary>Just under full scale, with room for rounding in the smoothed gain.</summary>
    public const float Ceiling = 0.98f;

    private static readonly float Release = 1f - MathF.Exp(-1f / (0.1f * AudioClip.SampleRate));

    private readonly float[] delayed = new float[WindowFrames * 2];
    private readonly float[] recentHeld = new float[WindowFrames];
    private readonly float[] minimumGains = new float[WindowFrames];
    private readonly long[] minimumFrames = new long[WindowFrames];
    private int minimumStart;
    private int minimumCount;
    private double recentHeldSum = WindowFrames;
    private float held = 1f;
    private long frame;

    public Limiter() => Array.Fill(recentHeld, 1f);

    /// <summary>Limits interleaved stereo frames in place.</summary>
    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var slot = (int)(frame % WindowFrames);
            var gain = NextGain(stereo[i], stereo[i + 1], slot);
            delayed[slot * 2] = stereo[i];
            delayed[(slot * 2) + 1] = stereo[i + 1];

            // The oldest frame in the window: every gain averaged into this one was at most what it needs.
            var oldest = (slot + 1) % WindowFrames;
            stereo[i] = delayed[oldest * 2] * gain;
            stereo[i + 1] = delayed[(oldest * 2) + 1] * gain;
            frame++;
        }
    }

    /// <summary>
    /// The gain for the frame that leaves the window now: the average, over the window, of the lowest
    /// gain that any frame in the window needs, each held and then released slowly.
    /// </summary>
    private float NextGain(float left, float right, int slot)
    {
        var peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
        PushNeeded(peak > Ceiling ? Ceiling / peak : 1f);
        var lowest = minimumGains[minimumStart];
        held = lowest <= held ? lowest : held + ((lowest - held) * Release);
        recentHeldSum += held - recentHeld[slot];
        recentHeld[slot] = held;
        return (float)(recentHeldSum / WindowFrames);
    }

    /// <summary>A sliding minimum over the window, kept as a queue of rising gains.</summary>
    private void PushNeeded(float needed)
    {
        if (minimumCount > 0 && minimumFrames[minimumStart] <= frame - WindowFrames)
        {
            minimumStart = (minimumStart + 1) % WindowFrames;
            minimumCount--;
        }

        while (minimumCount > 0 && minimumGains[(minimumStart + minimumCount - 1) % WindowFrames] >= needed)
        {
            minimumCount--;
        }

        var back = (minimumStart + minimumCount) % WindowFrames;
        minimumGains[back] = needed;
        minimumFrames[back] = frame;
        minimumCount++;
    }
}
