namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>
/// The basic wave shapes, by phase in turns. The saw and square are band-limited: their jumps are
/// rounded over about one sample, so that no partial above the top of hearing folds back as a hiss.
/// </summary>
public static class Wave
{
    public static float Sine(double phase) => SineTable.At(phase);

    public static float Triangle(double phase)
    {
        var turn = phase - Math.Floor(phase);
        return (float)(turn < 0.5 ? (4 * turn) - 1 : 3 - (4 * turn));
    }

    /// <summary>A rising ramp; <paramref name="increment"/> is turns per sample, the frequency over the sample rate.</summary>
    public static float Saw(double phase, double increment)
    {
        var turn = phase - Math.Floor(phase);
        return (float)((2 * turn) - 1 - SmoothedStep(turn, increment));
    }

    /// <summary>Half up, half down; <paramref name="increment"/> is turns per sample, the frequency over the sample rate.</summary>
    public static float Square(double phase, double increment)
    {
        var turn = phase - Math.Floor(phase);
        var half = turn + 0.5;
        half -= Math.Floor(half);
        var naive = turn < 0.5 ? 1.0 : -1.0;
        return (float)(naive + SmoothedStep(turn, increment) - SmoothedStep(half, increment));
    }

    /// <summary>
    /// The correction that turns a hard jump at phase 0 into a short polynomial ramp (the two-sample
    /// band-limited step): it is zero everywhere except within one increment of the jump.
    /// </summary>
    private static double SmoothedStep(double turn, double increment)
    {
        if (turn < increment)
        {
            var t = turn / increment;
            return (2 * t) - (t * t) - 1;
        }

        if (turn > 1 - increment)
        {
            var t = (turn - 1) / increment;
            return (t * t) + (2 * t) + 1;
        }

        return 0;
    }
}
