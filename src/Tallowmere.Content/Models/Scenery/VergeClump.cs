using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>
/// Grass heaped at a path's lip, as it grows thickest there: a tall tuft with a middling and a short one leaning out of
/// its foot, a buttercup, a white and a violet button flower held up over them on thin stems. From close by it breaks the
/// lawn's even height into a verge of tufts and specks of colour, for fewer triangles than one daisy.
/// </summary>
internal static class VergeClump
{
    private const int Petals = 5;

    public static Mesh Build()
    {
        var clump = GrassTuft.Grow(blades: 6, segments: 3, seed: 152, tallest: 1.15f);
        clump.Add(GrassTuft.Grow(blades: 4, segments: 2, seed: 153, tallest: 0.8f), Matrix4x4.CreateTranslation(0.07f, 0f, 0.03f));
        clump.Add(GrassTuft.Grow(blades: 3, segments: 2, seed: 154, tallest: 0.5f), Matrix4x4.CreateTranslation(-0.04f, 0f, 0.07f));
        clump.Add(Flower(new Vector3(0.05f, 0f, -0.03f), 0.36f, ModelPalette.PetalYellow, ModelPalette.FlowerHeart, 155));
        clump.Add(Flower(new Vector3(-0.06f, 0f, 0.0f), 0.3f, ModelPalette.PetalWhite, ModelPalette.PetalYellow, 156));
        clump.Add(Flower(new Vector3(0.0f, 0f, 0.08f), 0.25f, ModelPalette.PetalViolet, ModelPalette.PetalWhite, 157));
        return clump.ToMesh(nameof(VergeClump));
    }

    /// <summary>A small flower on a stem that bends a little: five folded petals, paler at their tips than at the heart.</summary>
    private static MeshBuilder Flower(Vector3 foot, float height, Color petal, Color heart, int seed)
    {
        var noise = new Noise(seed);
        var top = foot + new Vector3(0.02f, height, 0.01f);
        var stem = Curve.Arc(foot, foot + new Vector3(-0.01f, height * 0.55f, 0f), top, 2);
        var flower = Ribbon.Strip(stem, Vector3.UnitX, _ => 0.005f, Vector3.UnitY)
            .Paint((p, _) => Tint.AlongY(p, 0f, height, ModelPalette.Stem.Shade(0.7f), ModelPalette.StemLight));
        // The head turns its face half up and half aside, as a flower turns to the light, so that it shows as a star from a mouse's height.
        var face = Matrix4x4.CreateRotationX(-1f) * Matrix4x4.CreateRotationY(noise.Scatter(9) * MathF.Tau) * Matrix4x4.CreateTranslation(top);
        for (var i = 0; i < Petals; i++)
        {
            var yaw = (i * MathF.Tau / Petals) + (noise.Scatter(i) * 0.3f);
            flower.Add(LeafBlade.Card(0.05f, 0.045f, 0.1f, heart, petal), Matrix4x4.CreateRotationX(0.15f) * Matrix4x4.CreateRotationY(yaw) * face);
        }

        return flower;
    }
}
