using Tallowmere.Engine.Audio;

namespace Tallowmere.Desktop.Audio;

/// <summary>
/// How far ahead of the device the sound is queued: the usual 80 ms, or twice the slowest recent gap between frames
/// when frames come slowly. Slow frames come in runs and unevenly, so the slowest one is held and let go only gently,
/// halving every two seconds; a queue that followed only the last gap ran dry at the next, longer one, and each time
/// the device played a gap of silence.
/// </summary>
internal sealed class AudioQueueDepth
{
    public const int UsualFrames = AudioMixer.SampleRate * 80 / 1000;

    /// <summary>The most the queue is ever topped up to, for the slow frames of a window out of sight or a scene being built.</summary>
    public const int LongestFrames = AudioMixer.SampleRate / 2;

    private const double HoldHalfLifeSeconds = 2.0;

    private double heldGapSeconds;

    /// <summary>The frames to keep queued now that <paramref name="gapSeconds"/> have passed since the last top-up.</summary>
    public int TargetFrames(double gapSeconds)
    {
        var gap = double.IsFinite(gapSeconds) ? Math.Max(0.0, gapSeconds) : 0.0;
        heldGapSeconds = Math.Max(gap, heldGapSeconds * Math.Pow(0.5, gap / HoldHalfLifeSeconds));
        var wanted = heldGapSeconds * 2.0 * AudioMixer.SampleRate;
        return (int)Math.Clamp(wanted, UsualFrames, LongestFrames);
    }
}
