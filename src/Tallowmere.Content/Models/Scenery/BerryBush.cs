using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>
/// A low bramble: dark clumps of leaves on arching red-brown canes, hung all over with bunches of
/// bright red berries, large enough and many enough that the berry patch shows from across the meadow.
/// </summary>
internal static class BerryBush
{
    private const float Radius = 0.55f;
    private const int Clumps = 4;
    private const int Bunches = 7;
    private const int Canes = 3;
    private const float BerryRadius = 0.042f;

    /// <summary>The size of clump whose lump reaches out about as far as the canes' drooping tips.</summary>
    private const float CaneSpread = 0.7f;

    public static Mesh Build() => Grow(leavesPerClump: 17, coreSubdivisions: 1, farBunches: false).ToMesh(nameof(BerryBush));

    /// <summary>The bramble from across the meadow: lighter leaves, and bunches of two larger berries that show as brightly.</summary>
    public static Mesh BuildFar() => Grow(leavesPerClump: 5, coreSubdivisions: 0, farBunches: true).RestOnGround().ToMesh("BerryBushFar");

    /// <summary>What the mouse and the camera meet: the clumps' lumps down to the ground, and a low one as wide as the canes arch.</summary>
    public static Mesh BuildHull() => FoliageHull.Of([.. ClumpPlaces(new Noise(261)), (new Vector3(0f, 0.1f, 0f), CaneSpread)], "BerryBushHull");

    private static MeshBuilder Grow(int leavesPerClump, int coreSubdivisions, bool farBunches)
    {
        var noise = new Noise(261);
        var bush = new MeshBuilder();
        var clumps = ClumpPlaces(noise);
        for (var i = 0; i < clumps.Count; i++)
        {
            var (centre, size) = clumps[i];
            bush.Add(LeafCluster.Make(size, leavesPerClump, size * 0.6f, 270 + i, ModelPalette.BrambleLeafDeep, ModelPalette.BrambleLeaf, coreSubdivisions), Matrix4x4.CreateTranslation(centre));
        }

        for (var i = 0; i < Canes; i++)
        {
            var (cane, tip) = Cane(noise, i);
            bush.Add(cane);
            bush.Add(Bunch((tip, Vector3.Normalize(tip with { Y = 0f })), noise, Bunches + i, farBunches));
        }

        for (var i = 0; i < Bunches; i++)
        {
            bush.Add(Bunch(OnClumps(clumps, noise, i), noise, i, farBunches));
        }

        return bush
            .Warp(p => p with { Y = MathF.Max(p.Y, 0f) })
            .Paint((p, n, c) => Tint.GroundShade(c, p.Y, 0.25f, 0.35f));
    }

    /// <summary>Where each clump of leaves sits, and how big it is: the first in the middle, the rest round it.</summary>
    private static List<(Vector3 Centre, float Size)> ClumpPlaces(Noise noise)
    {
        var clumps = new List<(Vector3 Centre, float Size)>();
        for (var i = 0; i < Clumps; i++)
        {
            var around = (i * 2.39996f) + 0.3f;
            var reach = i == 0 ? 0f : Radius * (0.5f + (0.25f * noise.Scatter(i, 1)));
            var size = i == 0 ? 0.38f : 0.3f + (0.06f * noise.Scatter(i, 3));
            var centre = new Vector3(MathF.Sin(around) * reach, i == 0 ? 0.38f : size * (0.55f + (0.25f * noise.Scatter(i, 2))), MathF.Cos(around) * reach);
            clumps.Add((centre, size));
        }

        return clumps;
    }

