using System.Diagnostics;
using SDL;

namespace Tallowmere.Desktop;

/// <summary>
/// Holds the frame rate by sleeping until each frame's deadline, so it works with or without vertical
/// sync and never spins a core. Deadlines follow one another by exactly one period, so the rate does
/// not drift with the time it takes to wake.
/// </summary>
internal sealed class FramePacer
{
    // The OS may wake a coarse sleep a little late, so the last stretch is left to SDL's precise delay.
    private static readonly long PreciseStretch = Stopwatch.Frequency / 500;

    private long previousFrame = Stopwatch.GetTimestamp();
    private long deadline = Stopwatch.GetTimestamp();

    /// <summary>Waits for the next frame's deadline, then says how many real seconds passed since the previous frame began.</summary>
    /// <param name="framesPerSecond">Zero or less: no wait, the swap (vertical sync) or the event wait paces the loop.</param>
    public float NextFrame(double framesPerSecond)
    {
        if (framesPerSecond > 0)
        {
            WaitForDeadline((long)(Stopwatch.Frequency / framesPerSecond));
        }

        var now = Stopwatch.GetTimestamp();
        var delta = (float)((double)(now - previousFrame) / Stopwatch.Frequency);
        previousFrame = now;
        return delta;
    }

    private void WaitForDeadline(long period)
    {
        deadline += period;
        var now = Stopwatch.GetTimestamp();

        // After a stall (a slow frame, a debugger, a minimised spell), start afresh instead of racing to catch up.
        if (deadline < now - period)
        {
            deadline = now;
            return;
        }

        var remaining = deadline - now;
        if (remaining > PreciseStretch)
        {
            SDL3.SDL_DelayNS(ToNanoseconds(remaining - PreciseStretch));
        }

        remaining = deadline - Stopwatch.GetTimestamp();
        if (remaining > 0)
        {
            SDL3.SDL_DelayPrecise(ToNanoseconds(remaining));
        }
    }

    private static ulong ToNanoseconds(long ticks) => (ulong)(ticks * (1_000_000_000.0 / Stopwatch.Frequency));
}
