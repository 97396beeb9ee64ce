using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>
/// A few fallen leaves lying where the wind left them on a path: ochre, rust and faded green, each
/// a little curled and turned its own way, overlapping at the edges.
/// </summary>
internal static class FallenLeaves
{
    private const int Count = 6;
    private const float Reach = 0.34f;

    private static readonly (Color Base, Color Tip)[] Colours =
    [
        (ModelPalette.LeafOchre, ModelPalette.LeafAutumnTip),
        (ModelPalette.LeafAutumnDeep, ModelPalette.LeafAutumn),
        (ModelPalette.LeafFaded.Shade(0.85f), ModelPalette.LeafFaded.Shade(1.15f)),
        (ModelPalette.LeafAutumn, ModelPalette.LeafOchre),
        (ModelPalette.LeafAutumnDeep.Shade(0.85f), ModelPalette.LeafAutumnDeep),
    ];

    public static Mesh Build()
    {
        var noise = new Noise(291);
        var patch = new MeshBuilder();
        for (var i = 0; i < Count; i++)
        {
            var around = (i * 2.39996f) + noise.Scatter(i, 1);
            var reach = Reach * MathF.Sqrt((i + 0.5f) / Count);
            var length = 0.13f + (0.07f * noise.Scatter(i, 2));
            var (stalkEnd, tip) = Colours[i % Colours.Length];
            var curl = 0.1f + (0.25f * noise.Scatter(i, 3));

            // Each lies a little over the one before, so overlapping leaves do not flicker.
            var place = Matrix4x4.CreateTranslation(0f, 0f, -length / 2f)
                * Matrix4x4.CreateRotationY(noise.Scatter(i, 4) * MathF.Tau)
                * Matrix4x4.CreateTranslation(MathF.Sin(around) * reach, i * 0.0015f, MathF.Cos(around) * reach);
            patch.Add(Leaf(length, curl, stalkEnd, tip, noise, i), place);
        }

        return patch.RestOnGround().ToMesh(nameof(FallenLeaves));
    }

    /// <summary>One leaf along +Z, its sides lifted by <paramref name="curl"/> and its tip turned up, blotched with its colours.</summary>
    private static MeshBuilder Leaf(float length, float curl, Color stalkEnd, Color tip, Noise noise, int index) =>
        LeafBlade.Make(length, length * 0.6f, curl, stalkEnd, tip, steps: 4)
            .Warp(p => p with { Y = (p.Y * 0.6f) + (0.12f * length * MathF.Pow(p.Z / length, 3f)) })
            .Paint((p, n, c) => Tint.Mottle(Color.Lerp(c, ModelPalette.LeafAutumnDeep, 0.4f * Tint.SmoothStep(noise.At((p * 25f) + new Vector3(index * 3f)))), noise, p, 0.03f, 0.15f));
}
