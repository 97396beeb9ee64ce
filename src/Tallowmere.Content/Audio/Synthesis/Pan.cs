namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>Places a mono sound between the speakers at the same loudness wherever it is.</summary>
public static class Pan
{
    /// <summary>The gains of each side for a <paramref name="position"/> from -1, hard left, through 0, the middle, to 1, hard right.</summary>
    public static (float Left, float Right) Gains(float position)
    {
        var angle = (Math.Clamp(position, -1f, 1f) + 1f) * MathF.PI / 4f;

        // Scaled so that the middle keeps the mono level in both speakers.
        return (MathF.Cos(angle) * MathF.Sqrt(2f), MathF.Sin(angle) * MathF.Sqrt(2f));
    }
}
