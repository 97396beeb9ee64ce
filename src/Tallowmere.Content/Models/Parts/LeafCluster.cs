using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Parts;

/// <summary>
/// A clump of foliage around the origin: a lumpy core of leaves in shade, with single leaves standing
/// out of it so the edge is ragged, not round. Every leaf shades as part of the clump (its normal points
/// away from the centre), so the clump has a lit top and a dark underside like a real crown.
/// </summary>
internal static class LeafCluster
{
    public static MeshBuilder Make(float radius, int leaves, float leafLength, int seed, Color deep, Color sunlit, int coreSubdivisions = 1)
    {
        var (core, standing) = MakeLayers(radius, leaves, leafLength, seed, deep, sunlit, coreSubdivisions);
        return core.Add(standing);
    }

    /// <summary>
    /// The same clump as <see cref="Make"/> in its two layers, the core and the leaves standing out of it, so that a
    /// crown of many clumps can draw all its cores first: whatever lies behind them is then hidden before it is shaded.
    /// </summary>
    public static (MeshBuilder Core, MeshBuilder Leaves) MakeLayers(float radius, int leaves, float leafLength, int seed, Color deep, Color sunlit, int coreSubdivisions = 1)
    {
        var noise = new Noise(seed);
        var core = Core(radius, noise, coreSubdivisions).BendNormalsAwayFrom(Vector3.Zero, 0.5f).Paint((p, n) => new Color(0.8f, 0.8f, 0.8f));
        var standing = new MeshBuilder();
        for (var i = 0; i < leaves; i++)
        {
            standing.Add(StandingLeaf(radius, leafLength, noise, i).BendNormalsAwayFrom(Vector3.Zero, 1f));
        }

        Color Colour(Vector3 p, Vector3 n, Color shade) => FoliageColour(p, n, radius, noise, deep, sunlit).Shade(shade.R);
        return (core.Paint(Colour), standing.Paint(Colour));
    }

    private static MeshBuilder Core(float radius, Noise noise, int subdivisions) =>
        Icosphere.Make(subdivisions)
            .Displace((p, _) => (noise.At(p * 2.1f) * 0.22f) + (MathF.Abs(noise.At(p * 4.3f)) * 0.18f))
            .Transform(Matrix4x4.CreateScale(radius * 0.78f, radius * 0.64f, radius * 0.78f));

    private static MeshBuilder StandingLeaf(float radius, float leafLength, Noise noise, int index)
    {
        // Leaves lie on the upper and outer part of the clump like shingles, tipped a little away
        // from it, so the clump's edge is ragged with leaves instead of bristling with spikes.
        var up = (noise.Scatter(index, 1) * 2.2f) - 0.8f;
        var around = noise.Scatter(index, 2) * MathF.Tau;
        var outward = Vector3.Normalize(new Vector3(MathF.Cos(around) * MathF.Cos(up), MathF.Sin(up) * 0.9f, MathF.Sin(around) * MathF.Cos(up)));
        var foot = new Vector3(outward.X * radius * 0.6f, outward.Y * radius * 0.5f, outward.Z * radius * 0.6f);
        var length = leafLength * (0.75f + (0.5f * noise.Scatter(index, 3)));
        var spin = noise.Scatter(index, 4) * MathF.Tau;
        var tangent = Vector3.Normalize(Vector3.Cross(outward, new Vector3(MathF.Cos(spin), MathF.Sin(spin), 0.3f)));
        var forward = Vector3.Normalize((tangent * 0.8f) + (outward * 0.6f));
        var normal = Vector3.Normalize(outward - (forward * Vector3.Dot(outward, forward)));
        var placement = new Matrix4x4(
            Vector3.Cross(normal, forward).X, Vector3.Cross(normal, forward).Y, Vector3.Cross(normal, forward).Z, 0f,
            normal.X, normal.Y, normal.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            foot.X, foot.Y, foot.Z, 1f);
        var shade = 0.9f + (0.2f * noise.Scatter(index, 5));
        var leaf = LeafBlade.Card(length, length * 0.8f, 0.25f, Color.White, Color.White);
        return leaf.Transform(placement).Paint((p, n) => new Color(shade, shade, shade));
    }

    private static Color FoliageColour(Vector3 p, Vector3 n, float radius, Noise noise, Color deep, Color sunlit)
    {
        var height = Tint.SmoothStep((p.Y / radius * 0.6f) + 0.45f);
        var facing = Tint.SmoothStep((n.Y * 0.5f) + 0.5f);
        var outer = Tint.SmoothStep(p.Length() / radius);
        var light = (0.45f * height) + (0.35f * facing) + (0.2f * outer);
        return Tint.Mottle(Color.Lerp(deep, sunlit, light), noise, p, radius * 0.3f, 0.1f);
    }
}
