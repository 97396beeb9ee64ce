namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>A running phase in turns, advanced one sample at a time by whatever frequency the sound has at that moment.</summary>
public struct Phasor
{
    // A multiplication, not a division, in the one line every oscillator runs for every sample.
    private const double SecondsPerFrame = 1.0 / Frames.PerSecond;

    public Phasor(double startTurns) => Phase = startTurns - Math.Floor(startTurns);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public double Phase { get; private set; }

    /// <summary>The phase of this sample; the next call returns the phase one sample later.</summary>
    public double Next(double frequency)
    {
        var current = Phase;
        var next = current + (frequency * SecondsPerFrame);
        Phase = next - Math.Floor(next);
        return current;
    }
}
