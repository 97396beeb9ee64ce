using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Terrains;

namespace Tallowmere.Content.Places;

/// <summary>The colours of the meadow's ground and where its grass grows, worked out from the lie of the land.</summary>
internal static class MeadowLook
{
    // The ground under the grass is the green of the blades' middles, so that between the tufts, and wherever
    // the grass is no longer drawn, the meadow still reads as grass and never as bare earth.
    private static readonly Color GrassDark = Color.Rgb(0x3E7C24);
    private static readonly Color GrassLight = Color.Rgb(0x74B23A);
    private static readonly Color GrassShade = Color.Rgb(0x2C5A1A);
    private static readonly Color Path = Color.Rgb(0xC99A60);
    private static readonly Color PathEdge = Color.Rgb(0x9C7444);
    private static readonly Color Grit = Color.Rgb(0x8E7A5C);
    private static readonly Color Mud = Color.Rgb(0x6B5A3A);
    private static readonly Color RimBank = Color.Rgb(0x4F7A30);
    private static readonly Noise Tint = new(303);
    private static readonly Noise Speckle = new(304);
    private static readonly Noise Scatter = new(505);
    private static readonly Noise Swathes = new(506);

    /// <summary>
    /// How far round an item lying on the ground no grass grows, and how far out it comes back to its full thickness:
    /// far enough that from the mouse's camera, a pace and a half away and half a metre up, no blade stands between.
    /// </summary>
    private const float ItemClearing = 1.4f;
    private const float ItemClearingEdge = 2f;

    private static readonly Lazy<Vector2[]> ItemSpots = new(() => [.. MeadowItems.OnTheGround], LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>How far out from a plot's middle the ground is bare: past the corners of its raked soil.</summary>
    private const float PlotBare = 1.05f;

    /// <summary>The middle of the trodden patch before the stump's door, where the mouse sets out from.</summary>
    private static readonly Vector2 Doorstep = new(0.2f, 3.2f);

    /// <summary>
    /// Blades from a dark root to a bright tip, some tufts drier than others, short ones among tall so that the carpet is
    /// never one height; never taller than 0.35 m, so no item hides in them.
    /// </summary>
    public static GrassPrototype Grass { get; } = new()
    {
        MinHeight = 0.07f,
        MaxHeight = 0.34f,
        MinWidth = 0.022f,
        MaxWidth = 0.036f,
        Root = Color.Rgb(0x2A5A1A),
        Tip = Color.Rgb(0xA6E655),
        DryTip = Color.Rgb(0xC4DA5E),
        Sway = 0.045f,
    };

    /// <summary>
    /// The ground's colour at a place: grass in broad light and dark swathes, sandy paths with darker edges,
    /// mud on the lake's shore and green banks up the rim. The fine version adds what only the colour map can
    /// hold: grit and small stones on the paths and the dark hearts and bright tops of tufts in the grass.
    /// </summary>
    /// <remarks><paramref name="thickness"/> is the <see cref="GrassDensity"/> here, which the caller has already worked out for the grass.</remarks>
    public static Color GroundColour(Vector2 place, float height, float thickness, bool fine)
    {
        var point = new Vector3(place.X, height, place.Y);
        // Darker where the grass grows thick, as the ground is under a real lawn, lighter and drier where it is thin.
        var grass = Color.Lerp(GrassDark, GrassLight, 0.5f + (0.5f * Tint.Fractal(point / 6f, 2)));
        grass = Color.Lerp(grass, GrassShade, 0.7f * thickness);
        var path = Worn(place);
        var sandShare = MeadowShape.SmoothStep(0.4f, 0.62f, path);
        var sand = Color.Lerp(PathEdge, Path, MeadowShape.SmoothStep(0.5f, 0.85f, path));
        if (fine)
        {
            var tufts = Speckle.Fractal(point * 2.4f, 2);
            grass = Color.Lerp(grass, GrassShade, MeadowShape.SmoothStep(0.05f, 0.6f, tufts) * 0.75f).Shade(0.94f + (0.14f * Speckle.At(point * 7.3f)));
            var grit = MeadowShape.SmoothStep(0.35f, 0.6f, Speckle.At(point * 6.5f));
            sand = Color.Lerp(sand, Grit, grit * 0.5f).Shade(0.94f + (0.1f * Speckle.At(point * 3.1f)));
        }

        // The grass's own shade where it overhangs the path's edge, so that the edge reads as a lip of grass.
        var lip = 4f * sandShare * (1f - sandShare);
        var colour = Color.Lerp(Color.Lerp(grass, GrassShade, lip * 0.45f), sand, sandShare);
        colour = Color.Lerp(colour, Mud, MudAt(place, height));
        var rim = Math.Clamp((height - 1.8f) / 4f, 0f, 1f);
        return Color.Lerp(colour, RimBank, rim);
    }

    /// <summary>
    /// How thick the grass grows here, 0 to 1: none on paths, in the water, by the door or up the rim; thickest
    /// where it overhangs a path's edge, and in broad swathes between thinner ones elsewhere.
    /// </summary>
    public static float GrassDensity(Vector2 place)
    {
        if (MeadowShape.IsUnderWater(place.X, place.Y) || MeadowShape.HeightAt(place.X, place.Y) > 1.8f)
        {
            return 0f;
        }

        var path = Worn(place);
        var offPath = 1f - MeadowShape.SmoothStep(0.45f, 0.62f, path);
        var edge = MeadowShape.SmoothStep(0.1f, 0.45f, path) * offPath;
        var clearing = Math.Clamp((place.Length() - 1.6f) / 1.2f, 0f, 1f);
        var swathe = MeadowShape.SmoothStep(-0.35f, 0.35f, Swathes.Fractal(new Vector3(place.X, 0f, place.Y) / 9f, 2));
        var field = 0.4f + (0.3f * swathe) + (0.1f * Scatter.At(new Vector3(place.X, 0f, place.Y) / 5f));
        var mud = MudAt(place, MeadowShape.HeightAt(place.X, place.Y));
        return clearing * offPath * (1f - mud) * AwayFromItems(place) * Math.Clamp(field + (0.45f * edge), 0f, 1f);
    }

    /// <summary>0 where an item lies, rising to 1 at the edge of its clearing: as if grazed short round it.</summary>
    private static float AwayFromItems(Vector2 place)
    {
        var nearest = float.MaxValue;
        foreach (var spot in ItemSpots.Value)
        {
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(place, spot));
        }

        return MeadowShape.SmoothStep(ItemClearing, ItemClearingEdge, MathF.Sqrt(nearest));
    }

