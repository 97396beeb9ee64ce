using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Nest;

/// <summary>
/// The mouse's bed: half a walnut shell, wrinkled outside, heaped with a moss mattress, a pillow of
/// thistle-down at its head (+Z), a leaf folded back over its foot for a blanket and two thistle heads
/// tucked in by the pillow.
/// </summary>
internal static class NestBed
{
    public const float Length = 0.74f;
    public const float Width = 0.56f;

    /// <summary>How far from the bed's middle towards its head the pillow's puffs begin.</summary>
    public const float PillowFrom = (Length / 2f) - 0.25f;

    private const float Depth = 0.2f;
    private const float Seat = 0.035f;

    public static Mesh Build()
    {
        var bed = Shell();
        var rim = Depth;
        bed.Add(Mattress(rim));
        bed.Add(Pillow(new Vector3(0f, rim + 0.05f, (Length / 2f) - 0.15f)));
        bed.Add(Blanket(rim));
        bed.Add(Thistle(new Vector3(0.2f, rim + 0.03f, (Length / 2f) - 0.12f), new Vector3(0.5f, 0.6f, 0.4f)));
        bed.Add(Thistle(new Vector3(-0.21f, rim + 0.02f, (Length / 2f) - 0.16f), new Vector3(-0.6f, 0.55f, 0.3f)));
        return bed
            .Warp(p => p with { Y = MathF.Max(p.Y, Seat) })
            .RestOnGround()
            .ToMesh(nameof(NestBed));
    }

    /// <summary>The half shell, open side up: round and wrinkled under, a broad flat seam round its rim, smooth and pale inside.</summary>
    private static MeshBuilder Shell()
    {
        var noise = new Noise(801);
        var radius = Length / 2f;
        var profile = new List<Vector2>(Lathe.Profile(9, t => new Vector2(radius * MathF.Sin(t * MathF.PI / 2f), Depth * (1f - MathF.Cos(t * MathF.PI / 2f)))))
        {
            new(radius * 1.02f, Depth + 0.01f),
            new(radius * 0.93f, Depth + 0.012f),
            new(radius * 0.88f, Depth * 0.75f),
            new(radius * 0.55f, Depth * 0.3f),
            new(0f, Depth * 0.22f),
        };
        profile[0] = Vector2.Zero;
        return Lathe.Turn(profile, 32)
            .Displace((p, n) => IsOutside(p, n) ? Wrinkle(p, noise) : 0f)
            .Transform(Matrix4x4.CreateScale(Width / Length, 1f, 1f))
            .Paint((p, n) => ShellColour(p, n, noise));
    }

    /// <summary>Whether a point of the shell is on its outside, which faces away from the axis or down, rather than on the smooth inside or the seam.</summary>
    private static bool IsOutside(Vector3 p, Vector3 n)
    {
        var across = new Vector2(p.X, p.Z);
        return n.Y < -0.5f || (across.Length() > 1e-4f && ((n.X * p.X) + (n.Z * p.Z)) / across.Length() > 0.2f);
    }

    /// <summary>Furrows in the shell: deep along the valleys of the noise, rounded on the ridges between.</summary>
    private static float Wrinkle(Vector3 p, Noise noise) => (Ridges(p, noise) * 0.03f) - 0.016f;

    /// <summary>0 in a furrow, 1 on a ridge: coarse enough that each lobe of the shell falls across a few vertices.</summary>
    private static float Ridges(Vector3 p, Noise noise)
    {
        var ridge = 1f - MathF.Abs(noise.At(p * 6.5f));
        return ridge * ridge;
    }

    private static Color ShellColour(Vector3 p, Vector3 n, Noise noise)
    {
        // Painted after the shell is squeezed to its oval, so the noise is stretched back to where the furrows were cut.
        var ridges = Ridges(p * new Vector3(Length / Width, 1f, 1f), noise);
        var outside = Color.Lerp(CraftPalette.WalnutDark, CraftPalette.Walnut.Shade(1.1f), Tint.SmoothStep((ridges * 1.4f) - 0.2f));
        var seam = Tint.Bell(p.Y - Depth - 0.01f, 0.015f);
        var shell = Color.Lerp(outside, CraftPalette.Walnut.Shade(1.1f), seam);
        return n.Y > 0.6f && p.Y < Depth ? CraftPalette.WalnutInner : Tint.Mottle(shell, noise, p, 0.05f, 0.1f);
    }

