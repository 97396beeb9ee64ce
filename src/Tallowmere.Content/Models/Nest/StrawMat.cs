using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Nest;

/// <summary>
/// The round mat in the middle of the nest: a braid of straw coiled out from its centre, each coil a
/// ridge of its own shade, with rolls of green grass braided in for a border, lying a finger's breadth above the earth.
/// </summary>
internal static class StrawMat
{
    private const float Radius = 0.9f;
    private const int Coils = 9;
    private const float Lift = 0.012f;
    private const int Segments = 32;

    public static MeshBuilder Make()
    {
        var noise = new Noise(621);
        var width = Radius / Coils;

        // Outside in, ridge and hollow by turns, so the lathe faces up; the outermost coil rolls down to the floor.
        var profile = new List<Vector2> { new(Radius + 0.03f, 0.002f) };
        for (var coil = Coils; coil > 0; coil--)
        {
            var outer = coil * width;
            profile.Add(new Vector2(outer - (width * 0.5f), Lift + (coil == Coils ? 0.012f : 0.007f)));
            profile.Add(new Vector2(outer - width, Lift));
        }

        profile[^1] = new Vector2(0f, Lift);
        return Lathe.Turn(profile, Segments).Paint((p, n) => NestLight.Lit(Colour(p, width, noise), p, n));
    }

    private static Color Colour(Vector3 p, float width, Noise noise)
    {
        var reach = new Vector2(p.X, p.Z).Length() / width;
        var coil = (int)MathF.Floor(reach);
        var ridge = Tint.Bell(reach - coil - 0.5f, 0.5f);
        // Every coil a braid of its own shade; the strands show as a slant of light and dark along it.
        var strands = 0.5f + (0.5f * MathF.Sin((MathF.Atan2(p.X, p.Z) * 9f * (coil + 1)) + (reach * 9f)));
        // Two rolls of green grass braided in at the rim and one round the middle give it a border and a heart.
        var shade = coil == Coils - 1 || coil == Coils - 3 || coil == 1 ? CraftPalette.GrassWeaveDark.Shade(1.2f) : coil % 2 == 0 ? CraftPalette.StrawLight : CraftPalette.Straw;
        var straw = Color.Lerp(CraftPalette.StrawDark.Shade(0.8f), shade, (0.25f + (0.75f * ridge)) * (0.8f + (0.2f * strands)));
        return Tint.Mottle(straw, noise, p, 0.2f, 0.1f);
    }
}
