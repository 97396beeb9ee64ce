/*
 * Fixed colours that LandingDust, Fireflies, SettleSparkle and SkinPoof use in pairs, as the two
 * start colours of their particles.
 */
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Effects;

/// <summary>The named colours of the particle effects.</summary>
internal static class EffectPalette
{
    /// <summary>
    /// The second argument is below one for the dust and smoke pairs, whose effects set Shading;
    /// the glowing motes and glints leave it out.
    /// </summary>
    public static readonly Color DustPale = Color.Rgb(0xD9C29A, 0.8f);
    public static readonly Color DustBrown = Color.Rgb(0xAE8D62, 0.8f);

    public static readonly Color FireflyGlow = Color.Rgb(0xF2FF7A);
    public static readonly Color FireflyGreen = Color.Rgb(0xC4F25A);

    /// <summary>
    /// Both SettleSparkle and the sparkles of SkinPoof start from this white, so a change here
    /// shows in both.
    /// </summary>
    public static readonly Color SparkleWhite = Color.Rgb(0xFFFBEF);
    public static readonly Color SparkleGold = Color.Rgb(0xFFC22E);

    public static readonly Color SmokeWhite = Color.Rgb(0xFBF8FF, 0.95f);
    public static readonly Color SmokeLilac = Color.Rgb(0xD4C0F0, 0.95f);
    public static readonly Color SparkleLilac = Color.Rgb(0xE9DBFF);

    public static readonly Color ConfettiCoral = Color.Rgb(0xEE5A6C);
    public static readonly Color ConfettiSky = Color.Rgb(0x3FA7E0);
    public static readonly Color ConfettiSun = Color.Rgb(0xF8C93E);
    public static readonly Color ConfettiLeaf = Color.Rgb(0x6CCB4E);
    public static readonly Color ConfettiLilac = Color.Rgb(0xA57BE0);
    public static readonly Color ConfettiPink = Color.Rgb(0xFF8FBF);
    public static readonly Color ConfettiOrange = Color.Rgb(0xFF9A3C);
    public static readonly Color ConfettiWhite = Color.Rgb(0xFFF8EA);
}