    /// <summary>A lumpy heap of moss filling the shell and swelling a little over the rim, flecked with lighter tufts.</summary>
    private static MeshBuilder Mattress(float rim)
    {
        var noise = new Noise(802);
        return Icosphere.Make(2)
            .Displace((p, _) => (noise.At(p * 3.2f) * 0.12f) + (MathF.Abs(noise.At(p * 7f)) * 0.06f))
            .Transform(Matrix4x4.CreateScale((Width / 2f) * 0.84f, 0.075f, (Length / 2f) * 0.86f) * Matrix4x4.CreateTranslation(0f, rim - 0.025f, 0f))
            .Paint((p, n) =>
            {
                var moss = Color.Lerp(ModelPalette.Moss.Shade(0.7f), ModelPalette.MossLight, Tint.SmoothStep(((p.Y - rim) / 0.06f) + 0.4f));
                return Tint.Patch(Tint.Mottle(moss, noise, p, 0.03f, 0.25f), ModelPalette.LeafSunlit, noise, p + new Vector3(4f), 0.025f, 0.45f);
            });
    }

    /// <summary>Soft puffs of thistle-down heaped together: white, lumpy, faintly lilac in their hollows.</summary>
    private static MeshBuilder Pillow(Vector3 at)
    {
        var noise = new Noise(803);
        var pillow = new MeshBuilder();
        (Vector3 Offset, float Size)[] puffs =
        [
            (new(-0.09f, 0f, 0f), 0.06f), (new(0f, 0.005f, 0.02f), 0.065f), (new(0.09f, -0.005f, 0.005f), 0.058f),
            (new(-0.04f, 0.03f, -0.035f), 0.05f), (new(0.05f, 0.028f, -0.03f), 0.052f),
        ];
        foreach (var (offset, size) in puffs)
        {
            pillow.Add(Icosphere.Make(1)
                .Displace((p, _) => noise.At((p * 1.8f) + (offset * 40f)) * 0.14f)
                .Transform(Matrix4x4.CreateScale(size, size * 0.8f, size) * Matrix4x4.CreateTranslation(at + offset)));
        }

        return pillow.Paint((p, n) => Color.Lerp(CraftPalette.DownShade.Shade(0.9f), CraftPalette.Down, Tint.SmoothStep(0.2f + (0.7f * n.Y) + (noise.At(p * 40f) * 0.3f))));
    }

    /// <summary>A broad green leaf laid over the foot of the bed, its sides drooping over the moss and its tip turned up.</summary>
    private static MeshBuilder Blanket(float rim)
    {
        var leaf = LeafBlade.Make(0.38f, 0.5f, fold: -0.15f, ModelPalette.Leaf, ModelPalette.LeafSunlit, steps: 6);
        return leaf
            .Transform(Matrix4x4.CreateTranslation(0f, 0f, -0.35f))
            .Warp(p => p with { Y = p.Y + rim + 0.055f - (MathF.Pow(MathF.Abs(p.X) / 0.25f, 2f) * 0.05f) + (MathF.Max(p.Z + 0.05f, 0f) * 0.3f) })
            .RecomputeNormals();
    }

    /// <summary>A thistle head: a green scaly cup with a purple brush, on a short stalk, leaning along <paramref name="lean"/>.</summary>
    private static MeshBuilder Thistle(Vector3 at, Vector3 lean)
    {
        var noise = new Noise(804);
        var cup = Lathe.Turn([new(0f, 0f), new(0.018f, 0.005f), new(0.03f, 0.03f), new(0.028f, 0.045f)], 8)
            .Paint((p, n) => Color.Lerp(ModelPalette.Stem.Shade(0.7f), ModelPalette.StemLight, p.Y / 0.045f));
        var brush = Lathe.Turn([new(0.026f, 0.04f), new(0.036f, 0.07f), new(0.03f, 0.085f), new(0f, 0.09f)], 8)
            .Displace((p, _) => noise.At(p * 90f) * 0.006f)
            .Paint((p, n) => Color.Lerp(CraftPalette.ThistleDeep, CraftPalette.Thistle, Tint.SmoothStep((p.Y - 0.045f) / 0.04f)));
        var stalk = Sweep.Tapered(Curve.Line(new Vector3(0f, -0.08f, 0f), new Vector3(0f, 0.002f, 0f), 1), 0.006f, 0.008f, 5)
            .Paint((p, n) => ModelPalette.Stem);
        return cup.Add(brush).Add(stalk).Transform(Upright.Towards(lean, at));
    }
}
