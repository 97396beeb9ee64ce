using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Parts;

/// <summary>
/// An acorn's cup standing open side up, its foot at the origin: rows of scales outside, smooth and
/// paler inside, and water in it if asked. Buckets and lamp bowls are made of these.
/// </summary>
internal static class AcornCup
{
    private const int Rows = 6;
    private const float Lip = 0.9f;

    /// <summary>A cup <paramref name="depth"/> deep, <paramref name="filled"/> with water from 0 (empty) to 1 (brimming).</summary>
    public static MeshBuilder Make(float radius, float depth, int seed, float filled = 0f, int segments = 12)
    {
        var noise = new Noise(seed);
        var cup = Lathe.Turn(Profile(radius, depth), segments)
            .Paint((p, n) => Colour(p, n, radius, depth, noise));
        if (filled > 0f)
        {
            cup.Add(Water(radius, depth * float.Lerp(0.3f, 0.92f, filled), segments));
        }

        return cup;
    }

    /// <summary>Round under, straight up at the rim, then down the inside to a floor: one closed surface, so a lathe faces it the right way all round.</summary>
    private static List<Vector2> Profile(float radius, float depth)
    {
        var profile = new List<Vector2> { Vector2.Zero };
        for (var row = 0; row <= Rows; row++)
        {
            var angle = 0.25f + ((MathF.PI / 2f - 0.25f) * row / Rows);
            var scale = row % 2 == 0 ? 1.05f : 0.97f;
            profile.Add(new Vector2(radius * MathF.Sin(angle) * scale, depth * (1f - MathF.Cos(angle))));
        }

        profile.Add(new Vector2(radius * Lip, depth * 1.02f));
        profile.Add(new Vector2(radius * 0.8f, depth * 0.6f));
        profile.Add(new Vector2(radius * 0.5f, depth * 0.3f));
        profile.Add(new Vector2(0f, depth * 0.22f));
        return profile;
    }

    private static Color Colour(Vector3 p, Vector3 n, float radius, float depth, Noise noise)
    {
        var across = new Vector2(p.X, p.Z).Length();
        var outward = across > 1e-5f ? new Vector3(p.X, 0f, p.Z) / across : Vector3.Zero;
        var inside = Vector3.Dot(n, outward) < -0.1f || (n.Y > 0.7f && p.Y > depth * 0.1f);
        if (inside)
        {
            return Tint.Mottle(Tint.AlongY(p, depth * 0.2f, depth, ModelPalette.AcornShellDark, ModelPalette.AcornShell), noise, p, radius * 0.3f, 0.1f);
        }

        // The crown of each row of scales stands out from the smooth bowl and catches the light.
        var bowl = radius * MathF.Sin(MathF.Acos(Math.Clamp(1f - (p.Y / depth), -1f, 1f)));
        var crown = Tint.SmoothStep(((across / MathF.Max(bowl, 1e-4f)) - 0.97f) / 0.08f);
        var scales = Color.Lerp(ModelPalette.AcornCupDark, ModelPalette.AcornCup, crown);
        return Tint.Mottle(scales, noise, p, radius * 0.25f, 0.15f);
    }

    private static MeshBuilder Water(float radius, float level, int segments)
    {
        // Out to the inner wall, so no rim of light shows between water and cup.
        var reach = radius * 0.88f;
        return Lathe.Turn([new Vector2(reach, level), new Vector2(reach * 0.5f, level), new Vector2(0f, level)], segments)
            .Paint((p, _) => Color.Lerp(CraftPalette.WaterDeep, CraftPalette.Water, Tint.SmoothStep(new Vector2(p.X, p.Z).Length() / reach)));
    }
}
