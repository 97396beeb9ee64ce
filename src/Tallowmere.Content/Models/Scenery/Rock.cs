using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>
/// Weathered grey rocks, lumpy and flat-footed, moss on their tops. The boulder walls the meadow in;
/// the stepping stone is low enough to jump onto.
/// </summary>
internal static class Rock
{
    public static Mesh Boulder() => Shape("Boulder", new Vector3(1.5f, 1.35f, 1.2f), seed: 171, subdivisions: 3);

    /// <summary>The same boulder with a quarter of the facets, for across the meadow: the noise is the same, so is the outline.</summary>
    public static Mesh BoulderFar() => Shape("BoulderFar", new Vector3(1.5f, 1.35f, 1.2f), seed: 171, subdivisions: 2);

    public static Mesh SteppingStone() => Shape("SteppingStone", new Vector3(0.7f, 0.4f, 0.6f), seed: 172, subdivisions: 2);

    private static Mesh Shape(string name, Vector3 halfSize, int seed, int subdivisions)
    {
        var noise = new Noise(seed);
        return Icosphere.Make(subdivisions)
            .Displace((p, _) => (noise.Fractal(p * 1.4f, 3) * 0.28f) - (MathF.Abs(noise.At(p * 3.1f)) * 0.08f))
            .Transform(Matrix4x4.CreateScale(halfSize) * Matrix4x4.CreateTranslation(0f, halfSize.Y * 0.6f, 0f))
            .Warp(p => p with { Y = MathF.Max(p.Y, 0f) })
            .Warp(p => p with { Y = p.Y > halfSize.Y * 1.25f ? float.Lerp(p.Y, halfSize.Y * 1.25f, 0.6f) : p.Y })
            .RecomputeNormals()
            .Paint((p, n) => StoneColour(p, n, noise, halfSize))
            .RestOnGround()
            .ToMesh(name);
    }

    private static Color StoneColour(Vector3 p, Vector3 n, Noise noise, Vector3 halfSize)
    {
        var stone = Tint.Mottle(Color.Lerp(ModelPalette.StoneDark, ModelPalette.StoneLight, Tint.SmoothStep((p.Y / (halfSize.Y * 1.6f)) + (0.3f * noise.At(p * 2f)))), noise, p, 0.2f, 0.12f);
        var mossy = Tint.Patch(stone, Tint.Mottle(ModelPalette.Moss, noise, p, 0.1f, 0.2f), noise, p + new Vector3(3f), 0.5f, 0.25f - (0.5f * n.Y));
        return Tint.GroundShade(Color.Lerp(stone, mossy, Tint.SmoothStep((n.Y - 0.2f) * 3f)), p.Y, halfSize.Y * 0.5f, 0.3f);
    }
}
