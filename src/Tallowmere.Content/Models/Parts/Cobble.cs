using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Parts;

/// <summary>
/// A rounded river stone for stacking into walls and footings: lumpy, each one its own colour of
/// grey or sandstone, flecked, lighter on top, with moss in its upper hollows when it has been there a while.
/// </summary>
internal static class Cobble
{
    private static readonly Color[] Tones =
    [
        ModelPalette.Stone, ModelPalette.Pebble, ModelPalette.StoneLight, Color.Rgb(0xB39773), Color.Rgb(0x8E979C), Color.Rgb(0x9C8C7E),
    ];

    /// <summary>A stone built about the origin, <paramref name="radii"/> being half its size on each axis; <paramref name="mossiness"/> runs from 0 for a clean stone to 1 for one furred with moss on top.</summary>
    public static MeshBuilder Make(Vector3 radii, int seed, float mossiness = 0f, int rings = 4, int segments = 7)
    {
        var noise = new Noise(seed);
        var tone = Tones[(int)(noise.Scatter(0) * Tones.Length) % Tones.Length];
        return Lathe.Sphere(rings, segments)
            .Displace((p, _) => noise.At((p * 1.4f) + new Vector3(seed * 0.37f)) * 0.13f)
            .Transform(Matrix4x4.CreateScale(radii))
            .Paint((p, n) => Colour(p, n, radii, tone, mossiness, noise));
    }

    private static Color Colour(Vector3 p, Vector3 n, Vector3 radii, Color tone, float mossiness, Noise noise)
    {
        var lit = Color.Lerp(tone.Shade(0.7f), tone.Shade(1.12f), Tint.SmoothStep((p.Y / radii.Y * 0.5f) + 0.5f));
        var stone = Tint.Mottle(lit, noise, p, MathF.Max(radii.X, radii.Z) * 0.45f, 0.14f);
        if (mossiness <= 0f)
        {
            return stone;
        }

        var moss = Tint.Mottle(ModelPalette.Moss, noise, p, radii.X * 0.3f, 0.25f);
        return Color.Lerp(stone, moss, mossiness * Tint.SmoothStep((n.Y - 0.35f) * 2.5f) * Tint.SmoothStep(0.5f + noise.At(p * 9f)));
    }
}
