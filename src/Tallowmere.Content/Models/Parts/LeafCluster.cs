using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Parts;

/// <summary>
/// A clump of foliage around the origin: a lumpy core of leaves in shade, with single leaves standing
/// out of it so the edge is ragged, not round. Every leaf shades as part of the clump (its normal points
/// away from the centre), so the clump has a lit top and a dark underside like a real crown.
/// </summary>
internal static class LeafCluster
{
    public static MeshBuilder Make(float radius, int leaves, float leafLength, int seed, Color deep, Color sunlit)
    {
        var noise = new Noise(seed);
        var builder = Core(radius, noise).BendNormalsAwayFrom(Vector3.Zero, 0.5f);
        for (var i = 0; i < leaves; i++)
        {
            builder.Add(StandingLeaf(radius, leafLength, noise, i).BendNormalsAwayFrom(Vector3.Zero, 1f));
        }

        return builder.Paint((p, n) => FoliageColour(p, n, radius, noise, deep, sunlit));
    }

    private static MeshBuilder Core(float radius, Noise noise) =>
        Icosphere.Make(1)
            .Displace((p, _) => (noise.At(p * 2.1f) * 0.22f) + (MathF.Abs(noise.At(p * 4.3f)) * 0.18f))
            .Transform(Matrix4x4.CreateScale(radius * 0.78f, radius * 0.64f, radius * 0.78f));

    private static MeshBuilder StandingLeaf(float radius, float leafLength, Noise noise, int index)
    {
        // Leaves sit on the upper and outer part of the clump, where they are seen against the sky.
        var up = (noise.Scatter(index, 1) * 1.9f) - 0.5f;
        var around = noise.Scatter(index, 2) * MathF.Tau;
        var outward = Vector3.Normalize(new Vector3(MathF.Cos(around) * MathF.Cos(up), MathF.Sin(up) * 0.9f, MathF.Sin(around) * MathF.Cos(up)));
        var foot = new Vector3(outward.X * radius * 0.62f, outward.Y * radius * 0.5f, outward.Z * radius * 0.62f);
        var length = leafLength * (0.75f + (0.5f * noise.Scatter(index, 3)));
        var leaf = LeafBlade.Card(length, length * 0.85f, 0.3f, Color.White, Color.White);
        var yaw = MathF.Atan2(outward.X, outward.Z);
        var pitch = -MathF.Asin(Math.Clamp(outward.Y, -1f, 1f)) + ((noise.Scatter(index, 4) - 0.5f) * 0.8f);
        var roll = (noise.Scatter(index, 5) - 0.5f) * 2.4f;
        return leaf.Transform(Matrix4x4.CreateRotationZ(roll) * Matrix4x4.CreateRotationX(pitch) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(foot));
    }

    private static Color FoliageColour(Vector3 p, Vector3 n, float radius, Noise noise, Color deep, Color sunlit)
    {
        var height = Tint.SmoothStep((p.Y / radius * 0.6f) + 0.45f);
        var facing = Tint.SmoothStep((n.Y * 0.5f) + 0.5f);
        var outer = Tint.SmoothStep(p.Length() / radius);
        var light = (0.45f * height) + (0.35f * facing) + (0.2f * outer);
        return Tint.Mottle(Color.Lerp(deep, sunlit, light), noise, p, radius * 0.3f, 0.1f);
    }
}
