using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Parts;

/// <summary>
/// A length of twig from one point to another, a little crooked and thinner towards its far end, with
/// a pale cut end at each tip: the timber of all that the mouse builds.
/// </summary>
internal static class Stick
{
    /// <summary>How far apart the rings of a stick are, at most: enough for its crook to read as a curve.</summary>
    private const float RingSpacing = 0.14f;

    /// <summary>
    /// A stick whose middle strays from the straight line by up to <paramref name="crook"/> of its length, in
    /// <paramref name="rings"/> spans, or as many as its length needs for the crook to read as a curve.
    /// </summary>
    public static MeshBuilder Between(Vector3 from, Vector3 to, float radius, int seed, int sides = 6, float crook = 0.025f, int? rings = null)
    {
        var noise = new Noise(seed);
        var axis = to - from;
        var length = axis.Length();
        var (side, other) = Upright.Across(axis);
        var bend = ((side * ((noise.Scatter(1) * 2f) - 1f)) + (other * ((noise.Scatter(2) * 2f) - 1f))) * crook * length;
        var steps = rings ?? Math.Clamp((int)MathF.Ceiling(length / RingSpacing), 1, 10);
        var path = steps == 1
            ? Curve.Line(from, to, 1)
            : Curve.Bezier(from, from + (axis / 3f) + bend, from + (axis * (2f / 3f)) + (bend * 0.6f), to, steps);

        // Each stick is a shade of its own, so a frame of many reads as gathered, not cut from one board.
        var tone = 0.82f + (0.34f * noise.Scatter(3));
        return Sweep.Tapered(path, radius, radius * 0.8f, sides)
            .Paint((p, n) => Colour(p, n, IsCutEnd(p, from, to, radius), tone, noise));
    }

    /// <summary>A stick with no crook and one span, for outlines that need only the silhouette.</summary>
    public static MeshBuilder Straight(Vector3 from, Vector3 to, float radius, int sides = 4) =>
        Sweep.Tapered(Curve.Line(from, to, 1), radius, radius * 0.85f, sides);

    /// <summary>The bark of a twig: streaked and mottled, lighter where it faces the sky, darker near the ground.</summary>
    public static Color Bark(Vector3 p, Vector3 n, float tone, Noise noise)
    {
        var streaks = noise.Fractal(p * 22f, 2);
        var bark = Color.Lerp(ModelPalette.BarkDark, ModelPalette.BarkLight, Tint.SmoothStep(0.45f + (0.3f * n.Y) + (0.6f * streaks)));
        return Tint.GroundShade(Tint.Mottle(bark.Shade(tone), noise, p, 0.05f, 0.12f), p.Y, 0.12f, 0.35f);
    }

    private static Color Colour(Vector3 p, Vector3 n, bool cutEnd, float tone, Noise noise) =>
        cutEnd ? ModelPalette.Heartwood.Shade(0.6f + (0.4f * tone)) : Bark(p, n, tone, noise);

    // Only the middle of each end cap lies this close to the tip, so the cut face shades from pale wood out to the bark.
    private static bool IsCutEnd(Vector3 p, Vector3 from, Vector3 to, float radius) =>
        MathF.Min(Vector3.Distance(p, from), Vector3.Distance(p, to)) < radius * 0.5f;
}
