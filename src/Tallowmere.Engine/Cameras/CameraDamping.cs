namespace Tallowmere.Engine.Cameras;

/// <summary>
/// Frame-rate independent easing for cameras: a damping time is the seconds in which ninety-nine
/// hundredths of a gap close, and zero closes it at once.
/// </summary>
internal static class CameraDamping
{
    private static readonly float LnHundred = MathF.Log(100f);

    /// <summary>The share of a gap still open after <paramref name="delta"/> seconds.</summary>
    public static float Remaining(float damping, float delta)
    {
        if (!(damping > 0f))
        {
            return 0f;
        }

        // Time standing still leaves a damped camera where it was.
        return delta > 0f ? MathF.Exp(-delta * LnHundred / damping) : 1f;
    }

    public static float Approach(float current, float target, float damping, float delta) =>
        target + ((current - target) * Remaining(damping, delta));
}
