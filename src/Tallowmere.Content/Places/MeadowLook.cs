using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Terrains;

namespace Tallowmere.Content.Places;

/// <summary>The colours of the meadow's ground and where its grass grows, worked out from the lie of the land.</summary>
internal static class MeadowLook
{
    private static readonly Color GrassDark = Color.Rgb(0x4F8A2E);
    private static readonly Color GrassLight = Color.Rgb(0x8CC24F);
    private static readonly Color Path = Color.Rgb(0xC9A46B);
    private static readonly Color PathEdge = Color.Rgb(0xA98A55);
    private static readonly Color Grit = Color.Rgb(0x8E7A5C);
    private static readonly Color Mud = Color.Rgb(0x6B5A3A);
    private static readonly Color RimBank = Color.Rgb(0x5C7A36);
    private static readonly Noise Tint = new(303);
    private static readonly Noise Speckle = new(304);
    private static readonly Noise Scatter = new(505);

    public static GrassPrototype Grass { get; } = new()
    {
        MinHeight = 0.1f,
        MaxHeight = 0.32f,
        MinWidth = 0.024f,
        MaxWidth = 0.042f,
        Root = Color.Rgb(0x2F5A1E),
        Tip = Color.Rgb(0xA6DC5C),
        DryTip = Color.Rgb(0xC9D66A),
        Sway = 0.045f,
    };

    /// <summary>
    /// The ground's colour at a place: grass in broad light and dark swathes, sandy paths with darker edges,
    /// mud on the lake's shore and green banks up the rim. The fine version adds what only the colour map can
    /// hold: grit and small stones on the paths and a mottle in the grass.
    /// </summary>
    public static Color GroundColour(Vector2 place, float height, bool fine)
    {
        var point = new Vector3(place.X, height, place.Y);
        var grass = Color.Lerp(GrassDark, GrassLight, 0.5f + (0.5f * Tint.Fractal(point / 6f, 2)));
        var path = MeadowShape.PathAt(place.X, place.Y);
        var sand = Color.Lerp(PathEdge, Path, path);
        if (fine)
        {
            grass = grass.Shade(0.92f + (0.16f * Speckle.At(point * 1.7f)));
            var grit = MeadowShape.SmoothStep(0.35f, 0.6f, Speckle.At(point * 6.5f));
            sand = Color.Lerp(sand, Grit, grit * 0.55f).Shade(0.94f + (0.1f * Speckle.At(point * 3.1f)));
        }

        var colour = Color.Lerp(grass, sand, MathF.Min(1f, path * 1.4f));
        // Mud only on the lake's shore: dry hollows elsewhere dip below the water level too and stay grassy.
        var nearLake = 1f - MeadowShape.SmoothStep(MeadowShape.LakeRadius * 1.1f, MeadowShape.LakeRadius * 1.5f, Vector2.Distance(place, MeadowShape.Lake));
        var shore = 1f - Math.Clamp((height - MeadowShape.WaterLevel) / 0.5f, 0f, 1f);
        colour = Color.Lerp(colour, Mud, MathF.Max(shore * nearLake, 0.85f * MeadowShape.PuddleShore(place.X, place.Y)));
        var rim = Math.Clamp((height - 1.8f) / 4f, 0f, 1f);
        return Color.Lerp(colour, RimBank, rim);
    }

    /// <summary>How thick the grass grows here, 0 to 1: none on paths, in the water, by the door or up the rim; most at path edges.</summary>
    public static float GrassDensity(Vector2 place)
    {
        if (MeadowShape.IsUnderWater(place.X, place.Y) || MeadowShape.HeightAt(place.X, place.Y) > 1.8f)
        {
            return 0f;
        }

        var path = MeadowShape.PathAt(place.X, place.Y);
        var edge = path * (1f - path) * 4f;
        var clearing = Math.Clamp((place.Length() - 1.6f) / 1.2f, 0f, 1f);
        return clearing * Math.Clamp((0.55f * (1f - path)) + (0.6f * edge) + (0.15f * Scatter.At(new Vector3(place.X, 0f, place.Y) / 5f)), 0f, 1f);
    }
}
