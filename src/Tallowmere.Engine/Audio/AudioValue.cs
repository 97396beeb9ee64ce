namespace Tallowmere.Engine.Audio;

/// <summary>Checks the numbers that a game sets on sources and the mixer.</summary>
internal static class AudioValue
{
    /// <summary>
    /// Keeps a finite value within its range. A value that is not a number is refused outright: it would
    /// reach the limiter and silence every sound for the rest of the run.
    /// </summary>
    public static float Clamp(float value, float min, float max, string name) =>
        float.IsFinite(value)
            ? Math.Clamp(value, min, max)
            : throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number.");
}