    /// <summary>
    /// How worn the ground looks here, 0 to 1: the paths; where they meet before the door a small bare patch, so that
    /// the mouse starts out on sand and not hidden in the grass; and each building plot, trodden bare round its raked
    /// soil. With grass growing through the plots, their soil and the pale outline of what goes up there lay under the
    /// blades, and from the door strangers saw a mallet over a patch of grass and did not take it for a place to build.
    /// </summary>
    private static float Worn(Vector2 place)
    {
        var worn = MathF.Max(MeadowShape.PathAt(place.X, place.Y), 1f - MeadowShape.SmoothStep(0.5f, 1.1f, Vector2.Distance(place, Doorstep)));
        foreach (var plot in MeadowPlaces.BuildingPlots)
        {
            worn = MathF.Max(worn, 1f - MeadowShape.SmoothStep(PlotBare, PlotBare + 0.5f, Vector2.Distance(place, plot)));
        }

        return worn;
    }

    /// <summary>
    /// How muddy the ground is here, 0 to 1: a narrow band at the lake's edge, so that the grass comes down nearly to
    /// the water, and the rims of the puddles. Dry hollows elsewhere dip below the water level too and stay grassy.
    /// </summary>
    private static float MudAt(Vector2 place, float height)
    {
        var nearLake = 1f - MeadowShape.SmoothStep(MeadowShape.LakeRadius * 1.1f, MeadowShape.LakeRadius * 1.5f, Vector2.Distance(place, MeadowShape.Lake));
        var shore = 1f - Math.Clamp((height - MeadowShape.WaterLevel) / 0.25f, 0f, 1f);
        return MathF.Max(shore * nearLake, 0.85f * MeadowShape.PuddleShore(place.X, place.Y));
    }
}
