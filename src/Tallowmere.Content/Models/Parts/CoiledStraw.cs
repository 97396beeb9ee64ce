using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Parts;

/// <summary>
/// Walls of grass coiled in rolls and stitched, as a mouse weaves a hut or a basket: a ridge for each roll,
/// each roll a shade of its own, stitches staggered from roll to roll, and a roll of twine now and then to bind it.
/// </summary>
internal static class CoiledStraw
{
    /// <summary>How far each roll swells out and sinks in, as a share of its height.</summary>
    private const float Depth = 0.22f;

    /// <summary>
    /// An upright wall round the Y axis from <paramref name="bottom"/> to <paramref name="top"/>, open at both ends,
    /// swelling by <paramref name="bulge"/> of its radius at half height; every <paramref name="bandEvery"/>th roll is twine (0 for none).
    /// </summary>
    public static MeshBuilder Wall(float radius, float bottom, float top, int coils, int segments, int seed, float bulge = 0f, int bandEvery = 0)
    {
        var noise = new Noise(seed);
        var height = (top - bottom) / coils;
        var depth = height * Depth;
        var profile = new List<Vector2>();
        for (var coil = 0; coil <= coils; coil++)
        {
            var y = bottom + (coil * height);
            profile.Add(new Vector2(RadiusAt(radius, bulge, (y - bottom) / (top - bottom)) - depth, y));
            if (coil < coils)
            {
                var crown = y + (height / 2f);
                profile.Add(new Vector2(RadiusAt(radius, bulge, (crown - bottom) / (top - bottom)) + depth, crown));
            }
        }

        return Lathe.Turn(profile, segments)
            .Paint((p, n) => Colour(p, bottom, height, segments, bandEvery, noise));
    }

    /// <summary>How far out the crowns of the rolls of such a wall stand at height <paramref name="y"/>: where to set a door or a fitting on it.</summary>
    public static float CrownRadius(float radius, float bottom, float top, int coils, float bulge, float y) =>
        RadiusAt(radius, bulge, (y - bottom) / (top - bottom)) + ((top - bottom) / coils * Depth);

    /// <summary>The colour of coiled straw at <paramref name="p"/>, the rolls <paramref name="height"/> tall from <paramref name="bottom"/> up, <paramref name="stitched"/> or not.</summary>
    public static Color Colour(Vector3 p, float bottom, float height, int segments, int bandEvery, Noise noise, bool stitched = true)
    {
        var rolls = (p.Y - bottom) / height;
        var coil = (int)MathF.Floor(rolls);
        var crown = Tint.Bell(rolls - coil - 0.5f, 0.5f);
        var segment = (int)MathF.Round(MathF.Atan2(p.X, p.Z) / MathF.Tau * segments);
        var stitch = stitched && ((segment + coil) % 3 + 3) % 3 == 0;
        var isBand = bandEvery > 0 && coil % bandEvery == bandEvery - 1;
        var (low, high) = isBand ? (CraftPalette.TwineShade, CraftPalette.Twine) : (CraftPalette.GrassWeaveDark, Color.Lerp(CraftPalette.GrassWeave, CraftPalette.Straw, new Noise(coil).Scatter(0)));
        var roll = Color.Lerp(low.Shade(0.85f), high, 0.15f + (0.85f * crown));
        var withStitch = stitch && !isBand ? Color.Lerp(roll, CraftPalette.GrassWeaveDark.Shade(0.8f), 0.6f) : roll;
        return Tint.Mottle(withStitch, noise, p, height * 1.5f, 0.1f);
    }

    private static float RadiusAt(float radius, float bulge, float t) => radius * (1f + (bulge * MathF.Sin(MathF.PI * Math.Clamp(t, 0f, 1f))));
}
