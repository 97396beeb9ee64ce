namespace Tallowmere.Engine.UI.Fonts;

/// <summary>The weights of the game's typeface that the engine carries.</summary>
public enum FontFace
{
    Regular,
    SemiBold,
    Bold,
}
