namespace Tallowmere.Engine;

/// <summary>
/// The game's clocks. Frame time is capped so that a stall never becomes one giant step; scaled time
/// is frame time times <see cref="Scale"/>, and everything timed in the game runs on it.
/// </summary>
public sealed class Time
{
    public const float MaxFrameTime = 0.1f;

    /// <summary>Length of one contact step: fifty a second.</summary>
    public const float FixedDelta = 0.02f;

    private float scale = 1f;

    /// <summary>Scaled seconds since the last frame.</summary>
    public float Delta { get; private set; }

    /// <summary>Real seconds since the last frame, capped.</summary>
    public float UnscaledDelta { get; private set; }

    public float Scale
    {
        get => scale;
        set => scale = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number, zero or more.");
    }

    /// <summary>Scaled seconds since the host started.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Real seconds since the host started.</summary>
    public double UnscaledElapsed { get; private set; }

    /// <summary>Frames begun since the host started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float realDelta)
    {
        UnscaledDelta = float.IsFinite(realDelta) ? Math.Clamp(realDelta, 0f, MaxFrameTime) : 0f;
        Delta = UnscaledDelta * scale;
        Elapsed += Delta;
        UnscaledElapsed += UnscaledDelta;
        FrameCount++;
    }
}
