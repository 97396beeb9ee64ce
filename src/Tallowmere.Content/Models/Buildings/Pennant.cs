using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Buildings;

/// <summary>What flies from a mast: a leaf tied by its stalk, or for a grand building a striped cloth pennant; both stream out along +X in a frozen ripple.</summary>
internal static class Pennant
{
    /// <summary>An autumn leaf tied to the mast at <paramref name="tie"/>, its blade upright, in <paramref name="steps"/> rows from stalk to tip.</summary>
    public static MeshBuilder Leaf(Vector3 tie, float length, int steps = 6)
    {
        // The blade is modelled along +Z, face up; turned so that it runs along +X and faces +Z.
        var standUp = new Matrix4x4(0f, 1f, 0f, 0f, 0f, 0f, 1f, 0f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, 1f);
        return LeafBlade.Make(length, length * 0.5f, fold: 0.2f, ModelPalette.LeafAutumnDeep, ModelPalette.LeafAutumnTip, steps)
            .Transform(standUp)
            .Warp(p => Ripple(p, length))
            .RecomputeNormals()
            .Transform(Matrix4x4.CreateTranslation(tie));
    }

    /// <summary>A long triangle of red cloth with a cream band, its wide end along the mast from <paramref name="tie"/> down.</summary>
    public static MeshBuilder Cloth(Vector3 tie, float length, float height)
    {
        var spine = Curve.Line(new Vector3(0f, -height / 2f, 0f), new Vector3(length, -height * 0.62f, 0f), 10);
        return Ribbon.Strip([.. spine.Select(p => Ripple(p, length))], Vector3.UnitY, t => height / 2f * (1f - (0.88f * t)))
            .RecomputeNormals()
            .Paint((p, _) => ClothColour(p, length, height))
            .Transform(Matrix4x4.CreateTranslation(tie));
    }

    private static Vector3 Ripple(Vector3 p, float length)
    {
        var t = Math.Clamp(p.X / length, 0f, 1f);
        return p with { Z = p.Z + (MathF.Sin(t * MathF.PI * 2.4f) * length * 0.07f * t) };
    }

    private static Color ClothColour(Vector3 p, float length, float height)
    {
        var t = p.X / length;
        var band = Tint.Bell(t - 0.42f, 0.12f);
        var red = Color.Lerp(CraftPalette.FlagRedDeep, CraftPalette.FlagRed, Tint.SmoothStep(0.3f + t + (p.Y / height)));
        return Color.Lerp(red, CraftPalette.FlagCream, band);
    }
}
