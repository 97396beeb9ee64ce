using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Terrains;

/// <summary>How grass thins out on the way to a terrain's detail distance.</summary>
internal static class GrassThinning
{
    /// <summary>The share of blades kept in the middle distance, and in the thin patch that takes over there.</summary>
    public const float KeptShare = 0.35f;

    /// <summary>
    /// All blades up to 30 % of the distance, <see cref="KeptShare"/> of them from 45 %, fading out from 80 % and
    /// gone a patch's size past the distance, where the patch itself is dropped: its nearest corner is then that far.
    /// Every blade is drawn anyway until the thin patch takes over, so the grass stays whole for as long as it can.
    /// </summary>
    public static DistanceThinning For(float distance, float patchSize) =>
        new(ThinFrom: 0.3f * distance, ThinTo: 0.45f * distance, KeptShare, GoneFrom: 0.8f * distance, GoneTo: distance + patchSize);
}
