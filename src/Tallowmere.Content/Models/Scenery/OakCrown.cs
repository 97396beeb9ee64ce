using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>
/// The old oak's leaves, on the oak's own pivot, so it hangs where its branches end: a clump on every
/// branch tip and more heaped between and above them, into a crown broader than it is tall.
/// </summary>
internal static class OakCrown
{
    public static Mesh Build() => Grow(leavesPerClump: 36, fillers: 8).ToMesh(nameof(OakCrown));

    internal static MeshBuilder Grow(int leavesPerClump, int fillers)
    {
        var noise = new Noise(223);
        var cores = new MeshBuilder();
        var leaves = new MeshBuilder();
        var index = 0;
        foreach (var (centre, radius) in Oak.BranchTips().Concat(Fillers(fillers, noise)))
        {
            var (core, standing) = LeafCluster.MakeLayers(radius, leavesPerClump, radius * 0.65f, 230 + index, ModelPalette.OakLeafDeep, ModelPalette.OakLeafSunlit);
            var placement = Matrix4x4.CreateRotationY(index * 1.3f) * Matrix4x4.CreateTranslation(centre);
            cores.Add(core, placement);
            leaves.Add(standing, placement);
            index++;
        }

        // All the cores before any leaf, so that the leaves and boughs behind them are hidden before they are shaded.
        return cores.Add(leaves);
    }

    /// <summary>
    /// Clumps where no branch tip is: a ring low between the boughs, a ring higher up and one on top,
    /// so that the crown closes into one broad dome with gaps of sky.
    /// </summary>
    private static IEnumerable<(Vector3 Centre, float Radius)> Fillers(int count, Noise noise)
    {
        var rings = new (float Reach, float Height, float Turn)[] { (3.4f, 8.2f, 1.35f), (1.7f, 10.1f, 0.3f), (0f, 10.9f, 0f) };
        var middle = Oak.ShelfCentre with { Y = 0f };
        for (var i = 0; i < count; i++)
        {
            var (reach, height, turn) = i < 4 ? rings[0] : i < 7 ? rings[1] : rings[2];
            var around = turn + ((i % 4) * MathF.Tau / (i < 4 ? 4f : 3f)) + (0.3f * noise.Scatter(i, 1));
            var centre = middle + new Vector3(MathF.Sin(around) * reach, height + (0.6f * noise.Scatter(i, 2)), MathF.Cos(around) * reach);
            yield return (centre, 2.1f + (0.4f * noise.Scatter(i, 3)));
        }
    }
}
