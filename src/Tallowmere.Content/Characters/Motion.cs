namespace Tallowmere.Content.Characters;

/// <summary>Shapes of motion over a clip's phase, 0 to 1, for writing clips.</summary>
internal static class Motion
{
    /// <summary>A sine of whole <paramref name="cycles"/> per clip, shifted by <paramref name="offset"/> of a cycle: loops seamlessly.</summary>
    public static float Wave(float phase, float cycles = 1f, float offset = 0f) => MathF.Sin(MathF.Tau * ((phase * cycles) + offset));

    /// <summary>Half a sine, up and back, between <paramref name="start"/> and <paramref name="end"/> of the phase; zero outside.</summary>
    public static float Bump(float phase, float start, float end) =>
        phase <= start || phase >= end ? 0f : MathF.Sin(MathF.PI * (phase - start) / (end - start));

    /// <summary>From 0 to 1 between <paramref name="start"/> and <paramref name="end"/> of the phase, eased at both ends.</summary>
    public static float Ease(float phase, float start, float end)
    {
        var t = Math.Clamp((phase - start) / (end - start), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
