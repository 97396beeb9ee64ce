namespace Tallowmere.Engine.Audio;

/// <summary>Equal-power panning: the sum of the squared channel gains is the same in every direction.</summary>
internal static class StereoPan
{
    private static readonly float Sqrt2 = MathF.Sqrt(2f);

    /// <summary>
    /// Gains for a pan from -1 (left) to 1 (right). The centre gives 1 on each side, as a 2D sound has,
    /// so a source straight ahead is as loud as the same sound in 2D; full left or right gives √2.
    /// </summary>
    public static (float Left, float Right) Gains(float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (Sqrt2 * MathF.Cos(angle), Sqrt2 * MathF.Sin(angle));
    }
}
