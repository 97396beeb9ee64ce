/*
 * Holds fixed colours as static readonly fields, each built once from a six-digit hex number, so
 * that widgets, the settings screen and model portraits draw from the same values and an edit here
 * reaches every place that reads the field.
 */
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Interface;

/// <summary>The named colours of the game's look: warm meadow light, cream panels, bark-brown wood.</summary>
internal static class Palette
{
    /// <summary>
    /// Plaque numbers are written in this, so it has to stay readable on the plaque's face.
    /// </summary>
    public static readonly Color Cream = Color.Rgb(0xFFF4DC);
    public static readonly Color CreamShade = Color.Rgb(0xF1DFBC);
    public static readonly Color Bark = Color.Rgb(0x6B4427);
    /// <summary>
    /// Shared by button words, the outline round model portraits and, at 0.45 alpha, the shade
    /// behind the settings card; a change for one shifts them all.
    /// </summary>
    public static readonly Color BarkDark = Color.Rgb(0x3F2714);
    /// <summary>
    /// Names the rows of the settings pages, while their title uses Bark.
    /// </summary>
    public static readonly Color Ink = Color.Rgb(0x3A2A1C);
    public static readonly Color DuskTop = Color.Rgb(0x2B3A67);
    public static readonly Color DuskHorizon = Color.Rgb(0xF3A96B);
    public static readonly Color MorningTop = Color.Rgb(0x7FB8E6);
    public static readonly Color MorningHorizon = Color.Rgb(0xFCE6B9);
    public static readonly Color NightTop = Color.Rgb(0x0E1630);
    public static readonly Color NightHorizon = Color.Rgb(0x2E4A6B);
    public static readonly Color HillFar = Color.Rgb(0x6E8F5A);
    public static readonly Color HillNear = Color.Rgb(0x4C7A3A);
    public static readonly Color Meadow = Color.Rgb(0x3E6B2E);
    public static readonly Color GrassTip = Color.Rgb(0x9BD35A);
    public static readonly Color Lamp = Color.Rgb(0xFFD27A);
    public static readonly Color Firefly = Color.Rgb(0xF6FF9E);
    public static readonly Color Water = Color.Rgb(0x6FB7D8);
    public static readonly Color MouseFur = Color.Rgb(0xB8794A);
    public static readonly Color MouseBelly = Color.Rgb(0xF4DDBE);
    public static readonly Color MouseEar = Color.Rgb(0xE8A9A0);
    public static readonly Color Health = Color.Rgb(0xE0524A);
    public static readonly Color Energy = Color.Rgb(0xF2B632);
    public static readonly Color Hunger = Color.Rgb(0xC9803A);
    public static readonly Color Thirst = Color.Rgb(0x4FA3DB);
    /// <summary>
    /// Also marks the chosen option in the settings and fills the volume sliders, so it must stay
    /// distinct from the white of options not chosen.
    /// </summary>
    public static readonly Color Experience = Color.Rgb(0xF5C542);
    public static readonly Color Leaf = Color.Rgb(0x5E9E3A);
    public static readonly Color Berry = Color.Rgb(0xC8423B);
    public static readonly Color RatFur = Color.Rgb(0x5A5560);
    public static readonly Color Pebble = Color.Rgb(0x9AA0A8);
    public static readonly Color Porcelain = Color.Rgb(0xF7FAFC);
    public static readonly Color Warning = Color.Rgb(0xFF4D4D);
}
