using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Nest;

/// <summary>
/// The light of the nest's lamps, baked into the room's colours: a dim brown dusk that deepens towards the
/// ceiling, and a warm pool round each lamp, strongest on what faces it. The room has no window, so this is all the light there is.
/// </summary>
internal static class NestLight
{
    private const float PoolReach = 1.1f;
    private const float PoolStrength = 1.25f;

    private static readonly Color DuskLow = Color.Rgb(0x8A7F78);
    private static readonly Color DuskHigh = Color.Rgb(0x3C3844);

    /// <summary><paramref name="albedo"/> as it looks at <paramref name="p"/>, facing <paramref name="n"/>, in the lamps' light.</summary>
    public static Color Lit(Color albedo, Vector3 p, Vector3 n)
    {
        var light = Color.Lerp(DuskLow, DuskHigh, Tint.SmoothStep(p.Y / NestRoom.Height));
        foreach (var lamp in NestRoom.LampPositions)
        {
            var glow = lamp + new Vector3(0f, NestRoom.LampGlowHeight, 0f);
            var toLamp = glow - p;
            var distance = toLamp.Length();
            var facing = 0.35f + (0.65f * MathF.Max(Vector3.Dot(n, toLamp / MathF.Max(distance, 1e-4f)), 0f));
            var pool = PoolStrength * facing / (1f + ((distance / PoolReach) * (distance / PoolReach)));
            light = new Color(light.R + (CraftPalette.LampLight.R * pool), light.G + (CraftPalette.LampLight.G * pool), light.B + (CraftPalette.LampLight.B * pool));
        }

        return albedo * light;
    }
}
