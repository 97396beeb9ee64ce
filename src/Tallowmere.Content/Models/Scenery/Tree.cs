using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>
/// A broad tree twelve metres tall: a flared, mossy trunk that forks into boughs, and a crown of
/// many leaf clumps at the bough ends and between them. <see cref="BuildFar"/> keeps the outline
/// with a fraction of the triangles, for the forest ring.
/// </summary>
internal static class Tree
{
    private const float Height = 12f;
    private const float TrunkRadius = 0.7f;
    private const float ForkHeight = 5f;

    public static Mesh Build() => Grow(clumpLeaves: 28, clumpDetail: true).ToMesh(nameof(Tree));

    public static Mesh BuildFar() => Grow(clumpLeaves: 8, clumpDetail: false, coreSubdivisions: 0).ToMesh("TreeFar");

    /// <summary>The outline alone, for trees across the meadow at the lowest graphics level.</summary>
    public static Mesh BuildSketch() => Grow(clumpLeaves: 3, clumpDetail: false, coreSubdivisions: 0, outline: true).ToMesh("TreeSketch");

    /// <summary>The trunk, roots and boughs without the crown: what is solid of a tree, so that nothing walks on its leaves.</summary>
    public static Mesh BuildWood() => Grow(clumpLeaves: 0, clumpDetail: true, crown: false).ToMesh("TreeWood");

    /// <summary>
    /// The tree; an <paramref name="outline"/> has a five-sided trunk and no boughs under its crown, which nobody sees
    /// across the meadow. The crown's cores come first, then its leaves, then the wood, so that what the cores hide,
    /// the inner leaves and the boughs among them, fails the depth test before it is shaded.
    /// </summary>
    private static MeshBuilder Grow(int clumpLeaves, bool clumpDetail, int coreSubdivisions = 1, bool outline = false, bool crown = true)
    {
        var noise = new Noise(101);
        var wood = new MeshBuilder();
        wood.Add(Trunk(clumpDetail ? 10 : outline ? 5 : 6, noise));
        if (clumpDetail)
        {
            wood.Add(Roots(noise));
        }

        var boughEnds = new List<(Vector3 End, float Radius)>();
        for (var i = 0; i < 5; i++)
        {
            var (bough, end) = Bough(i, noise, clumpDetail ? 6 : 4);

            // Across the meadow the crown hides its boughs, so an outline spends nothing on them.
            if (!outline)
            {
                wood.Add(bough);
            }

            boughEnds.Add((end, 2.1f + (0.5f * noise.Scatter(i, 7))));
        }

        var cores = new MeshBuilder();
        var leaves = new MeshBuilder();
        foreach (var (centre, radius) in crown ? CrownClumps(boughEnds, noise, clumpDetail) : [])
        {
            var (core, standing) = LeafCluster.MakeLayers(radius, clumpLeaves, radius * 0.7f, 300 + (int)(centre.X * 10f) + (int)(centre.Z * 7f), ModelPalette.LeafDeep, ModelPalette.LeafSunlit, coreSubdivisions);
            cores.Add(core, Matrix4x4.CreateTranslation(centre));
            leaves.Add(standing, Matrix4x4.CreateTranslation(centre));
        }

        return cores.Add(leaves).Add(wood).RestOnGround();
    }

    private static MeshBuilder Trunk(int sides, Noise noise)
    {
        var path = Curve.Bezier(Vector3.Zero, new Vector3(0f, 2f, 0.1f), new Vector3(0.2f, 4f, -0.1f), new Vector3(0.1f, ForkHeight + 1f, 0f), 7);
        path[0] = new Vector3(0f, -0.05f, 0f);

        // The foot flares out into the roots, as old trunks do.
        return Sweep.Tube(path, t => TrunkRadius * (0.75f + (0.55f * MathF.Pow(1f - t, 6f)) - (0.25f * t)), sides)
            .Displace((p, _) => noise.Fractal(new Vector3(p.X * 3f, p.Y * 0.5f, p.Z * 3f), 2) * 0.06f)
            .Paint((p, n) => Bark.At(p, n, noise, 0.9f));
    }

    private static MeshBuilder Roots(Noise noise)
    {
        // Buttress roots start inside the trunk and dive into the ground, so the tree grips the meadow.
        var roots = new MeshBuilder();
        for (var i = 0; i < 5; i++)
        {
            var around = (i * MathF.Tau / 5f) + (noise.Scatter(i, 11) * 0.5f);
            var outward = new Vector3(MathF.Sin(around), 0f, MathF.Cos(around));
            var reach = TrunkRadius * (1.8f + (0.6f * noise.Scatter(i, 12)));
            var path = Curve.Arc((outward * TrunkRadius * 0.4f) + new Vector3(0f, 1.1f, 0f), (outward * TrunkRadius * 1.3f) + new Vector3(0f, 0.2f, 0f), (outward * reach) - new Vector3(0f, 0.2f, 0f), 4);
            roots.Add(Sweep.Tube(path, t => TrunkRadius * 0.5f * (1f - (0.65f * t)), 6).Paint((p, n) => Bark.At(p, n, noise, 0.9f)));
        }

        return roots.Warp(p => p with { Y = MathF.Max(p.Y, 0f) });
    }

    private static (MeshBuilder Bough, Vector3 End) Bough(int index, Noise noise, int sides)
    {
        var around = (index * MathF.Tau / 5f) + (noise.Scatter(index, 1) * 0.6f);
        var outward = new Vector3(MathF.Sin(around), 0f, MathF.Cos(around));
        var start = new Vector3(0.1f, ForkHeight - 0.4f + (noise.Scatter(index, 2) * 1.2f), 0f);
        var reach = 2.6f + (noise.Scatter(index, 3) * 1.4f);
        var end = start + (outward * reach) + new Vector3(0f, 2.6f + (noise.Scatter(index, 4) * 1.6f), 0f);
        var path = Curve.Arc(start, start + (outward * reach * 0.6f) + new Vector3(0f, 0.6f, 0f), end, 5);
        var bough = Sweep.Tapered(path, TrunkRadius * 0.5f, TrunkRadius * 0.18f, sides).Paint((p, n) => Bark.At(p, n, noise, 0f));
        return (bough, end);
    }

    private static IEnumerable<(Vector3 Centre, float Radius)> CrownClumps(List<(Vector3 End, float Radius)> boughEnds, Noise noise, bool detailed)
    {
        foreach (var (end, radius) in boughEnds)
        {
            yield return (end, radius);
        }

        // Between and above the bough ends, so the crown is one canopy with a rounded top and gaps of sky.
        var extra = detailed ? 9 : 4;
        for (var i = 0; i < extra; i++)
        {
            var around = (i * 2.39996f) + 0.4f;
            var reach = 1.2f + (noise.Scatter(i, 8) * 2.2f);
            var height = ForkHeight + 3.2f + (noise.Scatter(i, 9) * (Height - ForkHeight - 5.2f));
            var centre = new Vector3(MathF.Sin(around) * reach, height, MathF.Cos(around) * reach);
            yield return (centre, 1.6f + (noise.Scatter(i, 10) * 0.7f));
        }
    }
}
