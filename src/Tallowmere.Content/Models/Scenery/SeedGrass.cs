using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>
/// A tuft of seed grass, taller than the lawn: slim stalks that bow under golden, drooping seed heads,
/// and a few leaf blades at the foot. Few triangles, for it stands by the dozen round the seed spawners;
/// the stalks' normals point up, so the tuft shades like the grass round it.
/// </summary>
internal static class SeedGrass
{
    private const int Stalks = 5;
    private const float Height = 0.7f;

    public static Mesh Build()
    {
        var noise = new Noise(271);
        var tuft = new MeshBuilder();
        for (var i = 0; i < Stalks; i++)
        {
            var around = (i * 2.39996f) + (0.4f * noise.Scatter(i, 1));
            var outward = new Vector3(MathF.Sin(around), 0f, MathF.Cos(around));
            var height = Height * (0.72f + (0.28f * noise.Scatter(i, 2)));
            var ripe = noise.Scatter(i, 3);
            var stalk = Stalk(outward, height);
            tuft.Add(Ribbon.Strip(stalk, Vector3.Cross(outward, Vector3.UnitY), t => 0.0055f * (1f - (0.4f * t)), Vector3.UnitY)
                .Paint((p, _) => Tint.AlongY(p, 0f, height, ModelPalette.SeedStalk.Shade(0.75f), Color.Lerp(ModelPalette.SeedStalk, ModelPalette.SeedStalkDry, 0.4f + (0.6f * ripe)))));
            tuft.Add(Head(stalk[^1], outward, height, ripe));
        }

        for (var i = 0; i < 3; i++)
        {
            tuft.Add(Blade(noise, i));
        }

        return tuft.RestOnGround().ToMesh(nameof(SeedGrass));
    }

    /// <summary>Up from the foot, then bowing outward as the head's weight pulls it over.</summary>
    private static Vector3[] Stalk(Vector3 outward, float height)
    {
        var foot = outward * 0.012f;
        return Curve.Bezier(foot, foot + new Vector3(0f, height * 0.55f, 0f), foot + (outward * height * 0.12f) + new Vector3(0f, height, 0f), foot + (outward * height * 0.3f) + new Vector3(0f, height * 0.97f, 0f), 3);
    }

    /// <summary>A spindle of seeds hanging from the stalk's end: two crossed strips, golden, paler at the tip.</summary>
    private static MeshBuilder Head(Vector3 top, Vector3 outward, float height, float ripe)
    {
        var length = 0.12f + (0.05f * ripe);
        var spine = Curve.Arc(top, top + (outward * length * 0.6f) + new Vector3(0f, -length * 0.05f, 0f), top + (outward * length * 0.75f) - new Vector3(0f, length * 0.7f, 0f), 4);
        var gold = Color.Lerp(ModelPalette.SeedHead, ModelPalette.LeafOchre, 0.3f * ripe);
        Func<float, float> width = t => 0.017f * Lathe.Bulge((t * 0.85f) + 0.1f, 0.6f);

        // Both strips shade as one plump head lit from above, not as two cards with a dark side each.
        var facing = Vector3.Normalize(outward + Vector3.UnitY);
        var head = Ribbon.Strip(spine, Vector3.Cross(outward, Vector3.UnitY), width, facing).Add(Ribbon.Strip(spine, Vector3.UnitY, width, facing));
        return head.Paint((p, _) => Tint.Along(p - top, -Vector3.UnitY, 0f, length * 0.7f, gold, ModelPalette.SeedHeadLight));
    }

    private static MeshBuilder Blade(Noise noise, int index)
    {
        var around = (index * 2.1f) + 1f;
        var outward = new Vector3(MathF.Sin(around), 0f, MathF.Cos(around));
        var height = 0.22f + (0.1f * noise.Scatter(index, 9));
        var spine = Curve.Arc(Vector3.Zero, new Vector3(0f, height * 0.7f, 0f), (outward * height * 0.6f) + new Vector3(0f, height * 0.8f, 0f), 3);
        return Ribbon.Strip(spine, Vector3.Cross(outward, Vector3.UnitY), t => 0.008f * (1f - t), Vector3.UnitY)
            .Paint((p, _) => Tint.AlongY(p, 0f, height, ModelPalette.GrassRoot, ModelPalette.SeedStalkDry));
    }
}