    /// <summary>A cane that rises out of the middle, arches out past the leaves and droops, a few leaves along it; it returns where its tip hangs.</summary>
    private static (MeshBuilder Cane, Vector3 Tip) Cane(Noise noise, int index)
    {
        var around = (index * MathF.Tau / Canes) + 0.7f;
        var outward = new Vector3(MathF.Sin(around), 0f, MathF.Cos(around));
        var reach = Radius * (1.15f + (0.15f * noise.Scatter(index, 8)));
        var high = 0.58f + (0.1f * noise.Scatter(index, 9));
        var path = Curve.Bezier(new Vector3(0f, 0.2f, 0f), (outward * reach * 0.35f) + new Vector3(0f, high * 1.15f, 0f), (outward * reach * 0.85f) + new Vector3(0f, high * 0.9f, 0f), (outward * reach) + new Vector3(0f, 0.22f, 0f), 5);
        var cane = Sweep.Tapered(path, 0.017f, 0.008f, 4)
            .Paint((p, _) => Tint.Mottle(ModelPalette.BrambleCane, noise, p, 0.08f, 0.25f).Shade(0.85f + (0.3f * Tint.SmoothStep(p.Y / high))));
        for (var leaf = 2; leaf <= 4; leaf++)
        {
            var at = path[leaf];
            var along = Vector3.Normalize(path[leaf + 1] - path[leaf - 1]);
            var side = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitY)) * (leaf % 2 == 0 ? 1f : -1f);
            var forward = Vector3.Normalize(side + (along * 0.5f) + new Vector3(0f, 0.15f, 0f));
            var up = Vector3.Normalize(Vector3.Cross(forward, Vector3.Cross(Vector3.UnitY, forward)));
            var right = Vector3.Cross(up, forward);
            var place = new Matrix4x4(right.X, right.Y, right.Z, 0f, up.X, up.Y, up.Z, 0f, forward.X, forward.Y, forward.Z, 0f, at.X, at.Y, at.Z, 1f);
            cane.Add(LeafBlade.Card(0.16f, 0.11f, 0.3f, ModelPalette.BrambleLeafDeep, ModelPalette.BrambleLeaf), place);
        }

        return (cane, path[^1] - new Vector3(0f, BerryRadius * 1.5f, 0f));
    }

    /// <summary>A point on the outside of the clumps, facing out and mostly up, where a bunch can hang and be seen.</summary>
    private static (Vector3 Point, Vector3 Outward) OnClumps(List<(Vector3 Centre, float Size)> clumps, Noise noise, int index)
    {
        var (centre, size) = clumps[index % clumps.Count];
        var around = (index * 2.1f) + (noise.Scatter(index, 4) * 1.2f);
        var up = 0.25f + (0.8f * noise.Scatter(index, 5));
        var outward = Vector3.Normalize(new Vector3(MathF.Sin(around) * MathF.Cos(up), MathF.Sin(up), MathF.Cos(around) * MathF.Cos(up)));
        return (centre + new Vector3(outward.X * size * 0.82f, outward.Y * size * 0.68f, outward.Z * size * 0.82f), outward);
    }

    /// <summary>Three to five glossy berries heaped on one another where the bunch hangs; two larger ones <paramref name="far"/> away.</summary>
    private static MeshBuilder Bunch((Vector3 Point, Vector3 Outward) place, Noise noise, int index, bool far)
    {
        var bunch = new MeshBuilder();
        var count = far ? 2 : 3 + (int)(noise.Scatter(index, 6) * 1.99f);
        var grown = far ? 1.3f : 1f;
        var side = Vector3.Normalize(Vector3.Cross(place.Outward, Vector3.UnitY + new Vector3(0.01f, 0f, 0f)));
        for (var b = 0; b < count; b++)
        {
            var angle = (b * MathF.Tau / count) + index;
            var offset = (side * MathF.Cos(angle) * BerryRadius * 1.2f) + (Vector3.UnitY * MathF.Sin(angle) * BerryRadius * 1.1f) + (place.Outward * BerryRadius * 0.6f);
            var radius = BerryRadius * grown * (0.85f + (0.3f * noise.Scatter((index * 7) + b, 7)));
            var ripe = noise.Scatter((index * 7) + b, 8);
            bunch.Add(Berry(radius, ripe), Matrix4x4.CreateTranslation(place.Point + offset));
        }

        return bunch;
    }

    private static MeshBuilder Berry(float radius, float ripe)
    {
        var light = Vector3.Normalize(new Vector3(-0.4f, 0.8f, 0.45f));
        var deep = Color.Lerp(ModelPalette.BerryDeep, ModelPalette.BerryDeep.Shade(0.7f), ripe);
        var bright = Color.Lerp(ModelPalette.BerryRed, ModelPalette.CapRed, ripe);
        return Icosphere.Make(0)
            .Transform(Matrix4x4.CreateScale(radius))
            .Paint((p, n) => Color.Lerp(deep, bright, Tint.SmoothStep((n.Y * 0.6f) + 0.55f))
                .Shade(1f + (0.4f * MathF.Pow(MathF.Max(Vector3.Dot(n, light), 0f), 10f))));
    }
}
