/*
 * Joins an autumn-coloured blade and a short stalk into one ground-resting leaf mesh.
 */
using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Resources;

/// <summary>A fallen autumn leaf with its stalk, lying flat and gently curled.</summary>
internal static class Leaf
{
    private const float Length = 0.18f;
    private const float Width = 0.1f;

    /// <summary>
    /// The middle tint reads Z as a share of Length, so it must run before the half-length shift;
    /// the stalk joins after it and keeps its own colour.
    /// </summary>
    public static Mesh Build() =>
        LeafBlade.Make(Length, Width, fold: 0.45f, ModelPalette.LeafAutumnDeep, ModelPalette.LeafAutumnTip, steps: 6)
            .Paint((p, n, c) => Color.Lerp(c, ModelPalette.LeafAutumn, Tint.Bell((p.Z / Length) - 0.5f, 0.3f)))
            .Add(StalkOf(), Matrix4x4.Identity)
            .Transform(Matrix4x4.CreateTranslation(0f, 0f, -Length / 2f))
            .RestOnGround()
            .ToMesh(nameof(Leaf));

    /// <summary>
    /// Ends at Z 0.01, just past the blade's origin, so the two overlap.
    /// </summary>
    private static MeshBuilder StalkOf() =>
        Sweep.Tapered(Curve.Line(new Vector3(0f, 0.002f, -0.035f), new Vector3(0f, 0.002f, 0.01f), 2), 0.002f, 0.0025f, 4)
            .Paint((p, _) => ModelPalette.LeafAutumnDeep.Shade(0.8f));
}
