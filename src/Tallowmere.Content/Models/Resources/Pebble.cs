/*
 * Shapes one pebble mesh from a noise-displaced icosphere.
 */
using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Resources;

/// <summary>A smooth, flattish river pebble with speckles, sitting on its flat side.</summary>
internal static class Pebble
{
    private static readonly Vector3 Radii = new(0.035f, 0.02f, 0.028f);

    /// <summary>
    /// The floor is cut after scaling because it is measured in scaled units: no point stays below
    /// Y -0.014, where the radius is 0.02. Normals are recomputed before Paint shades by them.
    /// </summary>
    public static Mesh Build()
    {
        var noise = new Noise(81);
        return Icosphere.Make(2)
            .Displace((p, _) => noise.At(p * 1.7f) * 0.12f)
            .Transform(Matrix4x4.CreateScale(Radii))
            .Warp(p => p with { Y = MathF.Max(p.Y, -Radii.Y * 0.7f) })
            .RecomputeNormals()
            .Paint((p, n) => Tint.Underside(Tint.Mottle(ModelPalette.Pebble, noise, p, 0.006f, 0.18f), n, 0.25f))
            .RestOnGround()
            .ToMesh(nameof(Pebble));
    }
}
