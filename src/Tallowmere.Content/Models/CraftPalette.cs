/*
 * Keeps the colours of made things in one table, so that a material looks alike on each model that
 * paints with it. The entries are fixed values that refer to nothing else in the program, so their
 * order is free. Many come in sets of a base and a darker or lighter partner, which painters such
 * as those of the well and the pennant pass to a blend as its two ends; changing one end shifts
 * the whole gradient.
 */
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models;

/// <summary>
/// The colours of what the mouse makes and keeps: twine, straw and woven grass, planks and iron-dark
/// fittings, the glow of a lamp, the soil of a plot, the nest's earth, and the pale paint of a building not yet built.
/// </summary>
internal static class CraftPalette
{
    public static readonly Color Twine = Color.Rgb(0xEFE2C4);
    public static readonly Color TwineShade = Color.Rgb(0xBFA67C);

    public static readonly Color Straw = Color.Rgb(0xE0BC68);
    public static readonly Color StrawLight = Color.Rgb(0xF4DC98);
    public static readonly Color StrawDark = Color.Rgb(0xA8823A);
    public static readonly Color GrassWeave = Color.Rgb(0xC2B46A);
    public static readonly Color GrassWeaveDark = Color.Rgb(0x7D7436);

    public static readonly Color Plank = Color.Rgb(0xA8743E);
    public static readonly Color PlankLight = Color.Rgb(0xCFA266);
    public static readonly Color PlankDark = Color.Rgb(0x6A4424);
    public static readonly Color Iron = Color.Rgb(0x35322F);
    public static readonly Color IronLight = Color.Rgb(0x6B655D);
    public static readonly Color Rust = Color.Rgb(0x7A4A2C);

    public static readonly Color Glow = Color.Rgb(0xF7DC4A);
    public static readonly Color GlowCore = Color.Rgb(0xFFF8B0);
    public static readonly Color GlowRim = Color.Rgb(0xC08A2A);
    public static readonly Color GlowWorm = Color.Rgb(0xF6FFE2);
    public static readonly Color Glass = Color.Rgb(0x6F9E86);
    public static readonly Color LampLight = Color.Rgb(0xFFCB80);
    public static readonly Color Daylight = Color.Rgb(0xFFF4D2);

    /// <summary>
    /// The well blends from WaterDeep at the centre to Water at the wall, then lays WaterGlint over
    /// that in a ring. The ring peaks at three quarters of the water's 0.23 radius, about 0.17 out.
    /// </summary>
    public static readonly Color Water = Color.Rgb(0x2E6480);
    public static readonly Color WaterDeep = Color.Rgb(0x112A38);
    public static readonly Color WaterGlint = Color.Rgb(0x9ED2E0);

    public static readonly Color Soil = Color.Rgb(0x7C5536);
    public static readonly Color SoilLight = Color.Rgb(0xA07650);
    public static readonly Color SoilDark = Color.Rgb(0x4A3120);
    /// <summary>
    /// Ends of the gradient on the well's packed core, which runs between water level and rim
    /// height.
    /// </summary>
    public static readonly Color Earth = Color.Rgb(0x6E4C31);
    public static readonly Color EarthDark = Color.Rgb(0x35251A);

    public static readonly Color Walnut = Color.Rgb(0xB07A44);
    public static readonly Color WalnutDark = Color.Rgb(0x64401F);
    public static readonly Color WalnutInner = Color.Rgb(0xDDBE8E);
    public static readonly Color Down = Color.Rgb(0xFCF9F3);
    public static readonly Color DownShade = Color.Rgb(0xD9D2E2);
    public static readonly Color Thistle = Color.Rgb(0x9A5CB8);
    public static readonly Color ThistleDeep = Color.Rgb(0x5E3478);

    /// <summary>
    /// The pennant's cloth is FlagRedDeep at the low corner by the mast and turns to FlagRed
    /// upwards and towards the tip. FlagCream goes over both, strongest at 0.42 of the length.
    /// </summary>
    public static readonly Color FlagRed = Color.Rgb(0xD7403A);
    public static readonly Color FlagRedDeep = Color.Rgb(0x9A2426);
    public static readonly Color FlagCream = Color.Rgb(0xF6E8C6);

    public static readonly Color Ghost = Color.Rgb(0xD6E6EF);
    public static readonly Color GhostLight = Color.Rgb(0xFAFCFD);
    public static readonly Color GhostShade = Color.Rgb(0xAFC6D4);
}
