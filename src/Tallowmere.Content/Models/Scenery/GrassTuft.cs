using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>
/// A tuft of tapered blades leaning outward, dark at the root and bright at the tip. Normals point up,
/// so a tuft shades like the lawn it stands in rather than like a bundle of paper strips.
/// </summary>
internal static class GrassTuft
{
    private const float Height = 0.3f;

    public static Mesh Build() => Grow(blades: 8, segments: 3).ToMesh(nameof(GrassTuft));

    public static Mesh BuildFar() => Grow(blades: 3, segments: 2).ToMesh("GrassTuftFar");

    /// <summary>A tuft of <paramref name="blades"/> from one seed, its tallest blade <paramref name="tallest"/> times a lawn tuft's.</summary>
    public static MeshBuilder Grow(int blades, int segments, int seed = 151, float tallest = 1f)
    {
        var noise = new Noise(seed);
        var builder = new MeshBuilder();
        for (var i = 0; i < blades; i++)
        {
            var around = (i * 2.39996f) + noise.Scatter(i, 1);
            var outward = new Vector3(MathF.Sin(around), 0f, MathF.Cos(around));
            var height = Height * tallest * (0.45f + (0.55f * noise.Scatter(i, 2)));
            var foot = outward * 0.015f * noise.Scatter(i, 3);
            var lean = 0.25f + (0.35f * noise.Scatter(i, 4));
            var spine = Curve.Arc(foot, foot + (outward * height * lean * 0.3f) + new Vector3(0f, height * 0.6f, 0f), foot + (outward * height * lean) + new Vector3(0f, height, 0f), segments);
            var across = Vector3.Cross(outward, Vector3.UnitY);
            // Each blade has its own tip, some yellower and some bluer, as a real tuft does.
            var tip = Color.Lerp(ModelPalette.GrassTip, ModelPalette.GrassTipDry, noise.Scatter(i, 5) * 0.35f).Shade(0.9f + (0.2f * noise.Scatter(i, 6)));
            builder.Add(Ribbon.Strip(spine, across, t => 0.009f * (1f - t), Vector3.UnitY).Paint((p, _) => Tint.AlongY(p, 0f, height, ModelPalette.GrassRoot, tip)));
        }

        return builder;
    }
}
