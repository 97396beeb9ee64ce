/*
 * Turns a tween leg's linear progress into the eased fraction its setter receives.
 */
namespace Tallowmere.Engine.Tweens;

internal static class Easing
{
    /// <summary>
    /// OutBack overshoots before settling at 1: t = 0.5 gives 1 - 0.338 + 0.425, about 1.088.
    /// </summary>
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InOutSine => 0.5f - (0.5f * MathF.Cos(MathF.PI * t)),
        Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
        Ease.OutBack => 1f + (2.70158f * MathF.Pow(t - 1f, 3f)) + (1.70158f * MathF.Pow(t - 1f, 2f)),
        _ => t,
    };
}
