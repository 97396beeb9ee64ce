using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Parts;

/// <summary>A thread of twine from one point to another, sagging under its own weight unless pulled straight.</summary>
internal static class Twine
{
    public static MeshBuilder Span(Vector3 from, Vector3 to, float sag, float radius, int steps = 6, int sides = 4)
    {
        // A quadratic arc dips half as far as its bend point, so the bend goes twice as deep as the sag.
        var middle = ((from + to) / 2f) - new Vector3(0f, sag * 2f, 0f);
        var noise = new Noise(17);
        return Sweep.Tapered(Curve.Arc(from, middle, to, steps), radius, radius, sides)
            .Paint((p, n) => Tint.Mottle(Color.Lerp(CraftPalette.TwineShade, CraftPalette.Twine, 0.55f + (0.45f * n.Y)), noise, p, 0.04f, 0.1f));
    }
}
