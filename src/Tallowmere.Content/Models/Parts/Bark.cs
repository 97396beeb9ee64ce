using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Parts;

/// <summary>How bark is painted: vertical streaks of dark and light, and moss creeping up from the ground on the shady side.</summary>
internal static class Bark
{
    public static Color At(Vector3 p, Vector3 n, Noise noise, float mossHeight)
    {
        var streaks = noise.Fractal(new Vector3(p.X * 2.5f, p.Y * 0.4f, p.Z * 2.5f), 3);
        var bark = Color.Lerp(ModelPalette.BarkDark, ModelPalette.BarkLight, Tint.SmoothStep(0.5f + (streaks * 0.9f)));
        var mossReach = mossHeight * (0.7f + (0.6f * noise.At(p * 1.3f))) * (1f - (0.4f * n.X));
        var moss = Tint.Mottle(ModelPalette.Moss, noise, p, 0.15f, 0.25f);
        var withMoss = Color.Lerp(moss, bark, Tint.SmoothStep((p.Y - mossReach) / (mossHeight * 0.4f) + 0.5f));
        return Tint.GroundShade(withMoss, p.Y, mossHeight * 1.5f, 0.35f);
    }
}
