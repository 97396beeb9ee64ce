using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>A round, leafy bush a little taller than a toadstool: clumps of leaves heaped on short stems.</summary>
internal static class Bush
{
    private const float Radius = 0.75f;
    private const int Clumps = 6;

    public static Mesh Build() => Grow(leavesPerClump: 24).ToMesh(nameof(Bush));

    /// <summary>The same heap of clumps without single leaves or stems, set down on the ground, for bushes far off.</summary>
    public static Mesh BuildFar() => Grow(leavesPerClump: 0).RestOnGround().ToMesh("BushFar");

    /// <summary>What the mouse and the camera meet: the clumps' lumps, down to the ground, so that neither goes in under the leaves.</summary>
    public static Mesh BuildHull() => FoliageHull.Of(ClumpPlaces(new Noise(131)), "BushHull");

    private static MeshBuilder Grow(int leavesPerClump)
    {
        var noise = new Noise(131);
        var builder = new MeshBuilder();
        var clumps = ClumpPlaces(noise);
        for (var i = 0; i < clumps.Count; i++)
        {
            var (centre, size) = clumps[i];
            // Far off the stems are hidden under the clumps, so they are left out.
            if (leavesPerClump > 0)
            {
                builder.Add(Sweep.Tapered(Curve.Arc(new Vector3(0f, 0f, 0f), (centre * 0.4f) with { Y = 0.1f }, centre, 3), 0.035f, 0.02f, 5).Paint((p, n) => Bark.At(p, n, noise, 0.05f)));
            }

            builder.Add(LeafCluster.Make(size, leavesPerClump, size * 0.6f, 140 + i, ModelPalette.LeafDeep, ModelPalette.LeafSunlit), Matrix4x4.CreateTranslation(centre));
        }

        return builder
            .Warp(p => p with { Y = MathF.Max(p.Y, 0f) })
            .Paint((p, n, c) => Tint.GroundShade(c, p.Y, Radius * 0.6f, 0.35f));
    }

    /// <summary>Where each clump of leaves sits on its stem, and how big it is: the first over the middle, the rest round it.</summary>
    private static List<(Vector3 Centre, float Size)> ClumpPlaces(Noise noise)
    {
        var clumps = new List<(Vector3 Centre, float Size)>();
        for (var i = 0; i < Clumps; i++)
        {
            var around = i * 2.39996f;
            var reach = i == 0 ? 0f : Radius * (0.45f + (0.25f * noise.Scatter(i, 1)));
            var height = i == 0 ? Radius * 0.95f : Radius * (0.45f + (0.3f * noise.Scatter(i, 2)));
            var centre = new Vector3(MathF.Sin(around) * reach, height, MathF.Cos(around) * reach);
            clumps.Add((centre, Radius * (0.45f + (0.15f * noise.Scatter(i, 3)))));
        }

        return clumps;
    }
}
