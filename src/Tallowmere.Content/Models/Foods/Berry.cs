/*
 * Builds a cluster of three berries whose stalks meet at one shared point, where the leaf is also
 * attached. Each berry is shaped and painted round its own origin and only then moved into place,
 * so its noise and highlight do not depend on where it stands.
 */
using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Foods;

/// <summary>Three glossy red berries on one stalk with a leaf: reads as fruit from any side.</summary>
internal static class Berry
{
    private const float BerryRadius = 0.026f;

    private static readonly Vector3[] BerryCentres =
    [
        new(0f, BerryRadius, 0.012f),
        new(-0.028f, BerryRadius * 0.95f, -0.012f),
        new(0.026f, BerryRadius * 0.9f, -0.016f),
    ];

    public static Mesh Build()
    {
        var builder = new MeshBuilder();
        var stalkTop = new Vector3(0f, 0.085f, -0.01f);
        for (var i = 0; i < BerryCentres.Length; i++)
        {
            var radius = BerryRadius * (1f - (0.07f * i));
            // Y is the berry's own radius, so each one touches height zero whatever its size: the
            // radii are 0.026, 0.0242 and 0.0224.
            builder.Add(OneBerry(radius, i), Matrix4x4.CreateTranslation(BerryCentres[i] with { Y = radius }));
            // Slightly under the crown at two radii, so the stalk starts inside the berry and
            // shows no gap.
            var top = BerryCentres[i] with { Y = radius * 1.9f };
            builder.Add(Sweep.Tapered(Curve.Arc(top, Vector3.Lerp(top, stalkTop, 0.5f) + new Vector3(0f, 0.012f, 0f), stalkTop, 3), 0.0025f, 0.0018f, 4)
                .Paint((p, _) => ModelPalette.Stem));
        }

        builder.Add(LeafBlade.Make(0.05f, 0.026f, 0.25f, ModelPalette.Leaf, ModelPalette.LeafSunlit, steps: 3), Matrix4x4.CreateRotationX(0.45f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(stalkTop));
        return builder.RestOnGround().ToMesh(nameof(Berry));
    }

    private static MeshBuilder OneBerry(float radius, int index)
    {
        var noise = new Noise(40 + index);
        // Scaling precedes the bumps because their noise and depth are reckoned at final size. The
        // highlight is painted in, up to 1.35 times the colour where the normal meets the fixed
        // direction. Negative dot products must be cut to 0, since the even power would otherwise
        // light the far side too.
        return Lathe.Sphere(6, 10)
            .Transform(Matrix4x4.CreateScale(radius))
            .Displace((p, _) => noise.At(p * 260f) * radius * 0.05f)
            .Paint((p, n) => Color.Lerp(ModelPalette.BerryDeep, ModelPalette.BerryRed, Tint.SmoothStep((n.Y * 0.6f) + 0.5f))
                .Shade(1f + (0.35f * MathF.Pow(MathF.Max(Vector3.Dot(n, Vector3.Normalize(new Vector3(-0.4f, 0.8f, 0.45f))), 0f), 12f))));
    }
}
