using System.Diagnostics;
using Tallowmere.Engine.Platform;

namespace Tallowmere.Desktop;

/// <summary>Reports the drawn frame rate on the info log now and then, so a verbose run shows whether the cap holds.</summary>
internal sealed class FrameRateMeter
{
    private static readonly long ReportInterval = Stopwatch.Frequency * 5;

    private long windowStart = Stopwatch.GetTimestamp();
    private int frames;

    public void CountFrame()
    {
        frames++;
        var now = Stopwatch.GetTimestamp();
        var elapsed = now - windowStart;
        if (elapsed < ReportInterval)
        {
            return;
        }

        var perSecond = frames * (double)Stopwatch.Frequency / elapsed;
        Log.Info($"Frame rate: {perSecond:0.0} frames per second");
        frames = 0;
        windowStart = now;
    }

    /// <summary>Starts a fresh count, so undrawn frames out of sight do not spoil the next report.</summary>
    public void Restart()
    {
        frames = 0;
        windowStart = Stopwatch.GetTimestamp();
    }
}
