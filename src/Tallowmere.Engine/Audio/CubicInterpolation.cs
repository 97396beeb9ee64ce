namespace Tallowmere.Engine.Audio;

/// <summary>Reads between samples for pitched playback; smoother than a straight line at little extra cost.</summary>
internal static class CubicInterpolation
{
    /// <summary>The Catmull-Rom curve through <paramref name="current"/> and <paramref name="next"/>, at <paramref name="t"/> from 0 to 1.</summary>
    public static float Hermite(float previous, float current, float next, float afterNext, float t)
    {
        var slope = 0.5f * (next - previous);
        var bend = previous - (2.5f * current) + (2f * next) - (0.5f * afterNext);
        var twist = (0.5f * (afterNext - previous)) + (1.5f * (current - next));
        return (((((twist * t) + bend) * t) + slope) * t) + current;
    }
}
